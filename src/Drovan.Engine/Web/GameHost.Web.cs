using Drovan.Engine.Web;

namespace Drovan.Engine.Scenes;

public sealed partial class GameHost
{
    public HttpRequests Http => State<HttpRequests>();

    /// <summary>Opens an http or https address in the player's browser; anything else is refused.</summary>
    public void OpenAddress(string url)
    {
        if (WebAddress.Parse(url) is { } address)
            Guard($"Opening {address}", () => Environment.Browser?.Open(address));
        else
            Log.Warning($"Refused to open \"{url}\": not a web address.");
    }
}
