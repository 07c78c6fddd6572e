namespace Drovan.Rules.Slots;

/// <summary>What the slot machines pay. Line and scatter prizes are multiples of the bet per line.</summary>
public static class PayTable
{
    public const int ShortestRun = 3;

    /// <summary>Wilds pay on their own from two at the start of a line.</summary>
    public const int ShortestWildRun = 2;

    /// <summary>So many jackpot symbols, anywhere in the window, win the jackpot in place of the line prizes.</summary>
    public const int JackpotSymbols = 5;

    /// <summary>So many bonus symbols fill the meter that opens the card game.</summary>
    public const int BonusMeterSize = 20;

    /// <summary>So many of its symbols fill a venue-bonus meter.</summary>
    public const int VenueMeterSize = 10;

    private const int WildPairMultiplier = 10;

    /// <summary>For runs of three, four and five, by symbol from 1 to the wild.</summary>
    private static readonly int[][] LineMultipliers =
    [
        [1, 2, 10], [2, 5, 25], [5, 10, 50], [10, 25, 100], [20, 50, 200], [25, 100, 300], [40, 125, 500], [50, 250, 1000],
        [0, 0, 0], [0, 0, 0], [10, 25, 100], [100, 1000, 10000],
    ];

    /// <summary>The share of the stake, in percent, that a symbol adds to the prize of the low, medium and high meter.</summary>
    public static IReadOnlyList<int> VenueBonusPercents { get; } = [10, 20, 40];

    /// <summary>For a run from the first reel along a payline; 0 outside the table. Scatters pay by <see cref="ScatterMultiplier"/>.</summary>
    public static int Multiplier(int symbol, int repetitions)
    {
        if (repetitions < ShortestRun)
            return symbol == SlotSymbols.Wild ? WildPairMultiplier : 0;

        var isListed = symbol >= 1 && symbol <= LineMultipliers.Length && repetitions <= Paylines.Reels;
        return isListed ? LineMultipliers[symbol - 1][repetitions - ShortestRun] : 0;
    }

    /// <summary>For scatters anywhere in the window.</summary>
    public static int ScatterMultiplier(int repetitions) => repetitions switch { 3 => 10, 4 => 20, 5 => 50, _ => 0 };

    /// <summary>The coins for reaching a slots level.</summary>
    public static int LevelUpPrize(int newLevel) => (int)Math.Round(Math.Pow(newLevel * 100.0, 1.3));
}
