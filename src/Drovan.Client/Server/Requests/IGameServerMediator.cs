namespace Drovan.Client.Server;

/// <summary>
/// How every feature reaches the server. Each adds its requests in its own part of this interface. A request that cannot go out
/// (not logged in, no joined room, a guest asking for what needs an account) is dropped without a trace.
/// </summary>
internal partial interface IGameServerMediator
{
    /// <summary>Why the connection last ended; none again after the next login.</summary>
    IDisconnectionReason? DisconnectionReason { get; }

    /// <summary>Why the latest attempt to connect failed, if it did.</summary>
    LinkFailure? ConnectionFailure { get; }

    User? MySelf { get; }

    void Reconnect();

    /// <summary>Does nothing, and keeps the earlier reason, when not connected.</summary>
    void Disconnect(IDisconnectionReason disconnectionReason);

    /// <summary>Disconnects quietly and for the rest of the run.</summary>
    void Destroy();

    bool isConnected();

    void UpdateDisconnectReason(IDisconnectionReason disconnectionReason);

    void ResetDisconnectReason();

    void SubmitGuestLogin();

    void SubmitLogin(ILoginInfo loginInfo);

    void SendBackgroundStatus(bool isOnBackground);

    void SendKeepConnectionAlive();

    void RequestServerDatetime();

    void UpdateUserVariable(string variableName, string value);

    bool IamPlayingOnlineMatch();

    bool isPlayerOnRoom(string username);

    User? FindPlayerOnRoom(string username);

    void OnExtensionResponse(ExtensionResponseEvent response);

    void OnObjectMessage(ObjectMessageEvent message);

    void DebugDisableSendExtensionMessages();

    void DebugEnableSendExtensionMessages();

    void DebugDisableReceiveExtensionMessages();

    void DebugEnableReceiveExtensionMessages();
}
