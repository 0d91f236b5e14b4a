namespace Pellwin.Ui;

/// <summary>A button that shrinks while it is pressed, in a pause too.</summary>
public class CustomAnimatingButton : Button
{
    [Authored] private readonly float _scaleDownAnimationDuration = 0.1f;
    [Authored] private readonly float _scaleUpAnimationDuration = 0.1f;
    [Authored] private readonly Ease _scaleDownAnimationType = Ease.InCubic;
    [Authored] private readonly Ease _scaleUpAnimationType = Ease.OutCubic;

    /// <summary>The scale itself while pressed, not a share of the starting scale.</summary>
    [Authored] private readonly float _scaleDownPercentage = 0.9f;

    /// <summary>Played for a click whose listeners make no sound of their own.</summary>
    [Authored] private readonly UiSoundType? _clickSound = null;

    private Tween? _scalingTweener;
    private float _startingScale = 1f;

    public override void OnPointerDown()
    {
        base.OnPointerDown();
        if (IsPressed)
            ScaleTo(_scaleDownPercentage, _scaleDownAnimationDuration, _scaleDownAnimationType);
    }

    public override void OnPointerUp()
    {
        bool wasPressed = IsPressed;
        base.OnPointerUp();
        if (wasPressed)
            ScaleTo(_startingScale, _scaleUpAnimationDuration, _scaleUpAnimationType);
    }

    public override void OnPointerClick()
    {
        if (!AcceptsInput)
            return;

        base.OnPointerClick();
        if (_clickSound is { } sound)
            UiAudioController.Existing?.PlayFallbackSound(sound);
    }

    public void TweenerCleanup() => _scalingTweener?.Kill();

    protected override void OnCreated()
    {
        base.OnCreated();

        // A screen that pops its buttons in has already scaled them to nothing by now.
        _startingScale = Transform.LocalScale.X > 0f ? Transform.LocalScale.X : 1f;
    }

    protected override void OnDisabled()
    {
        // A button that hides itself when clicked must not come back shrunk.
        if (IsPressed || _scalingTweener is { IsActive: true })
            Transform.LocalScale = new Vector3(_startingScale);
        TweenerCleanup();
        base.OnDisabled();
    }

    private void ScaleTo(float scale, float duration, Ease ease)
    {
        TweenerCleanup();
        _scalingTweener = Transform.TweenScale(scale, duration).WithEase(ease).Unscaled();
    }
}
