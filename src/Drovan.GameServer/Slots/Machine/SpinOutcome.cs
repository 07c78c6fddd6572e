namespace Drovan.GameServer.Slots;

/// <summary>One win of a spin. Its line counts from 1; a win that lies on no line has <see cref="NoLine"/>.</summary>
internal readonly record struct SpinPrize(int Line, int Symbol, int Repetitions, int Multiplier)
{
    public const int NoLine = 0;
}

/// <summary>What a window of symbols wins on so many lines.</summary>
internal sealed class SpinOutcome
{
    private readonly int[] window;
    private readonly List<SpinPrize> prizes = [];

    /// <param name="window">Reel by reel, each from top to bottom.</param>
    public SpinOutcome(int[] window, int lines)
    {
        this.window = window;
        if (HasJackpot)
            prizes.Add(new(SpinPrize.NoLine, SlotSymbols.Jackpot, 1, 0));
        else
            AddLinePrizes(lines);

        var scatters = CountOf(SlotSymbols.Scatter);
        if (PayTable.ScatterMultiplier(scatters) is > 0 and var multiplier)
            prizes.Add(new(SpinPrize.NoLine, SlotSymbols.Scatter, scatters, multiplier));

        if (CountOf(SlotSymbols.Bonus) is > 0 and var bonuses)
            prizes.Add(new(SpinPrize.NoLine, SlotSymbols.Bonus, bonuses, 0));
    }

    public IReadOnlyList<int> Window => window;

    public IReadOnlyList<SpinPrize> Prizes => prizes;

    public bool HasJackpot => CountOf(SlotSymbols.Jackpot) >= PayTable.JackpotSymbols;

    /// <summary>All prizes but the jackpot, as a multiple of the bet per line.</summary>
    public int Multiplier => prizes.Sum(prize => prize.Multiplier);

    public int CountOf(int symbol) => window.AsSpan().Count(symbol);

    private void AddLinePrizes(int lines)
    {
        Span<int> symbols = stackalloc int[Paylines.Reels];
        for (var line = 1; line <= lines; line++)
        {
            var rows = Paylines.RowsOf(line);
            for (var reel = 0; reel < symbols.Length; reel++)
                symbols[reel] = window[((reel + 1) * Paylines.Rows) - 1 - rows[reel]];

            if (BestRun(line, symbols) is { Multiplier: > 0 } prize)
                prizes.Add(prize);
        }
    }

    /// <summary>A wild stands in for any plain symbol. Wilds at the start of a line pay as themselves when that is worth more.</summary>
    private static SpinPrize BestRun(int line, ReadOnlySpan<int> symbols)
    {
        var wilds = RunOf(SlotSymbols.Wild, symbols);
        var asWilds = new SpinPrize(line, SlotSymbols.Wild, wilds, wilds >= PayTable.ShortestWildRun ? PayTable.Multiplier(SlotSymbols.Wild, wilds) : 0);
        if (wilds == symbols.Length || symbols[wilds] > SlotSymbols.HighestPlain)
            return asWilds;

        var run = RunOf(symbols[wilds], symbols);
        var asPlain = new SpinPrize(line, symbols[wilds], run, PayTable.Multiplier(symbols[wilds], run));
        return asPlain.Multiplier >= asWilds.Multiplier ? asPlain : asWilds;
    }

    private static int RunOf(int symbol, ReadOnlySpan<int> symbols) =>
        symbols.IndexOfAnyExcept(symbol, SlotSymbols.Wild) is >= 0 and var end ? end : symbols.Length;
}
