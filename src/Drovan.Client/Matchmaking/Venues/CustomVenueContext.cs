namespace Drovan.Client.Matchmaking;

/// <summary>The root of the venue choice scene; it holds the object under which panels open.</summary>
internal sealed class CustomVenueRootView : ContextViewBase<CustomVenueContext>
{
    public SceneObject panelLoaderObjectBase = null!;
}

/// <summary>The venue carousel, with the coin shop for a player who is short of the bet, and challenges.</summary>
internal sealed class CustomVenueContext : MVCSContextBase
{
    protected override IEnumerable<IContextLoader> SetupLoaders() => [new CoinPanelContextLoader(), new ChallengeContextLoader()];

    protected override void MapMediators()
    {
        Mediators.Map<VenueSelectorView, VenueSelectorMediator>();
        Mediators.Map<VenuesContainerView, VenuesContainerContainer>();
        Mediators.Map<GameBackgroundView, GameBackgroundMediator>();
    }

    protected override void MapCommands()
    {
        Commands.Bind<CustomVenueStartCommand>(ContextEvent.START).Once();
        Commands.Bind<SelectedVenueCommand>(CustomVenueEvents.ON_VENUE_SELECTED);
        Commands.Bind<SelectedPlayNowVenueCommand>(CustomVenueEvents.ON_PLAY_NOW_VENUE_SELECTED);
    }
}

/// <summary>Both carry the chosen <see cref="IVenue"/>.</summary>
internal static class CustomVenueEvents
{
    public const string ON_VENUE_SELECTED = "ON_VENUE_SELECTED";
    public const string ON_PLAY_NOW_VENUE_SELECTED = "ON_PLAY_NOW_VENUE_SELECTED";
}

internal sealed class CustomVenueStartCommand(IPanelLoader panelLoader) : RawCommand
{
    protected override void Run() => panelLoader.SetBaseSceneObject(ContextView.Require<CustomVenueRootView>().panelLoaderObjectBase);
}

/// <summary>On to the match settings, or straight to the waiting room when there are none to choose.</summary>
internal sealed class SelectedVenueCommand(ILimboSession limboSession, ISceneController sceneController) : RawCommand<IVenue>
{
    protected override void Run()
    {
        Log.Trace("SelectedVenueCommand: " + Payload.Name);
        limboSession.SaveVenue(Payload);
        sceneController.GoToCustomMatchOnline();
    }
}

/// <summary>To the waiting room with every mode that the game offers.</summary>
internal sealed class SelectedPlayNowVenueCommand(
    ILimboSession limboSession, ISceneController sceneController, ApplicationConfiguration appConfig, IAnalyticsManager analytics)
    : RawCommand<IVenue>
{
    protected override void Run()
    {
        limboSession.SaveVenue(Payload);
        var config = new GameConfigBase();
        config.SetConfigDefinition(appConfig.GetDefinition());
        sceneController.GoToLimbo(config);
        analytics.SendEvent(AnalyticsEvents.USER_GO_TO_LIMBO_BY_PLAY_NOW);
    }
}
