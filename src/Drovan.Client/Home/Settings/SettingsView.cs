/*
 * Runs the account side of the settings panel: subscription, coins, linked accounts, session and
 * links. SettingsLayout assigns the controls, then the mediator adds its listeners and calls Init,
 * which takes the settings and the button positions and defers the first Render. Render redraws
 * the rows from the session, and the mediator defers it again whenever the player is saved or
 * changed. The other parts of the class share the settings field, the Player property and the
 * injected services.
 */
namespace Drovan.Client.Home;

/// <summary>
/// The player's account and preferences. Every change goes through the settings manager, which keeps it in the session
/// and has it sent to the server; the panel keeps no preference of its own.
/// </summary>
internal sealed partial class SettingsView : EventView
{
    public const string RESOURCES_NAME = HomePanels.Settings;
    /// <summary>
    /// The Y that MoveToHidePosition gives the panel; its X is kept.
    /// </summary>
    public const float HIDE_POSITION = -900.0f;

    /// <summary>
    /// Sprite names for the account badge. The layout starts with the free one, and RenderLook
    /// replaces it.
    /// </summary>
    public const string FREE_LOOK = "profile-free";
    public const string VIP_LOOK = "profile-vip";
    public const string PREMIUM_LOOK = "profile-premium";

    public Sprite vipIcon = null!;
    public Button seeImprovementsButton = null!;
    public Button upgradeCancelVIPButton = null!;
    public Label upgradeCancelVIPButtonText = null!;
    public Button upgradeToPremiumButton = null!;
    public Label chipsText = null!;
    public Button sessionButton = null!;
    public Label sessionButtonText = null!;

    /// <summary>Takes the session button's place for a guest, for whom signing in means leaving the guest session.</summary>
    public Button logInButton = null!;
    /// <summary>
    /// The layout assigns the same button to connectFacebookButton, so a change of tone or state
    /// shows through both fields; googleButton and connectGoogleButton are paired in the same way.
    /// </summary>
    public Button facebookButton = null!;
    public Label facebookButtonText = null!;
    public Button googleButton = null!;
    public Label googleButtonText = null!;
    public Toggle publishOnFacebookButton = null!;
    public Label languageValueText = null!;
    public Sprite flagIcon = null!;
    public Toggle musicButton = null!;
    public Toggle fxButton = null!;
    public Toggle friendsChatButton = null!;
    public Toggle noneChatButton = null!;
    public Toggle everybodyChallengesButton = null!;
    public Toggle friendsChallengesButton = null!;
    public Toggle noneChallengeButton = null!;
    public Toggle everybodyFriendshipButton = null!;
    public Toggle noneFriendshipButton = null!;
    public Label versionValueText = null!;
    public SceneObject selectLanguageGO = null!;
    public SceneObject changePasswordGO = null!;
    public Button changePasswordButton = null!;
    public Button connectFacebookButton = null!;
    public Button publishFacebookButton = null!;
    public Button connectGoogleButton = null!;
    public Button buyCoinsButton = null!;
    public Button changeCountryButton = null!;
    public TextInput currentPassword = null!;
    public TextInput newPassword = null!;
    public SceneObject selectCountryGO = null!;
    /// <summary>Makes a flag cell of the country chooser; the view sets its flag, caption and action.</summary>
    public Func<SceneObject> selectCountryIconRef = null!;
    public Label vipStatusText = null!;
    public Label nickText = null!;
    public Grid countriesGrid = null!;
    public ScrollView countriesScroll = null!;
    public Button privacyButton = null!;
    public Button termsButton = null!;

    /// <summary>
    /// The places of the two buttons as laid out, read once in Init. ShowPremiumButton moves a
    /// button between these fixed values, so repeated renders cannot make it drift.
    /// </summary>
    private float xSeeImprovementsButtonInitPosition;
    private float xUpgradeToPremiumButtonInitPosition;
    /// <summary>
    /// Taken from the session in Init and read by the Render methods. It may be null, which the
    /// rows show as off or none and which ChangeCountry answers as unavailable.
    /// </summary>
    private ISettings? settings;

    // The store's toggle starts with the look that offers to link; the social network's shows whether the account is linked.
    private bool googleShowsUnlink;

    [Inject] public ISession session { get; set; } = null!;

    [Inject] public ApplicationConfiguration appConfig { get; set; } = null!;

    [Inject] public ISettingsManager settingsManager { get; set; } = null!;

    [Inject] public INotificationPanelLauncher notificationPanelLauncher { get; set; } = null!;

    [Inject] public IPasswordValidator passwordValidator { get; set; } = null!;

    [Inject] public ILoaderPanelLauncher loaderPanelLauncher { get; set; } = null!;

    [Inject] public IEventDispatcher contextDispatcher { get; set; } = null!;

    [Inject] public IPanelLoader panelLoader { get; set; } = null!;

    [Inject] public IPaymentManager paymentManager { get; set; } = null!;

    [Inject] public IPlatformInfo platformInfo { get; set; } = null!;

    [Inject] public LiveRegisterLauncher liveRegisterLauncher { get; set; } = null!;

    [Inject] public IFacebookGateaway fbGateaway { get; set; } = null!;

    /// <summary>The same platform facts; the account looks and logging out read this one.</summary>
    [Inject] public IPlatformInfo platfomInfo { get; set; } = null!;

    /// <summary>
    /// Read through the session at each use, so that a replaced player is picked up without
    /// refreshing a copy here.
    /// </summary>
    private ISessionPlayer Player => session.Player;

    /// <summary>
    /// Judged from the player's own data, so the button's look changes with the player and not with
    /// the press.
    /// </summary>
    private bool IsLinkedToSocialNetwork => Player.FacebookBusinessToken != "";

    public void Init()
    {
        settings = session.Settings;
        // The positions must be read before the first Render, because drawing the account look can
        // move the see-improvements button.
        xSeeImprovementsButtonInitPosition = seeImprovementsButton.SceneObject.Position.X;
        xUpgradeToPremiumButtonInitPosition = upgradeToPremiumButton.SceneObject.Position.X;
        selectLanguageGO.Active = false;
        changePasswordGO.Active = false;
        selectCountryGO.Active = false;
        // Exactly one of the two session buttons is shown. The choice is made here and not in
        // Render, so it stays as it was when the panel opened.
        logInButton.SceneObject.Active = Player.IamGuest();
        sessionButton.SceneObject.Active = !Player.IamGuest();
        MyTimer.Defer(Render);
        privacyButton.Events().Hover = over => (over ? (Action)EnablePrivacyOpenLink : DisableOpenLink)();
        termsButton.Events().Hover = over => (over ? (Action)EnableTermsOpenLink : DisableOpenLink)();
    }

    public void Render()
    {
        // Render is often deferred, so the session can have ended by the time it runs; the player
        // must not be read then.
        if (!session.HasSession())
            return;
        RenderCountry();
        RenderVipStatus();
        RenderSocial();
        RenderChallenges();
        RenderFriendshipNotifications();
        RenderPrivateChats();
        RenderMusic();
        RenderFx();
        chipsText.Text = MyUtils.NumberToPoints(Player.Coin.Amount);
        versionValueText.Text = $"{appConfig.EngineVersion} - {appConfig.AppVersion} - {appConfig.SlotsVersion}";
        RenderLanguage();
        nickText.Text = Player.Username;
    }

    public void BuyChips() => panelLoader.Go(new DefaultPanelLoaderModel(ShopPanels.Coins));

    public void SeeImprovements() => panelLoader.Go(new DefaultPanelLoaderModel(ShopPanels.Vip));

    /// <summary>
    /// Serves one button with two meanings. Outside iOS a guest is sent to register first. A VIP
    /// only gets a prompt about cancelling, and nothing is cancelled here. Others go to the VIP
    /// panel on iOS or straight to payment elsewhere.
    /// </summary>
    public void UpgradeToVIPOrCancelSuscription()
    {
        var isIos = platfomInfo.IsIos();
        if (Player.IamAnyKindGuest() && !isIos)
        {
            liveRegisterLauncher.LaunchLiveRegister(LiveRegisterLauncher.VIP_REASON);
            return;
        }

        if (Player.IsVip())
            notificationPanelLauncher.Prompt(isIos ? Trans.Settings.CancelIosSubscriptionButton : Trans.Settings.CancelSubscriptionButton);
        else if (isIos)
            UpgradeToIosVip();
        else
            Buy(RealProductTypes.VIP_SUBSCRIPTION);
        // Draws what the player holds at this moment; a purchase that completes later shows
        // through the mediator's refresh.
        RenderVipStatus();
    }

    /// <summary>
    /// Guests are stopped here on iOS too, unlike in the VIP method, but the rendered looks hide
    /// this button on iOS.
    /// </summary>
    public void UpgradeToPremium()
    {
        if (Player.IamAnyKindGuest())
            liveRegisterLauncher.LaunchLiveRegister(LiveRegisterLauncher.VIP_REASON);
        else if (platfomInfo.IsIos())
            UpgradeToIosVip();
        else
            Buy(RealProductTypes.PREMIUM_SUBSCRIPTION);
    }

    /// <summary>
    /// On iOS this leads to the VIP panel instead of a payment. Elsewhere it passes on to
    /// UpgradeToVIPOrCancelSuscription, which calls back here only on iOS, so the two cannot loop.
    /// </summary>
    public void UpgradeToIosVip()
    {
        var isIos = platfomInfo.IsIos();
        if (Player.IamAnyKindGuest() && !isIos)
            liveRegisterLauncher.LaunchLiveRegister(LiveRegisterLauncher.VIP_REASON);
        else if (isIos)
            SeeImprovements();
        else
            UpgradeToVIPOrCancelSuscription();
    }

    public void LogOut()
    {
        // On iOS a registered guest only leaves the panel and keeps the session; everyone else is
        // logged out.
        if (platfomInfo.IsIos() && Player.IamRegisteredGuest())
            Hide();
        else
            session.Logout();
    }

    /// <summary>For a guest, logging in means leaving the guest session.</summary>
    public void LogIn() => session.Logout();

    public void Hide() => panelLoader.Back();

    /// <summary>
    /// Links the account through the social network, as the free coins do; the toggle shows the link once the server has it. A
    /// visitor has no account to link, and nothing can take a link back.
    /// </summary>
    public void LinkFacebook()
    {
        // The guest test comes first, since a guest has no account to bind. For an account that is
        // already linked the press does nothing.
        if (Player.IamGuest())
            liveRegisterLauncher.LaunchLiveRegister();
        else if (!IsLinkedToSocialNetwork)
            fbGateaway.BindFacebookAccount(Player);
    }

    /// <summary>
    /// The field is the only memory of this look, and Render leaves it alone. The first press turns
    /// false into true and shows the unlink look; the second turns it back.
    /// </summary>
    public void LinkGooglePlus() => googleShowsUnlink = LinkUnlink(googleButton, googleButtonText, googleShowsUnlink);

    public void MoreInfoFacebook() => notificationPanelLauncher.Prompt(
        IsLinkedToSocialNetwork ? Trans.Settings.MoreInfoUnlinkFacebook : Trans.Settings.MoreInfoLinkFacebook);

    public void MoreInfoGoogle() =>
        notificationPanelLauncher.Prompt(googleShowsUnlink ? Trans.Settings.MoreInfoUnlinkGoogle : Trans.Settings.MoreInfoLinkGoogle);

    public void MoreInfoPublishOnFacebook() => notificationPanelLauncher.Prompt(Trans.Settings.MoreInfoPublishOnFacebook);

    /// <summary>The switch has already turned at the press; only its look changes, and nothing is stored or sent.</summary>
    public void PublishOnFacebook(bool on) => publishOnFacebookButton.Value = on;

    /// <summary>
    /// The address is a translated text, so it can differ from one language to another.
    /// </summary>
    public void SeePrivayPolicy() => OpenOnMobile(Trans.Settings.UrlPrivacyPolicy);

    public void SeeTermsAndConditions() => OpenOnMobile(Trans.Settings.UrlTermsAndConditions);

    public void MoveToHidePosition() => SceneObject.Position = SceneObject.Position with { Y = HIDE_POSITION };

    public void RenderCountryFlag(string flagName) => flagIcon.SpriteName = flagName;

    public void RenderPassword() { }

    public void EnablePrivacyOpenLink() { }

    public void EnableTermsOpenLink() { }

    public void DisableOpenLink() { }

    private void RenderVipStatus()
    {
        var isIos = platfomInfo.IsIos();
        // iOS has no premium look, so a premium player gets the VIP one there.
        if (Player.IsPremium())
            (isIos ? (Action)RenderVip : RenderPremium)();
        else if (Player.IsVip())
            RenderVip();
        else
            RenderFree();
        // Covers a player whose VIP standing is known only through IsIosVip: with IsPremium and
        // IsVip both false, the free look is drawn first and replaced here.
        if (isIos && Player.IsIosVip())
            RenderVip();
    }

    /// <summary>
    /// Gold marks the button as an offer; the two paid looks use the danger tone, because there the
    /// same button is about cancelling.
    /// </summary>
    private void RenderFree()
    {
        RenderLook(FREE_LOOK, Tone.Gold, Trans.Settings.UPGRADE_TO_VIP, $"{Trans.Settings.AccountType} {Trans.Settings.free}");
        ShowPremiumButton(!platfomInfo.IsIos());
    }

    private void RenderVip()
    {
        RenderLook(VIP_LOOK, Tone.Danger, Trans.Settings.CANCEL_SUSCRIPTION, $"{Trans.Settings.AccountType} VIP");
        ShowPremiumButton(!platfomInfo.IsIos());
    }

    private void RenderPremium()
    {
        RenderLook(PREMIUM_LOOK, Tone.Danger, Trans.Settings.CANCEL_SUSCRIPTION, $"{Trans.Settings.AccountType} Premium");
        // There is no higher subscription to offer, so the button goes on every platform that
        // reaches this look.
        ShowPremiumButton(false);
    }

    /// <summary>
    /// Caption and status are finished translated strings and not terms, so they follow a change of
    /// language only when Render runs again.
    /// </summary>
    private void RenderLook(string badge, Tone buttonTone, string caption, string status)
    {
        vipIcon.SpriteName = badge;
        upgradeCancelVIPButton.Retone(buttonTone);
        upgradeCancelVIPButtonText.Text = caption;
        vipStatusText.Text = status;
    }

    /// <summary>Without the premium button, the see-improvements button takes its place.</summary>
    private void ShowPremiumButton(bool shown)
    {
        upgradeToPremiumButton.SceneObject.Active = shown;
        // In the layout, premium sits at -(HalfRow + 12) / 2 and see-improvements at the same
        // distance to the right. Hiding premium therefore moves the other button to the left half,
        // and showing it moves that button back.
        var x = shown ? xSeeImprovementsButtonInitPosition : xUpgradeToPremiumButtonInitPosition;
        seeImprovementsButton.SceneObject.Position = seeImprovementsButton.SceneObject.Position with { X = x };
    }

    private void RenderSocial()
    {
        ShowLinkLook(facebookButton, facebookButtonText, IsLinkedToSocialNetwork);
        // A link cannot be taken back, so the button is disabled once it shows the unlink look.
        facebookButton.Interactable = !IsLinkedToSocialNetwork;
    }

    private void Buy(string productName)
    {
        // When no product has this name, no payment starts and the player is told nothing.
        if (paymentManager.FindRealProductsByName(productName) is { } product)
            paymentManager.InitPayment(new Order(product));
    }

    /// <summary>Flips a link toggle between its two looks, and tells which it shows now; nothing is sent.</summary>
    private static bool LinkUnlink(Button button, Label caption, bool showsUnlink)
    {
        // The look drawn and the value returned are the same negation, so the caller must store
        // the result or the next press would draw the same look again.
        ShowLinkLook(button, caption, !showsUnlink);
        return !showsUnlink;
    }

    /// <summary>The caption is a term, so that it follows a change of language.</summary>
    private static void ShowLinkLook(Button button, Label caption, bool linked)
    {
        button.Retone(linked ? Tone.Danger : Tone.Go);
        caption.Term = linked ? Terms.Settings.UNLINK : Terms.Settings.LINK;
    }

    private void OpenOnMobile(string address)
    {
        // On other platforms the press has no effect.
        if (platformInfo.IsMobile())
            Host.OpenAddress(address);
    }
}

/// <summary>Keeps the panel in step with the player and closes the password box once the server has answered.</summary>
internal sealed class SettingsMediator : Mediator<SettingsView>
{
    protected override void OnRegister()
    {
        // A successful change clears the fields and closes the box, while an error only takes the
        // loader away. Both saved and changed players lead to the same full redraw.
        Listen(CoreEvents.CHANGE_PASSWORD, View.HideChangePassword);
        Listen(CoreEvents.CHANGE_PASSWORD_ERROR, View.RenderChangePasswordsErrors);
        Listen(CoreEvents.SESSION_PLAYER_SAVED, RefreshView);
        Listen(CoreEvents.SESSION_PLAYER_CHANGED, RefreshView);
        View.Init();
    }

    /// <summary>
    /// Each event queues its own Render, which reads the player when it runs and not when the event
    /// came.
    /// </summary>
    private void RefreshView() => MyTimer.Defer(View.Render);
}

/// <summary>The settings panel, for every scene that opens it.</summary>
internal sealed class SettingsContextLoader : IContextLoader
{
    public void LoadMediators(Context context) => context.Mediators.Map<SettingsView, SettingsMediator>();

    /// <summary>
    /// Supplies the command for the request that SendNewPassword dispatches; without this binding,
    /// the context would not run it for a password change.
    /// </summary>
    public void LoadCommands(Context context) =>
        context.Commands.Bind<ChangePasswordRequestCommand>(CoreEvents.CHANGE_PASSWORD_REQUEST);
}
