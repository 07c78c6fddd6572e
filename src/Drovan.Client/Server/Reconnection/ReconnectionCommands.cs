namespace Drovan.Client.Server;

/// <summary>Reconnects at once, unless that would throw the other device out or run into the same match error.</summary>
internal sealed class ReconnectionStartCommand(IGameServerMediator serverMediator, ISystemStatus systemStatus, IStateChanger stateChanger)
    : RawCommand
{
    protected override void Run()
    {
        stateChanger.ResetState();
        var mustWait = serverMediator.DisconnectionReason?.Reason is DisconnectionTypes.GAME_ERROR or DisconnectionTypes.USER_LOGIN;
        if (!mustWait && !systemStatus.IsOnBackground())
            serverMediator.Reconnect();
    }
}

/// <summary>Covers the screen while a connection is attempted.</summary>
internal sealed class ReconnectingToGameServerCommand(SceneTransitionService sceneTransitionService) : RawCommand
{
    protected override void Run() => sceneTransitionService.CloseAnimation();
}

/// <summary>Uncovers the screen after a failed attempt.</summary>
internal sealed class ReconnectingToGameServerFailCommand(SceneTransitionService sceneTransitionService) : RawCommand
{
    protected override void Run() => sceneTransitionService.OpenAnimation();
}
