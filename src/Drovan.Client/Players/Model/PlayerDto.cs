namespace Drovan.Client.Players;

/// <summary>A player as the server describes them. An absent or null key keeps its default.</summary>
internal sealed class PlayerDto
{
    public string userId { get; set => field = value ?? ""; } = "";

    public string username { get; set => field = value ?? ""; } = "";

    public string zoneAlias { get; set => field = value ?? ""; } = "";

    public DeviceDto device { get; set => field = value ?? field; } = new();

    public CoinDto coin { get; set => field = value ?? field; } = new();

    public VipStatusDto vipStatus { get; set => field = value ?? field; } = new();

    public List<ScoreDto> scores { get; set => field = value ?? field; } = [];

    public AvatarDto avatar { get; set => field = value ?? field; } = new();

    public LocationDto location { get; set => field = value ?? field; } = new();

    public PlayerStatusDto playerStatus { get; set => field = value ?? field; } = new();

    public List<RankingMedal> rankingMedals { get; set => field = value ?? field; } = [];

    public SexDto sex { get; set => field = value ?? field; } = new();
}

/// <summary>The record of a visitor who has no account.</summary>
internal sealed class GuestPlayerDto
{
    public string username { get; set; } = "";

    public string zoneAlias { get; set; } = "";
}

internal sealed class VipStatusDto
{
    public bool vipEnable { get; set; }

    public bool premiumEnable { get; set; }

    public string iosSubscription { get; set; } = VipStatus.NONE_SUBSCRIPTION;
}

internal sealed class LocationDto
{
    public string countryCode { get; set; } = "";
}

internal sealed class PlayerStatusDto
{
    public string status { get; set; } = PlayerStatusType.OFFLINE;
}

internal sealed class SexDto
{
    public string sex { get; set; } = "undefined";
}

/// <summary>A medal won in a monthly ranking. The month is its English name.</summary>
internal sealed class RankingMedal
{
    public string? game { get; set; }

    public int year { get; set; }

    public string? month { get; set; }

    public string? medal { get; set; }

    public override string ToString() => $"[RankingMedal: game={game}, year={year}, month={month}, medal={medal}]";
}
