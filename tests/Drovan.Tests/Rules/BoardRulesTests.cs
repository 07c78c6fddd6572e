/*
 * Checks line finding on boards built by dropping pieces, and the rounding of points and coins in
 * a settlement.
 */
using Drovan.Rules.Match;

namespace Drovan.Tests.Rules;

public sealed class BoardRulesTests
{
    /// <summary>
    /// In the second case one seat holds the top three cells of column 0 and the bottom cell of
    /// column 1, which must not join into a line.
    /// </summary>
    [Theory]
    [InlineData("3344556", "30 40 50 60")]
    [InlineData("1000060506", null)]
    [InlineData("6060606", "60 61 62 63")]
    [InlineData("01122323363", "00 11 22 33")]
    [InlineData("32211010060", "03 12 21 30")]
    public void A_line_is_found_in_every_direction_and_named_from_its_left_end(string moves, string? cells)
    {
        var board = BoardRules.NewBoard();
        foreach (var (index, column) in moves.Index())
            BoardRules.Drop(board, column - '0', index % 2);

        // Each cell reads as column then row, with row 0 at the bottom.
        var found = BoardRules.FindLine(board) is { } line ? Enumerable.Range(0, 4).Select(n => $"{line[n].Column}{line[n].Row}") : null;

        Assert.Equal(cells?.Split(' '), found);
    }

    /// <summary>
    /// Half of 375 coins is 187.5, yet the draw pays 188: the commission loses its fraction, so the
    /// player gains it.
    /// </summary>
    [Theory]
    [InlineData(250, false, 200, 375)]
    [InlineData(250, true, 80, 188)]
    [InlineData(50, false, 0, 75)]
    public void Fractions_of_points_and_of_the_commission_are_dropped(int bet, bool isDraw, int points, int coins)
    {
        Assert.Equal(points, Settlement.Points(bet, 2, isCouples: false, isDraw, position: 0));
        Assert.Equal(coins, Settlement.FirstPositionCoins(bet, 2, isCouples: false, isDraw));
    }
}
