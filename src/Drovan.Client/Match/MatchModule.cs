/*
 * Registers what the match engine needs beyond any single match scene: scene and template
 * builders, shared services, commands for room events and server responses, and the inactivity
 * panel. The builders are handed over as functions under the names by which scenes and templates
 * are later requested. The services are bound by interface, so a class such as MatchManager
 * receives its collaborators through its constructor. The panel needs both its mediator mapping
 * and its creation in CreateViews to react to events.
 */
namespace Drovan.Client.Match;

/// <summary>The match engine's shared services, its scenes, and the room messages that may arrive outside the match scene.</summary>
internal sealed class MatchModule : CoreModule
{
    public override void LoadContent(SceneManager scenes, TemplateLibrary templates)
    {
        scenes.Register(SceneController.MATCH_SCENE_NAME, MatchLayout.Build);
        scenes.Register(SceneController.MATCH_CHANGE_ROUND_SCENE_NAME, () => SceneRoot.Bare<ChangeRoundRootView>(_ => []));
        // The debug and resynchronising scenes show just a spinner; what they do is left to their
        // root views.
        scenes.Register(SceneController.MATCH_DEBUG_SCENE_NAME, () => SceneRoot.Create<DebugMatchRootView>(_ => [Art.Spinner()]));
        scenes.Register(SceneController.RESYNCRONIZER_SCENE_NAME, () => SceneRoot.Create<ResyncronizerRootView>(_ => [Art.Spinner()]));
        templates.Register(MatchSummaryView.RESOURCES_NAME, MatchSummaryLayout.Build);
        templates.Register(MatchSummaryResultView.RESOURCES_NAME, MatchSummaryResultLayout.Build);
        templates.Register(
            ConnectionCheckerView.RESOURCE_NAME, () => SceneObject.Create<ConnectionCheckerView>(ConnectionCheckerView.RESOURCE_NAME));
    }

    public override void LoadServices(CoreContext core)
    {
        core.Services.Shared<IMatchLauncher, MatchLauncher>();
        core.Services.Shared<IMatchFactory, MatchFactory>();
        core.Services.Shared<IMatchConfigurationFactory, MatchConfigurationFactory>();
        core.Services.Shared<IMatchSessionConfigurator, MatchSessionConfigurator>();
        // MatchManager asks the session configurator for the current match on each read and keeps
        // no copy, so the two must share one configurator.
        core.Services.Shared<IMatchManager, MatchManager>();
        core.Services.Shared<IRoundChanger, RoundChanger>();
        core.Services.Shared<IActionResolver, ActionResolver>();
        core.Services.Shared<IActionProvider, ActionProvider>();
        core.Services.Shared<ITurnManager, TurnManager>();
        core.Services.Shared<IMatchStatusManager, MatchStatusManager>();
        core.Services.Shared<IResyncronizer, Resyncronizer>();
        core.Services.Shared<AwayMatchReport>();
        core.Services.Shared<IStateChanger, StateChanger>();
        core.Services.Shared<IStateMachine, StateMachine>();
        core.Services.Shared<DailyPointsFlag>();

        // The match history's cards tell the points of a place outside the match scene too.
        core.Services.Shared<IFinishMatchCalculator, FinishMatchCalculator>();
    }

    public override void LoadCommands(CoreContext core)
    {
        // Three of these events serve the inactivity panel created below: GAME_PLAYER_INACTIVITY
        // shows it, GAME_COMUNICATE_FINISH_MATCH hides it, and the player's answer goes out as
        // GAME_PLAYER_ACTIVE_AGAIN.
        core.Bridge(
            ActionEvents.ACTION_ADDED_TO_BUFFER,
            CoreEvents.POST_PROCESS_RESYNCRONIZE,
            GameEvents.CONNECTION_CHECKER_REQUEST,
            GameFlowEvents.GAME_COMUNICATE_FINISH_MATCH,
            GameFlowEvents.GAME_COMUNICATE_MATCH_CHEAT,
            GameFlowEvents.GAME_PLAYER_INACTIVITY,
            GameFlowEvents.GAME_PLAYER_ACTIVE_AGAIN);

        core.Commands.Bind<OnJoinRoomCommand>(CoreEvents.ON_JOIN_ROOM);
        core.Commands.Bind<OnUserEnterRoomCommand>(CoreEvents.ON_USER_ENTER_ROOM);
        core.Commands.Bind<OnUserExitRoomCommand>(CoreEvents.ON_USER_EXIT_ROOM);
        core.Commands.Bind<OnRequestTotalResyncronizeCommand>(CoreEvents.ON_REQUEST_TOTAL_RESYNCRONIZE);
        core.Commands.Bind<StartChangeRoundCommand>(CoreEvents.GAME_START_CHANGING_ROUND);
        // Bound for a single use, unlike its neighbours, so a repeated cheat event does not run
        // the command again through this binding.
        core.Commands.Bind<CommunicateGameCheatToServerCommand>(GameFlowEvents.GAME_COMUNICATE_MATCH_CHEAT).Once();
        // From here on the commands are keyed by the type of a server message, not by an event of
        // the client.
        core.BindResponse<OnMatchStatusResponseCommand>(ExtensionRequestTypes.RESPONSE_MATCH_STATUS);
        core.BindResponse<OnRequestConnectionStatusCommand>(ExtensionRequestTypes.REQUEST_CONNECTION_STATUS);
        core.BindResponse<OnMatchCheatResponseCommand>(ExtensionRequestTypes.MATCH_CHEAT_RESPONSE);
        core.BindResponse<MaxDailyPointsReachedCommand>(ExtensionRequestTypes.MAX_DAILY_POINTS_REACHED);
    }

    public override void LoadMediators(CoreContext core) => core.Mediators.Map<InactivityPanelView, InactivityPanelMediator>();

    /// <summary>
    /// These views belong to the module and not to a scene, which is why the panel's mediator hides
    /// it on EXIT_SCENE.
    /// </summary>
    public override IEnumerable<ISceneNode> CreateViews() =>
        [SceneObject.Create<InactivityCheckerView>("Inactivity Checker"), OptionsLayout.InactivityPanel()];
}
