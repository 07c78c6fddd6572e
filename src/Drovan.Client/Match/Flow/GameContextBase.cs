/*
 * Wires what the match scene shares between games: services, mediators, commands and the room's
 * messages. The shared groups go in first, then the base mapping, and a last check makes sure that
 * the game answers the two events its opening depends on. Context loaders add the VIP panel, the
 * summary and the chat to the same registries. From then on events drive the scene:
 * ContextEvent.START runs StartMatchCommand, whose dispatches lead to commands bound here or in
 * the game's subclass.
 */
using Drovan.Rules.Match;

namespace Drovan.Client.Match;

/// <summary>What any game needs in the match scene. The game's subclass adds its board, its views and its states.</summary>
internal abstract class GameContextBase : MVCSContextBase
{
    private readonly IContextLoader vipPanelContextLoader = new VipPanelContextLoader();
    private readonly IContextLoader summaryContextLoader = new MatchSummaryContextLoader();
    private readonly IContextLoader chatContextLoader = new ChatGameContextLoader();
    private readonly EventGenerator eventGenerator = new();

    /// <summary>
    /// Sealed, so that a game cannot drop or reorder these steps; it adds its own bindings through
    /// MapServices, MapMediators and MapCommands.
    /// </summary>
    protected sealed override void mapBindings()
    {
        MapMatchServices();
        MapMatchMediators();
        MapMatchCommands();
        MapRoomMessages();
        base.mapBindings();
        // Neither event is bound in this class, so the check has to stand after the mappings; any
        // earlier and it would throw for a game that is wired correctly.
        RequireCommand(GameFlowEvents.GAME_START_MATCH);
        RequireCommand(GameFlowEvents.GAME_REQUEST_INITIAL_STATUS);
    }

    private void MapMatchServices()
    {
        Services.Singleton<IMatchStatusHandle, MatchStatusHandle>();
        // The commands depend on sharing one instance: EndCommand calls Halt on it, while
        // StartMatchCommand and TurnAnalyzeCommand ask it for IsOver before they go on.
        Services.Singleton<IMatchFinisher, MatchFinisher>();
        Services.Singleton<ITurnTimeManager, TurnTimeManager>();
        Services.Singleton<IDrawManager, DrawManager>();
        Services.Singleton<IOptionalActionHandle, OptionalActionHandle>();
        Services.Singleton<IConnectionChecker, ConnectionChecker>();
        Services.Singleton<IPreMatchEnvironment, PreMatchEnvironment>();
        vipPanelContextLoader.LoadServices(this);
        chatContextLoader.LoadServices(this);
    }

    private void MapMatchMediators()
    {
        Mediators.Map<DebugResyncView, DebugResyncMediator>();
        Mediators.Map<ConnectionCheckerView, ConnectionCheckerMediator>();
        Mediators.Map<GamePanelView, GamePanelMediator>();
        Mediators.Map<DailyPointsReachedView, DailyPointsReachedMediator>();
        Mediators.Map<GameSpriteView, GameSpriteMediator>();
        Mediators.Map<GamePlayerOptionsView, GamePlayerOptionsMediator>();
        Mediators.Map<OptionsGameLayerView, OptionsGameLayerMediator>();
        vipPanelContextLoader.LoadMediators(this);
        // The summary is asked for mediators alone. A service or command added to its loader would
        // also need a call in the matching group.
        summaryContextLoader.LoadMediators(this);
        chatContextLoader.LoadMediators(this);
    }

    private void MapMatchCommands()
    {
        // The seat checks follow StartMatchCommand in sequence, but do not wait for the opening
        // itself, which that command only defers. Their timers of 100 to 1000 ms therefore count
        // from the start of the scene.
        Commands.Bind<StartMatchCommand>(ContextEvent.START).To<CheckUserVariablesCommand>().InSequence().Once();
        // Once removes the binding after its first run, so a match is resumed this way a single
        // time in a scene.
        Commands.Bind<MatchHandleResyncronizeCommand>(CoreEvents.GAME_RESYNCRONIZE).Once();
        Commands.Bind<OnPostProcessResyncronizeCommand>(CoreEvents.POST_PROCESS_RESYNCRONIZE);
        Commands.Bind<ProcessMatchStatusOnNewRoundCommand>(CoreEvents.GAME_PROCESS_MATCHSTATUS_ON_NEW_ROUND);
        Commands.Bind<OnActionAddedToBufferCommand>(ActionEvents.ACTION_ADDED_TO_BUFFER);
        Commands.Bind<OnGameRequestConnectionStatusCommand>(GameEvents.CONNECTION_CHECKER_REQUEST);

        // The result goes out first, so that the room is left whatever becomes of the summary.
        Commands.Bind<CommunicateMatchResultToServerCommand>(GameFlowEvents.GAME_COMUNICATE_FINISH_MATCH)
            .To<UpdateSessionPlayerWhenFinishMatchCommand>().Once();
        Commands.Bind<CommunicateQuitToServerCommand>(GameFlowEvents.GAME_COMUNICATE_QUIT_MATCH).Once();

        Commands.Bind<PlayerActiveAgainCommand>(GameFlowEvents.GAME_PLAYER_ACTIVE_AGAIN);
        Commands.Bind<DrawProposeCommand>(GameBaseEvents.PROPOSE_MATCH_DRAW);
        Commands.Bind<DrawNpcProposeCommand>(GameBaseEvents.PROPOSE_NPC_MATCH_DRAW);
        Commands.Bind<DrawAcceptCommand>(GameBaseEvents.ACCEPT_MATCH_DRAW);
        Commands.Bind<DrawRejectCommand>(GameBaseEvents.REJECT_MATCH_DRAW);
        vipPanelContextLoader.LoadCommands(this);
        chatContextLoader.LoadCommands(this);
    }

    private void MapRoomMessages()
    {
        BindResponse<OnGameActionCommad>(ExtensionRequestTypes.GAME_ACTION);
        BindResponse<OnServerGameActionCommand>(ExtensionRequestTypes.GAME_SERVER_ACTION);
        BindResponse<OnLostActionsCommad>(ExtensionRequestTypes.GAME_RESPONSE_LOST_ACTIONS);
        BindResponse<OnRequestMatchStatusCommad>(ExtensionRequestTypes.REQUEST_MATCH_STATUS);
        BindResponse<OnPlayerProposeDrawCommad>(ExtensionRequestTypes.DRAW_PROPOSE_RESPONSE);
        BindResponse<OnPlayerRejectDrawCommad>(ExtensionRequestTypes.DRAW_REJECT_RESPONSE);
        BindResponse<OnServerFinishMatchWithDrawCommand>(ExtensionRequestTypes.MATH_FINISHED_WITH_DRAW_RESPONSE);
        // The last two bindings bypass BindResponse: one is a core event already, and the other
        // gets its name from the message type.
        Commands.Bind<OnOptionalActionCommand>(CoreEvents.ON_OBJECT_MESSAGE);
        Commands.Bind<OnMatchRelationshipUpdateCommand>(EventGenerator.NameOf(MatchWire.RelationshipUpdatedType));
    }

    /// <summary>
    /// Binds to the event name that the generator makes from the message code, not to the bare
    /// code.
    /// </summary>
    private void BindResponse<TCommand>(string code) where TCommand : Command =>
        Commands.Bind<TCommand>(eventGenerator.GenerateExtensionEvent(code));

    /// <summary>
    /// Fails while the scene is being wired, where a missing binding would otherwise leave the
    /// match stuck at its opening. The events' values equal their constants' names, so the message
    /// points at the right constant.
    /// </summary>
    private void RequireCommand(string eventName)
    {
        if (!Commands.Has(eventName))
            throw new InvalidOperationException($"[GameContext] You have to Bind 'GameFlowEvents.{eventName}' to Command");
    }
}
