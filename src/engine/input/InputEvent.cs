namespace Pellwin.Engine;

/// <summary>Something that can be held down. <see cref="Pointer"/> is the left mouse button or a finger.</summary>
public enum Key
{
    Pointer, Space, Escape, Enter, Left, Right, Up, Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}

/// <summary><see cref="CloseRequested"/>: the player asked for the window to close, by its button, a shortcut or the window manager.</summary>
public enum InputEventKind { Down, Up, PointerMoved, Wheel, FocusGained, FocusLost, CloseRequested }

/// <summary>One thing the player did.</summary>
/// <param name="Value">The pointer's position in screen pixels, or the wheel's notches (up and right are positive).</param>
public readonly record struct InputEvent(InputEventKind Kind, Key Key = Key.Pointer, Vector2 Value = default);
