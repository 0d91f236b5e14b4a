namespace Pellwin.Engine;

/// <summary>A rectangle that can be clicked. Its graphic lights up under the pointer and darkens while pressed.</summary>
public class Button : UiComponent, IPointerHandler
{
    private const float HighlightSeconds = 0.08f;

    [Authored] private readonly float _hoverHighlight = 0.18f;
    [Authored] private readonly float _pressHighlight = -0.12f;

    private Tween? _highlighting;

    [Authored] public Callback OnClick { get; private set; } = new();

    [Authored] public Callback OnDown { get; private set; } = new();

    [Authored] public Callback OnUp { get; private set; } = new();

    /// <summary>The graphic that answers the pointer; by default the first one on the button or below it.</summary>
    public Graphic? Target { get => field ??= Object.FindInChildren<Graphic>(); set; }

    public bool Interactable
    {
        get;
        set
        {
            Change(ref field, value);
            ShowState();
        }
    } = true;

    /// <summary>The opacity of the button and everything on it while it is not <see cref="Interactable"/>.</summary>
    public float DisabledAlpha { get; set => Change(ref field, value); } = 0.45f;

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    /// <summary>Whether the button and every canvas group above it are interactable.</summary>
    public bool AcceptsInput
    {
        get
        {
            for (var at = Transform; at is not null; at = at.Parent)
            {
                if (at.Object.Find<CanvasGroup>() is { Enabled: true, Interactable: false })
                    return false;
            }

            return Interactable && IsActiveAndEnabled;
        }
    }

    public virtual void OnPointerEnter() => SetState(hovered: true, IsPressed);

    public virtual void OnPointerExit() => SetState(hovered: false, IsPressed);

    public virtual void OnPointerDown()
    {
        if (!AcceptsInput)
            return;

        SetState(hovered: true, pressed: true);
        OnDown.Invoke();
    }

    public virtual void OnPointerUp()
    {
        if (!IsPressed)
            return;

        SetState(IsHovered, pressed: false);
        OnUp.Invoke();
    }

    public virtual void OnPointerClick()
    {
        if (AcceptsInput)
            OnClick.Invoke();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _highlighting?.Kill();
        IsHovered = IsPressed = false;
        Target?.Highlight = 0f;
    }

    private void SetState(bool hovered, bool pressed)
    {
        (IsHovered, IsPressed) = (hovered, pressed);
        ShowState();
    }

    private void ShowState()
    {
        if (!IsActiveAndEnabled || Target is not { } target)
            return;

        float goal = !IsHovered || !AcceptsInput ? 0f : IsPressed ? _pressHighlight : _hoverHighlight;
        _highlighting?.Kill();
        if (goal != target.Highlight)
            _highlighting = target.TweenHighlight(goal, HighlightSeconds).Unscaled();
    }
}
