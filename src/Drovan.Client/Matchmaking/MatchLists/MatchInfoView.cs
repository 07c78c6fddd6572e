/*
 * Fills the panel that describes one match. Init hides the optional parts and defers Render, which
 * leaves time for BindMatch to hand over the match. Render then writes the texts through the
 * static helpers, places the players and the marks between them from the Positions table, and
 * shows the game modes last.
 */
using Drovan.Rules.Match;

namespace Drovan.Client.Matchmaking;

/// <summary>The details of one match: its id, when it was played and for how long, where, and by whom.</summary>
internal sealed class MatchInfoView : View
{
    public const string RESOURCES_NAME = "Matches Info Panel";

    /// <summary>The server's clock, which the dates are in.</summary>
    public const string TIME_ZONE = " (GTM +2:00)";

    /// <summary>
    /// Horizontal places for each players mode: one for each player from left to right, and one for
    /// each mark between them. Couples have a single mark, between the two pairs. Each entry needs
    /// at least one mark, since RenderPlayers reads the first unchecked.
    /// </summary>
    private static readonly Dictionary<string, (float[] Players, float[] Marks)> Positions = new()
    {
        [MatchModes.TwoPlayers] = ([-150, 150], [0]),
        [MatchModes.ThreePlayers] = ([-270, 0, 270], [-135, 135]),
        [MatchModes.FourPlayers] = ([-370, -125, 125, 370], [-250, 0, 250]),
        [MatchModes.Couples] = ([-300, -125, 125, 300], [0]),
    };

    public Label idLabel = null!;
    public Label dateLabel = null!;
    public Label durationLabel = null!;
    public Sprite venue = null!;
    public Label venueLabel = null!;
    public PlayerSummaryView player1 = null!;
    public PlayerSummaryView player2 = null!;
    public PlayerSummaryView player3 = null!;
    public PlayerSummaryView player4 = null!;
    public SceneObject vs1 = null!;
    public SceneObject vs2 = null!;
    public SceneObject vs3 = null!;
    public CustomChallengeGamesModeView gameModesView = null!;
    public SceneObject userButtons = null!;
    public Label watchLabel = null!;

    private IMatchInfo? match;

    [Inject] public ApplicationConfiguration appConfig { get; set; } = null!;
    [Inject] public INotificationPanelLauncher notificationPanelLauncher { get; set; } = null!;

    /// <summary>Day, month's name and year, then the time with a two-digit minute, and the server's time zone.</summary>
    public static string DateText(DateTime date) =>
        $"{date.Day}/{Trans.Get($"MatchesList/month_{date.Month}")}/{date.Year} {date.Hour}:{date.Minute:00}{TIME_ZONE}";

    /// <summary>The details show the venue's large emblem, the one the waiting room shows; other venues keep the sprite.</summary>
    public static string VenueEmblem(string venueName) => venueName switch
    {
        "Passport" or "Turist" or "Priority" or "Business" or "Luxury" => VenuePicture.Of(venueName),
        _ => "",
    };

    public static string DurationText(IMatchInfo match)
    {
        // These flags are tested before the times, so a flagged match shows the disconnection text
        // whatever its duration.
        if (match.IsInvalid() || match.IsCheat())
            return Trans.MatchesList.disconnection;

        // A running match has no end yet, which is not a void match.
        if (match.State.IsOpen())
            return Trans.MatchesList.RUNNING;
        var seconds = MyUtils.TwoDatesSubtraction(match.ClosedAt, match.CreatedAt);
        // An unreadable closing time is DateTime.MinValue and ends here too, as does a match that
        // lasted no full second.
        if (match.ClosedAt <= match.CreatedAt || seconds <= 0)
            return Trans.MatchesList.null_match;
        // 45 gives 45 seconds, 60 gives 1:00 and 125 gives 2:05. Minutes do not roll over into
        // hours, so 3725 gives 62:05.
        return seconds < 60
            ? $"{Trans.MatchesList.Duration}: {seconds} {Trans.MatchesList.seconds}"
            : $"{Trans.MatchesList.Duration}: {seconds / 60}:{seconds % 60:00} {Trans.MatchesList.minutes}";
    }

    public void Init()
    {
        userButtons.Active = false;
        gameModesView.SceneObject.Active = false;
        // Drawing waits for a deferral because the match may be bound after Init.
        MyTimer.Defer(Render);
    }

    /// <summary>
    /// Only stores the match. Render runs once, so the match has to be bound before then to be
    /// shown.
    /// </summary>
    public void BindMatch(IMatchInfo match) => this.match = match;

    public void WatchJoinMatch() => notificationPanelLauncher.Toast(Trans.MatchesList.WatchNotReadyYet);

    private void Render()
    {
        if (IsDestroyed || match is null)
            return;
        idLabel.Text = match.Id;
        dateLabel.Text = DateText(match.CreatedAt);
        durationLabel.Text = DurationText(match);
        // A venue without a large emblem gives an empty name, and the sprite already on the panel
        // stays.
        if (VenueEmblem(match.Venue.Name) is { Length: > 0 } emblem)
            venue.SpriteName = emblem;
        venueLabel.Text = VenueBadgeView.TitleOf(match.Venue.Name);
        watchLabel.Term = match.State.IsOpen() ? Terms.MatchesList.JOIN_SPECTATOR : Terms.MatchesList.WATCH_MATCH;
        RenderPlayers(match);
        RenderGameModes(match);
    }

    private void RenderPlayers(IMatchInfo shown)
    {
        var players = shown.Players;
        PlayerSummaryView[] lines = [player1, player2, player3, player4];
        // Couples sit alternately, so seats 1, 2, 3, 4 are drawn as 1, 3, 2, 4, which puts each
        // pair on its own side of the mark.
        int[] order = shown.IsCouplesMode() ? [0, 2, 1, 3] : [0, 1, 2, 3];
        // An unknown mode name still draws, with the players and the single mark at 0.
        var (seats, marks) = Positions.GetValueOrDefault(shown.PlayersMode.Name, ([0, 0, 0, 0], [0]));
        foreach (var (index, line) in lines.Index())
        {
            // There may be fewer players than lines; a line without a player is hidden.
            var player = players.ElementAtOrDefault(order[index]);
            line.SceneObject.Active = player is not null;
            if (player is null)
                continue;
            line.SceneObject.X = seats.ElementAtOrDefault(index);
            line.BindPlayer(player, shown);
        }
        vs1.X = marks[0];
        foreach (var (index, mark) in new[] { vs2, vs3 }.Index())
        {
            // The first mark is placed unconditionally and the others only if the mode has a place
            // for them. With three players there are two places, so vs2 shows (2 > 1) and vs3 does
            // not (2 > 2).
            mark.Active = marks.Length > index + 1;
            if (mark.Active)
                mark.X = marks[index + 1];
        }
    }

    private void RenderGameModes(IMatchInfo shown)
    {
        // The modes are optional: if they cannot be built or bound, the view stays hidden as Init
        // left it and the rest of the panel is still shown.
        try
        {
            gameModesView.BindMatch(new MatchConfiguration(shown.TypeModeA, shown.TypeModeB, shown.TypeModeC, shown.PlayersMode), true);
            // Made visible only after binding has succeeded, and only in a game that has match
            // settings to show.
            gameModesView.SceneObject.Active = appConfig.HasMatchSettingsToConfig();
        }
        catch (InvalidOperationException failure)
        {
            Log.Warning($"The match's modes could not be shown: {failure.Message}");
        }
    }
}

/// <summary>
/// Starts the view when it registers; the view needs no events from outside.
/// </summary>
internal sealed class MatchInfoMediator : Mediator<MatchInfoView>
{
    protected override void OnRegister() => View.Init();
}
