/*
 * Empties SDL's event queue and turns the events into calls on the game host and its input. Pump
 * is the way in: it first matches text entry to the focus, then passes the waiting events one by
 * one to Handle. Pointer positions go through MovePointer, which converts them to the game's
 * units, and keys through PressKey, which drops those the game does not know. The last release of
 * the left button is remembered from one event to the next, to recognise a replayed click.
 */
using System.Numerics;
using Drovan.Engine.Input;
using Drovan.Engine.Scenes;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Drovan.Desktop.Windowing;

/// <summary>Hands the window's events to the game.</summary>
internal sealed unsafe class EventPump(GameWindow window, GameHost host)
{
    /// <summary>Quicker than any finger can click twice.</summary>
    private const ulong EchoNanoseconds = 20_000_000;

    /// <summary>
    /// Keys missing here are ignored as key presses; what they type arrives as text input instead.
    /// Both Enter keys count as one.
    /// </summary>
    private static readonly Dictionary<SDL_Keycode, Key> Keys = new()
    {
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_TAB] = Key.Tab,
        [SDL_Keycode.SDLK_SPACE] = Key.Space,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
        [SDL_Keycode.SDLK_A] = Key.A,
        [SDL_Keycode.SDLK_C] = Key.C,
        [SDL_Keycode.SDLK_V] = Key.V,
        [SDL_Keycode.SDLK_X] = Key.X,
    };

    /// <summary>
    /// Only left releases are kept, as IsEcho compares left presses with them.
    /// </summary>
    private SDL_MouseButtonEvent lastRelease;

    public void Pump()
    {
        // Runs before the events, so a focus that they change is followed at the next call.
        FollowFocus();
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    private void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EVENT_QUIT:
                host.Quit();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                host.Resize(happening.window.data1, happening.window.data2);
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                host.Invalidate();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                // One call serves all three events: true when minimized, false when restored or
                // maximized.
                host.SetBackground(happening.Type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                host.Input.LeaveWindow();
                break;
            case SDL_EVENT_MOUSE_MOTION:
                MovePointer(happening.motion.x, happening.motion.y);
                break;
            // The pointer moves first, so that the press lands where the click was even if no
            // motion came before it. A press 5 ms after a release at the same point is an echo and
            // is dropped; at 20 ms it counts.
            case SDL_EVENT_MOUSE_BUTTON_DOWN when happening.button.Button == SDLButton.SDL_BUTTON_LEFT && !IsEcho(happening.button):
                MovePointer(happening.button.x, happening.button.y);
                host.Input.PressPointer();
                break;
            // This has no echo test, so the release that follows a dropped press still reaches the
            // game, without a press before it.
            case SDL_EVENT_MOUSE_BUTTON_UP when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                lastRelease = happening.button;
                host.Input.ReleasePointer();
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                // The vertical wheel goes first. A sideways one counts only when y is 0, with its
                // sign turned: one step right gives -1, the same as one step down.
                host.Input.Scroll(happening.wheel.y != 0 ? happening.wheel.y : -happening.wheel.x);
                break;
            case SDL_EVENT_KEY_DOWN:
                PressKey(happening.key);
                break;
            case SDL_EVENT_TEXT_INPUT when happening.text.GetText() is { } text:
                host.Input.TypeText(text);
                break;
        }
    }

    /// <summary>X11 window managers that intercept clicks replay them, so that a very short one arrives twice.</summary>
    private bool IsEcho(in SDL_MouseButtonEvent press) =>
        (press.x, press.y) == (lastRelease.x, lastRelease.y) && press.timestamp - lastRelease.timestamp < EchoNanoseconds;

    /// <summary>
    /// Events count in points, the screen in pixels. At a density of 2, the point (100, 50) is
    /// pixel (200, 100) before it becomes units.
    /// </summary>
    private void MovePointer(float x, float y) => host.Input.MovePointer(host.Screen.ToUnits(new Vector2(x, y) * window.PixelDensity));

    private void PressKey(in SDL_KeyboardEvent press)
    {
        // A held key repeats for editing, but must not close one panel after another or send a form twice.
        if (!Keys.TryGetValue(press.key, out var key) || (press.repeat && key is (Key.Escape or Key.Enter)))
            return;

        var modifiers = KeyModifiers.None;
        if ((press.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0)
            modifiers |= KeyModifiers.Shift;
        // Command is the Cmd key on a Mac and Ctrl elsewhere. The masks cover the left and right
        // keys, so either one is enough.
        if ((press.mod & (OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL)) != 0)
            modifiers |= KeyModifiers.Command;
        host.Input.PressKey(key, modifiers);
    }

    /// <summary>Text entry is on only while a field has the focus, since it can bring up an on-screen keyboard.</summary>
    private void FollowFocus()
    {
        var wanted = host.Input.Focus is not null;
        // SDL's own state is compared, so text entry is started or stopped only on a change and
        // not at each call.
        if (wanted == SDL_TextInputActive(window.Handle))
            return;
        if (wanted)
            SDL_StartTextInput(window.Handle);
        else
            SDL_StopTextInput(window.Handle);
    }
}
