/*
 * Checks the tournament panel with a long account name, and a logout while a spin is unfinished.
 * Both tests enter a venue, move the server on to a running tournament and fix a losing spin; the
 * first opens the panel after joining, the second ends the session and looks at the balance that
 * the server keeps.
 */
using Drovan.Client.Players;
using Drovan.Client.Slots;
using Drovan.Client.Slots.CoreNS.States;
using Drovan.Rules.Slots;
using Drovan.Testing;

namespace Drovan.Tests.Client;

/// <summary>A venue meets a name as long as a guest account's, and the end of its session with an answer on its way.</summary>
public sealed class SlotsSessionEndTests : SlotsTest
{
    [Fact]
    public void A_guest_accounts_long_name_fits_the_tournament_panel()
    {
        var guest = World.SignIn("G_a0my7305u2n8", coins: 20_000);
        EnterVenue(OpenSlots(guest), "egypt");
        var tab = guest.WaitFor<SlotsTournamentView>();

        World.Server.SkipToTournament(TournamentRules.RUNNING);
        World.Server.NextSpinLoses();
        // Playing a spin is what enters the guest in the tournament, so the joined mark appears
        // after it and the panel can list the guest first.
        SpinByHand(guest);
        guest.WaitFor(() => tab.CloseView.Joined.ActiveInScene);
        guest.Press("Tournament Tab").WaitFor(() => tab.IsOpen() && tab.OpenView.Users[0].SceneObject.ActiveInScene);

        Assert.Equal(guest.Player.Username, tab.OpenView.Users[0].Username.PlainText);
        guest.Screenshot("slots-tournament-guest");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_logout_with_a_spin_on_its_way_or_its_reels_stopping_in_a_tournament_fails_nothing(bool isAnswered)
    {
        var ann = World.SignIn("ann", coins: 20_000);
        EnterVenue(OpenSlots(ann), "egypt");
        World.Server.SkipToTournament(TournamentRules.RUNNING);
        World.Server.NextSpinLoses();

        ann.Press("Spin");
        // Without this wait the logout follows the press at once; with it, the answer has arrived
        // and the reels are turning or stopping.
        if (isAnswered)
            ann.WaitFor(() => StateOf(ann).isOnState(SlotsStates.SPIN, SlotsStates.STOPPING_SPIN));
        ann.Get<ISession>().Logout();
        ann.WaitForScene("Login");
        // Leaves time for late answers and reel timers to run after the venue has gone.
        World.Wait(5);

        // The spin counts in both cases: 20,000 less the stake of 300, even though the player has
        // left.
        Assert.Equal(19_700, World.Server.CoinsOf("ann"));
    }
}
