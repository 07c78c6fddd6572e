using SDL;
using static SDL.SDL3;

namespace Drovan.Desktop.Windowing;

/// <summary>Why the game cannot start, for a player who started it from a launcher and has no terminal to read it on.</summary>
internal static unsafe class RefusalBox
{
    /// <summary>Returns once the player closes the box. Without a display there is no box, and the terminal alone has the line.</summary>
    public static void Show(string line)
    {
        if (OperatingSystem.IsLinux() && !HasDisplay("DISPLAY") && !HasDisplay("WAYLAND_DISPLAY"))
            return;

        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameWindow.Title, line, null);
    }

    private static bool HasDisplay(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
