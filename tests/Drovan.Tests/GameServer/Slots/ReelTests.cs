using Drovan.GameServer.Slots;
using Drovan.Rules.Slots;
using Xunit.Abstractions;

namespace Drovan.Tests.GameServer.Slots;

/// <summary>What the reels show, and what that is worth in the long run.</summary>
public sealed class ReelTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("8 8 8 8 8", "SYMBOL_8_5", 1000)]
    [InlineData("3 12 3 4 3", "SYMBOL_3_3", 5)]
    [InlineData("12 7 7 12 1", "SYMBOL_7_4", 125)]
    [InlineData("12 12 1 1 2", "WILD_2", 10)]
    [InlineData("12 12 5 2 2", "SYMBOL_5_3", 20)]
    [InlineData("12 12 12 13 1", "WILD_3", 100)]
    [InlineData("12 12 12 12 12", "WILD_5", 10000)]
    [InlineData("12 1 2 2 2", null, 0)]
    [InlineData("11 12 11 1 2", null, 0)]
    [InlineData("1 8 8 8 8", null, 0)]
    public void A_line_pays_its_best_run_from_the_left(string middleRow, string? code, int multiplier)
    {
        int[] window = [.. middleRow.Split(' ').Select(int.Parse).SelectMany(symbol => new[] { 6, symbol, 6 })];

        var outcome = new SpinOutcome(window, lines: 1);

        Assert.Equal(code, outcome.Prizes.Select(prize => SlotSymbols.PrizeCode(prize.Symbol, prize.Repetitions)).SingleOrDefault());
        Assert.Equal(multiplier, outcome.Multiplier);
    }

    [Fact]
    public void The_reels_never_show_more_special_symbols_than_there_are_prizes_for()
    {
        int MostInSight(int symbol) => ReelStrips.All.Sum(strip => Enumerable.Range(0, strip.Length)
            .Max(stop => Enumerable.Range(stop, Paylines.Rows).Count(cell => strip[cell % strip.Length] == symbol)));

        Assert.Equal((2, 5, 5), (MostInSight(SlotSymbols.Bonus), MostInSight(SlotSymbols.Scatter), MostInSight(SlotSymbols.Jackpot)));
    }

    [Theory]
    [InlineData(10, 30, 500_000)]
    [InlineData(1000, 30, 500_000)]
    [InlineData(25, 3, 2_000_000)]
    public void A_long_run_returns_90_to_96_percent_and_often_opens_the_card_game(int betPerLine, int lines, int spins)
    {
        var (random, stake, jackpot) = (new Random(2030), betPerLine * lines, Jackpot.Fresh);
        var meters = Meter.Symbols.Select(symbol => new Meter(symbol)).ToArray();
        long staked = 0, returned = 0, cardGames = 0;
        for (var spin = 0; spin < spins; spin++, staked += stake)
        {
            var outcome = new SpinOutcome(ReelStrips.WindowAt(ReelStrips.DrawStops(random)), lines);
            jackpot = jackpot.FedWith(stake);
            returned += (outcome.Multiplier * betPerLine) + SlotMachines.LevelPrize(staked, stake);
            if (outcome.HasJackpot)
                (returned, jackpot) = (returned + jackpot.Coins, Jackpot.Fresh);

            foreach (ref var meter in meters.AsSpan())
            {
                meter = meter.After(outcome, stake);
                if (!meter.IsFull)
                    continue;

                returned += meter.IsForCards ? random.GetItems(meter.Cards(), 1)[0] : meter.VenuePrize;
                cardGames += meter.IsForCards ? 1 : 0;
                meter = new Meter(meter.Symbol);
            }
        }

        var withPots = returned + TournamentRules.Prizes(staked, players: 1).Sum();
        output.WriteLine($"{100.0 * returned / staked:F2} %, {100.0 * withPots / staked:F2} % with pots; cards every {spins / cardGames} spins");
        Assert.All([returned, withPots], coins => Assert.InRange(100.0 * coins / staked, 90, 96));
        Assert.InRange(spins / cardGames, 50, 100);
    }
}
