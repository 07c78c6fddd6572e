namespace Drovan.Rules.Slots;

/// <summary>The paths across the five reels that can win. Row 0 is the bottom one, row 2 the top.</summary>
public static class Paylines
{
    public const int Count = 30;
    public const int Reels = 5;
    public const int Rows = 3;

    /// <summary>How many number marks fit beside a row.</summary>
    private const int MarksARow = 5;

    private static readonly int[][] Paths =
    [
        [1, 1, 1, 1, 1], [2, 2, 2, 2, 2], [0, 0, 0, 0, 0], [2, 1, 0, 1, 2], [0, 1, 2, 1, 0],
        [1, 2, 2, 2, 1], [1, 0, 0, 0, 1], [2, 2, 1, 0, 0], [0, 0, 1, 2, 2], [1, 0, 1, 2, 1],
        [1, 2, 1, 0, 1], [2, 1, 1, 1, 2], [0, 1, 1, 1, 0], [2, 1, 2, 1, 2], [0, 1, 0, 1, 0],
        [1, 1, 2, 1, 1], [1, 1, 0, 1, 1], [2, 2, 0, 2, 2], [0, 0, 2, 0, 0], [2, 0, 0, 0, 2],
        [1, 2, 2, 2, 0], [1, 0, 2, 0, 1], [1, 2, 0, 2, 1], [2, 0, 2, 0, 2], [0, 2, 0, 2, 0],
        [0, 2, 1, 0, 2], [2, 0, 1, 2, 0], [2, 0, 1, 0, 2], [0, 2, 1, 2, 0], [0, 1, 2, 2, 1],
    ];

    /// <summary>The row on each reel, left to right, of line 1 to 30.</summary>
    public static IReadOnlyList<int> RowsOf(int line) => Paths[line - 1];

    /// <summary>Lines 1 to 15 have their number marks left of the reels, 16 to 30 right of them.</summary>
    public static bool IsMarkedOnTheLeft(int line) => line <= Count / 2;

    /// <summary>
    /// Where a line's number mark stands, in rows above the middle of the window: beside the row in which the line meets the
    /// mark's side, the five marks of a row a fifth of a row apart, the lowest line at the top.
    /// </summary>
    public static float MarkHeight(int line)
    {
        var left = IsMarkedOnTheLeft(line);
        int RowBeside(int each) => RowsOf(each)[left ? 0 : Reels - 1];
        var neighbours = Enumerable.Range(left ? 1 : (Count / 2) + 1, Count / 2).Where(each => RowBeside(each) == RowBeside(line)).ToList();
        var place = neighbours.IndexOf(line) - ((neighbours.Count - 1) / 2f);
        return RowBeside(line) - 1 - (place / MarksARow);
    }
}
