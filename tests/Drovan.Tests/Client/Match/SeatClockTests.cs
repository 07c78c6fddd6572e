using Drovan.Client.Match;

namespace Drovan.Tests.Client.Match;

public sealed class SeatClockTests
{
    /// <summary>Red below a fifth of the turn, blue from two fifths, and between them a blend that leans to red.</summary>
    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(0.2f, 0)]
    [InlineData(0.3f, 0.25f)]
    [InlineData(0.39f, 0.9025f)]
    [InlineData(0.4f, 1)]
    [InlineData(0.9f, 1)]
    public void The_clock_turns_from_blue_to_red_as_the_turn_runs_out(float left, float blue)
    {
        var seat = new GameSpriteView();
        var (calm, urgent) = (seat.blueTimerColor, seat.redTimerColor);

        var color = seat.ColorAt(left);

        Assert.Equal((urgent.R * (1 - blue)) + (calm.R * blue), color.R, 0.001f);
        Assert.Equal((urgent.G * (1 - blue)) + (calm.G * blue), color.G, 0.001f);
        Assert.Equal(1, color.A);
    }
}
