namespace Pellwin.Ui;

/// <summary>
/// Shows a bar's background only where its foreground leaves it empty, so that the two can fade without showing through.
/// </summary>
public sealed class ProgressFillBackgroundController : Component
{
    [Authored] private readonly Image _backgroundImage = null!;
    [Authored] private readonly Image _foregroundImage = null!;

    protected override void OnAfterFrame() => _backgroundImage.FillAmount = 1f - _foregroundImage.FillAmount;
}
