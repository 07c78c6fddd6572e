/*
 * Plays challenges between two clients in one world while the challenged player is somewhere other
 * than the lobby. Bob is first brought to a slot machine, the waiting room or an offline match,
 * then Ann challenges him through the shared Challenge helper. The outcome is read from the texts
 * and buttons on both screens and from NextChallenge, which holds the pending challenge of a
 * client.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Matchmaking;
using Drovan.Client.Shell;
using Drovan.Testing;
using Drovan.Tests.Client.Match;
using static Drovan.Tests.Client.Matchmaking.ChallengePanelTests;

namespace Drovan.Tests.Client.Matchmaking;

/// <summary>Challenges to a player who is away from the lobby: each is either shown to him or refused at once with the reason.</summary>
public sealed class ChallengeElsewhereTests : SlotsTest
{
    private static string InOtherGame(string name) => Trans.Vars(Trans.Challenge.challenge_cancel_reason_player_is_in_other_game, ("name", name));

    /// <summary>
    /// Challenges the same player twice, so the second half proves that the refusal ends with his
    /// stay at the machine.
    /// </summary>
    [Fact]
    public void The_challenger_hears_at_once_that_the_other_plays_another_game_and_is_heard_once_he_has_left_it()
    {
        var ann = World.SignIn("ann");
        var bob = World.SignIn("bob");
        EnterVenue(OpenSlots(bob), "50sdinner");

        Challenge(ann, "bob", "Venue 1");
        // The reason has to appear within the short timeout, and the withdraw button has to go
        // without Ann pressing it.
        ann.WaitFor(() => ann.Texts.Contains(InOtherGame("bob")), timeout: 5).WaitUntilGone(Terms.Challenge.WITHDRAW);
        Assert.Null(ann.Get<IChallengeManager>().NextChallenge);
        Assert.Null(bob.Get<IChallengeManager>().NextChallenge);

        // The back key leaves the machine without a word to the server; the lobby's questions about the others tell it.
        bob.PressEscape().WaitFor(Trans.Slots.ask_return_to_home).Press(Terms.Buttons.YES);
        // The first escape leads only to the slots lobby; the curtain must be open before the
        // second one can lead on to the main lobby.
        bob.WaitForScene(SceneController.SLOTS_SCENE_NAME).WaitFor(() => bob.IsCurtainOpen).Settle();
        bob.PressEscape().WaitForLobby().Settle();
        Challenge(ann, "bob", "Venue 1");
        bob.WaitFor(Terms.Challenge.REJECT);
    }

    /// <summary>
    /// Bob stops in the slots lobby here, and accepting there must still bring both clients into
    /// the match scene.
    /// </summary>
    [Fact]
    public void A_player_back_from_a_machine_in_the_slots_lobby_sees_the_challenge_there_and_can_take_it()
    {
        var ann = World.SignIn("ann");
        var bob = World.SignIn("bob");
        EnterVenue(OpenSlots(bob), "50sdinner");
        bob.PressEscape().WaitFor(Trans.Slots.ask_return_to_home).Press(Terms.Buttons.YES);
        bob.WaitForScene(SceneController.SLOTS_SCENE_NAME).WaitFor(() => bob.IsCurtainOpen).Settle();

        Challenge(ann, "bob", "Venue 1");
        bob.WaitFor(Terms.Challenge.REJECT).Press(Terms.Buttons.ACCEPT);

        World.WaitFor(() => ann.Scene == SceneController.MATCH_SCENE_NAME && bob.Scene == SceneController.MATCH_SCENE_NAME);
    }

    [Fact]
    public void A_player_in_the_waiting_room_is_not_kept_waiting_for()
    {
        var ann = World.SignIn("ann");
        var bob = World.SignIn("bob");
        bob.Press("Play Online").Press("Play Now").WaitForScene(SceneController.LIMBO_SCENE_NAME);

        Challenge(ann, "bob", "Venue 1");

        // Bob gets the same refusal text as at a machine, and nothing is left pending on his side.
        ann.WaitFor(() => ann.Texts.Contains(InOtherGame("bob")), timeout: 5).WaitUntilGone(Terms.Challenge.WITHDRAW);
        Assert.Null(bob.Get<IChallengeManager>().NextChallenge);
    }

    /// <summary>An offline match shows no challenge panel, and the server does not know of it, so the challenge waits for him.</summary>
    [Fact]
    public void A_challenge_that_came_during_an_offline_match_is_shown_in_the_lobby_while_it_stands()
    {
        var ann = World.SignIn("ann");
        var bob = World.SignIn("bob");
        Board.Enter(bob, computerSeats: [false, true]);

        Challenge(ann, "bob", "Venue 1");
        // The challenge reaches his manager while the panel stays hidden, so pending and shown are
        // checked apart.
        World.WaitFor(() => bob.Get<IChallengeManager>().NextChallenge is not null);
        Assert.False(bob.Sees(Terms.Challenge.REJECT));

        bob.Press("Options").Press(Terms.Game.leave_match).WaitFor(Terms.Notifications.AbandonOfflineMatch).Press(Terms.Buttons.YES).WaitForLobby();
        bob.WaitFor(Terms.Challenge.REJECT);
        // A label with the bare name does not count; a longer text that names Ann must be on
        // screen.
        Assert.Contains(bob.Texts, text => text.Contains("ann", StringComparison.Ordinal) && text != "ann");
    }
}
