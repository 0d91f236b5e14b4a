using System.Globalization;

namespace Pellwin;

public static class CoinsValueStringFormatter
{
    /// <summary>An amount short enough for any label: 999, 1.5k, 2.15B.</summary>
    public static string CoinsToString(int value)
    {
        var (divisor, suffix) = value switch
        {
            >= 1_000_000_000 => (1e9f, "B"),
            >= 1_000_000 => (1e6f, "M"),
            >= 1000 => (1e3f, "k"),
            _ => (1f, ""),
        };
        return (value / divisor).ToString("0.##", CultureInfo.InvariantCulture) + suffix;
    }
}
