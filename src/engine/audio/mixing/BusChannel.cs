/*
 * Turns a bus's gathered input into its share of the parent bus, or of the final sum. Voices and
 * child buses must add to Input before MixBlock runs, so the mixer goes from longer paths to
 * shorter. MixBlock then clears Input for the next block.
 */
namespace Pellwin.Engine;

/// <summary>The mixer's side of a bus: filter, reverb and volume, in that order.</summary>
internal sealed class BusChannel(AudioBus bus, Signal output, Glide? lowPassParameter)
{
    private const float OpenCutoff = 20000f;

    private readonly Reverb? _reverb = bus.Layout.Reverb > 0f ? new Reverb(bus.Layout.Reverb) : null;
    private readonly Glide _gain = new(Mixer.Declick);
    private readonly Glide _closed = new(0.15f);
    private Filter _left, _right, _send;

    public Signal Input { get; } = new();

    public void MixBlock()
    {
        if (bus.Layout.LowPass is { } lowPass)
            Muffle(lowPass);
        _reverb?.Process(Input);

        _gain.Target = bus.Gain;
        float from = _gain.Value, to = _gain.Advance();
        Signal.Add(Input.Left, output.Left, from, to);
        Signal.Add(Input.Right, output.Right, from, to);
        // A bus with a reverb uses up the send itself; passing it on would reverberate it again
        // further up.
        if (_reverb is null)
            Signal.Add(Input.Send, output.Send, from, to);
        Input.Clear();
    }

    private void Muffle(DrivenLowPass lowPass)
    {
        _closed.Target = lowPass.Amount.Evaluate(lowPassParameter!.Value);
        // Moves by ratio: with a Cutoff of 1000, half closed gives 20000 * 0.05^0.5, about 4472
        // Hz.
        float cutoff = OpenCutoff * MathF.Pow(lowPass.Cutoff / OpenCutoff, _closed.Advance());
        _left.Process(Input.Left, FilterKind.LowPass, cutoff);
        _right.Process(Input.Right, FilterKind.LowPass, cutoff);
        _send.Process(Input.Send, FilterKind.LowPass, cutoff);
    }
}
