/*
 * Each public method hands one status to Update, which either drops it or stores it on the
 * session's player and then reports it to the server.
 */
namespace Drovan.Client.Players;

internal interface IPlayerStatusManager
{
    void UpdateIdleStatus();

    void UpdateOnlineMatchStatus();

    void UpdateOfflineMatchStatus();

    void UpdateSpectatorStatus();
}

/// <summary>Tells the server what the signed-in account is doing, whenever that changes.</summary>
internal sealed class PlayerStatusManager(ISession session, IGameServerMediator server) : IPlayerStatusManager
{
    public void UpdateIdleStatus() => Update(PlayerStatusType.IDLE);

    public void UpdateOnlineMatchStatus() => Update(PlayerStatusType.ONLINE_MATCH);

    public void UpdateOfflineMatchStatus() => Update(PlayerStatusType.OFFLINE_MATCH);

    public void UpdateSpectatorStatus() => Update(PlayerStatusType.SPECTATOR);

    private void Update(string status)
    {
        // Without a player, for a visitor, for a player not online or for an unchanged status
        // nothing is sent, so a second UpdateIdleStatus in a row is silent.
        if (session.Player is not { } player || player.IamGuest() || !player.IsOnline() || player.PlayerStatus().Status == status)
            return;
        player.UpdatePlayerStatus(new PlayerStatus(status));
        // Read back from the player, so the server hears what the player kept.
        server.RequestUpdatePlayerStatus(new UpdatePlayerStatusRequest(player.PlayerStatus().Status));
    }
}
