namespace Drovan.Client.Match;

/// <summary>
/// The first screen after a match: the outcome on a ribbon, each seat with its place, and the player's points and coins counting up.
/// Offline it stays with its own buttons; online it moves on by itself to the level-up banner or the result panel.
/// </summary>
internal sealed class MatchSummaryView : View
{
    public const string RESOURCES_NAME = "Game/Match Summary Panel";
    public const float PLAYER_POS_X = 275;
    public const float PLAYER_POS_Y_1 = -5;
    public const float PLAYER_POS_Y_2 = -265;

    public const int EARNED_DELAY_MILLIS = 2000;
    public const int COIN_SHOWER_DELAY_MILLIS = 1500;
    public const int COIN_SHOWER_END_MILLIS = 5500;
    public const int RESULT_INFO_DELAY_MILLIS = 8000;
    public const int FADE_MILLIS = 300;
    public const float COLLECTING_CHIPS_VOLUME = 0.2f;

    private const float RaysHalfTurn = 179.99f;
    private const float RaysHalfTurnSeconds = 4;

    public PlayerSummaryView player1 = null!;
    public PlayerSummaryView player2 = null!;
    public PlayerSummaryView player3 = null!;
    public PlayerSummaryView player4 = null!;
    public SceneObject coinsLabel = null!;
    public Label coinsAmountLabel = null!;
    public MatchSummaryRibbonView ribbon = null!;
    public TopBarMatchSummaryView topBar = null!;
    public SceneObject rays = null!;
    public SceneObject particles = null!;
    public SceneObject particlesConfetti = null!;
    public SceneObject offlineButtons = null!;
    public SceneObject colliderProtector = null!;
    public SceneObject summaryLayer = null!;
    public LevelUpSummaryView levelUpLayer = null!;

    private IMatchFinishInfo matchFinishInfo = null!;
    private IMatch match = null!;
    private IMatchResult matchResult = null!;
    private ICoin coinEarned = new Coin(0);
    private IScore scoreEarned = new Score("", 0);
    private IScore scoreBefore = new Score("", 0);

    [Inject] public ISession session { get; set; } = null!;

    [Inject] public IPanelLoader panelLoader { get; set; } = null!;

    [Inject] public ISceneController sceneController { get; set; } = null!;

    [Inject] public IFXManager fxManager { get; set; } = null!;

    [Inject] public DailyPointsFlag dailyPointsFlag { get; set; } = null!;

    [Inject] public ILevelCalculator levelCalculator { get; set; } = null!;

    public void SetUp(IMatchFinishInfo matchFinishInfo)
    {
        this.matchFinishInfo = matchFinishInfo;
        levelUpLayer.SetUp(matchFinishInfo);
    }

    public void Init()
    {
        var earnings = new FinishMatchCalculator().Calculate(matchFinishInfo);
        var player = session.Player;
        coinEarned = earnings.GetCoinsEarned(player);
        scoreEarned = new Score("", dailyPointsFlag.HasDailyPointsReached() ? 0 : earnings.GetScoreEarned(player));

        // The finish has already added what was earned.
        scoreBefore = new Score(player.Score.ZoneAlias, player.Score.Amount - scoreEarned.Amount);

        topBar.Init(scoreEarned.Amount, coinEarned.Amount);
        panelLoader.DisableBackButton();
        offlineButtons.Active = false;
        StartAnimation();
    }

    public void StartAnimation()
    {
        match = matchFinishInfo.Match;
        matchResult = matchFinishInfo.MatchResult;

        ribbon.Render(matchFinishInfo);
        particlesConfetti.Active = match.IsOnline() && matchResult.HasPlayerWon(session.Player) && !matchResult.IsDraw();

        BindSeats();
        AnimateEarnings();
        TurnRays(RaysHalfTurn);
        fxManager.Play(SoundOfOutcome(), 1);

        if (match.IsOffline())
        {
            offlineButtons.Active = true;
            colliderProtector.Active = false;
            return;
        }
        After(RESULT_INFO_DELAY_MILLIS, ShowResultInfo);
    }

    public bool HasLevelUp() => levelCalculator.CalculateLevel(session.Player.Score) > levelCalculator.CalculateLevel(scoreBefore);

    public void ShowResultInfo()
    {
        if (!HasLevelUp())
        {
            OpenResultPanel(panelLoader, matchFinishInfo, summaryLayer);
            return;
        }
        summaryLayer.TweenAlpha(0, FADE_MILLIS / 1000f);
        After(FADE_MILLIS, () =>
        {
            summaryLayer.Active = false;
            levelUpLayer.Show();
        });
    }

    /// <summary>Offline: a new match is set up from the start.</summary>
    public void PlayAgain() => sceneController.GoToCustomMatchOffline();

    /// <summary>Offline: back to the lobby.</summary>
    public void GoToHome() => sceneController.GoToHome();

    public PlayerSummaryView GetPlayerSummaryView(int index) => index switch
    {
        0 => player1,
        1 => player2,
        2 => player3,
        _ => player4,
    };

    /// <summary>
    /// The last screen of an online match, over the summary, which the result panel then leaves out of the stack. What the summary
    /// showed in its middle fades away, so that on a narrow screen, where the panel sits lower, none of it shows above the panel;
    /// only the top bar stays.
    /// </summary>
    public static void OpenResultPanel(IPanelLoader panelLoader, IMatchFinishInfo matchFinishInfo, SceneObject shownBehind)
    {
        panelLoader.GoAndBlockMe<MatchSummaryResultView>(new BouncePanelLoaderModel(MatchSummaryResultView.RESOURCES_NAME))
            .matchFinishInfo = matchFinishInfo;
        shownBehind.TweenAlpha(0, FADE_MILLIS / 1000f);
        MyTimer.setTimeout(() =>
        {
            if (!shownBehind.IsDestroyed)
                shownBehind.Active = false;
        }, FADE_MILLIS, persistent: false);
    }

    private void BindSeats()
    {
        player3.Hide();
        player4.Hide();
        var seats = SeatPlacement.InOrder(matchResult).ToList();
        foreach (var (index, seat) in seats.Index())
            GetPlayerSummaryView(index).BindPlayer(seat, matchResult);

        var places = SeatPlacement.Summary(matchResult, match.Players.Count, PLAYER_POS_X, PLAYER_POS_Y_1, PLAYER_POS_Y_2);
        foreach (var (index, place) in places.Index())
        {
            if (place is { } position)
                GetPlayerSummaryView(index).SceneObject.Position = position;
        }
    }

    private void AnimateEarnings()
    {
        if (match.IsOnline())
            After(EARNED_DELAY_MILLIS, topBar.RenderEarned);

        coinsLabel.Active = match.IsOnline() && coinEarned.Amount > 0;
        if (!coinsLabel.Active)
            return;
        coinsAmountLabel.Text = $"+{MyUtils.NumberToPoints(coinEarned.Amount)}";
        After(COIN_SHOWER_DELAY_MILLIS, () =>
        {
            particles.Active = true;
            fxManager.Play(FXConst.COLLECTING_CHIPS, COLLECTING_CHIPS_VOLUME);
        });
        After(COIN_SHOWER_END_MILLIS, () => particles.Active = false);
    }

    private string SoundOfOutcome()
    {
        if (match.IsOffline())
            return FXConst.MATCH_WIN;
        return !matchResult.IsDraw() && matchResult.HasPlayerWon(session.Player) ? FXConst.MATCH_WIN : FXConst.MATCH_LOSE_TIE;
    }

    /// <summary>Half a turn one way from the start, then the other half from the far side, and again.</summary>
    private void TurnRays(float towards)
    {
        if (IsDestroyed)
            return;
        Tween.Rotate(rays, towards, RaysHalfTurnSeconds).OnComplete(() =>
        {
            if (towards > 0)
                rays.Rotation = -RaysHalfTurn;
            TurnRays(towards > 0 ? 0 : RaysHalfTurn);
        });
    }

    private void After(int millis, Action step) => MyTimer.setTimeout(() =>
    {
        if (!IsDestroyed)
            step();
    }, millis, persistent: false);
}

/// <summary>The summary starts once its opener has handed it the finished match, which follows the opening at once.</summary>
internal sealed class MatchSummaryMediator : Mediator<MatchSummaryView>
{
    protected override void OnRegister() => MyTimer.Defer(() =>
    {
        if (!View.IsDestroyed)
            View.Init();
    });
}
