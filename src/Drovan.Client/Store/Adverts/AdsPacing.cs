namespace Drovan.Client.Store;

/// <summary>When an interstitial is due: the more a player plays and the less they pay, the more often.</summary>
internal static class AdsPacing
{
    private const int NeverUpToEngagement = 10;
    private const int FirstAdvertAboveEngagement = 50;
    private const int FirstAdvertPercent = 33;
    private const int ShortestGapSeconds = 600;

    /// <summary>From 0 to 100.</summary>
    public static int Engagement(UserAdsInfo info, int level)
    {
        var habit = Math.Pow(Math.Clamp(info.matchesInAWeek, 1, 20), 1.0 / 3) * Math.Sqrt(Math.Clamp(info.consecutiveLoginBonus, 1, 5));
        var payments = (float)info.realPaymentsInThreeMonths + info.realPaymentsInTwelveMonths;
        return Math.Clamp((int)(Math.Max(2.5, habit) * Math.Clamp(level, 0, 25) / (payments + 1)), 0, 100);
    }

    public static TimeSpan MinimumGap(int engagement) =>
        TimeSpan.FromSeconds(MathF.Round((float)(ShortestGapSeconds / Math.Pow(engagement / 100.0, 0.7))));

    /// <param name="draw">A random number from 0 to 99.</param>
    public static bool IsDue(int engagement, int draw, int adsShown, TimeSpan sinceLastVideo) =>
        engagement > NeverUpToEngagement
        && ((draw < FirstAdvertPercent && adsShown == 0 && engagement > FirstAdvertAboveEngagement)
            || sinceLastVideo > MinimumGap(engagement));
}
