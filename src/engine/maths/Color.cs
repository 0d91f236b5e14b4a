using System.Globalization;

namespace Pellwin.Engine;

/// <summary>
/// A display colour with channels of 0..1. In data: <c>FFC93C</c>, <c>FFC93C80</c>, a name from
/// <c>colors.yaml</c>, any of those with an opacity (<c>ink/0.6</c>), or <c>[r, g, b, a]</c>.
/// </summary>
public readonly record struct Color(float R, float G, float B, float A = 1f) : IAuthoredValue<Color>
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    public static Color operator *(Color a, Color b) => From(a.ToVector() * b.ToVector());

    /// <summary>Blends by a fraction clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t) =>
        From(Vector4.Lerp(from.ToVector(), to.ToVector(), Interpolate.Clamp01(t)));

    public static Color From(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public Vector4 ToVector() => new(R, G, B, A);

    /// <summary>The same hue, darker below 1 and brighter above.</summary>
    public Color Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    /// <summary>Four bytes, with red in the lowest.</summary>
    public uint Pack()
    {
        var v = Vector4.Clamp(ToVector(), Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        return (uint)v.X | (uint)v.Y << 8 | (uint)v.Z << 16 | (uint)v.W << 24;
    }

    public static Color Unpack(uint bytes) =>
        From(new Vector4(bytes & 255, bytes >> 8 & 255, bytes >> 16 & 255, bytes >> 24) / 255f);

    public static Color Read(DataNode node)
    {
        if (node is ListNode)
            return From(new Vector4(node.AsFloats(4)));

        string[] parts = node.AsText().Split('/', 2);
        var color = Find(parts[0]) ?? throw node.Fault($"'{parts[0]}' is not a colour");
        return parts.Length == 1 ? color : color with { A = new ScalarNode(node.Source, parts[1]).AsFloat() };
    }

    internal static Color? Find(string hexOrName) => FromHex(hexOrName) ?? ColorTable.Find(hexOrName);

    private static Color? FromHex(string text) =>
        text.Length is 6 or 8 && uint.TryParse(text.PadRight(8, 'F'), NumberStyles.HexNumber, null, out uint rgba)
            ? Unpack(System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(rgba))
            : null;
}

/// <summary>The colours that data files may call by name.</summary>
internal sealed class ColorTable : DataAsset
{
    private const string FilePath = "colors";

    [Authored] private readonly Dictionary<string, Color> _colors = [];

    public static Color? Find(string name) =>
        Assets.Exists(FilePath) && Assets.Load<ColorTable>(FilePath)._colors.TryGetValue(name, out var color) ? color : null;
}
