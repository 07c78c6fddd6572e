namespace Drovan.Client.Players;

/// <summary>The ways in: as a guest, with a password, through the social network, or with a new account.</summary>
internal sealed class LoginView : View
{
    private bool isLastLoginGuest;

    public SceneObject errorGuestRefused = null!;

    /// <summary>The way back to the lobby, as a visitor; going back with no panel open presses it too.</summary>
    public HomeButtonView homeButton = null!;

    [Inject] public IRegister register { get; set; } = null!;
    [Inject] public ISettingsManager settingsManager { get; set; } = null!;
    [Inject] public ILogin login { get; set; } = null!;
    [Inject] public IEventDispatcher contextDispatcher { get; set; } = null!;
    [Inject] public IPanelLoader panelLoader { get; set; } = null!;
    [Inject] public IFacebookGateaway socialNetwork { get; set; } = null!;
    [Inject] public IPlayerLoginDtoRepository storedLogins { get; set; } = null!;
    [Inject] public ILoaderPanelLauncher loader { get; set; } = null!;

    public void Init()
    {
        panelLoader.SetBaseSceneObject(SceneObject);
        panelLoader.SetCallback(homeButton.OnPressHome);
        MyTimer.Defer(() => contextDispatcher.Dispatch(CoreEvents.HIDE_BLUR_COLLIDER));
    }

    /// <summary>Returns to the guest account kept on this device, or else asks for a new one; its login then leads to the lobby.</summary>
    public void LoginAsGuest()
    {
        errorGuestRefused.Active = false;
        var guest = storedLogins.FindGuest();
        isLastLoginGuest = guest is not null;
        if (guest is not null)
        {
            login.SubmitSessionTokenLogin(guest.username, guest.sessionToken);
            return;
        }
        register.SubmitGuest("", new UndefinedSex(), settingsManager.GetLanguageInUse());
        loader.Show();
    }

    /// <summary>A guest account asked for without a name is refused only when this network has made too many of late.</summary>
    public void OnGuestResult(RegistrationAnswer answer)
    {
        if (!answer.HasErrors())
            return;
        loader.Hide();
        errorGuestRefused.Active = true;
    }

    public void LoginWithEmail() => Open(LoginWithEmailView.PanelName);

    public void GoToRegisterWithEmail() => Open(RegisterWithEmailView.PanelName);

    public void LoginWithFacebook()
    {
        isLastLoginGuest = false;
        socialNetwork.Login();
    }

    public void EnableLoginWithFacebook() => isLastLoginGuest = false;

    /// <summary>Only a hosting page has an exposed login to withdraw.</summary>
    public void DisableLoginWithFacebook() { }

    /// <summary>A stored guest that the server refuses is forgotten, so that the next press makes a new one.</summary>
    public void OnLoginError()
    {
        if (isLastLoginGuest)
            storedLogins.RemoveGuest();
    }

    private void Open(string panel)
    {
        isLastLoginGuest = false;
        panelLoader.Go(new DefaultPanelLoaderModel(panel), blockMe: false);
    }
}

internal sealed class LoginMediator : Mediator<LoginView>
{
    protected override void OnRegister()
    {
        View.Init();
        Listen(CoreEvents.ON_LOGIN_ERROR, View.OnLoginError);
        Listen<RegistrationAnswer>(CoreEvents.REGISTER_GUEST_RESULT, View.OnGuestResult);
    }
}
