/*
 * Runs the panel through which a visitor or a guest account registers, logs in or picks a
 * nickname. Render shows one of three containers for four zones, since REGISTER and REGISTER_GUEST
 * share one. HasGuestAccount decides whether an action upgrades the present account or asks for a
 * new one. A registration sends its request and puts up the loader; the mediator then brings the
 * answer back to the view, which shows a refusal or closes. The reason must be set before Init,
 * because Show picks the texts from it.
 */
namespace Drovan.Client.Players;

/// <summary>Lets a guest register, log in or take a guest account without leaving the screen, in one of three areas.</summary>
internal sealed class GuestLiveRegisterView : View
{
    public const string PanelName = "Login/Guest Life Regiter";
    public const string MAIN = "main";
    public const string LOGIN = "login";
    public const string REGISTER = "register";
    public const string REGISTER_GUEST = "register-guest";

    private const float FadeSeconds = 0.5f;

    public string reason = LiveRegisterLauncher.GENERIC_REASON;

    public SceneObject mainContainer = null!;
    public Label mainTitleText = null!;
    public SceneObject loginAsGuestButton = null!;
    public SceneObject errorGuestRefused = null!;

    public SceneObject registerContainer = null!;
    public Label registerTitle = null!;
    public Label registerReasonText = null!;
    public RegistrationFormView registerForm = null!;
    public Button registerCloseButton = null!;
    public SceneObject registerGoToMainButton = null!;
    public TextInput nickIosInput = null!;
    public FormField errorIosNick = null!;
    public SceneObject errorIosRegister = null!;
    public SceneObject errorIosGuestRefused = null!;

    public SceneObject loginContainer = null!;
    public TextInput loginNickOrMailInput = null!;
    public TextInput loginPasswordInput = null!;

    /// <summary>
    /// True from submitting the e-mail form until its answer arrives; OnEmailResult ignores results
    /// that come while it is false.
    /// </summary>
    private bool awaitsEmailResult;

    [Inject] public ISession session { get; set; } = null!;
    [Inject] public ILogin login { get; set; } = null!;
    [Inject] public IRegister register { get; set; } = null!;
    [Inject] public IGameServerMediator server { get; set; } = null!;
    [Inject] public IFacebookGateaway socialNetwork { get; set; } = null!;
    [Inject] public INickValidator nickValidator { get; set; } = null!;
    [Inject] public ISettingsManager settingsManager { get; set; } = null!;
    [Inject] public IPanelLoader panelLoader { get; set; } = null!;
    [Inject] public ILoaderPanelLauncher loader { get; set; } = null!;
    [Inject] public IPlatformInfo platform { get; set; } = null!;
    [Inject] public RegisteredAvatar registeredAvatar { get; set; } = null!;

    public string zone { get; private set; } = MAIN;

    /// <summary>
    /// No session counts as no guest account, and session.Player is read only once HasSession is
    /// true.
    /// </summary>
    private bool HasGuestAccount => session.HasSession() && session.Player.IamRegisteredGuest();

    /// <summary>
    /// Only PLAY names a scene. SUGGEST_REGISTERED_GUEST shares the headline of PLAY but not its
    /// destination.
    /// </summary>
    private string SceneAfterLogin => reason == LiveRegisterLauncher.PLAY_REASON ? SceneController.CUSTOM_VENUE_SCENE_NAME : "";

    public void Init()
    {
        // A guest account starts on the registration form. The zone has to be set before Show,
        // which renders it.
        if (HasGuestAccount)
            zone = REGISTER_GUEST;

        // The form starts at the avatar's own sex, and at none for an avatar without one, so that registering keeps it.
        if (session.HasSession())
            registerForm.selectGender.sex = session.Player.Avatar.Sex;
        Show();
    }

    /// <summary>
    /// Can be called again after the panel has closed, for instance by ON_LOGIN after
    /// OnEmailResult; CloseAfterWait does nothing once the panel is gone.
    /// </summary>
    public void Hide() => panelLoader.CloseAfterWait(PanelName, loader);

    public void GoToMain() => Render(MAIN);

    public void GoToLoginWithEmail() => Render(LOGIN);

    public void GoToRegisterWithEmail() => Render(REGISTER);

    public void RegisterAsGuest()
    {
        errorGuestRefused.Active = false;
        // SubmitGuest takes no scene, unlike login.Submit, so the destination is handed to login
        // before the request goes out.
        login.SetNextSceneAfterLogin(SceneAfterLogin);
        register.SubmitGuest("", new UndefinedSex(), settingsManager.GetLanguageInUse());
        loader.Show();
    }

    /// <summary>A guest account is refused for its name, or else because this network has made too many of late.</summary>
    public void OnGuestRefused(RegistrationAnswer answer)
    {
        if (answer.HasEmailOrUserError() || answer.HasPlayerExistsError())
        {
            OnNickRefused();
            return;
        }

        // The request can come from two cards, so the refusal appears on the one in use: the main
        // card in zone MAIN, otherwise beside the nickname field.
        loader.Hide();
        (zone == MAIN ? errorGuestRefused : errorIosGuestRefused).Active = true;
    }

    /// <summary>Takes a nickname and no credentials: a guest account is renamed, a visitor gets an account of that name.</summary>
    public void OldGuestRegister()
    {
        var nick = nickIosInput.Value;
        // Both earlier refusals are cleared before the check, so that an old one does not stand
        // next to a new nickname error.
        errorIosRegister.Active = errorIosGuestRefused.Active = false;
        if (!errorIosNick.Check(nickValidator.IsValid(nick), Terms.Login.error_nick))
            return;
        if (HasGuestAccount)
            server.RequestChangeUsername(new ChangeUsernameRequest { NewUsername = nick });
        else
            register.SubmitGuest(nick, new UndefinedSex(), settingsManager.GetLanguageInUse());
        loader.Show();
    }

    public void RegisterwithEmail()
    {
        if (!registerForm.Check())
            return;
        // Set before submitting, so that an answer is not dropped however soon it comes.
        awaitsEmailResult = true;
        if (HasGuestAccount)
            registerForm.SubmitForGuestAccount(session.Player.UserId);
        else
            registerForm.SubmitNewAccount();
        loader.Show();
    }

    public void LoginWithEmail()
    {
        if (loginNickOrMailInput.Value != "" && loginPasswordInput.Value != "")
            login.Submit(loginNickOrMailInput.Value, loginPasswordInput.Value, SceneAfterLogin);
    }

    public void LoginWithFacebook()
    {
        // A guest account has the social profile bound to its present player; a visitor has no
        // account to bind and logs in instead.
        if (HasGuestAccount)
            socialNetwork.BindFacebookAccount(session.Player);
        else
            socialNetwork.Login();
    }

    public void TabToLoginPassword() => loginPasswordInput.IsFocused = true;

    public void TabToRegisterEmail() => registerForm.tabToEmail();

    public void TabToRegisterPassword() => registerForm.tabToPassword();

    /// <summary>
    /// Serves a refused rename, through DEFINE_USER_NAME_ERROR, and a refused new guest, through
    /// OnGuestRefused. The nickname had passed the local check, so the field's own error is cleared
    /// and the server's refusal stands alone.
    /// </summary>
    public void OnNickRefused()
    {
        loader.Hide();
        errorIosRegister.Active = true;
        errorIosNick.Error = null;
    }

    public void OnEmailResult(RegistrationAnswer answer)
    {
        // The social-network panel, opened above this one, is answered by the same event.
        if (!awaitsEmailResult)
            return;
        awaitsEmailResult = false;
        loader.Hide();
        if (answer.HasErrors())
        {
            registerForm.errorRegister.Active = true;
            return;
        }
        Hide();
        // Must come before login.Submit, while session.Player is still the visitor whose avatar is
        // wanted.
        KeepVisitorsAvatar();
        login.Submit(registerForm.registeredName, registerForm.registeredPassword);
    }

    /// <summary>
    /// A guest account has its avatar on the server already; a visitor's goes with the new account, unless the form was set to the
    /// other sex.
    /// </summary>
    private void KeepVisitorsAvatar()
    {
        // Init set the form to the avatar's sex, so an untouched choice gives equal names and the
        // avatar is kept; switching it makes the names differ and nothing is kept. A null avatar
        // fails the type test.
        if (!HasGuestAccount && session.HasSession() && session.Player.Avatar is IAvatarProxy avatar
            && avatar.Sex.Name == registerForm.selectGender.sex.Name)
        {
            // Stored under the new account's name, because RegisteredAvatar hands the avatar out
            // only to a player who signs in with that name.
            registeredAvatar.Keep(registerForm.registeredName, avatar);
        }
    }

    private void Show()
    {
        // Both cards carry the same text, as the panel may open on either. GENERIC, MINI_SLOTS and
        // FORCE_REGISTERED_GUEST fall through to the general one; the last is told apart by the
        // title below.
        mainTitleText.Term = registerReasonText.Term = reason switch
        {
            LiveRegisterLauncher.PLAY_REASON => Terms.Login.live_register_to_play_text,
            LiveRegisterLauncher.SUGGEST_REGISTERED_GUEST_REASON => Terms.Login.live_register_to_play_text,
            LiveRegisterLauncher.CHALLENGE_REASON => Terms.Login.live_register_to_challenge_text,
            LiveRegisterLauncher.CHAT_REASON => Terms.Login.live_register_to_chat_text,
            LiveRegisterLauncher.COIN_REASON => Terms.Login.live_register_to_buy_coins_text,
            LiveRegisterLauncher.VIP_REASON => Terms.Login.live_register_to_buy_vip_text,
            _ => Terms.Login.live_register_to_action_text,
        };
        registerTitle.Term =
            reason == LiveRegisterLauncher.FORCE_REGISTERED_GUEST_REASON ? Terms.Login.RegisterOnToPlay : Terms.Login.RegisterOnVelmora;
        this.Fader().Alpha = 0;
        Tween.Fade(this, 1, FadeSeconds);
        Render(zone);
    }

    private void Render(string area)
    {
        zone = area;
        mainContainer.Active = zone == MAIN;
        loginContainer.Active = zone == LOGIN;
        registerContainer.Active = zone is REGISTER or REGISTER_GUEST;
        // On the registration card a visitor gets the way back to the main area and no close
        // button; a guest account, which started there, gets the close button and no way back.
        loginAsGuestButton.Active = registerGoToMainButton.Active = !HasGuestAccount;
        registerCloseButton.SceneObject.Active = HasGuestAccount;
        // REGISTER_GUEST focuses the same nickname field as REGISTER. Nothing is focused on a
        // mobile platform or in the main area, which has no input.
        if (zone != MAIN && !platform.IsMobile())
            (zone == LOGIN ? loginNickOrMailInput : registerForm.nickInput).IsFocused = true;
    }
}

internal sealed class GuestLiveRegisterMediator : Mediator<GuestLiveRegisterView>
{
    protected override void OnRegister()
    {
        View.Init();
        Listen(CoreEvents.ON_LOGIN, View.Hide);
        Listen(CoreEvents.PRE_EXIT_SCENE, View.Hide);
        Listen(EventGenerator.NameOf(ExtensionRequestTypes.DEFINE_USER_NAME_ERROR), View.OnNickRefused);
        Listen<RegistrationAnswer>(CoreEvents.REGISTER_GUEST_RESULT, OnGuestResult);
        Listen<RegistrationAnswer>(CoreEvents.REGISTER_RESULT, View.OnEmailResult);
        Listen<RegistrationAnswer>(CoreEvents.BIND_EMAIL_ACCOUNT_TO_GUEST_RESULT, View.OnEmailResult);
    }

    private void OnGuestResult(RegistrationAnswer answer)
    {
        // A result without errors is left alone: the loader stays up until ON_LOGIN or
        // PRE_EXIT_SCENE closes the panel.
        if (answer.HasErrors())
            View.OnGuestRefused(answer);
    }
}
