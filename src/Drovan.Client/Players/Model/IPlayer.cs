namespace Drovan.Client.Players;

/// <summary>Anyone the client knows about. Two players are the same when their user names are.</summary>
internal interface IPlayer
{
    string Username { get; }

    string UserId { get; }

    string ZoneAlias { get; }

    IDevice Device { get; }

    ICoin Coin { get; }

    IScore Score { get; }

    IScore SlotsScore { get; }

    /// <summary>Absent only for the <see cref="SystemPlayer"/>.</summary>
    IAvatar? Avatar { get; }

    ILocation Location { get; }

    List<RankingMedal> RankingMedals { get; }

    bool IsVip();

    bool IsPremium();

    bool IsIosVip();

    bool IsAnySubscriptionEnabled();

    void IncreaseScore(long amount);

    bool IsOnline();

    IPlayerStatus PlayerStatus();

    bool Equals(IPlayer? player);
}
