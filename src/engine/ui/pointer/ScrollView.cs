namespace Pellwin.Engine;

/// <summary>Slides its content along one axis by drag and wheel, with inertia and springy ends. It runs on unscaled time.</summary>
public sealed class ScrollView : UiComponent, IPointerHandler, IDragHandler
{
    /// <summary>The speed in canvas units a second below which a glide ends.</summary>
    private const float RestingSpeed = 5f;

    /// <summary>How fast an overshoot closes, and the tracked speed follows the hand, per second.</summary>
    private const float Spring = 14f;

    /// <summary>How much of the hand's movement past an end the content follows.</summary>
    private const float Give = 0.35f;

    [Authored] private readonly bool _horizontal = false;

    /// <summary>How fast a glide dies away, per second.</summary>
    [Authored] private readonly float _friction = 3.5f;

    [Authored] private float _wheelStep = 220f;

    private float _grip, _wheelLeft, _lastPosition;
    private bool _isDragging;

    /// <summary>Canvas units for one notch of the wheel.</summary>
    public float WheelStep { get => _wheelStep; set => _wheelStep = value; }

    /// <summary>The rectangle that moves; a descendant that is not scaled.</summary>
    public RectTransform Content { get; set; } = null!;

    /// <summary>Canvas units a second along the axis; rightwards and upwards are positive.</summary>
    public float Velocity { get; set; }

    private int Axis => _horizontal ? 0 : 1;

    private float Position
    {
        get => Content.AnchoredPosition[Axis];
        set => Content.AnchoredPosition = Content.AnchoredPosition.WithElement(Axis, value);
    }

    public void StopMovement() => Velocity = _wheelLeft = 0f;

    public void OnPointerDown() => StopMovement();

    public void OnBeginDrag(Vector2 position)
    {
        StopMovement();
        (_isDragging, _lastPosition) = (true, Position);
        _grip = Position - RectTransform.ScreenToLocal(position)[Axis];
    }

    public void OnDrag(Vector2 position)
    {
        float wanted = _grip + RectTransform.ScreenToLocal(position)[Axis];
        if (_isDragging && float.IsFinite(wanted))
            Position = float.Lerp(WithinEnds(wanted), wanted, Give);
    }

    public void OnEndDrag(Vector2 position) => _isDragging = false;

    public override void OnEditorValidate()
    {
        if (Content is null)
            Log.Error("a scroll view needs its content");
    }

    /// <summary>Either wheel moves a row, since most mice have only one.</summary>
    internal void OnWheel(Vector2 notches)
    {
        _wheelLeft += (_horizontal ? notches.Y - notches.X : -notches.Y) * _wheelStep;
        Velocity = 0f;
    }

    protected override void OnAfterFrame()
    {
        float delta = Time.UnscaledDelta, catchUp = 1f - MathF.Exp(-Spring * delta);
        if (_isDragging && delta > 0f)
        {
            Velocity = float.Lerp(Velocity, (Position - _lastPosition) / delta, catchUp);
            _lastPosition = Position;
        }
        else if (!_isDragging)
        {
            Glide(delta, catchUp);
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _isDragging = false;
        StopMovement();
    }

    private void Glide(float delta, float catchUp)
    {
        if (_wheelLeft != 0f)
        {
            float goal = WithinEnds(Position + _wheelLeft);
            Position = Approach(Position, goal, catchUp);
            _wheelLeft = goal - Position;
            return;
        }

        float position = Position + Velocity * delta, allowed = WithinEnds(position);
        Velocity *= MathF.Exp(-(allowed == position ? _friction : 2f * Spring) * delta);
        if (MathF.Abs(Velocity) < RestingSpeed)
            Velocity = 0f;
        Position = Approach(position, allowed, catchUp);
    }

    private static float Approach(float from, float to, float fraction) =>
        MathF.Abs(to - from) < 0.1f ? to : float.Lerp(from, to, fraction);

    /// <summary>The nearest position that shows no gap at either end. Content shorter than the view rests by its pivot.</summary>
    private float WithinEnds(float position)
    {
        var view = RectTransform.Rect;
        float start = RectTransform.ScreenToLocal(Content.Transform.Position.XY())[Axis] + Content.Rect.Min[Axis];
        float flush = Position + view.Min[Axis] - start, spare = view.Size[Axis] - Content.Size[Axis];
        float nearest = spare >= 0f ? flush + spare * Content.Pivot[Axis] : Math.Clamp(position, flush + spare, flush);

        // Rounding in the matrices must not keep a resting view busy.
        return MathF.Abs(nearest - position) > 0.01f ? nearest : position;
    }
}
