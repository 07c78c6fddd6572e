/*
 * Slides a panel into the lobby to announce free coins, once the atlas it is drawn with has
 * arrived. LoadAssetsAndShow fetches the bundle, puts its atlas behind slotsAtlasRef and defers
 * Show, which blurs the lobby, turns the rays and moves the panel to the centre. Hide moves it out
 * and undoes those effects when the slide ends. The mediator runs Init on registration, which
 * parks the panel off screen and inactive.
 */
namespace Drovan.Client.Home;

/// <summary>Tells the player that free coins wait in the slot machines, and leads there.</summary>
internal sealed class SlotsFreeCoinsView : FacebookActionView
{
    private const string PackageName = "slots-free-chips";
    private const string AtlasName = "modal-free-chips";
    private const float OffScreenY = 750;
    private const float SlideSeconds = 0.5f;
    private const float TurnSeconds = 10;

    public SceneObject modalBg = null!;
    public LightRays shine = null!;
    public Label TextLabel = null!;

    private Tween? animation;

    [Inject] public ISceneController SceneController { get; set; } = null!;

    [Inject] public IAssetsBundleManager assetsBundleManager { get; set; } = null!;

    [Inject] public ApplicationConfiguration appConfig { get; set; } = null!;

    [Inject] public IBlurManager BlurManager { get; set; } = null!;

    [Inject] public DailyCoinsFlag DailyCoinsFlag { get; set; } = null!;

    public Atlas slotsAtlasRef { get; } = new(AtlasName);

    public void Init()
    {
        // The panel enters from -750, while Hide sends it out to +750.
        modalBg.Y = -OffScreenY;
        SceneObject.Active = false;
    }

    public void LoadAssetsAndShow() => assetsBundleManager.LoadAssetBundle(PackageName, appConfig.AppCacheVersion, package =>
    {
        // The bundle can arrive after the view has been destroyed, and there is then nothing left
        // to show.
        if (IsDestroyed)
            return;
        slotsAtlasRef.Replacement = package.GetAsset<Atlas>(AtlasName);
        MyTimer.Defer(Show);
    });

    public void Show()
    {
        SceneObject.Active = true;
        BlurManager.blurOn();
        RotateRays();
        TextLabel.Text = Trans.Vars(Trans.Slots.FREE_COINS_HOME_PANEL, ("coins", MyUtils.NumberToPoints(DailyCoinsFlag.SlotsFreeCoins())));
        modalBg.TweenPosition(Vector2.Zero, SlideSeconds).Eased(Ease.OutCubic);
    }

    public void GoToSlots() => SceneController.GoToSlots();

    public void Hide() => modalBg.TweenPosition(new Vector2(0, OffScreenY), SlideSeconds).Eased(Ease.OutCubic).OnComplete(() =>
    {
        // The loop is only paused here; RotateRays cancels it before starting another.
        animation?.Pause();
        BlurManager.blurOff();
        SceneObject.Active = false;
    });

    private void RotateRays()
    {
        // Without this, a second Show would leave two loops turning the same rays.
        animation?.Cancel();
        animation = Tween.Value(shine, 0, 360, TurnSeconds, angle => shine.SceneObject.Rotation = angle).Loop();
    }
}

internal sealed class SlotsFreeCoinsMediator : Mediator<SlotsFreeCoinsView>
{
    protected override void OnRegister() => View.Init();
}
