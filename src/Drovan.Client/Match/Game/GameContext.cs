/*
 * Adds the game's own wiring to the shared match scene. A match goes from the raffle to
 * RAFFLE_SHOW and then circles through USER_MOVES, USER_SHOW_MOVE and TURN_ANALYZE until the
 * analysis dispatches END; a resumed match enters the circle through RESYNC.
 */
namespace Drovan.Client.Match;

/// <summary>The root of the match scene.</summary>
internal sealed class GameRootView : ContextViewBase<GameContext>
{
    protected override bool StartsWhenCreated => CoreContext.isLoaded;

    protected override void OnStart()
    {
        if (!CoreContext.isLoaded)
            Host.Scenes.Load(SceneController.MATCH_DEBUG_SCENE_NAME);
    }
}

/// <summary>Four-in-a-row in the match scene: its board, its views and its chain of states.</summary>
internal sealed class GameContext : GameContextBase
{
    protected override void MapServices()
    {
        Services.Singleton<MatchLogic>();
        Services.Singleton<PieceFactory>();
    }

    protected override void MapMediators()
    {
        Mediators.Map<PieceSprite, PieceSpriteMediator>();
        Mediators.Map<DrovanPlayerSpriteView, DrovanPlayerSpriteMediator>();
        Mediators.Map<DrovanIconView, DrovanIconMediator>();
        Mediators.Map<LineHighlightView, LineHighlightMediator>();
        Mediators.Map<PieceSpriteControllerView, PieceSpriteControllerMediator>();
    }

    protected override void MapCommands()
    {
        // The two opening events are answered once, whereas the turn states below stay bound
        // because every turn passes through them again.
        Commands.Bind<GameStartMatchCommand>(GameFlowEvents.GAME_START_MATCH).Once();
        Commands.Bind<GameRequestInitialStatusCommand>(GameFlowEvents.GAME_REQUEST_INITIAL_STATUS).Once();
        Commands.Bind<RaffleShowCommand>(StateStore.RAFFLE_SHOW);
        Commands.Bind<UserMovesCommand>(StateStore.USER_MOVES);
        Commands.Bind<UserShowMoveCommand>(StateStore.USER_SHOW_MOVE);
        Commands.Bind<TurnAnalyzeCommand>(StateStore.TURN_ANALYZE);
        Commands.Bind<EndCommand>(StateStore.END);
        // The order matters: the pieces must be back before a turn starts. When the snapshot is
        // refused, ResyncCommand retains itself and UserMovesCommand never runs.
        Commands.Bind<ResyncCommand>(StateStore.RESYNC).To<UserMovesCommand>().InSequence();
    }
}
