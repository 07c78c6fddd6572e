namespace Drovan.Client.Home;

/// <summary>The three boxes the panel opens over a blurred screen: the new password, the language and the country.</summary>
internal sealed partial class SettingsView
{
    public const string ENGLISH = "English";
    public const string SPANISH = "Spanish";
    public const string FRENCH = "French";
    public const string PORTUGUESE = "Portuguese";

    private const float BoxClosedY = 1000;
    private const float BoxClosingSeconds = 0.8f;
    private const float CountryBoxY = -50;

    /// <summary>The tick on each language of the chooser, shown on the one in use.</summary>
    public readonly Dictionary<string, SceneObject> languageMarks = [];

    private bool countriesCreated;

    /// <summary>The box that is open, so that the blur is lifted however the panel leaves.</summary>
    private SceneObject? openBox;

    public void ShowChangePassword()
    {
        if (Player.IamAnyKindGuest() && !platformInfo.IsIos())
            liveRegisterLauncher.LaunchLiveRegister();
        else
            OpenBox(changePasswordGO, 0);
    }

    public void SendNewPassword()
    {
        var current = new Password(currentPassword.Value);
        var chosen = new Password(newPassword.Value);
        if (passwordValidator.IsValid(current) && passwordValidator.IsValid(chosen))
        {
            loaderPanelLauncher.Show();
            contextDispatcher.Dispatch(CoreEvents.CHANGE_PASSWORD_REQUEST, new ChangePasswordEvent(current, chosen));
        }
        else
        {
            notificationPanelLauncher.Toast(passwordValidator.IsValid(current) ? Trans.Settings.NewPasswordInvalid : Trans.Settings.OldPasswordIncorrect);
            loaderPanelLauncher.Hide();
        }

        HideChangePassword();
    }

    public void HideChangePassword()
    {
        loaderPanelLauncher.Hide();
        ForgetPasswords();
        CloseBox(changePasswordGO);
    }

    public void RenderChangePasswordsErrors() => loaderPanelLauncher.Hide();

    public void ShowLanguage()
    {
        foreach (var (language, mark) in languageMarks)
            mark.Active = language == settingsManager.settings.Language;
        OpenBox(selectLanguageGO, 0);
    }

    public void ChangeLanguageEnglish() => ChangeLanguage(ENGLISH);

    public void ChangeLanguageSpanish() => ChangeLanguage(SPANISH);

    public void ChangeLanguageFrench() => ChangeLanguage(FRENCH);

    public void ChangeLanguagePortuguese() => ChangeLanguage(PORTUGUESE);

    public void HideSelectLanguage() => CloseBox(selectLanguageGO);

    public void RenderLanguage() => languageValueText.Text = settingsManager.settings.Language switch
    {
        ENGLISH => Trans.Settings.English,
        SPANISH => Trans.Settings.Spanish,
        PORTUGUESE => Trans.Settings.Portuguese,
        FRENCH => Trans.Settings.French,
        _ => "",
    };

    public void ShowCountries()
    {
        if (Player.IamAnyKindGuest() && !platformInfo.IsIos())
        {
            liveRegisterLauncher.LaunchLiveRegister();
            return;
        }

        if (!countriesCreated)
            CreateCountries();
        foreach (var cell in countriesGrid.SceneObject.Children)
            cell.Find("In Use")!.Active = cell.Name == "Flag " + Player.Location.CountryCode;
        OpenBox(selectCountryGO, CountryBoxY, () => MyTimer.Defer(() =>
        {
            countriesGrid.Reposition();
            countriesScroll.ScrollTo(0);
        }));
    }

    public void CloseCountries() => CloseBox(selectCountryGO);

    public void ChangeCountry(ILocation location)
    {
        if (settings?.IsCoutryChangeAvailable() != true)
        {
            notificationPanelLauncher.Toast(Trans.Settings.CountryChangeUnavailable);
            return;
        }

        settingsManager.ChangeCountry(location);
        flagIcon.SpriteName = location.CountryCode;
        notificationPanelLauncher.Toast(Trans.Settings.CountryChanged);
    }

    public void RenderCountry()
    {
        if (!Player.IamGuest())
            flagIcon.SpriteName = Player.Location.CountryCode;
    }

    /// <summary>The featured countries first, by translated name, then every other by its code.</summary>
    private void CreateCountries()
    {
        var featured = SettingsCountries.Featured.ToHashSet();
        foreach (var code in SettingsCountries.Featured)
            AddCountryCell(code, () => AskToChangeCountry(code, Trans.Get(SettingsCountries.NameTerm(code))));
        foreach (var code in SettingsCountries.All.Where(code => !featured.Contains(code)))
            AddCountryCell(code, () => AskToChangeCountry(code, code));
        countriesCreated = true;
    }

    private void AddCountryCell(string code, Action onClick)
    {
        var cell = selectCountryIconRef();
        cell.Name = "Flag " + code;
        cell.Get<Sprite>()!.SpriteName = code;
        cell.Find("Label")!.Get<Label>()!.Text = code;
        cell.Get<Button>()!.Click = onClick;
        countriesGrid.SceneObject.With(cell);
    }

    private void AskToChangeCountry(string code, string countryName) => notificationPanelLauncher.Confirm(
        Trans.Vars(Trans.Settings.confirmation_change_country, ("country", countryName)),
        () =>
        {
            ChangeCountry(new Location(code));
            CloseCountries();
        },
        CloseCountries);

    /// <summary>The rows that the view writes itself are written again in the new language.</summary>
    private void ChangeLanguage(string language)
    {
        settingsManager.ChangeLanguage(language);
        HideSelectLanguage();
        RenderLanguage();
        MyTimer.Defer(Render);
    }

    private void OpenBox(SceneObject box, float y, Action? onShown = null) => contextDispatcher.Dispatch(CoreEvents.BLUR_ON, () =>
    {
        box.CancelTweens();
        box.Active = true;
        box.Position = new Vector2(0, y);
        openBox = box;
        onShown?.Invoke();
    });

    private void CloseBox(SceneObject box)
    {
        if (!box.Active)
            return;
        MySprite.TweenXY(box, 0, BoxClosedY, BoxClosingSeconds, () =>
        {
            if (openBox != box)
                box.Active = false;
        }, Ease.OutCubic);
        if (openBox == box)
            openBox = null;
        contextDispatcher.Dispatch(CoreEvents.BLUR_OFF);
    }

    /// <summary>
    /// The typed passwords are kept no longer than the box is open, and a retry starts from empty fields instead of adding to
    /// the masked text of the last attempt.
    /// </summary>
    private void ForgetPasswords() => currentPassword.Value = newPassword.Value = "";

    /// <summary>Escape or a scene change can take the panel away with a box open: the blur must not stay behind.</summary>
    protected override void OnDestroy()
    {
        ForgetPasswords();
        if (openBox is not null)
            contextDispatcher.Dispatch(CoreEvents.BLUR_OFF);
        base.OnDestroy();
    }
}
