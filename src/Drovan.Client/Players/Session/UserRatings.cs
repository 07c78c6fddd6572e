namespace Drovan.Client.Players;

/// <summary>In which app stores the player has rated the game.</summary>
internal sealed class UserRatings
{
    public const string RATED = "RATED";
    public const string NONE = "NONE";

    public string? googlePlayStatus { get; set; }

    public string? iosStatus { get; set; }

    public bool HasRateOnGooglePlay() => googlePlayStatus == RATED;

    public void RateOnGooglePlay() => googlePlayStatus = RATED;

    public bool HasRateOnIos() => iosStatus == RATED;

    public void RateOnIos() => iosStatus = RATED;
}
