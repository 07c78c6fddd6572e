namespace Drovan.Rules.Slots;

/// <summary>The paths across the five reels that can win. Row 0 is the bottom one, row 2 the top.</summary>
public static class Paylines
{
    public const int Count = 30;
    public const int Reels = 5;
    public const int Rows = 3;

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
}
