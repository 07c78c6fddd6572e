namespace Drovan.Client.Match;

/// <summary>The numbered log through which every move passes. It hands actions to the game one at a time, strictly in order.</summary>
internal interface IActionProvider
{
    /// <summary>The channel on which <see cref="ActionEvents.RESPONSE_ACTION"/> is raised.</summary>
    IEventDispatcher dispatcher { get; set; }

    /// <summary>Numbers and stores an action made on this client, and sends it when the match is online.</summary>
    void AddAction(IAction action);

    /// <summary>For a seat that nobody plays. Online, the action is stored only when the room relays it back.</summary>
    void AddSimulateAction(IAction action, IGamePlayer player);

    void AddPublicServerAction(IAction action);

    void AddPrivateServerAction(IAction action);

    /// <summary>Stores an already numbered action, if it is the next one, and sends nothing.</summary>
    void AddSilentAction(IAction action);

    int CountPendingActions();

    int CreateNextActionId();

    int LastActionIdOnBuffer();

    string GetNextActionType();

    bool IsBufferEmpty();

    void Reset();

    /// <summary>Rebuilds the buffer so that this action is its last, and the only pending one.</summary>
    void RestoreBufferFromAction(IAction lastAction);

    /// <summary>Hands out the next action now or, when there is none yet, as soon as it arrives.</summary>
    void RequestNextAction();

    void RequestLostActionsToServer();
}
