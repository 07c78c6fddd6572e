/*
 * Runs the in-match options: a button dispatches the toggle event, and the layer's mediator
 * answers it by sliding the layer in or out. Init takes over the buttons' click handlers and keeps
 * the earlier ones, most of which are still called from the layer's own. Draw offers pass through
 * checks of turn and count, then a confirmation, before they reach the draw manager; events switch
 * the draw button between offering and withdrawing. The inactivity panel at the end works apart
 * from the layer, through events of its own.
 */
namespace Drovan.Client.Match;

/// <summary>The button that opens and closes the options layer.</summary>
internal sealed class OptionsGameButtonView : View
{
    [Inject] public IEventDispatcher dispatcher { get; set; } = null!;

    public void ToogleGameOptions() => dispatcher.Dispatch(GameBaseEvents.TOOGLE_OPTIONS_GAME_LAYER);
}

/// <summary>
/// The layer that slides down from the top of the match: offering a draw, leaving, and closing it again. While an offer of this
/// player's is open its draw button withdraws it. On development servers it also ends the match at once as a win or a loss.
/// </summary>
internal sealed class OptionsGameLayerView : View
{
    public const int MAX_DRAW_PROPOSALS = 5;
    public const string WIN_BUTTON_NAME = "dev_45_win_Button";
    public const string LOSE_BUTTON_NAME = "dev_45_lose_Button";

    /// <summary>
    /// Y grows upwards here, so the hidden place, 135 units higher, lies above the shown one.
    /// </summary>
    public const float SHOWN_Y = 317;
    public const float HIDDEN_Y = 452;

    private const float SlideSeconds = 0.25f;
    private const int RequestDrawPauseMillis = 20_000;

    public Button closeButton = null!;
    public Button drawButton = null!;
    public Button infoButton = null!;
    public Button settingsButton = null!;
    public Button leaveButton = null!;
    /// <summary>
    /// Null until HideDevButtons finds the button by name, and still null if the layout has none.
    /// </summary>
    public Button? winButton;
    public Button? loseButton;
    public Label cancelDraw = null!;

    /// <summary>The draw button's own caption, which the cancel caption takes the place of.</summary>
    public Label proposeDraw = null!;

    public Table grid = null!;

    /// <summary>
    /// The click handlers that the buttons had before Init replaced them.
    /// </summary>
    private Action? closeOptionsCallback;
    private Action? ProposeDrawCallback;
    private Action? SeeInfoCallback;
    private Action? SeeSettingsCallback;
    private Action? LeaveMatchCallback;

    [Inject] public IEventDispatcher dispatcher { get; set; } = null!;
    [Inject] public IMatchFinisher matchFinisher { get; set; } = null!;
    [Inject] public IMatchManager matchManager { get; set; } = null!;
    [Inject] public INotificationPanelLauncher notificationLauncher { get; set; } = null!;
    [Inject] public IDrawManager drawManager { get; set; } = null!;
    [Inject] public IPanelLoader panelLoader { get; set; } = null!;
    [Inject] public ITurnManager turnManager { get; set; } = null!;
    [Inject] public IServerConfig serverConfig { get; set; } = null!;
    [Inject] public ISession session { get; set; } = null!;

    public int drawProposalsCount { get; private set; }

    /// <summary>
    /// Decides what the draw button does: true makes an offer, false withdraws the open one. The
    /// caption changes along with it.
    /// </summary>
    public bool isRequestDrawActive { get; private set; } = true;

    public bool isEnableRequestDraw { get; private set; } = true;

    /// <summary>The scene's handler of the leave button; kept, but leaving always asks first.</summary>
    public Action? SceneLeaveHandler => LeaveMatchCallback;

    /// <summary>
    /// Call it once only: a second call would store the layer's own handlers as the earlier ones,
    /// and CloseOptions would then invoke itself without end.
    /// </summary>
    public void Init()
    {
        ActivateDrawButton();
        infoButton.SceneObject.Active = false;
        settingsButton.SceneObject.Active = false;
        HideDevButtons();
        // A draw is offered only in online matches.
        if (!matchManager.Match.IsOnline())
            drawButton.SceneObject.Active = false;

        (closeOptionsCallback, closeButton.Click) = (closeButton.Click, CloseOptions);
        (ProposeDrawCallback, drawButton.Click) = (drawButton.Click, ProposeDraw);
        (SeeInfoCallback, infoButton.Click) = (infoButton.Click, SeeInfo);
        (SeeSettingsCallback, settingsButton.Click) = (settingsButton.Click, SeeSettings);
        (LeaveMatchCallback, leaveButton.Click) = (leaveButton.Click, LeaveMatch);

        SceneObject.Active = false;
        cancelDraw.SceneObject.Active = false;
        // The callback closes an open layer first; only with the layer closed does it ask about
        // leaving.
        panelLoader.SetCallback(() =>
        {
            if (IsActive())
                Hide();
            else
                LeaveMatch();
        });
    }

    public void Toogle()
    {
        if (IsActive())
            Hide();
        else
            Show();
    }

    public bool IsActive() => SceneObject.Active;

    public void Show()
    {
        SceneObject.Active = true;
        // Starts from the hidden place each time, so the slide covers the full distance.
        SceneObject.Y = HIDDEN_Y;
        Tween.MoveY(this, SHOWN_Y, SlideSeconds).Eased(Ease.OutQuad);
        if (isDevEnv())
            ShowDevButtons();
    }

    public void Hide()
    {
        HideDevButtons();
        // The object is switched off only when the slide ends, so IsActive stays true for that
        // quarter of a second.
        Tween.MoveY(this, HIDDEN_Y, SlideSeconds).Eased(Ease.InQuad).OnComplete(() => SceneObject.Active = false);
    }

    public void ShowDevButtons()
    {
        if (!isDevEnv())
            return;
        winButton?.SceneObject.Active = true;
        loseButton?.SceneObject.Active = true;
    }

    public void HideDevButtons()
    {
        // Looks the button up only while it is unknown; a failed search is repeated on the next
        // call.
        winButton ??= SceneObject.FindNamed(WIN_BUTTON_NAME)?.Get<Button>();
        loseButton ??= SceneObject.FindNamed(LOSE_BUTTON_NAME)?.Get<Button>();
        winButton?.SceneObject.Active = false;
        loseButton?.SceneObject.Active = false;
    }

    /// <summary>Whether the server is one that the game is developed against; never the players' own.</summary>
    public bool isDevEnv() => ClientSettings.Current.IsDevelopmentServer;

    public void ActivateCancelDrawButton()
    {
        cancelDraw.SceneObject.Active = true;
        proposeDraw.SceneObject.Active = false;
        isRequestDrawActive = false;
    }

    public void ActivateDrawButton()
    {
        cancelDraw.SceneObject.Active = false;
        proposeDraw.SceneObject.Active = true;
        isRequestDrawActive = true;
    }

    public void EnableRequestDraw() => isEnableRequestDraw = true;

    public void DisableRequestDraw() => isEnableRequestDraw = false;

    public void CloseOptions()
    {
        closeOptionsCallback?.Invoke();
        Hide();
    }

    public void ProposeDraw()
    {
        // The earlier handler runs on each press, even one that is refused below.
        ProposeDrawCallback?.Invoke();
        // Comes before the turn check, so an open offer can be withdrawn during the opponent's
        // turn, and withdrawing does not count as an offer.
        if (!isRequestDrawActive)
        {
            drawManager.RejectDraw();
            return;
        }
        if (!IsHumanTurn())
        {
            notificationLauncher.Toast(Trans.Game.turn_out_propose_draw);
            return;
        }

        // Five offers a match at most, however they are spaced.
        if (drawProposalsCount >= MAX_DRAW_PROPOSALS)
        {
            notificationLauncher.Toast(Trans.Game.max_draw_proposals_reached);
            return;
        }
        // Counted when the question opens, not when it is confirmed. The fifth press raises the
        // count from 4 to 5, and the sixth gets the toast.
        drawProposalsCount++;
        notificationLauncher.Confirm(Trans.Game.propose_draw, AcceptDrawProposal);
    }

    public void AcceptDrawProposal()
    {
        // Checked again because the turn may have passed, or the match ended, while the question
        // was open.
        if (!IsHumanTurn() || matchFinisher.IsOver)
        {
            notificationLauncher.Toast(Trans.Game.turn_out_propose_draw);
            return;
        }
        drawManager.ProposeDraw(matchManager.Match);
        DisableRequestDraw();
        // Offers are marked as enabled again after 20 seconds.
        MyTimer.setTimeout(EnableRequestDraw, RequestDrawPauseMillis, persistent: false);
    }

    public void SeeInfo() => SeeInfoCallback?.Invoke();

    public void SeeSettings() => SeeSettingsCallback?.Invoke();

    public void LeaveMatch()
    {
        // Only the wording depends on the kind of match; in both cases QuitMatch runs only once
        // the player confirms.
        var question = matchManager.Match.IsOffline() ? Trans.Notifications.AbandonOfflineMatch : Trans.Notifications.AbandonMatch;
        dispatcher.Dispatch(CoreEvents.NOTIFICATION_PANEL, NotificationPanelModel.CreateConfirm(question, QuitMatch));
        Hide();
    }

    public void QuitMatch() => matchFinisher.QuitMatch();

    public void ForceWinMatch() => ForceResult(meWins: true);

    public void ForceLoseMatch() => ForceResult(meWins: false);

    private void ForceResult(bool meWins)
    {
        // Checked here as well as on the buttons, so a call from elsewhere does nothing on other
        // servers.
        if (!isDevEnv())
            return;
        var seats = matchManager.Match.Players;
        // The test picks the winning seats. With meWins true it holds for this player's seat; with
        // false it holds for all the others, so in a match of four the other three win.
        matchFinisher.Finalize(MatchResult.Of(seats, seat => session.Player.IsMe(seat) == meWins));
    }

    /// <summary>
    /// False as well when no seat has the turn.
    /// </summary>
    private bool IsHumanTurn() => turnManager.GetTurnPlayer() is { } seat && seat.IsHuman();
}

internal sealed class OptionsGameLayerMediator : Mediator<OptionsGameLayerView>
{
    protected override void OnRegister()
    {
        // Runs before the listeners are added, so the first toggle finds the handlers in place and
        // the layer hidden.
        View.Init();
        Listen(GameBaseEvents.TOOGLE_OPTIONS_GAME_LAYER, View.Toogle);
        Listen(GameBaseEvents.PROPOSE_MATCH_DRAW, View.ActivateCancelDrawButton);
        // Accepting a draw also shows the cancel caption; the server's rejection response brings
        // the offer caption back.
        Listen(GameBaseEvents.ACCEPT_MATCH_DRAW, View.ActivateCancelDrawButton);
        Listen(new EventGenerator().GenerateExtensionEvent(ExtensionRequestTypes.DRAW_REJECT_RESPONSE), View.ActivateDrawButton);
    }
}

/// <summary>Asks a player whose turn ran out whether they are still there; their answer gives them the full turn time again.</summary>
internal sealed class InactivityPanelView : ContextEventView
{
    public void Show() => SceneObject.Active = true;

    public void Hide() => SceneObject.Active = false;

    public void ActiveAgain()
    {
        // Sent through the context dispatcher, since the panel is created by the match module and
        // not by the match scene.
        contextDispatcher.Dispatch(GameFlowEvents.GAME_PLAYER_ACTIVE_AGAIN);
        Hide();
    }
}

internal sealed class InactivityPanelMediator : Mediator<InactivityPanelView>
{
    protected override void OnRegister()
    {
        // The panel starts hidden and appears only when inactivity is reported.
        View.Hide();
        Listen(GameFlowEvents.GAME_PLAYER_INACTIVITY, View.Show);
        Listen(CoreEvents.EXIT_SCENE, View.Hide);
        // The question has no purpose once the match is over, so the panel closes unanswered and
        // the timeout count is not reset from here.
        Listen(GameFlowEvents.GAME_COMUNICATE_FINISH_MATCH, View.Hide);
    }
}

/// <summary>The player is back: the next turns have their full time.</summary>
internal sealed class PlayerActiveAgainCommand(ITurnTimeManager turnTimeManager) : RawCommand
{
    protected override void Run() => turnTimeManager.ResetConsecutiveTimeout();
}
