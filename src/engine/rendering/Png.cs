/*
 * Turns bitmaps into PNG bytes through PngWriter, and back. Decoding gathers the compressed
 * chunks, inflates them and undoes each row's filter with Predict, the same guess that PngWriter
 * subtracts. Both directions run from the top row down, while row 0 of a bitmap is the bottom one.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Pellwin.Engine;

/// <summary>PNG files of four-channel bitmaps.</summary>
public static class Png
{
    public static byte[] Encode(Bitmap bitmap)
    {
        var file = new PngWriter(bitmap.Width);
        for (int y = bitmap.Height - 1; y >= 0; y--)
            file.WriteRow(bitmap.Row(y));
        return file.Finish();
    }

    /// <summary>Reads the kind of file that <see cref="Encode"/> writes: eight bits a channel, with alpha, not interlaced.</summary>
    public static Bitmap Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < 33 || file[1..4] is not [(byte)'P', (byte)'N', (byte)'G'] || file[24..29] is not [8, 6, 0, 0, 0])
            throw new InvalidDataException("it is not an 8-bit RGBA PNG");

        using var compressed = new MemoryStream();
        // A chunk is its data's length, a four-byte kind, the data and a four-byte checksum, which
        // is not compared: 100 bytes of data make a step of 112.
        for (var chunk = file[8..]; chunk.Length > 0; chunk = chunk[(Number(chunk) + 12)..])
        {
            if (chunk[4..8].SequenceEqual("IDAT"u8))
                compressed.Write(chunk.Slice(8, Number(chunk)));
        }

        compressed.Position = 0;
        using var rows = new ZLibStream(compressed, CompressionMode.Decompress);
        var bitmap = new Bitmap(Number(file[16..]), Number(file[20..]));
        Span<byte> above = new byte[bitmap.Width * 4];
        for (int y = bitmap.Height - 1; y >= 0; y--)
        {
            int filter = rows.ReadByte();
            var row = bitmap.Row(y);
            rows.ReadExactly(row);
            // Decoded in place, so the bytes to the left are already restored. The sum wraps at
            // 256: a stored 250 with a guess of 10 gives 4.
            for (int i = 0; i < row.Length; i++)
                row[i] += (byte)Predict(filter, i < 4 ? 0 : row[i - 4], above[i], i < 4 ? 0 : above[i - 4]);
            above = row;
        }

        return bitmap;
    }

    private static int Number(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadInt32BigEndian(bytes);

    /// <summary>How many ways of guessing a byte from its neighbours a row may be filtered with.</summary>
    internal const int Filters = 5;

    internal static int Predict(int filter, int left, int up, int upLeft)
    {
        // Distances of the three neighbours from left + up - upLeft; ties go to left, then up. For
        // 10, 20 and 12 they are 8, 2 and 6, so up is taken.
        int toLeft = Math.Abs(up - upLeft), toUp = Math.Abs(left - upLeft), toUpLeft = Math.Abs(left + up - 2 * upLeft);
        return filter switch
        {
            0 => 0,
            1 => left,
            2 => up,
            3 => (left + up) / 2,
            _ => toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft,
        };
    }
}
