namespace Drovan.Client.Matchmaking;

/// <summary>The root of the waiting room; it creates the scene's context when it starts.</summary>
internal sealed class LimboRootView : ContextViewBase<LimboContext>;

/// <summary>The waiting room: it asks to be paired a second after it opens, and leaves the queue when the player goes home.</summary>
internal sealed class LimboContext : MVCSContextBase
{
    /// <summary>The mini slot opens here too, and it sends a player short of coins to the coin shop.</summary>
    protected override IEnumerable<IContextLoader> SetupLoaders() => [new MiniSlotsContextLoader(), new CoinPanelContextLoader()];

    protected override void MapMediators()
    {
        Mediators.Map<PlayerInfoView, PlayerInfoMediator>();
        Mediators.Map<AvatarDisplayView, AvatarDisplayMediator>();
        Mediators.Map<LimboPlayerContainerView, LimboPlayerContainerMediator>();
        Mediators.Map<LimboVenueView, LimboVenueMediator>();
        Mediators.Map<LimboGamesModeView, LimboGamesModeMediator>();
        Mediators.Map<LimboTipView, LimboTipMediator>();
        Mediators.Map<LimboView, LimboMediator>();
        Mediators.Map<LimboRandomPlayerView, LimboRandomPlayerMediator>();
        Mediators.Map<GameBackgroundView, GameBackgroundMediator>();
    }

    protected override void MapCommands()
    {
        Commands.Bind<EnterLimboCommand>(ContextEvent.START).Once();
        Commands.Bind<ExitLimboCommand>(CoreEvents.ON_GO_HOME).Once();
    }
}
