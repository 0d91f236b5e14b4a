namespace Pellwin.Engine;

/// <summary>A picture that shaders can sample, with smooth filtering and clamped edges. Row 0 is the bottom one.</summary>
/// <remarks>In data: the name of a PNG file.</remarks>
public abstract class Texture(int width, int height) : IAuthoredValue<Texture>
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public static Texture Read(DataNode node)
    {
        try
        {
            return Png.Decode(Assets.Folder.ReadBytes(node.AsText()));
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or ArgumentException)
        {
            throw node.Fault($"'{node.AsText()}' cannot be read: {exception.Message}");
        }
    }
}

/// <summary>A texture whose pixels are made by the program.</summary>
/// <param name="channels">1 for red only, or 4 for red, green, blue and alpha; a byte each.</param>
public sealed class Bitmap(int width, int height, int channels = 4) : Texture(width, height)
{
    public static readonly Bitmap White = Filled(Color.White);

    public int Channels { get; } = channels;

    /// <summary>Call <see cref="MarkChanged"/> after writing to it.</summary>
    public byte[] Pixels { get; } = new byte[width * height * channels];

    /// <summary>Goes up at every change, so that the host knows to upload it again.</summary>
    public int Version { get; private set; }

    /// <summary>A pixel of a four-channel bitmap.</summary>
    public Color this[int x, int y]
    {
        get => Color.Unpack(BitConverter.ToUInt32(Pixels, (y * Width + x) * 4));
        set
        {
            BitConverter.TryWriteBytes(Pixels.AsSpan((y * Width + x) * 4), value.Pack());
            MarkChanged();
        }
    }

    public Span<byte> Row(int y) => Pixels.AsSpan(y * Width * Channels, Width * Channels);

    public void MarkChanged() => Version++;

    private static Bitmap Filled(Color color) => new(1, 1) { [0, 0] = color };
}

/// <summary>
/// A texture that a camera or a full-screen pass draws into. The host frees it once nothing uses it any more, or at once when it
/// is released.
/// </summary>
/// <param name="samples">More than 1 smooths edges.</param>
/// <param name="fine">Keeps each channel as a half float instead of a byte, for values that change by small steps.</param>
public sealed class RenderTexture(int width, int height, int samples = 1, bool fine = false) : Texture(width, height)
{
    public int Samples { get; } = samples;

    public bool Fine { get; } = fine;

    /// <summary>True once nothing will draw into it or sample it again.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>Lets the host free its memory at the end of the frame, rather than after it has gone unused for a while.</summary>
    public void Release() => IsReleased = true;
}
