namespace Drovan.Client.Players;

/// <summary>Sends whatever it is given: the screens check the player's input first.</summary>
internal interface IRegister
{
    void Submit(string username, string email, string password, ISex sex, ILocation location, string language);

    void SubmitBindEmailAccountToGuest(string userId, string username, string email, string password, ISex sex);

    /// <summary>With an empty name the server chooses one.</summary>
    void SubmitGuest(string username, ISex sex, string language);

    void SubmitFacebook(FacebookRegisterInfo facebookLoginInfo);

    void SubmitConfirmAccountByEmail(string email, string password);

    void SubmitBindFacebookAccount(string facebookAccessToken);
}

/// <summary>Creates accounts, and gives credentials to accounts that have none.</summary>
internal sealed class Register(IGameServerMediator serverMediator, INotificationPanelLauncher notificationPanelLauncher, ISession session)
    : IRegister
{
    public void Submit(string username, string email, string password, ISex sex, ILocation location, string language) =>
        serverMediator.SubmitRegister(
            new RegisterInfo(username, email, password, sex.IsMan ? "man" : "woman", location.CountryCode, language));

    public void SubmitBindEmailAccountToGuest(string userId, string username, string email, string password, ISex sex) =>
        serverMediator.SubmitBindEmailAccountToGuest(new BindEmailAccountToGuest
        {
            userId = userId,
            username = username,
            email = email,
            password = password,
            gender = sex.Name,
        });

    public void SubmitGuest(string username, ISex sex, string language) =>
        serverMediator.SubmitGuestRegister(new RegisterGuestInfo { Username = username, Sex = sex.Name, Language = language });

    public void SubmitFacebook(FacebookRegisterInfo facebookLoginInfo) => serverMediator.SubmitFacebookRegister(facebookLoginInfo);

    public void SubmitConfirmAccountByEmail(string email, string password) =>
        serverMediator.SubmitConfirmAccountByEmail(new ConfirmAccountEmailInfo { Email = email, Password = password });

    /// <summary>First asks whether the profile already has an account.</summary>
    public void SubmitBindFacebookAccount(string facebookAccessToken) =>
        serverMediator.UserIdByFacebookAccessToken(new UserIdByFacebookAccessToken { FacebookAccessToken = facebookAccessToken });

    /// <summary>Binds a free profile at once; for one that has an account, the player decides.</summary>
    public void ConfirmUserIdByFacebookAccessToken(UserIdByFacebookAccessToken? answer)
    {
        if (answer is null)
            return;
        if (string.IsNullOrEmpty(answer.UserId))
        {
            Bind();
            return;
        }
        var stay = Trans.Vars(Trans.Login.reject_autologin_facebook_account_user, ("name", session.Player.Username));
        notificationPanelLauncher.Confirm(
            Trans.Login.already_facebook_account_user, Trans.Login.accept_autologin_facebook_account_user, stay, Bind);

        void Bind() =>
            serverMediator.SubmitBindFacebookAccount(new BindFacebookAccountInfo { FacebookAccessToken = answer.FacebookAccessToken });
    }
}

/// <summary>The registration service that the screens are given: the one place that every registration passes.</summary>
internal sealed class RegisterAnalytics(Register register) : IRegister
{
    public void Submit(string username, string email, string password, ISex sex, ILocation location, string language) =>
        register.Submit(username, email, password, sex, location, language);

    public void SubmitBindEmailAccountToGuest(string userId, string username, string email, string password, ISex sex) =>
        register.SubmitBindEmailAccountToGuest(userId, username, email, password, sex);

    public void SubmitGuest(string username, ISex sex, string language) => register.SubmitGuest(username, sex, language);

    public void SubmitFacebook(FacebookRegisterInfo facebookLoginInfo) => register.SubmitFacebook(facebookLoginInfo);

    public void SubmitConfirmAccountByEmail(string email, string password) => register.SubmitConfirmAccountByEmail(email, password);

    public void SubmitBindFacebookAccount(string facebookAccessToken) => register.SubmitBindFacebookAccount(facebookAccessToken);
}
