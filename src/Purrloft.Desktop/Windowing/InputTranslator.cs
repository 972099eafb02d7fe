/*
 * Turns one SDL event at a time into at most one engine input, keeping no state between calls.
 * Pointer and wheel positions go through the window's ToScreen, so they depend on its density,
 * frame height and HalfResolution at the moment of translation: at density 2 and a frame 1920
 * high, the point (100, 50) becomes (200, 1820). An event whose guard fails, such as another mouse
 * button or a purely sideways wheel turn, falls through to null. Keys and text arrive separately:
 * with text input started, a plain C can give both a KeyPressed that is no shortcut and a
 * TextTyped.
 */
using Quorvane.Engine.Input;

namespace Purrloft.Desktop.Windowing;

/// <summary>Turns a window's events into the engine's.</summary>
internal static class InputTranslator
{
    /// <summary>Null for an event that is no input to the game.</summary>
    public static InputEvent? Translate(in SDL_Event e, GameWindow window) =>
        e.Type switch
        {
            SDL_EventType.SDL_EVENT_MOUSE_MOTION => new PointerMoved(window.ToScreen(e.motion.x, e.motion.y)),
            SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
                new PointerPressed(window.ToScreen(e.button.x, e.button.y)),
            SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
                new PointerReleased(window.ToScreen(e.button.x, e.button.y)),
            SDL_EventType.SDL_EVENT_MOUSE_WHEEL when e.wheel.y != 0 => new WheelTurned(
                window.ToScreen(e.wheel.mouse_x, e.wheel.mouse_y),
                e.wheel.y
            ),
            SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE => new PointerLeft(),
            SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(e.key.key) is { } key => new KeyPressed(
                key,
                IsShortcut(e.key.mod),
                e.key.repeat
            ),
            SDL_EventType.SDL_EVENT_TEXT_INPUT => new TextTyped(e.text.GetText() ?? ""),
            SDL_EventType.SDL_EVENT_TEXT_EDITING => new TextComposed(e.edit.GetText() ?? ""),
            _ => null,
        };

    // Windows reports AltGr, which types characters, as Control with Alt.
    private static bool IsShortcut(SDL_Keymod held) =>
        (held & (OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL)) != 0
        && (held & SDL_Keymod.SDL_KMOD_ALT) == 0;

    /// <summary>
    /// Null fails the guard in Translate, so a key must be listed here to arrive as KeyPressed;
    /// other keys can still type through text input. The two Enter keys become indistinguishable.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode code) =>
        code switch
        {
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_A => Key.A,
            SDL_Keycode.SDLK_C => Key.C,
            SDL_Keycode.SDLK_V => Key.V,
            SDL_Keycode.SDLK_X => Key.X,
            SDL_Keycode.SDLK_F12 => Key.F12,
            _ => null,
        };
}
