/*
 * Empties SDL's event queue in order, passing each event to Translate, which either queues an
 * InputEvent for the engine or has the window measure or restore itself. Events without a case are
 * dropped. Wait takes nothing off the queue, as it gives SDL no place to put an event, so what
 * woke it is still there for Pump.
 */
namespace Pellwin.Desktop;

/// <summary>Turns the window's events into the engine's. SDL reports the first finger of a touch screen as the mouse.</summary>
internal sealed unsafe class EventPump(Window window, Queue<InputEvent> events)
{
    /// <summary>Sleeps until something happens, or for that long at most.</summary>
    public static void Wait(int milliseconds) => SDL_WaitEventTimeout(null, milliseconds);

    /// <summary>A request to close is the game's to answer: it may ask first, and the answer needs the window on screen.</summary>
    public void Pump()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
            Translate(e);
    }

    /// <summary>
    /// Null makes the key case in Translate fail, so other keys are dropped. Letters map by their
    /// distance from A, so SDLK_C gives Key.A + 2; this needs Key to list its letters in
    /// alphabetical order without gaps.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_RETURN => Key.Enter,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
        _ => null,
    };

    private void Translate(in SDL_Event e)
    {
        switch (e.Type)
        {
            // The condition covers both event types. Skipping repeats means that a held key gives
            // a single Down.
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when !e.key.repeat && KeyOf(e.key.key) is { } key:
                Change(key, e.key.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                // The move goes first, so that the press or release counts at its own place even
                // when no motion came before it.
                MovePointer(window.ToScreen(e.button.x, e.button.y));
                Change(Key.Pointer, e.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MovePointer(window.ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                events.Enqueue(new InputEvent(InputEventKind.Wheel, Value: new Vector2(e.wheel.x, e.wheel.y)));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                events.Enqueue(new InputEvent(InputEventKind.FocusGained));
                break;
            // Minimising can raise both events, so FocusLost may arrive twice in a row.
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                events.Enqueue(new InputEvent(InputEventKind.FocusLost));
                break;
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                window.Restore();
                events.Enqueue(new InputEvent(InputEventKind.CloseRequested));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // Pointer events later in the same queue are already converted with the new size.
                window.Measure();
                break;
        }
    }

    private void Change(Key key, bool down) => events.Enqueue(new InputEvent(down ? InputEventKind.Down : InputEventKind.Up, key));

    private void MovePointer(Vector2 to) => events.Enqueue(new InputEvent(InputEventKind.PointerMoved, Value: to));
}
