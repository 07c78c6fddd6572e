/*
 * Builds the object tree of the profile panel and hands the created labels, sprites and buttons to
 * the view classes that fill them later. Build relies on arguments being evaluated from left to
 * right: Portrait creates the DataView that Figures writes into, Figures creates the FriendsView
 * that Friends links to, and the profile group must exist before the two lists receive it. Friends
 * and Medals lay their lists over the same area as the profile, and those views switch between the
 * two at run time. PlayerRow and MedalRow are passed on as factories, so their rows are made only
 * when a list asks for one.
 */
namespace Drovan.Client.Social;

/// <summary>The profile card: the player at the left, their figures at the right, actions along the bottom. The lists open in its place.</summary>
internal static class UserProfileLayout
{
    /// <summary>
    /// Positions count from the middle, so the card reaches from -430 to 430 across and from -250
    /// to 250 in height; the lists place their header and pager by these halves.
    /// </summary>
    private const float Width = 860;
    private const float Height = 500;
    /// <summary>
    /// Three wells with two gaps of 16 come to 3 * 176 + 2 * 16 = 560, the width also given to the
    /// title and the friends summary. Change them together.
    /// </summary>
    private const float StatWidth = 176;
    private const float ActionHeight = 60;
    /// <summary>
    /// Two cells of 410 + 16 = 426 take 852 of the card's 860, so a wider row soon breaks the two
    /// columns.
    /// </summary>
    private const float RowWidth = 410;

    public static UserProfileView Build() => Dialog.Create<UserProfileView>(null, view =>
    [
        Area(Width, Height,
            Group("Profile",
                Column(20,
                    Row(36, Portrait(view), Figures(view)).Aligned(CrossAlign.Start),
                    Actions(view)).At(0, 0)).As(out var profile),
            Friends(view, profile),
            Medals(view, profile)),
    ], Width);

    /// <summary>
    /// Creates the DataView and stores it on the panel, which has to happen before Figures runs.
    /// The portrait itself goes to the panel's own AvatarDisplay, while the badges around it belong
    /// to the data view.
    /// </summary>
    private static SceneObject Portrait(UserProfileView view) => ViewOf<UserProfileDataView>("Data", data =>
    [
        Column(14,
            Area(220, 220,
                AvatarLayout.RimmedPortrait(212, out view.AvatarDisplay),
                Art.From(Art.Ui, UserProfileDataView.VIP_BADGE, 56).Named("Vip").At(82, 82).As(out data.Vip),
                Art.Flag(48).At(-80, -80).As(out data.Flag),
                Art.From(Art.Ui, "", 44).Named("Platform").At(80, -80).As(out data.Platform),
                Art.From(Art.Ui, "ico-status-online", 20).Named("Status").At(80, 40).As(out data.Status)),
            Row(8,
                ViewOf<DesignGameIconView>("Game Icon", icon => [icon.icon = Art.From(Art.Ui, "", 36)]).As(out data.gameIcon),
                Texts.Value(TextStyles.Quiet).As(out data.currentlyLabel)))
            .Aligned(CrossAlign.Center),
    ]).Set(data => view.DataView = data).SceneObject;

    /// <summary>
    /// Writes the title, points, level and medal count straight into the DataView that Portrait has
    /// set; without it the first line would fail on null. The two ranking figures get a view of
    /// their own because they arrive in a later answer than the rest.
    /// </summary>
    private static SceneObject Figures(UserProfileView view) => Column(18,
        Texts.Typed(TextStyles.Title, 560, 56).Left().Named("Title").As(out view.DataView.Title),
        Row(14,
            Cards.LevelBadge(out view.DataView.Level, 44),
            Form.Progress(300).As(out view.DataView.LevelBar),
            Row(6, Texts.Term(Terms.Ranking.Points, TextStyles.Quiet, 0), Texts.Value(TextStyles.Coins, 150).Left().As(out view.DataView.Points))),
        Row(16,
            ViewOf<UserProfileRankingView>("Ranking", ranking =>
            [
                Row(16,
                    Stat("calendar-check", Terms.UserProfile.MONTH_RANKING, out ranking.MonthRanking),
                    Stat("trophy", Terms.UserProfile.TOTAL_RANKING, out ranking.TotalRanking)),
            ]).As(out view.RankingView),
            Stat("medal", Terms.UserProfile.MEDALS, out view.DataView.Medals).Pressable(view.DataView.ShowMedals).Named("Medal Count")),
        FriendsSummary(view)).Aligned(CrossAlign.Start).SceneObject;

    /// <summary>
    /// The texts are 16 narrower than the well, 160 of 176, which leaves 8 free on either side. The
    /// value label goes out to the caller, whose view sets its text.
    /// </summary>
    private static Box Stat(string icon, string term, out Label value) => Cards.Well(StatWidth, 104,
        Art.Icon(icon, 28).Tinted(Palette.Quiet).At(0, 28),
        Texts.Term(term, TextStyles.Small, StatWidth - 16, 24).At(0, -2),
        Texts.Value(TextStyles.Heading, StatWidth - 16).At(0, -32).As(out value));

    /// <summary>
    /// The avatars are 64 wide but their middles lie only 56 apart, at -20 and 36, so they overlap
    /// by 8. Each has a container, so that the summary can hide one without touching the other.
    /// </summary>
    private static SceneObject FriendsSummary(UserProfileView view) => ViewOf<UserProfileFriendsSummaryView>("Friends Summary", summary =>
    [
        Cards.Well(560, 84,
            Art.Icon("users-three", 30).Tinted(Palette.Quiet).At(-246, 0),
            Texts.Term(Terms.UserProfile.FRIENDS, TextStyles.Caption, 160).Left().At(-220, 12),
            Texts.Value(TextStyles.Heading, 120).Left().At(-220, -16).As(out summary.FriendsNumber),
            Group("Avatar 1", AvatarLayout.RimmedPortrait(64, out summary.avatarDisplay1)).At(-20, 0).As(out summary.avatarContainer1),
            Group("Avatar 2", AvatarLayout.RimmedPortrait(64, out summary.avatarDisplay2)).At(36, 0).As(out summary.avatarContainer2),
            Buttons.Small(Tone.Blue, Terms.UserProfile.SEE_ALL, summary.ShowFriendsList, 170).At(178, 0).AsObject(out summary.Button)),
    ]).Set(summary => view.FriendsView = summary).SceneObject;

    /// <summary>
    /// The three button rows share one place, and UserProfileButtonsView.Render decides which is
    /// active, so a new row needs its own switch there. The widest, the user's own, takes 250 + 250
    /// + 300 + 2 * 14 = 828 of 860. Labels whose text depends on the player are captured here for
    /// Render to change. Blocking and unblocking call the same method, which looks up the current
    /// state itself.
    /// </summary>
    private static SceneObject Actions(UserProfileView view) => Area(Width, ActionHeight).Named("Buttons").WithView<UserProfileButtonsView>(buttons =>
    [
        Row(14,
            Action(Tone.Light, "prohibit", Terms.UserProfile.BLOCKED_PLAYERS, view.ShowBlockedPlayers, 250),
            Action(Tone.Light, "clock-counter-clockwise", Terms.UserProfile.MATCH_HISTORY, view.ShowHistoryMatches, 250),
            Action(Tone.Violet, "crown", Terms.UserProfile.UPGRADE_TO_VIP, view.UpgradeToVIP, 300)
                .Set(button => buttons.upgradeToVIPText = button.Label!).AsObject(out buttons.upgradeToVIPButton))
            .Named("Mine").As(out buttons.myButtonsGrid).AsObject(out buttons.MySelfButtons),
        Row(14,
            Action(Tone.Go, UserButtonsLayout.AddFriendIcon, Terms.UserProfile.ADD_AS_FRIEND, view.AddOrRemoveFriend, 260)
                .Set(button => (buttons.FriendButton, buttons.FriendButtonText, buttons.FriendButtonIcon) =
                    (button, button.Label!, UserButtonsLayout.IconOf(button))),
            Action(Tone.Blue, "chat-circle-dots", Terms.UserProfile.CHAT, view.StartChat, 200),
            Action(Tone.Blue, "sword", Terms.UserProfile.CHALLENGE, view.Challenge, 220).As(out buttons.challengeButton),
            Buttons.Icon("dots-three-bold", buttons.ToogleExtraOptionsBubble, Tone.Light, ActionHeight).Named("More")
                .AsObject(out buttons.MoreOptionsButton))
            .Named("Theirs").AsObject(out buttons.playerButtons),
        Row(14,
            Action(Tone.Light, "lock-open", Terms.UserProfile.UNBLOCK, view.BlockOrUnblockPlayer, 260)
                .Set(button => buttons.blockButtonBlockedUserText = button.Label!),
            Action(Tone.Danger, "flag", Terms.UserProfile.REPORT, view.ShowReportPlayer, 260))
            .Named("Blocked").AsObject(out buttons.blockedUserButtons),
        Cards.Hugging(Surfaces.Dialog, 18, 16, Column(10,
            Action(Tone.Light, "prohibit", Terms.UserProfile.BLOCK, view.BlockOrUnblockPlayer, 240)
                .Set(button => buttons.BlockButtonText = button.Label!),
            Action(Tone.Danger, "flag", Terms.UserProfile.REPORT, view.ShowReportPlayer, 240)))
            .Named("More Options").Hittable().At(330, 122).AsObject(out buttons.ExtraOptionsBubble),
    ]).Set(buttons => view.ButtonsView = buttons).SceneObject;

    private static Button Action(Tone tone, string icon, string term, Action onClick, float width) =>
        Buttons.Text(tone, term, onClick, width, ActionHeight, icon);

    /// <summary>
    /// Needs view.FriendsView, so it must come after Figures. The menu from UserButtonsLayout is
    /// built last and inside the list, and the list positions it beside the clicked row.
    /// </summary>
    private static SceneObject Friends(UserProfileView view, SceneObject profile) => ViewOf<UserProfileFriendsView>("Players", list =>
    [
        Header(out list.title, list.Hide).At(0, (Height / 2) - 28),
        list.scroll = Lists.Vertical(Width, 360, list.grid = Cells(2, RowWidth + 16, 84)).At(0, -8),
        Lists.Empty("ghost", Terms.UserProfile.NO_PLAYERS).At(0, -8).As(out list.emptyState),
        Pager(list.PrevPage, list.NextPage, out list.prevButton, out list.nextButton).At(0, -(Height / 2) + 28),
        UserButtonsLayout.Build().As(out list.userButtonsView),
    ]).Set(list =>
    {
        (list.userProfileObject, list.rowRef) = (profile, PlayerRow);
        // One list object serves two callers: the panel opens it with blocked players, the friends
        // summary with friends.
        view.userProfileFriendsView = list;
        view.FriendsView.FriendsListView = list;
    }).SceneObject;

    /// <summary>
    /// Three cells of 280 take 840 of the 860. The scroll bar is handed over separately because the
    /// list moves it away on mobile.
    /// </summary>
    private static SceneObject Medals(UserProfileView view, SceneObject profile) => ViewOf<UserProfileMedalsView>("Medal List", list =>
    [
        Header(out list.title, list.Hide).At(0, (Height / 2) - 28),
        (list.scroll = Lists.Vertical(Width, 360, list.grid = Cells(3, 280, 84))).At(0, -8),
        Lists.Empty("sports-medal", Terms.UserProfile.NO_MEDALS).At(0, -8).As(out list.emptyState),
        Pager(list.PrevPage, list.NextPage, out list.prevButton, out list.nextButton).At(0, -(Height / 2) + 28),
    ]).Set(list =>
    {
        (list.userProfileObject, list.rowRef, list.scrollBar) = (profile, MedalRow, list.scroll.Bar!.SceneObject);
        // The medal count is the way in: pressing it calls ShowMedals on the DataView, which
        // passes the player's medals on to this list.
        view.DataView.userProfileMedalsView = list;
    }).SceneObject;

    /// <summary>
    /// The back button's middle lies at -430 + 30 = -400, which keeps its 52 within the card's left
    /// edge by 4. The title stays empty here, as the list sets it each time it is shown.
    /// </summary>
    private static Widget Header(out Label title, Action back) => Area(Width, 56,
        Buttons.Icon("arrow-left-bold", back, Tone.Light, 52).Named("Back To Profile").At(-(Width / 2) + 30, 0),
        Texts.Value(TextStyles.Heading, Width - 160).As(out title));

    /// <summary>
    /// Hands the arrows out as scene objects, because the lists show or hide them according to the
    /// page.
    /// </summary>
    private static Widget Pager(Action previous, Action next, out SceneObject previousButton, out SceneObject nextButton) => Area(Width, 56,
        Buttons.Icon("caret-left-bold", previous, Tone.Light, 52).Named("Previous").At(-60, 0).AsObject(out previousButton),
        Buttons.Icon("caret-right-bold", next, Tone.Light, 52).Named("Next").At(60, 0).AsObject(out nextButton));

    /// <summary>
    /// Places its parts from the row's edges, half of 410 being 205: avatar at -165, VIP icon at
    /// 117, level at 165. A change of RowWidth therefore moves them along with the edges.
    /// </summary>
    private static PlayerInfoView PlayerRow() => Cards.ListRow(RowWidth, 72).Hittable().WithView<PlayerInfoView>(row =>
    [
        AvatarLayout.CapturedPortrait(56, out row.avatarTexture).At(-(RowWidth / 2) + 40, 0),
        Texts.Typed(TextStyles.Caption, 230).Left().At(-(RowWidth / 2) + 80, 0).As(out row.usernameLabel),
        Art.From(Art.Ui, PlayerInfoView.VIP_ICON, 28).At((RowWidth / 2) - 88, 0).As(out row.vipIcon),
        Cards.LevelBadge(out row.levelLabel).At((RowWidth / 2) - 40, 0),
    ]);

    private static UserProfileMedalRowView MedalRow() => Cards.ListRow(264, 72).WithView<UserProfileMedalRowView>(row =>
    [
        Art.From(Art.Ui, "", 40, 52).At(-96, 0).As(out row.Medal),
        Texts.Value(TextStyles.Caption, 130).Left().At(-64, 12).As(out row.Month),
        Texts.Value(TextStyles.Quiet, 130).Left().At(-64, -14).As(out row.Year),
        ViewOf<DesignGameIconView>("Game Icon", icon => [icon.icon = Art.From(Art.Ui, "", 40)]).At(96, 0).As(out row.Game),
    ]);
}
