namespace Drovan.Client.Match;

internal interface IRoundChanger
{
    void ChangeRound();
}

/// <summary>Starts a new round: the match scene is left and entered again, and a snapshot carries the match across.</summary>
internal sealed class RoundChanger(ISceneController sceneController, IMatchStatusManager matchStatusManager, IMatchManager matchManager)
    : IRoundChanger
{
    public void ChangeRound()
    {
        matchStatusManager.SnapAndSaveStatus();
        matchManager.Match.ChangeRound();
        sceneController.GoToMatchChangeRound();
    }
}

internal sealed class StartChangeRoundCommand(IRoundChanger roundChanger) : RawCommand
{
    protected override void Run() => roundChanger.ChangeRound();
}

/// <summary>The empty scene between two rounds.</summary>
internal sealed class ChangeRoundRootView : ContextViewBase<ChangeRoundContext>;

internal sealed class ChangeRoundContext : MVCSContextBase
{
    protected override void MapCommands() => Commands.Bind<StartNewRoundCommand>(ContextEvent.START).Once();
}

internal sealed class StartNewRoundCommand(ISceneController sceneController) : RawCommand
{
    protected override void Run() => sceneController.GoToMatch();
}

/// <summary>Hands the last round's snapshot to the game in the new match scene.</summary>
internal sealed class ProcessMatchStatusOnNewRoundCommand(IMatchStatusManager matchStatusManager) : RawCommand
{
    protected override void Run()
    {
        if (matchStatusManager.RecoverStatus() is { } status)
            matchStatusManager.ProcessStatus(status);
    }
}
