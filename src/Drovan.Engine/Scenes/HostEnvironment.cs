using System.Globalization;
using Drovan.Engine.Web;

namespace Drovan.Engine.Scenes;

/// <summary>Everything the game takes from the world. The desktop program and the tests differ only here.</summary>
public sealed record HostEnvironment
{
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public Random Random { get; init; } = new();

    public IHostLog Log { get; init; } = new ConsoleLog();

    /// <summary>Where this player's preferences and cache are kept; none keeps nothing on disk.</summary>
    public string? ProfileFolder { get; init; }

    /// <summary>Where the pictures that the player saves go; none makes saving fail.</summary>
    public string? PicturesFolder { get; init; }

    public IHttpTransport Http { get; init; } = new HttpTransport();

    public IBrowser? Browser { get; init; }

    public IShippedPages? ShippedPages { get; init; }

    /// <summary>The language of the player's system, as a two-letter code.</summary>
    public string SystemLanguage { get; init; } = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    /// <summary>What the host presents itself as.</summary>
    public HostPlatform Platform { get; init; } = HostPlatform.Android;

    /// <summary>Dots per inch; 0 when unknown.</summary>
    public float ScreenDpi { get; init; }

    public IClipboard Clipboard { get; init; } = new MemoryClipboard();

    /// <summary>The window's size at start, in pixels. Its shape gives the width of the interface, until it changes.</summary>
    public (int Width, int Height) WindowSize { get; init; } = (1365, 768);
}

public enum HostPlatform { Android, Ios, WebGL, WebPlayer, Editor }

public interface IClipboard
{
    string Text { get; set; }
}

internal sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
