/*
 * Plays the slot tournament through connected clients and checks who hears of it, how stakes
 * become points and prizes, and that a prize is paid only once. A test moves the server's clock to
 * a phase with SkipToTournament, fixes the outcome of coming spins, lets visitors spin, and then
 * reads the news with Take, which also empties what had been received. Spins count towards the
 * ranking only in the running phase, so the order of skips and spins decides the expected sums.
 */
using Drovan.Protocol;
using Drovan.Rules.Slots;
using Drovan.Testing;

namespace Drovan.Tests.GameServer.Slots;

public sealed class TournamentTests : SlotServerTest
{
    [Fact]
    public void Spinning_joins_the_venues_hear_of_it_and_the_pot_is_paid_before_the_end_is_told()
    {
        // Ann's first stake falls in the waiting phase: it costs her 10 x 30 = 300 coins, yet the
        // ranking is still empty once the tournament runs.
        Server.SkipToTournament(TournamentRules.WAITING);
        var (ann, bob) = (Visitor("ann"), Visitor("bob"));
        Server.NextSpinLoses();
        Spin(ann);
        Server.SkipToTournament(TournamentRules.RUNNING);
        Assert.Empty(Objects(ann.Take("Bosltntm").Last(), "ranking"));

        Server.NextSpinLoses();
        // The fixed outcomes are used up in order, so ann, who spins first, loses and bob wins.
        // His points are the multiplier times his 100 a line.
        var win = Server.NextSpinPays(atLeast: 5).Multiplier * 100L;
        Spin(ann, Bet(100));
        Spin(bob, Bet(100, venue: "mine"));
        Wait(1);
        var (annId, bobId) = (Server.AccountOf("ann").Id, Server.AccountOf("bob").Id);
        // Single shows that the two spins reach ann as one piece of news. She is listed with 0
        // points, so a losing spin is enough to take part.
        Assert.Equal([(bobId, win), (annId, 0)], Rows(ann.Take("Bosltntm").Single(), "ranking", "points"));

        Server.SkipToTournament(TournamentRules.FINISHED);
        // The house's 3 % and the 2 % of 6,000 staked, shared 40 to 25.
        Assert.Equal([(bobId, 184), (annId, 115)], Rows(bob.Take("Bosltntfdsm").Single(), "userPrizes", "prize"));
        // Shares are rounded down: 300 x 40 / 65 gives 184 and 300 x 25 / 65 gives 115. Ann had
        // 5,000 - 300 - 3,000 = 1,700 left before her prize.
        Assert.Equal((1_700 + 115, 2_000 + win + 184), (Server.CoinsOf("ann"), Server.CoinsOf("bob")));

        Server.Restart();
        Server.SkipToTournament(TournamentRules.FINISHED);
        // 1,700 + 115 again: neither the restart nor the next finish pays the prize twice.
        Assert.Equal(1_815, Server.CoinsOf("ann"));
    }

    [Fact]
    public void A_lone_player_wins_the_whole_pot_with_the_house_part_even_when_it_ends_while_the_server_is_down()
    {
        Server.SkipToTournament(TournamentRules.RUNNING);
        var ann = NewPlayer("ann");
        Server.NextSpinLoses();
        Spin(ann, Bet(100));

        Server.Stop();
        Server.Time.Advance(TimeSpan.FromHours(3));
        Server.Start();

        // The only stake is 100 x 30 = 3,000. Its 3 % is 90 and its 2 % is 60, and nobody shares
        // them.
        Assert.Equal(5_000 - 3_000 + 90 + 60, Server.CoinsOf("ann"));
    }

    [Fact]
    public void News_stops_for_who_leaves_the_venue_or_turns_up_in_the_lobby()
    {
        Server.SkipToTournament(TournamentRules.WAITING);
        var (stays, leaves, slipsOut) = (Visitor("ann"), Visitor("bob"), Visitor("cat"));
        stays.Ask("Bosltntm", Venue("EGYPT"), "Bosltntm");
        leaves.Send("exExmsxEr", Venue());
        slipsOut.Ask("Bosltntm", Venue("mine"), "Bosltntm");

        Server.SkipToTournament(TournamentRules.RUNNING);

        Assert.Equal([1, 0, 0], new[] { stays, leaves, slipsOut }.Select(player => player.Take("Bosltntm").Count));
    }

    [Fact]
    public void A_winner_who_left_the_venue_is_sent_the_coins_of_the_prize_and_one_still_there_is_left_to_the_venue()
    {
        Server.SkipToTournament(TournamentRules.RUNNING);
        var (away, stays) = (Visitor("ann"), Visitor("bob"));
        Server.NextSpinLoses();
        Spin(away, Bet(100));
        Server.NextSpinLoses();
        Spin(stays, Bet(100));
        away.Send("exExmsxEr", Venue());
        away.Take("SynPx");
        stays.Take("SynPx");

        Server.SkipToTournament(TournamentRules.FINISHED);

        var sync = Assert.Single(away.Take("SynPx"));
        var coins = System.Text.Json.JsonDocument.Parse(sync.GetText("A")!).RootElement.GetProperty("coin").GetProperty("amount").GetInt64();
        Assert.True(coins > 1_900, $"the prize is counted in: {coins}");
        // The pushed amount must equal the stored one, so the prize has to be booked before the
        // message is written.
        Assert.Equal(Server.CoinsOf("ann"), coins);
        Assert.Empty(stays.Take("SynPx"));
    }

    /// <summary>
    /// Enters the same venue twice, in different case. One piece of news and one exit must still
    /// do, or the counts in the tests above would be off.
    /// </summary>
    private RawClient Visitor(string name)
    {
        var player = NewPlayer(name);
        player.Send("entvExmsx", Venue());
        player.Send("entvExmsx", Venue("Egypt"));
        return player;
    }

    private static IEnumerable<(string, long)> Rows(WireObject status, string list, string amount) =>
        Objects(status, list).Select(row => (row.GetText("userId")!, row.GetLong(amount)));
}
