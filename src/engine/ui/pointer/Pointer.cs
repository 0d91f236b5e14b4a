/*
 * Turns changes in the pointer into calls on the components under it. Each Step lays out the
 * interface, refreshes the hover, handles a press, release or drag, and passes on the wheel last;
 * the later stages rely on what Hover stored. A press remembers its click and drag targets
 * separately, so one that starts on a button can become a drag of an ancestor.
 */
namespace Pellwin.Engine;

/// <summary>Turns the pointer's state into hovers, presses, clicks, drags and scrolling.</summary>
internal sealed class Pointer
{
    /// <summary>In canvas units. A hand that wobbles less than this still clicks.</summary>
    private const float DragThreshold = 16f;

    private SceneObject? _under;
    private IPointerHandler? _hovered, _pressed;
    private IDragHandler? _dragged;
    private Vector2 _position, _pressedAt;
    private int _revision;
    private bool _isDragging;

    public static bool HasHandler(SceneObject owner) => Running(owner.Find<IPointerHandler>()) is not null;

    public static void SendEvents() => Log.Guard(static pointer => pointer.Step(), Service<Pointer>.Instance);

    /// <summary>
    /// Handlers are kept between steps and may be disabled meanwhile, so stored ones are checked
    /// here again before they are called.
    /// </summary>
    private static T? Running<T>(T? handler) where T : class => handler is Component { IsActiveAndEnabled: true } ? handler : null;

    private T? Nearest<T>() where T : class
    {
        for (var at = _under?.Transform; at is not null; at = at.Parent)
        {
            if (Running(at.Object.Find<T>()) is { } handler)
                return handler;
        }

        return null;
    }

    private void Step()
    {
        UiTree.LayOut();
        if (_position != Input.PointerPosition || _revision != UiTree.Revision)
            Hover();

        if (Input.WasPressed(Key.Pointer))
            Press();
        else if (Input.WasReleased(Key.Pointer))
            Release();
        else if (Running(_dragged) is { } dragged)
            Drag(dragged);

        if (Input.Wheel != Vector2.Zero)
            Nearest<ScrollView>()?.OnWheel(Input.Wheel);
    }

    /// <summary>
    /// While dragging, nothing counts as hovered and the old handler gets its exit, but _under
    /// still follows the pointer for the wheel.
    /// </summary>
    private void Hover()
    {
        (_position, _revision) = (Input.PointerPosition, UiTree.Revision);
        _under = UiTree.HitTest(_position);
        var (left, entered) = (_hovered, _isDragging ? null : Nearest<IPointerHandler>());
        if (left == entered)
            return;

        _hovered = entered;
        Running(left)?.OnPointerExit();
        entered?.OnPointerEnter();
    }

    private void Press()
    {
        (_pressed, _dragged, _pressedAt) = (Running(_hovered), Nearest<IDragHandler>(), _position);
        _pressed?.OnPointerDown();
    }

    private void Drag(IDragHandler dragged)
    {
        // At 2 pixels per unit the hand must move more than 32 pixels. The pressed handler is then
        // let go, so the release can't click it.
        if (!_isDragging && Vector2.Distance(_position, _pressedAt) > DragThreshold * Canvas.PixelsPerUnit)
        {
            _isDragging = true;
            Running(_pressed)?.OnPointerUp();
            _pressed = null;
            dragged.OnBeginDrag(_pressedAt);
        }

        if (_isDragging)
            dragged.OnDrag(_position);
    }

    private void Release()
    {
        // State is cleared before the callbacks, so one that throws leaves no press or drag
        // behind.
        var (pressed, dragged) = (Running(_pressed), _isDragging ? Running(_dragged) : null);
        (_pressed, _dragged, _isDragging) = (null, null, false);
        dragged?.OnEndDrag(_position);
        pressed?.OnPointerUp();
        if (pressed == _hovered)
            pressed?.OnPointerClick();
        Hover();
    }
}
