/*
 * Drives the custom challenge form, where the challenger chooses the mode and fills the seats.
 * Most tests first add modes to the client's ApplicationConfiguration, then dispatch the start
 * event with the opponent and press a room to reach the form. They compare the seats on the form
 * with the players sent, and check text sizes, the remembered mode and the paging of the player
 * picker. Page and Rows read the picker's visible rows for the paging test.
 */
using System.Numerics;
using Drovan.Client.Kernel;
using Drovan.Client.Match;
using Drovan.Client.Matchmaking;
using Drovan.Client.Shell;
using Drovan.Client.Social;
using Drovan.Rules.Match;
using Drovan.Rules.Server;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;
using Drovan.Testing;
using static Drovan.Tests.Client.Matchmaking.ChallengeManagerTests;
using System.Globalization;

namespace Drovan.Tests.Client.Matchmaking;

/// <summary>This game offers one mode, so these play the custom challenge in a game that offers several.</summary>
public sealed class CustomChallengeTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Seats_are_filled_from_the_players_online_and_a_refusal_is_marked_on_the_seat(bool narrowFrench)
    {
        var options = narrowFrench ? ClientOptions.NarrowFrench : null;
        var suffix = narrowFrench ? "-fr" : "";
        var ann = world.SignIn("ann", options: options);
        var bob = world.SignIn("bob", options: options);
        world.SignIn("cyd");
        // The mode goes in before the start event below, since the form is asked for its
        // three-player option right after the room is chosen.
        ann.Get<ApplicationConfiguration>().AddPlayersMode(new Players3Mode());
        bob.Get<ApplicationConfiguration>().AddPlayersMode(new Players3Mode());
        ann.Context.Dispatcher.Dispatch(ChallengeEvents.START_CUSTOM_CHALLENGE_PLAYER, PlayerOf(ann, "bob"));

        ann.Press("Venue 1").Press(MatchModes.ThreePlayers);
        ann.Press("Invite Seat B").WaitFor("cyd").Screenshot("custom-challenge-picker" + suffix);
        // Rows are numbered from 0, so a missing "Player 1" means that cyd is the only one
        // offered; ann and bob already have seats.
        Assert.False(ann.Sees("Player 1"));
        ann.Press("cyd").WaitUntilGone(Terms.Challenge.choose_online_player);
        var panel = ann.WaitFor<CustomChallengeWidgetView>();
        // Seats has four entries whatever the mode. Seat A is index 1, B is 2 and C is 3, so the
        // invited cyd lands at index 2 and the last stays null.
        Assert.Equal(["ann", "bob", "cyd", null], panel.Seats.Select(seat => seat?.Username));
        world.WaitFor(() => ann.CanPress("SwitchA"));
        // Hovering is enough to show the hint about swapping; the press comes only after the
        // screenshot.
        ann.MoveTo(ann.Find("SwitchA").Get<Drovan.Engine.Ui.Element>()!.WorldBounds.Center);
        ann.WaitFor(() => ann.Texts.Contains(Trans.GameGet("Challenge/swap_seats")));
        ann.Screenshot("custom-challenge" + suffix);
        ann.Press("SwitchA");
        Assert.Equal(["ann", "cyd", "bob", null], panel.Seats.Select(seat => seat?.Username));
        // SwitchA exchanges indexes 1 and 2. Pressing it again puts bob back beside ann, which
        // matters below, because two-player mode sends only the first two seats.
        ann.Press("SwitchA");

        ann.Press(MatchModes.TwoPlayers).Press(Terms.Buttons.SEND);
        var sent = ann.Network.Sent.OfType<Drovan.Protocol.ExtensionRequest>().Single(request => request.Command == ExtensionRequestTypes.CHALLENGE_CUSTOM_REQUEST);
        // Cyd was seated for three players but must not be sent once the mode is back to two.
        Assert.Equal(["ann", "bob"], sent.Parameters.GetTexts("b"));
        Assert.Equal(("custom", true), (sent.Parameters.GetText("f"), sent.Parameters.GetBool("e")));
        ann.WaitFor(Terms.Challenge.WITHDRAW).Screenshot("custom-challenge-waiting" + suffix);

        bob.WaitFor(Terms.Challenge.REJECT).WaitFor(Terms.CustomMatch.Players_2).Screenshot("custom-challenge-received" + suffix);
        bob.Press(Terms.Challenge.REJECT);
        ann.WaitFor(Terms.Challenge.player_rejects_challenge_find_new);
        world.Wait(0.6);
        // The client leaves this notice by itself, so the picture is taken without settling.
        ann.Screenshot("custom-challenge-declined" + suffix, settle: false);
        // Ann presses nothing more. Either scene will do, as she may already have passed from the
        // waiting room into a match.
        world.WaitFor(() => ann.Scene is SceneController.LIMBO_SCENE_NAME or SceneController.MATCH_SCENE_NAME);
    }

    /// <summary>This game's own form: two seats, and every text of the panel drawn at a readable size in each window shape.</summary>
    [Theory]
    [InlineData("en", 1024)]
    [InlineData("es", 1365)]
    [InlineData("fr", 1024)]
    [InlineData("pt", 1792)]
    public void The_form_of_this_two_seat_game_is_readable_in_every_window(string language, int width)
    {
        var ann = world.SignIn("ann", options: new ClientOptions { Size = (width, 768), Language = language });
        world.SignIn("bob");
        ann.Context.Dispatcher.Dispatch(ChallengeEvents.START_CUSTOM_CHALLENGE_PLAYER, PlayerOf(ann, "bob"));
        ann.Press("Venue 1").WaitFor(Terms.Buttons.SEND).Settle().Screenshot($"custom-challenge-form-{language}-{width}");

        var panel = ann.WaitFor<CustomChallengeWidgetView>();
        // Only the first two seats may be visible; the seats of larger modes have to stay hidden.
        Assert.Equal([true, true, false, false], new[] { "ann", "Invite Seat A", "Invite Seat B", "Invite Seat C" }.Select(ann.Sees));
        Assert.Empty(ann.Misfits());
        // Measures text as drawn, not as set: the font size is multiplied by the vertical scale of
        // the label's world matrix. A size of 20 at scale 0.75 gives 15 and is reported.
        // TransformNormal ignores the position, and the 0.01 absorbs rounding.
        var small = ann.Host.VisibleWidgets().OfType<Label>()
            .Where(label => label.PlainText != "" && label.SceneObject.IsWithin(panel.SceneObject))
            .Select(label => (label.PlainText, Drawn: label.FontSize * Vector2.TransformNormal(Vector2.UnitY, label.SceneObject.WorldMatrix).Length()))
            .Where(text => text.Drawn < 16 - 0.01f);
        Assert.Empty(small);
    }

    [Fact]
    public void The_next_custom_challenge_starts_from_the_last_choice_and_couples_are_sent_side_by_side()
    {
        var ann = world.SignIn("ann");
        world.SignIn("bob");
        world.SignIn("cyd");
        world.SignIn("dan");
        var config = ann.Get<ApplicationConfiguration>();
        // Without further modes the form has two seats, so both are added before the challenge
        // starts.
        config.AddPlayersMode(new Players4Mode());
        config.AddPlayersMode(new CouplesMode());
        ann.Context.Dispatcher.Dispatch(ChallengeEvents.START_CUSTOM_CHALLENGE_PLAYER, PlayerOf(ann, "bob"));
        ann.Press("Venue 1").Press(MatchModes.Couples);
        foreach (var (seat, name) in new[] { ("Invite Seat B", "cyd"), ("Invite Seat C", "dan") })
            ann.Press(seat).Press(name).WaitUntilGone(Terms.Challenge.choose_online_player);

        ann.Network.IsSilent = true;
        ann.Press(Terms.Buttons.SEND);
        // On the form the seats read ann, bob, cyd, dan. Sending in couples mode exchanges the
        // middle two, so ann and cyd stand next to each other, and then bob and dan.
        Assert.Equal(["ann", "cyd", "bob", "dan"], ann.Get<IChallengeManager>().NextChallenge!.Players.Select(seat => seat!.Username));
        ann.Press(Terms.Challenge.WITHDRAW).WaitUntilGone(Terms.Challenge.WITHDRAW);

        ann.Context.Dispatcher.Dispatch(ChallengeEvents.START_CUSTOM_CHALLENGE_PLAYER, PlayerOf(ann, "bob"));
        ann.Press("Venue 1");
        world.Wait(0.5);
        // The mode is remembered although the challenge was withdrawn, and it was not pressed this
        // time.
        Assert.True(ann.Find(MatchModes.Couples).Require<FormOptionView>().isActive);

        // Another game running beside it remembers its own choice, not this one's.
        var eve = world.SignIn("eve");
        using (eve.Enter())
        {
            // Eve's form must offer couples too, or the check that it is not active would have no
            // option to look at.
            eve.Get<ApplicationConfiguration>().AddPlayersMode(new CouplesMode());
            eve.Context.Dispatcher.Dispatch(ChallengeEvents.START_CUSTOM_CHALLENGE_PLAYER, PlayerOf(eve, "bob"));
        }
        eve.Press("Venue 1");
        world.Wait(0.5);
        Assert.False(eve.Find(MatchModes.Couples).Require<FormOptionView>().isActive);
    }

    /// <summary>
    /// With ann and bob left out, 44 players are online, which makes pages of 20, 20 and 4.
    /// </summary>
    [Fact]
    public void The_picker_pages_twenty_at_a_time_friends_first_then_higher_scores()
    {
        var ann = world.SignIn("ann");
        world.SignIn("bob");
        foreach (var (name, points) in Enumerable.Range(0, 44).Select(index => ($"p{index:00}", (long)index * 100)))
        {
            world.Server.Seed(name, points: points);
            // A RawClient logs in without a whole game client, which is enough to count as online.
            new RawClient(world.Server).LogIn(name);
        }
        ann.Get<IRelationshipManager>().AddFriendsToSessionPlayer([PlayerOf(ann, "p01"), PlayerOf(ann, "p02")]);
        ann.Get<ApplicationConfiguration>().AddPlayersMode(new Players3Mode());
        ann.Context.Dispatcher.Dispatch(ChallengeEvents.START_CUSTOM_CHALLENGE_PLAYER, PlayerOf(ann, "bob"));
        ann.Press("Venue 1").Press(MatchModes.ThreePlayers).Press("Invite Seat B");

        // Friends come first and are sorted by score among themselves, so p02 with 200 points
        // precedes p01 with 100. The others follow from p43 downwards.
        Assert.Equal(["p02", "p01", "p43", "p42"], Page(ann).Take(4));
        Assert.Equal((20, false, true), (Page(ann).Count, ann.CanPress(Terms.Buttons.Previous), ann.CanPress(Terms.Buttons.Next)));
        Assert.DoesNotContain("bob", Page(ann));
        ann.Press(Terms.Buttons.Next);
        // The first page holds the two friends and p43 to p26, so the second begins with p25.
        // Waiting for that name makes sure the page has changed before the next press.
        world.WaitFor(() => Rows(ann).FirstOrDefault() == "p25");
        ann.Press(Terms.Buttons.Next);
        // The second page ends with p06, which leaves p05, p04, p03 and p00.
        world.WaitFor(() => Rows(ann).Count == 4);
        Assert.Equal((true, false), (ann.CanPress(Terms.Buttons.Previous), ann.CanPress(Terms.Buttons.Next)));
        ann.Screenshot("custom-challenge-picker-last-page");
    }

    /// <summary>The names on the picker's rows, in the order they are shown.</summary>
    private List<string> Page(TestClient client)
    {
        // Waits for rows or for the text that nobody is online, so an empty picker gives an empty
        // list and not a timeout.
        world.WaitFor(() => Rows(client).Count > 0 || client.Sees(Terms.Challenge.no_players_online));
        return Rows(client);
    }

    /// <summary>
    /// Reads the rows as they are now, without waiting. The object named just "Player" must be
    /// filtered out before sorting, since it has no number to parse. Sorting by number puts "Player
    /// 10" after "Player 2", which sorting by text would not.
    /// </summary>
    private static List<string> Rows(TestClient client) =>
    [
        .. client.Host.Scenes.FindAll<ChallengeOnlinePlayerView>()
            .Where(row => row.SceneObject.ActiveInScene && row.player is not null && row.SceneObject.Name != "Player")
            .OrderBy(row => int.Parse(row.SceneObject.Name["Player ".Length..], CultureInfo.InvariantCulture))
            .Select(row => row.player!.Username),
    ];
}
