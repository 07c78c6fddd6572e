namespace Drovan.Rules.MiniSlots;

/// <summary>The kinds of outcome of a mini-slot spin. Each value is its own name, as it travels.</summary>
public static class PrizeTypesMiniSlots
{
    public const string NONE = "NONE";
    public const string SIMPLE = "SIMPLE";
    public const string DOUBLE = "DOUBLE";
    public const string SYMBOL_1 = "SYMBOL_1";
    public const string SYMBOL_2 = "SYMBOL_2";
    public const string SYMBOL_3 = "SYMBOL_3";
    public const string SYMBOL_4 = "SYMBOL_4";
    public const string SYMBOL_5 = "SYMBOL_5";
    public const string SYMBOL_6 = "SYMBOL_6";
    public const string SYMBOL_7 = "SYMBOL_7";
    public const string JACKPOT = "JACKPOT";
    public const string FREE_SPIN_NONE = "FREE_SPIN_NONE";
    public const string FREE_SPIN_SIMPLE = "FREE_SPIN_SIMPLE";
    public const string FREE_SPIN_DOUBLE = "FREE_SPIN_DOUBLE";
    public const string FREE_SPIN = "FREE_SPIN";
    public const string BONUS = "BONUS";
    public const string RED_BONUS = "RED_BONUS";

    /// <summary>Outcomes whose prize is played out by an extra spin that the client makes alone.</summary>
    public static bool IsFreeSpinPrize(string type) => type is FREE_SPIN_NONE or FREE_SPIN_SIMPLE or FREE_SPIN_DOUBLE;
}

/// <summary>The symbols of the mini slot's pay table.</summary>
public static class SymbolTypesMiniSlots
{
    public const string NONE = "NONE";
    public const string SYMBOL_1 = "SYMBOL_1";
    public const string SYMBOL_2 = "SYMBOL_2";
    public const string SYMBOL_3 = "SYMBOL_3";
    public const string SYMBOL_4 = "SYMBOL_4";
    public const string SYMBOL_5 = "SYMBOL_5";
    public const string SYMBOL_6 = "SYMBOL_6";
    public const string SYMBOL_7 = "SYMBOL_7";
    public const string JACKPOT = "JACKPOT";
}

/// <summary>What the mini slot pays, written once for the machine and the server.</summary>
public static class MiniSlotsPayTable
{
    /// <summary>A meter is full at so many steps of four percent.</summary>
    public const int FullMeter = 25;

    public const int Sectors = 16;

    /// <summary>The bet ladder, in its order.</summary>
    public static IReadOnlyList<int> AvailableBets { get; } = [10, 50, 250, 1000, 5000];

    /// <summary>The factor of the bet that each kind pays. A jackpot pays the jackpot instead.</summary>
    public static IReadOnlyDictionary<string, int> Factors { get; } = new Dictionary<string, int>
    {
        [PrizeTypesMiniSlots.NONE] = 0,
        [PrizeTypesMiniSlots.SIMPLE] = 1,
        [PrizeTypesMiniSlots.DOUBLE] = 3,
        [PrizeTypesMiniSlots.SYMBOL_1] = 5,
        [PrizeTypesMiniSlots.SYMBOL_2] = 10,
        [PrizeTypesMiniSlots.SYMBOL_3] = 25,
        [PrizeTypesMiniSlots.SYMBOL_4] = 50,
        [PrizeTypesMiniSlots.SYMBOL_5] = 100,
        [PrizeTypesMiniSlots.SYMBOL_6] = 200,
        [PrizeTypesMiniSlots.SYMBOL_7] = 500,
        [PrizeTypesMiniSlots.JACKPOT] = 0,
        [PrizeTypesMiniSlots.FREE_SPIN_NONE] = 0,
        [PrizeTypesMiniSlots.FREE_SPIN_SIMPLE] = 1,
        [PrizeTypesMiniSlots.FREE_SPIN_DOUBLE] = 3,
        [PrizeTypesMiniSlots.FREE_SPIN] = 0,
        [PrizeTypesMiniSlots.BONUS] = 0,
        [PrizeTypesMiniSlots.RED_BONUS] = 0,
    };

    /// <summary>The base value of each sector of the bonus roulette; the bonus multiplier scales it.</summary>
    public static IReadOnlyList<float> RouletteValues { get; } = [10, 250, 50, 1, 20, 0, 100, 5, 10, 250, 50, 1, 20, 1000, 100, 5];

    public static bool IsFull(int steps) => steps * 4 > 96;

    /// <summary>Coins from a float: the nearest whole number, a half going to the even one.</summary>
    public static int ToCoins(float amount) => (int)MathF.Round(amount, MidpointRounding.ToEven);

    /// <summary>What a sector pays at a multiplier, reckoned in single precision as the machine shows it.</summary>
    public static int SectorPrize(int sector, float multiplier) => ToCoins(RouletteValues[sector] * multiplier);

    /// <summary>What a meter's multiplier gains from a step made at a bet.</summary>
    public static float MultiplierStep(int bet) => bet / 25f;
}
