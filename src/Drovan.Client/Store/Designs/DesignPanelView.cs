/*
 * Runs a design panel from loading to purchase. The mediator calls Init, which starts loading the
 * atlas bundle; OnFixedStep reports progress, and OnAssetLoaded collects the atlases, spawns one
 * item per design and fades the list in. Items and the preview call back into the panel for
 * sprites, the active design, checkout and activation. isPrimaryDesign decides which kind the
 * manager is asked for. A purchase is remembered in designToPurchase until OnPurchaseSuccess or
 * OnPurchaseError.
 */
namespace Drovan.Client.Store;

/// <summary>Lists the designs of one kind, to look at, buy and switch on.</summary>
internal sealed class DesignPanelView : BuyingView
{
    public const string RESOURCES_NAME = ShopPanels.Designs;
    public const string RESOURCES_NAME_SECONDARY = ShopPanels.SecondaryDesigns;
    public const string STORE_ASSETS_BUNDLE_NAME = "store-atlas";
    public const float FadeSeconds = 0.5f;

    public Grid grid = null!;
    public ScrollView scroll = null!;
    public Func<DesignItemView> itemReference = null!;
    public SceneObject vipAdvice = null!;
    public DesignItemPreviewView? itemPreview;
    public Label? loadingText;
    public bool isPrimaryDesign = true;

    private readonly List<DesignItemView> items = [];
    private readonly List<Atlas> storeAtlas = [];
    private IDesign? designToPurchase;
    private IAssetsBundleWrapper? assetsBundleWrapper;

    [Inject] public IDesignManager designManager { get; set; } = null!;

    [Inject] public AssetContainer assetsContainer { get; set; } = null!;

    [Inject] public IAssetsBundleManager assetsBundleManager { get; set; } = null!;

    [Inject] public ApplicationConfiguration appConfig { get; set; } = null!;

    /// <summary>
    /// Reading this may activate the first design and raise its events, as the manager does so when
    /// none is active. It is null for a secondary panel without designs.
    /// </summary>
    public IDesign? ActiveDesign => isPrimaryDesign ? designManager.GetActiveDesign() : designManager.GetActiveSecondaryDesign();

    public void Init()
    {
        itemPreview?.designPanelView = this;
        LoadAtlas();
    }

    public Atlas? FindAtlas(string spriteName) => storeAtlas.Find(atlas => atlas.Has(spriteName));

    /// <summary>
    /// Before loading ends the item list is empty and the preview has no design, so an early event
    /// redraws nothing.
    /// </summary>
    public void Refresh()
    {
        items.ForEach(item => item.Render(animationOffset: 0));
        itemPreview?.Render();
    }

    public void ShowPreview(IDesign design)
    {
        if (itemPreview is null)
            return;
        SoftHide();
        itemPreview.BindDesign(design);
    }

    public void HidePreview()
    {
        SoftShow();
        itemPreview?.Hide(OnHideComplete);
    }

    /// <summary>
    /// An active preview is closed first; the panel is left once the preview has been switched off.
    /// </summary>
    public void Back()
    {
        if (itemPreview is { SceneObject.Active: true })
            HidePreview();
        else
            panelLoader.Back();
    }

    public void BuyDesign(IDesign design) => designToPurchase = Checkout(design);

    public void Activate(IDesign design)
    {
        if (isPrimaryDesign)
            designManager.ActivateDesign(design);
        else
            designManager.ActivateSecondaryDesign(design);
    }

    public override void OnPurchaseSuccess()
    {
        EndPurchase(Trans.Shop.SUCCESS_PURCHASE);
        // Activation raises CHANGE_DESIGN, which leads to Refresh through the mediator; the
        // explicit call below also covers a success with no remembered design.
        if (designToPurchase is not null)
            Activate(designToPurchase);
        designToPurchase = null;
        Refresh();
    }

    public override void OnPurchaseError()
    {
        designToPurchase = null;
        EndPurchase(Trans.Shop.ERROR_PURCHASE);
    }

    protected override void OnFixedStep()
    {
        if (assetsBundleWrapper is null)
            return;
        // An error also ends the wait, or the loading display would stay at an unfinished
        // progress.
        if (assetsBundleWrapper.Progress() < 1 && assetsBundleWrapper.Error is null)
        {
            loaderPanelLauncher.UpdateLoadingProgress(assetsBundleWrapper.Progress());
            return;
        }

        assetsBundleWrapper = null;
        HideLoading();
    }

    private void LoadAtlas()
    {
        loaderPanelLauncher.ShowLoading();
        MySprite.Activate(loadingText);
        assetsBundleWrapper = assetsBundleManager.LoadAssetBundle(STORE_ASSETS_BUNDLE_NAME, appConfig.AppCacheVersion, OnAssetLoaded);
    }

    private void OnAssetLoaded(IAssetsBundleWrapper package)
    {
        // The view may be gone by the time the bundle arrives.
        if (IsDestroyed)
            return;

        // With a count of 3 this asks for store-001, store-002 and store-003, and OfType drops
        // nulls. It must run before Render, whose items look up their atlas while binding.
        storeAtlas.AddRange(Enumerable.Range(1, assetsContainer.StoreAtlasCount)
            .Select(number => package.GetAsset<Atlas>($"store-{number:000}"))
            .OfType<Atlas>());
        HideLoading();
        Render();
        SoftShow();
    }

    private void HideLoading()
    {
        loaderPanelLauncher.HideLoading();
        MySprite.Deactivate(loadingText);
    }

    private void Render()
    {
        // Appends without clearing, so a second call would list the designs twice. The panel is
        // assigned before BindDesign because binding draws at once, and items.Count is read before
        // Add, giving offsets 0, 1, 2.
        foreach (var design in isPrimaryDesign ? designManager.FindAll() : designManager.FindAllSecondary())
        {
            var item = grid.SceneObject.Spawn(itemReference).Named($"Design {items.Count}");
            item.designPanelView = this;
            item.BindDesign(design, animationOffset: items.Count);
            items.Add(item);
        }

        grid.Reposition();
        scroll.ResetPosition();
    }

    private void SoftShow()
    {
        scroll.SceneObject.Active = true;
        scroll.TweenAlpha(1, FadeSeconds);
        vipAdvice.TweenAlpha(1, FadeSeconds);
    }

    private void SoftHide()
    {
        // Switched off when the fade completes, so that the fade is seen; SoftShow switches it on
        // again before fading in.
        scroll.TweenAlpha(0, FadeSeconds).OnComplete(() => scroll.SceneObject.Active = false);
        vipAdvice.TweenAlpha(0, FadeSeconds);
    }

    private void OnHideComplete() => itemPreview?.FastHide();
}

/// <summary>Redraws the offers whenever the active design or the player's membership may have changed.</summary>
internal sealed class DesignPanelMediator : BuyingMediator<DesignPanelView>
{
    /// <summary>
    /// CHANGE_DESIGN is raised for both kinds, so the panel also redraws when a design of the other
    /// kind is activated.
    /// </summary>
    protected override void OnRegister()
    {
        base.OnRegister();
        Listen(DesignEvents.CHANGE_DESIGN, View.Refresh);
        Listen(PaymentEvent.PAYMENT_COMPLETED, View.Refresh);
        View.Init();
    }
}
