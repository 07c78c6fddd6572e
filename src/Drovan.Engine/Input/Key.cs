namespace Drovan.Engine.Input;

/// <summary>The keys that mean something to the game. Letters arrive as typed text; these four are for shortcuts.</summary>
public enum Key { Escape, Enter, Tab, Space, Backspace, Delete, Left, Right, Up, Down, Home, End, A, C, V, X }

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Control, or the command key on a Mac.</summary>
    Command = 2,
}
