namespace Drovan.GameServer.Slots;

/// <summary>
/// The five reels. What stands on them sets the return to the player: 91 to 94 percent of the stakes at every bet and line count,
/// card games, venue bonuses and the jackpot counted, as the tests work out from the reels and the pay table.
/// </summary>
internal static class ReelStrips
{
    /// <summary>One letter for each symbol, in the order of their numbers.</summary>
    private const string Letters = "12345678JBSWlmh";

    /// <summary>Equal special symbols stand at least three stops apart, so a reel never shows two of them.</summary>
    public static IReadOnlyList<int[]> All { get; } =
    [
        Parse("367Wl5h21346831754213265123847l61W325412736126438572351J8S4615421"),
        Parse("24573J1371W2683156427342W518B2361W4213562J7184315B362W471231mS8B2615W4"),
        Parse("J172638514W21652317432W6mJ17W13S42528361478154W2312536164372l8W14523"),
        Parse("76BW314263271458W13212463W715B21634J82345172hW6812351423S7J1B64W532185"),
        Parse("21463874285163W12361574212W3J74m6325l1384S2W1758314621256W317431W25"),
    ];

    /// <summary>Draws one number a reel, left to right: the stop in its top row.</summary>
    public static int[] DrawStops(Random random) => [.. All.Select(strip => random.Next(strip.Length))];

    /// <summary>The fifteen symbols in sight, reel by reel, each from top to bottom.</summary>
    public static int[] WindowAt(IReadOnlyList<int> stops)
    {
        var window = new int[Paylines.Reels * Paylines.Rows];
        for (var cell = 0; cell < window.Length; cell++)
        {
            var (reel, fromTop) = Math.DivRem(cell, Paylines.Rows);
            window[cell] = All[reel][(stops[reel] + fromTop) % All[reel].Length];
        }

        return window;
    }

    private static int[] Parse(string strip) => [.. strip.Select(letter => Letters.IndexOf(letter, StringComparison.Ordinal) + 1)];
}
