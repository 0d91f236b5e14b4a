namespace Pellwin;

/// <summary>A notice that sometimes has a second button.</summary>
public abstract class ChangableChoicePopupController : EmptyPopupController
{
    private static readonly Vector2 BottomCenter = new(0.5f, 0f);

    [Authored] private readonly Button _additionalButton = null!;
    [Authored] private readonly Text _titleText = null!;
    [Authored] private readonly Text _descriptionText = null!;
    [Authored] private readonly float _closeButtonCentralizedHorizontalPosition = 0f;
    [Authored] private readonly string _singleChoiceTitle = "";
    [Authored] private readonly string _multipleChoicesTitle = "";
    [Authored] private readonly string _singleChoiceDescription = "";
    [Authored] private readonly string _multipleChoicesDescription = "";

    private Action? _onAdditionalChoiceSelectedCallback;

    public override void Initialize(Action? onClosed)
    {
        base.Initialize(onClosed);
        InitializePopupSettings();
    }

    public void Initialize(Action? onClosed, Action? onAdditionalChoiceSelected)
    {
        _onAdditionalChoiceSelectedCallback = onAdditionalChoiceSelected;
        Initialize(onClosed);
    }

    protected abstract bool ShouldAdditionalButtonSpawn();

    protected virtual void OnAdditionalButtonClicked() => Close(_onAdditionalChoiceSelectedCallback);

    protected virtual void InitializePopupSettings()
    {
        bool twoChoices = ShouldAdditionalButtonSpawn();
        _additionalButton.Object.SetActive(twoChoices);
        if (twoChoices)
        {
            _additionalButton.OnClick.AddListener(OnAdditionalButtonClicked);
            SwitchTitleAndDescription(_multipleChoicesTitle, _multipleChoicesDescription);
        }
        else
        {
            SwitchTitleAndDescription(_singleChoiceTitle, _singleChoiceDescription);
            ApplyOnlyOneChoiceLayout();
        }
    }

    protected virtual void SwitchTitleAndDescription(string title, string description) =>
        (_titleText.Value, _descriptionText.Value) = (title, description);

    protected virtual void ApplyOnlyOneChoiceLayout()
    {
        var rect = CloseButton.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = BottomCenter;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = _closeButtonCentralizedHorizontalPosition };
    }
}
