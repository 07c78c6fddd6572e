/*
 * Keeps a match's actions in a list where an action's id equals its index, and hands them out one
 * at a time. RequestNextAction dispatches the action at bufferPointer and moves on; when there is
 * none it sets responseFlag, and AddSilentAction then delivers the next arrival by itself. Actions
 * made here take the next free id, while an id beyond the end of the list starts a recovery.
 */
namespace Drovan.Client.Match;

/// <inheritdoc cref="IActionProvider"/>
internal sealed class ActionProvider(
    IEventDispatcher contextDispatcher,
    IMatchManager matchManager,
    IGameServerMediator serverMediator,
    IWireSerializer wireSerializer,
    ApplicationConfiguration appConfig,
    IResyncronizer resyncronizer) : IActionProvider
{
    public const string NONE_ACTION_TYPE = nameof(NONE_ACTION_TYPE);

    private readonly List<IAction> buffer = [];
    private readonly HashSet<int> serverActionIds = [];
    private int bufferPointer;

    /// <summary>A state is waiting for an action that has not arrived yet.</summary>
    private bool responseFlag;

    public IEventDispatcher dispatcher { get; set; } = new EventDispatcher();

    private bool IsOnline => matchManager.Match.IsOnline();

    public void AddAction(IAction action)
    {
        action.Id = CreateNextActionId();
        Normalize(action);
        // Sent before it is buffered, because buffering can hand the action to listeners at once;
        // if one of them adds another action, the sends still go out in id order.
        if (IsOnline)
            serverMediator.SendGameAction(resyncronizer.MakeResyncStatus(action));
        AddSilentAction(action);
    }

    public void AddSimulateAction(IAction action, IGamePlayer player)
    {
        action.ownerName = player.Username;
        action.IsSimulateAction = true;
        if (player.IsHuman())
            AddAction(action);
        else
            AddThroughRoom(action, serverMediator.SendRequestSimulateAction);
    }

    public void AddPublicServerAction(IAction action) => AddThroughRoom(action, serverMediator.SendRequestPublicAction);

    public void AddPrivateServerAction(IAction action) => AddThroughRoom(action, serverMediator.SendRequestPrivateAction);

    public void AddSilentAction(IAction action)
    {
        // With 5 actions held (ids 0 to 4), an arriving id 7 gives a distance of 3: the missing 5
        // and 6, and 7 itself.
        if (action.Id > buffer.Count)
            RecoverGap(action.Id - buffer.Count + 1);
        // Drops duplicates, whose id is below the count, and an early action whose gap is still
        // open; this keeps id and index equal.
        if (action.Id != buffer.Count)
            return;

        Normalize(action);
        buffer.Add(action);
        contextDispatcher.Dispatch(ActionEvents.ACTION_ADDED_TO_BUFFER);
        if (responseFlag)
            RequestNextAction();
    }

    public int CountPendingActions() => buffer.Count - bufferPointer;

    public int CreateNextActionId() => buffer.Count;

    public int LastActionIdOnBuffer() => buffer.Count - 1;

    public string GetNextActionType() => GetNextAction()?.Type ?? NONE_ACTION_TYPE;

    public bool IsBufferEmpty() => buffer.Count == 0;

    public void Reset()
    {
        buffer.Clear();
        serverActionIds.Clear();
        bufferPointer = 0;
        DisableFlag();
    }

    /// <summary>
    /// For a last action with id 3, placeholders fill 0 to 2 and the pointer moves to 3, so only
    /// the last action is pending. Reset has cleared the flag, so no placeholder is dispatched.
    /// </summary>
    public void RestoreBufferFromAction(IAction lastAction)
    {
        Reset();
        for (var id = 0; id < lastAction.Id; id++)
            AddSilentAction(new EmptyAction { Id = id });
        bufferPointer = buffer.Count;
        AddSilentAction(lastAction);
    }

    public void RequestNextAction()
    {
        if (ProvideNextAction() is not { } action)
        {
            EnableFlag();
            return;
        }

        // Cleared before the dispatch, since a listener may ask for the next action and set the
        // flag again; clearing it afterwards would lose that request.
        DisableFlag();
        resyncronizer.SnapResyncInfo(action);
        dispatcher.Dispatch(ActionEvents.RESPONSE_ACTION, action);
    }

    public void RequestLostActionsToServer()
    {
        // Sends the last id held, which is -1 for an empty buffer.
        if (IsOnline)
            serverMediator.RequestLostActions(LastActionIdOnBuffer());
    }

    public IAction? GetNextAction() => buffer.ElementAtOrDefault(bufferPointer);

    public IAction? ProvideNextAction()
    {
        var action = GetNextAction();
        if (action is not null)
            EncreaseBufferPointer();
        return action;
    }

    public void EncreaseBufferPointer() => bufferPointer++;

    public void EnableFlag() => responseFlag = true;

    public void DisableFlag() => responseFlag = false;

    public bool IsActionSentToServer(IAction action) => serverActionIds.Contains(action.Id);

    public void AddActionToRequestedServerActions(IAction action) => serverActionIds.Add(action.Id);

    /// <summary>
    /// Online, the action is only requested, not buffered. Until the buffer grows, a second request
    /// gets the same id and is not sent.
    /// </summary>
    private void AddThroughRoom(IAction action, Action<ResyncStatus> send)
    {
        action.Id = CreateNextActionId();
        if (!IsOnline)
        {
            AddAction(action);
        }
        else if (!IsActionSentToServer(action))
        {
            AddActionToRequestedServerActions(action);
            send(resyncronizer.MakeResyncStatus(action));
        }
    }

    private void RecoverGap(int distance)
    {
        // With a maximum of 10, a distance of 10 still asks for the lost actions and 11 calls for
        // a total resync.
        if (appConfig.MaxActionDistance < distance)
            contextDispatcher.Dispatch(CoreEvents.ON_REQUEST_TOTAL_RESYNCRONIZE);
        else
            RequestLostActionsToServer();
    }

    /// <summary>Leaves the action with exactly the values that the other clients will read.</summary>
    private void Normalize(IAction action) =>
        wireSerializer.Deserialize(action, WireObject.FromJson(wireSerializer.Serialize(action).ToJson()));
}
