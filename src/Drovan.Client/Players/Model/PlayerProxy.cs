namespace Drovan.Client.Players;

internal interface IPlayerProxy
{
    string Username { get; set; }

    string UserId { get; set; }

    string ZoneAlias { get; set; }

    IDevice Device { get; set; }

    ICoin Coin { get; set; }

    IScore Score { get; set; }

    IScore SlotsScore { get; set; }

    VipStatus VipStatus { get; set; }

    /// <summary>Changes to the avatar that is read reach the record; an avatar that is written is copied.</summary>
    IAvatar Avatar { get; set; }

    ILocation Location { get; set; }

    IPlayerStatus PlayerStatus { get; set; }

    List<RankingMedal> RankingMedals { get; }

    ISex Sex { get; }
}

/// <summary>Typed access to a player record. Whoever else holds the record sees every write.</summary>
internal sealed class PlayerProxy(PlayerDto record) : IPlayerProxy
{
    public string Username { get => record.username; set => record.username = value; }

    public string UserId { get => record.userId; set => record.userId = value; }

    public string ZoneAlias { get => record.zoneAlias; set => record.zoneAlias = value; }

    public IDevice Device { get => Devices.createFromType(record.device.type); set => record.device.type = value.Type; }

    public ICoin Coin { get => new Coin(record.coin.amount); set => record.coin.amount = value.Amount; }

    public IScore Score
    {
        get => FindScore(GameZone) is { } entry ? new Score(GameZone, entry.amount) : new Score("", 0);
        set => SetScore(GameZone, value.Amount);
    }

    public IScore SlotsScore
    {
        get => new Score(LevelCurve.SlotsZone, FindScore(LevelCurve.SlotsZone)?.amount ?? 0);
        set => SetScore(LevelCurve.SlotsZone, value.Amount);
    }

    public VipStatus VipStatus
    {
        get => record.vipStatus.iosSubscription == VipStatus.IOS_VIP_SUBSCRIPTION
            ? new VipStatus(record.vipStatus.iosSubscription)
            : new VipStatus(record.vipStatus.vipEnable, record.vipStatus.premiumEnable);
        set
        {
            record.vipStatus.vipEnable = value.IsEnable();
            record.vipStatus.premiumEnable = value.IsPremiumEnable();
        }
    }

    public IAvatar Avatar
    {
        get => new AvatarProxy(record.avatar);
        set => record.avatar = value is IAvatarProxy proxy
            ? Json.Deserialize<AvatarDto>(Json.Serialize(proxy.AvatarDto))!
            : throw new ArgumentException("[PlayerProxy] Trying to set avatar with no IAvatarProxy object");
    }

    public ILocation Location { get => new Location(record.location.countryCode); set => record.location.countryCode = value.CountryCode; }

    public IPlayerStatus PlayerStatus
    {
        get => new PlayerStatus(record.playerStatus.status);
        set => record.playerStatus = new PlayerStatusDto { status = value.Status };
    }

    public List<RankingMedal> RankingMedals => record.rankingMedals;

    public ISex Sex => record.sex.sex switch
    {
        "man" => new Man(),
        "woman" => new Woman(),
        _ => new UndefinedSex(),
    };

    private string GameZone => field ??= new ZoneConfiguration().AppZone;

    private DeviceFactory Devices => field ??= new DeviceFactory();

    private Serializer Json => field ??= new Serializer();

    private ScoreDto? FindScore(string zoneAlias) => record.scores.Find(entry => entry.zoneAlias == zoneAlias);

    private void SetScore(string zoneAlias, long amount)
    {
        if (FindScore(zoneAlias) is { } entry)
            entry.amount = amount;
        else
            record.scores.Add(new ScoreDto { zoneAlias = zoneAlias, amount = amount });
    }
}
