namespace Drovan.Client.Slots;

/// <summary>The prizes of a spin, for display. A jackpot takes the place of every line prize.</summary>
internal sealed class SlotsSpinPrize
{
    private readonly OrderedDictionary<int, SlotsLinePrize> linePrizes = [];

    public bool HasJackpot { get; private set; }

    public SlotsScatterPrize ScatterPrize { get; private set; } = new(0, 0);

    public SlotsBonusPrize BonusPrize { get; private set; } = new(0);

    /// <summary>A line takes one prize.</summary>
    public void AddLinePrize(SlotsLinePrize linePrize, int lineNumber) => linePrizes.TryAdd(lineNumber, linePrize);

    public void WinJackpot()
    {
        HasJackpot = true;
        linePrizes.Clear();
    }

    public void UpdateScatter(SlotsScatterPrize scatterPrize) => ScatterPrize = scatterPrize;

    public void UpdateBonus(SlotsBonusPrize bonusPrize) => BonusPrize = bonusPrize;

    /// <summary>In the order in which they were added.</summary>
    public List<int> LinesWithPrizes() => HasJackpot ? [] : [.. linePrizes.Keys];

    public SlotsLinePrize? LinePrize(int lineNumber) => HasJackpot ? null : linePrizes.GetValueOrDefault(lineNumber);
}

/// <summary>A run of one symbol from the first reel on, and the coins it is worth.</summary>
internal sealed record SlotsLinePrize(SlotsSymbol SymbolBase, int Repetitions, int PrizeMultiplier, int TotalPrize)
{
    public bool HasPrize() => PrizeMultiplier > 0;
}

/// <summary>The scatters, wherever they stand.</summary>
internal sealed record SlotsScatterPrize(int Repetitions, int PrizeMultiplier)
{
    public bool HasPrize() => PrizeMultiplier > 0;
}

/// <summary>The bonus symbols, wherever they stand.</summary>
internal sealed record SlotsBonusPrize(int Repetitions);

/// <summary>Whether a spin shows the jackpot.</summary>
internal sealed record SlotsJackpotPrize(bool hasPrize);
