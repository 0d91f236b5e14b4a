/*
 * Drives one headless game through a fixed script while a MixRecorder collects its mix, then
 * writes two sound files and prints figures about them. Positions are counts of stereo frames from
 * the recorder, so marks, level checks and slices share one clock. Listeners mark what the game
 * raises by itself, and Step marks what the script does. The files and the step at each mark are
 * worked out only after the last frame is recorded.
 */
namespace Pellwin.Playtest;

/// <summary>
/// Records what a player hears: the menu, a minute of a run with its portals, hits and revivals, a pause with the sound switch
/// flipped, a death, the summary and the reloaded menu with its music switched off. It writes the whole of it and the minute
/// of the run, and prints what the ear should check.
/// </summary>
internal static class RecordedSession
{
    /// <summary>
    /// Both are in seconds. Settling is skipped after the music is muted, before the rest is
    /// measured.
    /// </summary>
    private const double RunSeconds = 60, Settling = 1.5;

    public static void Record(string folder, long seed, TerrainType? terrain)
    {
        using var game = Playthrough.Launched(new() { Seed = seed, Terrain = terrain });
        // Connected before the menu is awaited, so the session file also holds the menu coming up.
        var recorder = MixRecorder.Start();
        Events.AddListener<TerrainTransitionEvent>(e => recorder.Mark($"portal to {e.To}"));
        Events.AddListener<TransitionFinishedEvent>(_ => recorder.Mark("portal passed"));
        Events.AddListener<PlayerStunnedEvent>(_ => recorder.Mark("stun"));
        Events.AddListener<PlayerResurrectAnimationFinishedEvent>(_ => recorder.Mark("revived"));
        Events.AddListener<PowerupCollectedEvent>(_ => recorder.Mark("power-up"));

        game.AwaitMenu();
        game.Host.Run(4);
        recorder.Mark($"run in {StartingEnvironmentChooser.Instance.StartingTerrainType}");
        int runStart = recorder.Frames;
        game.Play();
        var soak = new Soak(game);
        // Counted in recorded frames from runStart, the same measure that cuts run-minute.wav
        // below.
        Play(soak, () => recorder.Frames - runStart >= RunSeconds * Mixer.SampleRate);

        Step(game, recorder, "pause", () => game.Press("display/pause"));
        Step(game, recorder, "sound switched off", () => game.Host.Click("switches/sound"));
        var hushed = recorder.Frames;
        game.Host.Run(2);
        // The first 0.1 s after the switch is left out, so about 1.9 s of the two seconds run
        // above are measured.
        var hush = Loudest(recorder.Samples, hushed + (int)(0.1 * Mixer.SampleRate), recorder.Frames);
        Step(game, recorder, "sound switched on", () => game.Host.Click("switches/sound"));
        Step(game, recorder, "resume", () => game.Press("buttons/resume"));
        // The 8 s count from hushed, before the two silent seconds, so a little under 6 s of play
        // follow the resume.
        Play(soak, () => recorder.Frames - hushed >= 8 * Mixer.SampleRate);

        Step(game, recorder, "death", game.Crash);
        Step(game, recorder, "summary", game.Back);
        game.Host.Run(3);
        // One step for both ways back and the wait, so the whole reload gets a single mark at its
        // start.
        Step(game, recorder, "reload", () =>
        {
            game.Back();
            game.Back();
            game.AwaitReload();
        });
        game.Host.Run(2);
        Step(game, recorder, "music switched off", () => AudioController.Instance.SetMute(AudioBusType.Music, true));
        int musicOff = recorder.Frames;
        game.Host.Run(3);
        var leftOver = Loudest(recorder.Samples, musicOff + (int)(Settling * Mixer.SampleRate), recorder.Frames);

        // Taken after the last recorded frame: the span looks into the recorder's list, and would
        // stay on the old array if the list grew.
        var all = recorder.Samples;
        WavFile.Write(Path.Combine(folder, "run-session.wav"), all);
        // Slice counts single samples, so frame positions are multiplied by the channels.
        WavFile.Write(Path.Combine(folder, "run-minute.wav"), all.Slice(runStart * Mixer.Channels, (int)(RunSeconds * Mixer.SampleRate) * Mixer.Channels));

        Console.WriteLine($"run-session.wav {recorder.Seconds:0.0} s, mixing took {recorder.Load:P2} of a core, {soak.Hits.Count} hits, {soak.Portals} portals");
        foreach (var (what, frame) in recorder.Marks)
            Console.WriteLine($"  {frame / (double)Mixer.SampleRate,6:0.00} s  {what,-22} step {Seams.StepAgainstSurroundings(all, frame),6:+0.0;-0.0} dB");
        Console.WriteLine($"  loudest with the sound switched off in the pause: {Decibels(hush)} dBFS");
        Console.WriteLine($"  loudest in the reloaded menu with the music off, after {Settling} s: {Decibels(leftOver)} dBFS");
        foreach (string fault in soak.Faults.Concat(game.Host.TakeErrors()))
            Console.WriteLine($"  FAULT: {fault}");
    }

    private static void Play(Soak soak, Func<bool> until) => soak.TryPlayUntil(until);

    private static void Step(Playthrough game, MixRecorder recorder, string what, Action act)
    {
        // Marked before acting, so the samples that the act changes come after the mark.
        recorder.Mark(what);
        act();
        game.Host.Step();
    }

    /// <summary>
    /// Gives the highest absolute sample of the frames from fromFrame up to, not including,
    /// toFrame, over all channels, and 0 for an empty range. fromFrame must not lie past toFrame,
    /// or the slice throws.
    /// </summary>
    private static float Loudest(ReadOnlySpan<float> samples, int fromFrame, int toFrame)
    {
        float loudest = 0f;
        foreach (float sample in samples[(fromFrame * Mixer.Channels)..(toFrame * Mixer.Channels)])
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        return loudest;
    }

    /// <summary>
    /// A level of 1 gives 0.0 and 0.5 gives -6.0. Exact silence is told apart, as its logarithm is
    /// minus infinity.
    /// </summary>
    private static string Decibels(float level) => level == 0f ? "-inf (exactly 0)" : $"{20 * Math.Log10(level):0.0}";
}
