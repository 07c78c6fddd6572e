namespace Drovan.Rules.Match;

/// <summary>Four cells in a row that hold pieces of one seat: the first cell and the step to each next one.</summary>
public readonly record struct WinningLine(int Seat, int Column, int Row, int ColumnStep, int RowStep)
{
    public (int Column, int Row) this[int place] => (Column + place * ColumnStep, Row + place * RowStep);
}

/// <summary>The rules of four-in-a-row. A board is 42 cells, column by column from the bottom up, each a seat index or empty.</summary>
public static class BoardRules
{
    public const int Columns = 7;
    public const int Rows = 6;
    public const int Cells = Columns * Rows;
    public const int LineLength = 4;
    public const int Empty = -1;

    private static readonly (int Column, int Row)[] Directions = [(1, 0), (0, 1), (1, 1), (1, -1)];

    public static int[] NewBoard() => [.. Enumerable.Repeat(Empty, Cells)];

    public static int IndexOf(int column, int row) => column * Rows + row;

    public static int OtherSeat(int seat) => 1 - seat;

    /// <summary>The seat that starts, for a raffle value from 0 to 1.</summary>
    public static int FirstSeat(float raffle) => raffle > 0.5f ? 0 : 1;

    public static bool IsOpen(ReadOnlySpan<int> board, int column) =>
        column is >= 0 and < Columns && board[IndexOf(column, Rows - 1)] == Empty;

    public static bool IsFull(ReadOnlySpan<int> board) => !board.Contains(Empty);

    /// <summary>Whether the cells can be a board: 42 of them, each empty or a seat's.</summary>
    public static bool IsBoard(ReadOnlySpan<int> cells) => cells.Length == Cells && !cells.ContainsAnyExceptInRange(Empty, 1);

    /// <returns>The row on which the piece landed, or -1 when the column is full.</returns>
    public static int Drop(Span<int> board, int column, int seat)
    {
        var row = board.Slice(IndexOf(column, 0), Rows).IndexOf(Empty);
        if (row >= 0)
            board[IndexOf(column, row)] = seat;

        return row;
    }

    /// <summary>The first line on the board: horizontal before vertical, rising and falling ones, each from the bottom left.</summary>
    public static WinningLine? FindLine(ReadOnlySpan<int> board)
    {
        const int reach = LineLength - 1;
        foreach (var (columnStep, rowStep) in Directions)
        {
            var stride = IndexOf(columnStep, rowStep);
            var (firstRow, endRow) = rowStep < 0 ? (reach, Rows) : (0, Rows - reach * rowStep);
            for (var column = 0; column < Columns - reach * columnStep; column++)
            {
                for (var row = firstRow; row < endRow; row++)
                {
                    var cell = IndexOf(column, row);
                    var seat = board[cell];
                    if (seat != Empty && board[cell + stride] == seat
                        && board[cell + 2 * stride] == seat && board[cell + 3 * stride] == seat)
                    {
                        return new WinningLine(seat, column, row, columnStep, rowStep);
                    }
                }
            }
        }

        return null;
    }
}
