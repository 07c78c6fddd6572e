/*
 * Opens the shop's panels and leads to the avatar scene. The mediator calls Init, which picks the
 * row of tiles that fits the game, writes the titles and chooses the sprites. Panel buttons, the
 * inherited coin and subscription ones included, go through the overridden Open, which uses
 * isEnableOnClick and a timer to ignore repeated clicks.
 */
namespace Drovan.Client.Store;

/// <summary>The shop's entrance: one large button for each thing it sells.</summary>
internal sealed class ShopHomeView : ShopView
{
    public const string RESOURCES_NAME = ShopPanels.Home;
    public const string DESIGN_TRANS_KEY = "Shop/%zone%_design_title";
    public const string SECONDARY_DESIGN_TRANS_KEY = "Shop/%zone%_secondary_design_title";
    public const string STORE_FRONT_DESIGN_SPRITE = "store-front-design";
    public const string STORE_FRONT_DESIGN_SPRITE_ALTERNATIVE = "small-store-front-design";
    public const string STORE_FRONT_SECONDARY_DESIGN_SPRITE = "store-front-secondarydesign";
    public const string STORE_FRONT_SECONDARY_DESIGN_SPRITE_ALTERNATIVE = "small-store-front-secondarydesign";

    private const int ClickPauseMillis = 500;

    public SceneObject defaultShop = null!;
    public SceneObject secondaryDesignShop = null!;
    public Label designTitleDefault = null!;
    public Label designTitleSecondary = null!;
    public Label SecondarydesignTitle = null!;
    public Sprite designDefault = null!;
    public Sprite designSecondary = null!;
    public Sprite SecondarydesignSecondary = null!;

    private bool isEnableOnClick = true;

    [Inject] public ISceneController sceneController { get; set; } = null!;

    [Inject] public IDesignManager designManager { get; set; } = null!;

    [Inject] public IServerConfig serverConfig { get; set; } = null!;

    [Inject] public AssetContainer assetsContainer { get; set; } = null!;

    [Inject] public LiveRegisterLauncher liveRegisterLauncher { get; set; } = null!;

    public void Init()
    {
        // One row is shown: four tiles with secondary designs, three without. Both are filled
        // below regardless, as both exist in the layout.
        secondaryDesignShop.Active = designManager.HasSecondaryDesigns();
        defaultShop.Active = !secondaryDesignShop.Active;
        designTitleDefault.Text = designTitleSecondary.Text = TitleOf(DESIGN_TRANS_KEY);
        SecondarydesignTitle.Text = TitleOf(SECONDARY_DESIGN_TRANS_KEY);
        Dress(designDefault, STORE_FRONT_DESIGN_SPRITE, STORE_FRONT_DESIGN_SPRITE_ALTERNATIVE);
        Dress(designSecondary, STORE_FRONT_DESIGN_SPRITE, STORE_FRONT_DESIGN_SPRITE_ALTERNATIVE);
        Dress(SecondarydesignSecondary, STORE_FRONT_SECONDARY_DESIGN_SPRITE, STORE_FRONT_SECONDARY_DESIGN_SPRITE_ALTERNATIVE);
    }

    public void ShowBuyChat() => Open(ShopPanels.Phrases);

    public void ShowBuyDesign() => Open(ShopPanels.Designs);

    public void ShowBuySecondaryDesign() => Open(ShopPanels.SecondaryDesigns);

    public void GoToAvatarometer()
    {
        // Guests and players whose sex is set go straight on; a player who is no guest and has
        // UndefinedSex is sent to define it.
        if (session.Player.IamGuest() || session.Player.Sex is not UndefinedSex)
            sceneController.GoToAvatarometer();
        else
            liveRegisterLauncher.LaunchDefineAvatarGender();
    }

    public void EnableOnClick() => isEnableOnClick = true;

    public void DisableOnClick()
    {
        isEnableOnClick = false;
        MyTimer.setTimeout(EnableOnClick, ClickPauseMillis, persistent: false);
    }

    /// <summary>
    /// The sprite name plays no part in the result: it is storeButtons for whatever picture is
    /// asked, or null when that is not there.
    /// </summary>
    public Atlas? FindAtlas(string spriteName) => assetsContainer.storeButtons;

    protected override void Open(string panel)
    {
        // For 500 ms after a panel was opened further clicks are dropped, not queued, so a double
        // click loads one panel.
        if (!isEnableOnClick)
            return;
        base.Open(panel);
        DisableOnClick();
    }

    /// <summary>
    /// The server's zone name goes in for the zone variable of the key, so the titles depend on the
    /// configured game.
    /// </summary>
    private string TitleOf(string key) => Trans.Get(Trans.Vars(key, ("zone", serverConfig.ZoneName)));

    /// <summary>
    /// Atlas and sprite name change as a pair, because the alternative name belongs to Art.Ui. With
    /// storeButtons present the design tile gets store-front-design, without it
    /// small-store-front-design.
    /// </summary>
    private void Dress(Sprite picture, string name, string alternative) =>
        (picture.Atlas, picture.SpriteName) = FindAtlas(name) is { } atlas ? (atlas, name) : (Art.Ui, alternative);
}

internal sealed class ShopHomeMediator : Mediator<ShopHomeView>
{
    protected override void OnRegister() => View.Init();
}
