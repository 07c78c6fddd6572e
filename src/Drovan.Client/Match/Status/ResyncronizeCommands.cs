namespace Drovan.Client.Match;

/// <summary>Asks the room for the board of a resumed match, and gives up when no answer comes.</summary>
internal sealed class MatchHandleResyncronizeCommand(IResyncronizer resyncronizer, ISystemStatus systemStatus) : RawCommand
{
    private const int PatienceMillis = 10_000;

    protected override void Run()
    {
        resyncronizer.StartResyncronize();
        MyTimer.setTimeout(GiveUpIfUnanswered, PatienceMillis, persistent: false);
    }

    private void GiveUpIfUnanswered()
    {
        if (resyncronizer.IsResyncronizing())
            systemStatus.ForceDisconnectionGameError();
    }
}

/// <summary>Asks for whatever was played after the snapshot was taken.</summary>
internal sealed class OnPostProcessResyncronizeCommand(IActionProvider actionProvider) : RawCommand
{
    private const int DelayMillis = 3000;

    protected override void Run() => MyTimer.setTimeout(actionProvider.RequestLostActionsToServer, DelayMillis, persistent: false);
}

/// <summary>Closes a gap in the buffer, however wide: the room keeps the whole log.</summary>
internal sealed class OnRequestTotalResyncronizeCommand(IActionProvider actionProvider) : RawCommand
{
    protected override void Run() => actionProvider.RequestLostActionsToServer();
}
