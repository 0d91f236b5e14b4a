using System.Diagnostics;

namespace Pellwin.Playtest;

/// <summary>
/// Takes the mix of a headless game as a sound device would: after every frame, as many samples as the frame lasted in
/// unscaled time. It outlives every scene load, and notes the moments that a listener should check for clicks.
/// </summary>
internal sealed class MixRecorder : Component
{
    private readonly List<float> _samples = [];
    private readonly Stopwatch _mixing = new();
    private Mixer _mixer = null!;
    private double _startedAt;

    public List<(string What, int Frame)> Marks { get; } = [];

    /// <summary>The stereo frames taken so far.</summary>
    public int Frames => _samples.Count / Mixer.Channels;

    public double Seconds => (double)Frames / Mixer.SampleRate;

    /// <summary>The share of one core that mixing took, over everything recorded.</summary>
    public double Load => _mixing.Elapsed.TotalSeconds / Math.Max(Seconds, 1e-9);

    public ReadOnlySpan<float> Samples => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_samples);

    public static MixRecorder Start()
    {
        var holder = new SceneObject("mix recorder");
        holder.KeepAcrossScenes();
        var recorder = holder.Add<MixRecorder>();
        (recorder._mixer, recorder._startedAt) = (Audio.Connect(), Time.UnscaledNow);
        return recorder;
    }

    public void Mark(string what) => Marks.Add((what, Frames));

    protected override void OnAfterFrame()
    {
        int due = (int)Math.Round((Time.UnscaledNow - _startedAt) * Mixer.SampleRate) - Frames;
        if (due <= 0)
            return;

        var block = new float[due * Mixer.Channels];
        _mixing.Start();
        _mixer.Render(block);
        _mixing.Stop();
        _samples.AddRange(block);
    }
}
