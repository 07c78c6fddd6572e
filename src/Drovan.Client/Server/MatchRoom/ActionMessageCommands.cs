using Drovan.Rules.Match;

namespace Drovan.Client.Server;

/// <summary>Puts the actions of a room message into the buffer. One of an unknown type is dropped.</summary>
internal abstract class ReceivedActionsCommand : RawCommand<IExtensionResponse>
{
    [Inject] public IActionResolver actionResolver { get; set; } = null!;
    [Inject] public IActionProvider actionProvider { get; set; } = null!;

    protected virtual IEnumerable<WireObject> Actions => [Payload.data];

    protected sealed override void Run()
    {
        foreach (var received in Actions)
        {
            if (actionResolver.Resolve(received) is { } action)
                actionProvider.AddSilentAction(action);
            else
                Log.Warning($"Dropped an action of the unknown type \"{actionResolver.ExtractActionType(received)}\".");
        }
    }
}

/// <summary>An action that a client made.</summary>
internal sealed class OnGameActionCommad : ReceivedActionsCommand;

/// <summary>An action that the room was asked to make.</summary>
internal sealed class OnServerGameActionCommand : ReceivedActionsCommand;

/// <summary>The actions that this client said it lacks.</summary>
internal sealed class OnLostActionsCommad : ReceivedActionsCommand
{
    protected override IEnumerable<WireObject> Actions => Payload.data.GetArray(MatchWire.LostActions)?.OfType<WireObject>() ?? [];
}

/// <summary>A side message of another client, or of this one to itself.</summary>
internal sealed class OnOptionalActionCommand(IActionResolver actionResolver, IOptionalActionHandle optionalActionHandle)
    : RawCommand<IExtensionResponse>
{
    /// <summary>Their events share names with the server's codes, so a peer must not be free to choose the type.</summary>
    private static readonly string[] EngineTypes = [MatchWire.RelationshipUpdatedType];

    protected override void Run()
    {
        if (actionResolver.Resolve(Payload.data) is { } action)
            optionalActionHandle.Handle(action);
        else if (actionResolver.ExtractActionType(Payload.data) is { } type && EngineTypes.Contains(type))
            Dispatcher.Dispatch(EventGenerator.NameOf(type), Payload.data);
    }
}

/// <summary>Someone in the match changed a friendship: whether the match chat is open to all depends on whether all are friends.</summary>
internal sealed class OnMatchRelationshipUpdateCommand(IMatchManager matchManager, IChatManager chatManager) : RawCommand
{
    protected override void Run()
    {
        if (matchManager.Match is { } match && match.IsOnline())
            chatManager.UpdateMatchChat(match);
    }
}
