namespace Drovan.Rules.Slots;

/// <summary>The symbols by number. 1 to 8 are the plain ones, of which 8 pays most.</summary>
public static class SlotSymbols
{
    public const int HighestPlain = 8;
    public const int Jackpot = 9;
    public const int Bonus = 10;
    public const int Scatter = 11;
    public const int Wild = 12;
    public const int VenueBonusLow = 13;
    public const int VenueBonusMedium = 14;
    public const int VenueBonusHigh = 15;
    public const int Count = 15;

    private static readonly string[] ServerNames =
    [
        .. Enumerable.Range(1, HighestPlain).Select(symbol => $"SYMBOL_{symbol}"),
        "JACKPOT", "BONUS", "SCATTER", "WILD", "VENUE_BONUS_LOW", "VENUE_BONUS_MEDIUM", "VENUE_BONUS_HIGH",
    ];

    /// <summary>The symbol's name on the wire.</summary>
    public static string ServerName(int symbol) => ServerNames[symbol - 1];

    /// <summary>The symbol of a name on the wire; 0 for any other text.</summary>
    public static int NumberOf(string serverName) => Array.IndexOf(ServerNames, serverName) + 1;

    /// <summary>The name on the wire of the prize for so many of a symbol, such as "SYMBOL_8_5" or "WILD_2".</summary>
    public static string PrizeCode(int symbol, int repetitions) =>
        symbol == Jackpot ? ServerName(symbol) : $"{ServerName(symbol)}_{repetitions}";
}
