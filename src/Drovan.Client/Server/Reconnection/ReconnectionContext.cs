namespace Drovan.Client.Server;

/// <summary>The root of the reconnection scene.</summary>
internal sealed class ReconnectionRootView : ContextViewBase<ReconnectionContext>;

/// <summary>The scene that says why the connection ended and tries to get it back.</summary>
internal sealed class ReconnectionContext : MVCSContextBase
{
    protected override void MapMediators() => Mediators.Map<ReconnectButtonView, ReconnectButtonMediator>();

    protected override void MapCommands()
    {
        Commands.Bind<ReconnectionStartCommand>(ContextEvent.START).Once();
        Commands.Bind<ReconnectingToGameServerCommand>(CoreEvents.CONNECTING);
        Commands.Bind<ReconnectingToGameServerFailCommand>(CoreEvents.ON_CONNECTION_FAIL);
    }
}
