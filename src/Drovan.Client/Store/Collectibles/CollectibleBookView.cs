/*
 * Shows the album page by page and sells its cards. Opening it marks it shown and requests the
 * asset bundle; once that has loaded, the atlases are kept, the page fades in and a topic is
 * drawn. Tabs, page buttons and successful purchases all end in ShowTopic, which draws the current
 * page. The number of different cards held, not of copies, decides how many topics are open. The
 * mediator calls Init, then opens the book on request and passes on the results of checkouts.
 */
namespace Drovan.Client.Store;

/// <summary>The album of cards, twelve to a page. It waits hidden in the lobby, and its topics open as the player collects.</summary>
internal sealed class CollectibleBookView : BuyingView
{
    public const string COLLECTIBLES_ASSETS_BUNDLE_NAME = "collectibles";
    public const int COLLECTIBLES_PER_PAGE = 12;
    public const int COLLECTIBLES_TO_UNLOCK_NEXT_TOPIC = 20;

    private const int TopicsOpenAtStart = 4;
    private const int AtlasCount = 3;
    private const int EarliestPreloadMillis = 1800;
    private const int LatestPreloadMillis = 2000;
    private const int LoadingDelayMillis = 200;
    private const float FadeSeconds = 0.4f;

    public Label topicLabel = null!;

    /// <summary>Each is named after its topic and has a toggle for its selected look.</summary>
    public List<Button> topicTabs = [];

    public Button nextTab = null!;
    public Button prevTab = null!;
    public List<CollectibleView> collectibleViews = [];
    public SceneObject showNextTopicCollider = null!;

    private List<Atlas> AllAtlas = [];
    private IAssetsBundleWrapper? collectiblesAssetWrapper;
    private int showLoadingTimer = -1;
    private bool isLoadingShown;
    private Topic currentTopic = new(CollectibleTypes.LANDMARKS);
    private int page;
    private Collectible? highLightCollectible;
    /// <summary>
    /// Set while an answer from the server is awaited. Other selling panels hear the same purchase
    /// events, and null here tells that the purchase was not this book's.
    /// </summary>
    private Collectible? collectibleToPurchase;

    [Inject] public IAssetsBundleManager assetsBundleManager { get; set; } = null!;

    [Inject] public ApplicationConfiguration appConfig { get; set; } = null!;

    public bool isShown { get; private set; }

    private CollectibleConfiguration Cards => appConfig.CollectibleConfiguration;

    private int OwnedCount => Cards.ListByBook(CollectibleTypes.BOOK_CORE).Count(card => card.IsBuyed());

    /// <summary>
    /// Four at the start and one more for each 20 cards, up to the number of tabs: 19 cards give 4,
    /// 20 give 5, 45 give 6.
    /// </summary>
    private int OpenTopics => Math.Min(topicTabs.Count, OwnedCount / COLLECTIBLES_TO_UNLOCK_NEXT_TOPIC + TopicsOpenAtStart);

    public void Init()
    {
        SceneObject.Active = false;
        collectibleViews.ForEach(slot => slot.InjectParent(this));

        // At a random moment, so that it does not start together with the lobby's other downloads.
        MyTimer.setTimeout(() => RequestPackage(null), Host.Random.Next(EarliestPreloadMillis, LatestPreloadMillis), persistent: false);
    }

    public Atlas? FindAtlas(string cardName) => AllAtlas.Find(atlas => atlas.Has(cardName));

    public void Show(bool openFromHome)
    {
        Open(highlighted: null);
        if (openFromHome)
            ShowMiniSlotsTip();
    }

    public void Show(Collectible highLightCollectible) => Open(highLightCollectible);

    public void Close()
    {
        // Makes OnCollectiblesAssetsLoaded return early if the bundle arrives after the book is
        // closed.
        isShown = false;
        highLightCollectible = null;
        collectibleViews.ForEach(slot => slot.Reset());
        contextDispatcher.Dispatch(CollectibleViewEvents.COLLECTIBLES_BOOK_CLOSED);
        SceneObject.Active = false;
    }

    public void NextPage() => TurnTo(page + 1);

    public void PrevPage() => TurnTo(Math.Max(0, page - 1));

    public void ShowTab(string topicName)
    {
        // Reset first, because ShowTopic draws whatever page is set.
        page = 0;
        highLightCollectible = null;
        ShowTopic(new Topic(topicName));
    }

    public void ShowUnlockNextTopicMessage()
    {
        // Topics open in tab order, so the number of open ones is the index of the first locked
        // one; with none locked there is nothing to tell.
        if (topicTabs.ElementAtOrDefault(OpenTopics) is not { } locked)
            return;

        // With 45 cards held, 15 are missing. At 40 it is 20 rather than 0, as the topic earned by
        // the 40th card is already open.
        var missing = COLLECTIBLES_TO_UNLOCK_NEXT_TOPIC - OwnedCount % COLLECTIBLES_TO_UNLOCK_NEXT_TOPIC;
        notificationPanelLauncher.Toast(Trans.Vars(
            missing == 1 ? Trans.MiniSlots.collectibles_to_next_topic_single : Trans.MiniSlots.collectibles_to_next_topic,
            ("number", $"{missing}"),
            ("topic", TitleOf(locked.SceneObject.Name).ToUpperInvariant())));
    }

    /// <summary>
    /// Null from Checkout means that nothing was sent, so no purchase is left waiting.
    /// </summary>
    public void BuyCollectible(Collectible card) => collectibleToPurchase = Checkout(card);

    public override void OnPurchaseSuccess()
    {
        if (collectibleToPurchase is not { } card)
            return;
        collectibleToPurchase = null;
        EndPurchase(Trans.Shop.SUCCESS_PURCHASE);
        ShowTopic(card.Topic);
    }

    public override void OnPurchaseError()
    {
        if (collectibleToPurchase is null)
            return;
        collectibleToPurchase = null;
        EndPurchase(Trans.Shop.ERROR_PURCHASE);
    }

    protected override void OnFixedStep()
    {
        if (isLoadingShown && collectiblesAssetWrapper is { } download)
            loaderPanelLauncher.UpdateLoadingProgress(download.Progress());
    }

    private static string TitleOf(string topicName) => Trans.Get($"MiniSlots/collectible_{topicName}");

    private void Open(Collectible? highlighted)
    {
        // Set before Render, since the load callback reads it to choose the topic and page.
        highLightCollectible = highlighted;
        Render();
        contextDispatcher.Dispatch(CollectibleViewEvents.COLLECTIBLES_BOOK_OPEN);
    }

    private void Render()
    {
        this.Fader().Alpha = 0;
        isShown = true;
        MyTimer.clearTimeout(showLoadingTimer);
        // Started before the request so that the callback can cancel it: a bundle ready within 200
        // ms shows no loader.
        showLoadingTimer = MyTimer.setTimeout(ShowLoading, LoadingDelayMillis, persistent: false);
        RequestPackage(OnCollectiblesAssetsLoaded);
    }

    private void RequestPackage(AssetBundleCallback? onLoaded) =>
        collectiblesAssetWrapper =
            assetsBundleManager.LoadAssetBundle(COLLECTIBLES_ASSETS_BUNDLE_NAME, appConfig.AppCacheVersion, onLoaded);

    private void ShowLoading()
    {
        if (collectiblesAssetWrapper?.Error is not null)
            return;
        isLoadingShown = true;
        loaderPanelLauncher.ShowLoading();
        SceneObject.Active = true;
    }

    private void OnCollectiblesAssetsLoaded(IAssetsBundleWrapper package)
    {
        if (IsDestroyed || !isShown)
            return;

        // Looks for collectibles-00 to collectibles-02 and drops those the bundle lacks. Must
        // precede drawing, as the slots search these atlases.
        AllAtlas =
            [.. Enumerable.Range(0, AtlasCount).Select(index => package.GetAsset<Atlas>($"collectibles-{index:00}")).OfType<Atlas>()];
        MyTimer.clearTimeout(showLoadingTimer);
        isLoadingShown = false;
        loaderPanelLauncher.HideLoading();
        SceneObject.Active = true;
        this.TweenAlpha(1, FadeSeconds);
        if (highLightCollectible is { } card)
            ShowHighlightCollectible(card);
        else
            ShowTopic(new Topic(CollectibleTypes.LANDMARKS));
    }

    private void ShowHighlightCollectible(Collectible card)
    {
        // Index 17 is on page 1, the second. A card missing from the list has index -1, which
        // divides to page 0.
        page = Cards.ListByTopic(card.Topic.Name).IndexOf(card) / COLLECTIBLES_PER_PAGE;
        ShowTopic(card.Topic);
        // Cleared only after drawing, so that the win is celebrated once and not again when the
        // page is turned.
        highLightCollectible = null;
    }

    private void ShowMiniSlotsTip()
    {
        if (OwnedCount == 0)
            notificationPanelLauncher.Toast(Trans.MiniSlots.collectibles_play_minislots);
    }

    private void TurnTo(int newPage)
    {
        page = newPage;
        ShowTopic(currentTopic);
    }

    private void ShowTopic(Topic topic)
    {
        currentTopic = topic;
        var cards = Cards.ListByTopic(topic.Name);
        // Relies on topics that fill whole pages: 36 cards make 3, and Zip then has a card for
        // each slot.
        var pages = cards.Count / COLLECTIBLES_PER_PAGE;
        topicLabel.Text = $"{TitleOf(topic.Name)} ({page + 1}/{pages})";
        foreach (var (slot, card) in collectibleViews.Zip(cards.Skip(page * COLLECTIBLES_PER_PAGE)))
            slot.BindCollectible(card, highlight: card == highLightCollectible);
        prevTab.SceneObject.Active = page > 0;
        nextTab.SceneObject.Active = page + 1 < pages;
        RenderTabs();
    }

    private void RenderTabs()
    {
        var open = OpenTopics;
        foreach (var (index, tab) in topicTabs.Index())
        {
            // Shows the open tabs and the first locked one, which cannot be pressed: with 5 open,
            // indexes 0 to 4 respond, 5 is locked and later ones are hidden.
            tab.SceneObject.Active = index <= open;
            tab.Interactable = index < open;
            tab.SceneObject.Require<Toggle>().Value = tab.SceneObject.Name == currentTopic.Name;
        }

        // Lays the lock over the first locked tab, where a press tells what is missing. With all
        // tabs open there is no such tab, and the index below would be out of range.
        showNextTopicCollider.Active = open < topicTabs.Count;
        if (showNextTopicCollider.Active)
            showNextTopicCollider.Y = topicTabs[open].SceneObject.Y;
    }
}

/// <summary>Opens the book for the lobby and for the mini slot machine.</summary>
internal sealed class CollectibleBookMediator : BuyingMediator<CollectibleBookView>
{
    protected override void OnRegister()
    {
        base.OnRegister();
        View.Init();
        // Only a payload of true counts as coming from the lobby; null opens the book without the
        // tip.
        Listen<object?>(CollectibleViewEvents.OPEN_COLLECTIBLES_BOOK, fromHome => View.Show(openFromHome: fromHome is true));
        Listen<Collectible>(CollectibleViewEvents.OPEN_COLLECTIBLES_BOOK_HIGHLIGHT_COLLECTIBLE, View.Show);
    }
}
