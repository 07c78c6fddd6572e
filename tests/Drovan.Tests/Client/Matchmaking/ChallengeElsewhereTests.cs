using Drovan.Client.Kernel;
using Drovan.Client.Matchmaking;
using Drovan.Client.Shell;
using Drovan.Testing;
using static Drovan.Tests.Client.Matchmaking.ChallengePanelTests;

namespace Drovan.Tests.Client.Matchmaking;

/// <summary>Challenges to a player who is at a slot machine, where no challenge panel opens.</summary>
public sealed class ChallengeElsewhereTests : SlotsTest
{
    [Fact]
    public void The_challenger_hears_at_once_that_the_other_plays_another_game_and_is_heard_once_he_has_left_it()
    {
        var ann = World.SignIn("ann");
        var bob = World.SignIn("bob");
        var inOtherGame = Trans.Vars(Trans.Challenge.challenge_cancel_reason_player_is_in_other_game, ("name", "bob"));
        EnterVenue(OpenSlots(bob), "50sdinner");

        Challenge(ann, "bob", "Venue 1");
        ann.WaitFor(() => ann.Texts.Contains(inOtherGame), timeout: 5).WaitUntilGone(Terms.Challenge.WITHDRAW);
        Assert.Null(ann.Get<IChallengeManager>().NextChallenge);
        Assert.Null(bob.Get<IChallengeManager>().NextChallenge);

        // The back key leaves the machine without a word to the server; the lobby's questions about the others tell it.
        bob.PressEscape().WaitFor(Trans.Slots.ask_return_to_home).Press(Terms.Buttons.YES);
        bob.WaitForScene(SceneController.SLOTS_SCENE_NAME).WaitFor(() => bob.IsCurtainOpen).Settle();
        bob.PressEscape().WaitForLobby().Settle();
        Challenge(ann, "bob", "Venue 1");
        bob.WaitFor(Terms.Challenge.REJECT);
    }
}
