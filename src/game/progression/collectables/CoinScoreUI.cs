using System.Globalization;

namespace Pellwin;

/// <summary>Shows the run's coins and distance.</summary>
public sealed class CoinScoreUI : Component
{
    [Authored] private readonly IntVariable _numberOfCollectedCoins = null!;
    [Authored] private readonly FloatVariable _distanceTravelled = null!;
    [Authored] private readonly Text _coinsText = null!;
    [Authored] private readonly Text _distanceTravelledText = null!;

    protected override void OnFrame()
    {
        Show(_coinsText, _numberOfCollectedCoins);
        Show(_distanceTravelledText, DistanceValueFormatter.ToWholeMetres(_distanceTravelled));
    }

    private static void Show(Text label, int number)
    {
        Span<char> digits = stackalloc char[11];
        number.TryFormat(digits, out int length, provider: CultureInfo.InvariantCulture);
        label.SetText(digits[..length]);
    }
}
