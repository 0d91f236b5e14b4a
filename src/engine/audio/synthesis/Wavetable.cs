using System.Runtime.CompilerServices;

namespace Pellwin.Engine;

/// <summary>One cycle of a wave, made when first needed, in versions with fewer harmonics so that high notes do not alias.</summary>
internal sealed class Wavetable(float[] harmonics)
{
    private const int SizeBits = 10, Size = 1 << SizeBits, FractionBits = 32 - SizeBits;
    private const int MostHarmonics = 64;
    private const float HighestFrequency = 20000f;

    public static readonly float[] Sine = [.. Enumerable.Range(0, Size + 1).Select(i => MathF.Sin(MathF.Tau * i / Size))];

    private static readonly Wavetable Pure = new([1f]);
    private static readonly Wavetable Triangle = Series(n => n % 2 == 0 ? 0f : (n % 4 == 1 ? 0.81f : -0.81f) / (n * n));
    private static readonly Wavetable Saw = Series(n => 0.64f / n);
    private static readonly Wavetable Square = Series(n => n % 2 == 0 ? 0f : 0.9f / n);

    private readonly float[]?[] _cycles = new float[int.Log2(MostHarmonics) + 2][];

    public static Wavetable Of(Wave wave) => wave switch
    {
        Wave.Triangle => Triangle,
        Wave.Saw => Saw,
        Wave.Square => Square,
        _ => Pure,
    };

    /// <summary>The value at a phase, a whole turn being the range of the number.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Read(float[] cycle, uint phase)
    {
        int index = (int)(phase >> FractionBits);
        float fraction = (int)(phase & (1 << FractionBits) - 1) * (1f / (1 << FractionBits));
        return cycle[index] + (cycle[index + 1] - cycle[index]) * fraction;
    }

    /// <summary>The richest version that fits a frequency in hertz: with 0, 1, 2, 4 and so on harmonics.</summary>
    public float[] CycleFor(float frequency)
    {
        int fitting = (int)MathF.Min(HighestFrequency / frequency, MostHarmonics);
        int version = fitting <= 0 ? 0 : int.Log2(fitting) + 1;
        return _cycles[version] ??= Build(Math.Min(1 << version >> 1, harmonics.Length));
    }

    private static Wavetable Series(Func<int, float> strength) => new([.. Enumerable.Range(1, MostHarmonics).Select(strength)]);

    private float[] Build(int count)
    {
        var cycle = new float[Size + 1];
        for (int harmonic = 1; harmonic <= count; harmonic++)
        {
            for (int i = 0; i <= Size; i++)
                cycle[i] += harmonics[harmonic - 1] * Sine[i * harmonic % Size];
        }

        return cycle;
    }
}
