using Drovan.Client.Kernel;
using Drovan.Client.Shell;
using Drovan.Engine.Ui;
using Drovan.Client.Slots;
using Drovan.Testing;

namespace Drovan.Tests.Client;

public sealed class VenueTests : SlotsTest
{
    [Fact]
    public void A_player_downloads_a_venue_spins_and_keeps_the_servers_balance()
    {
        var ann = World.SignIn("ann", coins: 20_000);
        OpenSlots(ann).Screenshot("slots-lobby");

        EnterVenue(ann, "egypt").Screenshot("slots-venue-idle");
        var console = ann.WaitFor<DefaultSlotsConsoleView>();
        Assert.Equal(["30", "10", "300"], [console.linesLabel.PlainText, console.betPerLineLabel!.PlainText, console.betLabel.PlainText]);

        World.Server.NextSpinLoses();
        ann.Press("Spin");
        World.Wait(1.0);
        ann.Screenshot("slots-venue-spinning", settle: false);
        ann.WaitFor(() => StateOf(ann).isOnState(SlotsStates.SHOW_SPIN_RESULT));
        World.Wait(2);
        Assert.Equal(World.Server.CoinsOf("ann"), ann.Player.Coin.Amount);
        Assert.Equal(19_700, World.Server.CoinsOf("ann"));
    }
}
