namespace Drovan.Client.Players;

/// <summary>Asks for a nickname or e-mail address and a password.</summary>
internal sealed class LoginWithEmailView : View
{
    public const string PanelName = "Login/Login Email Panel";

    public TextInput emailNickInput = null!;
    public TextInput passwordInput = null!;

    [Inject] public ILogin login { get; set; } = null!;
    [Inject] public IPanelLoader panelLoader { get; set; } = null!;
    [Inject] public IPlatformInfo platform { get; set; } = null!;

    public void Init()
    {
        if (platform.IsWebPlayer() || platform.IsInEditor())
            emailNickInput.IsFocused = true;
    }

    public void Login()
    {
        if (emailNickInput.Value != "" && passwordInput.Value != "")
            login.Submit(emailNickInput.Value, passwordInput.Value);
    }

    public void GoToRegisterWithEmail() => panelLoader.Go(new DefaultPanelLoaderModel(RegisterWithEmailView.PanelName), blockMe: false);

    public void TabToPassword() => passwordInput.IsFocused = true;
}

internal sealed class LoginWithEmailMediator : Mediator<LoginWithEmailView>
{
    protected override void OnRegister() => View.Init();
}
