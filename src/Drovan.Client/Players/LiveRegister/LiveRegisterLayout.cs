/*
 * Builds the node trees of three account panels: registering or logging in, completing an account,
 * and choosing a sex. Each builder receives its view, fills the view's public fields through As
 * and AsObject, and hands the view's methods to the buttons and inputs. The views and mediators
 * use those fields without null checks, so an element dropped here breaks the method that touches
 * it. Texts given as null are set later by GuestLiveRegisterView.Show.
 */
namespace Drovan.Client.Players;

/// <summary>The account panels that open over the lobby.</summary>
internal static class LiveRegisterLayout
{
    private const float FormWidth = 500;
    private const float SideWidth = 348;
    /// <summary>
    /// 500 + 348 + 32 = 880; the 32 is the gap of the Row that sets the form beside the other ways,
    /// so the two must change together.
    /// </summary>
    private const float RegisterWidth = FormWidth + SideWidth + 32;

    /// <summary>
    /// All three cards are built at once under one view, and Render then activates one of them.
    /// Switching areas therefore keeps what was typed in the others.
    /// </summary>
    public static ISceneNode RegisterPanel() => Overlay("Live Register", Dialog.PanelDepth).WithView<GuestLiveRegisterView>(view =>
    [
        Scrim.Dim(),
        Main(view).AsObject(out view.mainContainer),
        Registration(view).AsObject(out view.registerContainer),
        LogIn(view).AsObject(out view.loginContainer),
    ]);

    /// <summary>
    /// The e-mail input is given TabToPassword and the password input ConfirmEmail, the same method
    /// as the main button, so both routes pass the same validation.
    /// </summary>
    public static ISceneNode ConfirmPanel() => Dialog.Create<GuestLiveConfirmAccountView>(Terms.Login.live_confirm_account_title, view =>
    [
        Texts.Paragraph(Terms.Login.live_confirm_account, Form.FieldWidth),
        Form.Field(Terms.Login.Email, out view.emailInput, view.TabToPassword).As(out view.errorEmail),
        Form.Password(Terms.Login.Password, out view.passwordInput, view.ConfirmEmail).As(out view.errorPassword),
        SignInControls.Refusal(Terms.Login.error_register_guest_email_already_exists).AsObject(out view.errorRegister),
        Buttons.Primary(Terms.Login.live_confirm_account_button, view.ConfirmEmail, Form.FieldWidth),
        SignInControls.SocialWay(Terms.Login.live_confirm_account_facebook_button, view.ConfirmFacebook)
            .Having(new FacebookActionButtonView(view)),
    ]);

    /// <summary>
    /// The cards are bound to view.gender, which Init presets and Submit reads.
    /// </summary>
    public static ISceneNode GenderPanel() => Dialog.Create<DefineAvatarGenderView>(Terms.Login.select_avatar_gender, view =>
    [
        Texts.Paragraph(Terms.Login.select_avatar_boy_or_girl, Form.FieldWidth),
        SignInControls.GenderCards().As(out view.gender),
        Buttons.Primary(Terms.Login.SELECT_SEX, view.Submit),
    ]);

    /// <summary>
    /// The guest button is captured as an object because Render hides it from a player who already
    /// has a guest account.
    /// </summary>
    private static Frame Main(GuestLiveRegisterView view) => Dialog.Card(Terms.Login.Join, Form.FieldWidth, Buttons.Close(view.Hide),
        Texts.Paragraph(null, Form.FieldWidth - 96).As(out view.mainTitleText),
        SignInControls.Way(Tone.Go, Terms.Login.RegisterWithEmail, "envelope-simple", view.GoToRegisterWithEmail),
        SignInControls.Way(Tone.Blue, Terms.Login.PlayAsGuest, "play", view.RegisterAsGuest).AsObject(out view.loginAsGuestButton),
        SignInControls.Refusal(Terms.Login.error_guest_accounts_from_network).AsObject(out view.errorGuestRefused),
        SignInControls.SocialWay(Terms.Login.LoginWithFacebook, view.LoginWithFacebook),
        Buttons.Link(Terms.Login.already_velmora_account, view.GoToLoginWithEmail));

    /// <summary>
    /// The password input and the button share LoginWithEmail, which sends nothing while either
    /// field is empty.
    /// </summary>
    private static Frame LogIn(GuestLiveRegisterView view) => Dialog.Card(
        Terms.Login.LOGIN_TITLE, Form.FieldWidth, Buttons.Close(view.Hide),
        SignInControls.Credentials(
            out view.loginNickOrMailInput, view.TabToLoginPassword, out view.loginPasswordInput, view.LoginWithEmail),
        Area(0, 1),
        Row(24, Buttons.Quiet(Terms.Login.Back, view.GoToMain), Buttons.Primary(Terms.Login.Login_, view.LoginWithEmail)),
        SignInControls.ForgottenPassword());

    /// <summary>
    /// The close button and the Back button are both captured, since Render shows one or the other.
    /// The card itself gets no title; a separate one is captured so that Show can choose its term.
    /// </summary>
    private static Frame Registration(GuestLiveRegisterView view) =>
        Dialog.Card(null, RegisterWidth, Buttons.Close(view.Hide).As(out view.registerCloseButton),
            Dialog.Title(RegisterWidth).As(out view.registerTitle),
            // Both sides hang from the top, so that what shows under one side moves nothing above it.
            Row(32,
                Column(12,
                    SignInControls.Registration(view.RegisterwithEmail, FormWidth).As(out view.registerForm),
                    Row(20,
                        Buttons.Quiet(Terms.Login.Back, view.GoToMain, 180).AsObject(out view.registerGoToMainButton),
                        Buttons.Primary(Terms.Login.REGISTER, view.RegisterwithEmail, 300))),
                Cards.Hugging(Surfaces.Well with { Top = Palette.Well.WithAlpha(0.5f), Bottom = Palette.Well.WithAlpha(0.5f) }, 24, 24,
                    OtherWays(view, SideWidth - 48))).Aligned(CrossAlign.Start));

    /// <summary>
    /// The width passed in is 348 - 48 = 300, the 48 matching the two 24s given to the surrounding
    /// card. The nickname field and its button both run OldGuestRegister, whose two possible
    /// refusals sit below them.
    /// </summary>
    private static Table OtherWays(GuestLiveRegisterView view, float width) => Column(14,
        Texts.Paragraph(null, width, TextStyles.Quiet).As(out view.registerReasonText),
        Buttons.Text(Tone.Light, Terms.Login.LoginWithFacebook, view.LoginWithFacebook, width, Buttons.SmallHeight, "users-three"),
        SignInControls.Or(width),
        Form.Field(Terms.Login.NickOnly, out view.nickIosInput, view.OldGuestRegister, width, errorLines: 2).As(out view.errorIosNick),
        Buttons.Small(Tone.Blue, Terms.Login.UseNick, view.OldGuestRegister, width),
        SignInControls.Refusal(Terms.Login.error_nick_already_exists, width).AsObject(out view.errorIosRegister),
        SignInControls.Refusal(Terms.Login.error_guest_accounts_from_network, width).AsObject(out view.errorIosGuestRefused));
}
