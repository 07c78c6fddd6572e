namespace Drovan.Client.Social;

internal interface IUserRanking
{
    string UserId { get; }

    long TotalRanking { get; }

    long MonthRanking { get; }

    long FriendsRanking { get; }

    long CountryRanking { get; }
}

/// <summary>A player's position in each table, counted from 1; negative in a table that does not list them.</summary>
internal sealed record UserRanking(string UserId, long TotalRanking, long MonthRanking, long FriendsRanking, long CountryRanking)
    : IUserRanking;

/// <summary>Someone's wait for a player's positions.</summary>
internal sealed class RankingBufferRequest(IPlayer player, RankingCallback callback)
{
    public IPlayer Player => player;

    public bool Matches(IUserRanking userRanking) => userRanking.UserId == player.UserId;

    public void InvokeIfMatches(IUserRanking userRanking)
    {
        if (Matches(userRanking))
            callback(userRanking);
    }
}
