/*
 * Follows a player from choosing a venue through the waiting room into a match, as a guest against
 * a bot and as two players who meet. It also covers the ways this stops early: a locked venue, too
 * few coins, and leaving before the request is sent. Tests press the real buttons and then count
 * the LIMBO and LIMBO_EXIT requests and read coins and accounts on the server, so they check what
 * was sent as well as what is shown. Several rely on world time, because the waiting room sends
 * its request only a second after it opens.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Match;
using Drovan.Client.Matchmaking;
using Drovan.Client.Shell;
using Drovan.Client.Store;
using Drovan.Engine.Ui;
using Drovan.Protocol;
using Drovan.Rules.Players;
using Drovan.Rules.Server;
using Drovan.Rules.Store;
using Drovan.Testing;

namespace Drovan.Tests.Client.Matchmaking;

/// <summary>Choosing where to play online, waiting for an opponent, and the way into the match.</summary>
public sealed class VenueChoiceTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_new_player_who_stays_a_guest_goes_straight_through_the_waiting_room_to_a_match_against_a_bot()
    {
        var player = world.StartGuest(options: ClientOptions.NarrowFrench);

        player.Press("Play Online").Press(Terms.Login.PlayAsGuest).WaitForScene(SceneController.LIMBO_SCENE_NAME).Settle();
        player.Screenshot("limbo-searching-fr");
        // Single also fails on a second request, so the player is queued exactly once. The
        // parameters show the defaults for someone who never chose a venue or a mode.
        var sent = Assert.Single(player.Network.Sent.OfType<ExtensionRequest>(), request => request.Command == ExtensionRequestTypes.LIMBO);
        Assert.Equal("Passport", sent.Parameters.GetText("venue"));
        Assert.Equal([["Standard"], ["Players2Mode"]], new[] { "modeA", "playersModes" }.Select(sent.Parameters.GetTexts));

        player.WaitFor(() => player.Sees(Terms.Limbo.MATCH_FOUND), 10);
        world.Wait(3.5);
        player.Screenshot("limbo-found-fr", settle: false);
        var opponent = player.Get<IMatchSessionConfigurator>().GetMatch().Players.Single(seat => !player.Player.IsMe(seat));
        // Looked up in the server's accounts, since the guest's own window shows the bot by name
        // like any opponent.
        Assert.True(world.Server.AccountOf(opponent.Username).IsBot);
        Assert.Contains(opponent.Username, player.Texts);
        player.WaitForScene(SceneController.MATCH_SCENE_NAME, 8);
        // Moving on into the match must not count as leaving the waiting room.
        Assert.Equal(0, player.Network.CountSent(ExtensionRequestTypes.LIMBO_EXIT));
    }

    [Fact]
    public void Two_players_at_one_venue_meet_in_the_waiting_room()
    {
        var (ann, bob) = (world.SignIn("ann"), world.SignIn("bob", options: ClientOptions.NarrowFrench));

        foreach (var player in new[] { ann, bob })
            player.Press("Play Online").Press("Play Now").WaitForScene(SceneController.LIMBO_SCENE_NAME);
        ann.WaitFor(Terms.Limbo.MATCH_FOUND, 10);
        var opponent = ann.Host.Scenes.FindAll<LimboRandomPlayerView>()[0].playerInfoView;
        // Full alpha means that the opponent's panel has finished fading in, not merely that his
        // name is set.
        Assert.Equal(("bob", 1f), (opponent.GetPlayer()?.Username, opponent.Fader().Alpha));
        Assert.True(opponent.avatarDisplay.SceneObject.ActiveInScene);

        ann.Screenshot("limbo-found-wide", settle: false);
        Assert.Contains("ann", bob.Texts);
        // Each starts with 5,000 coins, and the bet of 100 is already taken by the time the
        // opponent is found.
        Assert.Equal((4_900, 4_900), (world.Server.CoinsOf("ann"), world.Server.CoinsOf("bob")));
    }

    /// <summary>Neither has been asked for by the time the other presses, and neither may be handed a bot.</summary>
    [Theory]
    [InlineData("room", 0.0)]
    [InlineData("room", 0.6)]
    [InlineData("lobby", 0.0)]
    [InlineData("lobby", 0.6)]
    public void Two_players_who_press_play_within_a_second_of_each_other_meet(string where, double gap)
    {
        // A new guest account goes from the lobby's button straight to the waiting room; anyone else chooses in the room.
        var players = where == "lobby"
            ? new[] { world.SignInAsGuestAccount("ann"), world.SignInAsGuestAccount("bob") }
            : [world.SignIn("ann"), world.SignIn("bob")];
        var button = where == "lobby" ? "Play Online" : "Play Now";
        if (where == "room")
        {
            // Both are brought to the venue choice and settled first, so that only the gap below
            // separates their presses.
            foreach (var player in players)
                player.Press("Play Online").WaitForScene(SceneController.CUSTOM_VENUE_SCENE_NAME).Settle();
        }

        players[0].Press(button);
        // Gaps of 0 and 0.6 seconds both stay under the second the waiting room lets pass before
        // its request.
        world.Wait(gap);
        players[1].Press(button);
        world.WaitFor(() => players.All(player => player.Scene == SceneController.MATCH_SCENE_NAME), 15);

        var opponents = players.Select(player => player.Get<IMatchSessionConfigurator>().GetMatch().Players.Single(seat => !player.Player.IsMe(seat)).Username);
        // With two players, the reversed names are exactly each one's opponent, so a bot on either
        // side would fail here.
        Assert.Equal(players.Select(player => player.Player.Username).Reverse(), opponents);
        // Meeting must work from one request each, without asking again.
        Assert.All(players, player => Assert.Equal(1, player.Network.CountSent(ExtensionRequestTypes.LIMBO)));
    }

    [Theory]
    [InlineData("wide")]
    [InlineData("narrow")]
    public void A_locked_venue_shows_its_lock_and_what_it_takes_and_offers_no_play_button(string window)
    {
        var ann = world.SignIn("ann", points: LevelCurve.MinimumPoints(6), options: window == "wide" ? null : ClientOptions.NarrowFrench);
        ann.Press("Play Online").WaitForScene(SceneController.CUSTOM_VENUE_SCENE_NAME).Settle().Screenshot($"venues-{window}");
        Assert.True(ann.Sees("Play Now"));
        // The venue selected on arrival is open, so the missing button further down is due to the
        // choice of Turist and not to the scene.
        Assert.False(ann.Sees("Passport/Lock"));

        ann.Press("Turist").Settle().Screenshot($"venues-locked-{window}");

        Assert.True(ann.Sees("Turist/Lock"));
        Assert.False(ann.Sees("Play Now"));
        // Keeps the names for which no card exists. Turist and Priority do have cards at this
        // level, even where locked, while the two highest have none yet.
        Assert.Equal(["Business", "Luxury"], new[] { "Passport", "Turist", "Priority", "Business", "Luxury" }.Where(card => ann.FindAll(card).Count == 0));
    }

    [Fact]
    public void Too_few_coins_for_the_bet_are_explained_and_lead_to_the_coin_shop()
    {
        // One coin short of the bet of 100, the closest case that must be refused.
        var ann = world.SignIn("ann", coins: 99);

        ann.Press("Play Online").Press("Play Now").WaitFor(Terms.CustomVenue.NotEnoughChips).Screenshot("venues-no-coins");
        ann.Press("Accept").WaitFor<CoinPanelView>();

        // The coin shop opens over the venue choice without leaving it, and no request for an
        // opponent has gone out.
        Assert.Equal(SceneController.CUSTOM_VENUE_SCENE_NAME, ann.Scene);
        Assert.Equal(0, ann.Network.CountSent(ExtensionRequestTypes.LIMBO));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_the_waiting_room_in_its_first_second_never_queues_the_player(bool byEscape)
    {
        var ann = world.SignIn("ann");
        ann.Press("Play Online").Press("Play Now").WaitForScene(SceneController.LIMBO_SCENE_NAME);

        // The request is due a second after the room opened, which is while the curtain closes behind this press.
        world.Wait(0.35);

        // Confirms that the player leaves before the request is due; if it had already gone out,
        // the test would no longer cover this case.
        Assert.Equal(0, ann.Network.CountSent(ExtensionRequestTypes.LIMBO));
        (byEscape ? ann.PressEscape() : ann.Press("Home")).WaitForLobby();
        // Far longer than the one second, so a request that was still pending after leaving would
        // show up in the count.
        world.Wait(10);

        // Leaving is reported to the server once, although the player was never queued.
        Assert.Equal((0, 1), (ann.Network.CountSent(ExtensionRequestTypes.LIMBO), ann.Network.CountSent(ExtensionRequestTypes.LIMBO_EXIT)));
        // The starting coins are untouched, so no bet was taken.
        Assert.Equal(5_000, world.Server.CoinsOf("ann"));
    }

    [Fact]
    public void The_venue_chosen_last_travels_in_whichever_configuration_is_loaded()
    {
        var ann = world.SignIn("ann");
        var session = ann.Get<ILimboSession>();
        var custom = new GameConfigBase();

        // Without a saved custom configuration this gives null, while the ordinary one falls back
        // to the Standard mode.
        Assert.Null(session.LoadCustomConfiguration());
        Assert.Equal(["Standard"], session.LoadConfiguration().GetGameModesA().Select(mode => mode.Name));
        session.SaveCustomConfiguration(custom);
        // Saved on its own, after the custom configuration and without touching that object here;
        // both loads below must still return it.
        session.SaveVenue(new PriorityVenue(true));

        Assert.Equal("Priority", session.LoadCustomConfiguration()!.GetVenue()!.Name);
        Assert.Equal("Priority", session.LoadConfiguration().GetVenue()!.Name);
    }
}
