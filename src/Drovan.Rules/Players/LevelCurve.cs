namespace Drovan.Rules.Players;

/// <summary>Turns points into levels. The slot machines use the same curve on a hundredth of their points.</summary>
public static class LevelCurve
{
    public const string SlotsZone = "slm";
    public const int SlotsPointsPerGamePoint = 100;

    public static int LevelOf(long points) =>
        points <= 0 ? 0 : (int)Math.Max(Math.Floor((Math.Pow(points * 12.0, 0.4) - 7.0) / 10.0), 0.0);

    public static long MinimumPoints(int level) => level == 0 ? 0 : (long)Math.Ceiling(Math.Pow(10.0 * level + 7.0, 2.5) / 12.0);

    public static int SlotsLevelOf(long points) => LevelOf(points / SlotsPointsPerGamePoint);

    public static long SlotsMinimumPoints(int level) => SlotsPointsPerGamePoint * MinimumPoints(level);
}
