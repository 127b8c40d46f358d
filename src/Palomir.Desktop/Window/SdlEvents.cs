/*
 * Empties SDL's event queue on each call of Pump and passes the events on: pointer, wheel, text
 * and keys to InputQueue, pauses to FrameLoop, changes of size to the window, and quitting to the
 * callback. Handle picks the case by the event's type and ignores the rest, while the two
 * Translate methods turn SDL's key codes and modifier bits into the engine's. No state is kept
 * between events.
 */
using Palomir.Engine.Input;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Palomir.Desktop;

/// <summary>Turns what happens to the window into the engine's input, pauses and the wish to quit.</summary>
internal sealed class SdlEvents(SdlWindow window, Action quit)
{
    public unsafe void Pump()
    {
        SDL_Event next;
        while (SDL3.SDL_PollEvent(&next))
            Handle(next);
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                quit();
                break;
            // An exposed window may have kept its size, but Measure also invalidates the renderer.
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_EXPOSED:
                window.Measure();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                FrameLoop.SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                FrameLoop.SetPaused(false);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                // The button may be let go over another window, and then no release arrives here.
                InputQueue.PointerLost();
                break;
            case SDL_EVENT_MOUSE_MOTION:
                InputQueue.PointerMove(window.ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputQueue.PointerDown(window.ToScreen(e.button.x, e.button.y), e.button.clicks);
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputQueue.PointerUp(window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                bool sideways = (SDL3.SDL_GetModState() & SDL_Keymod.SDL_KMOD_SHIFT) != 0;
                // With Shift, both axes go into x: a notch towards the user has y = -1 and gives x
                // = 0 - (-1) = 1.
                InputQueue.Wheel(sideways ? new Vector2(e.wheel.x - e.wheel.y, 0) : new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EVENT_TEXT_INPUT:
                InputQueue.Text(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_KEY_DOWN:
                // Holding Escape must not go back through every screen, nor holding Enter submit twice, nor a tool flicker.
                var key = Translate(e.key.key);
                // The alternatives form one pattern, so the repeat test governs all four keys:
                // their first press passes, and other keys, such as held arrows, go on repeating.
                if (key != Key.None && !(e.key.repeat && key is Key.Escape or Key.Enter or Key.F1 or Key.Backquote))
                    InputQueue.KeyDown(key, Translate(e.key.mod));
                break;
            case SDL_EVENT_KEY_UP:
                if (Translate(e.key.key) is var released and not Key.None)
                    InputQueue.KeyUp(released, Translate(e.key.mod));
                break;
        }
    }

    /// <summary>
    /// Ranges count from their first key: SDLK_C is 2 past SDLK_A and gives Key.A + 2. So F1 to
    /// F12, D0 to D9 and A to Z must each stand in unbroken order in Key.
    /// </summary>
    private static Key Translate(SDL_Keycode code) => code switch
    {
        SDLK_ESCAPE => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_TAB => Key.Tab,
        SDLK_SPACE => Key.Space,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_PAGEUP => Key.PageUp,
        SDLK_PAGEDOWN => Key.PageDown,
        SDLK_MINUS or SDLK_KP_MINUS => Key.Minus,
        SDLK_EQUALS or SDLK_KP_PLUS => Key.Equals,
        SDLK_GRAVE => Key.Backquote,
        >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
        >= SDLK_0 and <= SDLK_9 => Key.D0 + (int)(code - SDLK_0),
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        _ => Key.None,
    };

    private static KeyModifiers Translate(SDL_Keymod held)
    {
        // The Command or Windows key counts as Control.
        return If(SDL_Keymod.SDL_KMOD_SHIFT, KeyModifiers.Shift)
            | If(SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI, KeyModifiers.Control)
            | If(SDL_Keymod.SDL_KMOD_ALT, KeyModifiers.Alt);

        // A mask covers the left and the right key, so one shared bit is enough.
        KeyModifiers If(SDL_Keymod keys, KeyModifiers modifier) => (held & keys) != 0 ? modifier : KeyModifiers.None;
    }
}
