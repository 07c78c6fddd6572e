using Drovan.GameServer.Slots;
using Drovan.Rules.Slots;
using Drovan.Testing;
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

    [Fact]
    public void Every_bet_and_line_count_of_every_venue_returns_90_to_95_percent_and_often_opens_the_card_game()
    {
        var odds = SlotReturn.OfTheReels;
        var choices = (from venue in SlotVenues.All
                       from betPerLine in SlotBets.Ladder
                       from lines in Enumerable.Range(1, Paylines.Count)
                       where SlotBets.IsAllowed(venue, betPerLine, lines)
                       orderby odds.Of(betPerLine, lines)
                       select (venue.Name, betPerLine, lines, Percent: 100 * odds.Of(betPerLine, lines))).ToList();

        output.WriteLine($"lowest {choices[0]}, highest {choices[^1]}; cards every {odds.SpinsPerCardGame:F0} spins");
        Assert.All(choices, each => Assert.InRange(each.Percent, 90, 95));
        Assert.InRange(odds.SpinsPerCardGame, 50, 100);
    }

    /// <summary>
    /// Spins through the server's machines, card games and venue bonuses, and holds what came back to what the reels are worth.
    /// The jackpot and the biggest line prizes are too rare to be met fairly in a few thousand spins: the jackpot is left out of
    /// both sides, each line's prize is counted up to a cap and each card game at the average of its deal. The spread of batches
    /// of spins tells how near the run must come.
    /// </summary>
    [Theory]
    [InlineData("egypt", 10, 30)]
    [InlineData("galaxy", 25, 3)]
    public void The_server_pays_what_the_reels_are_worth(string venueName, int betPerLine, int lines)
    {
        const int Batches = 20, SpinsABatch = 300;
        var (venue, stake, staked) = (SlotVenues.Find(venueName)!, betPerLine * lines, (double)betPerLine * lines * SpinsABatch);
        var expected = SlotReturn.OfTheReels.WithoutJackpot(betPerLine, lines, capped: true);
        foreach (var seed in new[] { 1, 2, 3 })
        {
            using var server = new TestServer(seed: seed);
            var account = server.Seed("ann", coins: 1_000_000_000);
            var (machines, meters) = (server.Get<SlotMachines>(), server.Get<MeterStore>());
            var returns = new List<double>();
            for (var batch = 0; batch < Batches; batch++)
            {
                var (coinsBefore, setAside) = (server.CoinsOf("ann"), 0.0);
                for (var spin = 0; spin < SpinsABatch; spin++)
                {
                    setAside += SlotMachines.LevelPrize(account.SlotsPoints, stake);
                    var played = machines.TrySpin(account, venue, betPerLine, lines) ?? throw new InvalidOperationException("Refused.");
                    var counted = played.Outcome.Prizes.Sum(prize =>
                        prize.Line == SpinPrize.NoLine ? prize.Multiplier : Math.Min(prize.Multiplier, SlotReturn.CappedLine));
                    setAside += played.Winnings - (counted * betPerLine);
                    if (played.Outcome.CountOf(SlotSymbols.Bonus) > 0 && meters.Of(account.Id, venue)[0].IsFull
                        && machines.TryDealCards(account.Id, venue) is { } deal)
                        setAside += deal.Prize - deal.AllPrizes.Average();
                    if (played.Outcome.Window.Any(symbol => symbol >= SlotSymbols.VenueBonusLow))
                        machines.PayVenueBonuses(account.Id, venue);
                }

                returns.Add((server.CoinsOf("ann") - coinsBefore + staked - setAside) / staked);
            }

            var (mean, spread) = (returns.Average(), Math.Sqrt(returns.Sum(each => Math.Pow(each - returns.Average(), 2)) / (Batches - 1)));
            var error = spread / Math.Sqrt(Batches);
            output.WriteLine($"seed {seed}: {100 * mean:F2} % against {100 * expected:F2} %, give or take {100 * error:F2}");
            Assert.InRange(mean, expected - (4 * error), expected + (4 * error));
        }
    }
}
