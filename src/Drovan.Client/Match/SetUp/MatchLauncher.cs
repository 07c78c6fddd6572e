namespace Drovan.Client.Match;

internal interface IMatchLauncher
{
    void Launch(OfflineMatch match);

    void Launch(OnlineMatch match);

    /// <summary>For a match that has already begun: its scene starts by asking the room for the board.</summary>
    void LaunchResyncronized(OnlineMatch match);
}

/// <summary>Clears what the last match left in the shared services, seats the players and opens the match scene.</summary>
internal sealed class MatchLauncher(
    ISceneController sceneController,
    IPlayerManager playerManager,
    ITurnManager turnManager,
    IActionProvider actionProvider,
    IResyncronizer resyncronizer,
    IMatchStatusManager matchStatusManager) : IMatchLauncher
{
    public void Launch(OfflineMatch match) => Enter(match);

    public void Launch(OnlineMatch match) => Enter(match);

    public void LaunchResyncronized(OnlineMatch match)
    {
        match.SetAsResyncronized();
        Enter(match);
    }

    private void Enter(IMatch match)
    {
        ResetServices();
        match.Players.ForEach(playerManager.AddPlayer);
        match.Active();
        sceneController.GoToMatch();
    }

    private void ResetServices()
    {
        playerManager.ResetPlayers();
        turnManager.Reset();
        actionProvider.Reset();
        resyncronizer.Reset();
        matchStatusManager.Reset();
    }
}
