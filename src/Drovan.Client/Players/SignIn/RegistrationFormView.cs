namespace Drovan.Client.Players;

/// <summary>The entries of an e-mail registration, on the login screen and in the lobby alike.</summary>
internal sealed class RegistrationFormView : View
{
    private const string FallbackCountry = "GB";

    public TextInput nickInput = null!;
    public TextInput emailInput = null!;
    public TextInput passwordInput = null!;
    public GenderChoiceView selectGender = null!;
    public FormField errorNick = null!;
    public FormField errorEmail = null!;
    public FormField errorPassword = null!;
    public SceneObject errorRegister = null!;
    public Label registerRefusal = null!;

    [Inject] public INickValidator nickValidator { get; set; } = null!;
    [Inject] public IEmailValidator emailValidator { get; set; } = null!;
    [Inject] public IPasswordValidator passwordValidator { get; set; } = null!;
    [Inject] public IGeoLocator geoLocator { get; set; } = null!;
    [Inject] public IRegister register { get; set; } = null!;
    [Inject] public ISettingsManager settingsManager { get; set; } = null!;

    public ILocation location { get; private set; } = new Location(FallbackCountry);

    /// <summary>The nickname and password that last passed the checks, with which to log in once the server agrees.</summary>
    public string registeredName { get; private set; } = "";

    public string registeredPassword { get; private set; } = "";

    /// <summary>Shows the error line of every entry that is wrong, and tells whether none is.</summary>
    public bool Check()
    {
        errorRegister.Active = false;
        var valid = errorNick.Check(nickValidator.IsValid(nickInput.Value), Terms.Login.error_nick)
            & errorEmail.Check(emailValidator.IsValid(emailInput.Value), Terms.Login.error_email)
            & errorPassword.Check(passwordValidator.IsValid(new Password(passwordInput.Value)), Terms.Login.error_password);
        if (!valid)
            return false;
        (registeredName, registeredPassword) = (nickInput.Value, passwordInput.Value);
        return true;
    }

    /// <summary>Why the server did not make the account: a name or address taken, or no more accounts from here for now.</summary>
    public void ShowRefusal(RegistrationAnswer answer)
    {
        registerRefusal.Term = answer.Code == RegistrationCode.UNEXPECTED_ERROR ? Terms.Login.error_register_guest : Terms.Login.error_register;
        errorRegister.Active = true;
    }

    public void SubmitNewAccount() => register.Submit(
        registeredName, emailInput.Value, registeredPassword, selectGender.sex, location, settingsManager.GetLanguageInUse());

    public void SubmitForGuestAccount(string userId) =>
        register.SubmitBindEmailAccountToGuest(userId, registeredName, emailInput.Value, registeredPassword, selectGender.sex);

    public void tabToEmail() => emailInput.IsFocused = true;

    public void tabToPassword() => passwordInput.IsFocused = true;

    protected override void OnCreate() => geoLocator.GetCountry(found => location = found);
}
