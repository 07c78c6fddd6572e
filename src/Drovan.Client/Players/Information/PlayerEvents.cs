namespace Drovan.Client.Players;

/// <summary>What the player cache tells its providers.</summary>
internal static class PlayerEvents
{
    public const string PLAYER_INFO_READY = "PLAYER_INFO_READY";
    public const string PLAYER_NAMES_MATCH_READY = "PLAYER_NAMES_MATCH_READY";
}

/// <summary>The players whose names match a search.</summary>
internal sealed record PlayerIdsNameMatchEvent(List<string> PlayerIds, string UsernameMatch);
