/*
 * Lets the player of the current session add an e-mail address and password, or bind a social
 * profile. ConfirmEmail validates both fields, submits them and leaves the loader up; the mediator
 * passes the server's answer to OnResult, which closes the panel or shows the refusal. The social
 * way goes straight to the gateway and does not pass through OnResult.
 */
namespace Drovan.Client.Players;

/// <summary>Gives an account that has no credentials an e-mail address and a password, or a social profile.</summary>
internal sealed class GuestLiveConfirmAccountView : FacebookActionView
{
    public const string PanelName = "Login/Complete Guest Register Panel";

    private const float FadeSeconds = 0.35f;

    public TextInput emailInput = null!;
    public TextInput passwordInput = null!;
    public FormField errorEmail = null!;
    public FormField errorPassword = null!;
    public SceneObject errorRegister = null!;

    [Inject] public ISession session { get; set; } = null!;
    [Inject] public IRegister register { get; set; } = null!;
    [Inject] public IFacebookGateaway socialNetwork { get; set; } = null!;
    [Inject] public IEmailValidator emailValidator { get; set; } = null!;
    [Inject] public IPasswordValidator passwordValidator { get; set; } = null!;
    [Inject] public IPanelLoader panelLoader { get; set; } = null!;
    [Inject] public ILoaderPanelLauncher loader { get; set; } = null!;

    public void Init()
    {
        this.Fader().Alpha = 0;
        Tween.Fade(this, 1, FadeSeconds);
    }

    public void ConfirmEmail()
    {
        errorRegister.Active = false;
        // The single & evaluates both checks even when the first fails, so a bad address and a bad
        // password are both marked in one press.
        var valid = errorEmail.Check(emailValidator.IsValid(emailInput.Value), Terms.Login.error_email)
            & errorPassword.Check(passwordValidator.IsValid(new Password(passwordInput.Value)), Terms.Login.error_password);
        if (!valid)
            return;
        register.SubmitConfirmAccountByEmail(emailInput.Value, passwordInput.Value);
        loader.Show();
    }

    public void TabToPassword() => passwordInput.IsFocused = true;

    public void ConfirmFacebook() => socialNetwork.BindFacebookAccount(session.Player);

    public void OnResult(BindEmailAndPasswordResponse response)
    {
        if (!response.HasErrors())
        {
            // The close is put off with Defer rather than run inside the event's own dispatch.
            MyTimer.Defer(() => panelLoader.CloseAfterWait(PanelName, loader));
            return;
        }
        loader.Hide();
        // Both fields passed the local checks before submitting, so their messages are cleared and
        // only the panel's refusal can show, for a taken address or an existing player.
        errorEmail.Error = errorPassword.Error = null;
        errorRegister.Active = response.HasEmailOrUserError() || response.HasPlayerExistsError();
    }
}

internal sealed class GuestLiveConfirmAccountMediator : Mediator<GuestLiveConfirmAccountView>
{
    protected override void OnRegister()
    {
        View.Init();
        Listen<BindEmailAndPasswordResponse>(CoreEvents.BIND_EMAIL_AND_PASSWORD_RESULT, View.OnResult);
    }
}
