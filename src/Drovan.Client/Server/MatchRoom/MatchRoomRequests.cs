/*
 * Messages about the match in play leave through here. Most go to the room through SendToRoom as a
 * code, some with a request object. The four that carry a game action go through SendAction, which
 * joins the action to the match status that came just before it. SendOptionalAction stands apart:
 * it hands an object message to the connector and can also raise the same message on this client.
 */
using Drovan.Rules.Match;

namespace Drovan.Client.Server;

internal partial interface IGameServerMediator
{
    /// <summary>False once the room was left, also when the same match has been joined again since.</summary>
    bool IsInRoom(Room room);

    void RequestInitialAction();

    void SendGameAction(ResyncStatus resyncStatus);

    void SendRequestSimulateAction(ResyncStatus resyncStatus);

    void SendRequestPublicAction(ResyncStatus resyncStatus);

    void SendRequestPrivateAction(ResyncStatus resyncStatus);

    void SendOptionalAction(IAction action, bool sendToMySelf);

    /// <summary>
    /// The answer is handled by OnLostActionsCommad, which puts the missing actions into the
    /// buffer.
    /// </summary>
    void RequestLostActions(int lastBufferActionId);

    void RequestMatchStatus();

    void SendMatchStatus(WireObject status);

    /// <summary>
    /// Answers the room's ping; OnRequestConnectionStatusCommand calls it.
    /// </summary>
    void SendConnectionStatus();

    void RequestProposeDraw();

    void RequestProposeNpcDraw(DrawNpcProposeRequest request);

    void RequestAcceptDraw();

    void RequestRejectDraw();

    void RequestMatchResult(MatchResultRequest request);

    void RequestQuitMatch();

    void RequestMatchCheat();
}

internal sealed partial class GameServerMediator
{
    /// <summary>
    /// Both conditions are needed: an online match is being played, and the room joined now is the
    /// given one. OnJoinRoomCommand asks this when its launch delay has passed, so that a room left
    /// meanwhile is not launched.
    /// </summary>
    public bool IsInRoom(Room room) => IamPlayingOnlineMatch() && JoinedRoom == room;

    public void RequestInitialAction() => SendToRoom(ExtensionRequestTypes.GAME_INITIAL_ACTION_REQUEST);

    public void SendGameAction(ResyncStatus resyncStatus) => SendAction(ExtensionRequestTypes.GAME_ACTION, resyncStatus);

    public void SendRequestSimulateAction(ResyncStatus resyncStatus) => SendAction(ExtensionRequestTypes.GAME_SIMULATE_ACTION, resyncStatus);

    public void SendRequestPublicAction(ResyncStatus resyncStatus) => SendAction(ExtensionRequestTypes.GAME_SERVER_ACTION, resyncStatus);

    /// <summary>
    /// Shares its code with SendRequestPublicAction, so the flag inside the action is what tells
    /// the two apart.
    /// </summary>
    public void SendRequestPrivateAction(ResyncStatus resyncStatus) =>
        SendAction(ExtensionRequestTypes.GAME_SERVER_ACTION, resyncStatus, isPublic: false);

    /// <summary>
    /// The action is converted once, so the room and this client receive the same message. The two
    /// deliveries are independent: outside an online match nothing is sent, yet sendToMySelf still
    /// raises the message here.
    /// </summary>
    public void SendOptionalAction(IAction action, bool sendToMySelf)
    {
        var message = ToWire(action);
        if (IamPlayingOnlineMatch())
            connector.Send(new ObjectMessageRequest(message));
        if (sendToMySelf)
            RaiseObjectMessage(message);
    }

    public void RequestLostActions(int lastBufferActionId) =>
        SendToRoom(ExtensionRequestTypes.GAME_REQUEST_LOST_ACTIONS, new RequestLostAction { lastBufferActionId = lastBufferActionId });

    public void RequestMatchStatus() => SendToRoom(ExtensionRequestTypes.REQUEST_MATCH_STATUS);

    /// <summary>
    /// Expects a status already in wire form, whereas SendAction converts the status it is given.
    /// </summary>
    public void SendMatchStatus(WireObject status) => SendToRoom(ExtensionRequestTypes.RESPONSE_MATCH_STATUS, status);

    public void SendConnectionStatus() => SendToRoom(ExtensionRequestTypes.RESPONSE_CONNECTION_STATUS);

    public void RequestProposeDraw() => SendToRoom(ExtensionRequestTypes.DRAW_PROPOSE_REQUEST);

    public void RequestProposeNpcDraw(DrawNpcProposeRequest request) => SendToRoom(ExtensionRequestTypes.NPC_DRAW_PROPOSE_REQUEST, request);

    public void RequestAcceptDraw() => SendToRoom(ExtensionRequestTypes.DRAW_ACCEPT_REQUEST);

    public void RequestRejectDraw() => SendToRoom(ExtensionRequestTypes.DRAW_REJECT_REQUEST);

    public void RequestMatchResult(MatchResultRequest request) => SendToRoom(ExtensionRequestTypes.MATCH_RESULT_REQUEST, request);

    public void RequestQuitMatch() => SendToRoom(ExtensionRequestTypes.MATCH_QUIT_PLAYER);

    public void RequestMatchCheat() => SendToRoom(ExtensionRequestTypes.MATCH_CHEAT_REQUEST);

    /// <summary>
    /// Builds one object with two entries, the action and the status. The public flag is put inside
    /// the action's own wire object, not beside it, and stays true unless the caller says
    /// otherwise, as only SendRequestPrivateAction does.
    /// </summary>
    private void SendAction(string code, ResyncStatus pair, bool isPublic = true) => SendToRoom(code, new WireObject
    {
        [ActionBase.ACTION_ALIAS] = ToWire(pair.action).Put(ActionBase.ACTION_SERVER_ACTION_PUBLIC, isPublic),
        [ActionBase.MATCH_STATUS_ALIAS] = ToWire(pair.matchStatus),
    });
}
