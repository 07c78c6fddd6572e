using Drovan.Engine.Web;
using Drovan.GameServer.Web;

namespace Drovan.Desktop;

/// <summary>The game's web pages from inside the program, written out as files into a folder for the browser to open.</summary>
internal sealed class ShippedSite(string folder) : IShippedPages
{
    private readonly SiteCopy copy = new(folder);

    public Uri? Locate(string path) => copy.Write(path) is { } file ? new Uri(file) : null;
}
