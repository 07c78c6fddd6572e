namespace Drovan.Client.Matchmaking;

/// <summary>Asks to be paired a second after the waiting room opens, unless the player has left by then.</summary>
internal sealed class EnterLimboCommand(IGameServerMediator gameServerMediator, ILimboSession limboSession) : RawCommand
{
    public const int DELAY_MILLIS = 1000;

    protected override void Run()
    {
        var timerId = MyTimer.setTimeout(() => gameServerMediator.EnterLimbo(limboSession.LoadConfiguration()), DELAY_MILLIS, persistent: false);

        // The scene lingers while the curtain closes: a player who has just left must not be queued in that moment.
        var dispatcher = Dispatcher;
        void Cancel()
        {
            MyTimer.clearTimeout(timerId);
            dispatcher.RemoveListener(CoreEvents.PRE_EXIT_SCENE, Cancel);
        }
        dispatcher.AddListener(CoreEvents.PRE_EXIT_SCENE, Cancel);
    }
}

/// <summary>Leaves the queue. The home button that raised the event changes the scene.</summary>
internal sealed class ExitLimboCommand(IGameServerMediator gameServerMediator, IAnalyticsManager analyticsManager) : RawCommand
{
    protected override void Run()
    {
        gameServerMediator.ExitLimbo();
        analyticsManager.SendEvent(AnalyticsEvents.USER_EXIT_LIMBO);
    }
}
