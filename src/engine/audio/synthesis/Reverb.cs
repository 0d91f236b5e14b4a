using System.Runtime.CompilerServices;

namespace Pellwin.Engine;

/// <summary>A soft hall: eight delay lines that feed each other, behind three all-pass filters that smear each attack.</summary>
/// <param name="seconds">How long it takes to fall by 60 dB.</param>
internal sealed class Reverb(float seconds)
{
    private const float Smear = 0.6f, Brightness = 0.55f, Level = 0.22f;

    // Keeps the tail out of the slow subnormal numbers.
    private const float Inaudible = 1e-12f;

    // Primes, so that no two echoes keep coinciding.
    private readonly Line[] _diffusers = [new(229, seconds), new(379, seconds), new(613, seconds)];
    private readonly Line[] _lines = [.. new[] { 1427, 1693, 1987, 2269, 2591, 2897, 3221, 3571 }.Select(length => new Line(length, seconds))];

    /// <summary>Adds the echo of a signal's send to its left and right.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Signal signal)
    {
        for (int i = 0; i < Mixer.Block; i++)
        {
            float input = signal.Send[i] + Inaudible;
            foreach (var diffuser in _diffusers)
            {
                float stored = input + Smear * diffuser.Oldest;
                input = diffuser.Oldest - Smear * stored;
                diffuser.Push(stored);
            }

            float sum = 0f;
            foreach (var line in _lines)
                sum += line.Echo += Brightness * (line.Oldest * line.Feedback - line.Echo);

            // Taking twice the mean from each line mixes them all and loses no energy.
            float shared = input - sum * 2f / _lines.Length;
            foreach (var line in _lines)
                line.Push(line.Echo + shared);

            signal.Left[i] += Level * (_lines[0].Echo - _lines[2].Echo + _lines[5].Echo - _lines[7].Echo);
            signal.Right[i] += Level * (_lines[1].Echo - _lines[3].Echo + _lines[4].Echo - _lines[6].Echo);
        }
    }

    private sealed class Line(int length, float seconds)
    {
        private readonly float[] _samples = new float[length];
        private int _at;

        public float Feedback { get; } = Tone.Fade((double)length / Mixer.SampleRate, seconds);

        public float Echo { get; set; }

        public float Oldest => _samples[_at];

        public void Push(float sample)
        {
            _samples[_at] = sample;
            _at = _at + 1 == _samples.Length ? 0 : _at + 1;
        }
    }
}
