/*
 * Shows one match in a reusable row and turns presses on its avatars into actions of the list.
 * BindMatch makes the row transparent, keeps the match and defers Render, which spreads the
 * avatars, fills in venue and time and makes the row visible again. The numbered avatar methods
 * lead to AvatarOptions or GoToMyProfile with an index counted from 0 into the match's players.
 * Another player's avatar opens the list's action bar; the session player's own asks for a double
 * click, which opens the profile.
 */
namespace Drovan.Client.Matchmaking;

/// <summary>One listed match: its players' avatars, the venue and how long ago it started or ended.</summary>
internal sealed class MatchesListRowView : View
{
    public AvatarDisplayView avatarDisplay1 = null!;
    public AvatarDisplayView avatarDisplay2 = null!;
    public AvatarDisplayView avatarDisplay3 = null!;
    public AvatarDisplayView avatarDisplay4 = null!;
    public SceneObject avatar1 = null!;
    public SceneObject avatar2 = null!;
    public SceneObject avatar3 = null!;
    public SceneObject avatar4 = null!;
    public Sprite venue = null!;
    public Label dateLabel = null!;
    public Label venueLabel = null!;
    public SceneObject runningBadge = null!;
    public MatchesListView matchesListView = null!;
    public SceneObject scrollGO = null!;

    private IMatchInfo? match;
    private DateTime serverDatetime;
    /// <summary>
    /// Ends of the avatar span, read from avatar1 and avatar4 in OnStart. Render moves those slots,
    /// so their later positions can't be used as the ends.
    /// </summary>
    private float limitX1;
    private float limitX2;

    [Inject] public ISession session { get; set; } = null!;
    [Inject] public INotificationPanelLauncher notificationPanelLauncher { get; set; } = null!;
    [Inject] public IPanelLoader panelLoader { get; set; } = null!;

    private AvatarDisplayView[] Displays => [avatarDisplay1, avatarDisplay2, avatarDisplay3, avatarDisplay4];

    private SceneObject[] Slots => [avatar1, avatar2, avatar3, avatar4];

    public static string VenueIcon(string venueName) => venueName switch
    {
        "Passport" => "venue-icon-1",
        "Turist" => "venue-icon-2",
        "Priority" => "venue-icon-3",
        "Business" => "venue-icon-4",
        "Luxury" => "venue-icon-5",
        _ => "",
    };

    /// <summary>The term and the number that say how long ago, in whole seconds, something happened.</summary>
    public static string Ago(int seconds) => seconds switch
    {
        1 => Trans.MatchesList.second_1_ago,
        < 60 => Fill(Trans.MatchesList.seconds_ago, seconds),
        < 120 => Trans.MatchesList.minute_1_ago,
        < 3600 => Fill(Trans.MatchesList.minutes_ago, seconds / 60),
        < 7200 => Trans.MatchesList.hour_1_ago,
        < 86400 => Fill(Trans.MatchesList.hours_ago, seconds / 3600),
        < 172800 => Trans.MatchesList.yesterday,
        _ => Fill(Trans.MatchesList.days_ago, seconds / 86400),
    };

    public void BindMatch(IMatchInfo match, DateTime serverDatetime)
    {
        // The row may still hold the match of the page before, so it stays transparent until
        // Render has replaced everything.
        this.Fader().Alpha = 0;
        (this.match, this.serverDatetime) = (match, serverDatetime);
        foreach (var display in Displays)
            display.Hide();
        // Render depends on limitX1 and limitX2, so OnStart has to have run by the time the
        // deferred call comes.
        MyTimer.Defer(Render);
    }

    public void Avatar1Options() => AvatarOptions(0);

    public void Avatar2Options() => AvatarOptions(1);

    public void Avatar3Options() => AvatarOptions(2);

    public void Avatar4Options() => AvatarOptions(3);

    public void GoToMyProfile1() => GoToMyProfile(0);

    public void GoToMyProfile2() => GoToMyProfile(1);

    public void GoToMyProfile3() => GoToMyProfile(2);

    public void GoToMyProfile4() => GoToMyProfile(3);

    public void SeeMatchInfo()
    {
        if (match is null)
            return;
        var details = panelLoader.Go<MatchInfoView>(new DefaultPanelLoaderModel(MatchInfoView.RESOURCES_NAME));
        details.BindMatch(match);
    }

    public void WatchMatch() => notificationPanelLauncher.Toast(Trans.MatchesList.WatchNotReadyYet);

    protected override void OnStart() => (limitX1, limitX2) = (avatar1.X, avatar4.X);

    private static string Fill(string term, int number) => term.Replace("%", $"{number}", StringComparison.Ordinal);

    private void Render()
    {
        // The row can be destroyed between BindMatch and this deferred call.
        if (IsDestroyed || match is null)
            return;
        var players = match.Players;
        var width = limitX2 - limitX1;
        foreach (var (index, slot) in Slots.Index())
            slot.Active = index < players.Count;
        // With the layout's ends, -410 and -170, the width is 240. Two players stand at -350 and
        // -230, three at -380, -290 and -200, four at -410, -330, -250 and -170. A lone player
        // takes the first place of the pair, -350.
        if (players.Count < 3)
        {
            avatar1.X = limitX1 + (0.25f * width);
            avatar2.X = limitX1 + (0.75f * width);
        }
        else if (players.Count == 3)
        {
            (avatar1.X, avatar2.X, avatar3.X) = (limitX1 + (0.125f * width), limitX1 + (0.5f * width), limitX1 + (0.875f * width));
        }
        else
        {
            (avatar1.X, avatar2.X, avatar3.X, avatar4.X) = (limitX1, limitX1 + (width / 3), limitX1 + (2 * width / 3), limitX2);
        }
        foreach (var (display, player) in Displays.Zip(players))
        {
            if (player.Avatar is { } avatar)
                display.BindAvatar(avatar);
            // BindMatch hid all the displays; only those with a player come back, one deferred
            // call after the avatar was bound.
            MyTimer.Defer(display.Show);
        }

        if (VenueIcon(match.Venue.Name) is { Length: > 0 } icon)
            venue.SpriteName = icon;
        venueLabel.Text = VenueBadgeView.TitleOf(match.Venue.Name);
        runningBadge.Active = match.State.IsOpen();
        // An open match counts from its creation, a closed one from its closing, both against the
        // time the server gave. A result of 5400 reads as one hour ago; 7500 reads as 2 hours,
        // since the division drops the remainder.
        dateLabel.Text = Ago(MyUtils.TwoDatesSubtraction(serverDatetime, match.State.IsOpen() ? match.CreatedAt : match.ClosedAt));
        this.Fader().Alpha = 1;
    }

    /// <summary>
    /// Gives null before a match is bound and for an index past the last player, so callers need no
    /// range check.
    /// </summary>
    private IPlayer? PlayerAt(int index) => match?.Players.ElementAtOrDefault(index);

    private void AvatarOptions(int index)
    {
        if (PlayerAt(index) is not { } player)
            return;
        if (player.Equals(session.Player))
        {
            matchesListView.HideUserButtons();
            notificationPanelLauncher.Toast(Trans.UserProfile.DoubleClickToProfile);
            return;
        }
        var slot = Slots[index];
        // The slot's X is relative to the row, so the row's X is added. The Y adds the rows'
        // parent, which moves with scrolling, so the bar meets the row where it is seen now.
        matchesListView.ShowUserButtons(player, slot.X + SceneObject.X, SceneObject.Y + scrollGO.Y);
    }

    private void GoToMyProfile(int index)
    {
        if (PlayerAt(index) is not { } player || !player.Equals(session.Player))
            return;
        notificationPanelLauncher.ForceCloseToast();
        matchesListView.HideUserButtons();
        UserProfileView.Open(panelLoader, session.Player);
    }
}

internal sealed class MatchesListRowMediator : Mediator<MatchesListRowView>
{
    protected override void OnRegister() { }
}
