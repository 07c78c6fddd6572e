/*
 * Builds the challenge panel as a tree of widgets and, while building it, hands the finished
 * widgets to the fields of the view that drives them. The panel stacks three bodies under the
 * portrait and name: a choice of three rooms, a waiting card and a received challenge. All three
 * show a room through the same venue badge. Widgets reach the view through out parameters and the
 * positions of child items, so a change to a row's order can also change which field receives
 * what.
 */
using Drovan.Rules.Match;

namespace Drovan.Client.Matchmaking;

/// <summary>The challenge panel and the small views it is made of.</summary>
internal static class ChallengeLayouts
{
    /// <summary>
    /// Three tiles of 196 with two gaps of 16 take 620, so the room choice fits inside this width.
    /// </summary>
    private const float Width = 660;
    public const float VenueWidth = 196;
    public const float VenueHeight = 212;

    /// <summary>
    /// The parent panel is set last because the Frame is searched for among children that exist
    /// only once the dialog is built.
    /// </summary>
    public static ChallengeWidgetView ChallengePanel() => Dialog.Create<ChallengeWidgetView>(Terms.Challenge.CHALLENGE_TITLE, view =>
    [
        Row(20,
            AvatarLayout.RimmedPortrait(96, out view.avatarDisplay),
            Texts.Value(TextStyles.Heading, 420, 48).Left().Named("Username").As(out view.usernameLabel)),
        VenueChoice(view),
        Waiting(view),
        Received(view),
    ], Width, view => view.Close)
        .OnLayer(LayerHelper.NON_BLUR).Set(view => view.parentPanel = view.SceneObject.GetInChildren<Frame>()!.SceneObject);

    /// <summary>A room's picture, name, bet and requirements, for a tile or a card.</summary>
    public static Table VenueBadge(out VenueBadgeView badge, float pictureSize = 84)
    {
        // The component is filled through the out parameters below and attached to the column
        // afterwards. The Passport picture only holds the place until Bind names the real room.
        var view = new VenueBadgeView();
        var column = Column(6,
            Art.From(Art.Ui, VenuePicture.Of(VenueRules.Passport.Name), pictureSize).As(out view.picture),
            Texts.Value(TextStyles.Heading, VenueWidth - 24, 36).As(out view.nameLabel),
            Row(6, Art.Coin(26), Texts.Value(TextStyles.Coins with { Size = 24 }, 0, 30).As(out view.betLabel)),
            Row(6,
                Cards.Badge(Tone.Violet, Texts.Value(TextStyles.Badge, text: "VIP")).AsObject(out view.vipMark),
                Texts.Value(TextStyles.Small with { Color = Palette.Text }, 0, 24).As(out view.levelLabel))).Named("Venue");
        column.Having(view);
        badge = view;
        return column;
    }

    /// <summary>
    /// The fields take the items by position, so the order of the row must match the tuple below:
    /// A, B, C, then players.
    /// </summary>
    public static CustomChallengeGamesModeView GamesMode(float width = Width) => ViewOf<CustomChallengeGamesModeView>("Games Mode", view =>
    [
        Cards.Well(width, 72).As(out view.background),
        Row(24,
            ModeItem("Mode A"), ModeItem("Mode B"), ModeItem("Mode C"), ModeItem("Players")).AsObject(out view.grid),
    ]).Set(view => (view.modeA, view.modeB, view.modeC, view.playersMode) = (
        view.grid.Children[0], view.grid.Children[1], view.grid.Children[2], view.grid.Children[3]));

    /// <summary>
    /// BindMatch finds the icon and the text by type, so an item needs a Sprite and a Label.
    /// </summary>
    private static Table ModeItem(string name) =>
        Row(8, Art.Icon("sword", 28).Tinted(Palette.Link), Texts.Value(TextStyles.Caption, 0, 32)).Named(name);

    /// <summary>
    /// The tiles are created as the row enumerates the sequence, which adds them to venueButtons in
    /// index order. Enumerating it twice would register them twice.
    /// </summary>
    private static Table VenueChoice(ChallengeWidgetView view) => Column(18,
        Texts.Value(TextStyles.Body, Width, 32).As(out view.venueChoiceText),
        Row(16, Enumerable.Range(0, 3).Select(index => VenueButton(index, view.SelectVenue, view.venueButtons))).AsObject(out view.venuesGrid))
        .Named("Venue Choice").AsObject(out view.venueChoiceWidget);

    /// <summary>The tile of the index-th room, which hands itself to the panel when pressed.</summary>
    public static Button VenueButton(int index, Action<Button> onSelect, List<Button> into)
    {
        // Declared before it is assigned so that the press handler can capture the variable; by
        // the time of a press it holds the finished tile.
        Button button = null!;
        button = Buttons.Tile(Tone.Blue, VenueWidth, VenueHeight, () => onSelect(button), VenueBadge(out _)).Named($"Venue {index + 1}");
        into.Add(button);
        return button;
    }

    private static Table Waiting(ChallengeWidgetView view) => Column(18,
        Cards.Card(Width, VenueHeight, VenueBadge(out view.waitingVenue)),
        Row(14, Art.Spinner(36), Texts.Value(TextStyles.Body, 0, 32).As(out view.waitingLabel)),
        Buttons.Danger(Terms.Challenge.WITHDRAW, view.RejectCurrentChallenge).AsObject(out view.cancelButton))
        .Named("Waiting").AsObject(out view.waitingWidget);

    /// <summary>
    /// Both the strip of game modes and the single icon with its label are built here, and the view
    /// receives a handle to each.
    /// </summary>
    private static Table Received(ChallengeWidgetView view) => Column(18,
        Texts.Value(TextStyles.Body with { Size = 26 }, Width, 40).As(out view.receivedText),
        Cards.Card(Width, VenueHeight, VenueBadge(out view.receivedVenue)),
        GamesMode().As(out view.gamesModeView),
        Row(8, Art.Icon("sword", 28).Tinted(Palette.Link).As(out view.singleGameModeIcon),
            Texts.Value(TextStyles.Caption, 0, 32).As(out view.singleGameModeLabel)).AsObject(out view.singleGameModeGroup),
        Row(24,
            Buttons.Quiet(Terms.Challenge.REJECT, view.RejectCurrentChallenge),
            Buttons.Primary(Terms.Buttons.ACCEPT, view.ConfirmCurrentChallenge)))
        .Named("Received").AsObject(out view.receivedWidget);
}
