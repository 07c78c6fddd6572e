namespace Drovan.Client.Players;

/// <summary>Someone shown like a player who has no account: no id, no membership, always present.</summary>
internal abstract class StandInPlayer : IPlayer
{
    public abstract string Username { get; }

    public string UserId => "";

    public string ZoneAlias => "";

    public IDevice Device => new WebGLDevice();

    public ICoin Coin => new Coin(0);

    public abstract IScore Score { get; }

    public abstract IScore SlotsScore { get; }

    public abstract IAvatar? Avatar { get; }

    public abstract ILocation Location { get; }

    public List<RankingMedal> RankingMedals => [];

    public bool IsVip() => false;

    public bool IsPremium() => false;

    public bool IsIosVip() => false;

    public bool IsAnySubscriptionEnabled() => false;

    public void IncreaseScore(long amount) { }

    public bool IsOnline() => true;

    public abstract IPlayerStatus PlayerStatus();

    public abstract bool Equals(IPlayer? player);
}
