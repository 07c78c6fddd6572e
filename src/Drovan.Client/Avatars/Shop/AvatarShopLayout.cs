/*
 * Builds the shop overlay, with the cart's list on the left and the order summary on the right,
 * and the separate panel shown after a purchase. The shop view is made before its content, because
 * the buttons are wired to its methods and the parts are stored in its fields. Checkout and close
 * lead to the shop view, while Continue leads to the container, which closes both overlays. The
 * cart reuses the editor's item cell.
 */
namespace Drovan.Client.Avatars;

/// <summary>The cart beside its summary, and the panel that follows a purchase. Both start hidden.</summary>
internal static class AvatarShopLayout
{
    /// <summary>
    /// Four columns 118 apart take 472 of this width, which leaves 36 to spare.
    /// </summary>
    private const float ListWidth = 508;
    private const float ListHeight = 456;
    private const float SummaryWidth = 300;
    private const int ShopDepth = 6;

    public static AvatarShopView Shop(AvatarShopContainerView container)
    {
        // The overlay is made inactive before the view is added to it. The view has to exist by
        // now, since the close button and the summary below take its methods as their actions.
        var view = Overlay("Avatar Shop", ShopDepth).Inactive().SceneObject.Add<AvatarShopView>();
        var close = Buttons.Close(view.Exit).Named("Close Shop");

        // Beside the shop and not in it: the player may have closed the shop by the time the panel is due.
        container.With(PurchaseComplete(container).As(out view.purchaseCompletePanel));
        // The card is as wide as the list, the summary and the gap of 24 between them: 508 + 300 +
        // 24 = 832.
        return view.With(Scrim.Dim(), Dialog.Card(Terms.Avatarometer.ORDER_RESUME, ListWidth + SummaryWidth + 24, close, Row(24,
            Column(10, Items().As(out view.scrollView), Texts.Term(Terms.Avatarometer.remove_hint, TextStyles.Quiet, ListWidth)),
            Summary(view).As(out view.resumeOrder))));
    }

    private static ScrollAvatarShopItemView Items() => Cards.Well(ListWidth, ListHeight).WithView<ScrollAvatarShopItemView>(view =>
    {
        // The true flag makes a press dispatch the shop's event, and lets the take-off mark appear
        // on worn items of mandatory categories too.
        view.offsetReference = () => AvatarItemsLayout.Cell(isShopItem: true);
        var cells = Cells(4, AvatarItemsLayout.CellDistance.X, AvatarItemsLayout.CellDistance.Y);
        return
        [
            Lists.Vertical(ListWidth, ListHeight, cells).As(out view.scrollView),
            Lists.Empty("shopping-cart", Terms.Avatarometer.empty_cart).As(out view.emptyNotice),
        ];
    });

    /// <summary>
    /// Positions are measured from the middle of the area, so its left edge is at -150. The
    /// warning's icon stands at -130 and its text starts at -102, where a width of 252 takes it to
    /// the right edge at 150.
    /// </summary>
    private static AvatarResumeOrderView Summary(AvatarShopView shop) =>
        Area(SummaryWidth, ListHeight + 36).Named("Order").WithView<AvatarResumeOrderView>(view =>
        [
            EditedPortrait(184).At(0, 154),
            Cards.Disc(56, Palette.Well).With(Art.From(Art.Ui, AvatarResumeOrderView.VIP_OFF_NAME, 38).As(out view.vipStatus)).At(72, 88),
            Amount(Terms.Avatarometer.YOUR_CHIPS, out view.myCoins).At(0, 18),
            Amount(Terms.Avatarometer.TOTAL, out view.totalAmount).At(0, -44),
            Art.Icon("crown", 32).Tinted(Palette.Violet).At(20 - (SummaryWidth / 2), -122).AsObject(out view.vipAlertIcon),
            Texts.Term(Terms.Avatarometer.vip_subscription_alert, TextStyles.Error, SummaryWidth - 48, 72).Left()
                .At(48 - (SummaryWidth / 2), -122).AsObject(out view.vipAlertText),
            Buttons.Primary(Terms.Avatarometer.CHECKOUT, shop.Checkout, SummaryWidth).At(0, -210).As(out view.checkoutButton),
        ]);

    /// <summary>
    /// The term runs from -136 to -12 and the figure ends at 102, starting at -10, so the two do
    /// not overlap. The coin, 30 wide around 124, fits between the figure and the edge at 150.
    /// </summary>
    private static Box Amount(string term, out Label amount) => Cards.Well(SummaryWidth, 54,
        Texts.Term(term, TextStyles.Quiet, 124).Left().At(14 - (SummaryWidth / 2), 0),
        Texts.Value(TextStyles.Coins with { Size = 24 }, 112).Right().At((SummaryWidth / 2) - 48, 0).As(out amount),
        Art.Coin(30).At((SummaryWidth / 2) - 26, 0));

    /// <summary>
    /// Both the summary and the purchase panel call this, and each gets a portrait of its own that
    /// is set to follow the avatar being edited.
    /// </summary>
    private static Box EditedPortrait(float size)
    {
        var portrait = AvatarLayout.RimmedPortrait(size, out var display);
        display.FollowsEditor = true;
        return portrait;
    }

    /// <summary>
    /// The card has no close button; Continue goes through the container, because the shop has to
    /// be closed along with this panel.
    /// </summary>
    private static PurchaseCompletePanelView PurchaseComplete(AvatarShopContainerView container) =>
        Overlay("Purchase Complete", Dialog.PanelDepth).OnLayer(LayerHelper.NON_BLUR).WithView<PurchaseCompletePanelView>(_ =>
        [
            Dialog.Card(Terms.Shop.SUCCESS_PURCHASE_TITLE, Dialog.ContentWidth, close: null,
                Area(300, 280, Art.Rays(400).Tinted(Palette.Coins.WithAlpha(0.4f)), EditedPortrait(240)),
                Texts.Paragraph(Terms.Avatarometer.purchase_complete, Dialog.ContentWidth),
                Buttons.Primary(Terms.Buttons.CONTINUE, container.ClosePurchase)),
            Art.Confetti(),
        ]).Inactive();
}
