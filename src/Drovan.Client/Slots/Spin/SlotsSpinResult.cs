namespace Drovan.Client.Slots;

/// <summary>The outcome of one spin, as the server decided it.</summary>
internal sealed class SlotsSpinResult
{
    public const int Rows = 3;

    /// <summary>The cell of a column that holds its top visible symbol.</summary>
    public const int TopRow = Rows - 1;

    /// <summary>Left to right. Each holds its bottom, middle and top symbol, and then two fillers for the hidden cells.</summary>
    public required IReadOnlyList<IReadOnlyList<SlotsSymbol>> columns { get; init; }

    /// <summary>What the whole spin won.</summary>
    public Coin betPrize { get; init; } = new(0);

    public int betPerline { get; init; }

    /// <summary>The bonus meter after the spin, in percent.</summary>
    public int bonus { get; init; }

    public float bonusMultiplier { get; init; }

    public int jackpot { get; init; }

    public int lines { get; init; }

    public long scoreEarned { get; init; }

    public int freeCoins { get; init; }

    public SlotsSpinPrize slotsSpinPrize { get; init; } = new();

    public SlotsUserVenueBonus VenueBonus { get; init; } = new(0, 0, 0, 0, 0, 0);

    public SlotsSymbol FindSymbol(int columnIndex, int cellIndex) => FindColumnSymbols(columnIndex)[cellIndex];

    public IReadOnlyList<SlotsSymbol> FindColumnSymbols(int columnIndex) => columns.ElementAtOrDefault(columnIndex) ?? columns[^1];

    /// <summary>The visible ones, reel by reel.</summary>
    public List<SlotsSymbol> AllSymbols() => [.. columns.SelectMany(column => column.Take(Rows))];

    public string toString() => new Serializer().Serialize(this);
}
