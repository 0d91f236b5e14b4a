namespace Pellwin.Engine;

/// <summary>A component whose rectangle catches the pointer. It also gets what lands on descendants that have no handler.</summary>
public interface IPointerHandler
{
    void OnPointerEnter() { }

    void OnPointerExit() { }

    void OnPointerDown() { }

    /// <summary>The press has ended, wherever the pointer is, or has turned into a drag.</summary>
    void OnPointerUp() { }

    /// <summary>The pointer went down and up on this handler without dragging anything.</summary>
    void OnPointerClick() { }
}

/// <summary>A component that follows drags which start on it or its descendants. Positions are in screen pixels.</summary>
public interface IDragHandler
{
    void OnBeginDrag(Vector2 position);

    void OnDrag(Vector2 position);

    void OnEndDrag(Vector2 position);
}
