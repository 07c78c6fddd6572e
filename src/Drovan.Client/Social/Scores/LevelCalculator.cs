/*
 * Turns points into levels and levels into points for two kinds of zone, both resting on
 * LevelCurve. A Score picks the calculator by its zone, and its Level property calls back into
 * CalculateLevel, so the level is worked out anew at each read.
 */
namespace Drovan.Client.Social;

internal interface ILevelCalculator
{
    int CalculateLevel(IScore score);

    long CalculateMinimumScoreToReachLevel(int level);

    /// <summary>The fraction of the level that is still missing; a level bar draws 1 minus this.</summary>
    float PercentageToNextLevel(IScore score);
}

/// <summary>Levels of the board game.</summary>
internal sealed class LevelCalculator : ILevelCalculator
{
    public int CalculateLevel(IScore score) => LevelCurve.LevelOf(score.Amount);

    public long CalculateMinimumScoreToReachLevel(int level) => LevelCurve.MinimumPoints(level);

    /// <summary>
    /// The result equals missing / span. With a level from 100 to 200 points and a score of 130,
    /// missing is 70 and span 100, so 1 - 30 / 100 gives 0.7.
    /// </summary>
    public float PercentageToNextLevel(IScore score)
    {
        float next = LevelCurve.MinimumPoints(score.Level + 1);
        var span = next - LevelCurve.MinimumPoints(score.Level);
        var missing = next - score.Amount;
        return 1 - (span - missing) / span;
    }
}

/// <summary>Levels of the slot machines. Refuses the score of any other zone.</summary>
internal sealed class SlotsLevelCalculator : ILevelCalculator
{
    public static void ValidateScore(IScore score)
    {
        if (score.ZoneAlias != LevelCurve.SlotsZone)
            throw new ArgumentException("Invalid Score: is not SlotsScore");
    }

    public int CalculateLevel(IScore score)
    {
        ValidateScore(score);
        return LevelCurve.SlotsLevelOf(score.Amount);
    }

    public long CalculateMinimumScoreToReachLevel(int level) => LevelCurve.SlotsMinimumPoints(level);

    public float PercentageToNextLevel(IScore score)
    {
        ValidateScore(score);
        // Kept in double until the end, so that large point totals are not rounded to float before
        // the subtraction.
        double next = LevelCurve.SlotsMinimumPoints(score.Level + 1);
        var span = next - LevelCurve.SlotsMinimumPoints(score.Level);
        return (float)((next - score.Amount) / span);
    }
}
