/*
 * Keeps an on/off state and paints it on whichever of three optional graphics _toggleGraphicType
 * picks. A click flips the state through SetToggleButtonState and then raises
 * OnToggleStateChanged, while code that calls SetToggleButtonState itself raises nothing.
 */
namespace Pellwin.Ui;

public enum ToggleGraphicType { IMAGE, RAW_IMAGE, TEXT }

/// <summary>An on/off switch that shows its state by the colour of one graphic.</summary>
public sealed class CustomToggleButton : Component
{
    [Authored] private readonly Button _button = null!;
    [Authored] private readonly ToggleGraphicType _toggleGraphicType = ToggleGraphicType.TEXT;
    [Authored] private readonly Text? _buttonText = null;
    [Authored] private readonly RawImage? _buttonRawImage = null;
    [Authored] private readonly Image? _buttonImage = null;
    [Authored] private readonly Color _activeColor = Color.White;
    [Authored] private readonly Color _inactiveColor = Color.White;

    /// <summary>Raised by a click, with the new state.</summary>
    public event Action<bool>? OnToggleStateChanged;

    /// <summary>
    /// Starts as false, and the graphic keeps its authored colour until a state is set or
    /// UpdateButtonGraphic is called.
    /// </summary>
    public bool IsActive { get; private set; }

    private Graphic? Graphic => _toggleGraphicType switch
    {
        ToggleGraphicType.IMAGE => _buttonImage,
        ToggleGraphicType.RAW_IMAGE => _buttonRawImage,
        ToggleGraphicType.TEXT => _buttonText,
        _ => null,
    };

    /// <summary>Shows a state without telling anyone.</summary>
    public void SetToggleButtonState(bool isActive)
    {
        IsActive = isActive;
        UpdateButtonGraphic();
    }

    /// <summary>
    /// Does nothing when the chosen graphic is not assigned; OnEditorValidate reports that case.
    /// </summary>
    public void UpdateButtonGraphic() => Graphic?.Color = IsActive ? _activeColor : _inactiveColor;

    public override void OnEditorValidate()
    {
        if (_button is null || Graphic is null)
            Log.Error($"a toggle needs its button and its {_toggleGraphicType} graphic");
    }

    protected override void OnFirstFrame() => _button.OnClick.AddListener(OnButtonClick);

    private void OnButtonClick()
    {
        // The state changes before the event goes out, so a listener that reads IsActive sees the
        // new value.
        SetToggleButtonState(!IsActive);
        OnToggleStateChanged?.Invoke(IsActive);
    }
}
