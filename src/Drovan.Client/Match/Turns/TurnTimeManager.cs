/*
 * Times a turn from its starting timestamp and reports through the dispatcher. After StartTurn,
 * TimeStepMillis has to be called repeatedly: while the clock is enabled, each call measures the
 * time since the start, announces a step and, at the limit, the time-out. The count of time-outs
 * is kept apart from the clock and carries over from turn to turn until it is reset.
 */
namespace Drovan.Client.Match;

internal interface ITurnTimeManager
{
    /// <summary>A time of 0 or less starts nothing.</summary>
    void StartTurn(int timeInMillis);

    void TimeStepMillis();

    float ElapsedRatio();

    void StopTurn();

    int CountConsecutiveTimeout();

    void IncreaseConsecutiveTimeout();

    void ResetConsecutiveTimeout();
}

/// <summary>Measures the turn on the clock, so that a late step catches up, and counts the turns that ran out in a row.</summary>
internal sealed class TurnTimeManager(IEventDispatcher dispatcher, GameHost host) : ITurnTimeManager
{
    /// <summary>
    /// Being -1 and not 0, it keeps ElapsedRatio from dividing by zero before the first turn.
    /// </summary>
    private int turnTime = -1;
    private int elapsedMillis;
    private int countConsecutiveTimeout;
    private bool enableTimer;
    private long turnStart;

    public void StartTurn(int timeInMillis)
    {
        if (timeInMillis > 0)
            (turnTime, elapsedMillis, enableTimer, turnStart) = (timeInMillis, 0, true, host.Clock.GetTimestamp());
    }

    public void TimeStepMillis()
    {
        if (!enableTimer)
            return;

        elapsedMillis = (int)Math.Min(turnTime, host.Clock.GetElapsedTime(turnStart).TotalMilliseconds);
        dispatcher.Dispatch(GameFlowEvents.GAME_TURN_TIME_STEP);
        if (elapsedMillis < turnTime)
            return;

        // Stops before the event goes out, so that a turn started by a listener is not switched
        // off again.
        StopTurn();
        dispatcher.Dispatch(GameFlowEvents.GAME_TURN_TIME_OUT);
    }

    public float ElapsedRatio() => Math.Min(1, (float)elapsedMillis / turnTime);

    public void StopTurn() => enableTimer = false;

    public int CountConsecutiveTimeout() => countConsecutiveTimeout;

    public void IncreaseConsecutiveTimeout() => countConsecutiveTimeout++;

    public void ResetConsecutiveTimeout() => countConsecutiveTimeout = 0;
}
