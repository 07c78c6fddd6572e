namespace Drovan.Client.Players;

/// <summary>The pieces that the sign-in screens are put together from.</summary>
internal static class SignInControls
{
    private const float ChoiceHeight = 52;

    /// <summary>
    /// Nickname, e-mail address, password and gender. Enter moves on, and at the password submits. Error lines keep their room, so
    /// that nothing moves under the pointer as they show or go.
    /// </summary>
    public static RegistrationFormView Registration(Action onSubmit, float width = Form.FieldWidth) =>
        Column(10).Named("Registration").WithView<RegistrationFormView>(form =>
        [
            Form.Field(Terms.Login.Nick, out form.nickInput, form.tabToEmail, width, errorLines: 1).As(out form.errorNick),
            Form.Field(Terms.Login.Email, out form.emailInput, form.tabToPassword, width, errorLines: 1).As(out form.errorEmail),
            Form.Password(Terms.Login.Password, out form.passwordInput, onSubmit, width, errorLines: 1).As(out form.errorPassword),
            GenderLine(width).As(out form.selectGender),
            Form.Room(width, 1, Texts.Term(Terms.Login.error_register, TextStyles.Error, width).Named("Refusal").Left().Inactive().As(out form.registerRefusal))
                .Set(_ => form.errorRegister = form.registerRefusal.SceneObject),
        ]);

    /// <summary>The two fields of a login by password, with the link for a forgotten one.</summary>
    public static Table Credentials(out TextInput name, Action toPassword, out TextInput password, Action onSubmit) => Column(18,
        Form.Field(Terms.Login.EmailOrNick, out name, toPassword),
        Form.Password(Terms.Login.Password, out password, onSubmit));

    public static Button ForgottenPassword()
    {
        var view = new RememberPasswordButtonView();
        return Buttons.Link(Terms.Login.ForgottenPassword, view.GoToRecoverPassword).Having(view);
    }

    /// <summary>A wide button for one of the ways in.</summary>
    public static Button Way(Tone tone, string term, string icon, Action onClick, float width = Form.FieldWidth) =>
        Buttons.Text(tone, term, onClick, width, icon: icon);

    public static Button SocialWay(string term, Action onClick, float width = Form.FieldWidth) =>
        Way(Tone.Light, term, "users-three", onClick, width);

    /// <summary>Why the server said no; it starts hidden.</summary>
    public static Label Refusal(string term, float width = Form.FieldWidth) => Texts.Paragraph(term, width, TextStyles.Error).Inactive();

    public static Widget Or(float width = Form.FieldWidth) => Area(width, 24,
        Cards.Divider((width / 2) - 32).At(-(width / 4) - 16, 0),
        Texts.Term(Terms.Login.live_confirm_or, TextStyles.Quiet, 48),
        Cards.Divider((width / 2) - 32).At((width / 4) + 16, 0));

    /// <summary>The gender choice as two portraits.</summary>
    public static GenderChoiceView GenderCards() => Row(24).Named("Gender").WithView<GenderChoiceView>(view =>
    [
        GenderCard(Terms.Login.Man, "boy-default", view.SelectMan, Radio(GenderChoiceView.SELECTED_SPRITE).As(out view.manRadioButton)),
        GenderCard(
            Terms.Login.Woman, "girl-default", view.SelectWoman, Radio(GenderChoiceView.DESELECTED_SPRITE).As(out view.womanRadioButton)),
    ]);

    private static GenderChoiceView GenderLine(float width) => Area(width, ChoiceHeight).Named("Gender").WithView<GenderChoiceView>(view =>
    [
        Texts.Term(Terms.Login.live_register_boy_or_girl, TextStyles.Quiet, width - 340).Left().At(6 - (width / 2), 0),
        Choice(Terms.Login.Man, view.SelectMan, Radio(GenderChoiceView.SELECTED_SPRITE).As(out view.manRadioButton))
            .At((width / 2) - 240, 0),
        Choice(Terms.Login.Woman, view.SelectWoman, Radio(GenderChoiceView.DESELECTED_SPRITE).As(out view.womanRadioButton))
            .At((width / 2) - 76, 0),
    ]);

    private static Button Choice(string term, Action onClick, Sprite radio) =>
        Area(152, ChoiceHeight, radio.At(-56, 0), Texts.Term(term, TextStyles.Body, 104).Left().At(-28, 0)).Pressable(onClick);

    private static Button GenderCard(string term, string portrait, Action onClick, Sprite radio) => Buttons.Tile(
        Tone.Light, 250, 240, onClick,
        Art.Illustration(portrait, 144).At(0, 30),
        Row(12, radio, Texts.Term(term, TextStyles.Heading)).At(0, -78));

    private static Sprite Radio(string sprite) => Art.From(Art.Ui, sprite, 36);
}
