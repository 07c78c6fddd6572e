/*
 * Builds the login scene and its four panels: login, password recovery, and registration by e-mail
 * or social profile. Each builder wires its view's fields through out parameters and passes the
 * view's methods to the controls, so the views find their inputs and error labels ready. Content
 * fills homeButton while making the bar, and LoginView.Init relies on that when it registers
 * OnPressHome as the panel loader's callback.
 */
namespace Drovan.Client.Players;

/// <summary>The login scene and the panels that open over it.</summary>
internal static class LoginLayout
{
    /// <summary>
    /// Shared by the ways in, the heading, the refusal and the divider, so that the card's column
    /// keeps one width.
    /// </summary>
    private const float WayWidth = 400;

    /// <summary>
    /// LoginRootView brings in LoginContext, which maps the mediators for the login view and
    /// several of the panels.
    /// </summary>
    public static ISceneNode Build() => SceneRoot.Create<LoginRootView>(_ => [Content()]);

    /// <summary>
    /// The e-mail or nickname input leads on to the password input, which submits with the same
    /// Login as the main button.
    /// </summary>
    public static ISceneNode LoginPanel() => Dialog.Create<LoginWithEmailView>(Terms.Login.LOGIN_TITLE, view =>
    [
        SignInControls.Credentials(out view.emailNickInput, view.TabToPassword, out view.passwordInput, view.Login),
        Area(0, 1),
        Row(24, Buttons.Secondary(Terms.Login.REGISTER, view.GoToRegisterWithEmail), Buttons.Primary(Terms.Login.Login_, view.Login)),
        SignInControls.ForgottenPassword(),
    ]);

    /// <summary>
    /// The field and the button both run RecoverPassword.
    /// </summary>
    public static ISceneNode RecoverPasswordPanel() => Dialog.Create<RecoverPasswordView>(Terms.Login.RECOVER_PASSWORD, view =>
    [
        Texts.Paragraph(Terms.Login.RecoverPassword_LongText, Form.FieldWidth),
        Form.Field(Terms.Login.EmailOrNick, out view.emailNickInput, view.RecoverPassword),
        Buttons.Primary(Terms.Login.RECOVER_PASSWORD, view.RecoverPassword, Form.FieldWidth),
    ]);

    /// <summary>
    /// No error labels are captured here, as the registration form is a view of its own, held in
    /// view.form.
    /// </summary>
    public static ISceneNode RegisterPanel() => Dialog.Create<RegisterWithEmailView>(Terms.Login.RegisterOnVelmora, view =>
    [
        SignInControls.Registration(view.Register).As(out view.form),
        Buttons.Primary(Terms.Login.REGISTER, view.Register, Form.FieldWidth),
    ]);

    /// <summary>
    /// Two separate errors are wired: errorNick belongs to the nickname field, errorRegister is the
    /// refusal shown below it.
    /// </summary>
    public static ISceneNode SocialRegisterPanel() => Dialog.Create<RegisterWithFacebookView>(Terms.Login.RegisterWithFacebook, view =>
    [
        Texts.Paragraph(Terms.Login.register_nick_facebook, Form.FieldWidth),
        Form.Field(Terms.Login.Nick, out view.nickInput, view.Register).As(out view.errorNick),
        SignInControls.Refusal(Terms.Login.error_register).AsObject(out view.errorRegister),
        Buttons.Primary(Terms.Login.REGISTER, view.Register, Form.FieldWidth),
    ]);

    /// <summary>Under the bar with the way back, the game on the left and the ways in on the right.</summary>
    private static LoginView Content() => ViewOf<LoginView>("Login", view =>
    [
        Page.Bar(null, Buttons.Back((view.homeButton = view.SceneObject.Add<HomeButtonView>()).OnPressHome)),
        Column(20,
            Art.Logo(400),
            Texts.Paragraph(Terms.Login.LoginTitle, 300, TextStyles.Body with { Color = Palette.Quiet }),
            Art.From(Art.Ui, "lobby-board", 380, 330)).At(-256, Page.ContentY),
        Cards.Hugging(Surfaces.Dialog, 36, 32, Column(18,
            Texts.Term(Terms.Login.Welcome, TextStyles.Title, WayWidth, 64),
            SignInControls.Way(Tone.Go, Terms.Login.PlayAsGuest, "play", view.LoginAsGuest, WayWidth),
            SignInControls.Refusal(Terms.Login.error_guest_accounts_from_network, WayWidth).AsObject(out view.errorGuestRefused),
            SignInControls.Or(WayWidth),
            SignInControls.Way(Tone.Blue, Terms.Login.LoginWithEmail, "envelope-simple", view.LoginWithEmail, WayWidth),
            SignInControls.SocialWay(Terms.Login.LoginWithFacebook, view.LoginWithFacebook, WayWidth).Having(new FacebookButtonView(view)),
            Buttons.Link(Terms.Login.MakeRegister, view.GoToRegisterWithEmail))).At(244, Page.ContentY),
    ]);
}
