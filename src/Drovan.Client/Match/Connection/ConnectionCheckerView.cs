/*
 * Runs an interval for an online match, from the mediator's registration until the finish event or
 * the removal of the view. An offline match gets no timer.
 */
namespace Drovan.Client.Match;

/// <summary>Ticks the connection checker until the match finishes.</summary>
internal sealed class ConnectionCheckerView : View
{
    public const string RESOURCE_NAME = "Game/Game Connection Checker";

    /// <summary>
    /// Stays -1 in an offline match, where StopChecking still passes it to clearInterval.
    /// </summary>
    private int timerId = -1;

    [Inject] public IMatchManager matchManager { get; set; } = null!;
    [Inject] public IConnectionChecker connectionChecker { get; set; } = null!;

    public void StartChecking()
    {
        if (matchManager.Match.IsOnline())
            timerId = MyTimer.setInterval(connectionChecker.CheckConnectionStatus, ConnectionChecker.CHECK_TIME_SECONDS * 1000, false);
    }

    /// <summary>
    /// Can run twice with the same id, on the finish event and again on removal.
    /// </summary>
    public void StopChecking() => MyTimer.clearInterval(timerId);
}

internal sealed class ConnectionCheckerMediator : Mediator<ConnectionCheckerView>
{
    protected override void OnRegister()
    {
        Listen(GameFlowEvents.GAME_COMUNICATE_FINISH_MATCH, View.StopChecking);
        View.StartChecking();
    }

    protected override void OnRemove() => View.StopChecking();
}
