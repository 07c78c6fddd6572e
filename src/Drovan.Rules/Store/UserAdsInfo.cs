namespace Drovan.Rules.Store;

/// <summary>What the server knows of a player's engagement; it paces the interstitial adverts.</summary>
public sealed record UserAdsInfo
{
    public string userId { get; init; } = "";

    public bool isVip { get; init; }

    public int consecutiveLoginBonus { get; init; }

    public int matchesInAWeek { get; init; }

    public int realPaymentsInThreeMonths { get; init; }

    public int realPaymentsInTwelveMonths { get; init; }

    public int maxLevelGame { get; init; }
}
