using Drovan.Rules.Slots;

namespace Drovan.Tests.Rules;

public sealed class TournamentRulesTests
{
    [Theory]
    [InlineData(300, 1, new long[] { 306 })]
    [InlineData(10, 1, new long[] { 10 })]
    [InlineData(100_000, 1, new long[] { 4_000 })]
    [InlineData(6_000, 2, new long[] { 1_304, 815 })]
    public void The_house_adds_what_was_staked_up_to_its_coins_and_the_places_share_the_pot(long stakes, int players, long[] prizes) =>
        Assert.Equal(prizes, TournamentRules.Prizes(stakes, players, houseCoins: 2_000));
}
