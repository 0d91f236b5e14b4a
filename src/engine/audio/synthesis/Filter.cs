using System.Runtime.CompilerServices;

namespace Pellwin.Engine;

/// <summary>A two-pole state-variable filter, which stays stable and quiet while its cutoff sweeps.</summary>
internal struct Filter
{
    private const float Inaudible = 1e-12f;

    private float _bandState, _lowState;

    /// <summary>Filters in place. The cutoff is in hertz.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Span<float> samples, FilterKind kind, float cutoff, float resonance = 0.7f)
    {
        float g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 10f, 21000f) / Mixer.SampleRate), damping = 1f / resonance;
        float a1 = 1f / (1f + g * (g + damping)), a2 = g * a1, a3 = g * a2;
        var (ofInput, ofBand, ofLow) = kind switch
        {
            FilterKind.LowPass => (0f, 0f, 1f),
            FilterKind.BandPass => (0f, damping, 0f),
            _ => (1f, -damping, -1f),
        };

        // An offset far below hearing keeps the state out of the subnormal numbers, which are very slow.
        float bandState = _bandState, lowState = _lowState;
        foreach (ref float sample in samples)
        {
            float drive = sample + Inaudible - lowState;
            float band = a1 * bandState + a2 * drive, low = lowState + a2 * bandState + a3 * drive;
            (bandState, lowState) = (2f * band - bandState, 2f * low - lowState);
            sample = ofInput * sample + ofBand * band + ofLow * low;
        }

        (_bandState, _lowState) = (bandState, lowState);
    }
}
