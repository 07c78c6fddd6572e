/*
 * Plays the simple challenge through the screens, from picking a room to the match. The Challenge
 * helper opens the panel for a named opponent and presses a room, after which the tests act on the
 * buttons and texts of both clients. They cover refusal, acceptance, missing coins, a queue of two
 * challengers and a guest who has no account. Other test classes borrow the helper to send their
 * challenges.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Matchmaking;
using Drovan.Client.Players;
using Drovan.Client.Shell;
using Drovan.Testing;
using static Drovan.Tests.Client.Matchmaking.ChallengeManagerTests;

namespace Drovan.Tests.Client.Matchmaking;

public sealed class ChallengePanelTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Runs once with the default options and once in a narrow French window; the suffix keeps the
    /// screenshots of the two runs apart.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_challenge_is_refused_sent_again_accepted_and_both_players_land_in_the_match(bool narrowFrench)
    {
        var options = narrowFrench ? ClientOptions.NarrowFrench : null;
        var suffix = narrowFrench ? "-fr" : "";
        var ann = world.SignIn("ann", options: options);
        var bob = world.SignIn("bob", options: options);

        Challenge(ann, "bob", "Venue 1", "challenge-venues" + suffix);
        ann.WaitFor(Terms.Challenge.WITHDRAW).Screenshot("challenge-waiting" + suffix);
        bob.WaitFor(Terms.Challenge.REJECT).Screenshot("challenge-received" + suffix);
        Assert.Contains(bob.Texts, text => text.Contains("ann", StringComparison.Ordinal));
        // Each room shows the emblem that the carousel and the waiting room show for it.
        Assert.Equal(
            ["limbo-venue-passport", "limbo-venue-turist", "limbo-venue-priority"],
            ann.Host.Scenes.Find<ChallengeWidgetView>()!.venueButtons.Select(button => button.SceneObject.GetInChildren<VenueBadgeView>()!.picture.SpriteName));
        Assert.Equal("limbo-venue-passport", bob.Host.Scenes.Find<ChallengeWidgetView>()!.receivedVenue.picture.SpriteName);

        bob.Press(Terms.Challenge.REJECT);
        ann.WaitUntilGone(Terms.Challenge.WITHDRAW);
        // Bob's name alone may stand on a label, so only a longer text that contains it counts as
        // the notice of his refusal.
        ann.WaitFor(() => ann.Texts.Exists(text => text.Contains("bob", StringComparison.Ordinal) && text != "bob")).Screenshot("challenge-declined" + suffix);
        Assert.Null(ann.Get<IChallengeManager>().NextChallenge);

        // The same challenge is sent again at once, which works only if the refusal has left
        // nothing pending.
        Challenge(ann, "bob", "Venue 1");
        bob.WaitFor(Terms.Challenge.REJECT).Press(Terms.Buttons.ACCEPT);

        // Waits on the world and not on one client, because both have to reach the match scene.
        world.WaitFor(() => ann.Scene == SceneController.MATCH_SCENE_NAME && bob.Scene == SceneController.MATCH_SCENE_NAME);
        // The coins are read from the server's accounts, and challenger and challenged must have
        // the same amount left.
        Assert.Equal((4_900, 4_900), (world.Server.CoinsOf("ann"), world.Server.CoinsOf("bob")));
    }

    [Theory]
    [InlineData(50, 5_000, true)]
    [InlineData(5_000, 50, false)]
    public void Too_few_coins_are_explained_to_the_challenger(int annCoins, int bobCoins, bool annIsShort)
    {
        var ann = world.SignIn("ann", coins: annCoins);
        world.SignIn("bob", coins: bobCoins);
        // The bet is 100, so whoever has 50 is short. Ann reads about her own coins in the first
        // case, and in the second a text that names Bob.
        var expected = annIsShort
            ? Trans.Vars(Trans.Challenge.not_enough_coins, ("bet", "100"), ("venue", "Passport"))
            : Trans.Vars(Trans.Challenge.not_enough_coins_other, ("name", "bob"), ("bet", "100"), ("venue", "Passport"));

        Challenge(ann, "bob", "Venue 1");

        ann.WaitFor(() => ann.Texts.Contains(expected));
        if (annIsShort)
            ann.Screenshot("challenge-no-coins");
    }

    /// <summary>
    /// Cyd challenges first and Ann second, so Bob must see Cyd's until he has answered it.
    /// </summary>
    [Fact]
    public void A_challenge_that_is_not_first_in_line_waits_its_turn_in_the_open_panel()
    {
        var (ann, bob, cyd) = (world.SignIn("ann"), world.SignIn("bob"), world.SignIn("cyd"));

        Challenge(cyd, "bob", "Venue 1");
        bob.WaitFor(Terms.Challenge.REJECT);
        Challenge(ann, "bob", "Venue 1");
        world.WaitFor(() => bob.Get<IChallengeManager>().NextChallenge is { } oldest && oldest.Players[0]!.Username == "cyd");
        Assert.Contains(bob.Texts, text => text.Contains("cyd", StringComparison.Ordinal));

        bob.Press(Terms.Challenge.REJECT);
        // Nothing reopens the panel here: refusing the oldest challenge brings up the next one.
        // The bare name is excluded again.
        bob.WaitFor(() => bob.Texts.Exists(text => text.Contains("ann", StringComparison.Ordinal) && text != "ann"));
        Assert.Equal("ann", bob.Get<IChallengeManager>().NextChallenge!.Players[0]!.Username);
        bob.Press(Terms.Challenge.REJECT).WaitUntilGone(Terms.Challenge.REJECT);
        Assert.Null(bob.Get<IChallengeManager>().NextChallenge);
    }

    [Fact]
    public void A_guest_who_picks_a_room_is_asked_to_sign_up_and_sends_nothing()
    {
        world.SignIn("bob");
        var guest = world.StartGuest();
        using (guest.Enter())
            guest.Get<IChallengeManager>().StartChallengeProcess(PlayerOf(guest, "bob"));

        // The guest gets as far as the rooms; picking one brings the sign-up text.
        guest.Press("Venue 1").WaitFor(Terms.Login.live_register_to_challenge_text);

        // Both checks are needed: nothing went to the server, and nothing was left pending
        // locally.
        Assert.Equal(0, guest.Network.CountSent(Drovan.Rules.Server.ExtensionRequestTypes.CHALLENGE_PLAYER_REQUEST));
        Assert.Null(guest.Get<IChallengeManager>().NextChallenge);
    }

    /// <summary>
    /// Opens the room choice against a player and picks a room. It returns right after the press,
    /// so the caller has to wait for whatever follows. The optional screenshot shows the rooms
    /// before one is chosen.
    /// </summary>
    internal static void Challenge(TestClient from, string to, string venue, string? screenshot = null)
    {
        using (from.Enter())
            from.Get<IChallengeManager>().StartChallengeProcess(PlayerOf(from, to));
        from.WaitFor(venue);
        if (screenshot is not null)
            from.Screenshot(screenshot);
        from.Press(venue);
    }
}
