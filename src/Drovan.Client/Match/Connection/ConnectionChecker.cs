/*
 * Counts the checks made since the room last gave a sign of life, and disconnects when they reach
 * the limit. ConnectionCheckerView supplies the ticks, and the two commands put the count back to
 * zero. Nothing is counted before Start.
 */
namespace Drovan.Client.Match;

internal interface IConnectionChecker
{
    void Start();

    void CheckConnectionStatus();

    void ConfirmActionReceived();

    void ConfirmUserStatus();
}

/// <summary>Drops the connection when the match room has gone silent, so that reconnecting takes over.</summary>
internal sealed class ConnectionChecker(IGameServerMediator serverMediator) : IConnectionChecker
{
    public const int CHECK_TIME_SECONDS = 3;
    /// <summary>
    /// With a check every 3 seconds, the seventh comes after about 21 seconds of silence.
    /// </summary>
    public const int MAX_CHECKS_TO_DISCONNECT = 7;

    private bool isRunning;
    private int checkCount;

    public void Start()
    {
        isRunning = true;
        ResetCheckCount();
    }

    public void CheckConnectionStatus()
    {
        // The test is for equality, so one silence disconnects once: the eighth check passes 7 and
        // does nothing until a reset starts the count again.
        if (isRunning && ++checkCount == MAX_CHECKS_TO_DISCONNECT)
            serverMediator.Disconnect(new DisconnectionReason(DisconnectionTypes.CONNECTION_CHECKER));
    }

    public void ConfirmActionReceived() => ResetCheckCount();

    public void ConfirmUserStatus() => ResetCheckCount();

    public void ResetCheckCount() => checkCount = 0;
}

internal sealed class OnActionAddedToBufferCommand(IConnectionChecker connectionChecker) : RawCommand
{
    protected override void Run() => connectionChecker.ConfirmActionReceived();
}

internal sealed class OnGameRequestConnectionStatusCommand(IConnectionChecker connectionChecker) : RawCommand
{
    protected override void Run() => connectionChecker.ConfirmUserStatus();
}
