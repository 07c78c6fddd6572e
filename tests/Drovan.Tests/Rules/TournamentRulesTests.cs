using Drovan.GameServer.Slots;
using Drovan.Rules.Slots;
using Drovan.Tests.GameServer.Slots;

namespace Drovan.Tests.Rules;

public sealed class TournamentRulesTests
{
    /// <summary>What the most generous bet of any venue gives back of its stake, in the long run.</summary>
    private static readonly double BestMachineReturn =
        (from venue in SlotVenues.All
         from betPerLine in SlotBets.Ladder
         from lines in Enumerable.Range(1, Paylines.Count)
         where SlotBets.IsAllowed(venue, betPerLine, lines)
         select SlotReturn.OfTheReels.Of(betPerLine, lines)).Max();

    /// <summary>
    /// A lone player takes the whole pot, and the places share it 40/25/15/12/8 %. The house's part grows with the stakes up to its
    /// coins, so that the machines and the pot together never give back more than was staked, while the winner still gets more than
    /// the share of the stakes alone would give.
    /// </summary>
    [Theory]
    [InlineData(750, 1, new long[] { 37 })]
    [InlineData(100_000, 1, new long[] { 4_000 })]
    [InlineData(6_000, 2, new long[] { 184, 115 })]
    [InlineData(40_000, 8, new long[] { 800, 500, 300, 240, 160 })]
    [InlineData(300_000, 8, new long[] { 3_200, 2_000, 1_200, 960, 640 })]
    public void The_house_adds_to_the_pot_but_never_beyond_what_was_staked(long stakes, int players, long[] prizes)
    {
        Assert.Equal(prizes, TournamentRules.Prizes(stakes, players, houseCoins: 2_000));
        Assert.InRange(BestMachineReturn + ((double)prizes.Sum() / stakes), 0, 1);
        Assert.True(prizes[0] > TournamentRules.Prizes(stakes, players, houseCoins: 0)[0]);
    }
}
