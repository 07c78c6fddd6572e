/*
 * Checks which column ComputerPlayer chooses and the scores it gives to moves, on boards set up by
 * dropping pieces. Played lets the two seats take turns, while the scoring tests drop pieces
 * themselves so that one seat can have several in a row. The random source is seeded, so every
 * result can be repeated; tests of a choice run several seeds to show what chance may and may not
 * change.
 */
using Drovan.Rules.Match;

namespace Drovan.Tests.Rules;

public sealed class ComputerPlayerTests
{
    /// <summary>Plays the columns in turn, the first seat first.</summary>
    private static int[] Played(string columns)
    {
        var board = BoardRules.NewBoard();
        foreach (var (move, column) in columns.Index())
            BoardRules.Drop(board, column - '0', move % 2);
        return board;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void With_two_cells_left_it_takes_the_draw_rather_than_open_the_way_to_a_line(int seed)
    {
        var board = Played("5236343466611642421615411300052435550220");

        // Column 0 and column 3 have one free cell each; column 3 must be taken with every seed,
        // so chance may not decide here.
        Assert.Equal(3, new ComputerPlayer(new Random(seed)).CPUMove(board, playerIndex: 0));
    }

    [Fact]
    public void A_full_board_has_no_move_and_the_last_cell_is_worth_little()
    {
        var computer = new ComputerPlayer(new Random(1));
        var full = Played("010101101010232323323232454545545454666666");
        // One piece short of the full 42, with the free cell at the top of column 6.
        var lastCell = Played("01010110101023232332323245454554545466666");

        Assert.Equal(-1, computer.CPUMove(full, 1));
        Assert.InRange(computer.PointsByMove(lastCell, 0, 6, ComputerPlayer.RECURRENCE), -10, 10);
    }

    /// <param name="pieces">The first seat's pieces as their columns; 'x' is the other seat's next piece in column 0.</param>
    [Theory]
    [InlineData("123", 0, 1000)]
    [InlineData("xx000", 0, 950)]
    public void A_line_of_four_is_worth_a_thousand_less_ten_a_row(string pieces, int column, float value)
    {
        var board = BoardRules.NewBoard();
        foreach (var piece in pieces)
            BoardRules.Drop(board, piece == 'x' ? 0 : piece - '0', piece == 'x' ? 1 : 0);

        // The move is scored before it is on the board. "123" is completed in row 0 for 1000; in
        // "xx000" the fourth piece lands in row 5, so 1000 - 5 * 10 = 950.
        Assert.Equal(value, new ComputerPlayer(new Random(1)).PointsByMove(board, 0, column, ComputerPlayer.RECURRENCE));
    }

    [Theory]
    [InlineData("3", 3, 0)]
    [InlineData("34", 4, 3)]
    [InlineData("345", 5, 14)]
    public void A_piece_scores_for_the_runs_it_joins(string ownColumns, int last, int score)
    {
        var board = BoardRules.NewBoard();
        foreach (var column in ownColumns)
            BoardRules.Drop(board, column - '0', 0);

        // Here the piece has already been dropped, and last names its column. Alone it scores 0,
        // beside one of its own 3, and as the third in a row 14.
        Assert.Equal(score, new ComputerPlayer(new Random(1)).PointsThisMove(board, last));
    }

    [Theory]
    [InlineData("0", new[] { 2, 3, 4, 5 })]
    [InlineData("61", new[] { 2, 3, 4, 5 })]
    [InlineData("333", new[] { 0, 1, 2, 3, 4, 5, 6 })]
    public void The_first_moves_come_from_the_opening_tables(string columns, int[] offered)
    {
        // Two hundred seeds are enough for each offered column to turn up; the comparison fails
        // both when one is missing and when another appears.
        var chosen = Enumerable.Range(0, 200).Select(seed => new ComputerPlayer(new Random(seed)).CPUMove(Played(columns), columns.Length % 2))
            .ToHashSet();

        Assert.Equal(offered, chosen.Order());
    }

    [Fact]
    public void A_full_centre_column_named_by_the_opening_table_is_searched_past()
    {
        // Six pieces fill column 3 to the top, so the computer must choose among the other columns
        // whatever the seed.
        var board = Played("333333");

        var chosen = Enumerable.Range(0, 100).Select(seed => new ComputerPlayer(new Random(seed)).CPUMove(board, 0)).ToHashSet();

        Assert.DoesNotContain(3, chosen);
        Assert.All(chosen, column => Assert.True(BoardRules.IsOpen(board, column)));
    }
}
