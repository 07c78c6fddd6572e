/*
 * Covers the ways into a match, by waiting at a venue, by challenge and by rematch, and the lists
 * that show matches afterwards. Each test logs clients in, sends requests by their short codes and
 * checks the replies, the rooms and the coins. Refusals are checked as closely as successes,
 * mostly through the reason in a Crjx and through inboxes that must stay empty. Id and Challenge
 * build the requests, and Finish plays a match to its end for the rematch test.
 */
using System.Text.Json.Nodes;
using Drovan.GameServer.Accounts;
using Drovan.GameServer.Core;
using Drovan.Protocol;
using Drovan.Rules.Match;
using Drovan.Rules.Players;
using Drovan.Testing;

namespace Drovan.Tests.GameServer;

public sealed class MatchmakingTests : MatchTest
{
    /// <summary>
    /// The first row is one coin short of the bet of 100. The Turist rows each have only one of the
    /// two things the venue asks for: the level without the subscription, then the subscription at
    /// level 4.
    /// </summary>
    [Theory]
    [InlineData("Passport", 99, 0, false)]
    [InlineData("Turist", 5_000, 5, false)]
    [InlineData("Turist", 5_000, 4, true)]
    [InlineData("Luxury", 500_000, 50, true)]
    public void A_request_to_wait_that_cannot_be_honoured_closes_the_connection(string venue, int coins, int level, bool isVip)
    {
        var ann = NewPlayer("ann", coins, LevelCurve.MinimumPoints(level), isVip ? Subscription.Vip : Subscription.None);

        Queue(ann, venue);

        Assert.False(ann.Link.IsOpen);
    }

    [Fact]
    public void Players_are_paired_by_venue_and_only_while_they_wait_and_can_pay()
    {
        var (gone, broke, ann) = (NewPlayer("gone"), NewPlayer("broke"), NewPlayer("ann"));
        var vip = NewPlayer("vip", points: LevelCurve.MinimumPoints(10), subscription: Subscription.Vip);
        // A cancellation from someone who isn't waiting must do no harm.
        gone.Send("X");
        Queue(gone);
        Queue(gone);
        // One cancellation has to undo both requests, or ann would be paired with a player who
        // left.
        gone.Send("X");
        Queue(vip, "Priority");
        Queue(broke);
        // Leaves 50 coins, less than the bet, after the place in the queue was granted. The means
        // must therefore be checked again at pairing.
        Server.Get<AccountStore>().TrySpend(Server.AccountOf("broke").Id, 4_950);
        Queue(ann);
        // Longer than the eight seconds after which StartBotMatch finds its player seated, so ann
        // and vip, each alone at a venue, have a room by now.
        Wait(9);

        Assert.Equal((null, null, false), (gone.Room, broke.Room, broke.Link.IsOpen));
        Assert.Single(ann.Room!.Variables.GetTexts("j"));
        Assert.True(Server.AccountOf(vip.Room!.Variables.GetTexts("j").Single()) is { IsVip: true, Level: >= 10 });
        Assert.Equal(3_000, Server.CoinsOf("vip"));
    }

    [Fact]
    public void Maintenance_empties_the_queue()
    {
        var (ann, bob) = (NewPlayer("ann"), NewPlayer("bob"));
        Queue(ann);
        // Set between the two requests, so ann is already waiting while bob asks too late; both
        // must get the same single message.
        Server.Get<ZoneSettings>().IsUnderMaintenance = true;
        Queue(bob);
        // Well past the wait for a bot, which shows that ann is no longer in the queue.
        Wait(20);

        Assert.All([ann, bob], player => Assert.Equal("Sumanx", Assert.IsType<ExtensionMessage>(Assert.Single(player.Inbox)).Command));
    }

    /// <summary>
    /// Each row breaks one rule against the players set up below. "ANN" shows that names are
    /// compared without case, and the last row that ann cannot send a challenge in another player's
    /// name. Poor has the subscription but not the level, so the Turist row reports the level and
    /// not the lack of coins.
    /// </summary>
    [Theory]
    [InlineData("ann", "away", "Passport", ChallengeRejectType.PLAYER_IS_OFFLINE)]
    [InlineData("ann", "busy", "Passport", ChallengeRejectType.PLAYER_IS_PLAYING)]
    [InlineData("ann", "poor", "Passport", ChallengeRejectType.GENERIC)]
    [InlineData("ann", "bob", "Turist", ChallengeRejectType.VALIDATION_VENUE_VIP)]
    [InlineData("ann", "poor", "Turist", ChallengeRejectType.VALIDATION_VENUE_LEVEL)]
    [InlineData("ann", "bob", "Nowhere", ChallengeRejectType.GENERIC)]
    [InlineData("ann", "ann", "Passport", ChallengeRejectType.GENERIC)]
    [InlineData("ann", "ANN", "Passport", ChallengeRejectType.GENERIC)]
    [InlineData("poor", "bob", "Passport", ChallengeRejectType.GENERIC)]
    public void A_challenge_that_cannot_be_played_is_refused_with_its_reason(
        string challenger, string invited, string venue, string reason)
    {
        var ann = NewPlayer("ann", points: LevelCurve.MinimumPoints(5), subscription: Subscription.Vip);
        var bob = NewPlayer("bob");
        // Creates the account without a connection, so the player exists but is offline.
        Server.Seed("away");
        NewPlayer("poor", coins: 99, subscription: Subscription.Vip);
        StartMatch(NewPlayer("busy"), NewPlayer("rival"));

        Assert.Equal(reason, ann.Ask("Cplr", Challenge("c1", challenger, invited, venue), "Crjx").GetText("b"));
        // A refused challenge must not reach the invited player at all.
        Assert.Empty(bob.Inbox);
    }

    [Fact]
    public void A_challenge_is_refused_sent_again_and_confirmed_before_the_join_which_cancels_the_others()
    {
        var (ann, bob, cyd) = (NewPlayer("ann"), NewPlayer("bob"), NewPlayer("cyd"));
        ann.Send("Cplr", Challenge("c1", "ann", "bob"));
        Assert.Equal(["ann", "bob"], bob.Take("Cplx").Single().GetTexts("b"));
        bob.Send("Crjr", Id("c1"));
        Assert.Equal(ChallengeRejectType.PLAYER_REJECT, ann.Take("Crjx").Single().GetText("b"));

        ann.Send("Cplr", Challenge("c2", "ann", "bob"));
        cyd.Send("Cplr", Challenge("c3", "cyd", "bob"));
        // Cyd has no part in c2, and ann, who sent it, cannot confirm it for bob. Both requests
        // must leave it open, as the empty inbox and bob's later confirmation show.
        cyd.Send("Crjr", Id("c2"));
        ann.Send("Ccfr", Id("c2"));
        Assert.Empty(ann.Inbox);
        bob.Send("Ccfr", Id("c2"));

        // The client needs the confirmation before the room, so the order and the exact number of
        // messages are checked.
        Assert.Collection(
            ann.Inbox, first => Assert.Equal("Ccfx", ((ExtensionMessage)first).Command), then => Assert.IsType<RoomJoined>(then));
        Assert.Single(bob.Take("Ccfx"));
        // Bob's match with ann ends cyd's challenge to him, c3, without any request from either of
        // them.
        Assert.Equal(ChallengeRejectType.PLAYER_IS_PLAYING, cyd.Take("Crjx").Single().GetText("b"));
        Assert.Equal((4_900, 4_900), (Server.CoinsOf("ann"), Server.CoinsOf("bob")));
    }

    [Fact]
    public void A_challenge_ends_after_a_minute_with_the_coins_or_with_a_logout()
    {
        var (ann, bob) = (NewPlayer("ann"), NewPlayer("bob"));
        ann.Send("Cplr", Challenge("c1", "ann", "bob"));
        Wait(60);
        Assert.Equal((1, 1), (ann.Take("Crjx").Count, bob.Take("Crjx").Count));

        ann.Send("Cplr", Challenge("c2", "ann", "bob"));
        // Two challenges are open at once: c2 fails for want of coins when bob confirms it, and c3
        // remains for the logout to end.
        ann.Send("Cplr", Challenge("c3", "ann", "bob"));
        Server.Get<AccountStore>().TrySpend(Server.AccountOf("ann").Id, 5_000);
        Assert.Equal(ChallengeRejectType.GENERIC, bob.Ask("Ccfr", Id("c2"), "Crjx").GetText("b"));

        ann.Send(new LogoutRequest());
        Assert.Equal(ChallengeRejectType.PLAYER_IS_OFFLINE, bob.Take("Crjx").Single().GetText("b"));
    }

    [Fact]
    public void A_challenge_ends_when_its_sender_drops_and_a_refusal_of_an_unknown_one_is_ignored()
    {
        var (ann, bob) = (NewPlayer("ann"), NewPlayer("bob"));
        // Goes first so that a reply or a closed connection would show up in the checks at the
        // end.
        bob.Send("Crjr", Id("nothing"));
        ann.Send("Cplr", Challenge("c1", "ann", "bob"));
        Assert.Single(bob.Take("Cplx"));

        ann.Disconnect();

        Assert.Equal(ChallengeRejectType.PLAYER_IS_OFFLINE, bob.Take("Crjx").Single().GetText("b"));
        Assert.Empty(bob.Inbox);
    }

    [Fact]
    public void A_declined_custom_challenge_that_allows_it_is_filled_from_the_waiting_room()
    {
        var (ann, bob, cyd) = (NewPlayer("ann"), NewPlayer("bob"), NewPlayer("cyd"));
        Queue(cyd);
        // The flag "e" lets the match be filled by someone else, here cyd, who already waits at
        // the same venue.
        ann.Send("Cctr", Challenge("c1", "ann", "bob").Put("e", true));

        bob.Send("Crjr", Id("c1"));

        // Ann is told who declined, by account id and not by name.
        Assert.Equal(Server.AccountOf("bob").Id, ann.Take("Chprr").Single().GetText("b"));
        Assert.Equal(["ann", "cyd"], ann.Room!.Users.Select(user => user.Name));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rematch_is_accepted_by_asking_for_it_too_or_declined_by_leaving(bool isWanted)
    {
        var (first, second) = Finish();
        // The room's name serves as the match id, and is kept because a rematch moves the players
        // to a room with another name.
        var (matchId, stranger) = (first.Room!.Name, NewPlayer("cyd"));
        stranger.Ask("Crmctr", Id(matchId), "Crjx");
        // Asks for another venue and then asks again. Second must get one invitation only, and the
        // room's venue stays Passport.
        first.Send("Crmctr", Id(matchId).Put("c", "Priority"));
        first.Send("Crmctr", Id(matchId));
        Assert.Equal("rematch", second.Take("Cplx").Single().GetText("f"));
        Assert.Equal((string?)first.Player["userId"], second.Take("Cpaccr").Single().GetText("h"));

        // Names cyd among the players to tell, though she was not in the match; her inbox must
        // stay empty.
        second.Send(isWanted ? "Crmctr" : "Cunarr", isWanted ? Id(matchId) : new() { ["a"] = new[] { "ann", "bob", "cyd" } });

        Assert.Equal(isWanted, first.Room!.Name != matchId);
        Assert.Equal("Passport", first.Room.Variables.GetText("v"));
        // Only a refusal sends a Cunarx, and it names the player who declined. An accepted rematch
        // leaves nothing to take, hence the null.
        Assert.Equal(isWanted ? null : NameOf(second), first.Take("Cunarx").SingleOrDefault()?.GetText("a"));
        Assert.Empty(stranger.Inbox);
    }

    [Fact]
    public void A_match_is_listed_as_running_and_then_in_the_history_on_the_servers_clock()
    {
        var (guest, (first, second)) = (LogIn(), StartMatch());
        var (id, players) = (first.Room!.Name, new[] { Server.AccountOf("ann").Id });
        Assert.Equal([id], List("rl").GetTexts("l"));
        Assert.Equal(1, guest.Ask("Rmr", null, "Rmx").GetInt("C"));
        Assert.Equal("OPEN", (string?)Record()["state"]!["state"]);
        // The two times can be equal because the test's clock moves only by Wait, which isn't
        // called here.
        Assert.Equal(Record()["createdAt"]!.ToJsonString(), guest.Ask("Dtr", null, "Dtx").GetText("A"));

        // No client reports a result: the moves alone must take the match off the running list and
        // into the history.
        Play(first, second, FirstWins);

        Assert.Empty(List("rl").GetTexts("l"));
        Assert.Equal([id], List("sl", players).GetTexts("l"));
        Assert.Equal(players, List("sl", players).GetTexts("p"));
        Assert.Empty(List("sl", ["nobody"]).GetTexts("l"));
        // The id is that of the only match, so nothing may follow it; a list that included its
        // starting point would repeat an entry.
        Assert.Empty(List("tl", after: id).GetTexts("l"));
        Assert.Equal(NameOf(first), (string?)Record()["matchFinishInfo"]!["results"]![0]!["firstPositionNames"]![0]);

        WireObject List(string type, string[]? of = null, string after = "") =>
            guest.Ask("Mr", new() { ["A"] = type, ["i"] = after, ["p"] = of ?? [] }, "Mx");

        JsonNode Record() => JsonNode.Parse(guest.Ask("Mir", new() { ["i"] = new[] { id } }, "Mix").GetTexts("l").Single())!;
    }

    private static WireObject Id(string id) => new() { ["a"] = id };

    /// <summary>
    /// The order of "b" carries meaning: the challenger comes first and the invited player second.
    /// </summary>
    private static WireObject Challenge(string id, string challenger, string invited, string venue = "Passport") =>
        Id(id).Put("b", new[] { challenger, invited }).Put("c", venue).Put("d", new[] { "Standard", "Players2Mode" });

    /// <summary>
    /// Both players report the same winner and stay in the room, which is where a rematch is asked
    /// for. Their inboxes aren't cleared, so callers should take messages by code.
    /// </summary>
    private (RawClient First, RawClient Second) Finish()
    {
        var (first, second) = StartMatch();
        Play(first, second, FirstWins);
        Report(first, first, second);
        Report(second, first, second);
        return (first, second);
    }
}
