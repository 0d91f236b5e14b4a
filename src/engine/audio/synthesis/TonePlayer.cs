/*
 * Renders one tone block by block: Start loads it, sets its pan and rewinds its clock, then each
 * MixBlock call moves the clock on, fills the sample buffer and adds it to the left, right and
 * send channels. Loudness, pitch and cutoff are worked out once a block, while the phases, filter
 * state and last level carry over so that blocks join up. Start must come before the first
 * MixBlock.
 */
using System.Runtime.CompilerServices;

namespace Pellwin.Engine;

/// <summary>Synthesises one tone of one note. The mixer keeps a stock of these, so that playing allocates nothing.</summary>
internal sealed class TonePlayer(int seed)
{
    /// <summary>The next tone of the same voice.</summary>
    public TonePlayer? Next;

    // Phases are fractions of a turn in 32 bits, so they wrap by themselves.
    private const float Turn = 4294967296f;

    private readonly float[] _samples = new float[Mixer.Block];
    private Tone _tone = null!;
    private Note _note;
    private Glide? _layer;
    private Filter _filter;
    private double _age;
    /// <summary>
    /// Left and right are the cosine and sine of one angle, so their squares add up to 1: a pan of
    /// -1 gives 1 and 0, a pan of 0 about 0.707 each.
    /// </summary>
    private float _frequency, _detune, _left, _right, _level;
    /// <summary>
    /// Start leaves the noise state alone, so it runs on from one tone to the next.
    /// </summary>
    private uint _phase, _fmPhase, _noise = 2654435761u * (uint)(seed + 1);

    public void Start(Tone tone, Note note, float detune, Glide? layer)
    {
        (_tone, _note, _layer, _filter, _age, _level, _phase, _fmPhase) = (tone, note, layer, default, -tone.Delay, 0f, 0, 0);
        _detune = Interval(detune);
        // Pitch 69 gives 440 Hz and 60 about 261.6 Hz. Detune moves a fixed frequency too.
        _frequency = (tone.Frequency > 0f ? tone.Frequency : 440f * Interval(note.Pitch - 69)) * tone.Ratio * _detune;
        (_right, _left) = MathF.SinCos((Math.Clamp(note.Part.Pan + tone.Pan, -1f, 1f) + 1f) * MathF.PI / 4f);
    }

    /// <summary>Adds the next block to a signal. False once it has died away.</summary>
    public bool MixBlock(Signal output, float gain)
    {
        // The clock starts at minus the delay, and true keeps a waiting tone from being taken for
        // a finished one.
        if ((_age += Mixer.BlockSeconds) <= 0)
            return true;

        float from = _level;
        _level = gain * Loudness();
        if (from != 0f || _level != 0f)
        {
            Synthesise();
            Signal.Add(_samples, output.Left, from * _left, _level * _left);
            Signal.Add(_samples, output.Right, from * _right, _level * _right);
            Signal.Add(_samples, output.Send, from * _note.Part.Reverb, _level * _note.Part.Reverb);
        }

        // The envelope is 0 from the lifetime on, so the block that returns false has already
        // ended at level 0.
        return _age < _tone.Lifetime(_note.Length);
    }

    private static float Interval(float semitones) => float.Exp2(semitones / 12f);

    private float Sway(Vector2 rateAndDepth) =>
        rateAndDepth.Y == 0f ? 0f : rateAndDepth.Y * MathF.Sin(MathF.Tau * (float)(_age * rateAndDepth.X % 1));

    private float Loudness()
    {
        float layer = _layer is null ? 1f : _note.Part.LayerVolume.Evaluate(_layer.Value);
        // Only ever lowers the level: a depth of 0.4 swings between 0.6 and 1.
        float tremolo = 1f - (_tone.Tremolo.Y - Sway(_tone.Tremolo)) / 2f;
        return _tone.Envelope(_age, _note.Length) * _tone.Volume * _note.Strength * _note.Part.Volume * layer * tremolo;
    }

    private void Synthesise()
    {
        if (_tone.Wave == Wave.Noise)
            Hiss();
        else
            Oscillate(_frequency * Interval((_tone.Bend?.Evaluate((float)_age) ?? 0f) + Sway(_tone.Vibrato)));

        if (_tone.Filter != FilterKind.None)
        {
            // The cutoff follows the detune but not the note's pitch.
            float cutoff = _tone.Cutoff.Evaluate((float)_age) * _detune * float.Exp2(Sway(_tone.Wobble));
            _filter.Process(_samples, _tone.Filter, cutoff, _tone.Resonance);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Hiss()
    {
        uint state = _noise;
        foreach (ref float sample in _samples.AsSpan())
            sample = (int)(state = state * 1664525u + 1013904223u) * (2f / Turn);
        _noise = state;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Oscillate(float frequency)
    {
        float[] cycle = _tone.Table.CycleFor(frequency);
        uint phase = _phase, step = (uint)(frequency / Mixer.SampleRate * Turn);
        if (_tone.Fm.Y == 0f)
        {
            foreach (ref float sample in _samples.AsSpan())
                sample = Wavetable.Read(cycle, phase += step);
        }
        else
        {
            float[] sine = Wavetable.Sine;
            float depth = _tone.Fm.Y * Tone.Fade(_age, _tone.FmDecay) / MathF.Tau * Turn;
            uint fmStep = (uint)(step * _tone.Fm.X);
            // The cast through long wraps a negative offset: minus a quarter turn becomes three
            // quarters.
            foreach (ref float sample in _samples.AsSpan())
                sample = Wavetable.Read(cycle, (phase += step) + (uint)(long)(depth * Wavetable.Read(sine, _fmPhase += fmStep)));
        }

        _phase = phase;
    }
}
