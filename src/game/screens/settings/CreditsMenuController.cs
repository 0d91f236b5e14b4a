namespace Pellwin.Ui;

/// <summary>The credits panel of the settings: the list rises from below the screen on its own, and a touch holds it.</summary>
public sealed class CreditsMenuController : Component
{
    [Authored] private readonly CreditsSpawner _creditsSpawner = null!;
    [Authored] private readonly BasicScreenElementsAnimator _screenElementsAnimator = null!;
    [Authored] private readonly BasicScreenElementsAnimator _creditsElementsAnimator = null!;
    [Authored] private readonly UiElementAnimator _creditsElementAnimator = null!;
    [Authored] private readonly RectTransform _canvas = null!;
    [Authored] private readonly VerticalLayoutGroup _contentLayoutGroup = null!;
    [Authored] private readonly RectTransform _autoScrollTransform = null!;
    [Authored] private readonly ScrollView _autoScrollRect = null!;
    [Authored] private readonly Image _autoScrollImage = null!;
    [Authored] private readonly Button _backButton = null!;

    /// <summary>Seconds for the whole list to pass.</summary>
    [Authored] private readonly float _autoScrollTweenTime = 30f;
    [Authored] private readonly Ease _ease = Ease.Linear;

    /// <summary>The room after the last line, as a share of the screen's height.</summary>
    [Authored] private readonly float _bottomPaddingScreenPercentage = 0.25f;

    private Tween? _autoScrollTweener;
    private float _paddingOffset;
    private bool _initialized;

    public bool AreCreditsActive() => Enabled;

    /// <summary>The panel comes in, and the list starts to rise.</summary>
    public void EnableCredits()
    {
        EnableOrDisableCreditsComponents(true);
        _creditsElementsAnimator.Reset();
        _creditsElementsAnimator.AnimateEnter();
        StartAutoScrollTween();
    }

    public void DisableCredits()
    {
        UiAudioController.Instance.PlayBackButtonSound();
        EnableOrDisableCreditsComponents(false);
        _autoScrollTweener?.Kill();
        var at = _autoScrollTransform.AnchoredPosition;
        _creditsElementAnimator.SetEndPosition(new Vector3(at, 0f));
        _creditsElementsAnimator.AnimateExit(stopCurrentAnimation: true, onAnimationCompleted: () =>
        {
            _creditsElementAnimator.SetEndPosition(Vector3.Zero);
            _screenElementsAnimator.AnimateEnter();
        });
    }

    public void OnAndroidBackButtonClicked() => DisableCredits();

    /// <summary>Only upwards: the panel's own slide moves the list sideways.</summary>
    public void StartAutoScrollTween() => _autoScrollTweener =
        _autoScrollTransform.TweenAnchoredY(_autoScrollTransform.Height - _canvas.Height, _autoScrollTweenTime).WithEase(_ease);

    /// <summary>While the credits are shown, their back button leads back to the settings.</summary>
    public void EnableOrDisableCreditsComponents(bool enabled)
    {
        (Enabled, _autoScrollRect.Enabled, _autoScrollImage.Enabled) = (enabled, enabled, enabled);
        _backButton.OnClick.RemoveListener(DisableCredits);
        if (enabled)
            _backButton.OnClick.AddListener(DisableCredits);
    }

    /// <summary>The list starts one screen down, so that it rises into view, and ends a quarter screen after its last line.</summary>
    protected override void OnFirstFrame()
    {
        _paddingOffset = _canvas.Height;
        _contentLayoutGroup.Padding = _contentLayoutGroup.Padding with { Top = (int)_paddingOffset, Bottom = (int)(_bottomPaddingScreenPercentage * _paddingOffset) };
        _creditsSpawner.InstantiateCredits();
        _creditsElementsAnimator.Reset();
        EnableOrDisableCreditsComponents(false);
        _initialized = true;
    }

    /// <summary>A touch holds the list where it is; once it is back at its start, it rises again.</summary>
    protected override void OnFrame()
    {
        if (!_initialized)
            return;

        if (Input.WasPressed(Key.Pointer))
            _autoScrollTweener?.Kill();
        if (_autoScrollTweener is not { IsActive: true } && _autoScrollTransform.AnchoredPosition.Y <= 0f)
            StartAutoScrollTween();
    }
}
