namespace Drovan.Client.Shell;

/// <summary>Drops what the scene being left was waiting for, so that no answer meant for it reaches the next one.</summary>
internal sealed class ClearProvidersBufferCommand(
    IPlayerInfoProvider playerInfoProvider,
    IHighscoreProvider highscoreProvider,
    IPanelLoader panelLoader) : RawCommand
{
    protected override void Run()
    {
        playerInfoProvider.ClearBuffer();
        highscoreProvider.ClearBuffer();
        panelLoader.ClearBufferAndCallback();
    }
}
