/*
 * Builds the settings panel's controls and hands them to the view by assigning its public fields
 * while the tree is put together. Build makes the page from two cards, a footer and three closed
 * boxes; the small helpers at the end give the rows their common shape. Handlers are bound here to
 * the view's methods, but the changing values are left blank, because the view's Render and its
 * box methods write them later. The view's Init reads several of these fields, so they must be
 * assigned before the mediator calls it.
 */
using SettingsTerms = Drovan.Client.Kernel.Terms.Settings;

namespace Drovan.Client.Home;

/// <summary>The account on the left, the preferences on the right, and three boxes that open over the blur.</summary>
internal static class SettingsLayout
{
    /// <summary>
    /// Two cards and the gap of 24 between them fill the page's content width. If that width were
    /// 1224, a card would be 600 wide, a row 544 and a half row 266.
    /// </summary>
    private const float CardWidth = (Page.ContentWidth - 24) / 2;
    private const float CardHeight = 576;
    /// <summary>
    /// Leaves 28 on each side of a row that is centred in its card.
    /// </summary>
    private const float RowWidth = CardWidth - 56;
    /// <summary>
    /// Two halves and the 12 between them make up one full row.
    /// </summary>
    private const float HalfRow = (RowWidth - 12) / 2;
    private const float RowHeight = 50;
    private const float FlagCellWidth = 110;
    private const float FlagCellHeight = 80;
    /// <summary>
    /// Also sets the width of the country box: 7 cells of 110 make 770.
    /// </summary>
    private const int FlagsPerLine = 7;

    /// <summary>
    /// The footer's height follows from the cards: they are centred at 16 and 576 high, so their
    /// lower edge is at 16 - 288 = -272, and the footer sits 30 below it at -302. The boxes are
    /// handed over through out parameters, since the view opens and closes them as whole objects.
    /// </summary>
    public static SettingsView Build() => Page.Create<SettingsView>(
        SettingsTerms.SETTINGS,
        view =>
        [
            Row(24, Account(view), Options(view)).At(0, 16),
            Footer(view).At(0, 16 - (CardHeight / 2) - 30),
            PasswordBox(view).AsObject(out view.changePasswordGO),
            LanguageBox(view).AsObject(out view.selectLanguageGO),
            CountryBox(view).AsObject(out view.selectCountryGO),
        ],
        onBack: view => view.Hide);

    /// <summary>
    /// Positions in an Area count from its centre, so -RowWidth / 2 is the left edge: the badge of
    /// 76 is centred 38 in, and the texts start at 92, 16 after it. The subscription button has no
    /// term, because its caption depends on the account and is written by the view's RenderLook.
    /// The log-out and log-in buttons lie on the same spot, and the view's Init shows one of them.
    /// The two button labels are taken in Set, which comes after the buttons have been created.
    /// </summary>
    private static Box Account(SettingsView view) => Cards.Card(CardWidth, CardHeight,
        Column(6,
            Heading(SettingsTerms.YOUR_ACCOUNT),
            Area(RowWidth, 84,
                (view.vipIcon = Art.From(Art.Ui, SettingsView.FREE_LOOK, 76)).At((-RowWidth / 2) + 38, 0),
                (view.nickText = Texts.Value(TextStyles.Heading, RowWidth - 100, 40).Named("Nick")).Left().At((-RowWidth / 2) + 92, 16),
                (view.vipStatusText = Texts.Value(TextStyles.Quiet, RowWidth - 100, 32).Named("Account Type")).Left().At((-RowWidth / 2) + 92, -20)),
            Line(Caption(SettingsTerms.Coins),
                Row(8, Art.Coin(30), view.chipsText = Texts.Value(TextStyles.Coins).Named("Coins")),
                view.buyCoinsButton = Buttons.Small(Tone.Go, SettingsTerms.BUY, view.BuyChips, 120)),
            (view.upgradeCancelVIPButton = Buttons.Small(Tone.Gold, null, view.UpgradeToVIPOrCancelSuscription, RowWidth)).Named("Subscription"),
            Area(RowWidth, Buttons.SmallHeight,
                (view.upgradeToPremiumButton = Buttons.Small(Tone.Violet, SettingsTerms.UPGRADE_TO_PREMIUM, view.UpgradeToPremium, HalfRow))
                    .At(-(HalfRow + 12) / 2, 0),
                (view.seeImprovementsButton = Buttons.Small(Tone.Blue, SettingsTerms.SEE_IMPROVEMENTS, view.SeeImprovements, HalfRow))
                    .At((HalfRow + 12) / 2, 0)),
            Cards.Divider(RowWidth),
            Line(Caption(SettingsTerms.Country), view.flagIcon = Art.Flag(40),
                view.changeCountryButton = Change(view.ShowCountries, "Change Country")),
            Line(Caption(SettingsTerms.Password), Texts.Value(TextStyles.Body, 100, 40, "••••••"),
                view.changePasswordButton = Change(view.ShowChangePassword, "Change Password")),
            Line(Caption(SettingsTerms.Language), view.languageValueText = Texts.Value(TextStyles.Body, 150, 40).Named("Language").Right(),
                Change(view.ShowLanguage, "Change Language")),
            Area(RowWidth, Buttons.SmallHeight,
                view.sessionButton = Buttons.Small(Tone.Danger, SettingsTerms.LOG_OUT, view.LogOut, 260),
                view.logInButton = Buttons.Small(Tone.Go, SettingsTerms.LOG_IN, view.LogIn, 260)))
        .Set(_ => (view.upgradeCancelVIPButtonText, view.sessionButtonText) = (view.upgradeCancelVIPButton.Label!, view.sessionButton.Label!)));

    /// <summary>The preferences scroll, since they are more than a card holds.</summary>
    private static Box Options(SettingsView view) => Cards.Card(CardWidth, CardHeight, Lists.Vertical(CardWidth - 8, CardHeight - 16,
        Column(6,
            Heading(SettingsTerms.OPTIONS),
            Line(Caption(SettingsTerms.Music), view.musicButton = Form.Switch("Music", _ => view.ToogleMusic())),
            Line(Caption(SettingsTerms.Sounds), view.fxButton = Form.Switch("Sounds", _ => view.ToogleFX())),
            Subheading(SettingsTerms.PRIVACY),
            Choices(SettingsTerms.ReceivePrivateChats,
                view.friendsChatButton = Choice(SettingsTerms.FRIENDS, view.PrivateChatsFriends, 0.5f),
                view.noneChatButton = Choice(SettingsTerms.NONE, view.PrivateChatsNone, 0.5f)),
            Choices(SettingsTerms.Challenges,
                view.everybodyChallengesButton = Choice(SettingsTerms.EVERYBODY, view.ChallengesEveryone, 0.4f),
                view.friendsChallengesButton = Choice(SettingsTerms.FRIENDS, view.ChallengesFriends, 0.28f),
                view.noneChallengeButton = Choice(SettingsTerms.NONE, view.ChallengesNone, 0.32f)),
            Choices(SettingsTerms.FriendshipNotifications,
                view.everybodyFriendshipButton = Choice(SettingsTerms.EVERYBODY, view.FriendsNotificationsEveryone, 0.5f),
                view.noneFriendshipButton = Choice(SettingsTerms.NONE, view.FriendsNotificationsNone, 0.5f)),
            Subheading(SettingsTerms.SOCIAL_NETWORKS),
            Line(Caption(SettingsTerms.SocialProfile), Info(view.MoreInfoFacebook, "Facebook Information"),
                (view.facebookButton = view.connectFacebookButton = Buttons.Small(Tone.Go, SettingsTerms.LINK, view.LinkFacebook, 150)).Named("Facebook")),
            Line(Caption(SettingsTerms.StoreProfile), Info(view.MoreInfoGoogle, "Google Information"),
                (view.googleButton = view.connectGoogleButton = Buttons.Small(Tone.Go, SettingsTerms.LINK, view.LinkGooglePlus, 150)).Named("Google")),
            Line(Caption(SettingsTerms.PublishFacebook), Info(view.MoreInfoPublishOnFacebook, "Publishing Information"),
                view.publishOnFacebookButton = Form.Switch("Publish", view.PublishOnFacebook)))
        .Set(_ =>
        {
            // The buttons are created while the column's arguments are evaluated, so their labels
            // can be read here. The publish switch is reachable in two ways: as a Toggle and,
            // through the same scene object, as a Button.
            view.facebookButtonText = view.facebookButton.Label!;
            view.googleButtonText = view.googleButton.Label!;
            view.publishFacebookButton = view.publishOnFacebookButton.SceneObject.Get<Button>()!;
        })));

    /// <summary>
    /// The version text stays blank until Render fills it.
    /// </summary>
    private static Table Footer(SettingsView view) => Row(24,
        Row(8, Texts.Term(SettingsTerms.Version, TextStyles.Small), view.versionValueText = Texts.Value(TextStyles.Small).Named("Version")),
        view.privacyButton = Buttons.Link(SettingsTerms.PrivacyPolicy, view.SeePrivayPolicy, 220),
        view.termsButton = Buttons.Link(SettingsTerms.LegalTerms, view.SeeTermsAndConditions, 220));

    /// <summary>
    /// Submitting from the new password field does the same as the button: both call
    /// SendNewPassword, which checks the two fields.
    /// </summary>
    private static SceneObject PasswordBox(SettingsView view) => Box("Change Password Box",
        Dialog.Card(SettingsTerms.Password, Dialog.ContentWidth, Buttons.Close(view.HideChangePassword),
            Form.Password(SettingsTerms.OldPassword, out view.currentPassword),
            Form.Password(SettingsTerms.NewPassword, out view.newPassword, onSubmit: view.SendNewPassword),
            Buttons.Primary(SettingsTerms.CHANGE, view.SendNewPassword, Dialog.ContentWidth)));

    /// <summary>
    /// Each row registers its tick in languageMarks under the constant that ShowLanguage compares
    /// with the stored language. A further language needs a row here, its constant, a change method
    /// and a case in RenderLanguage, which otherwise shows a blank name.
    /// </summary>
    private static SceneObject LanguageBox(SettingsView view) => Box("Language Box",
        Dialog.Card(SettingsTerms.SelectLanguage, Dialog.ContentWidth, Buttons.Close(view.HideSelectLanguage),
            Language("GB", SettingsTerms.English, view.ChangeLanguageEnglish, view.languageMarks, SettingsView.ENGLISH),
            Language("ES", SettingsTerms.Spanish, view.ChangeLanguageSpanish, view.languageMarks, SettingsView.SPANISH),
            Language("FR", SettingsTerms.French, view.ChangeLanguageFrench, view.languageMarks, SettingsView.FRENCH),
            Language("PT", SettingsTerms.Portuguese, view.ChangeLanguagePortuguese, view.languageMarks, SettingsView.PORTUGUESE)));

    private static SceneObject CountryBox(SettingsView view)
    {
        // The grid starts empty; the view adds the cells the first time that the chooser is
        // opened.
        view.countriesGrid = Cells(FlagsPerLine, FlagCellWidth, FlagCellHeight).Named("Countries");
        // The height of 380 has room for four lines of 80 and most of a fifth; the rest is reached
        // by scrolling.
        view.countriesScroll = Lists.Vertical(FlagsPerLine * FlagCellWidth, 380, view.countriesGrid);
        // Called once per country and has to return a new cell each time, because the view renames
        // the cell and adds it to the grid. The view finds the parts of a cell by the names
        // "Label" and "In Use", so these must stay the same on both sides.
        view.selectCountryIconRef = () => FlagCell();
        return Box("Country Box",
            Dialog.Card(SettingsTerms.SelectCountry, FlagsPerLine * FlagCellWidth, Buttons.Close(view.CloseCountries), view.countriesScroll));
    }

    /// <summary>A country of the chooser: its flag, with its code under it.</summary>
    private static SceneObject FlagCell() => Art.Flag(48).With(
        Texts.Value(TextStyles.Small, FlagCellWidth - 8, 24).Named("Label").At(0, -36),
        Cards.Box(Surfaces.Flat(Tone.Go, BoxStyle.Round), 24, 24, Art.Icon("check-bold", 16)).Named("In Use").At(20, 16).Inactive())
        .Pressable(null).SceneObject;

    /// <summary>A box of the panel: sharp over the blur, which it brings itself, and closed at first.</summary>
    private static SceneObject Box(string name, Frame card) => Group(name, Shield(), card).OnLayer(LayerHelper.NON_BLUR).Inactive();

    /// <summary>
    /// The flag is centred 40 in from the left edge and the tick 36 in from the right. The tick
    /// starts hidden and is stored in marks under the language, which is how the view reaches it; a
    /// second row with the same language would replace the first one's tick.
    /// </summary>
    private static Button Language(string flag, string term, Action onClick, Dictionary<string, SceneObject> marks, string language) =>
        Buttons.Tile(Tone.Light, Dialog.ContentWidth, 64, onClick,
            Art.Flag(40).Set(sprite => sprite.SpriteName = flag).At((-Dialog.ContentWidth / 2) + 40, 0),
            Texts.Term(term, TextStyles.Heading, Dialog.ContentWidth - 120, 48),
            Art.Icon("check-bold", 28).Tinted(Palette.Go).Named("In Use").At((Dialog.ContentWidth / 2) - 36, 0).Inactive()
                .Set(tick => marks[language] = tick.SceneObject)).Named(term);

    private static Label Heading(string term) => Texts.Term(term, TextStyles.Heading, RowWidth, 44);

    /// <summary>
    /// The text is aligned left, but the pivot is put back to the centre so that the full-width
    /// label is placed by its middle.
    /// </summary>
    private static Label Subheading(string term) => Texts.Term(term, TextStyles.Caption with { Color = Palette.Quiet }, RowWidth, 34).Left()
        .Set(label => label.Pivot = Pivot.Center);

    /// <summary>A caption on the left and the row's controls on the right.</summary>
    private static Widget Line(Label caption, params ISceneNode[] controls) => Area(RowWidth, RowHeight,
        caption.Left().At(-RowWidth / 2, 0),
        Row(8, controls).Pivoted(Pivot.Right).At(RowWidth / 2, 0));

    /// <summary>
    /// Takes two fifths of the row, which leaves the other three fifths for the controls on the
    /// right.
    /// </summary>
    private static Label Caption(string term) => Texts.Term(term, TextStyles.Body with { Size = 20 }, RowWidth * 0.4f, RowHeight - 4);

    /// <summary>One of <paramref name="among"/> options that share a row.</summary>
    /// <summary>One of a row of exclusive options, taking the given share of the row: "everybody" needs more than the others.</summary>
    private static Toggle Choice(string term, Action onChosen, float share) => Form.Tab(term, onChosen, ((RowWidth - 12) * share) - 4);

    /// <summary>A caption over a row of exclusive options.</summary>
    private static SceneObject Choices(string term, params Toggle[] options) => Column(2,
        Texts.Term(term, TextStyles.Body with { Size = 20 }, RowWidth, 32).Left().Set(label => label.Pivot = Pivot.Center),
        Form.Tabs(options)).Named(term).SceneObject;

    /// <summary>Lower than a small button, so that the three of them in lines one under another stand a clear gap apart.</summary>
    private static Button Change(Action onClick, string name) =>
        Buttons.Text(Tone.Blue, SettingsTerms.CHANGE, onClick, 120, RowHeight - 2).Named(name);

    private static Button Info(Action onClick, string name) => Buttons.Round("info", onClick, Tone.Light, 40).Named(name);
}
