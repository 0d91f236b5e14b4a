namespace Pellwin.Engine;

/// <summary>The keys and the pointer in this frame. A press shorter than a frame still counts as pressed and held in it.</summary>
public static class Input
{
    /// <summary>In screen pixels from the lower left corner; outside the screen until the pointer has been seen.</summary>
    public static Vector2 PointerPosition => Now.Pointer;

    /// <summary>The notches the wheel turned in this frame; up and right are positive.</summary>
    public static Vector2 Wheel => Now.Wheel;

    private static State Now => Service<State>.Instance;

    public static bool IsHeld(Key key) => (Now.Held & Bit(key)) != 0;

    public static bool WasPressed(Key key) => (Now.Changed & Now.Held & Bit(key)) != 0;

    public static bool WasReleased(Key key) => (Now.Changed & ~Now.Held & Bit(key)) != 0;

    /// <summary>
    /// A mark between what the player did before this frame began and what comes after. Events wait in line, one change of a
    /// key a frame, so a press read now may have been made long before.
    /// </summary>
    public static long Mark => Now.GivenBeforeFrame;

    /// <summary>Whether the key went down in this frame by a press made after <paramref name="mark"/> was taken.</summary>
    public static bool WasPressedAfter(Key key, long mark) => WasPressed(key) && Now.PressNumbers[(int)key] >= mark;

    internal static void Read(Queue<InputEvent> events)
    {
        (Now.Changed, Now.Wheel) = (0, Vector2.Zero);
        Now.GivenBeforeFrame = Now.Taken + events.Count;
        while (events.TryPeek(out var next) && !MustWait(next))
        {
            Apply(events.Dequeue());
            Now.Taken++;
        }
    }

    private static ulong Bit(Key key) => 1UL << (int)key;

    // A key changes once a frame, and the pointer stays where it went down or up, so that every click is seen whole.
    private static bool MustWait(InputEvent next) =>
        next.Kind is InputEventKind.Down or InputEventKind.Up or InputEventKind.PointerMoved && (Now.Changed & Bit(next.Key)) != 0;

    private static void Apply(InputEvent happened)
    {
        switch (happened.Kind)
        {
            case InputEventKind.Down or InputEventKind.Up when IsHeld(happened.Key) != (happened.Kind == InputEventKind.Down):
                Now.Held ^= Bit(happened.Key);
                Now.Changed |= Bit(happened.Key);
                Now.PressNumbers[(int)happened.Key] = Now.Taken;
                break;
            case InputEventKind.PointerMoved:
                Now.Pointer = happened.Value;
                break;
            case InputEventKind.Wheel:
                Now.Wheel += happened.Value;
                break;
            case InputEventKind.FocusGained or InputEventKind.FocusLost:
                App.SetFocus(happened.Kind == InputEventKind.FocusGained);
                break;
            case InputEventKind.CloseRequested:
                App.RequestClose();
                break;
        }
    }

    private sealed class State
    {
        public ulong Held, Changed;

        /// <summary>Every event is numbered in the order it was given; these are the numbers of the latest change of each key.</summary>
        public long Taken, GivenBeforeFrame;
        public readonly long[] PressNumbers = new long[Enum.GetValues<Key>().Length];
        public Vector2 Pointer = new(-1f), Wheel;
    }
}
