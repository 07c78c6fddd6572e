namespace Drovan.Client.Players;

/// <summary>Asks the owner of a social profile that has no account yet for a nickname.</summary>
internal sealed class RegisterWithFacebookView : View
{
    public const string PanelName = "Login/Register Facebook Panel";

    public TextInput nickInput = null!;
    public FormField errorNick = null!;
    public SceneObject errorRegister = null!;
    public FacebookRegisterInfo facebookRegisterInfo = new();

    private string registeredNick = "";

    [Inject] public INickValidator nickValidator { get; set; } = null!;
    [Inject] public IRegister register { get; set; } = null!;
    [Inject] public ILogin login { get; set; } = null!;
    [Inject] public IEncripter encripter { get; set; } = null!;
    [Inject] public ILoaderPanelLauncher loader { get; set; } = null!;

    public void Init() => loader.Hide();

    public void Register()
    {
        errorRegister.Active = false;
        if (!errorNick.Check(nickValidator.IsValid(nickInput.Value), Terms.Login.error_nick))
            return;
        facebookRegisterInfo.username = registeredNick = nickInput.Value;
        register.SubmitFacebook(facebookRegisterInfo);
        loader.Show();
    }

    public void ProcessRegisterResult(RegisterResponse response)
    {
        if (response.HasErrors())
        {
            loader.Hide();
            errorNick.Check(!response.HasEmailOrUserError(), Terms.Login.error_nick_already_exists);
            errorRegister.Active = response.HasPlayerExistsError();
            return;
        }
        var password = encripter.Decode(response.Data);
        loader.Show();
        MyTimer.Defer(() => login.Submit(registeredNick, password));
    }

    public void ProcessRegisterDenied()
    {
        loader.Hide();
        errorNick.Error = Trans.Login.error_nick_already_exists;
    }
}

internal sealed class RegisterWithFacebookMediator : Mediator<RegisterWithFacebookView>
{
    protected override void OnRegister()
    {
        View.Init();
        Listen<RegisterResponse>(CoreEvents.REGISTER_RESULT, View.ProcessRegisterResult);
        Listen(CoreEvents.REGISTER_FACEBOOK_DENIED, View.ProcessRegisterDenied);
    }
}

/// <summary>Opens the nickname panel with the server's offer to register a social profile.</summary>
internal sealed class RegisterFacebookAllowedCommand(IPanelLoader panelLoader) : RawCommand<FacebookRegisterInfo>
{
    protected override void Run() =>
        panelLoader.Go<RegisterWithFacebookView>(new DefaultPanelLoaderModel(RegisterWithFacebookView.PanelName), blockMe: false)!
            .facebookRegisterInfo = Payload;
}
