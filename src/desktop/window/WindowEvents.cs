/*
 * Drains SDL's event queue on each call of Read and hands every event first to HandleWindow, then
 * to HandleInput. The first turns window events into flags for the caller to look at; the second
 * translates mouse, wheel, text and keys into calls on the input queue, with mouse places
 * converted by the window to canvas units. One event may matter to both: minimising sets a flag
 * and also cancels input.
 */
using static SDL.SDL_EventType;

namespace ChalkDays.Desktop;

/// <summary>Reads the window's events: what the player does goes to the run's input, and the rest is kept as state.</summary>
internal sealed unsafe class WindowEvents(GameWindow window)
{
    private readonly InputQueue _input = Input.Queue;

    /// <summary>
    /// Once set it stays set, as nothing here takes a close request back.
    /// </summary>
    public bool IsClosed { get; private set; }

    public bool IsMinimised { get; private set; }

    /// <summary>The window has lost its picture or changed its size.</summary>
    public bool NeedsDrawing { get; set; } = true;

    /// <summary>Handles all events, waiting at most that long for the first.</summary>
    public void Read(int waitMilliseconds = 0)
    {
        SDL_Event next;
        // Only the first call may wait; the rest poll, so the loop ends as soon as the queue is
        // empty.
        for (bool any = SDL_WaitEventTimeout(&next, waitMilliseconds); any; any = SDL_PollEvent(&next))
        {
            HandleWindow(next.Type);
            HandleInput(next);
        }
    }

    /// <summary>
    /// Null lets the key go on to the later cases of HandleInput: V alone gives null and is held as
    /// a letter, while Ctrl+V gives Paste and is not.
    /// </summary>
    private static EditKey? EditKeyOf(in SDL_KeyboardEvent key) => (uint)key.key switch
    {
        SDLK_BACKSPACE => EditKey.Backspace,
        SDLK_DELETE => EditKey.Delete,
        SDLK_LEFT => EditKey.Left,
        SDLK_RIGHT => EditKey.Right,
        SDLK_HOME => EditKey.Home,
        SDLK_END => EditKey.End,
        SDLK_RETURN or SDLK_KP_ENTER => EditKey.Enter,
        SDLK_V when (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 => EditKey.Paste,
        SDLK_INSERT when (key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0 => EditKey.Paste,
        _ => null,
    };

    private void HandleWindow(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                IsClosed = true;
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_HIDDEN:
                IsMinimised = true;
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED or SDL_EVENT_WINDOW_SHOWN:
                IsMinimised = false;
                NeedsDrawing = true;
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                NeedsDrawing = true;
                break;
        }
    }

    private void HandleInput(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                _input.Move(window.ToCanvas(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // Moving first puts the press where the button went down, even if no motion event
                // came before it.
                _input.Move(window.ToCanvas(e.button.x, e.button.y));
                _input.Press();
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                _input.Move(window.ToCanvas(e.button.x, e.button.y));
                _input.Release();
                break;
            case SDL_EVENT_MOUSE_WHEEL when e.wheel.y != 0 || e.wheel.x != 0:
                // The longer axis wins, a tie goes to the vertical, and the horizontal changes
                // sign: y = 1 with x = -3 gives 3.
                _input.Wheel(Math.Abs(e.wheel.y) >= Math.Abs(e.wheel.x) ? e.wheel.y : -e.wheel.x);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED:
                _input.Cancel();
                break;
            case SDL_EVENT_TEXT_INPUT:
                _input.Text(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                _input.Composition(e.edit.GetText() ?? "");
                break;
            case SDL_EVENT_KEY_DOWN when EditKeyOf(e.key) is { } key:
                _input.Key(key);
                break;
            // Releases skip the case above, so letting go of V reports it as no longer held even
            // after a paste. The codes in this range fit in a char.
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when (uint)e.key.key is SDLK_ESCAPE or (>= SDLK_SPACE and <= SDLK_Z):
                _input.Hold((char)e.key.key, e.Type == SDL_EVENT_KEY_DOWN);
                break;
        }
    }
}
