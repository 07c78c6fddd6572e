namespace Drovan.Engine.Web;

/// <summary>Shows a page outside the game. It is only ever given http and https addresses.</summary>
public interface IBrowser
{
    void Open(Uri address);
}

internal static class WebAddress
{
    /// <summary>None for anything but an absolute http or https address.</summary>
    public static Uri? Parse(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;
}
