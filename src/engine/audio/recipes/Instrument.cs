/*
 * Holds the tones that a voice starts together for a note, and rejects unusable ones on loading.
 */
namespace Pellwin.Engine;

/// <summary>The tones that sound together for each note.</summary>
public sealed class Instrument : DataAsset
{
    public Tone[] Tones { get; init; } = [];

    protected override void OnLoaded()
    {
        if (Tones.Length == 0)
            throw Fault("an instrument needs a tone");
        // Written as a negated match so that NaN, which is not above 0, fails too.
        if (Tones.Any(tone => tone is not { Attack: > 0f, Decay: > 0f, Release: > 0f, Resonance: > 0f, FmDecay: > 0f }))
            throw Fault("attack, decay, release, resonance and fmDecay must be above 0");
    }
}
