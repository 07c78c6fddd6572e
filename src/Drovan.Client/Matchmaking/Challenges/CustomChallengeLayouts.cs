/*
 * Builds the custom challenge's scene trees and stores their parts in the views' fields through
 * out parameters. Panel is the root: it nests the seat row and the picker, whose buttons call back
 * into the panel view, and AttachTips runs once that tree exists. Form makes only an empty holder,
 * which FillForm fills when the modes are known. Elements that depend on the state start inactive
 * and are left for the views to switch on.
 */
using Drovan.Rules.Match;

namespace Drovan.Client.Matchmaking;

/// <summary>The custom challenge panel, its form, its seats and its picker of players online.</summary>
internal static class CustomChallengeLayouts
{
    private const float SeatWidth = 200;
    private const float SeatHeight = 250;
    private const float PortraitSize = 100;
    /// <summary>
    /// Shared by the cards, the seats and the crossed swords, so the swords stay level with the
    /// portraits.
    /// </summary>
    private const float PortraitY = 56;
    /// <summary>
    /// The picker adds a gap of 10 to each side of a row: four columns take 4 * 206 = 824 across,
    /// and five rows take 5 * 74 = 370 down.
    /// </summary>
    private const float RowWidth = 196;
    private const float RowHeight = 64;

    /// <summary>
    /// The three venue buttons are centred on the middle one: indexes 0, 1 and 2 give offsets of
    /// -1, 0 and 1 times the button width plus 16. The tips have to stay beside the seat row in
    /// this list, because AttachTips looks for them under the row's parent. Going back takes the
    /// same route as the cancel button.
    /// </summary>
    public static CustomChallengeWidgetView Panel() => Page.Create<CustomChallengeWidgetView>(
        Terms.Challenge.CUSTOM_CHALLENGE_TITLE,
        view =>
        [
            Group("Venues", Enumerable.Range(0, 3).Select(index =>
                    ChallengeLayouts.VenueButton(index, view.SelectVenue, view.venueSprites).At((index - 1) * (ChallengeLayouts.VenueWidth + 16), 0)))
                .AsObject(out view.venuesContainer).At(0, 170),
            Group("Game Modes").AsObject(out view.gameModeContainer).At(110, 170),
            ChallengeLayouts.GamesMode(640).As(out view.gamesModeView).Inactive().At(0, 52),
            SeatRow(view).As(out view.selectPlayerView).At(0, -60),
            Row(24,
                Buttons.Quiet(Terms.Buttons.CANCEL, view.RejectStartChallenge).AsObject(out view.closeButton),
                Buttons.Primary(Terms.Buttons.SEND, view.ConfirmChallenge).AsObject(out view.sendButton),
                Buttons.Danger(Terms.Challenge.WITHDRAW, view.RejectCurrentChallenge).AsObject(out view.withdrawButton)).At(0, -272),
            Tip("Swap Tip A"), Tip("Swap Tip B"),
            Picker(view).As(out view.onlinePlayers),
        ],
        onBack: view => view.RejectStartChallenge).Set(AttachTips);

    /// <summary>The switches explain themselves under the pointer.</summary>
    private static void AttachTips(CustomChallengeWidgetView view)
    {
        // The row has a parent only once the page has been assembled, which is why this runs
        // through Set after Page.Create.
        var content = view.selectPlayerView.SceneObject.Parent!;
        var seats = view.selectPlayerView;
        Attach(seats.SwitchA, "Challenge/swap_seats", "Swap Tip A");
        Attach(seats.SwitchB, "Challenge/swap_seats", "Swap Tip B");

        // The tip name must match one given to Tip in Panel, and the control must carry a Button,
        // as those made by Buttons.Round do. The null-forgiving marks check neither at run time.
        void Attach(ISceneNode control, string textKey, string tipName) => control.SceneObject.Add(new HoverCustomChallengeView
        {
            textKey = textKey,
            tooltip = content.FindNamed(tipName)!,
            control = control.SceneObject.Get<Button>()!,
        });
    }

    /// <summary>
    /// Starts hidden and without text; the hover view attached to a switch holds the tip and the
    /// text key. The text area of 280 by 56 leaves 10 at each side of the box and 4 above and
    /// below.
    /// </summary>
    private static SceneObject Tip(string name) =>
        Group(name, Cards.Box(Surfaces.Bubble, 300, 64,
            Texts.Value(TextStyles.Body with { Size = 18, Color = Palette.Ink }, 280, 56))).Inactive().OnLayer(LayerHelper.NON_BLUR);

    /// <summary>The form of the custom challenge: its fields are made when it is bound to the game's modes.</summary>
    public static CustomChallengeFormView Form() => ViewOf<CustomChallengeFormView>(CustomChallengeWidgetView.FORM_RESOURCES_NAME, view =>
    [
        Group("Form").Having(view.Form = new FormView()),
    ]);

    /// <summary>A card for each field of the definition that offers options, side by side, as on the match settings.</summary>
    public static void FillForm(FormView form, IConfigDefinition definition)
    {
        // Binding again replaces the old cards instead of stacking new ones on top.
        form.SceneObject.DestroyChildren();
        // Fields without options are dropped before counting, so the positions worked out from
        // fields.Count leave no gap for them.
        var fields = definition.GetFields().Where(field => !field.IsEmpty()).ToList();
        // One value for the whole form, passed to each card so that they are all laid out for the
        // same number of rows.
        var rows = CustomMatchLayout.MostOptions(fields);
        // The offset is scaled along with the card to keep the spacing in proportion: a FieldX of
        // 300 becomes 186 at 0.62.
        foreach (var (index, field) in fields.Index())
            form.SceneObject.With(CustomMatchLayout.Field(field, rows).Scaled(0.62f).At(CustomMatchLayout.FieldX(index, fields.Count) * 0.62f, 0));
    }

    /// <summary>
    /// The player's own card comes first, followed by three seats to invite into. SwitchA calls
    /// SwitchPlayersBC and SwitchB calls SwitchPlayersCD, so the letters of a switch and its method
    /// differ. The check box is stored on the panel, not on this row, because the panel view owns
    /// that field.
    /// </summary>
    private static ChallengeSelectPlayerView SeatRow(CustomChallengeWidgetView panel) => ViewOf<ChallengeSelectPlayerView>("Seats", view =>
    [
        MyCard().As(out view.myCard).At(-135, 0),
        Seat(view, panel.InvitePlayerA, "Seat A").As(out view.seatA).At(135, 0),
        Seat(view, panel.InvitePlayerB, "Seat B").As(out view.seatB).At(270, 0),
        Seat(view, panel.InvitePlayerC, "Seat C").As(out view.seatC).At(405, 0),
        Marker("Vs1").AsObject(out view.Vs1),
        Marker("Vs2").AsObject(out view.Vs2),
        Marker("Vs3").AsObject(out view.Vs3),
        Buttons.Round("arrows-left-right-bold", panel.SwitchPlayersBC, Tone.Blue).Named("SwitchA").AsObject(out view.SwitchA).Inactive().At(0, -50),
        Buttons.Round("arrows-left-right-bold", panel.SwitchPlayersCD, Tone.Blue).Named("SwitchB").AsObject(out view.SwitchB).Inactive().At(0, -50),
        Row(12,
            Art.From(Art.Ui, "checkbox-checked", 40).Having(panel.findPlayersCheckBox = new CheckBoxStandaloneView()),
            Texts.Term(Terms.Challenge.find_players_on_limbo, TextStyles.Body, 560, 40).Left())
            .Named("Find Players").AsObject(out view.checkBoxGroup).Inactive().At(0, -152),
        Art.Spinner(40).Named("Loader").AsObject(out view.loader).Inactive().At(0, -50),
    ]);

    /// <summary>
    /// Each call makes a new card with its own view. The seat row uses one for the player, and each
    /// seat holds another for its guest.
    /// </summary>
    private static PlayerInfoView MyCard() => ViewOf<PlayerInfoView>("My Card", view =>
    [
        Cards.Card(SeatWidth, SeatHeight),
        AvatarLayout.RimmedPortrait(PortraitSize, out view.avatarDisplay).At(0, PortraitY),
        Texts.Value(TextStyles.Caption, SeatWidth - 20, 30).As(out view.usernameLabel).At(0, -18),
        Cards.LevelBadge(out view.levelLabel, 30).At(0, -50),
    ]);

    /// <summary>
    /// Invite and Change run the same action and share one spot, with Change hidden at first, so a
    /// view can swap them without moving anything. The reel stacks six faces at 0, -100 and so on
    /// down to -500, behind a window 100 high, so about one face shows at a time. They enter
    /// searchingAvatars in the reel's child order.
    /// </summary>
    private static CustomChallengePlayerView Seat(ChallengeSelectPlayerView row, Action invite, string name) =>
        ViewOf<CustomChallengePlayerView>(name, view =>
        {
            view.row = row;
            return
            [
                Cards.Card(SeatWidth, SeatHeight),
                MyCard().As(out view.card),
                Clipped(PortraitSize, PortraitSize, PortraitSize / 2,
                    Cards.Disc(PortraitSize, Palette.Well),
                    Group("Reel", Enumerable.Range(0, 6).Select(index =>
                        Art.Illustration(index % 2 == 0 ? "boy-default" : "girl-default", PortraitSize - 12)
                            .Named($"Searching {index + 1}").AsObject(out var face).At(0, -index * PortraitSize)))
                        .Set(reel => view.searchingAvatars.AddRange(reel.Children)),
                    Art.Icon("question-bold", 56).Tinted(Palette.Quiet).Named("Question").AsObject(out view.questionMark))
                    .Named("Random Player").AsObject(out view.randomPicture).At(0, PortraitY),
                Buttons.Small(Tone.Blue, Terms.Challenge.INVITE, invite, 150).Named($"Invite {name}").AsObject(out view.inviteButton).At(0, -92),
                Buttons.Small(Tone.Light, Terms.Challenge.CHANGE, invite, 150).AsObject(out view.changeButton).Inactive().At(0, -92),
                Cards.Box(Surfaces.Bubble, SeatWidth + 20, 56,
                    Texts.Value(TextStyles.Body with { Size = 18, Color = Palette.Ink }, SeatWidth, 48).As(out view.bubbleLabel))
                    .Named("Bubble").AsObject(out view.bubble).At(0, -92),
            ];
        });

    private static Sprite Marker(string name) =>
        Art.Illustration("crossed-swords", 56).Named(name).Inactive().At(0, PortraitY);

    /// <summary>
    /// The page is a grid of four columns by five rows, so 20 players fit. The grid hangs from its
    /// top edge at 370 / 2 = 185, the top of the area, and grows downwards from there.
    /// </summary>
    private static ChallengeAddOnlinePlayerView Picker(CustomChallengeWidgetView panel) =>
        ViewOf<ChallengeAddOnlinePlayerView>("Online Players", view =>
        {
            // Gives the picker a way to make further rows, each a new view already tied to the
            // panel, besides the one template placed in the tree.
            view.makeRow = () => PlayerRow(panel);
            return
            [
                Scrim.Dim(),
                Dialog.Card(Terms.Challenge.choose_online_player, 4 * (RowWidth + 10), Buttons.Close(panel.HideOnlinePlayers),
                    Area(4 * (RowWidth + 10), 5 * (RowHeight + 10),
                        Cells(4, RowWidth + 10, RowHeight + 10).Pivoted(Pivot.Top).AsObject(out view.grid).At(0, 5 * (RowHeight + 10) / 2),
                        Art.Spinner().Named("Loading").AsObject(out view.loader),
                        Lists.Empty("sleeping-face", Terms.Challenge.no_players_online).AsObject(out view.noPlayersLabel),
                        PlayerRow(panel).As(out view.template)),
                    Row(24,
                        Buttons.Small(Tone.Light, Terms.Buttons.Previous, view.PrevPage).AsObject(out view.previousButton),
                        Buttons.Small(Tone.Light, Terms.Buttons.Next, view.NextPage).AsObject(out view.nextButton))),
            ];
        }).Set(view => view.template.panel = panel);

    private static ChallengeOnlinePlayerView PlayerRow(CustomChallengeWidgetView panel)
    {
        // Made before its tile, because the tile needs OnSelectUser as its action and fills the
        // row's fields; Having then attaches the row to the finished tile.
        var row = new ChallengeOnlinePlayerView { panel = panel };
        // Offsets count from the tile's centre: the portrait sits at -98 + 38 = -60 and the texts
        // at -98 + 74 = -24. The texts are 196 - 84 = 112 wide, so a wider portrait means changing
        // both the offset and the width.
        Buttons.Tile(Tone.Card, RowWidth, RowHeight, row.OnSelectUser,
                AvatarLayout.RimmedPortrait(54, out row.avatarDisplay).At(-RowWidth / 2 + 38, 0),
                Texts.Value(TextStyles.Caption, RowWidth - 84, 28).Left().As(out row.usernameLabel).At(-RowWidth / 2 + 74, 12),
                Texts.Value(TextStyles.Small, RowWidth - 84, 22).Left().As(out row.levelLabel).At(-RowWidth / 2 + 74, -16))
            .Named("Player").Having(row);
        return row;
    }
}
