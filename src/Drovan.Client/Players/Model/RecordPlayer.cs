namespace Drovan.Client.Players;

/// <summary>What every kind of player shares: it reads through a proxy and keeps nothing of the record itself.</summary>
internal abstract class RecordPlayer(PlayerDto record) : IPlayer
{
    public string Username => Proxy.Username;

    public string UserId => Proxy.UserId;

    public string ZoneAlias => Proxy.ZoneAlias;

    public IDevice Device => Proxy.Device;

    public ICoin Coin => Proxy.Coin;

    public virtual IScore Score => Proxy.Score;

    public IScore SlotsScore => Proxy.SlotsScore;

    public virtual IAvatar Avatar => Proxy.Avatar;

    public ILocation Location => Proxy.Location;

    public List<RankingMedal> RankingMedals => Proxy.RankingMedals;

    protected IPlayerProxy Proxy { get; set; } = new PlayerProxy(record);

    public bool IsVip() => Proxy.VipStatus.IsEnable();

    public bool IsPremium() => Proxy.VipStatus.IsPremiumEnable();

    public bool IsIosVip() => Proxy.VipStatus.IsIosVipEnable();

    public bool IsAnySubscriptionEnabled() => IsVip();

    public virtual void IncreaseScore(long amount) => Proxy.Score = Proxy.Score.IncreaseScore(amount);

    public virtual bool IsOnline() => Proxy.PlayerStatus.IsOnline();

    public virtual IPlayerStatus PlayerStatus() => Proxy.PlayerStatus;

    public bool Equals(IPlayer? player) => player?.Username == Username;
}

/// <summary>Another player, as shown in lists, profiles and chats.</summary>
internal sealed class Player(PlayerDto record) : RecordPlayer(record);
