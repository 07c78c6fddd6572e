namespace Drovan.Client.Players;

internal interface IOnlineChecker
{
    bool IsOnlineInGame(IPlayer player);
}

/// <summary>Tells whether a player is online in this very game.</summary>
internal sealed class OnlineChecker(IZoneConfiguration zone) : IOnlineChecker
{
    public bool IsOnlineInGame(IPlayer player) => player.ZoneAlias == zone.AppZone && player.IsOnline();
}
