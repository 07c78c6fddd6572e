namespace Drovan.Client.Store;

/// <summary>A page of twelve cards, with the topics' tabs down its left edge.</summary>
internal static class CollectibleBookLayout
{
    /// <summary>Above whatever in the lobby opens the book, and under the top panel of the stack, which the book can open.</summary>
    public const int Depth = 90;

    // Right of the chat's tag at the left edge; in a narrow window the tag hangs in the corner just above the first tab.
    private const float TabsX = -418;
    private const float TabPitch = 62;
    private const float PageWidth = 884;
    private const float PageX = 512 - 4 - PageWidth / 2;

    public static CollectibleBookView Build() => Page.Create<CollectibleBookView>(
        Terms.Shop.COLLECTIBLES_TITLE,
        view =>
        [
            Group("Tabs", view.topicTabs = [.. CollectibleCatalogue.Topics.Select((topic, index) => Tab(view, topic.Name, index))]),
            Area(64, TabPitch, Cards.Disc(30, Palette.Night).At(16, -14), Art.Icon("lock", 18).At(16, -14))
                .Named("Locked Topic").Pressable(view.ShowUnlockNextTopicMessage).At(TabsX, 0).AsObject(out view.showNextTopicCollider),
            Cards.Card(PageWidth, Page.ContentHeight,
                view.topicLabel = Texts.Value(TextStyles.Title with { Size = 34 }, 480).At(0, 268),
                view.prevTab = Buttons.Icon("caret-left-bold", view.PrevPage, Tone.Light, 52).Named("Previous").At(-290, 266),
                view.nextTab = Buttons.Icon("caret-right-bold", view.NextPage, Tone.Light, 52).Named("Next").At(290, 266),
                Cells(6, 146, 258, view.collectibleViews = [.. Enumerable.Range(0, CollectibleBookView.COLLECTIBLES_PER_PAGE).Select(Slot)])
                    .At(0, -32)).At(PageX, 0),
        ],
        atRight: view => ShopParts.Wallet(view.ShowBuyCoins),
        onBack: view => view.Close)
        .Set(view => view.SceneObject.Require<Panel>().Depth = Depth);

    private static Button Tab(CollectibleBookView view, string topic, int index) =>
        Buttons.Tile(Tone.Card, 64, 58, () => view.ShowTab(topic),
            Cards.Box(Surfaces.RowSelected, 64, 54).AsObject(out var selected),
            Art.From(Art.Ui, $"topic-{topic}", 40))
        .Named(topic).Having(new Toggle { OnLook = selected, Exclusive = true }).At(TabsX, 280 - index * TabPitch);

    private static CollectibleView Slot(int index) => ViewOf<CollectibleView>($"Card {index}", view =>
    [
        Cards.Well(136, 170).At(0, 32),
        view.icon = Art.From(null, "", 128, 160).At(0, 32),
        Cards.Badge(Tone.Violet, view.count = Texts.Value(TextStyles.Badge)).At(54, 110),
        Cards.Pill(132, 44).Faded(0.6f).At(0, -85),
        Buttons.Tile(Tone.Go, 136, Buttons.SmallHeight, view.OnBuyCard).Named("Buy").At(0, -88).AsObject(out view.buyButton),
        Row(6, Art.Coin(26), view.prize = Texts.Value(TextStyles.Caption)).At(0, -85),
        Art.Sparkles(150, 184).At(0, 32).Set(sparkles => sparkles.PerSecond = 30).AsObject(out view.cardSelectParticle),
    ]);
}
