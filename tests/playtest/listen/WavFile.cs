/*
 * Writes a 44-byte WAV header and then the float samples unchanged, as interleaved 32-bit floats.
 */
using System.Runtime.InteropServices;

namespace Pellwin.Playtest;

internal static class WavFile
{
    /// <summary>
    /// BinaryWriter takes the field width from the type, so these are short for two-byte fields.
    /// </summary>
    private const short FloatFormat = 3, FrameBytes = Mixer.Channels * sizeof(float);

    /// <summary>Writes samples as the mixer gives them.</summary>
    public static void Write(string path, ReadOnlySpan<float> samples)
    {
        var data = MemoryMarshal.AsBytes(samples);
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        // Counts what follows this field: 4 bytes of WAVE, 24 of format, 8 of data header, then
        // the samples.
        file.Write(36 + data.Length);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write(FloatFormat);
        file.Write((short)Mixer.Channels);
        file.Write(Mixer.SampleRate);
        file.Write(Mixer.SampleRate * FrameBytes);
        file.Write(FrameBytes);
        file.Write((short)(8 * sizeof(float)));
        file.Write("data"u8);
        file.Write(data.Length);
        file.Write(data);
    }
}
