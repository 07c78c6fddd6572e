using Drovan.Engine.Web;

namespace Drovan.Engine.Scenes;

public sealed partial class GameHost
{
    public HttpRequests Http => State<HttpRequests>();

    /// <summary>Raised with the address of a page that no browser could show, so that the player can be given it.</summary>
    public event Action<Uri>? AddressNotOpened;

    /// <summary>Opens an http or https address in the player's browser; anything else is refused.</summary>
    public void OpenAddress(string url)
    {
        if (WebAddress.Parse(url) is { } address)
            Show(address);
        else
            Log.Warning($"Refused to open \"{url}\": not a web address.");
    }

    /// <summary>
    /// Opens the copy of one of the game's own pages that ships with the program, by its path on the game's site, which may end in
    /// a "#" and a place on the page. False when the program has no copy of it.
    /// </summary>
    public bool OpenShippedPage(string path)
    {
        var place = path.IndexOf('#', StringComparison.Ordinal);
        Uri? copy = null;
        Guard($"Finding the shipped copy of {path}", () => copy = Environment.ShippedPages?.Locate(place < 0 ? path : path[..place]));
        if (copy is null)
            return false;
        Show(place < 0 ? copy : new UriBuilder(copy) { Fragment = path[(place + 1)..] }.Uri);
        return true;
    }

    private void Show(Uri address) => Guard($"Opening {address}", () =>
    {
        if (Environment.Browser?.Open(address) != true)
            AddressNotOpened?.Invoke(address);
    });
}
