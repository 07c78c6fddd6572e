namespace Drovan.Client.Players;

/// <summary>The sender of the staff's chat messages.</summary>
internal sealed class SystemPlayer : IPlayer
{
    public const string NAME = "VELMORA STAFF";

    public string Username => NAME;

    public string UserId => "";

    public string ZoneAlias => "";

    public IDevice Device => new DeviceFactory().createFromType("web_gl");

    public ICoin Coin => new Coin(0);

    public IScore Score => new Score("", 0);

    public IScore SlotsScore => new Score("", 0);

    public IAvatar? Avatar => null;

    public ILocation Location => new Location("");

    public List<RankingMedal> RankingMedals => [];

    public ISex Sex => new UndefinedSex();

    public bool IsVip() => false;

    public bool IsPremium() => false;

    public bool IsIosVip() => false;

    public bool IsAnySubscriptionEnabled() => false;

    public void IncreaseScore(long amount) { }

    public bool IsOnline() => true;

    public IPlayerStatus PlayerStatus() => new PlayerStatus(PlayerStatusType.OFFLINE);

    public bool Equals(IPlayer? player) => player?.Username == NAME;
}
