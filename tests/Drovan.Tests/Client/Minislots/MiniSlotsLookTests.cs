using Drovan.Client.Kernel;
using Drovan.Client.Minislots;
using Drovan.Client.Shell;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;
using Drovan.GameServer.MiniSlots;
using Drovan.Testing;
using Kind = Drovan.Rules.MiniSlots.PrizeTypesMiniSlots;

namespace Drovan.Tests.Client.Minislots;

public sealed class MiniSlotsLookTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Walks the machine in the lobby (idle, pay table, the dealt and the revealed cards) and in the waiting room, in a window and a
    /// language; a text that is cut or has no translation fails the walk, and the pictures are left to be looked at.
    /// </summary>
    [Theory]
    [InlineData(1024, "fr")]
    [InlineData(1365, "es")]
    [InlineData(1792, "pt")]
    [InlineData(1024, "en")]
    public void The_machine_and_its_cards_fit_the_window_in_the_players_language(int width, string language)
    {
        var ann = world.SignIn("ann", coins: 30_000, options: ClientOptions.NarrowFrench with { Size = (width, 768), Language = language });
        world.Server.Get<MiniSlotStore>().Save(world.Server.AccountOf("ann").Id, new MiniSlotMeters(RedBonus: 24, RedMultiplier: 1));
        var machine = Open(ann);
        ann.Screenshot($"look-minislots-{width}-{language}");
        ann.Press("Pay Table").WaitFor(() => machine.prizeTable.ActiveInScene).Screenshot($"look-minislots-paytable-{width}-{language}");
        ann.Press(machine.closePrizeTableButton).WaitFor(() => !machine.prizeTable.Active);

        world.Server.Random.Script(5_000, MiniSlotOdds.FirstDrawOf(Kind.RED_BONUS));
        ann.Press("Spin").WaitFor(() => machine.bonusCardContainer.cards.TrueForAll(card => card.SceneObject.Fader().Alpha == 1));
        ann.Screenshot($"look-minislots-cards-{width}-{language}");
        ann.Press("Card 7").WaitFor(() => machine.bonusCardContainer.IsCloseButtonEnabled(), timeout: 40);
        ann.Screenshot($"look-minislots-cards-revealed-{width}-{language}");
        ann.Press("Close Cards").WaitFor(() => machine.SpinEnabled());
        ann.Press("Close").WaitFor(() => ann.Host.Scenes.Find<MiniSlots>() is null);

        ann.Press("Play Online").Press("Play Now").WaitForScene(SceneController.LIMBO_SCENE_NAME);
        Open(ann);
        ann.Screenshot($"look-minislots-limbo-{width}-{language}");
    }

    private static MiniSlots Open(TestClient client)
    {
        client.Press(Terms.HomeButtons.MINI_SLOTS);
        var machine = client.WaitFor<MiniSlots>();
        client.WaitFor(() => machine.SpinEnabled());
        return machine;
    }
}
