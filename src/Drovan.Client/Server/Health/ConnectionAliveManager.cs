namespace Drovan.Client.Server;

internal interface IConnectionAliveManager
{
    void Start();

    void Stop();

    void NotifyRequestSentToServer();

    void NotifyUserInteraction();
}

/// <summary>Sends a keep-alive when the client has sent nothing for over ten minutes.</summary>
internal sealed class ConnectionAliveManager(IGameServerMediator serverMediator, ISystemStatus systemStatus) : IConnectionAliveManager
{
    private const int TIME_TO_CHECK = 60_000;
    private const int MINUTES_TO_SEND_KEEP_ALIVE = 10;

    /// <summary>How long a player may stay idle; the game does not disconnect idle players.</summary>
    public const int MINUTES_TO_INACTIVITY = 15;

    private int timerId = -1;
    private int serverInactivityCount;

    public bool isRunning { get; private set; }

    public bool isThereUserInteraction { get; private set; }

    public void Start()
    {
        isRunning = true;
        MyTimer.clearInterval(timerId);
        timerId = MyTimer.setInterval(Check, TIME_TO_CHECK, persistent: true);
        NotifyUserInteraction();
    }

    public void Stop()
    {
        isRunning = false;
        MyTimer.clearInterval(timerId);
    }

    public void NotifyRequestSentToServer() => serverInactivityCount = 0;

    public void NotifyUserInteraction() => isThereUserInteraction = true;

    // Only a request that really goes out resets the count, so a dropped keep-alive is tried again a minute later.
    private void Check()
    {
        if (++serverInactivityCount > MINUTES_TO_SEND_KEEP_ALIVE && !systemStatus.IsOnBackground())
            serverMediator.SendKeepConnectionAlive();
    }
}
