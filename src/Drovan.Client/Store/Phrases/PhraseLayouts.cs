/*
 * Builds the phrase shop and the phrase order panel in code. Each Build creates the page, stores
 * the grid and scroll view in the view's fields and sets itemReference, the factory from which the
 * panel spawns its items. A shop card is built with its panel at hand, because its VIP button
 * opens from there; a sort row gets its panel only after it is spawned.
 */
namespace Drovan.Client.Store;

/// <summary>A scrolling grid of phrase sets above the ways to the subscriptions and to the phrase order.</summary>
internal static class PhrasePanelLayout
{
    private const float CardWidth = 310;
    /// <summary>
    /// Leaves 16 on either side of the card: 310 - 32 = 278.
    /// </summary>
    private const float InnerWidth = CardWidth - 32;

    public static PhrasePanelView Build() => Page.Create<PhrasePanelView>(
        Terms.Shop.CHAT_TITLE,
        view =>
        [
            view.scroll = Lists.Vertical(SafeWidth - 8, ShopParts.ListHeight, view.grid = Cells(3, 328, 400)).At(0, ShopParts.ListY),
            Row(16,
                ShopParts.Advice(Terms.Shop.PREMIUM_ADVICE_CHAT, view.ShowBuyVip, 696),
                Buttons.Text(Tone.Blue, Terms.Shop.SORT_PHRASES, view.ShowSortPhrases, 264, 64, icon: "arrows-down-up-bold"))
                .At(0, ShopParts.AdviceY),
        ],
        atRight: view => ShopParts.Wallet(view.ShowBuyCoins))
        .Set(view => view.itemReference = () => Item(view));

    private static PhraseItemView Item(PhrasePanelView panel) => Cards.Card(CardWidth, 382).WithView<PhraseItemView>(view =>
    [
        view.title = Texts.Value(TextStyles.Heading, InnerWidth - 24).At(0, 156),
        Cards.Well(InnerWidth, 234, Column(7, view.phrases = [.. Enumerable.Range(0, PhraseCatalogue.PhrasesPerSet).Select(_ => Line())]))
            .At(0, 10),
        ShopParts.OfferButtons(view, InnerWidth, view.BuyPhrase, view.ActivatePhrase, panel.ShowBuyVip, InUse(view)).At(0, -145),
    ]);

    private static Label Line() => Texts.Value(TextStyles.Body with { Size = 19 }, InnerWidth - 16);

    /// <summary>
    /// The badge's offset counts from the button group low on the card, so 324 lifts it to the top,
    /// and 310 / 2 - 14 = 141 sets it near the right edge.
    /// </summary>
    private static SceneObject InUse(PhraseItemView view) => Group("In Use",
        Buttons.Small(Tone.Light, Terms.Shop.DEACTIVATE, view.DeactivatePhrase, InnerWidth),
        Cards.Box(Surfaces.Flat(Tone.Go, BoxStyle.Round), 36, 36, Art.Icon("check-bold", 22)).At(CardWidth / 2 - 14, 324));
}

/// <summary>A column of phrases to drag.</summary>
internal static class PhraseSortPanelLayout
{
    private const float RowWidth = 680;

    public static PhraseSortPanelView Build() => Page.Create<PhraseSortPanelView>(Terms.Shop.SORT_PHRASES, view =>
    [
        Texts.Term(Terms.Shop.DRAG, TextStyles.Quiet, Page.ContentWidth).At(0, 296),
        Cards.Well(RowWidth + 48, 580, view.scroll = Lists.Vertical(RowWidth + 40, 580, view.grid = Cells(1, RowWidth, 72))).At(0, -22),
    ]).Set(view => view.itemReference = Item);

    /// <summary>
    /// PhraseSortItemView.Init looks up the GridDragItem to hear when a drag ends, so the row must
    /// carry one before its view starts.
    /// </summary>
    private static PhraseSortItemView Item() => Cards.ListRow(RowWidth, 64).Hittable().Having(new GridDragItem())
        .WithView<PhraseSortItemView>(view =>
        [
            Art.Icon("dots-six-vertical-bold", 28).Tinted(Palette.Quiet).At(-RowWidth / 2 + 30, 0),
            view.text = Texts.Value(TextStyles.Body, 420).Left().At(-RowWidth / 2 + 60, 0),
            Switch(Tone.Light, Terms.Shop.HIDE, "eye-slash", view.DeactivatePhrase).AsObject(out view.HideButton),
            Switch(Tone.Blue, Terms.Shop.SHOW, "eye", view.ActivatePhrase).AsObject(out view.ShowButton),
        ]);

    /// <summary>
    /// Both switches take the same place, 680 / 2 - 92 = 248, because the item view shows one and
    /// hides the other.
    /// </summary>
    private static Button Switch(Tone tone, string term, string icon, Action onClick) =>
        Buttons.Text(tone, term, onClick, 168, 50, icon).At(RowWidth / 2 - 92, 0);
}
