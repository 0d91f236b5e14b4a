using System.Buffers.Binary;
using System.IO.Compression;

namespace Pellwin.Engine;

/// <summary>
/// Makes a PNG file of four-channel pixels row by row, from the top, so that a large picture need never be whole in memory:
/// only the compressed file is kept. Its height is the number of rows written.
/// </summary>
public sealed class PngWriter
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    private readonly int _width;
    private readonly MemoryStream _compressed = new();
    private readonly ZLibStream _deflate;
    private readonly byte[] _above, _filtered;
    private int _height;

    /// <param name="width">In pixels.</param>
    public PngWriter(int width)
    {
        _width = width;
        _deflate = new ZLibStream(_compressed, CompressionLevel.Optimal, leaveOpen: true);
        (_above, _filtered) = (new byte[width * 4], new byte[width * 4 + 1]);
    }

    /// <summary>Adds the next row down: red, green, blue and alpha, a byte each, from the left.</summary>
    public void WriteRow(ReadOnlySpan<byte> pixels)
    {
        if (pixels.Length != _width * 4)
            throw new ArgumentException($"A row of {_width} pixels has {_width * 4} bytes, not {pixels.Length}.", nameof(pixels));

        // Each byte as its difference from a guess made of the bytes to its left and above, which compresses well. The guess
        // whose differences are smallest in sum is taken for the row.
        long least = long.MaxValue;
        int chosen = 0;
        for (int filter = 0; filter < Png.Filters; filter++)
        {
            long sum = 0;
            for (int i = 0; i < pixels.Length; i++)
                sum += Math.Abs((int)(sbyte)Difference(pixels, i, filter));
            if (sum < least)
                (least, chosen) = (sum, filter);
        }

        _filtered[0] = (byte)chosen;
        for (int i = 0; i < pixels.Length; i++)
            _filtered[i + 1] = Difference(pixels, i, chosen);
        _deflate.Write(_filtered);
        pixels.CopyTo(_above);
        _height++;
    }

    private byte Difference(ReadOnlySpan<byte> pixels, int i, int filter) =>
        (byte)(pixels[i] - Png.Predict(filter, i < 4 ? 0 : pixels[i - 4], _above[i], i < 4 ? 0 : _above[i - 4]));

    /// <summary>Adds rows of transparent black.</summary>
    public void WriteBlankRows(int count)
    {
        var blank = new byte[_width * 4];
        for (int row = 0; row < count; row++)
            WriteRow(blank);
    }

    /// <summary>The whole file. Nothing can be written after it.</summary>
    public byte[] Finish()
    {
        _deflate.Dispose();
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, _width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], _height);
        header[8] = 8; // bits a channel
        header[9] = 6; // red, green, blue and alpha
        header[10..].Clear(); // deflate, adaptive filters, not interlaced
        WriteChunk(file, "IHDR"u8, header);
        WriteChunk(file, "IDAT"u8, _compressed.GetBuffer().AsSpan(0, (int)_compressed.Length));
        WriteChunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    private static void WriteChunk(Stream file, ReadOnlySpan<byte> kind, ReadOnlySpan<byte> data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        file.Write(kind);
        file.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(number, ~Crc(Crc(uint.MaxValue, kind), data));
        file.Write(number);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte value in bytes)
            crc = CrcTable[(crc ^ value) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int bit = 0; bit < 8; bit++)
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }

        return table;
    }
}
