using Drovan.Client.Kernel;
using Drovan.Engine.Scenes;
using Drovan.Engine.Web;

namespace Drovan.Testing;

/// <summary>The device that a test client runs on.</summary>
internal sealed record ClientOptions
{
    /// <summary>The hardest case for a layout: the narrowest window and the longest texts.</summary>
    public static ClientOptions NarrowFrench { get; } = new() { Size = (1024, 768), Language = "fr" };

    /// <summary>The widest window that the picture fills, 21:9.</summary>
    public static ClientOptions UltraWide { get; } = new() { Size = (1792, 768) };

    public (int Width, int Height) Size { get; init; } = (1365, 768);

    /// <summary>The system's language, as a two-letter code.</summary>
    public string Language { get; init; } = "en";

    public HostPlatform Platform { get; init; } = HostPlatform.Android;

    public ClientSettings Settings { get; init; } = new();

    /// <summary>Whether the pages that the game opens find a browser to show them.</summary>
    public bool HasBrowser { get; init; } = true;

    public IShippedPages? ShippedPages { get; init; }
}
