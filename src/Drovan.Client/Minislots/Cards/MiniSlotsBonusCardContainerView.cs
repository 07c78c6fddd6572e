/*
 * Runs one round of the card bonus. Show resets the cards and loads three asset bundles, which
 * Take counts in before the cards are revealed. A picked card calls SelectCard, which asks for the
 * draw; StartShowPrizeCard hands that card its prize, and once stopped it calls StartShowFakeCards
 * so that the others can turn. Finished or refused, the draw leads to ShowCloseButton. Take, the
 * draw's callbacks and the fake-card timer check isShown, because their answers can arrive after
 * Close.
 */
using Drovan.Rules.MiniSlots;

namespace Drovan.Client.Minislots;

/// <summary>
/// Sixteen face-down cards over the machine when the red-bonus meter is full. The player picks one; the server draws the
/// product; the picked card spins until the answer, slows and turns; then the other cards show what could have been won.
/// </summary>
internal sealed class MiniSlotsBonusCardContainerView : View
{
    public const string STORE_ASSETS_BUNDLE_NAME = "store-atlas";
    public const string AVATAR_ASSETS_BUNDLE_NAME = AvatarGrid.MiniaturePackage;
    public const string COLLECTIBLES_ASSETS_BUNDLE_NAME = CollectibleBookView.COLLECTIBLES_ASSETS_BUNDLE_NAME;
    public const string CARD_BONUS_ASSETS_BUNDLE_NAME = "minislots-card-bonus";
    public const string CARD_BONUS_ATLAS = "minislotscardbonus";
    /// <summary>
    /// Counts the bundles requested in Show, not the atlases inside them. Take reveals the cards at
    /// this count, so it must change together with the loads.
    /// </summary>
    public const int ASSETS_TO_LOAD = 3;

    /// <summary>
    /// If the three bundles arrive within 200 ms, Take clears the timer and the loader is not
    /// shown.
    /// </summary>
    private const int LoadingMillis = 200;
    private const int SyncAfterPickMillis = 500;
    private const int FakeCardsMillis = 2_000;

    /// <summary>
    /// Indexed by card number: 0 to 4 are the top row, 5 to 10 the middle, 11 to 15 the bottom. The
    /// layout makes one card per entry, so the length also sets the size of the deck.
    /// </summary>
    public static readonly (float X, float Y)[] Positions =
    [
        (-297, 63), (-140.6f, 63.00001f), (15.79999f, 63.00001f), (172.2f, 63.00001f), (328.6f, 63.00001f),
        (-375, -79), (-219, -79), (-63, -79), (93, -79), (249, -79), (405, -79),
        (-297.0001f, -223.6f), (-140.6f, -223.6f), (15.79999f, -223.6f), (172.2f, -223.6f), (328.6f, -223.6f),
    ];

    private static readonly string[] CollectibleAtlases = ["collectibles-00", "collectibles-01", "collectibles-02"];

    public Label description = null!;
    public List<MiniSlotsBonusCardView> cards = [];
    public Sprite referenceAtlas = null!;
    public Button closeButton = null!;
    public MiniSlots minislots = null!;

    public MiniSlotsBonusCardView? selectedCard;
    /// <summary>
    /// Stays set until the next Show: StartShowFakeCards reads its lost products and Close its
    /// prize.
    /// </summary>
    public MiniRedBonusResult? lastRedBonusResult;
    public List<Atlas> atlasList = [];
    public int loadedAssets;
    public bool isShown;
    public int showLoadingTimer = -1;
    public bool isLoadingShown;

    private IAssetsBundleWrapper? avatarAssetWrapper;
    private IAssetsBundleWrapper? collectiblesAssetWrapper;
    private IAssetsBundleWrapper? bonusAssetWrapper;
    /// <summary>
    /// The number of the latest draw, by which an answer to an earlier one is recognised.
    /// </summary>
    private int drawing;

    [Inject] public IEventDispatcher dispatcher { get; set; } = null!;

    [Inject] public IMiniSlotsManager miniSlotsManager { get; set; } = null!;

    [Inject] public IAssetsBundleManager assetsBundleManager { get; set; } = null!;

    [Inject] public ApplicationConfiguration appConfig { get; set; } = null!;

    [Inject] public ILoaderPanelLauncher loaderPanelLauncher { get; set; } = null!;

    [Inject] public ISession session { get; set; } = null!;

    public CollectibleConfiguration collectibleConfiguration => appConfig.CollectibleConfiguration;

    public void Init()
    {
        atlasList = [];
        closeButton.Click = Close;
        PositionateCards();
        SceneObject.Active = false;
    }

    public void Show()
    {
        // A second Show while open would set loadedAssets back to zero in the middle of loading.
        if (isShown)
            return;
        (selectedCard, lastRedBonusResult, isShown, loadedAssets) = (null, null, true, 0);
        MySprite.Deactivate(closeButton);
        // A new list rather than a cleared one, since MakeVisible gives the cards the list itself
        // and not a copy.
        atlasList = [];
        cards.ForEach(card => card.Reset());
        PositionateCards();
        description.Alpha = 0;
        // Set before the loads start, so that the last Take has a timer to clear even if the
        // bundles answer at once.
        showLoadingTimer = MyTimer.setTimeout(() =>
        {
            loaderPanelLauncher.ShowLoading();
            isLoadingShown = true;
        }, LoadingMillis, persistent: false);

        SceneObject.Active = true;
        var version = appConfig.AppCacheVersion;
        avatarAssetWrapper = assetsBundleManager.LoadAssetBundle(AVATAR_ASSETS_BUNDLE_NAME, version, wrapper =>
            Take(wrapper, AvatarGrid.MiniatureAtlases));
        collectiblesAssetWrapper = assetsBundleManager.LoadAssetBundle(COLLECTIBLES_ASSETS_BUNDLE_NAME, version, wrapper =>
            Take(wrapper, CollectibleAtlases));
        bonusAssetWrapper = assetsBundleManager.LoadAssetBundle(CARD_BONUS_ASSETS_BUNDLE_NAME, version, wrapper =>
        {
            Take(wrapper, [CARD_BONUS_ATLAS]);
            referenceAtlas.Atlas = wrapper.GetAsset<Atlas>(CARD_BONUS_ATLAS);
        });
    }

    public void Close()
    {
        // Cleared first, so that bundles and draw answers still on their way are ignored.
        isShown = false;
        Release();
        // The timer goes before the loader is hidden; otherwise it could bring the loader up over
        // a closed panel.
        MyTimer.clearTimeout(showLoadingTimer);
        HideLoading();
        // Read now, because a Show before the deferred action runs would set the result to null.
        var prize = lastRedBonusResult?.prizeProduct;
        MyTimer.Defer(() =>
        {
            SceneObject.Active = false;
            // The book opens for a collectible whose name is found under its topic; with any other
            // prize, or none, the panel just hides.
            if (prize is { family: CatalogueNames.CollectibleFamily }
                && collectibleConfiguration.ListByTopic(prize.category).Find(card => card.Name == prize.name) is { } collectible)
                dispatcher.Dispatch(CollectibleViewEvents.OPEN_COLLECTIBLES_BOOK_HIGHLIGHT_COLLECTIBLE, collectible);
        });
    }

    public void SelectCard(MiniSlotsBonusCardView card)
    {
        selectedCard = card;
        StartSelectCardAnimation(card);
        // If draw 1 is still unanswered when the panel is reopened and another card is picked,
        // drawing becomes 2 and the answer to draw 1 is dropped.
        var asked = ++drawing;
        miniSlotsManager.GetRedBonusValue()
            .Done(result =>
            {
                if (asked == drawing && isShown)
                    StartShowPrizeCard(result);
            })
            .Fail(() =>
            {
                if (asked == drawing && isShown)
                    GiveUpDraw();
            });
        // Runs whether or not the draw has been answered, so it checks that the machine still
        // exists.
        MyTimer.setTimeout(() =>
        {
            if (!minislots.IsDestroyed)
                minislots.SyncronizeMiniSlotsStatus();
        }, SyncAfterPickMillis, persistent: false);
    }

    public void StartShowPrizeCard(MiniRedBonusResult result)
    {
        session.SyncServerSessionPlayer();
        // Stored before the card is told to stop, because the stopped card leads to
        // StartShowFakeCards, which does nothing without a result.
        lastRedBonusResult = result;
        if (selectedCard is not { } card || result.prizeProduct is not { } prize)
        {
            GiveUpDraw();
            return;
        }

        card.BindPrizeProduct(prize);
    }

    /// <summary>
    /// Waits two seconds so the prize can be seen, then deals the lost products in card order. With
    /// 16 cards and 10 lost products, the first 10 of the other 15 turn and the last 5 ask for the
    /// close button directly.
    /// </summary>
    public void StartShowFakeCards() => MyTimer.setTimeout(() =>
    {
        if (!isShown || lastRedBonusResult is not { } result)
            return;
        var others = cards.Where(card => card != selectedCard).ToList();
        for (var index = 0; index < others.Count; index++)
        {
            if (index < result.lostProducts.Count)
                others[index].BindLostProduct(result.lostProducts[index]);
            else
                others[index].ShowCloseButton();
        }

        // With no other card to ask for the close button, the panel has to do it here.
        if (others.Count == 0)
            ShowCloseButton();
    }, FakeCardsMillis, persistent: false);

    /// <summary>
    /// Can run several times in a round, once for each card that asks, so what it calls must bear
    /// repeating.
    /// </summary>
    public void ShowCloseButton()
    {
        MySprite.Activate(closeButton);
        Release();
    }

    public bool IsCloseButtonEnabled() => MySprite.GetActive(closeButton);

    public bool HasSelectedCard() => selectedCard is not null;

    public void CloseByClickACard(MiniSlotsBonusCardView card) => Close();

    public void StartSelectCardAnimation(MiniSlotsBonusCardView card) => card.animator.SetFlag(MiniSlotsBonusCardView.SELECT_CARD_FLAG, true);

    public Atlas? FindAtlas(string spriteName) => atlasList.Find(atlas => atlas.Has(spriteName));

    /// <summary>Three rows of five, six and five.</summary>
    public void PositionateCards()
    {
        for (var index = 0; index < cards.Count && index < Positions.Length; index++)
        {
            MySprite.setXY(cards[index], Positions[index].X, Positions[index].Y);
            cards[index].cardNumber = index;
            // Backs get depths from 5 upwards, so card 0 lies at 5 and card 15 at 20.
            cards[index].backCard.Depth = index + 5;
        }
    }

    protected override void OnFixedStep()
    {
        if (!isLoadingShown || loadedAssets >= ASSETS_TO_LOAD)
            return;
        // A bundle without a wrapper counts as zero, so the progress is shared over all three from
        // the start.
        IAssetsBundleWrapper?[] all = [avatarAssetWrapper, collectiblesAssetWrapper, bonusAssetWrapper];
        loaderPanelLauncher.UpdateLoadingProgress(all.Sum(wrapper => wrapper?.Progress() ?? 0) / ASSETS_TO_LOAD);
    }

    /// <summary>A draw that the server refused: nothing is won, the panel can be closed and the machine is free.</summary>
    private void GiveUpDraw()
    {
        Log.Warning("The mini slot's card draw was refused.");
        session.SyncServerSessionPlayer();
        // The card is turned back but selectedCard stays set, so no other card can be picked and a
        // click on this one closes the panel.
        selectedCard?.Reset();
        ShowCloseButton();
        minislots.SyncronizeMiniSlotsStatus();
    }

    private void Release()
    {
        // The machine can be destroyed before the panel lets go of it.
        if (minislots.IsDestroyed)
            return;
        minislots.EnableSpinButton();
        minislots.OnHiddenBonusCardPanel();
    }

    private void Take(IAssetsBundleWrapper wrapper, IEnumerable<string> atlases)
    {
        if (!isShown)
            return;
        // Atlases that the bundle does not hold are dropped, yet the bundle still counts as
        // loaded.
        atlasList.AddRange(atlases.Select(wrapper.GetAsset<Atlas>).OfType<Atlas>());
        if (++loadedAssets < ASSETS_TO_LOAD)
            return;

        HideLoading();
        cards.ForEach(card => card.MakeVisible(atlasList));
        description.Alpha = 1;
        MyTimer.clearTimeout(showLoadingTimer);
    }

    private void HideLoading()
    {
        // Keeps each HideLoading paired with a ShowLoading, as both Close and Take come here.
        if (!isLoadingShown)
            return;
        loaderPanelLauncher.HideLoading();
        isLoadingShown = false;
    }
}

/// <summary>Initializes the panel.</summary>
internal sealed class MiniSlotsBonusCardContainerMediator : Mediator<MiniSlotsBonusCardContainerView>
{
    protected override void OnRegister() => View.Init();
}
