/*
 * Builds the table design panel and the secondary one from one shared method. Nodes are stored in
 * the views' fields and buttons are wired to view methods, while pictures and titles stay empty
 * until a design or game is bound. List items and game icons are handed over as factories, which
 * the panel and the preview call as often as they need.
 */
namespace Drovan.Client.Store;

/// <summary>A scrolling grid of designs, and the preview that takes its place.</summary>
internal static class DesignPanelLayout
{
    public static DesignPanelView Build() => Build(isPrimary: true);

    public static DesignPanelView BuildSecondary() => Build(isPrimary: false);

    /// <summary>
    /// The primary panel alone gets a preview. For the secondary one itemPreview stays null, which
    /// DesignPanelView and DesignItemView check before using it.
    /// </summary>
    private static DesignPanelView Build(bool isPrimary) => Page.Create<DesignPanelView>(
        Terms.Shop.DESIGN_TITLE,
        view =>
        [
            view.scroll = Lists.Vertical(SafeWidth - 8, ShopParts.ListHeight, view.grid = Cells(4, 246, 300)).At(0, ShopParts.ListY),
            ShopParts.Advice(Terms.Shop.PREMIUM_ADVICE_ELEMENTS, view.ShowBuyVip).At(0, ShopParts.AdviceY).AsObject(out view.vipAdvice),
            view.loadingText = Texts.Term(Terms.Shop.LOADING_DESIGNS, TextStyles.Quiet, 600).At(0, 200),
            .. isPrimary ? (ISceneNode[])[view.itemPreview = Preview(view)] : [],
        ],
        atRight: view => ShopParts.Wallet(view.ShowBuyCoins),
        onBack: view => view.Back)
        .Set(view => (view.isPrimaryDesign, view.itemReference) = (isPrimary, () => Item(view)));

    /// <summary>
    /// The panel serves here for the subscription button alone; DesignPanelView.Render sets the
    /// item's designPanelView. The pressable area has the picture's size and place, so a press on
    /// the picture opens the preview.
    /// </summary>
    private static DesignItemView Item(DesignPanelView panel) => Cards.Card(228, 282).WithView<DesignItemView>(view =>
    [
        view.designImage = Art.From(null, "", 204, 153).At(0, 53),
        Area(204, 153, Cards.Disc(36, Palette.Night.WithAlpha(0.7f)).At(80, -55), Art.Icon("magnifying-glass-plus-bold", 22).At(80, -55))
            .Pressable(view.ShowPreview).Named(Terms.Shop.PREVIEW).At(0, 53).AsObject(out view.previewButton),
        view.title = Texts.Value(TextStyles.Caption, 204).At(0, -46),
        ShopParts.OfferButtons(view, 196, view.BuyDesign, view.ActivateDesign, panel.ShowBuyVip).At(0, -96),
    ]);

    /// <summary>
    /// DesignPanelView.Init sets its designPanelView, as the preview is built with the page and not
    /// spawned per design.
    /// </summary>
    private static DesignItemPreviewView Preview(DesignPanelView panel) => Area(SafeWidth, 660).Named("Preview").Hittable()
        .WithView<DesignItemPreviewView>(view =>
        [
            Cards.Card(Page.ContentWidth, 528),
            view.designImage = Art.From(null, "", 624, 468).At(-148, 3),
            view.title = Texts.Value(TextStyles.Title, 276).At(324, 208),
            Texts.Term(Terms.Shop.preview_info, TextStyles.Small, 276).At(324, 158),
            view.iconsGrid = Cells(3, 92, 104).Pivoted(Pivot.Top).At(324, 136),
            ShopParts.OfferButtons(view, 260, view.BuyDesign, view.ActivateDesign, panel.ShowBuyVip).At(324, -134),
            Buttons.Small(Tone.Light, Terms.Shop.all_designs, panel.HidePreview, 260).At(324, -204),
        ])
        .Set(view => view.gameIconReference = GameIcon);

    /// <summary>
    /// The atlas is fixed here because DesignGameIconView changes the sprite name alone.
    /// </summary>
    private static DesignGameIconView GameIcon() => ViewOf<DesignGameIconView>("Game Icon", view =>
    [
        view.icon = Art.From(Art.Ui, "", 64).At(0, 14),
        view.title = Texts.Value(TextStyles.Small, 88).At(0, -32),
    ]);
}
