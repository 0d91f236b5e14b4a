/*
 * Defines the listen subcommand, which renders sound events to WAV files and prints a line of
 * measurements for each. Without a filter it first records a played run through RecordedSession,
 * then goes through the shipped paths under sounds/. Each event is rendered in a headless host of
 * its own, and an event with parameters is rendered a second time with all of them raised to 1.
 * For a looping sound, the recording runs past the point where the loop restarts, so that the step
 * there can be heard and measured.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Pellwin.Playtest;

internal static class ListenCommand
{
    private const double LoopSeconds = 4, TailSeconds = 0.5;

    public static Command Create()
    {
        var folder = new Argument<string>("DIR");
        var only = new Option<string>("--only") { Description = "Only the events whose path has this in it, and no run." };
        var seed = new Option<long>("--seed") { DefaultValueFactory = _ => 1, Description = "The recorded run's." };
        var terrain = new Option<TerrainType?>("--terrain") { Description = "Where the recorded run starts; by default where the game chooses." };
        var command = new Command("listen", "Play every sound event, and a recorded run, through the real mixer into WAV files.")
        {
            folder, only, seed, terrain,
        };
        command.SetAction(given =>
            Run(given.GetRequiredValue(folder), given.GetValue(only) ?? "", given.GetValue(seed), given.GetValue(terrain)));
        return command;
    }

    private static void Run(string folder, string only, long seed, TerrainType? terrain)
    {
        Directory.CreateDirectory(folder);
        // An empty filter is contained in every path, so it selects the run and all the sounds.
        if (only == "")
            RecordedSession.Record(folder, seed, terrain);
        foreach (string path in DataFolder.Shipped.Paths.Where(path => path.StartsWith("sounds/") && path.Contains(only)))
        {
            // Folders are folded into the name, so sounds/a/b becomes a-b and everything lands in
            // one folder.
            string file = Path.Combine(folder, path["sounds/".Length..].Replace('/', '-'));
            using (var host = new HeadlessHost(QuorvaneApp.Options))
            {
                // Paths that load as something other than a sound event are skipped, including
                // their second rendering.
                if (Assets.LoadAny(path) is not SoundEvent sound)
                    continue;
                Record(host, sound, file + ".wav", layers: false);
            }

            // And once more with every layer in, as at high speed with a power-up.
            using (var host = new HeadlessHost(QuorvaneApp.Options))
            {
                // An event without parameters would only repeat the first file, so it gets no
                // second one.
                if (Assets.LoadAny(path) is SoundEvent { Parameters.Count: > 0 } sound)
                    Record(host, sound, file + "+layers.wav", layers: true);
            }
        }
    }

    private static void Record(HeadlessHost host, SoundEvent sound, string file, bool layers)
    {
        var mixer = Audio.Connect();
        var emitter = new SceneObject("speaker").Add<AudioEmitter>(emitter => emitter.Event = sound);
        // Set before Play, and in both renderings, for a score that names a start parameter.
        if (sound is Score { StartParameter: { } start })
            Audio.SetParameter(start, 1f);
        emitter.Play();
        foreach (string parameter in layers ? sound.Parameters : [])
            emitter.SetParameter(parameter, 1f);
        host.Step();

        // A loop runs on past its seam.
        double? seam = SeamOf(sound);
        // A loop that restarts at 10 s is rendered for 14 s, and a sound of 2 s without a loop for
        // 2.5 s.
        double seconds = seam is { } at ? at + LoopSeconds : sound.Duration + TailSeconds;
        // The cast comes before multiplying by the channels, so the buffer always holds a whole
        // number of samples for each channel.
        var samples = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        var watch = Stopwatch.StartNew();
        mixer.Render(samples);
        // Rendering time over sounding time: 0.14 s spent on 14 s of sound prints as 1 %.
        double load = watch.Elapsed.TotalSeconds / seconds;

        WavFile.Write(file, samples);
        string step = seam is { } from ? $"  seam step {Seams.StepAgainstSurroundings(samples, (int)(from * Mixer.SampleRate)):+0.0;-0.0} dB" : "";
        // A peak of 1 reads as 0 dB and 0.5 as about -6 dB; pure silence comes out as negative
        // infinity.
        Console.WriteLine($"{Path.GetFileName(file),-36} {seconds,5:0.0} s  peak {20 * Math.Log10(samples.Max(MathF.Abs)),5:0.0} dB  {load:P2} of a core{step}");
    }

    /// <summary>Seconds from the start to where a loop first begins again.</summary>
    private static double? SeamOf(SoundEvent sound) => sound switch
    {
        Score score => score.Length,
        Sound { Loop: > 0f and var loop } => loop,
        _ => null,
    };
}
