namespace Drovan.Client.Match;

/// <summary>
/// A state of the match that waits for the buffer's next action. Meanwhile it runs the turn clock, and moves for a seat that nobody plays.
/// </summary>
internal abstract class ActionCommand : Command
{
    public const int SIMULATION_CPU_DELAY = 1000;
    public const int TURN_TIME_STEP_MILLIS = 10;

    private const int SimulationCheckMillis = 20;

    /// <summary>A seat played elsewhere is shown this much more time, for the way its move has to travel.</summary>
    private const double RemoteMargin = 0.2;

    private int timeoutId;
    private int turnTimeId;
    private int npcTimeId;
    private int requestId;
    private bool hasTimeoutAchieved;
    private bool isAsyncActionResponse;
    private bool hasEnded;

    [Inject] public IActionProvider actionProvider { get; set; } = null!;
    [Inject] public ITurnManager turnManager { get; set; } = null!;
    [Inject] public IStateChanger stateChanger { get; set; } = null!;
    [Inject] public ITurnTimeManager turnTimeManager { get; set; } = null!;
    [Inject] public IMatchManager matchManager { get; set; } = null!;
    [Inject] public IMatchFinisher matchFinisher { get; set; } = null!;
    [Inject] public ISession session { get; set; } = null!;
    [Inject] public IFXManager fxManager { get; set; } = null!;
    [Inject] public IGameServerMediator serverMediator { get; set; } = null!;

    protected bool IsOnline => matchManager.Match.IsOnline();

    protected bool IsHumanTurn => turnManager.GetTurnPlayer()?.IsHuman() ?? false;

    private bool IsWaiting => !hasEnded && !matchFinisher.IsOver;

    protected sealed override void Execute()
    {
        // A piece can land after the finish, or after the player has left.
        if (matchFinisher.IsOver)
            return;

        var seat = turnManager.GetTurnPlayer();
        stateChanger.ChangeState(Event.Name);
        turnTimeManager.StartTurn(seat is null ? 0 : TurnTimeToShow());
        Retain();
        if (IsOnline && session.Player.IsMe(seat) && actionProvider.CountPendingActions() == 0)
            fxManager.Play(FXConst.YOUR_TURN, 0.3f, unique: true);

        Run();
        Listen();
        if (turnManager.HasToSimulateAction())
            npcTimeId = After(SimulationCheckMillis, seat!.IsNpc() ? SimulateNpcAction : SimulateAfterDelay);
        requestId = After(0, actionProvider.RequestNextAction);
        turnTimeId = MyTimer.setInterval(turnTimeManager.TimeStepMillis, TURN_TIME_STEP_MILLIS, persistent: false);
    }

    protected abstract void Run();

    /// <summary>In milliseconds; 0 for a state without a clock.</summary>
    protected abstract int TurnTime();

    protected abstract void OnActionReponse(IAction action);

    /// <summary>Makes the move of a bot of the server.</summary>
    protected abstract void SimulateNpcAction();

    /// <summary>Makes the move of a computer seat or of a disconnected player.</summary>
    protected abstract void SimulateAction();

    /// <summary>Must produce the action of the local seat whose time has run out.</summary>
    protected abstract void TimeoutAction();

    /// <summary>Whether running out of time here counts as being away.</summary>
    protected abstract bool IsTimeoutAwareAction();

    /// <summary>A timer whose step is dropped if this state has ended by then.</summary>
    protected int After(int millis, Action step) => MyTimer.setTimeout(
        () =>
        {
            if (IsWaiting)
                step();
        },
        millis,
        persistent: false);

    /// <summary>Ends the state.</summary>
    protected void StopTurnTimer()
    {
        hasEnded = true;
        actionProvider.dispatcher.RemoveListener<IAction>(ActionEvents.RESPONSE_ACTION, OnAction);
        Dispatcher.RemoveListener(GameFlowEvents.GAME_TURN_TIME_OUT, OnTimeOut);
        Dispatcher.RemoveListener(CoreEvents.ON_USER_DISCONNECT_ROOM, OnUserDisconnected);
        Dispatcher.RemoveListener(CoreEvents.PRE_EXIT_SCENE, StopTurnTimer);
        Dispatcher.RemoveListener(GameFlowEvents.GAME_COMUNICATE_FINISH_MATCH, StopTurnTimer);
        foreach (var timer in (ReadOnlySpan<int>)[timeoutId, npcTimeId, requestId, turnTimeId])
            MyTimer.clearTimeout(timer);
        fxManager.Stop(FXConst.TIME_RUNNING_OUT);
        Release();
    }

    /// <summary>Keeps the state alive after its action, until something else ends it.</summary>
    protected void ResumeTurnTimer() => isAsyncActionResponse = true;

    private int TurnTimeToShow() => !IsOnline || IsHumanTurn ? TurnTime() : TurnTime() + (int)(TurnTime() * RemoteMargin);

    private void Listen()
    {
        actionProvider.dispatcher.AddListener<IAction>(ActionEvents.RESPONSE_ACTION, OnAction);
        Dispatcher.AddListener(GameFlowEvents.GAME_TURN_TIME_OUT, OnTimeOut);
        Dispatcher.AddListener(CoreEvents.ON_USER_DISCONNECT_ROOM, OnUserDisconnected);
        Dispatcher.AddListener(CoreEvents.PRE_EXIT_SCENE, StopTurnTimer);
        Dispatcher.AddListener(GameFlowEvents.GAME_COMUNICATE_FINISH_MATCH, StopTurnTimer);
    }

    private void SimulateAfterDelay()
    {
        MyTimer.clearTimeout(timeoutId);
        timeoutId = After(SIMULATION_CPU_DELAY, () =>
        {
            // The player may be back by now.
            if (turnManager.HasToSimulateAction())
                SimulateAction();
        });
    }

    private void OnAction(IAction action)
    {
        try
        {
            if (IsOnline && IsHumanTurn && !hasTimeoutAchieved)
                turnTimeManager.ResetConsecutiveTimeout();
            OnActionReponse(action);
            if (!isAsyncActionResponse)
                StopTurnTimer();
        }
        catch (Exception error)
        {
            // This board can no longer be trusted; reconnecting brings the room's.
            GameHost.Current.Log.Error($"Action {action.Id} could not be applied", error);
            StopTurnTimer();
            serverMediator.Disconnect(new DisconnectionReason(DisconnectionTypes.ACTION_ERROR));
        }
    }

    private void OnTimeOut()
    {
        hasTimeoutAchieved = true;
        if (turnManager.GetTurnPlayer() is not { } seat || !(seat.IsHuman() || seat.IsCpu()))
            return;

        if (IsOnline && IsTimeoutAwareAction())
            turnTimeManager.IncreaseConsecutiveTimeout();
        fxManager.Stop(FXConst.TIME_RUNNING_OUT);
        fxManager.Play(FXConst.TIME_UP, 0.2f, unique: true);
        TimeoutAction();
        if (turnTimeManager.CountConsecutiveTimeout() == 1)
            Dispatcher.Dispatch(GameFlowEvents.GAME_PLAYER_INACTIVITY);
    }

    private void OnUserDisconnected()
    {
        MyTimer.clearTimeout(timeoutId);
        timeoutId = After(0, () =>
        {
            if (turnManager.HasToSimulateAction() && !actionProvider.IsBufferEmpty())
                SimulateAfterDelay();
        });
    }
}
