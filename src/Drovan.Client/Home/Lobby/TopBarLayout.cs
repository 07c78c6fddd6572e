/*
 * Builds the top bar's widgets and stores those that change in the fields of TopBarView, which
 * fills them on each render. Presses go to the methods of the HomeView passed in, so that view
 * must exist before the bar is built.
 */
namespace Drovan.Client.Home;

/// <summary>The lobby's top bar: the player at the left; coins, membership, collectibles and settings at the right.</summary>
internal static class TopBarLayout
{
    public static TopBarView Build(HomeView home) => Cards.TopBar().WithView<TopBarView>(view =>
    [
        Profile(view).Pressable(home.GoToUserProfile).At(LeftEdge + TagRoom + 184, 0),
        Row(12,
            Row(20, Coins(view, home), Membership(view, home)).Named("Shop And Coins").AsObject(out view.shopAndCoinContainer),
            Buttons.Icon("book-open", home.OpenCollectibles).Named("Collectibles").AsObject(out view.collectiblesButton),
            Buttons.Icon("gear", home.ShowSettings).Named("Settings")).Pivoted(Pivot.Right).At(RightEdge - 24, 0),
    ]);

    /// <summary>
    /// Offsets count from the middle of the area: the portrait, 84 wide at -118, reaches from -160
    /// to -76 and so touches the left edge of the 320.
    /// </summary>
    private static Widget Profile(TopBarView view) => Area(320, 88,
        AvatarLayout.RimmedPortrait(84, out view.avatarDisplay).At(-118, 0),
        Texts.Typed(TextStyles.Heading, 280).Named("Username").Left().At(-62, 18).As(out view.usernameLabel),
        Form.Progress(196).At(58, -21).As(out view.LevelBar),
        Cards.LevelBadge(out view.levelLabel).Named("Level").At(-46, -22)).Named("Profile");

    private static Box Coins(TopBarView view, HomeView home) => Cards.Pill(248, 50,
        Art.Coin(54).At(-100, 0),
        Texts.Value(TextStyles.Coins, 140).Named("Coins").At(2, 0).As(out view.coinLabel),
        Buttons.Round("plus-bold", home.ShowChipsShop, Tone.Go).Named("Buy Coins").At(100, -2));

    /// <summary>
    /// The badge starts with the picture for no membership and keeps it until the first render with
    /// a session.
    /// </summary>
    private static Button Membership(TopBarView view, HomeView home) =>
        Buttons.Tile(Tone.Card, Buttons.IconSize, Buttons.IconSize + 2, home.ShowVIPFeatures,
            Art.From(Art.Ui, TopBarView.VIP_OFF_SPRITE, 42).As(out view.vip)).Named("Membership");
}
