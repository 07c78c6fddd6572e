/*
 * Drives the venue's tournament on screen, from polling the server to the result. Statuses reach
 * SlotsTournamentView by event or by its first request; Take passes each one to the tab, the panel
 * and both modals, and Render draws them and notices the end. The field status moves between
 * CLOSE, OPEN and FINISH through the methods of those names, each of which sets it before
 * rendering. Between messages the fixed step repeats Render, so phases and countdowns advance by
 * the local clock. Rows of the ranking fetch their player's details themselves and stay unbound
 * until these match.
 */
using System.Globalization;
using Drovan.Rules.Slots;

namespace Drovan.Client.Slots;

/// <summary>
/// The venue's tournament panel: hidden until the server reports a tournament in this venue, then a tab with the phase and the
/// player's place, an open panel with the pot and ranking for a participant, and the finish modal at the end.
/// </summary>
internal sealed class SlotsTournamentView : View
{
    public const string CLOSE = "close";
    public const string OPEN = "open";
    public const string FINISH = "finish";
    public const int POLL_MILLIS = 15000;
    public const int MAX_RETRIES = 20;

    public SlotsTournamentCloseView CloseView = null!;
    public SlotsTournamentOpenView OpenView = null!;
    public SlotsTournamentPrizeModalView PrizeModalView = null!;
    public SlotsTournamentFinishModalView FinishModalView = null!;
    public SceneObject content = null!;

    public SlotsTournamentStatus? tournamentStatus;
    public string status = CLOSE;
    public int tournamentTimer = -1;
    /// <summary>
    /// Counts polls since the last status; Take sets it back to 0.
    /// </summary>
    public int tournamentRetry;
    public int renderStep;

    [Inject] public ISession Session { get; set; } = null!;

    [Inject] public SlotsManager SlotsManager { get; set; } = null!;

    [Inject] public SlotsConsoleStatus SlotsConsoleStatus { get; set; } = null!;

    /// <summary>
    /// Is empty without a session, and the player then normally counts as not joined.
    /// </summary>
    private string UserId => Session.HasSession() ? Session.Player.UserId : "";

    private bool ListsVenue => tournamentStatus is { } known && SlotsConsoleStatus.Venue is { } venue && known.HasVenue(venue.Name);

    public void Init()
    {
        // Both sliding views are switched on while content, which holds them, is switched off:
        // nothing is seen until Render finds the venue in a status and activates content.
        CloseView.SceneObject.Active = OpenView.SceneObject.Active = true;
        content.Active = false;
        MyTimer.setTimeout(() => SlotsManager.GetTournamentStatus(SlotsConsoleStatus.Venue).Done(UpdateTournamentStatus), 20, persistent: false);
        tournamentTimer = MyTimer.setInterval(() => GameHost.Current.Guard("Asking for the tournament", TryRequestTournamentInfo), POLL_MILLIS,
            persistent: false);
    }

    /// <summary>
    /// Asks while no tournament is known or the known one is over. The answer is not awaited here;
    /// it comes back as TOURNAMENT_STATUS_UPDATED. With the count going from 0 to 20, up to 21
    /// polls may stay unanswered, about five minutes at 15 seconds each, and the next tick ends the
    /// timer.
    /// </summary>
    public void TryRequestTournamentInfo()
    {
        if (tournamentStatus is { } known && !known.IsTournamentFinished())
            return;
        if (tournamentRetry > MAX_RETRIES)
        {
            MyTimer.clearInterval(tournamentTimer);
            return;
        }

        SlotsManager.GetTournamentStatus(SlotsConsoleStatus.Venue);
        tournamentRetry++;
    }

    public void UpdateTournamentStatus(SlotsTournamentStatus? received)
    {
        if (received is null)
            return;
        var before = tournamentStatus;
        Take(received);
        // A new id means another tournament, so an open panel or a shown result gives way to the
        // tab. Take has to come first, because Close renders and must find the new status.
        if (before is not null && before.id != received.id)
            Close();
        Render();
    }

    /// <summary>
    /// Does not close anything by itself: Render sees from the status that the tournament is over
    /// and calls Finish. A status of FINISHED skips the grace period that a RUNNING one gets.
    /// </summary>
    public void UpdateTournamentFinished(SlotsTournamentStatus received)
    {
        Take(received);
        Render();
    }

    public void Render()
    {
        if (tournamentStatus is not { } known || !ListsVenue)
            return;
        CloseView.Render();
        OpenView.Render();
        content.Active = true;
        // Checking for OPEN or CLOSE lets Finish run once per tournament, as it sets FINISH. If
        // the last message still said RUNNING, the clock alone leads here: 0 to -4 seconds left
        // count as pre-finished, and at -5 the tournament is finished.
        if (known.IsTournamentFinished() && status is OPEN or CLOSE)
            Finish();
    }

    /// <summary>
    /// Opens for ranked players and not before the start; for others a press on the tab has no
    /// effect.
    /// </summary>
    public void Open()
    {
        if (tournamentStatus is not { } known || known.SecondsToStart() != 0 || !known.IsUserJoined(UserId))
            return;
        status = OPEN;
        CloseView.Close();
        OpenView.Open();
        FinishModalView.Close();
        Render();
    }

    public void Close()
    {
        status = CLOSE;
        CloseView.Open();
        OpenView.Close();
        FinishModalView.Close();
        Render();
    }

    /// <summary>
    /// Relies on a known status, which Render has checked. Setting FINISH first keeps the Render at
    /// the end from coming back here. The result modal is for ranked players, but the player is
    /// read from the server for everyone, so that a credited prize shows up in the coins.
    /// </summary>
    public void Finish()
    {
        status = FINISH;
        CloseView.Close();
        OpenView.Close();
        PrizeModalView.Close();
        if (tournamentStatus!.IsUserJoined(UserId))
            FinishModalView.Open();
        MyTimer.Defer(() => GameHost.Current.Guard("Reading the player after a tournament", Session.SyncServerSessionPlayer));
        Render();
    }

    public bool IsOpen() => status == OPEN;

    public bool IsClosed() => status == CLOSE;

    public void ClearTimers() => MyTimer.clearInterval(tournamentTimer);

    protected override void OnFixedStep()
    {
        if (!ListsVenue)
            return;
        // Renders on every fifteenth step. After 1499 would come 1500, also a multiple of 15, so
        // going back to 15 keeps the rhythm and the counter small.
        renderStep = renderStep >= 1499 ? 15 : renderStep + 1;
        if (renderStep % 15 == 0)
            Render();
    }

    /// <summary>
    /// Stores the status here before passing it on, and hands the same object to all four views so
    /// that they agree on the ranking and the phase.
    /// </summary>
    private void Take(SlotsTournamentStatus received)
    {
        tournamentRetry = 0;
        tournamentStatus = received;
        CloseView.UpdateTournamentStatus(received);
        OpenView.UpdateTournamentStatus(received);
        PrizeModalView.UpdateTournamentStatus(received);
        FinishModalView.UpdateTournamentStatus(received);
    }
}

/// <summary>A tab or panel that slides in from the screen's edge, counting down from the first message of its tournament.</summary>
internal abstract class SlotsTournamentSlidingView : View
{
    public SlotsTournamentStatus? tournamentStatus;
    /// <summary>
    /// Stays the first message of a tournament until the id changes. Later messages have slightly
    /// different arrival times, and counting from them would make the shown seconds jump.
    /// </summary>
    public SlotsTournamentStatus? tournamentStatusTimeReference;
    public float initialX;
    public float finalX;

    [Inject] public ISession Session { get; set; } = null!;

    protected string UserId => Session.HasSession() ? Session.Player.UserId : "";

    /// <summary>Minutes and seconds, each of two digits at least.</summary>
    public static string Countdown(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", seconds / 60, seconds % 60);

    public virtual void UpdateTournamentStatus(SlotsTournamentStatus status)
    {
        tournamentStatus = status;
        if (tournamentStatusTimeReference is null || tournamentStatusTimeReference.id != status.id)
            tournamentStatusTimeReference = status;
        Render();
    }

    public abstract void Render();

    /// <summary>
    /// Takes the X given by the layout as the open position and a point one width to the right as
    /// the closed one: for the panel, 300 wide, that is 300 further right. Until this has run both
    /// are 0, and a slide would aim there. Without an element the two are equal.
    /// </summary>
    protected void TakePlaces() => MyTimer.setTimeout(() =>
    {
        initialX = SceneObject.X;
        finalX = initialX + (SceneObject.Get<Element>()?.Width ?? 0);
        Placed();
    }, 20, persistent: false);

    protected virtual void Placed() { }
}

/// <summary>The tab: the phase of the tournament, its countdowns and the player's place.</summary>
internal sealed class SlotsTournamentCloseView : SlotsTournamentSlidingView
{
    public SceneObject Waiting = null!;
    public SceneObject PreRunning = null!;
    public SceneObject NoJoined = null!;
    public SceneObject Joined = null!;
    public SceneObject PreFinished = null!;
    public SceneObject Finished = null!;
    public Label WaitTimeLabel = null!;
    public Label TimeToFinishLabel = null!;
    public Label MyPositionLabel = null!;
    public Widget BgRunning = null!;
    public Widget BgLocked = null!;

    public void Init() => TakePlaces();

    /// <summary>
    /// Switches all phases off, then exactly one on, or hides the tab when no status is known. The
    /// phase is judged by the latest status, since that carries the server's word, while the
    /// countdowns use the first message.
    /// </summary>
    public override void Render()
    {
        foreach (var phase in new[] { Waiting, PreRunning, NoJoined, Joined, PreFinished, Finished })
            phase.Active = false;
        if (tournamentStatus is not { } status || tournamentStatusTimeReference is not { } reference)
        {
            SceneObject.Active = false;
            return;
        }

        SceneObject.Active = true;
        BgLocked.SceneObject.Active = true;
        BgRunning.SceneObject.Active = false;
        // The order decides. With a wait of 60 seconds, a status still WAITING shows Waiting until
        // second 60, PreRunning from 60 to 64, and from 65 on one of the later phases. NoJoined
        // comes before those, so a player who is not ranked keeps seeing it after the end.
        var shown = status.SecondsToStart() > 0 ? Waiting
            : status.IsTournamentPreRunning() ? PreRunning
            : !status.IsUserJoined(UserId) ? NoJoined
            : status.IsTournamentRunning() ? Joined
            : status.IsTournamentPreFinished() ? PreFinished
            : Finished;
        if (shown == Joined)
        {
            BgLocked.SceneObject.Active = false;
            BgRunning.SceneObject.Active = true;
        }

        shown.Active = true;
        WaitTimeLabel.Text = Countdown(reference.SecondsToStart());
        TimeToFinishLabel.Text = Countdown(reference.SecondsToEndTournament());
        MyPositionLabel.Text = Trans.Slots.pos + " " + status.UserPosition(UserId).ToString(CultureInfo.InvariantCulture);
    }

    public void Open()
    {
        Tween.MoveX(SceneObject, initialX, 0.3f).Eased(Ease.InCirc);
        Tween.Fade(SceneObject, 1, 0.3f);
    }

    /// <summary>
    /// Slides and fades the tab but leaves its object active, as Render would switch it on again at
    /// the next step anyway.
    /// </summary>
    public void Close()
    {
        Tween.MoveX(SceneObject, finalX, 0.3f).Eased(Ease.InCirc);
        Tween.Fade(SceneObject, 0, 0.3f);
    }
}

/// <summary>The open panel: the pot, the time left, the players, and the top three with the player's neighbourhood.</summary>
internal sealed class SlotsTournamentOpenView : SlotsTournamentSlidingView
{
    public Label PotLabel = null!;
    public Label TimerLabel = null!;
    public Label UsersLabel = null!;
    public List<SlotsTournamentOpenUserView> Users = [];
    public SlotsTournamentPrizeModalView PrizeModalView = null!;
    public SceneObject InfoModalWidget = null!;

    public void Init()
    {
        InfoModalWidget.Active = false;
        TakePlaces();
    }

    public override void UpdateTournamentStatus(SlotsTournamentStatus status)
    {
        base.UpdateTournamentStatus(status);
        // The rows are bound after the present call has ended; by then the view may have been
        // destroyed, hence the check.
        MyTimer.Defer(() =>
        {
            if (!IsDestroyed)
                RenderUserList(status);
        });
    }

    public override void Render()
    {
        PotLabel.Text = TimerLabel.Text = UsersLabel.Text = "";
        if (tournamentStatus is not { } status)
            return;
        // The pot is the sum of all prizes in the status, not a figure sent by itself.
        PotLabel.Text = MyUtils.NumberToPoints(status.userPrizes.Sum(prize => prize.prize));
        UsersLabel.Text = status.ranking.Count.ToString(CultureInfo.InvariantCulture);
        TimerLabel.Text = Countdown((tournamentStatusTimeReference ?? status).SecondsToEndTournament());
    }

    /// <summary>
    /// Rows 0 to 2 hold the top three, the other rows a stretch around the player.
    /// </summary>
    public void RenderUserList(SlotsTournamentStatus? status)
    {
        if (status is null)
        {
            Users.ForEach(row => row.ClearUserTournament());
            return;
        }

        var ranking = status.ranking;
        var me = ranking.FindIndex(row => row.userId == UserId);
        // Keeps one neighbour on either side, or two above for the last in the ranking. Of ten
        // players, index 6 gives start 5 and shows 5, 6, 7; index 9 gives start 7 and shows 7, 8,
        // 9. The floor of 3 avoids repeating the top three, and also covers a player who is not
        // ranked (-1), who sees the next places after them.
        var start = Math.Max(3, me == ranking.Count - 1 && me >= 0 ? me - 2 : me - 1);
        for (var i = 0; i < Users.Count; i++)
        {
            var index = i < 3 ? i : start + (i - 3);
            if (index < ranking.Count)
                Users[i].BindUserTournament(status, ranking[index]);
            else
                Users[i].ClearUserTournament();
        }
    }

    public void Open()
    {
        SceneObject.Active = true;
        Tween.MoveX(SceneObject, initialX, 0.3f).Eased(Ease.InCirc);
    }

    /// <summary>
    /// Unlike the tab, the panel is switched off once it is out of sight; Open must therefore
    /// activate it before sliding.
    /// </summary>
    public void Close() => Tween.MoveX(SceneObject, finalX, 0.3f).Eased(Ease.InCirc).OnComplete(() => SceneObject.Active = false);

    public void OpenPrizes() => PrizeModalView.Open();

    public void OpenInfo() => InfoModalWidget.Active = true;

    public void CloseInfo() => InfoModalWidget.Active = false;

    /// <summary>
    /// The panel starts out closed: it is put at the closed position at once, and Close then has no
    /// distance left and serves to switch it off at its end.
    /// </summary>
    protected override void Placed()
    {
        SceneObject.X = finalX;
        Close();
    }
}

/// <summary>A row of a ranking: who, where and with how many points, in the colours of the player's place.</summary>
internal abstract class SlotsTournamentRowView : View
{
    public static readonly Color Me = Color.Bytes(244, 116, 30);
    /// <summary>
    /// Indexed by place minus 1, so the callers check for places 1 to 3 first.
    /// </summary>
    public static readonly Color[] PositionColors = [Color.Bytes(126, 73, 4), Color.Bytes(63, 63, 63), Color.Bytes(113, 51, 5)];

    public AvatarDisplayView Avatar = null!;
    public Label Username = null!;
    public Label Points = null!;
    public Label Position = null!;
    public Label? Prize;
    public Sprite Medal = null!;
    public Widget Bg = null!;

    public TournamentUserRanking? UserRanking;
    public SlotsTournamentStatus? TournamentStatus;
    public IPlayer? player;
    public Color originFontColor;

    [Inject] public ISession Session { get; set; } = null!;

    [Inject] public IPlayerInfoProvider PlayerInfoProvider { get; set; } = null!;

    public static string MedalOf(int position) => position switch
    {
        1 => "tournament-medal-1-gold",
        2 => "tournament-medal-2-silver",
        3 => "tournament-medal-3-bronze",
        _ => "",
    };

    /// <summary>
    /// Keeps the layout's text colour before any Render changes it; rows of other players get it
    /// back.
    /// </summary>
    public virtual void Init() => originFontColor = Points.Color;

    public void ClearUserTournament()
    {
        UserRanking = null;
        TournamentStatus = null;
        Render();
    }

    public abstract void Render();

    public void Show() => SceneObject.Active = true;

    public void Hide() => SceneObject.Active = false;

    /// <summary>
    /// Also compares the player's id with the ranking's, so an answer that arrives late for the
    /// row's former player is not drawn beside another's points.
    /// </summary>
    protected bool IsBound => UserRanking is { } ranking && player is { } known && known.UserId == ranking.userId && TournamentStatus is not null;

    /// <summary>
    /// Forgets the old player before asking, which leaves the row unbound until the answer comes.
    /// An empty answer, or one that arrives after the row was destroyed, ends without drawing.
    /// </summary>
    protected void Ask(TournamentUserRanking ranking)
    {
        player = null;
        PlayerInfoProvider.RequestPlayerInfoList([ranking.userId], players =>
        {
            if (IsDestroyed || players.Count == 0)
                return;
            player = players[0];
            Render();
        });
    }

    /// <summary>
    /// Needs IsBound to hold, as it reads all three parts without checks. Returns the place from 1,
    /// which the callers use to choose medal and colours.
    /// </summary>
    protected int WriteCommon()
    {
        var position = TournamentStatus!.UserPosition(UserRanking!.userId);
        Avatar.BindAvatar(player!.Avatar);
        Username.Text = player.Username;
        Points.Text = MyUtils.NumberToPoints(UserRanking.points);
        Position.Text = position.ToString(CultureInfo.InvariantCulture);
        return position;
    }

    protected string PrizeText() =>
        TournamentStatus!.UserPrize(UserRanking!.userId) is { } prize ? MyUtils.NumberToPoints(prize.prize) : "";
}

/// <summary>One row of the open panel's ranking.</summary>
internal sealed class SlotsTournamentOpenUserView : SlotsTournamentRowView
{
    public Sprite? PrizeIcon;

    /// <summary>
    /// Backgrounds for other players in places 1 to 3, by place minus 1; the player's own row takes
    /// Me instead.
    /// </summary>
    private static readonly Color[] OthersBg = [Color.Bytes(254, 232, 132), Color.Bytes(216, 219, 221), Color.Bytes(254, 196, 137)];

    public void BindUserTournament(SlotsTournamentStatus status, TournamentUserRanking ranking)
    {
        (TournamentStatus, UserRanking) = (status, ranking);
        // A status that leaves the same player in this row redraws it at once, with new points and
        // no new request.
        if (player?.UserId == ranking.userId)
            Render();
        else
            Ask(ranking);
    }

    public override void Render()
    {
        if (!IsBound)
        {
            Hide();
            return;
        }

        var position = WriteCommon();
        Medal.SpriteName = MedalOf(position);
        Medal.SceneObject.Active = position is >= 1 and <= 3;
        var podium = position is >= 1 and <= 3;
        // The player's own row turns to Me with white text, but on the podium the place number
        // keeps its colour. Both branches set all four colours, because the row may have held
        // another player before.
        if (Session.Player?.IsMe(player) == true)
        {
            Bg.Color = Me;
            Position.Color = podium ? PositionColors[position - 1] : Color.White;
            Points.Color = Username.Color = Color.White;
        }
        else
        {
            Bg.Color = podium ? OthersBg[position - 1] : Color.White;
            Position.Color = podium ? PositionColors[position - 1] : originFontColor;
            Points.Color = Username.Color = originFontColor;
        }

        var prize = PrizeText();
        Prize?.Text = prize;
        // PrizeText is empty without a prize, and the coin then goes with it.
        PrizeIcon?.SceneObject.Active = prize.Length > 0;
        Show();
    }
}

internal sealed class SlotsTournamentMediator : Mediator<SlotsTournamentView>
{
    protected override void OnRegister()
    {
        View.Init();
        Listen<SlotsTournamentStatus>(SlotsVenueEvents.TOURNAMENT_STATUS_UPDATED, View.UpdateTournamentStatus);
        Listen<SlotsTournamentStatus>(SlotsVenueEvents.TOURNAMENT_FINISHED, View.UpdateTournamentFinished);
    }

    /// <summary>
    /// Ends the polling together with the view; the interval would otherwise go on calling it.
    /// </summary>
    protected override void OnRemove() => View.ClearTimers();
}

internal sealed class SlotsTournamentCloseMediator : Mediator<SlotsTournamentCloseView>
{
    protected override void OnRegister() => View.Init();
}

internal sealed class SlotsTournamentOpenMediator : Mediator<SlotsTournamentOpenView>
{
    protected override void OnRegister() => View.Init();
}

internal sealed class SlotsTournamentOpenUserMediator : Mediator<SlotsTournamentOpenUserView>
{
    /// <summary>
    /// Init must come before the row's first drawing, which may turn the Points label white, the
    /// very colour Init keeps as the normal one.
    /// </summary>
    protected override void OnRegister() => View.Init();
}
