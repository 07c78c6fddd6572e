/*
 * Stands between the game and the connector. Outgoing requests pass through SendToZone,
 * SendUnlessGuest or SendToRoom, and ToWire gives each record its wire form. Incoming extension
 * responses and object messages leave as core events through the dispatcher. Two debug switches
 * can silence extension requests and incoming messages separately, while logins and user variables
 * go straight to the connector. The class also keeps the reason for the last disconnection, which
 * the reconnection screen reads.
 */
namespace Drovan.Client.Server;

/// <summary>The core of the request facade: the connection, the joined room, and the ways of sending.</summary>
internal sealed partial class GameServerMediator(
    IEventDispatcher dispatcher,
    GameServerConnector connector,
    IWireSerializer wireSerializer,
    ISession session,
    IDeviceFactory deviceFactory,
    IEncripter encripter) : IGameServerMediator
{
    private readonly IEncripter encripter = encripter;
    private bool debugSendMessagesToExtension = true;
    private bool debugReceiveMessagesToExtension = true;

    public IDisconnectionReason? DisconnectionReason { get; private set; }

    public LinkFailure? ConnectionFailure => connector.ConnectionFailure;

    public User? MySelf => connector.MySelf;

    /// <summary>
    /// The first joined room, or null when there is no room manager or its list is empty.
    /// </summary>
    private Room? JoinedRoom => connector.RoomManager?.JoinedRooms is [var first, ..] ? first : null;

    public void Reconnect() => connector.Connect();

    public void Disconnect(IDisconnectionReason disconnectionReason)
    {
        // Without a connection the earlier reason stays: a late call cannot replace USER_LOGIN
        // with a reason of its own.
        if (!connector.IsConnected())
            return;
        // Set before the connection closes, so that code reacting to the loss already reads the
        // new reason.
        DisconnectionReason = disconnectionReason;
        connector.Disconnect();
    }

    public void Destroy() => connector.Destroy();

    public bool isConnected() => connector.IsConnected();

    /// <summary>
    /// Unlike Disconnect, this does not look at the connection, so a reason can still be recorded
    /// once the link is gone.
    /// </summary>
    public void UpdateDisconnectReason(IDisconnectionReason disconnectionReason) => DisconnectionReason = disconnectionReason;

    public void ResetDisconnectReason() => DisconnectionReason = null;

    public void SubmitGuestLogin() => SubmitLogin(new LoginInfo("", "", "", deviceFactory.create()));

    public void SubmitLogin(ILoginInfo loginInfo) => connector.SubmitLogin(loginInfo);

    public void SendBackgroundStatus(bool isOnBackground) =>
        SendToZone(isOnBackground ? ExtensionRequestTypes.PLAYER_ENTER_BACKGROUND : ExtensionRequestTypes.PLAYER_EXIT_BACKGROUND);

    public void SendKeepConnectionAlive() => SendToZone(ExtensionRequestTypes.KEEP_ALIVE);

    public void RequestServerDatetime() => SendToZone(ExtensionRequestTypes.SERVER_DATETIME_REQUEST);

    /// <summary>
    /// Bypasses SendToZone, so the debug switch for sending does not hold it back.
    /// </summary>
    public void UpdateUserVariable(string variableName, string value) =>
        connector.Send(new SetUserVariablesRequest(new WireObject { [variableName] = value }));

    public bool IamPlayingOnlineMatch() => connector.amIInARoom();

    public bool isPlayerOnRoom(string username) => FindPlayerOnRoom(username) is not null;

    public User? FindPlayerOnRoom(string username) => JoinedRoom?.GetUserByName(username);

    public void OnExtensionResponse(ExtensionResponseEvent response)
    {
        if (debugReceiveMessagesToExtension)
            dispatcher.Dispatch(CoreEvents.ON_EXTENSION_RESPONSE, new ExtensionResponse(response.Cmd, response.Params));
    }

    public void OnObjectMessage(ObjectMessageEvent message)
    {
        if (debugReceiveMessagesToExtension)
            RaiseObjectMessage(message.Message);
    }

    public void DebugDisableSendExtensionMessages() => debugSendMessagesToExtension = false;

    public void DebugEnableSendExtensionMessages() => debugSendMessagesToExtension = true;

    public void DebugDisableReceiveExtensionMessages() => debugReceiveMessagesToExtension = false;

    public void DebugEnableReceiveExtensionMessages() => debugReceiveMessagesToExtension = true;

    private void SendToZone(string code, object? record = null)
    {
        if (debugSendMessagesToExtension)
            connector.Send(new ExtensionRequest(code, ToWire(record)));
    }

    /// <summary>
    /// A dropped request leaves no trace: nothing is thrown, returned or dispatched.
    /// </summary>
    private void SendUnlessGuest(string code, object? record = null)
    {
        if (!IsSessionPlayerGuest())
            SendToZone(code, record);
    }

    /// <summary>
    /// Does nothing when no room is joined. The room's id directs the request to that room;
    /// SendToZone leaves it out.
    /// </summary>
    private void SendToRoom(string code, object? record = null)
    {
        if (debugSendMessagesToExtension && JoinedRoom is { } room)
            connector.Send(new ExtensionRequest(code, ToWire(record), room.Id));
    }

    /// <summary>
    /// An object message comes without a command of its own, so it is given GAME_OPTIONAL_ACTION
    /// and can be handled like any other extension response.
    /// </summary>
    private void RaiseObjectMessage(WireObject message) =>
        dispatcher.Dispatch(CoreEvents.ON_OBJECT_MESSAGE, new ExtensionResponse(ExtensionRequestTypes.GAME_OPTIONAL_ACTION, message));

    /// <summary>
    /// A finished wire object passes through unchanged and a self-writing record writes itself. All
    /// else goes to the serializer, including the null of a request without a record, since null
    /// matches neither type pattern.
    /// </summary>
    private WireObject ToWire(object? record) => record switch
    {
        WireObject ready => ready,
        IWireSerializable selfWriting => selfWriting.WireSerialize(),
        _ => wireSerializer.Serialize(record),
    };

    /// <summary>
    /// A missing session counts as a guest, which also keeps session.Player from being read without
    /// one.
    /// </summary>
    private bool IsSessionPlayerGuest() => !session.HasSession() || session.Player.IamGuest();

    /// <summary>
    /// Not the opposite of the check above: without a session that one is true and this one is
    /// false.
    /// </summary>
    private bool IsSessionPlayerRegisteredGuest() => session.HasSession() && session.Player.IamRegisteredGuest();
}
