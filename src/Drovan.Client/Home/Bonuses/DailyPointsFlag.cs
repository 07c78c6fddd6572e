using Drovan.Rules.Match;

namespace Drovan.Client.Home;

/// <summary>Holds the server's notice that the player has reached the day's limit of points, until it has been shown.</summary>
internal sealed class DailyPointsFlag
{
    private MaxDailyPointsReachedResponse? maxDailyPoints;

    public void PushMaxPointsReached(MaxDailyPointsReachedResponse notice) => maxDailyPoints = notice;

    public MaxDailyPointsReachedResponse? PullMaxPointsReached()
    {
        var notice = maxDailyPoints;
        Reset();
        return notice;
    }

    public bool HasDailyPointsReached() => maxDailyPoints is not null;

    public void Reset() => maxDailyPoints = null;
}
