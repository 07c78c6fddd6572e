namespace Drovan.Client.Match;

/// <summary>The events that carry any game's match from its start to its finish.</summary>
internal static class GameFlowEvents
{
    public const string GAME_START_MATCH = nameof(GAME_START_MATCH);
    public const string GAME_REQUEST_INITIAL_STATUS = nameof(GAME_REQUEST_INITIAL_STATUS);

    /// <summary>Carries the <see cref="IMatchFinishInfo"/>.</summary>
    public const string GAME_COMUNICATE_FINISH_MATCH = nameof(GAME_COMUNICATE_FINISH_MATCH);
    public const string GAME_COMUNICATE_MATCH_CHEAT = nameof(GAME_COMUNICATE_MATCH_CHEAT);
    public const string GAME_COMUNICATE_QUIT_MATCH = nameof(GAME_COMUNICATE_QUIT_MATCH);
    public const string GAME_TURN_TIME_STEP = nameof(GAME_TURN_TIME_STEP);
    public const string GAME_TURN_TIME_OUT = nameof(GAME_TURN_TIME_OUT);
    public const string GAME_HIDE_TIME = nameof(GAME_HIDE_TIME);
    public const string GAME_PLAYER_INACTIVITY = nameof(GAME_PLAYER_INACTIVITY);
    public const string GAME_PLAYER_ACTIVE_AGAIN = nameof(GAME_PLAYER_ACTIVE_AGAIN);
}

/// <summary>The events of the match scene's layers and of its connection check.</summary>
internal static class GameEvents
{
    public const string TOOGLE_OPTIONS_GAME_LAYER = nameof(TOOGLE_OPTIONS_GAME_LAYER);
    public const string TOOGLE_CHAT_GAME_LAYER = nameof(TOOGLE_CHAT_GAME_LAYER);
    public const string CONNECTION_CHECKER_REQUEST = nameof(CONNECTION_CHECKER_REQUEST);
}

/// <summary>The events of the options layer and its draw offers.</summary>
internal static class GameBaseEvents
{
    public const string TOOGLE_OPTIONS_GAME_LAYER = GameEvents.TOOGLE_OPTIONS_GAME_LAYER;
    public const string PROPOSE_MATCH_DRAW = nameof(PROPOSE_MATCH_DRAW);
    public const string PROPOSE_NPC_MATCH_DRAW = "PROPOSE_N_MATCH_DRAW";
    public const string ACCEPT_MATCH_DRAW = nameof(ACCEPT_MATCH_DRAW);
    public const string REJECT_MATCH_DRAW = nameof(REJECT_MATCH_DRAW);
    public const string SERVER_REJECT_MATCH_DRAW = nameof(SERVER_REJECT_MATCH_DRAW);
}

/// <summary>The events of the action buffer.</summary>
internal static class ActionEvents
{
    public const string RESPONSE_ACTION = "response_action";
    public const string ACTION_ADDED_TO_BUFFER = nameof(ACTION_ADDED_TO_BUFFER);
}
