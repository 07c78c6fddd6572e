namespace Drovan.Client.Players;

/// <summary>Registers a full account, and logs in to it.</summary>
internal sealed class RegisterWithEmailView : View
{
    public const string PanelName = "Login/Register Email Panel";

    public RegistrationFormView form = null!;

    [Inject] public ILogin login { get; set; } = null!;
    [Inject] public IPanelLoader panelLoader { get; set; } = null!;
    [Inject] public ILoaderPanelLauncher loader { get; set; } = null!;
    [Inject] public IPlatformInfo platform { get; set; } = null!;

    public void Init() => form.selectGender.SceneObject.Active = !platform.IsIos();

    public void Register()
    {
        if (!form.Check())
            return;
        form.SubmitNewAccount();
        loader.Show();
    }

    public void ProcessRegisterResult(RegisterResponse response)
    {
        loader.Hide();
        if (response.HasErrors())
        {
            form.ShowRefusal(response);
            return;
        }

        // This panel, and the login panel if it was opened from there.
        panelLoader.Back();
        panelLoader.Back();
        login.Submit(form.registeredName, form.registeredPassword);
    }
}

internal sealed class RegisterWithEmailMediator : Mediator<RegisterWithEmailView>
{
    protected override void OnRegister()
    {
        View.Init();
        Listen<RegisterResponse>(CoreEvents.REGISTER_RESULT, View.ProcessRegisterResult);
    }
}
