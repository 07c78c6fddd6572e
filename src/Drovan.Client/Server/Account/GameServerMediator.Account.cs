/*
 * Adds the account, status and match-entry requests to the game server mediator. Password,
 * settings and country changes go through SendUnlessGuest, while the rest go straight to
 * SendToZone. No method returns a result; the outcome of a password change or a player sync is
 * handled by its own response command.
 */
namespace Drovan.Client.Server;

internal partial interface IGameServerMediator
{
    void RequestChangePassword(ChangePasswordRequest request);

    void RequestSaveSettings(SettingsSaveRequest request);

    void RequestChangePlayerLocation(ChangeLocationRequest request);

    void RequestSyncSessionPlayer();

    void RequestUpdatePlayerStatus(UpdatePlayerStatusRequest request);

    void RequestEnterMatch();
}

internal sealed partial class GameServerMediator
{
    public void RequestChangePassword(ChangePasswordRequest request) =>
        SendUnlessGuest(ExtensionRequestTypes.CHANGE_PASSWORD_REQUEST, request);

    public void RequestSaveSettings(SettingsSaveRequest request) => SendUnlessGuest(ExtensionRequestTypes.SAVE_SETTINGS_REQUEST, request);

    public void RequestChangePlayerLocation(ChangeLocationRequest request) =>
        SendUnlessGuest(ExtensionRequestTypes.CHANGE_PLAYER_COUNTRY_REQUEST, request);

    /// <summary>
    /// Makes no guest check here; SyncSessionPlayerResponseCommand ignores the answer if the
    /// session has ended or belongs to a guest by then.
    /// </summary>
    public void RequestSyncSessionPlayer() => SendToZone(ExtensionRequestTypes.SYNC_SESSION_PLAYER_REQUEST);

    public void RequestUpdatePlayerStatus(UpdatePlayerStatusRequest request) =>
        SendToZone(ExtensionRequestTypes.UPDATE_PLAYER_STATUS_REQUEST, request);

    public void RequestEnterMatch() => SendToZone(ExtensionRequestTypes.REQUEST_ENTER_MATCH);
}
