namespace Drovan.Rules.Match;

/// <summary>
/// Chooses the column for a seat that nobody plays: from two opening tables at first, then by a search of five plies.
/// The search plays and takes back its moves on one private board, and allocates nothing. One instance serves one thread.
/// </summary>
/// <param name="random">The tosses and the noise: the server's own, for the seats whose moves it decides.</param>
public sealed class ComputerPlayer(Random random)
{
    public const int RECURRENCE = 4;

    private const int CentreColumn = 3;
    private const float LowestValue = -100_000;
    private const int WinValue = 1000;
    private const int WinCostPerRow = 10;
    private const int ThreeValue = 7;
    private const int PiecesBeforeHeuristic = 6;
    private const float NoiseReach = 0.01f;
    private const int TossRange = 100;
    private const int TossForLastTie = 50;

    // The private board has a wall above each column and at both sides. Every test walks outwards from a piece and stops at a wall.
    private const int Up = 1;
    private const int Right = BoardRules.Rows + 1;
    private const int Margin = 2 * Right;
    private const int Wall = -2;

    private static readonly int[] SidewaysSteps = [Right, Right + Up, Right - Up];
    private static readonly float[] ColumnBias = [0.03f, 0.04f, 0.05f, 0.06f, 0.05f, 0.04f, 0.03f];
    private static readonly (int Column, int Percent)[] FirstOpening = [(3, 45), (2, 25), (4, 20), (5, 10)];
    private static readonly (int Column, int Percent)[] SecondOpening = [(3, 25), (2, 15), (4, 15), (1, 15), (5, 15), (0, 8), (6, 7)];

    /// <summary>What the heuristic is divided by at each level: the further ahead a move lies, the less it counts.</summary>
    private static readonly float[] Damping = [.. Enumerable.Range(0, RECURRENCE + 1).Select(n => (float)Math.Pow(1.2f, RECURRENCE - n))];

    private readonly int[] cells = [.. Enumerable.Repeat(Wall, Margin + (BoardRules.Columns * Right) + Margin)];
    private readonly int[] heights = new int[BoardRules.Columns];

    /// <summary>On the real board; the moves being tried do not count.</summary>
    private int pieces;

    /// <returns>-1 when no column is open.</returns>
    public int CPUMove(ReadOnlySpan<int> board, int playerIndex)
    {
        var toss = random.Next(TossRange);
        Load(board);
        var opening = pieces switch
        {
            1 or 2 => Pick(FirstOpening, toss),
            >= 3 when heights[CentreColumn] == pieces => Pick(SecondOpening, toss),
            _ => -1,
        };
        return BoardRules.IsOpen(board, opening) ? opening : Search(playerIndex, takesLastTie: toss >= TossForLastTie);
    }

    /// <summary>What playing an open column is worth, looking this many plies further.</summary>
    public float PointsByMove(ReadOnlySpan<int> board, int playerId, int column, int recurrence)
    {
        Load(board);
        return PointsByMove(playerId, column, recurrence);
    }

    /// <summary>The threats made by the top piece of a column.</summary>
    public int PointsThisMove(ReadOnlySpan<int> board, int column)
    {
        Load(board);
        var row = heights[column] - 1;
        return Threats(CellAt(column, row), row);
    }

    public float RandF(float minimum, float maximum) => (float)((random.NextDouble() * (maximum - minimum)) + minimum);

    private static int CellAt(int column, int row) => Margin + (column * Right) + row;

    private static int Pick((int Column, int Percent)[] table, int toss)
    {
        var entry = 0;
        while (toss >= table[entry].Percent)
            toss -= table[entry++].Percent;
        return table[entry].Column;
    }

    private static int One(bool holds) => holds ? 1 : 0;

    private void Load(ReadOnlySpan<int> board)
    {
        pieces = 0;
        for (var column = 0; column < BoardRules.Columns; column++)
        {
            var stack = board.Slice(BoardRules.IndexOf(column, 0), BoardRules.Rows);
            stack.CopyTo(cells.AsSpan(CellAt(column, 0)));
            heights[column] = BoardRules.Rows - stack.Count(BoardRules.Empty);
            pieces += heights[column];
        }
    }

    private int Search(int player, bool takesLastTie)
    {
        var (best, result) = (LowestValue, -1);
        for (var column = 0; column < BoardRules.Columns; column++)
        {
            if (heights[column] == BoardRules.Rows)
                continue;
            var value = PointsByMove(player, column, RECURRENCE);
            if (value > best || (value == best && takesLastTie))
                (best, result) = (value, column);
        }

        return result;
    }

    private float PointsByMove(int player, int column, int recurrence)
    {
        var row = heights[column]++;
        var cell = CellAt(column, row);
        cells[cell] = player;

        float value;
        if (Wins(cell))
        {
            value = WinValue - (WinCostPerRow * row);
        }
        else
        {
            var reply = recurrence == 0 ? 0 : BestReply(BoardRules.OtherSeat(player), recurrence - 1);
            var heuristic = pieces < PiecesBeforeHeuristic ? 0 : MathF.Round(Threats(cell, row) / Damping[recurrence]);
            var noise = column == CentreColumn ? 0 : RandF(-NoiseReach, NoiseReach);
            value = heuristic + (recurrence / 1000f) + ColumnBias[column] + noise - reply;
        }

        cells[cell] = BoardRules.Empty;
        heights[column]--;
        return value;
    }

    /// <summary>On a full board there is no reply: a draw, worth nothing to either side.</summary>
    private float BestReply(int player, int recurrence)
    {
        var best = LowestValue;
        for (var column = 0; column < BoardRules.Columns; column++)
        {
            if (heights[column] < BoardRules.Rows)
                best = Math.Max(best, PointsByMove(player, column, recurrence));
        }

        return best == LowestValue ? 0 : best;
    }

    private bool Wins(int cell)
    {
        const int Others = BoardRules.LineLength - 1;
        foreach (var step in SidewaysSteps)
        {
            if (Run(cell, step) + Run(cell, -step) >= Others)
                return true;
        }

        return Run(cell, -Up) >= Others;
    }

    /// <summary>How many pieces of the same owner follow a piece in one direction.</summary>
    private int Run(int cell, int step)
    {
        var length = 0;
        for (var next = cell + step; cells[next] == cells[cell]; next += step)
            length++;
        return length;
    }

    private int Threats(int cell, int row)
    {
        var score = Run(cell, -Up) switch
        {
            >= 2 when row < BoardRules.Rows - 1 => ThreeValue,
            >= 1 when row < BoardRules.Rows - 2 => 1,
            _ => 0,
        };
        foreach (var step in SidewaysSteps)
            score += LineThreats(cell, step);
        return score;
    }

    /// <summary>Three in a row score for each free end; a pair scores for each way in which it can still become four.</summary>
    private int LineThreats(int cell, int step)
    {
        var (back, ahead) = (Run(cell, -step), Run(cell, step));
        if (back + ahead == 0)
            return 0;

        var (before, after) = (cell - ((back + 1) * step), cell + ((ahead + 1) * step));
        var (freeBefore, freeAfter) = (IsFree(before), IsFree(after));
        return back + ahead >= 2
            ? ThreeValue * (One(freeBefore) + One(freeAfter))
            : One(freeBefore && IsFree(before - step)) + One(freeAfter && IsFree(after + step)) + One(freeBefore && freeAfter);
    }

    private bool IsFree(int cell) => cells[cell] == BoardRules.Empty;
}
