namespace Drovan.Engine.Web;

/// <summary>Shows a page outside the game. It is given http and https addresses, and the files of the shipped pages.</summary>
public interface IBrowser
{
    /// <summary>False when no browser could be started to show it.</summary>
    bool Open(Uri address);
}

/// <summary>The copy of the game's own web pages that ships with the program, for when its server cannot be reached.</summary>
public interface IShippedPages
{
    /// <summary>The address of the copy of a page, by the page's path on the game's site ("/es/faq"); none when it has no copy.</summary>
    Uri? Locate(string path);
}

internal static class WebAddress
{
    /// <summary>None for anything but an absolute http or https address.</summary>
    public static Uri? Parse(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;
}
