/*
 * Kills the game server around a spin and checks that the client comes back by itself to the same
 * venue with the balance the server stored. The one test runs with the spin answered before the
 * stop and with the server dying while it stores the spin, then plays another spin to prove the
 * machine works again.
 */
using Drovan.Client.Server;
using Drovan.Client.Shell;
using Drovan.Client.Slots;
using Drovan.Client.Slots.CoreNS.States;
using Drovan.Testing;

namespace Drovan.Tests.Client;

/// <summary>The server dies during a spin and starts again on its database: the game comes back showing what the server kept.</summary>
public sealed class SpinServerKillTests : SlotsTest
{
    /// <summary>
    /// An answered spin has cost its 300, leaving 19,700; one lost with the server costs nothing,
    /// leaving 20,000.
    /// </summary>
    [Theory]
    [InlineData(false, 20_000)]
    [InlineData(true, 19_700)]
    public void A_server_killed_during_a_spin_leaves_the_player_with_the_balance_it_kept(bool isAnswered, int kept)
    {
        var ann = World.SignIn("ann", coins: 20_000);
        OpenSlots(ann);
        EnterVenue(ann, "egypt");
        World.Server.NextSpinLoses();

        if (isAnswered)
        {
            SpinByHand(ann);
        }
        else
        {
            // The server dies at the very next commit, the one that would store the spin, so the
            // stake is not kept.
            World.Server.DieAtCommit(World.Server.Commits + 1);
            ann.Press("Spin").WaitFor(() => World.Server.IsDead);
        }
        World.Wait(1);
        World.Server.Restart();

        var server = ann.Get<IGameServerMediator>();
        ann.WaitFor(() => server.isConnected() && ann.Player.Coin.Amount == kept, timeout: 60);
        Assert.Equal(kept, World.Server.CoinsOf("ann"));
        ann.WaitFor(() => ann.Cover is null && ann.Pressable().Count > 0, timeout: 30);
        // The state machine's presence is tested first, as the venue's services may not be there
        // yet while the scene loads again.
        ann.WaitForScene(SceneController.SlotsVenueScene("egypt"))
            .WaitFor(() => ann.Context.Services.Has<SlotsStateMachine>() && StateOf(ann).isOnState(SlotsStates.IDLE));
        World.Server.NextSpinLoses();
        SpinByHand(ann);
        World.Wait(2);
        Assert.Equal((kept - 300, kept - 300), (World.Server.CoinsOf("ann"), CoinsShown(ann)));
    }
}
