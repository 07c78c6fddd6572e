namespace Drovan.Client.Server;

/// <summary>The socket is open and nobody is logged in on it yet: logs in as whoever was playing, or was stored.</summary>
internal sealed class OnConnectionCommand(
    IGameServerMediator serverMediator,
    IConnectionAliveManager connectionAliveManager,
    ISession session,
    ILogin login,
    IPlayerLoginDtoRepository storedLogins) : RawCommand
{
    protected override void Run()
    {
        storedLogins.RemoveGuest();
        MyTimer.setTimeout(LogIn, 0, persistent: true);
    }

    private void LogIn()
    {
        connectionAliveManager.Start();
        if (!session.HasSession() && storedLogins.Find() is { } stored)
            login.SubmitSessionTokenLogin(stored.username, stored.sessionToken);
        else if (session.HasSession() && !session.Player.IamGuest())
            login.SubmitSessionTokenLogin(session.Player.Username, session.Player.SessionToken.Token);
        else
            serverMediator.SubmitGuestLogin();
    }
}

/// <summary>Leads to the reconnection scene, which shows later failures itself.</summary>
internal sealed class OnConnectionFailCommand(IGameServerMediator serverMediator, ISceneController sceneController) : RawCommand
{
    private const int DelayMillis = 25;

    protected override void Run() => MyTimer.setTimeout(LeaveScene, DelayMillis, persistent: true);

    private void LeaveScene()
    {
        if (sceneController.IsCurrentScene(SceneController.RESCONNECTION_SCENE_NAME))
            return;
        serverMediator.UpdateDisconnectReason(new DisconnectionReason(DisconnectionTypes.CONNECTION_FAIL));
        sceneController.GoToReconnecting();
    }
}

/// <summary>Leads to the reconnection scene with whatever reason was recorded before the loss.</summary>
internal sealed class OnConnectionLostCommand(
    ISceneController sceneController,
    IConnectionAliveManager connectionAliveManager,
    IChatManager chatManager,
    IChallengeManager challengeManager) : RawCommand
{
    protected override void Run()
    {
        chatManager.ClearAllChats();
        challengeManager.ClearAllChallenges();
        sceneController.GoToReconnecting();
        connectionAliveManager.Stop();
    }
}

/// <summary>Records why the server is about to close the connection.</summary>
internal sealed class OnServerDisconnectReasonResponseCommand(IGameServerMediator serverMediator)
    : ResponseCommand<DisconnectionReasonResponse>
{
    protected override void Run(DisconnectionReasonResponse response) => serverMediator.UpdateDisconnectReason(response);
}

/// <summary>No match starts during maintenance: leaves the waiting room and has the banner shown.</summary>
internal sealed class ServerUnderMaintenanceResponseCommand(ISceneController sceneController) : RawCommand
{
    protected override void Run()
    {
        if (sceneController.IsCurrentScene(SceneController.LIMBO_SCENE_NAME))
            sceneController.GoToHome(null);
        Dispatcher.Dispatch(CoreEvents.SERVER_UNDER_MAINTENANCE);
    }
}
