using System.Globalization;
using Drovan.Rules.Slots;

namespace Drovan.Client.Slots;

/// <summary>One prize of a spin as the server lists it: the payline, counted from 1 once read, and the prize's code.</summary>
internal sealed class SlotsSpinResultPrize
{
    public const string NONE = "NONE";
    public const string JACKPOT = "JACKPOT";
    public const string BONUS_1 = "BONUS_1";
    public const string BONUS_2 = "BONUS_2";

    public int line { get; set; }

    public int baseWinnings { get; set; }

    public string prize { get; set; } = NONE;

    public SlotsSymbol Symbol => new(Decode().Symbol);

    public int Repetitions => Decode().Repetitions;

    /// <summary>"SYMBOL_8_5", "WILD_2", "SCATTER_3", "JACKPOT", "BONUS_1" or "NONE"; any other code names no symbol.</summary>
    private (string Symbol, int Repetitions) Decode()
    {
        switch (prize)
        {
            case NONE: return ("0", 0);
            case JACKPOT: return (SlotsSymbol.JACKPOT, 1);
            case BONUS_1: return (SlotsSymbol.BONUS, 1);
            case BONUS_2: return (SlotsSymbol.BONUS, 2);
        }

        var cut = prize.LastIndexOf('_');
        if (cut <= 0 || !int.TryParse(prize[(cut + 1)..], CultureInfo.InvariantCulture, out var count))
            return ("", 0);
        return (prize[..cut], count) switch
        {
            ("WILD", >= 2 and <= 5) => (SlotsSymbol.WILD, count),
            ("SCATTER", >= 3 and <= 5) => (SlotsSymbol.SCATTER, count),
            (var name, >= 3 and <= 5) when SlotSymbols.NumberOf(name) is >= 1 and <= SlotSymbols.HighestPlain and var symbol =>
                (symbol.ToString(CultureInfo.InvariantCulture), count),
            _ => ("", 0),
        };
    }
}

/// <summary>The pay table, in multiples of the bet per line.</summary>
internal sealed class SlotsLineAnalizer
{
    public int CalculateMultiplier(SlotsSymbol symbol, int repetitions) => PayTable.Multiplier(symbol.Number, repetitions);

    public int CalculateScatterMultiplier(int repetitions) => PayTable.ScatterMultiplier(repetitions);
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
    public const string SYMBOLS_ALIAS = "r";
    public const string BET_PRIZE_ALIAS = "bp";
    public const string BET_PER_LINE_ALIAS = "bpl";
    public const string BONUS_ALIAS = "b";
    public const string MULTIPLIER_ALIAS = "m";
    public const string JACKPOT_ALIAS = "j";
    public const string LINES_ALIAS = "l";
    public const string SCORE_ALIAS = "sc";
    public const string FREE_COINS_ALIAS = "f";
    public const string DATA_PRIZE_ALIAS = "dp";

    private const int VisibleSymbols = Paylines.Reels * Paylines.Rows;

    protected override void Run()
    {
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
        var symbols = data.GetTexts(SYMBOLS_ALIAS);
        if (symbols.Count != VisibleSymbols || symbols.Any(name => SlotSymbols.NumberOf(name) == 0))
            throw new FormatException($"{symbols.Count} symbols");

        var betPerLine = data.GetInt(BET_PER_LINE_ALIAS);
        var spinPrize = new SlotsSpinPrize();
        foreach (var element in data.GetArray(DATA_PRIZE_ALIAS) ?? [])
            Evaluate(spinPrize, ReadPrize(element), betPerLine);

        return new SlotsSpinResult
        {
            columns = [.. Enumerable.Range(0, Paylines.Reels).Select(reel => Column(symbols, reel))],
            betPrize = new Coin(data.GetInt(BET_PRIZE_ALIAS)),
            betPerline = betPerLine,
            bonus = data.GetInt(BONUS_ALIAS) * SlotsUserStatus.BonusStep,
            bonusMultiplier = data.GetFloat(MULTIPLIER_ALIAS),
            jackpot = (int)data.GetFloat(JACKPOT_ALIAS),
            lines = data.GetInt(LINES_ALIAS),
            scoreEarned = data.GetLong(SCORE_ALIAS) - session.Player.SlotsScore.Amount,
            freeCoins = data.GetInt(FREE_COINS_ALIAS),
            slotsSpinPrize = spinPrize,
            VenueBonus = SlotsUserVenueBonus.Read(data),
        };
    }

    private SlotsSpinResultPrize ReadPrize(object? element)
    {
        var json = (element as WireObject ?? throw new FormatException("A prize is no object")).ToJson();
        var prize = serializer.Deserialize<SlotsSpinResultPrize>(json) ?? throw new FormatException("An empty prize");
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
