/*
 * Tests how a client keeps, sends, confirms and refuses challenges, below the level of the panels.
 * ChallengeManagerTests hands ready-made challenges to the manager and compares the dispatched
 * events and the sent requests, and it also checks the request fields and the validator.
 * ReceivedChallengeTests starts one step earlier, with a raw message delivered to the client's
 * network, and checks whether the player's settings let it through. Both build a TestWorld per
 * test, and PlayerOf also serves other test classes.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Match;
using Drovan.Client.Matchmaking;
using Drovan.Client.Players;
using Drovan.Client.Server;
using Drovan.Client.Shell;
using Drovan.Client.Social;
using Drovan.Protocol;
using Drovan.Rules.Match;
using Drovan.Rules.Server;
using Drovan.Testing;

namespace Drovan.Tests.Client.Matchmaking;

/// <summary>
/// The static helpers at the end make the test data: Received builds an incoming challenge, while
/// Record and Sent show what the manager did with it.
/// </summary>
public sealed class ChallengeManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no world is shared between
    /// cases.
    /// </summary>
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Sending_withdraws_every_pending_challenge_first_and_a_confirmation_drops_the_others_quietly()
    {
        // Bob never signs in here; seeding lets the server know him when PlayerOf asks for him.
        world.Server.Seed("bob");
        var ann = world.SignIn("ann");
        var manager = ann.Get<IChallengeManager>();
        var events = Record(ann);
        manager.ReceiveChallenge(Received("x", ann, "bob"));
        manager.ReceiveChallenge(Received("y", ann, "cyd"));
        // The second "y" repeats an id already pending, so it adds no event: three calls, two
        // CHALLENGE_RECEIVED.
        manager.ReceiveChallenge(Received("y", ann, "cyd"));
        Assert.Equal([ChallengeEvents.CHALLENGE_RECEIVED, ChallengeEvents.CHALLENGE_RECEIVED], events);
        events.Clear();

        manager.ChallengePlayer(PlayerOf(ann, "bob"), Venue(ann));

        // The order matters: the refusals of "x" and "y" go out before the new challenge, which is
        // then the only one pending.
        Assert.Equal(["x", "y", manager.NextChallenge!.Id], Sent(ann).Select(request => request.Parameters.GetText("a")));
        Assert.Equal(
            [ExtensionRequestTypes.CHALLENGE_REJECTED_REQUEST, ExtensionRequestTypes.CHALLENGE_REJECTED_REQUEST, ExtensionRequestTypes.CHALLENGE_PLAYER_REQUEST],
            Sent(ann).Select(request => request.Command));
        // Each withdrawn challenge raises the by-user event first and the plain rejection second,
        // so two of them give four events ahead of CHALLENGE_PLAYER.
        Assert.Equal(
            [ChallengeEvents.CHALLENGE_REJECTED_BY_USER, ChallengeEvents.CHALLENGE_REJECTED, ChallengeEvents.CHALLENGE_REJECTED_BY_USER,
                ChallengeEvents.CHALLENGE_REJECTED, ChallengeEvents.CHALLENGE_PLAYER],
            events);
        Assert.Equal(36, manager.NextChallenge.Id.Length);

        var mine = manager.NextChallenge;
        // "z" waits behind Ann's own challenge, so the confirmation has something to drop.
        manager.ReceiveChallenge(Received("z", ann, "cyd"));
        events.Clear();
        var sentBefore = Sent(ann).Count;
        manager.ConfirmChallengeByServer(mine.Id);

        // "z" goes with a rejection event but no request: the sent count stays as it was, and
        // there is no by-user event.
        Assert.Equal([ChallengeEvents.CHALLENGE_CONFIRM, ChallengeEvents.CHALLENGE_REJECTED], events);
        Assert.Equal((sentBefore, null, mine), (Sent(ann).Count, manager.NextChallenge, manager.LastConfirmedChallenge));
        // Clearing removes pending challenges only; the last confirmed one has to outlive it.
        manager.ClearAllChallenges();
        Assert.Same(mine, manager.LastConfirmedChallenge);
    }

    /// <summary>
    /// The empty third seat is written as "" and so keeps its position, while the null mode is left
    /// out: rush, null, blind, couples becomes three texts.
    /// </summary>
    [Fact]
    public void Requests_carry_every_seat_and_mode_in_order_and_a_rematch_its_match_twice()
    {
        var config = new MatchConfiguration(new GameMode("rush"), null, new GameMode("blind"), new CouplesMode());
        var custom = new ChallengeCustom("c", [Someone("ann"), Someone("bob"), null], new PassportVenue(false), config, true);
        var rematch = new ChallengeRematch([Someone("ann"), Someone("bob")], new PassportVenue(false), config, "m1");

        var sent = WireRecords.Write(ChallengePlayerRequest.Of(custom));
        var again = WireRecords.Write(ChallengeRematchRequest.Of(rematch));

        Assert.Equal(["ann", "bob", ""], sent.GetTexts("b"));
        Assert.Equal(["rush", "blind", MatchModes.Couples], sent.GetTexts("d"));
        Assert.Equal(("Passport", true, "custom"), (sent.GetText("c"), sent.GetBool("e"), sent.GetText("f")));
        // The match id of a rematch stands under both "a" and "g", where a custom challenge has
        // its own id under "a".
        Assert.Equal(("m1", "m1", "rematch", false), (again.GetText("a"), again.GetText("g"), again.GetText("f"), again.GetBool("e")));
    }

    [Fact]
    public void The_validator_wants_an_online_player_of_this_game_who_is_someone_else_and_seats_that_can_pay()
    {
        var ann = world.SignIn("ann");
        world.SignIn("bob");
        var validator = ann.Get<IChallengeValidator>();
        var bob = PlayerOf(ann, "bob");

        Assert.Equal((true, false), (validator.CanPlayerBeChallenged(bob), validator.CanPlayerBeChallenged(ann.Player)));
        // This player exists only in the test and has not signed in, so he counts as offline.
        Assert.False(validator.CanPlayerBeChallenged(Someone("offline")));
        Assert.True(validator.Validate(new ChallengeDefault(ann.Player, bob, Venue(ann), null)));
        // The two refused challenges each change one thing in the accepted one above: first the
        // challenger, who becomes the challenged player himself, then the venue.
        Assert.False(validator.Validate(new ChallengeDefault(bob, bob, Venue(ann), null)));
        Assert.False(validator.Validate(new ChallengeDefault(ann.Player, bob, new LuxuryVenue(false), null)));
    }

    /// <summary>
    /// Returns a live list: the listeners go on adding names after the method has returned, so
    /// tests clear it between steps.
    /// </summary>
    private static List<string> Record(TestClient client)
    {
        List<string> names = [];
        string[] all =
        [
            ChallengeEvents.CHALLENGE_PLAYER, ChallengeEvents.CHALLENGE_RECEIVED, ChallengeEvents.CHALLENGE_CONFIRM,
            ChallengeEvents.CHALLENGE_REJECTED, ChallengeEvents.CHALLENGE_REJECTED_BY_USER, ChallengeEvents.CHALLENGE_CONFIRM_BY_SESSION_PLAYER,
        ];
        var core = client.Get<CoreContext>();
        foreach (var name in all)
            core.Dispatcher.AddListener(name, () => names.Add(name));
        return names;
    }

    /// <summary>
    /// Only commands that begin with a capital C are listed, which keeps unrelated traffic out of
    /// the exact comparisons. The order is the order of sending.
    /// </summary>
    private static List<ExtensionRequest> Sent(TestClient client) =>
        [.. client.Network.Sent.OfType<ExtensionRequest>().Where(request => request.Command.StartsWith('C'))];

    /// <summary>
    /// The sender takes the first seat and the client's own player the second.
    /// </summary>
    private static IChallenge Received(string id, TestClient me, string from) =>
        new ChallengeDefault(id, Someone(from), me.Player, Venue(me), null);

    private static IVenue Venue(TestClient client) => client.Get<ApplicationConfiguration>().VenueConfiguration.Get(0)!;

    /// <summary>
    /// The answer comes through a callback, so the world is run until it has arrived. Single throws
    /// unless exactly one player is returned.
    /// </summary>
    internal static IPlayer PlayerOf(TestClient client, string name)
    {
        IPlayer? found = null;
        client.Get<IPlayerInfoProvider>().RequestPlayerInfoByUsernames([name], players => found = players.Single());
        client.World.WaitFor(() => found is not null);
        return found!;
    }

    /// <summary>
    /// Makes a player without asking the server, with the name serving as the user id too.
    /// </summary>
    private static IPlayer Someone(string name) => new Player(new PlayerDto { userId = name, username = name });
}

public sealed class ReceivedChallengeTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Under the friends setting one stranger is enough to refuse: "bob,,cyd" fails because of cyd.
    /// An empty seat is no stranger, so "bob," passes. The last two rows are refused although the
    /// setting is "all", for the type and for the unknown venue.
    /// </summary>
    [Theory]
    [InlineData("all", "default", "cyd", "Passport", true)]
    [InlineData("none", "default", "cyd", "Passport", false)]
    [InlineData("friends", "default", "cyd", "Passport", false)]
    [InlineData("friends", "default", "bob", "Passport", true)]
    [InlineData("friends", "custom", "bob,,cyd", "Passport", false)]
    [InlineData("friends", "custom", "bob,", "Passport", true)]
    [InlineData("all", "rematch", "cyd", "Passport", false)]
    [InlineData("all", "default", "cyd", "Nowhere", false)]
    public void A_challenge_is_received_or_refused_on_the_players_behalf(
        string setting, string type, string others, string venue, bool isReceived)
    {
        world.Server.Seed("bob");
        world.Server.Seed("cyd");
        var ann = world.SignIn("ann");
        var settings = ann.Get<ISettingsManager>();
        if (setting == "none")
            settings.DisableChallenge();
        else if (setting == "friends")
            settings.EnableFriendsChallenge();
        // Bob is made a friend in every case, so the rows differ only in their own data.
        ann.Get<IRelationshipManager>().AddFriendsToSessionPlayer([ChallengeManagerTests.PlayerOf(ann, "bob")]);
        // The challenger stays first and Ann comes second: "bob,,cyd" becomes bob, ann, "", cyd.
        string[] names = [.. others.Split(',').Take(1), "ann", .. others.Split(',').Skip(1)];

        ann.Network.Deliver(new ExtensionMessage(ExtensionRequestTypes.CHALLENGE_PLAYER_RESPONSE, new WireObject
        {
            ["a"] = "c1",
            ["b"] = names,
            ["c"] = venue,
            ["d"] = new[] { MatchModes.Standard, MatchModes.TwoPlayers },
            ["f"] = type,
        }));
        // Waits for either outcome, so a wrong one fails in the assertions below and not as a
        // timeout.
        world.WaitFor(() => ann.Get<IChallengeManager>().NextChallenge is not null
            || ann.Network.CountSent(ExtensionRequestTypes.CHALLENGE_REJECTED_REQUEST) > 0);

        Assert.Equal(isReceived, ann.Get<IChallengeManager>().NextChallenge is not null);
        // A refusal must be sent exactly once, and an accepted challenge must send none.
        Assert.Equal(isReceived ? 0 : 1, ann.Network.CountSent(ExtensionRequestTypes.CHALLENGE_REJECTED_REQUEST));
        if (isReceived && type == "custom")
            Assert.Equal(names.Select(name => name == "" ? null : name), ann.Get<IChallengeManager>().NextChallenge!.Players.Select(p => p?.Username));
    }
}
