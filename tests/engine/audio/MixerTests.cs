/*
 * Checks the sound the mixer really produces. Rig starts a headless host with one sound file, and
 * Hear steps it frame by frame while collecting the rendered left channel. Tests then look at
 * peaks, at jumps between samples or at the strength of one pitch, which Strength finds by
 * multiplying the samples with a rotating unit vector and scaling the sum to an amplitude. Most
 * skip the start of a recording, so fades and glides have settled before they measure.
 */
namespace Pellwin.Engine.Tests;

public sealed class MixerTests
{
    private const string Sine = "{ tones: [{ sustain: 1, attack: .01, release: .01 }] }";
    private const string Music = "bus:/Master/Music";
    /// <summary>
    /// The interleaved samples of one engine frame at 60 frames a second, for all channels
    /// together.
    /// </summary>
    private const int FrameSamples = Mixer.SampleRate / 60 * Mixer.Channels;

    private const string Piece = $$"""
        type: Score
        volume: .3
        tempo: 240
        parameterGlide: .1
        parts:
          lead: { instrument: {{Sine}}, stepsPerBeat: 1 }
          extra: { instrument: {{Sine}}, stepsPerBeat: 1, layer: Special }
        order: [intro, low, high]
        loopFrom: low
        startParameter: FirstChunk
        starts: { 0: [high] }
        sections:
          intro: { bars: 1, notes: { lead: A2:4 | } }
          low: { bars: 1, notes: { lead: A3 - - - | } }
          high: { bars: 1, notes: { lead: A4:4, extra: A6:4 } }
        """;

    [Theory]
    [InlineData("stop")]
    [InlineData("pause")]
    [InlineData("mute")]
    [InlineData("volume")]
    [InlineData("deactivate")]
    [InlineData("release")]
    public void ALoopStartsAtOnceAndEveryWayOfSilencingItIsCompleteAndFreeOfClicks(string way)
    {
        using var rig = new Rig(Drone("A3", Music));
        rig.Emitter.Play();
        float[] playing = rig.Hear(0.35);
        Action silence = way switch
        {
            "stop" => rig.Emitter.Stop,
            "pause" => rig.Emitter.Pause,
            "mute" => () => Audio.Bus(Music).IsMuted = true,
            "volume" => () => rig.Emitter.Volume = 0f,
            "deactivate" => () => rig.Emitter.Object.SetActive(false),
            _ => rig.Emitter.Release,
        };
        silence();
        // Joining both recordings keeps the moment of silencing inside the data, so a click
        // exactly there is found too.
        float[] after = rig.Hear(0.1), all = [.. playing, .. after];

        // The tone must pass 0.1 within 15 milliseconds. If it never does, FindIndex gives −1,
        // which is out of range and fails too.
        Assert.InRange(Array.FindIndex(playing, sample => sample > 0.1f), 0, Mixer.SampleRate * 15 / 1000);
        Assert.InRange(after[^2400..].Max(MathF.Abs), 0f, 1e-9f);

        // The tone's own steepest step is 0.0102, and it would be cut off at up to 0.35.
        Assert.InRange(all.Zip(all[1..], (a, b) => MathF.Abs(b - a)).Max(), 0f, 0.012f);
    }

    [Fact]
    public void AMutedBusSilencesItsReverbToo()
    {
        using var rig = new Rig($"type: Sound\nbus: {Music}\nparts: [{{ instrument: {Sine}, notes: A4, reverb: 1 }}]");
        rig.Emitter.Play();
        // Proves that something can be heard before the mute; without it, a sound that was silent
        // from the start would pass the check below.
        Assert.InRange(rig.Hear(0.5)[^2400..].Max(), 0.005f, 0.3f);

        Audio.Bus(Music).IsMuted = true;
        Assert.All(rig.Hear(0.1)[^2400..], sample => Assert.InRange(sample, -1e-9f, 1e-9f));
    }

    [Fact]
    public void TheLimiterHoldsACrowdOfLoudSoundsUnderItsCeiling()
    {
        using var rig = new Rig($"type: Sound\ndetune: 1\nparts: [{{ instrument: {Sine}, notes: C3+G4 }}]");
        for (int i = 0; i < 300; i++)
            rig.Emitter.Play(3f);

        // The lower bound matters as much as the ceiling: a limiter that turned the crowd down to
        // almost nothing would fail.
        Assert.InRange(rig.Hear(0.3).Max(MathF.Abs), 0.7f, Limiter.Ceiling + 1e-4f);
    }

    [Theory]
    [InlineData(0f, 0.33f, 0.36f)]
    [InlineData(1f, 0f, 0.04f)]
    [InlineData(2f, 0.33f, 0.36f)]
    public void AGlobalParameterClosesABusFilter(float terrain, float least, float most)
    {
        using var rig = new Rig(Drone("A7", "bus:/Master/Sounds/PlayerSounds/PlayerFootsteps"));
        rig.Emitter.Play();
        // Set after Play, so the change has to reach a sound that is already running. A7 is 3520
        // Hz; the value 1 takes it from about a third to at most 0.04, while 0 and 2 leave it
        // open.
        Audio.SetParameter("Land_Water_Air", terrain);

        Assert.InRange(Strength(rig.Hear(0.5)[^4800..], 3520), least, most);
    }

    [Theory]
    [InlineData(1f, new[] { 110, 220, 440, 220, 440 })]
    [InlineData(0f, new[] { 440, 220, 440 })]
    public void AScoreStartsWhereTheGlobalParameterSaysAndLoops(float firstChunk, int[] pitches)
    {
        using var rig = new Rig(Piece);
        Audio.SetParameter("FirstChunk", firstChunk);
        rig.Emitter.Play();

        // Each call to Hear moves on by one second, which is one section. From the intro this
        // gives 110, 220, 440 and then the loop from low again; the value 0 starts at high
        // instead.
        Assert.All(pitches, hertz => Assert.InRange(Strength(rig.Hear(1), hertz), 0.2f, 0.22f));
    }

    [Fact]
    public void AParameterBringsInALayerOfThePlayingInstanceOnly()
    {
        using var rig = new Rig(Piece);
        rig.Emitter.Play();
        Assert.InRange(Strength(rig.Hear(0.3), 1760), 0f, 0.005f);

        rig.Emitter.SetParameter("Special", 1f);
        // 0.3 and 0.5 seconds together stay within the one-second section that has the extra part.
        // The measured tail comes after the 0.1 second parameter glide.
        Assert.InRange(Strength(rig.Hear(0.5)[^9600..], 1760), 0.2f, 0.22f);

        // Playing again starts a new instance, which must not inherit Special from the one before.
        rig.Emitter.Play();
        Assert.InRange(Strength(rig.Hear(0.8)[^9600..], 1760), 0f, 0.005f);
    }

    [Fact]
    public void AStreakClimbsTheScaleAndStartsOverAfterABreak()
    {
        using var rig = new Rig($"type: Sound\nscaleSteps: [0, 1, 2]\nstreak: .3\nparts: [{{ instrument: {Sine}, notes: A4 }}]");
        // The gap is the time after a note until the next. Gaps of 0.2 are inside the streak of
        // 0.3 and climb from 440 to 523 and 587 Hz; the gap of 0.5 breaks it, so the third note is
        // 440 again.
        foreach (var (hertz, gap) in new[] { (440, 0.2), (523, 0.5), (440, 0.2), (523, 0.2), (587, 0.2) })
        {
            rig.Emitter.Play();
            Assert.InRange(Strength(rig.Hear(gap)[..4800], hertz), 0.6f, 0.75f);
        }
    }

    [Fact]
    public void WithoutAnOutputAOneShotStillEndsOnEngineTimeLessItsPause()
    {
        using var host = Fixture.Start(("sound", $"type: Sound\nparts: [{{ instrument: {Sine}, notes: A4:5 }}]"));
        var emitter = new SceneObject("speaker").Add<AudioEmitter>(emitter => emitter.Event = Assets.Load<SoundEvent>("sound"));
        // Nothing is connected to render the sound, so its end has to come from the clock. Scaled
        // time stands still here, which shows that the sound does not depend on it.
        Time.Scale = 0f;
        emitter.Play();
        host.Run(0.25);
        emitter.Pause();
        host.Run(2);
        Assert.True(emitter.IsPlaying);

        emitter.Resume();
        // The two seconds of pause do not count. After 0.25 + 0.25 seconds the sound is still
        // playing, and one more frame ends it.
        host.Run(0.25);
        Assert.True(emitter.IsPlaying);
        host.Step();
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void MixingAllocatesNothing()
    {
        using var rig = new Rig(Piece);
        rig.Emitter.Play();
        // Three seconds are played first so that one-time allocations fall outside the
        // measurement; the buffer is created before it for the same reason.
        rig.Hear(3);
        var samples = new float[4 * Mixer.SampleRate];

        long before = GC.GetAllocatedBytesForCurrentThread();
        Audio.Connect().Render(samples);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData("A2:4 |", "A2:3 |", "sound.yaml:13: bar 1 has 3 steps instead of 4")]
    [InlineData("A2:4 |", "H2:4", "sound.yaml:13: 'H2' is not a note")]
    [InlineData("A4:4", "A4:3", "3 steps do not go evenly")]
    [InlineData("extra: A6", "exrta: A6", "there is no part 'exrta'")]
    [InlineData("[high]", "[bridge]", "'bridge' is not in the order")]
    [InlineData("volume: .3", "bus: bus:/Nowhere", "there is no bus")]
    public void AFaultyScoreIsRefusedWithItsReason(string right, string wrong, string reason)
    {
        // Each row swaps a piece of the valid score for a faulty one. The text to replace must
        // match Piece exactly, or the score stays valid and no exception comes.
        using var host = Fixture.Start(("sound", Piece.Replace(right, wrong)));
        Assert.Contains(reason, Assert.Throws<DataException>(() => Assets.Load<SoundEvent>("sound")).Message);
    }

    private static string Drone(string note, string bus) =>
        $"type: Sound\nbus: {bus}\nvolume: .5\nloop: .1\nparts: [{{ instrument: {Sine}, notes: {note}, held: true }}]";

    /// <summary>The amplitude of one frequency.</summary>
    private static float Strength(float[] samples, double hertz) => 2f / samples.Length * (float)samples
        .Select((sample, i) => Complex.FromPolarCoordinates(sample, Math.Tau * hertz * i / Mixer.SampleRate))
        .Aggregate(Complex.Add).Magnitude;

    private sealed class Rig : IDisposable
    {
        private readonly HeadlessHost _host;

        public Rig(string sound)
        {
            _host = Fixture.Start(("sound", sound));
            // Connecting comes before the emitter is used, so its sounds have an output to be
            // rendered from.
            Audio.Connect();
            Emitter = new SceneObject("speaker").Add<AudioEmitter>(emitter => emitter.Event = Assets.Load<SoundEvent>("sound"));
        }

        public AudioEmitter Emitter { get; }

        /// <summary>Runs frames and gives the left channel of what they sounded like.</summary>
        public float[] Hear(double seconds)
        {
            // Rounding to whole frames keeps a floating-point error from losing one: 0.35 seconds
            // are 21 frames.
            var samples = new float[(int)Math.Round(seconds * 60) * FrameSamples];
            for (int at = 0; at < samples.Length; at += FrameSamples)
            {
                // The engine frame runs before its samples are rendered, so the changes a test has
                // made can take effect in the same stretch of sound.
                _host.Step();
                Audio.Connect().Render(samples.AsSpan(at, FrameSamples));
            }

            return [.. samples.Where((_, i) => i % Mixer.Channels == 0)];
        }

        public void Dispose() => _host.Dispose();
    }
}
