/*
 * Sends the six challenge messages to the server: asking a player, a custom challenge, a rematch,
 * and the answers that confirm, reject or decline. Each method pairs its request record with one
 * request type and hands both to SendUnlessGuest, so the guest rule sits in one place; using
 * another sender here would bypass it.
 */
using Drovan.Rules.Match;

namespace Drovan.Client.Server;

internal partial interface IGameServerMediator
{
    void RequestChallengePlayer(ChallengePlayerRequest request);

    void RequestChallengeCustom(ChallengePlayerRequest request);

    void RequestChallengeRematch(ChallengeRematchRequest request);

    void RequestChallengeConfirm(ChallengeConfirmRequest request);

    void RequestChallengeReject(ChallengeRejectRequest request);

    void RequestNotAcceptRematch(NotAcceptRematchRequest request);
}

/// <summary>Guests cannot challenge: their requests are dropped here.</summary>
internal sealed partial class GameServerMediator
{
    public void RequestChallengePlayer(ChallengePlayerRequest request) =>
        SendUnlessGuest(ExtensionRequestTypes.CHALLENGE_PLAYER_REQUEST, request);

    /// <summary>
    /// Takes the same record as RequestChallengePlayer, so the record's type does not tell the two
    /// apart; the request type does.
    /// </summary>
    public void RequestChallengeCustom(ChallengePlayerRequest request) =>
        SendUnlessGuest(ExtensionRequestTypes.CHALLENGE_CUSTOM_REQUEST, request);

    public void RequestChallengeRematch(ChallengeRematchRequest request) =>
        SendUnlessGuest(ExtensionRequestTypes.CHALLENGE_REMATCH_REQUEST, request);

    public void RequestChallengeConfirm(ChallengeConfirmRequest request) =>
        SendUnlessGuest(ExtensionRequestTypes.CHALLENGE_CONFIRM_REQUEST, request);

    public void RequestChallengeReject(ChallengeRejectRequest request) =>
        SendUnlessGuest(ExtensionRequestTypes.CHALLENGE_REJECTED_REQUEST, request);

    public void RequestNotAcceptRematch(NotAcceptRematchRequest request) =>
        SendUnlessGuest(ExtensionRequestTypes.CHALLENGE_USER_NOT_ACCEPT_REMATCH_REQUEST, request);
}
