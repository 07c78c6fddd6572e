/*
 * Sets up the client's link to the game server: the reconnection scene, the shared services, the
 * commands for connection events and the views. One connector, made together with the module,
 * serves both as an injected service and as a view. Answers arrive in two steps: a general
 * response event runs OnExtensionResponseCommand, which raises the answer again under the name of
 * its code, and the command bound to that code then reads it.
 */
namespace Drovan.Client.Server;

/// <summary>The connection to the game server: making it, watching it, getting it back, and passing its answers on.</summary>
internal sealed class ServerModule : CoreModule
{
    /// <summary>
    /// Made by the field initializer, so it exists before LoadServices and CreateViews hand it out,
    /// whichever of them runs first.
    /// </summary>
    private readonly GameServerConnector connector = CreateGameServerConnector();

    /// <summary>Lives on its own object, which survives every scene load.</summary>
    private static GameServerConnector CreateGameServerConnector() => SceneObject.Create<GameServerConnector>("GameServer Connector");

    public override void LoadContent(SceneManager scenes, TemplateLibrary templates) =>
        scenes.Register(SceneController.RESCONNECTION_SCENE_NAME, ReconnectionLayout.Build);

    public override void LoadServices(CoreContext core)
    {
        core.Services.Value<IEncripter>(new Encripter(ClientSettings.Current.ScramblerKey), shared: true);
        core.Services.Shared<IServerConfig, ServerConfig>();
        core.Services.Shared<IWireSerializer, WireSerializer>();
        core.Services.Shared<IGameServerMediator, GameServerMediator>();
        core.Services.Shared<IConnectionAliveManager, ConnectionAliveManager>();
        core.Services.Shared<ISystemStatus, SystemStatus>();
        core.Services.Shared<IServerDatetimeProvider, ServerDatetimeProvider>();
        // Must be the instance that CreateViews returns; a second connector here would leave
        // services talking to one that is not in the scene.
        core.Services.Value(connector, shared: true);
        core.CreateAtStart<ISystemStatus>();
    }

    public override void LoadCommands(CoreContext core)
    {
        core.Commands.Bind<OnConnectionCommand>(CoreEvents.ON_CONNECTION);
        core.Commands.Bind<OnConnectionLostCommand>(CoreEvents.ON_CONNECTION_LOST);
        core.Commands.Bind<OnConnectionFailCommand>(CoreEvents.ON_CONNECTION_FAIL);
        core.Commands.Bind<OnExtensionResponseCommand>(CoreEvents.ON_EXTENSION_RESPONSE);
        core.BindResponse<OnServerDisconnectReasonResponseCommand>(ExtensionRequestTypes.SERVER_DISCONNECT_USER_RESPONSE);
        core.BindResponse<ServerUnderMaintenanceResponseCommand>(ExtensionRequestTypes.IS_SERVER_UNDER_MAINTENANCE_RESPONSE);
        core.BindResponse<OnServerDatetimeResponseCommand>(ExtensionRequestTypes.SERVER_DATETIME_RESPONSE);
    }

    public override IEnumerable<ISceneNode> CreateViews() => [connector, SceneObject.Create<SystemStatusView>("System Status")];
}
