namespace Drovan.Client.Social;

internal interface IBlockedPlayers
{
    string UserId { get; }

    /// <summary>The live list: changing it changes who is blocked.</summary>
    List<string> BlockedIds { get; }

    bool IsBlocked(IPlayer player);
}

/// <summary>One user's block list. Keeps the list it is given.</summary>
internal sealed class BlockedPlayers(List<string>? blockedIds, string userId) : IBlockedPlayers
{
    public string UserId => userId;

    public List<string> BlockedIds { get; } = blockedIds ?? [];

    public bool IsBlocked(IPlayer player) => BlockedIds.Contains(player.UserId);
}
