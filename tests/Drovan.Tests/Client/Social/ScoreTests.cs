/*
 * Checks how Score turns a zone and points into a level, and how the zone's curve gives level
 * minimums and the share still missing.
 */
using Drovan.Client.Social;

namespace Drovan.Tests.Client.Social;

public sealed class ScoreTests
{
    [Theory]
    [InlineData("drv", -1, 0)]
    [InlineData("drv", 99, 0)]
    [InlineData("drv", 100, 1)]
    [InlineData("", 9_870, 10)]
    [InlineData("game", 137_615, 30)]
    [InlineData("slm", 9_999, 0)]
    [InlineData("slm", 31_599, 1)]
    [InlineData("slm", 31_600, 2)]
    public void The_zone_chooses_the_curve(string zone, long points, int level) => Assert.Equal(level, new Score(zone, points).Level);

    [Theory]
    [InlineData("drv")]
    [InlineData("slm")]
    public void A_level_starts_exactly_at_its_minimum(string zone)
    {
        // The zero points do not matter; the score only serves to get the zone's curve.
        var curve = new Score(zone, 0).LevelCalculator();
        for (var level = 1; level <= 200; level++)
        {
            var minimum = curve.CalculateMinimumScoreToReachLevel(level);
            // One point less must still be the level before, which catches minimums that are
            // rounded off by one.
            Assert.Equal((level - 1, level), (new Score(zone, minimum - 1).Level, new Score(zone, minimum).Level));
        }
    }

    [Theory]
    [InlineData("drv", 100, 1)]
    [InlineData("drv", 262, 0.25)]
    [InlineData("slm", 26_200, 0.25)]
    public void The_percentage_is_what_is_still_missing(string zone, long points, float missing)
    {
        // With "slm", level 1 runs from 10,000 to 31,600 points. At 26,200 there are 5,400 of
        // 21,600 missing, which is 0.25.
        var score = new Score(zone, points);
        Assert.Equal(missing, score.LevelCalculator().PercentageToNextLevel(score), precision: 4);
    }
}
