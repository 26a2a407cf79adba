using SDL;
using static SDL.SDL3;

namespace Corvale.Desktop;

// From SDL's events to the engine's input.
public sealed unsafe partial class AppWindow
{
    static readonly Vector2 Outside = new(-10000);

    IKeyHandler? typingInto;
    SDL_Rect typingArea;
    bool pressed;

    /// <summary>Passes on what the user has done since the last call. False when they have asked to close the window.</summary>
    public bool PumpEvents()
    {
        FollowFocus();
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (e.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                return false;
            Handle(e);
        }
        return true;
    }

    /// <summary>Where the input method shows what is being composed, in the window's points; empty while nobody types.</summary>
    public (int X, int Y, int Width, int Height) TextInputArea
    {
        get
        {
            var (area, cursor) = (default(SDL_Rect), 0);
            var known = SDL_TextInputActive(window) && SDL_GetTextInputArea(window, &area, &cursor);
            return known ? (area.x + cursor, area.y, area.w, area.h) : default;
        }
    }

    /// <summary>Sleeps until there is something to pass on; false if the time ran out first.</summary>
    public bool WaitForEvent(TimeSpan limit) => SDL_WaitEventTimeout(null, (int)limit.TotalMilliseconds);

    void Handle(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                TellSize();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                Screen.Invalidate();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE when !pressed:
                Input.MovePointer(Outside);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Point(e.motion.x, e.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Point(e.button.x, e.button.y);
                pressed = e.button.down;
                if (pressed)
                    Input.PressPointer();
                else
                    Input.ReleasePointer();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // Where the system turns the wheel round ("natural" scrolling), SDL reports the turn the other way.
                var turn = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1 : 1;
                Input.TurnWheel(new Vector2(e.wheel.x, e.wheel.y) * turn);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when !e.key.repeat || Input.Focus is not null:
                Input.PressKey(KeyOf(e.key), ModifiersOf(e.key.mod));
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                Input.ReleaseKey(KeyOf(e.key));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.TypeText(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Input.Compose(e.edit.GetText() ?? "");
                break;
        }
    }

    void Point(float x, float y) => Input.MovePointer(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));

    /// <summary>
    /// Text input is on only while a field has the focus, and the input method is told where that field's caret is, so that its
    /// candidates appear beside what is being typed.
    /// </summary>
    void FollowFocus()
    {
        if (typingInto != Input.Focus)
        {
            SDL_StopTextInput(window);
            (typingInto, typingArea) = (Input.Focus, default);
            if (typingInto is not null)
                SDL_StartTextInput(window);
        }
        if (TypingBox() is not { } box)
            return;
        var density = SDL_GetWindowPixelDensity(window);
        var (corner, size) = (Screen.ToPixels(new(box.Left, box.Top)) / density, box.Size * Screen.ScaleFactor / density);
        var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = Math.Max(1, (int)size.X), h = Math.Max(1, (int)size.Y) };
        if ((area.x, area.y, area.w, area.h) == (typingArea.x, typingArea.y, typingArea.w, typingArea.h))
            return;
        typingArea = area;
        SDL_SetTextInputArea(window, &area, 0);
    }

    Rect? TypingBox() => typingInto switch
    {
        TextField { IsRunning: true } field => field.CaretBounds,
        Node { IsRunning: true } node => node.WorldBounds,
        _ => null,
    };

    static Modifiers ModifiersOf(SDL_Keymod held)
    {
        // Some systems report the AltGr key, which types letters, as Control with Alt.
        var command = (held & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 && (held & SDL_Keymod.SDL_KMOD_ALT) == 0;
        return ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? Modifiers.Shift : 0) | (command ? Modifiers.Control : 0);
    }

    static Key KeyOf(SDL_KeyboardEvent e) => e.key switch
    {
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(e.key - SDL_Keycode.SDLK_A),
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        _ => Key.None,
    };
}
