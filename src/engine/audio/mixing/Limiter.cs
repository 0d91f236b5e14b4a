namespace Pellwin.Engine;

/// <summary>Keeps the output under a ceiling. It runs one block late, so it has turned down smoothly by the time a peak comes.</summary>
internal sealed class Limiter
{
    /// <summary>-2 dB, which leaves room for the peaks between samples.</summary>
    public const float Ceiling = 0.79f;

    private const float RecoveryPerBlock = Mixer.BlockSeconds / 0.15f;

    private readonly Signal _waiting = new();
    private float _gain = 1f, _allowedForWaiting = 1f;

    public void Process(Signal input, Span<float> interleaved)
    {
        float peak = Ceiling;
        for (int i = 0; i < Mixer.Block; i++)
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(input.Left[i]), MathF.Abs(input.Right[i])));

        float allowed = Ceiling / peak;
        float next = MathF.Min(float.Lerp(_gain, 1f, RecoveryPerBlock), MathF.Min(allowed, _allowedForWaiting));
        for (int i = 0; i < Mixer.Block; i++)
        {
            float gain = float.Lerp(_gain, next, (i + 1f) / Mixer.Block);
            (interleaved[2 * i], interleaved[2 * i + 1]) = (_waiting.Left[i] * gain, _waiting.Right[i] * gain);
        }

        (_gain, _allowedForWaiting) = (next, allowed);
        input.Left.CopyTo(_waiting.Left, 0);
        input.Right.CopyTo(_waiting.Right, 0);
    }
}
