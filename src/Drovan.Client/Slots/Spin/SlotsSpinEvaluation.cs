using System.Globalization;
using Drovan.Rules.Slots;

namespace Drovan.Client.Slots;

/// <summary>One prize of a spin as the server lists it: the payline, counted from 1 once read, and the prize's code.</summary>
internal sealed class SlotsSpinResultPrize
{
    public const string NONE = "NONE";
    public const string SYMBOL_1_3 = "SYMBOL_1_3"; public const string SYMBOL_1_4 = "SYMBOL_1_4"; public const string SYMBOL_1_5 = "SYMBOL_1_5";
    public const string SYMBOL_2_3 = "SYMBOL_2_3"; public const string SYMBOL_2_4 = "SYMBOL_2_4"; public const string SYMBOL_2_5 = "SYMBOL_2_5";
    public const string SYMBOL_3_3 = "SYMBOL_3_3"; public const string SYMBOL_3_4 = "SYMBOL_3_4"; public const string SYMBOL_3_5 = "SYMBOL_3_5";
    public const string SYMBOL_4_3 = "SYMBOL_4_3"; public const string SYMBOL_4_4 = "SYMBOL_4_4"; public const string SYMBOL_4_5 = "SYMBOL_4_5";
    public const string SYMBOL_5_3 = "SYMBOL_5_3"; public const string SYMBOL_5_4 = "SYMBOL_5_4"; public const string SYMBOL_5_5 = "SYMBOL_5_5";
    public const string SYMBOL_6_3 = "SYMBOL_6_3"; public const string SYMBOL_6_4 = "SYMBOL_6_4"; public const string SYMBOL_6_5 = "SYMBOL_6_5";
    public const string SYMBOL_7_3 = "SYMBOL_7_3"; public const string SYMBOL_7_4 = "SYMBOL_7_4"; public const string SYMBOL_7_5 = "SYMBOL_7_5";
    public const string SYMBOL_8_3 = "SYMBOL_8_3"; public const string SYMBOL_8_4 = "SYMBOL_8_4"; public const string SYMBOL_8_5 = "SYMBOL_8_5";
    public const string WILD_2 = "WILD_2";
    public const string WILD_3 = "WILD_3";
    public const string WILD_4 = "WILD_4";
    public const string WILD_5 = "WILD_5";
    public const string SCATTER_3 = "SCATTER_3";
    public const string SCATTER_4 = "SCATTER_4";
    public const string SCATTER_5 = "SCATTER_5";
    public const string JACKPOT = "JACKPOT";
    public const string BONUS_1 = "BONUS_1";
    public const string BONUS_2 = "BONUS_2";

    /// <summary>Every code the server sends, with the symbol it names and how often; any other code names no symbol.</summary>
    private static readonly Dictionary<string, (string Symbol, int Repetitions)> Codes = new()
    {
        [NONE] = ("0", 0),
        [SYMBOL_1_3] = ("1", 3),
        [SYMBOL_1_4] = ("1", 4),
        [SYMBOL_1_5] = ("1", 5),
        [SYMBOL_2_3] = ("2", 3),
        [SYMBOL_2_4] = ("2", 4),
        [SYMBOL_2_5] = ("2", 5),
        [SYMBOL_3_3] = ("3", 3),
        [SYMBOL_3_4] = ("3", 4),
        [SYMBOL_3_5] = ("3", 5),
        [SYMBOL_4_3] = ("4", 3),
        [SYMBOL_4_4] = ("4", 4),
        [SYMBOL_4_5] = ("4", 5),
        [SYMBOL_5_3] = ("5", 3),
        [SYMBOL_5_4] = ("5", 4),
        [SYMBOL_5_5] = ("5", 5),
        [SYMBOL_6_3] = ("6", 3),
        [SYMBOL_6_4] = ("6", 4),
        [SYMBOL_6_5] = ("6", 5),
        [SYMBOL_7_3] = ("7", 3),
        [SYMBOL_7_4] = ("7", 4),
        [SYMBOL_7_5] = ("7", 5),
        [SYMBOL_8_3] = ("8", 3),
        [SYMBOL_8_4] = ("8", 4),
        [SYMBOL_8_5] = ("8", 5),
        [WILD_2] = (SlotsSymbol.WILD, 2),
        [WILD_3] = (SlotsSymbol.WILD, 3),
        [WILD_4] = (SlotsSymbol.WILD, 4),
        [WILD_5] = (SlotsSymbol.WILD, 5),
        [SCATTER_3] = (SlotsSymbol.SCATTER, 3),
        [SCATTER_4] = (SlotsSymbol.SCATTER, 4),
        [SCATTER_5] = (SlotsSymbol.SCATTER, 5),
        [JACKPOT] = (SlotsSymbol.JACKPOT, 1),
        [BONUS_1] = (SlotsSymbol.BONUS, 1),
        [BONUS_2] = (SlotsSymbol.BONUS, 2),
    };

    public int line { get; set; }

    public int baseWinnings { get; set; }

    public string prize { get; set; } = NONE;

    public SlotsSymbol Symbol => new(Decode().Symbol);

    public int Repetitions => Decode().Repetitions;

    private (string Symbol, int Repetitions) Decode() => Codes.GetValueOrDefault(prize, ("", 0));
}

/// <summary>The pay table, in multiples of the bet per line.</summary>
internal sealed class SlotsLineAnalizer
{
    public int CalculateMultiplier(SlotsSymbol symbol, int repetitions) => PayTable.Multiplier(symbol.Number, repetitions);

    public int CalculateScatterMultiplier(int repetitions) => PayTable.ScatterMultiplier(repetitions);

    /// <summary>
    /// The run that starts on the first reel: it grows while a symbol is the first one again or a wild, so that a wild between two
    /// equal symbols joins them. Absent when the run pays nothing.
    /// </summary>
    public SlotsLinePrize? Analize(IReadOnlyList<SlotsSymbol> lineSymbols, int betPerLine)
    {
        var symbolBase = lineSymbols[0];
        var run = 1;
        while (run < lineSymbols.Count && (lineSymbols[run] == symbolBase || lineSymbols[run].IsWild()))
            run++;

        var multiplier = CalculateMultiplier(symbolBase, run);
        return multiplier > 0 ? new SlotsLinePrize(symbolBase, run, multiplier, multiplier * betPerLine) : null;
    }

    /// <summary>The scatters anywhere among the visible symbols.</summary>
    public SlotsScatterPrize AnalizeScater(IEnumerable<SlotsSymbol> symbols)
    {
        var count = symbols.Count(symbol => symbol.IsScatter());
        return new SlotsScatterPrize(count, CalculateScatterMultiplier(count));
    }

    /// <summary>The bonus symbols anywhere among the visible symbols.</summary>
    public SlotsBonusPrize AnalizeBonus(IEnumerable<SlotsSymbol> symbols) => new(symbols.Count(symbol => symbol.IsBonus()));
}

/// <summary>The rows of the paylines.</summary>
internal sealed class SlotsLineExtractor
{
    /// <summary>Row 0 is the bottom one; one row a reel, left to right.</summary>
    public IReadOnlyList<int> GetLineCellIndex(int line) => Paylines.RowsOf(line);

    public List<SlotsSymbol> ExtractLineSymbols(int line, SlotsSpinResult spinResult)
    {
        var rows = GetLineCellIndex(line);
        return [.. Enumerable.Range(0, Paylines.Reels).Select(reel => spinResult.FindSymbol(reel, rows[reel]))];
    }
}

/// <summary>What a spin and a new slots level are worth, for display: the coins credited are always the server's.</summary>
internal sealed class SlotsPrizeCalculator(SlotsLineExtractor lineExtractor, SlotsLineAnalizer lineAnalizer)
{
    public SlotsLineExtractor LineExtractor => lineExtractor;

    public SlotsLineAnalizer LineAnalizer => lineAnalizer;

    public SlotsSpinPrize Calculate(SlotsSpinResult spinResult) => spinResult.slotsSpinPrize;

    /// <summary>
    /// Evaluates the window on this side, without the server's prize list: the played lines by <see cref="SlotsLineAnalizer.Analize"/>,
    /// the jackpot when it tops the second reel, and the scatters and bonus symbols anywhere. The server's list is what pays.
    /// </summary>
    public SlotsSpinPrize CalculateOld(SlotsSpinResult spinResult)
    {
        var spinPrize = new SlotsSpinPrize();
        for (var line = 1; line <= Math.Min(spinResult.lines, Paylines.Count); line++)
        {
            if (lineAnalizer.Analize(lineExtractor.ExtractLineSymbols(line, spinResult), spinResult.betPerline) is { } linePrize)
                spinPrize.AddLinePrize(linePrize, line);
        }

        if (spinResult.FindSymbol(1, SlotsSpinResult.TopRow).IsJackpot())
            spinPrize.WinJackpot();

        var visible = spinResult.AllSymbols();
        spinPrize.UpdateScatter(lineAnalizer.AnalizeScater(visible));
        spinPrize.UpdateBonus(lineAnalizer.AnalizeBonus(visible));
        return spinPrize;
    }

    public int CalculateLevelUpPrize(int newLevel) => PayTable.LevelUpPrize(newLevel);
}

/// <summary>
/// Reads the server's spin into a result and evaluates its prize codes by the pay table. An answer that cannot be read is logged
/// and counts as a refused spin, so that whoever waits for it hears of it.
/// </summary>
internal sealed class SuperSlotsSpinResponseCommand(
    SlotsManager slotsManager, ISession session, ISerializer serializer, SlotsLineAnalizer slotsLineAnalizer)
    : RawCommand<IExtensionResponse>
{
    public const string SYMBOLS_ALIAS = SlotsSpinResponse.SYMBOLS_ALIAS;
    public const string BET_PRIZE_ALIAS = SlotsSpinResponse.BET_PRIZE_ALIAS;
    public const string BET_PER_LINE_ALIAS = SlotsSpinResponse.BET_PER_LINE_ALIAS;
    public const string BONUS_ALIAS = SlotsSpinResponse.BONUS_ALIAS;
    public const string MULTIPLIER_ALIAS = SlotsSpinResponse.MULTIPLIER_ALIAS;
    public const string JACKPOT_ALIAS = SlotsSpinResponse.JACKPOT_ALIAS;
    public const string LINES_ALIAS = SlotsSpinResponse.LINES_ALIAS;
    public const string SCORE_ALIAS = SlotsSpinResponse.SCORE_ALIAS;
    public const string FREE_COINS_ALIAS = SlotsSpinResponse.FREE_COINS_ALIAS;
    public const string DATA_PRIZE_ALIAS = SlotsSpinResponse.DATA_PRIZE_ALIAS;

    public const string VENUE_BONUS_LOW_BONUS = ISlotsVenueMeters.VENUE_BONUS_LOW_BONUS;
    public const string VENUE_BONUS_LOW_PRIZE = ISlotsVenueMeters.VENUE_BONUS_LOW_PRIZE;
    public const string VENUE_BONUS_MED_BONUS = ISlotsVenueMeters.VENUE_BONUS_MED_BONUS;
    public const string VENUE_BONUS_MED_PRIZE = ISlotsVenueMeters.VENUE_BONUS_MED_PRIZE;
    public const string VENUE_BONUS_HIGH_BONUS = ISlotsVenueMeters.VENUE_BONUS_HIGH_BONUS;
    public const string VENUE_BONUS_HIGH_PRIZE = ISlotsVenueMeters.VENUE_BONUS_HIGH_PRIZE;

    private const int VisibleSymbols = Paylines.Reels * Paylines.Rows;

    protected override void Run()
    {
        // An answer that comes after a logout belongs to a session that is over.
        if (!session.HasSession())
            return;

        SlotsSpinResult result;
        try
        {
            result = Read(Payload.data);
        }
        catch (Exception error) when (error is WireFormatException or FormatException or System.Text.Json.JsonException
            or InvalidCastException or ArgumentException)
        {
            Log.Error($"Unreadable spin: {error.Message}");
            slotsManager.RejectSpin();
            return;
        }

        slotsManager.AddSpinResult(result);
    }

    private SlotsSpinResult Read(WireObject data)
    {
        var answer = WireRecords.Read<SlotsSpinResponse>(data);
        var symbols = answer.Symbols;
        if (symbols.Count != VisibleSymbols || symbols.Any(name => SlotSymbols.NumberOf(name) == 0))
            throw new FormatException($"{symbols.Count} symbols");

        var betPerLine = answer.BetPerLine;
        var spinPrize = new SlotsSpinPrize();
        foreach (var line in answer.Prizes)
            Evaluate(spinPrize, ReadPrize(line), betPerLine);

        return new SlotsSpinResult
        {
            columns = [.. Enumerable.Range(0, Paylines.Reels).Select(reel => Column(symbols, reel))],
            betPrize = new Coin(answer.BetPrize),
            betPerline = betPerLine,
            bonus = answer.Bonus * SlotsUserStatus.BonusStep,
            bonusMultiplier = answer.BonusMultiplier,
            jackpot = (int)answer.Jackpot,
            lines = answer.Lines,
            scoreEarned = answer.Score - session.Player.SlotsScore.Amount,
            freeCoins = answer.FreeCoins,
            slotsSpinPrize = spinPrize,
            VenueBonus = SlotsUserVenueBonus.Of(answer),
        };
    }

    /// <summary>The client's prize record is read from the prize's JSON, under the wire's own names, and counts lines from 1.</summary>
    private SlotsSpinResultPrize ReadPrize(SlotsSpinPrizeLine line)
    {
        var prize = serializer.Deserialize<SlotsSpinResultPrize>(WireRecords.Write(line).ToJson()) ?? throw new FormatException("An empty prize");
        prize.line++;
        return prize;
    }

    private void Evaluate(SlotsSpinPrize spinPrize, SlotsSpinResultPrize prize, int betPerLine)
    {
        var symbol = prize.Symbol;
        if (symbol.IsJackpot())
        {
            spinPrize.WinJackpot();
        }
        else if (symbol.IsBonus())
        {
            spinPrize.UpdateBonus(new SlotsBonusPrize(prize.Repetitions));
        }
        else if (symbol.IsScatter())
        {
            spinPrize.UpdateScatter(new SlotsScatterPrize(prize.Repetitions, slotsLineAnalizer.CalculateScatterMultiplier(prize.Repetitions)));
        }
        else
        {
            var multiplier = slotsLineAnalizer.CalculateMultiplier(symbol, prize.Repetitions);
            spinPrize.AddLinePrize(new SlotsLinePrize(symbol, prize.Repetitions, multiplier, multiplier * betPerLine), prize.line);
        }
    }

    /// <summary>The answer lists each reel from the top; the result holds it from the bottom, then two fillers.</summary>
    private static List<SlotsSymbol> Column(IReadOnlyList<string> symbols, int reel) =>
    [
        .. symbols.Skip(reel * Paylines.Rows).Take(Paylines.Rows).Reverse().Select(name => new SlotsSymbol(name)),
        SlotsSymbol.Filler(reel),
        SlotsSymbol.Filler(reel),
    ];
}
