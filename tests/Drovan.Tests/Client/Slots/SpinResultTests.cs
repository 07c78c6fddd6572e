/*
 * Checks how a spin's answer becomes a SlotsSpinResult, from prize codes and banner sizes up to a
 * whole answer and a window evaluated on the client. The tests that need a venue sign a player in,
 * enter "egypt" and pass a hand-made WireObject through Send, which asks for a spin and then
 * dispatches the answer itself. Answer builds a complete, readable answer, and a test overwrites
 * just the entry it is about. The other tests call the parsing and pricing code directly, with no
 * client.
 */
using Drovan.Client.Server;
using Drovan.Client.Slots;
using Drovan.Engine.Promises;
using Drovan.Protocol;
using Drovan.Rules.Server;
using Drovan.Testing;

namespace Drovan.Tests.Client;

public sealed class SpinResultTests : SlotsTest
{
    /// <summary>
    /// Besides plain symbols, the words map to fixed numbers: JACKPOT is 9, BONUS 10, SCATTER 11
    /// and WILD 12. NONE gives symbol 0, while a code that does not parse gives an empty name. That
    /// includes SYMBOL_9_3, as 9 is no ordinary line symbol, and SYMBOL_4_6, as there are five
    /// reels.
    /// </summary>
    [Theory]
    [InlineData("SYMBOL_8_5", "8", 5)]
    [InlineData("SYMBOL_1_3", "1", 3)]
    [InlineData("WILD_2", "12", 2)]
    [InlineData("SCATTER_4", "11", 4)]
    [InlineData("JACKPOT", "9", 1)]
    [InlineData("BONUS_2", "10", 2)]
    [InlineData("NONE", "0", 0)]
    [InlineData("SYMBOL_9_3", "", 0)]
    [InlineData("SYMBOL_4_6", "", 0)]
    [InlineData("nothing", "", 0)]
    public void A_prize_code_names_its_symbol_and_how_many_times_it_stands(string code, string symbol, int repetitions)
    {
        var prize = new SlotsSpinResultPrize { prize = code };

        Assert.Equal((symbol, repetitions), (prize.Symbol.Name, prize.Repetitions));
    }

    /// <summary>
    /// The bands go by prize divided by bet per line: from 20 COINS, from 60 WIN, from 200
    /// EPIC_WIN. The rows sit on both sides of each border, so 599 at a bet of 10 is still COINS
    /// and 600 is WIN. The jackpot flag overrides the size, as 5 at a bet of 10 would otherwise
    /// show nothing. A bet of -1 gives WIN for a prize of 50.
    /// </summary>
    [Theory]
    [InlineData(0, 10, false, SlotsPrizeBannerView.NONE)]
    [InlineData(199, 10, false, SlotsPrizeBannerView.NONE)]
    [InlineData(200, 10, false, SlotsPrizeBannerView.COINS)]
    [InlineData(599, 10, false, SlotsPrizeBannerView.COINS)]
    [InlineData(600, 10, false, SlotsPrizeBannerView.WIN)]
    [InlineData(1999, 10, false, SlotsPrizeBannerView.WIN)]
    [InlineData(2000, 10, false, SlotsPrizeBannerView.EPIC_WIN)]
    [InlineData(5, 10, true, SlotsPrizeBannerView.JACKPOT)]
    [InlineData(50, -1, false, SlotsPrizeBannerView.WIN)]
    public void A_prize_is_celebrated_by_its_size_against_the_bet_per_line(int prize, int betBase, bool jackpot, string banner) =>
        Assert.Equal(banner, SlotsPrizeBannerView.calculatePrizeType(prize, betBase, jackpot));

    [Fact]
    public void A_spin_answer_is_read_bottom_row_first_and_its_prizes_are_priced_by_the_pay_table()
    {
        var ann = World.SignIn("ann", coins: 20_000);
        EnterVenue(OpenSlots(ann), "egypt");
        var answer = Answer();
        // Lines count from 0 on the wire and -1 marks a prize that belongs to no line. The bogus
        // code checks that one unknown prize does not spoil the rest.
        answer["dp"] = new[] { Prize(0, "SYMBOL_8_5"), Prize(4, "WILD_2"), Prize(7, "bogus"), Prize(-1, "SCATTER_4"), Prize(-1, "BONUS_2") };

        var result = Read(ann, answer);

        // Answer sends a reel as symbol 1, wild, scatter from the top, so the column read bottom
        // first is 11, 12, 1. The symbols after these three are fillers for the turning reel,
        // drawn from the ordinary symbols 1 to 8.
        Assert.Equal(["11", "12", "1"], result.columns[0].Take(3).Select(symbol => symbol.Name));
        Assert.All(result.columns[2].Skip(3), filler => Assert.InRange(filler.Number, 1, 8));
        Assert.Equal((15, 12345, 230L), (result.bonus, result.jackpot, result.scoreEarned));
        var prizes = result.slotsSpinPrize;
        Assert.Equal([1, 5, 8], prizes.LinesWithPrizes());
        // The wire's baseWinnings is 0, so the 1000 comes from the pay table for five 8s. The
        // total uses the answer's "bpl" of 100, not the 10 asked for in Send: 1000 * 100 =
        // 100,000.
        Assert.Equal((1000, 100_000), (prizes.LinePrize(1)!.PrizeMultiplier, prizes.LinePrize(1)!.TotalPrize));
        Assert.Equal(10, prizes.LinePrize(5)!.PrizeMultiplier);
        Assert.False(prizes.LinePrize(8)!.HasPrize());
        Assert.Equal((4, 20), (prizes.ScatterPrize.Repetitions, prizes.ScatterPrize.PrizeMultiplier));
        Assert.Equal(2, prizes.BonusPrize.Repetitions);

        answer["dp"] = new[] { Prize(0, "SYMBOL_8_5"), Prize(-1, "JACKPOT"), Prize(3, "SYMBOL_2_3") };
        var jackpot = Read(ann, answer).slotsSpinPrize;
        Assert.True(jackpot.HasJackpot);
        Assert.Empty(jackpot.LinesWithPrizes());
        Assert.Null(jackpot.LinePrize(4));
    }

    [Fact]
    public void An_answer_that_cannot_be_read_is_logged_and_counts_as_no_result()
    {
        var ann = World.SignIn("ann", coins: 20_000);
        EnterVenue(OpenSlots(ann), "egypt");
        ann.Log.Expect("Unreadable spin");
        var answer = Answer();
        // Two symbols stand where a readable answer has fifteen, three for each of five reels. The
        // other entries stay valid, so this one causes the failure.
        answer["r"] = new[] { "SYMBOL_1", "WILD" };

        var promise = Send(ann, answer);

        Assert.Equal(PromiseState.Rejected, promise.State);
        Assert.Contains(ann.Log.Lines, line => line.Contains("Unreadable spin", StringComparison.Ordinal));
    }

    [Fact]
    public void The_window_alone_is_evaluated_line_by_line_from_the_first_reel()
    {
        // Rows from the bottom: the middle row runs 8 8 wild 8 on line 1; the top row carries two scatters and the bottom one a third.
        string[][] rows = [["1", "2", "11", "3", "10"], ["8", "8", "12", "8", "1"], ["11", "4", "5", "11", "6"]];
        // Builds the result anew from rows at each call, so a later change to rows shows up in the
        // next window. Columns are filled from the bottom row up, as in an answer that was read.
        SlotsSpinResult Window() => new()
        {
            columns = [.. Enumerable.Range(0, 5).Select(reel => rows.Select(row => new SlotsSymbol(row[reel])).ToList())],
            betPerline = 25,
            lines = 30,
        };
        var calculator = new SlotsPrizeCalculator(new SlotsLineExtractor(), new SlotsLineAnalizer());

        var prizes = calculator.CalculateOld(Window());

        Assert.Equal([1], prizes.LinesWithPrizes());
        // The wild stands in for an 8, and the run stops at the 1 on the last reel: four 8s at 250
        // times the bet of 25 make 6250.
        Assert.Equal(new SlotsLinePrize(new SlotsSymbol("8"), 4, 250, 6250), prizes.LinePrize(1));
        Assert.Equal(new SlotsScatterPrize(3, 10), prizes.ScatterPrize);
        Assert.Equal(1, prizes.BonusPrize.Repetitions);

        // Puts one jackpot symbol in the top row, off the winning line, which is enough for
        // HasJackpot.
        rows[2][1] = "9";
        Assert.True(calculator.CalculateOld(Window()).HasJackpot);
    }

    /// <summary>
    /// Returns a new object at each call, so a test may replace entries without touching another's
    /// answer.
    /// </summary>
    private static WireObject Answer()
    {
        string[] reel = ["SYMBOL_1", "WILD", "SCATTER"];
        return new WireObject
        {
            ["r"] = Enumerable.Repeat(reel, 5).SelectMany(symbols => symbols).ToArray(),
            ["bp"] = 100_100,
            ["bpl"] = 100,
            ["b"] = 3,
            ["m"] = 1.5f,
            ["j"] = 12345.9f,
            ["l"] = 30,
            ["sc"] = 230L,
            ["f"] = 0,
            ["dp"] = Array.Empty<WireObject>(),
        };
    }

    private static WireObject Prize(int line, string code) => new() { ["line"] = line, ["baseWinnings"] = 0, ["prize"] = code };

    /// <summary>
    /// Relies on the answer being handled before Send returns: Done then fills the result at once.
    /// A rejected promise leaves it null and ends in the exception.
    /// </summary>
    private static SlotsSpinResult Read(TestClient client, WireObject answer)
    {
        SlotsSpinResult? result = null;
        Send(client, answer).Done(read => result = read);
        return result ?? throw new InvalidOperationException("The answer was not read.");
    }

    /// <summary>Hands the venue an answer as if the server had sent it to a spin asked for just now.</summary>
    private static Promise<SlotsSpinResult> Send(TestClient client, WireObject answer)
    {
        // The spin must be asked for first, so that a promise is waiting when the answer is
        // dispatched under the request's code.
        var promise = client.Get<SlotsManager>().GetSpinValue(10, 30, new SlotsVenue("egypt"));
        var code = ExtensionRequestTypes.BET_ON_SUPERSLOTS_REQUEST;
        client.Context.Dispatcher.Dispatch(EventGenerator.EVENT_PREFIX + code, new ExtensionResponse(code, answer));
        return promise;
    }
}
