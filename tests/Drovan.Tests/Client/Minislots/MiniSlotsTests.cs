using Drovan.Client.Kernel;
using Drovan.Client.Minislots;
using Drovan.GameServer.MiniSlots;
using Drovan.Testing;
using Kind = Drovan.Rules.MiniSlots.PrizeTypesMiniSlots;

namespace Drovan.Tests.Client.Minislots;

public sealed class MiniSlotsTests : IDisposable
{
    /// <summary>A jackpot draw that no bet wins.</summary>
    private const int NoJackpot = 5_000;

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_spin_stops_on_what_the_server_paid_and_the_balance_follows_it()
    {
        var ann = world.SignIn("ann", coins: 1_000);
        var machine = Open(ann);
        ann.Screenshot("minislots-idle");
        Assert.Equal("10", machine.betLabel.Text);

        Next(Kind.SYMBOL_3);
        ann.Press("Spin");
        world.Wait(0.3);
        ann.Screenshot("minislots-spinning", settle: false);
        ann.WaitFor(() => machine.showPrize.Active).Screenshot("minislots-win", settle: false);
        ann.WaitFor(() => machine.SpinEnabled());

        Assert.All(machine.columns, column => Assert.Equal(3, column.symbols.Single(symbol => MathF.Abs(symbol.SceneObject.Y) < 0.5f).typeIndex));
        Assert.Equal(1_000 - 10 + 250, world.Server.CoinsOf("ann"));
        Assert.Equal("1.240", machine.chipsLabel.Text);
    }

    private MiniSlots Open(TestClient client)
    {
        client.Press(Terms.HomeButtons.MINI_SLOTS);
        var machine = client.WaitFor<MiniSlots>();
        client.WaitFor(() => machine.SpinEnabled());
        return machine;
    }

    private void Next(string kind) => world.Server.Random.Script(NoJackpot, MiniSlotOdds.FirstDrawOf(kind));
}
