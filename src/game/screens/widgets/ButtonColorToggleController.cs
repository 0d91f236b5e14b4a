/*
 * Paints a tab from two authored colours, which face and label always hold in opposite order: when
 * chosen, the face takes _activeColor and the label _inactiveColor. It keeps no state, so the
 * caller must switch the tab left behind as well.
 */
namespace Pellwin;

/// <summary>A tab whose face and label swap colours when it is chosen.</summary>
public sealed class ButtonColorToggleController : Component
{
    [Authored] private readonly Image _buttonImage = null!;
    [Authored] private readonly Text _buttonText = null!;
    [Authored] private readonly Color _activeColor = Color.White;
    [Authored] private readonly Color _inactiveColor = Color.White;

    public Button Button => field ??= Object.Get<Button>();

    public void SwitchToActiveColor() => (_buttonImage.Color, _buttonText.Color) = (_activeColor, _inactiveColor);

    public void SwitchToInactiveColor() => (_buttonImage.Color, _buttonText.Color) = (_inactiveColor, _activeColor);
}
