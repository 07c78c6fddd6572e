namespace Drovan.Engine.Scenes;

/// <summary>Everything the game takes from the world. The desktop program and the tests differ only here.</summary>
public sealed record HostEnvironment
{
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public Random Random { get; init; } = new();

    public IHostLog Log { get; init; } = new ConsoleLog();

    public IClipboard Clipboard { get; init; } = new MemoryClipboard();

    /// <summary>The window's size at start, in pixels. Its shape fixes the width of the interface.</summary>
    public (int Width, int Height) WindowSize { get; init; } = (1365, 768);
}

public interface IClipboard
{
    string Text { get; set; }
}

internal sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
