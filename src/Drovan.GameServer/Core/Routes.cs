namespace Drovan.GameServer.Core;

/// <summary>
/// The handler of each request code. A request from someone whom its route does not admit is dropped. A route that writes says
/// how it is refused when the disk has no room to keep it (<c>whenFull</c>): with the answer its client knows for a failure, or
/// <see cref="Unanswered"/>; a request that meets a full disk without one closes its link.
/// </summary>
internal sealed class Routes(ILogger<Routes> log)
{
    private readonly Dictionary<string, Route> routes = [];

    /// <summary>The refusal of a request that has no answer: nothing of it is kept, and the client goes on.</summary>
    public static void Unanswered(ZoneUser user, object request)
    {
    }

    /// <summary>For every logged-in user, anonymous guests included.</summary>
    public void ForAnyone(string code, Action<ZoneUser, WireObject> handler, Action<ZoneUser, WireObject>? whenFull = null) => routes.Add(
        code,
        new Route((user, request) => handler(user, request.Parameters), Refusal(whenFull)));

    /// <summary>For accounts, guest accounts included.</summary>
    public void ForAccounts(string code, Action<SignedInUser, WireObject> handler, Action<ZoneUser, WireObject>? whenFull = null) =>
        ForAnyone(
            code,
            (user, request) =>
            {
                if (user is SignedInUser signedIn)
                    handler(signedIn, request);
            },
            whenFull);

    /// <summary>For a user who is still in the room that the request was sent to.</summary>
    public void ForRoom(string code, Action<SignedInUser, WireObject> handler, Action<ZoneUser, WireObject>? whenFull = null) => routes.Add(
        code,
        new Route(
            (user, request) =>
            {
                if (user is SignedInUser { RoomId: { } room } signedIn && room == request.RoomId)
                    handler(signedIn, request.Parameters);
            },
            Refusal(whenFull)));

    /// <summary>For every logged-in user, with the request read into the record that client and server share.</summary>
    public void ForAnyone<TRequest>(string code, Action<ZoneUser, TRequest> handler, Action<ZoneUser, TRequest>? whenFull = null)
        where TRequest : class, new() => ForAnyone(
        code, (user, request) => handler(user, WireRecords.Read<TRequest>(request)), Read(whenFull));

    /// <summary>For accounts, with the request read into the record that client and server share.</summary>
    public void ForAccounts<TRequest>(string code, Action<SignedInUser, TRequest> handler, Action<ZoneUser, TRequest>? whenFull = null)
        where TRequest : class, new() => ForAccounts(
        code, (user, request) => handler(user, WireRecords.Read<TRequest>(request)), Read(whenFull));

    public void Dispatch(ZoneUser user, ExtensionRequest request)
    {
        if (!routes.TryGetValue(request.Command, out var route))
        {
            log.LogDebug("Ignored an unknown request of {User}", user.Name);
            return;
        }

        if (route.WhenFull is { } refuse)
            user.Connection.RefuseWhenFull(() => refuse(user, request));
        route.Handle(user, request);
    }

    private static Action<ZoneUser, ExtensionRequest>? Refusal(Action<ZoneUser, WireObject>? whenFull) =>
        whenFull is null ? null : (user, request) => whenFull(user, request.Parameters);

    private static Action<ZoneUser, WireObject>? Read<TRequest>(Action<ZoneUser, TRequest>? whenFull)
        where TRequest : class, new() =>
        whenFull is null ? null : (user, request) => whenFull(user, WireRecords.Read<TRequest>(request));

    private sealed record Route(Action<ZoneUser, ExtensionRequest> Handle, Action<ZoneUser, ExtensionRequest>? WhenFull);
}
