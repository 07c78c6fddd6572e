/*
 * Tests what follows when players ask for a rematch: a new match if both want it, and a refusal
 * when the other is friends-only, has left, is a guest past his level, or when a player lacks the
 * coins. Most tests start a board with OnlineTable, play it out and press the button in the result
 * window, while two call ChallengeRematch directly to look at the events and requests behind it. A
 * new match is recognised by an id that differs from the first one and is the same at both
 * clients. PlayToTheEnd returns that first id only after both results have been handled by the
 * server.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Match;
using Drovan.Client.Players;
using Drovan.Client.Matchmaking;
using Drovan.Client.Server;
using Drovan.Client.Shell;
using Drovan.Rules.Match;
using Drovan.Rules.Players;
using Drovan.Rules.Server;
using Drovan.Testing;
using Drovan.Tests.Client.Match;
using static Drovan.Tests.Client.Matchmaking.ChallengeManagerTests;

namespace Drovan.Tests.Client.Matchmaking;

public sealed class RematchTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Two_players_who_both_ask_for_a_rematch_play_again_and_the_first_request_reaches_the_other_as_a_challenge()
    {
        var (ann, bob) = (world.SignIn("ann"), world.SignIn("bob"));
        // The first match is itself set up by a challenge, so this also covers a rematch following
        // a challenge that was confirmed earlier.
        ann.Get<IChallengeManager>().ChallengePlayer(PlayerOf(ann, "bob"), ann.Get<ApplicationConfiguration>().VenueConfiguration.Get(0)!);
        world.WaitFor(() => bob.Get<IChallengeManager>().NextChallenge is not null);
        bob.Get<IChallengeManager>().ConfirmChallengeByUser(bob.Get<IChallengeManager>().NextChallenge!.Id);
        var first = PlayToTheEnd(ann, bob);

        var accepted = new List<ChallengePlayerAcceptsResponse>();
        // Listening starts before ann asks; otherwise her acceptance could pass unseen.
        bob.Get<CoreContext>().Dispatcher.AddListener<ChallengePlayerAcceptsResponse>(ChallengeEvents.USER_ACCEPTS_CHALLENGE, accepted.Add);
        Assert.NotNull(ann.Get<IChallengeManager>().ChallengeRematch(ann.Get<IMatchManager>().Match));
        world.WaitFor(() => bob.Get<IChallengeManager>().NextChallenge is ChallengeRematch);
        // A rematch challenge carries the id of the match it follows.
        Assert.Equal(first, bob.Get<IChallengeManager>().NextChallenge!.Id);
        world.WaitFor(() => accepted.Count == 1);
        // Ann's single request reaches bob twice over: as a challenge waiting for him and as her
        // acceptance of it.
        Assert.Equal(ann.Player.UserId, accepted[0].userId);

        // Bob answers by asking for the rematch himself, not by confirming the challenge. Exactly
        // one request of his own must go out.
        Assert.NotNull(bob.Get<IChallengeManager>().ChallengeRematch(bob.Get<IMatchManager>().Match));
        Assert.Equal(1, bob.Network.CountSent(ExtensionRequestTypes.CHALLENGE_REMATCH_REQUEST));

        // MatchIdOf gives null outside an online match, so this holds only when both are in a
        // match, it is the same one, and it is not the first.
        world.WaitFor(() => MatchIdOf(ann) is { } again && again != first && MatchIdOf(bob) == again);
        world.WaitFor(() => ann.Scene == SceneController.MATCH_SCENE_NAME && bob.Scene == SceneController.MATCH_SCENE_NAME);
        // The new match must use up the challenge at both ends, or it would still be waiting for
        // an answer afterwards.
        Assert.Null(ann.Get<IChallengeManager>().NextChallenge);
        Assert.Null(bob.Get<IChallengeManager>().NextChallenge);
    }

    [Fact]
    public void Only_the_player_whose_rematch_was_taken_is_told_so_and_the_notice_is_gone_once_the_board_is_in_play()
    {
        var (ann, bob) = (world.SignIn("ann"), world.SignIn("bob"));
        OnlineTable[] tables = [.. OnlineTable.Start(ann, bob)];
        OnlineTable.PlayOut(tables, "0101010");
        world.WaitFor(() => ann.CanPress(Terms.Challenge.REMATCH) && bob.CanPress(Terms.Challenge.REMATCH), timeout: 30);

        ann.Press(Terms.Challenge.REMATCH);
        bob.WaitFor(Terms.Challenge.i_want_rematch).Press(Terms.Challenge.REMATCH);
        // Shows that the notice did appear, without which its absence at the end would prove
        // nothing.
        ann.WaitFor(Confirmed("bob"));
        // Gathered over every poll up to the first turn, since a notice that came and went in
        // between would escape a single check at the end.
        var bobWasTold = false;
        // New tables for the second board; the earlier ones were played to their end.
        tables = [new(ann), new(bob)];
        world.WaitFor(() =>
        {
            bobWasTold |= bob.Sees(Confirmed("ann"));
            return tables.Any(table => table.IsMyTurn);
        });

        Assert.False(bobWasTold);
        Assert.False(ann.Sees(Confirmed("bob")));
    }

    /// <summary>Whom friends-only turns away may still be asked by him: the rematch that both want starts.</summary>
    [Fact]
    public void A_rematch_turned_away_by_friends_only_starts_once_the_other_asks_for_it_too()
    {
        var (ann, bob) = (world.SignIn("ann"), world.SignIn("bob"));
        // The setting is changed within bob's own scope, and before the match starts, so it
        // already applies when ann asks.
        using (bob.Enter())
            bob.Get<ISession>().Settings!.EnableFriendsChallenge();
        OnlineTable[] tables = [.. OnlineTable.Start(ann, bob)];
        var first = ann.Get<IMatchManager>().Match.Id;
        OnlineTable.PlayOut(tables, "0101010");
        world.WaitFor(() => ann.CanPress(Terms.Challenge.REMATCH) && bob.CanPress(Terms.Challenge.REMATCH), timeout: 30);

        ann.Press(Terms.Challenge.REMATCH).WaitFor(Terms.Challenge.I_can_not_play_now);
        // Her request was turned down, so she cannot repeat it; only bob's can still bring the
        // rematch about.
        Assert.False(ann.CanPress(Terms.Challenge.REMATCH));
        // The refusal did not hide her wish from bob: he sees the offer, and his press is enough
        // to start the match.
        bob.WaitFor(Terms.Challenge.i_want_rematch).Press(Terms.Challenge.REMATCH);

        world.WaitFor(() => MatchIdOf(ann) is { } again && again != first && MatchIdOf(bob) == again, timeout: 10);
    }

    /// <summary>No offer stands against a player who is gone, and one asked for all the same is refused at once.</summary>
    [Fact]
    public void The_result_offers_no_rematch_against_a_player_who_left_the_match()
    {
        var (ann, bob) = (world.SignIn("ann"), world.SignIn("bob"));
        var tables = OnlineTable.Start(ann, bob);
        // Whoever has the first turn leaves, so the roles don't depend on which of the two the
        // server lets begin.
        var (gone, stayer) = OnlineTable.OnTurn(tables);
        gone.Client.Press("Options").Press(Terms.Game.leave_match).WaitFor(Terms.Notifications.AbandonMatch).Press(Terms.Buttons.YES);

        var seen = stayer.Client.WaitFor(MatchSummaryResultView.RESOURCES_NAME, timeout: 60).WaitFor(Terms.Challenge.I_can_not_play_now, timeout: 3);
        Assert.False(seen.Sees(Terms.Challenge.REMATCH));

        // Refused by the server, which knows he left, and not by his window, which he may have taken to another match.
        var reasons = new List<string>();
        seen.Get<CoreContext>().Dispatcher.AddListener<ChallengeRejectEvent>(ChallengeEvents.CHALLENGE_REJECTED, rejected => reasons.Add(rejected.RejectReason.Reason));
        // A result that isn't null only means that the request was made; the refusal comes
        // afterwards as an event, which is why the listener is in place first.
        Assert.NotNull(seen.Get<IChallengeManager>().ChallengeRematch(seen.Get<IMatchManager>().Match));
        world.WaitFor(() => reasons.Count == 1, timeout: 3);
        Assert.Equal(ChallengeRejectType.GENERIC, reasons[0]);
        Assert.Equal(0, gone.Client.Network.CountSent(ExtensionRequestTypes.CHALLENGE_REJECTED_REQUEST));
    }

    /// <summary>A guest's rematches end at a level; his window could not answer one, so whoever asks him is told at once.</summary>
    [Fact]
    public void A_rematch_with_a_guest_past_his_rematches_is_refused_at_once()
    {
        var ann = world.SignIn("ann");
        // Exactly the lowest points of that level, so reaching it is already enough to end a
        // guest's rematches.
        var guest = world.SignIn("G_bob", points: LevelCurve.MinimumPoints(MatchSummaryResultView.GUEST_REMATCH_LEVEL));
        OnlineTable[] tables = [.. OnlineTable.Start(ann, guest)];
        OnlineTable.PlayOut(tables, "0101010");
        world.WaitFor(() => ann.CanPress(Terms.Challenge.REMATCH) && guest.Sees(MatchSummaryResultView.RESOURCES_NAME), timeout: 30);
        Assert.False(guest.Sees(Terms.Challenge.REMATCH));

        ann.Press(Terms.Challenge.REMATCH).WaitFor(Terms.Challenge.I_can_not_play_now, timeout: 3);
        // The refusal came without the challenge ever standing in the guest's window.
        Assert.Null(guest.Get<IChallengeManager>().NextChallenge);
    }

    /// <summary>Whoever cannot pay the next bet is told so, and the other is told why the rematch is off.</summary>
    [Fact]
    public void A_rematch_that_a_player_cannot_pay_for_says_why_in_both_windows()
    {
        // 150 coins pay the bet of 100 once. The loser is left with 50, too little for a second
        // match, while the winner can pay again.
        var (ann, bob) = (world.SignIn("ann", coins: 150), world.SignIn("bob", coins: 150));
        var tables = OnlineTable.Start(ann, bob);
        // Must be read before the moves are played. Seven alternating moves give the first player
        // the 1st, 3rd, 5th and 7th, so the one on turn now makes the last move and wins.
        var (winner, loser) = OnlineTable.OnTurn(tables);
        OnlineTable.PlayOut(tables, "0101010");
        var (rich, poor) = (winner.Client, loser.Client);
        world.WaitFor(() => rich.CanPress(Terms.Challenge.REMATCH) && poor.CanPress(Terms.Challenge.REMATCH), timeout: 30);

        rich.Press(Terms.Challenge.REMATCH);
        // The winner is told the name of the player who cannot pay; the loser's text below speaks
        // of his own coins.
        rich.WaitFor(() => rich.Texts.Contains(Trans.Vars(Trans.Challenge.not_enough_coins_other, ("name", poor.Name), ("bet", "100"), ("venue", "Passport"))));
        poor.Press(Terms.Challenge.REMATCH);
        poor.WaitFor(() => poor.Texts.Contains(Trans.Vars(Trans.Challenge.not_enough_coins, ("bet", "100"), ("venue", "Passport"))));
    }

    private static string Confirmed(string name) => Trans.Vars(Trans.Challenge.challenge_has_been_confirmed, ("name", name));

    /// <summary>
    /// The match manager still holds a match after it has ended, so the id is given only while the
    /// client counts as playing online.
    /// </summary>
    private static string? MatchIdOf(TestClient client) =>
        client.Get<IGameServerMediator>().IamPlayingOnlineMatch() ? client.Get<IMatchManager>().Match?.Id : null;

    /// <summary>Played out through the board, as a player would, until a line of four ends it.</summary>
    private string PlayToTheEnd(TestClient one, TestClient other)
    {
        world.WaitFor(() => one.Scene == SceneController.MATCH_SCENE_NAME && other.Scene == SceneController.MATCH_SCENE_NAME);
        var id = one.Get<IMatchManager>().Match.Id;
        one.WaitUntilGone(Confirmed(other.Name));
        other.WaitUntilGone(Confirmed(one.Name));
        OnlineTable[] tables = [new(one), new(other)];
        OnlineTable.PlayOut(tables, "0101010");
        world.WaitFor(() => tables.All(table => table.IsOver));
        // A board is over before its result is sent, so waiting for the tables alone could let a
        // rematch request overtake a result.
        world.WaitFor(() => HasReported(one) && HasReported(other));

        // Sent is not yet handled: the server takes each connection's frames in turns, so that one sent by the other a moment
        // later could come first.
        world.Server.Pump();
        return id;
    }

    /// <summary>A match stops as soon as it is decided, and its result goes to the server a moment later.</summary>
    private static bool HasReported(TestClient client) =>
        client.Scene != SceneController.MATCH_SCENE_NAME || client.Network.CountSent(ExtensionRequestTypes.MATCH_RESULT_REQUEST) > 0;
}
