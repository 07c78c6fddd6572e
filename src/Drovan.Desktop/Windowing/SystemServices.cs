using Drovan.Engine.Scenes;
using Drovan.Engine.Web;
using static SDL.SDL3;

namespace Drovan.Desktop.Windowing;

/// <summary>The clipboard that the game shares with other programs.</summary>
internal sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}

/// <summary>Opens pages in the player's browser.</summary>
internal sealed class SystemBrowser(IHostLog log) : IBrowser
{
    public bool Open(Uri address)
    {
        if (SDL_OpenURL(address.AbsoluteUri))
            return true;
        log.Warning($"{address.GetLeftPart(UriPartial.Path)} cannot be opened: {SDL_GetError()}");
        return false;
    }
}
