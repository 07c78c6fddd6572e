/*
 * Tracks background state and network lag, and asks the mediator to disconnect when either calls
 * for it. StartWatching sets two repeating timers: one compares the time since the last lag update
 * with a limit, the other sends keep-alives. Background changes are reported from outside through
 * EnterBackground and ExitBackground, which tell the server about a change once, however often
 * they are called.
 */
namespace Drovan.Client.Server;

/// <summary>Drops a connection that has gone silent, or that would leave an opponent waiting for a player in the background.</summary>
internal sealed class SystemStatus(
    IGameServerMediator serverMediator,
    ISceneController sceneController,
    ISession session,
    IPlatformInfo platformInfo,
    GameHost host) : ISystemStatus
{
    private const int NETWORK_CHECKER_TIME_SECONDS = 5;
    /// <summary>
    /// Checked every 5 seconds, so silence is noticed after more than 7 and up to about 12 seconds.
    /// </summary>
    private const int MAX_NETWORK_LAG_IN_SECONDS = 7;
    private const int KEEP_ALIVE_MINUTES = 3;
    private const int BACKGROUND_DISCONNECTION_SECONDS_WEBGL = 30;

    /// <summary>The limit once meant for phones and tablets, which now disconnect at once.</summary>
    public const int BACKGROUND_DISCONNECTION_SECONDS_MOBILE = 15;

    private bool isOnBackground;
    private int lagMillis;
    /// <summary>
    /// A clock timestamp, not milliseconds; read it through SecondsSince.
    /// </summary>
    private long lastLagUpdate;
    private long onEnterBackgroundTime;

    [PostConstruct]
    public void StartWatching()
    {
        // Starts the count of silence now; left at 0, the timestamp could look long past at the
        // first check.
        UpdateNetworkLag(0);
        MyTimer.setInterval(CheckNetwork, NETWORK_CHECKER_TIME_SECONDS * 1000, persistent: true);
        MyTimer.setInterval(serverMediator.SendKeepConnectionAlive, KEEP_ALIVE_MINUTES * 60_000, persistent: true);
    }

    public bool IsOnBackground() => isOnBackground;

    public int NetworkLagMillis() => lagMillis;

    public int NetworkLagSeconds() => lagMillis / 1000;

    public void UpdateNetworkLag(int millis)
    {
        lagMillis = millis;
        lastLagUpdate = host.Clock.GetTimestamp();
    }

    public void EnterBackground()
    {
        if (!isOnBackground)
        {
            onEnterBackgroundTime = host.Clock.GetTimestamp();
            isOnBackground = true;
            serverMediator.SendBackgroundStatus(true);
        }

        // Evaluated on each call, not just on entering: outside mobile the first call sees almost
        // no elapsed time, so it takes a repeated report after more than 30 seconds to disconnect.
        var isInMatch = serverMediator.IamPlayingOnlineMatch();
        var keepsOthersWaiting = platformInfo.IsMobile()
            ? isInMatch || sceneController.IsCurrentScene(SceneController.LIMBO_SCENE_NAME)
            : isInMatch && SecondsSince(onEnterBackgroundTime) > BACKGROUND_DISCONNECTION_SECONDS_WEBGL;
        if (keepsOthersWaiting)
            Disconnect(DisconnectionTypes.APPLICATION_ON_BACKGROUND_TIMEOUT);
    }

    public void ExitBackground()
    {
        if (!isOnBackground)
            return;
        isOnBackground = false;
        serverMediator.SendBackgroundStatus(false);
    }

    public void ForceDisconnectoBackground() => Disconnect(DisconnectionTypes.USER_LOGIN);

    public void ForceDisconnectionGameError() => Disconnect(DisconnectionTypes.GAME_ERROR);

    private void CheckNetwork()
    {
        // On the way to the reconnection scene, without a session or for a guest, a silent link is
        // left alone. HasSession is tested before session.Player is read.
        if (sceneController.SceneChangeInfo.NextScene == SceneController.RESCONNECTION_SCENE_NAME || !session.HasSession() || session.Player.IamGuest())
            return;
        if (SecondsSince(lastLagUpdate) > MAX_NETWORK_LAG_IN_SECONDS)
            Disconnect(DisconnectionTypes.APPLICATION_NETWORK_ERROR);
    }

    private double SecondsSince(long timestamp) => host.Clock.GetElapsedTime(timestamp).TotalSeconds;

    private void Disconnect(string reason) => serverMediator.Disconnect(new DisconnectionReason(reason));
}
