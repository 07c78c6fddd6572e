using SDL;
using static SDL.SDL3;

namespace Drovan.Desktop.Windowing;

/// <summary>Why the game cannot start, for a player who started it from a launcher and has no terminal to read it on.</summary>
internal static unsafe class RefusalBox
{
    /// <summary>Some systems make the box as wide as its longest line: at this many characters a line fits a screen 1024 pixels wide.</summary>
    public const int LineLength = 72;

    /// <summary>Long enough to read the line twice. A box that nobody closes, on a screen that nobody watches, holds the program no longer.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Returns once the player closes the box; left open, the box ends the program after <see cref="Patience"/>, as closing it
    /// would. Without a display there is no box, and the terminal alone has the line.
    /// </summary>
    public static void Show(string line)
    {
        if (OperatingSystem.IsLinux() && !HasDisplay("DISPLAY") && !HasDisplay("WAYLAND_DISPLAY"))
            return;

        // The box stays on this thread, where every system can show it; the end comes from the timer's.
        ShowFor(Patience, () => SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameWindow.Title, Wrap(line), null),
            () => Environment.Exit(CommandLine.Refused));
    }

    /// <summary>Shows the box, and gives up on it when it is still open after the patience.</summary>
    public static void ShowFor(TimeSpan patience, Action box, Action giveUp)
    {
        using var unattended = new Timer(_ => giveUp(), null, patience, Timeout.InfiniteTimeSpan);
        box();
    }

    /// <summary>Breaks the line between words into lines of at most <paramref name="length"/> characters, and a longer word, such
    /// as a path, after its separators or, failing those, anywhere.</summary>
    public static string Wrap(string line, int length = LineLength)
    {
        var lines = new List<string>();
        var current = "";
        foreach (var word in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var rest = word;
            if (current.Length > 0 && current.Length + 1 + rest.Length > length)
            {
                lines.Add(current);
                current = "";
            }
            while (rest.Length > length)
            {
                var cut = rest.LastIndexOfAny(['/', '\\'], length - 1) is > 0 and var separator ? separator + 1 : length;
                lines.Add(rest[..cut]);
                rest = rest[cut..];
            }
            current = current.Length > 0 ? $"{current} {rest}" : rest;
        }
        if (current.Length > 0)
            lines.Add(current);
        return string.Join('\n', lines);
    }

    private static bool HasDisplay(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
