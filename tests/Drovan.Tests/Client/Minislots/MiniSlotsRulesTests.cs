/*
 * Checks the slot machine's client rules without a server or a signed-in player. The bet and meter
 * tests build MiniSlotsLogic directly, and the text, bar and line tests call MiniSlots itself. The
 * reel test builds three columns through the Reel helper and moves them by hand with Step, so time
 * is counted in steps and not in seconds. A line is nine symbol numbers: the pay row comes first,
 * then the row above it, then the row below.
 */
using Drovan.Client.Minislots;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;
using Kind = Drovan.Rules.MiniSlots.PrizeTypesMiniSlots;

namespace Drovan.Tests.Client.Minislots;

public sealed class MiniSlotsRulesTests
{
    /// <summary>
    /// Each pair sits at an edge of a coin range: 5,000 coins still start at 10, while 5,001 start
    /// at 50.
    /// </summary>
    [Theory]
    [InlineData(5_000, 10)]
    [InlineData(5_001, 50)]
    [InlineData(25_001, 250)]
    [InlineData(500_000, 1_000)]
    [InlineData(500_001, 5_000)]
    public void The_starting_bet_follows_the_coins_once(int coins, int bet)
    {
        var logic = new MiniSlotsLogic();
        logic.InitBet(coins);
        // The second call brings enough coins for the top bet, yet the bet from the first call has
        // to stay.
        logic.InitBet(10_000_000);
        Assert.Equal(bet, logic.bet);
    }

    [Fact]
    public void The_ladder_wraps_and_a_bet_off_it_starts_again_and_the_jackpot_rounds_to_even()
    {
        // 5,000 is the top step, so one more press goes round to 10.
        var logic = new MiniSlotsLogic { bet = 5_000 };
        logic.MoreBet();
        Assert.Equal(10, logic.bet);
        // 100 is not a step of the ladder, so the next press cannot move up from it and begins at
        // 10.
        logic.ForceBet(100);
        logic.MoreBet();
        Assert.Equal(10, logic.bet);
        // Both halves go to the even neighbour: 1,000.5 gives 1,000 and 1,001.5 gives 1,002. Plain
        // rounding up would give 1,001 for the first.
        Assert.Equal((1_000, 1_002), (Jackpot(logic, 1_000.5f), Jackpot(logic, 1_001.5f)));
    }

    /// <summary>
    /// From ten up the decimal is dropped, and 12.5 goes to the even 12. The choice has to suit the
    /// rounded value too, since 9.98 shows as x10 and not x10.0.
    /// </summary>
    [Theory]
    [InlineData(2.35f, "x", "x2.4")]
    [InlineData(12.5f, "x", "x12")]
    [InlineData(9.98f, "x", "x10")]
    [InlineData(0, "x", "x0")]
    [InlineData(1.5f, "", "1.5")]
    public void A_multiplier_shows_one_decimal_below_ten(float multiplier, string prefix, string shown) =>
        Assert.Equal(shown, MiniSlots.MultiplierText(multiplier, prefix));

    [Fact]
    public void A_meter_is_full_at_twenty_five_steps_and_as_wide_as_its_frame()
    {
        // The full width is 256, so 20 of 25 steps is 204.8, cut down to 204.
        Assert.Equal((0, 204, 256), (MiniSlots.BarWidth(0), MiniSlots.BarWidth(20), MiniSlots.BarWidth(25)));
        Assert.Equal((false, true), (new MiniSlotsLogic { bonus = 24 }.IsBonusFull(), new MiniSlotsLogic { redBonus = 25 }.IsRedBonusFull()));
    }

    [Theory]
    [InlineData(Kind.NONE)]
    [InlineData(Kind.SIMPLE)]
    [InlineData(Kind.DOUBLE)]
    [InlineData(Kind.SYMBOL_4)]
    [InlineData(Kind.JACKPOT)]
    [InlineData(Kind.FREE_SPIN_SIMPLE)]
    [InlineData(Kind.BONUS)]
    [InlineData(Kind.RED_BONUS)]
    public void Every_line_shows_its_kind_on_the_pay_row_and_nothing_else_that_pays(string kind)
    {
        var machine = new MiniSlots();
        // ResultLine draws at random, so each kind is tried 400 times to reach its rarer lines.
        for (var draw = 0; draw < 400; draw++)
        {
            var line = machine.ResultLine(kind);
            Assert.Equal(9, line.Count);
            Assert.All(line, number => Assert.InRange(number, 1, 9));
            // The first three numbers are the pay row; the other six only fill the rows around it.
            var (row, rest) = (line.Take(3).ToList(), line.Skip(3).ToList());
            switch (kind)
            {
                case Kind.NONE:
                    // A losing row may not begin with 1, 2 or 7, nor show three of the same
                    // symbol.
                    Assert.DoesNotContain(row[0], (int[])[1, 2, 7]);
                    Assert.False(row.Distinct().Count() == 1);
                    break;
                case Kind.SIMPLE:
                    // The 1 must lead, while 4 and 5 may follow in either order.
                    Assert.Equal([1, 4, 5], row.Order());
                    Assert.Equal(1, row[0]);
                    break;
                case Kind.DOUBLE:
                    Assert.Equal((1, 1), (row[0], row[1]));
                    Assert.InRange(row[2], 2, 6);
                    break;
                case Kind.SYMBOL_4 or Kind.JACKPOT:
                    Assert.All(row, number => Assert.Equal(kind == Kind.JACKPOT ? 8 : 4, number));
                    // The filler stays within 2 to 7, so no 8 shows outside the pay row of a
                    // jackpot.
                    Assert.All(rest, number => Assert.InRange(number, 2, 7));
                    break;
                case Kind.FREE_SPIN_SIMPLE:
                    Assert.Equal(2, row[0]);
                    Assert.DoesNotContain(7, row);
                    break;
                default:
                    var symbol = kind == Kind.BONUS ? MiniSlots.BonusSymbol : MiniSlots.RedBonusSymbol;
                    Assert.Single(row, symbol);
                    // A red bonus row must not hold the other bonus symbol as well, or it would
                    // show two prizes.
                    Assert.DoesNotContain(MiniSlots.BonusSymbol, kind == Kind.BONUS ? row.Where(number => number != symbol) : row);
                    Assert.All(rest, number => Assert.InRange(number, 1, 6));
                    break;
            }
        }
    }

    [Fact]
    public void Reels_told_to_stop_together_rest_left_to_right_on_their_part_of_the_line()
    {
        var reels = Enumerable.Range(0, 3).Select(Reel).ToArray();
        List<int> line = [3, 4, 5, 6, 7, 8, 1, 2, 9];
        Array.ForEach(reels, reel => reel.Spin());
        for (var step = 0; step < 40; step++)
            Array.ForEach(reels, reel => reel.Step());
        // All three reels get the stop in the same step, so any gap between their rests comes from
        // the reels themselves.
        Array.ForEach(reels, reel => reel.StopSpin(Kind.NONE, line));

        var restedAt = new int[3];
        // The limit of 80 steps ends the loop if a reel never rests; its entry then stays 0 and
        // the range checks fail.
        for (var step = 1; step <= 80 && reels.Any(reel => !reel.parentNotified); step++)
        {
            foreach (var reel in reels.Where(reel => !reel.parentNotified))
            {
                reel.Step();
                restedAt[reel.index] = reel.parentNotified ? step : 0;
            }
        }

        Assert.InRange(restedAt[0], 9, 12);
        // Each reel rests 9 or 12 steps after its left neighbour: if the first rests at step 10,
        // the second does at 19 or 22.
        Assert.Contains(restedAt[1] - restedAt[0], (int[])[9, 12]);
        Assert.Contains(restedAt[2] - restedAt[1], (int[])[9, 12]);
        foreach (var reel in reels)
        {
            var shown = reel.symbols.OrderByDescending(symbol => symbol.SceneObject.Y).ToList();
            Assert.Equal([90f, 0f, -90f], shown.Select(symbol => MathF.Round(symbol.SceneObject.Y)));
            // Sorted from top to bottom, reel 0 shows entries 3, 0 and 6 of the line, which are
            // the symbols 6, 3 and 1.
            Assert.Equal([line[reel.index + 3], line[reel.index], line[reel.index + 6]], shown.Select(symbol => symbol.typeIndex));
            Assert.DoesNotContain(shown, symbol => symbol.IsBlurred());
        }
    }

    private static int Jackpot(MiniSlotsLogic logic, float value)
    {
        logic.SetJackpot(value);
        return logic.GetJackpot();
    }

    private static ColumnMiniSlots Reel(int index)
    {
        var reel = SceneObject.Create<ColumnMiniSlots>($"Reel {index}");
        reel.symbols = [.. Enumerable.Range(0, 3).Select(_ =>
        {
            var symbol = SceneObject.Create<SymbolMiniSlots>("Symbol");
            symbol.sprite = symbol.SceneObject.Add<Sprite>();
            return symbol;
        })];
        // There is no parent machine here, so the test reads parentNotified to learn that a reel
        // has come to rest.
        reel.InitFromParent(index, [1, 2, 3, 4, 5, 6, 7, 8, 9], null!);
        return reel;
    }
}
