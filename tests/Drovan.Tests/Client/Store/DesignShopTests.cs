/*
 * Follows one design from purchase to use: preview, payment, the cards of the next match, and a
 * change of account on the same client. The design manager is fetched once and outlives the
 * logout, which lets the end of the test prove that nothing of the first account remains in it.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Store;
using Drovan.Testing;
using Drovan.Tests.Client.Match;

namespace Drovan.Tests.Client;

public sealed class DesignShopTests : StoreTest
{
    [Fact]
    public void A_bought_design_dresses_the_next_match_and_goes_with_its_account()
    {
        World.Server.Seed("bob");
        var ann = OpenShop(World.SignIn("ann", coins: 20_000, options: ClientOptions.NarrowFrench), "Designs");
        var designs = ann.Get<IDesignManager>();
        // The design must cost coins and be open to non-members. Its position in FindAll is also
        // the number in the tile's name.
        var index = designs.FindAll().FindIndex(design => !design.IsFree() && !design.IsVipProduct());
        var bought = designs.FindAll()[index];

        PressIn(ann, $"Design {index}", Terms.Shop.PREVIEW).Settle();
        var icons = ann.Find("Preview").GetAllInChildren<DesignGameIconView>();
        Assert.Equal(bought.Games.Count, icons.Count);
        ann.Screenshot("shop-design-preview");
        PressIn(ann, "Preview", "Buy").WaitFor(Terms.Shop.SUCCESS_PURCHASE).Settle();

        // Buying also selects the design, with no further press.
        Assert.Equal(bought, designs.GetActiveDesign());
        Assert.Equal(20_000 - bought.Cost(), World.Server.CoinsOf("ann"));
        Assert.True(Shows(ann, "Preview", Terms.Shop.SELECTED));
        ann.Press(Terms.Shop.all_designs).Settle().Screenshot("shop-designs");

        ann.PressEscape().PressEscape().WaitForLobby();
        Board.Enter(ann, computerSeats: [false, true]);
        // The match loads the design's atlas while it runs, so the replacement is awaited rather
        // than read at once.
        ann.WaitFor(() => ann.Host.Scenes.Find<AtlasStorageView>()?.layoutReferenceAtlas.Replacement?.Name == bought.Name);

        ann.PressEscape().Press(Terms.Buttons.YES).WaitForLobby();
        ann.LogOut().Press(Terms.Login.LoginWithEmail).EnterCredentials("bob").WaitForAccount("bob");
        Assert.Equal(designs.GetDefault(), designs.GetActiveDesign());
        Assert.False(bought.IsBuyed());
        // Exactly one design may be active, so the default has to replace the bought one, not join
        // it.
        Assert.Single(designs.FindAll(), design => design.IsActived());
    }
}
