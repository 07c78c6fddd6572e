/*
 * Builds the widget trees of the matches panel and of the match details, and fills the views'
 * fields through out variables while a tree is being put together. Build calls Grid and
 * UserButtons; Grid makes no rows itself but leaves the grid a factory, rowRef, which calls
 * MatchRow when the rows are first needed. Buttons are bound straight to methods of the views.
 * MatchesListContextLoader registers the calculator and pairs the views with their mediators,
 * which must be in place for the panel to start.
 */
namespace Drovan.Client.Matchmaking;

/// <summary>The matches panel, its rows, the bar of actions on a player, and the details of one match.</summary>
internal static class MatchesListLayout
{
    private const float RowWidth = 940;
    private const float RowHeight = 100;
    private const float AvatarSize = 76;
    /// <summary>
    /// Positions of the first and the last avatar in a row. Four avatars lie (-170 + 410) / 3 = 80
    /// apart, which leaves 4 between portraits 76 wide, so a larger AvatarSize needs a wider span.
    /// </summary>
    private const float FirstAvatarX = -410;
    private const float LastAvatarX = -170;
    private const float GridHeight = 500;
    private const float GridY = 40;
    private const float DetailsWidth = 820;
    private const float DetailsCardWidth = 200;

    public static MatchesListView Build() => Page.Create<MatchesListView>(Terms.MatchesList.HISTORY, view =>
    [
        Grid(view).At(0, GridY),
        Column(16, Art.Illustration("scroll", 96), Texts.Paragraph(null, 460, TextStyles.Quiet).As(out view.emptyText))
            .Named("Empty").At(0, GridY).Inactive().AsObject(out view.emptyState),
        Lists.Pager(out var previous, view.RequestPrevious, out view.pageLabel, out var next, view.RequestNext).At(0, -268),
        UserButtons(view).At(900, GridY).AsObject(out view.userButtons),
    ]).Set(view =>
    {
        (view.previousButton, view.nextButton) = (view.SceneObject.FindNamed("Previous")!, view.SceneObject.FindNamed("Next")!);
        // Title, like Previous and Next above, is found by its name once the children exist.
        // FindNamed can give null, which the ! hides from the compiler, so a changed name shows up
        // only at run time.
        view.titleLabel = view.SceneObject.FindNamed("Title")!.Require<Label>();
        view.titleLabel.Size = new Vector2(720, 84);
    });

    /// <summary>
    /// Always builds four player cards and three marks, whatever the match. The cards get no
    /// position here and the marks share one, so this tree alone does not spread them out. The
    /// labels come without text, for the view to fill.
    /// </summary>
    public static MatchInfoView Details() => Dialog.Create<MatchInfoView>(Terms.MatchesList.DETAILS, view =>
    [
        Row(16,
            Art.From(Art.Ui, "limbo-venue-passport", 72).As(out view.venue),
            Column(4,
                Texts.Value(TextStyles.Heading, 560).Left().As(out view.venueLabel),
                Texts.Value(TextStyles.Body, 560).Left().Named("Date").As(out view.dateLabel),
                Texts.Value(TextStyles.Quiet, 560).Left().Named("Duration").As(out view.durationLabel)).Aligned(CrossAlign.Start)),
        Area(DetailsWidth, 250,
            DetailsPlayer(1).As(out view.player1), DetailsPlayer(2).As(out view.player2),
            DetailsPlayer(3).As(out view.player3), DetailsPlayer(4).As(out view.player4),
            Mark(1).AsObject(out view.vs1), Mark(2).AsObject(out view.vs2), Mark(3).AsObject(out view.vs3)).Named("Players"),
        ChallengeLayouts.GamesMode(600).As(out view.gameModesView),
        Texts.Value(TextStyles.Small, DetailsWidth).Named("Id").As(out view.idLabel),
        Buttons.Secondary(Terms.MatchesList.WATCH_MATCH, view.WatchJoinMatch, 300).Named("Watch")
            .Set(button => view.watchLabel = button.Label!),
        Area(0, 0).Named("User Buttons").AsObject(out view.userButtons),
    ], DetailsWidth);

    private static MatchesListGridView Grid(MatchesListView list) => ViewOf<MatchesListGridView>("Grid", grid =>
    {
        // The list needs the grid for its loading state and its pages, so it is handed over here,
        // before the list's Start can run.
        list.matchesListGridView = grid;
        var rows = Column(12).Named("Rows");
        var scroll = Lists.Vertical(Page.ContentWidth, GridHeight, rows);
        (grid.scroll, grid.scrollBar, grid.rowsParent) = (scroll, scroll.Bar, rows.SceneObject);
        // This is the object that holds the rows, not the scroll view around it. The list compares
        // its Y from frame to frame to notice scrolling, and a row adds the same Y to place the
        // action bar.
        list.gridScroll = rows.SceneObject;
        // The index is dropped because the rows are built alike; the grid uses it only to name
        // them. Each row gets the same list, whose single action bar they share.
        grid.rowRef = _ => MatchRow(list, rows.SceneObject);
        return [scroll, Lists.Loading().AsObject(out grid.Loader)];
    });

    private static MatchesListRowView MatchRow(MatchesListView list, SceneObject scroll) =>
        Cards.ListRow(RowWidth, RowHeight).WithView<MatchesListRowView>(row =>
        {
            (row.matchesListView, row.scrollGO) = (list, scroll);
            // Gives a step of 80, so the slots start at -410, -330, -250 and -170. The row view
            // reads the first and the last as its limits when it starts and spreads fewer players
            // between them, so those two must stay the outermost.
            var step = (LastAvatarX - FirstAvatarX) / 3;
            return
            [
                Avatar(row, 1, row.Avatar1Options, row.GoToMyProfile1, out row.avatarDisplay1).At(FirstAvatarX, 0).AsObject(out row.avatar1),
                Avatar(row, 2, row.Avatar2Options, row.GoToMyProfile2, out row.avatarDisplay2).At(FirstAvatarX + step, 0).AsObject(out row.avatar2),
                Avatar(row, 3, row.Avatar3Options, row.GoToMyProfile3, out row.avatarDisplay3).At(FirstAvatarX + (2 * step), 0).AsObject(out row.avatar3),
                Avatar(row, 4, row.Avatar4Options, row.GoToMyProfile4, out row.avatarDisplay4).At(LastAvatarX, 0).AsObject(out row.avatar4),
                Art.From(Art.Ui, "venue-icon-1", 64).At(-70, 0).As(out row.venue),
                Column(2,
                    Row(10,
                        Texts.Value(TextStyles.Caption).Named("Venue").As(out row.venueLabel),
                        Cards.Badge(Tone.Go, Texts.Term(Terms.MatchesList.RUNNING, TextStyles.Badge)).Named("Running").AsObject(out row.runningBadge)),
                    Texts.Value(TextStyles.Quiet, 250).Left().Named("When").As(out row.dateLabel)).Aligned(CrossAlign.Start).Pivoted(Pivot.Left).At(-24, 0),
                Buttons.Small(Tone.Blue, Terms.MatchesList.DETAILS, row.SeeMatchInfo, 190).Named("Details").At(300, 0),
                Buttons.Icon("eye", row.WatchMatch, Tone.Light, 56).Named("Watch").At(432, 0),
            ];
        });

    /// <summary>
    /// Makes one pressable slot: a single press runs options, a double click runs profile. The slot
    /// is returned because the row moves it and switches it on or off, while the portrait inside
    /// goes out separately for binding a player's picture.
    /// </summary>
    private static Widget Avatar(MatchesListRowView row, int number, Action options, Action profile, out AvatarDisplayView display)
    {
        var slot = Area(AvatarSize, AvatarSize, AvatarLayout.RimmedPortrait(AvatarSize, out display)).Named($"Avatar {number}");
        slot.Pressable(options).SceneObject.Events().DoubleClick = profile;
        return slot;
    }

    /// <summary>
    /// The card is 236 wide, so its left edge lies at -118 and the arrow at -124 sticks out towards
    /// the rows. The list view later moves the arrow up or down to the tapped row. The friendship
    /// button's label is kept as well, since its text changes between adding and removing.
    /// </summary>
    private static Box UserButtons(MatchesListView view) => Cards.Card(236, 300,
        Art.From(Art.Ui, "bubble-tail", 28, 16).Rotated(90).Tinted(Tone.Card.Top).At(-124, 0).AsObject(out view.userButtonsArrow),
        Column(12,
            Buttons.Small(Tone.Blue, Terms.UserProfile.PROFILE, view.SeeProfile, 200).Named("Profile"),
            Buttons.Small(Tone.Go, Terms.UserProfile.CHALLENGE, view.Challenge, 200).Named("Challenge").As(out view.challengeButton),
            Buttons.Small(Tone.Blue, Terms.UserProfile.CHAT, view.Chat, 200).Named("Chat").AsObject(out view.startChatButton),
            Buttons.Small(Tone.Light, Terms.UserProfile.ADD_AS_FRIEND, view.AddAsFriend, 200).Named("Friendship")
                .Set(button => view.friendshipText = button.Label!).AsObject(out view.friendshipButton))).Named("User Buttons");

    /// <summary>A player of the match: portrait, name, level, the points earned and the place badge.</summary>
    private static PlayerSummaryView DetailsPlayer(int number) =>
        Cards.Well(DetailsCardWidth, 244).Named($"Player {number}").WithView<PlayerSummaryView>(view =>
        [
            SceneObject.Create<PlayerInfoView>("Player Info").WithView<PlayerInfoView>(info =>
            [
                AvatarLayout.RimmedPortrait(110, out info.avatarDisplay).At(0, 56),
                Texts.Typed(TextStyles.Caption, DetailsCardWidth - 20).Named("Username").At(0, -20).As(out info.usernameLabel),
                Cards.LevelBadge(out info.levelLabel, 30).At(0, -56),
                Texts.Value(TextStyles.Small, DetailsCardWidth - 20).Named("Points").At(0, -94).As(out info.extraInfoLabel),
            ]).As(out view.PlayerInfo),
            Art.From(Art.Ui, PlayerSummaryView.BADGE_SPRITE_1, 52, 64).At((DetailsCardWidth / 2) - 30, 88).As(out view.Bagdet),
        ]);

    private static Sprite Mark(int number) => Art.From(Art.Ui, "versus-burst", 64).Named($"Vs{number}").At(0, 40);
}

/// <summary>The matches panel and its details, in the lobby.</summary>
internal sealed class MatchesListContextLoader : IContextLoader
{
    /// <summary>The details tell the points that each place was worth.</summary>
    public void LoadServices(Context context) => context.Services.Singleton<IFinishMatchCalculator, FinishMatchCalculator>();

    /// <summary>
    /// MatchesListMediator and MatchesListGridMediator call Init on their views when they are
    /// registered. Without the first pair the list never asks for its matches; without the second
    /// the scroll bar stays in sight on mobile.
    /// </summary>
    public void LoadMediators(Context context)
    {
        context.Mediators.Map<MatchesListView, MatchesListMediator>();
        context.Mediators.Map<MatchesListGridView, MatchesListGridMediator>();
        context.Mediators.Map<MatchesListRowView, MatchesListRowMediator>();
        context.Mediators.Map<MatchInfoView, MatchInfoMediator>();
        context.Mediators.Map<PlayerSummaryView, PlayerSummaryMediator>();
    }
}
