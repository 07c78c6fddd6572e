namespace Drovan.Client.Match;

/// <summary>A scene that goes straight into a match against the computer, without signing in.</summary>
internal sealed class DebugMatchRootView : ContextViewBase<DebugMatchContext>
{
    private const int StartDelayMillis = 1000;

    protected override bool StartsWhenCreated => false;

    protected override void OnStart() => MyTimer.setTimeout(StartContext, StartDelayMillis, persistent: false);
}

internal sealed class DebugMatchContext : Context
{
    protected override void mapBindings() => Commands.Bind<StartDebugMatchCommand>(ContextEvent.START).Once();
}

/// <summary>Launches an offline match with the game's default choices, as a made-up player.</summary>
internal sealed class StartDebugMatchCommand(
    IMatchSessionConfigurator matchConfigurator,
    IMatchManager matchManager,
    ApplicationConfiguration appConfig,
    IMatchLauncher matchLauncher,
    ISession session,
    IPlayerFactory playerFactory) : RawCommand
{
    protected override void Run()
    {
        session.SavePlayer(playerFactory.CreateOfflineSessionPlayer());
        matchConfigurator.SetUpOfflineMatch();

        // The first option of each field is the default one.
        matchConfigurator.SetMatchConfig(appConfig.GetDefinition());
        matchConfigurator.SetNoConfigurableOfflinePlayerConfig();
        matchLauncher.Launch((OfflineMatch)matchManager.Match);
    }
}
