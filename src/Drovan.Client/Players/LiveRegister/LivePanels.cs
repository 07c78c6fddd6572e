namespace Drovan.Client.Players;

/// <summary>What the panels of this feature do alike.</summary>
internal static class LivePanels
{
    /// <summary>Ends the wait and closes the panel. Several answers can ask for that, and only the first may go back.</summary>
    public static void CloseAfterWait(this IPanelLoader panelLoader, string panelName, ILoaderPanelLauncher loader)
    {
        if (!panelLoader.HasPanel(panelName))
            return;
        loader.Hide();
        panelLoader.EnableBackButton();
        panelLoader.Back();
    }
}
