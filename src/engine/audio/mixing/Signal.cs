using System.Runtime.CompilerServices;

namespace Pellwin.Engine;

/// <summary>One block of stereo sound, and what is on its way to a reverb.</summary>
internal sealed class Signal
{
    public float[] Left { get; } = new float[Mixer.Block];

    public float[] Right { get; } = new float[Mixer.Block];

    public float[] Send { get; } = new float[Mixer.Block];

    /// <summary>Adds a block of samples to another, with a gain that runs evenly from one value to the next.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(ReadOnlySpan<float> source, Span<float> target, float from, float to)
    {
        if (from == 0f && to == 0f)
            return;

        float slope = (to - from) / Mixer.Block;
        for (int i = 0; i < Mixer.Block; i += Vector<float>.Count)
        {
            var gains = Vector.CreateSequence(from + slope * (i + 1), slope);
            (new Vector<float>(target[i..]) + new Vector<float>(source[i..]) * gains).CopyTo(target[i..]);
        }
    }

    public void Clear()
    {
        Array.Clear(Left);
        Array.Clear(Right);
        Array.Clear(Send);
    }
}
