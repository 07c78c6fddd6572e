namespace Drovan.Client.Shell;

/// <summary>Drops what the scene being left was waiting for, so that no answer meant for it reaches the next one.</summary>
internal sealed class ClearProvidersBufferCommand(
    IMatchInfoProvider matchInfoProvider,
    IMatchListProvider matchListProvider,
    IPlayerInfoProvider playerInfoProvider,
    IHighscoreProvider highscoreProvider,
    IPanelLoader panelLoader) : RawCommand
{
    protected override void Run()
    {
        matchInfoProvider.ClearBuffer();
        matchListProvider.ClearBuffer();
        playerInfoProvider.ClearBuffer();
        highscoreProvider.ClearBuffer();
        panelLoader.ClearBufferAndCallback();
    }
}
