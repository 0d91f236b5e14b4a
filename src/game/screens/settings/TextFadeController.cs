namespace Pellwin.Ui;

/// <summary>Fades a credits line out as it nears the top or the bottom of the screen.</summary>
public sealed class TextFadeController : Component
{
    [Authored] private readonly Text _creditText = null!;
    [Authored] private readonly float _upperFadeStartPercentage = 0.85f;
    [Authored] private readonly float _lowerFadeEndPercentage = 0.15f;

    private float _upperOffsetPercentage, _lowerOffsetPercentage;

    public void Initialize(string text, float fontSize) => (_creditText.Value, _creditText.FontSize) = (text, fontSize);

    public void SetFade(float alpha) => _creditText.Alpha = alpha;

    /// <summary>The heights in screen pixels where the fades begin.</summary>
    protected override void OnCreated() =>
        (_upperOffsetPercentage, _lowerOffsetPercentage) = (_upperFadeStartPercentage * Screen.Height, _lowerFadeEndPercentage * Screen.Height);

    protected override void OnAfterFrame()
    {
        float y = RectTransform.Of(Object).ScreenRect.Center.Y;
        if (y <= _lowerOffsetPercentage)
            SetFade(Math.Clamp(y / _lowerOffsetPercentage, 0f, 1f));
        else if (y >= _upperOffsetPercentage)
            SetFade(Math.Clamp(1f - (y - _upperOffsetPercentage) / (Screen.Height - _upperOffsetPercentage), 0f, 1f));
        else
            SetFade(1f);
    }
}
