namespace Pellwin.Playtest;

/// <summary>A click is a jump from one sample to the next that the music around it never makes.</summary>
internal static class Seams
{
    private const double Window = 0.02, Surroundings = 1;

    /// <summary>
    /// The largest step between neighbouring samples within 20 ms of a frame, in decibels over the largest in the second
    /// before and the second after. Above about +6 something jumped there; a new sound that starts softly stays below.
    /// </summary>
    public static double StepAgainstSurroundings(ReadOnlySpan<float> interleaved, int frame)
    {
        int window = (int)(Window * Mixer.SampleRate), around = (int)(Surroundings * Mixer.SampleRate);
        int frames = interleaved.Length / Mixer.Channels;
        float near = LargestStep(interleaved, frame - window, frame + window);
        float far = MathF.Max(LargestStep(interleaved, frame - window - around, frame - window),
            LargestStep(interleaved, frame + window, Math.Min(frame + window + around, frames)));
        return near == 0f ? double.NegativeInfinity : 20 * Math.Log10(near / MathF.Max(far, 1e-9f));
    }

    private static float LargestStep(ReadOnlySpan<float> interleaved, int from, int to)
    {
        from = Math.Max(from, 1);
        to = Math.Min(to, interleaved.Length / Mixer.Channels);
        float largest = 0f;
        for (int frame = from; frame < to; frame++)
        {
            for (int channel = 0; channel < Mixer.Channels; channel++)
            {
                int at = frame * Mixer.Channels + channel;
                largest = MathF.Max(largest, MathF.Abs(interleaved[at] - interleaved[at - Mixer.Channels]));
            }
        }

        return largest;
    }
}
