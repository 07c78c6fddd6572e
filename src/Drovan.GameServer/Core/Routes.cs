namespace Drovan.GameServer.Core;

/// <summary>The handler of each request code. A request from someone whom its route does not admit is dropped.</summary>
internal sealed class Routes(ILogger<Routes> log)
{
    private readonly Dictionary<string, Action<ZoneUser, ExtensionRequest>> handlers = [];

    /// <summary>For every logged-in user, anonymous guests included.</summary>
    public void ForAnyone(string code, Action<ZoneUser, WireObject> handler) =>
        handlers.Add(code, (user, request) => handler(user, request.Parameters));

    /// <summary>For accounts, guest accounts included.</summary>
    public void ForAccounts(string code, Action<SignedInUser, WireObject> handler) => ForAnyone(code, (user, request) =>
    {
        if (user is SignedInUser signedIn)
            handler(signedIn, request);
    });

    /// <summary>For a user who is still in the room that the request was sent to.</summary>
    public void ForRoom(string code, Action<SignedInUser, WireObject> handler) => handlers.Add(code, (user, request) =>
    {
        if (user is SignedInUser { RoomId: { } room } signedIn && room == request.RoomId)
            handler(signedIn, request.Parameters);
    });

    /// <summary>For every logged-in user, with the request read into the record that client and server share.</summary>
    public void ForAnyone<TRequest>(string code, Action<ZoneUser, TRequest> handler)
        where TRequest : class, new() => ForAnyone(code, (user, request) => handler(user, WireRecords.Read<TRequest>(request)));

    /// <summary>For accounts, with the request read into the record that client and server share.</summary>
    public void ForAccounts<TRequest>(string code, Action<SignedInUser, TRequest> handler)
        where TRequest : class, new() => ForAccounts(code, (user, request) => handler(user, WireRecords.Read<TRequest>(request)));

    public void Dispatch(ZoneUser user, ExtensionRequest request)
    {
        if (handlers.TryGetValue(request.Command, out var handler))
            handler(user, request);
        else
            log.LogDebug("Ignored an unknown request of {User}", user.Name);
    }
}
