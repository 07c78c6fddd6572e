namespace Drovan.Protocol;

/// <summary>One message from a client to the server.</summary>
public abstract record ClientFrame;

/// <summary>Asks to become a user of a zone; answered by <see cref="LoginAccepted"/> or <see cref="LoginRefused"/>.</summary>
public sealed record LoginRequest(string UserName, string Password, string Zone, WireObject Parameters) : ClientFrame
{
    /// <summary>Keeps the password out of logs.</summary>
    public override string ToString() => nameof(LoginRequest);
}

/// <summary>Ends the login and keeps the socket; answered by <see cref="LoggedOut"/>.</summary>
public sealed record LogoutRequest : ClientFrame;

/// <summary>A game request, for the zone or, with <paramref name="RoomId"/>, for a joined room.</summary>
public sealed record ExtensionRequest(string Command, WireObject Parameters, int? RoomId = null) : ClientFrame;

/// <summary>An object for the other users of the sender's room.</summary>
public sealed record ObjectMessageRequest(WireObject Message) : ClientFrame;

/// <summary>Sets variables of the sender's own user; a null entry removes one.</summary>
public sealed record SetUserVariablesRequest(WireObject Variables) : ClientFrame;

/// <summary>A lag measurement; answered by a <see cref="Pong"/> with the same stamp.</summary>
public sealed record PingRequest(long Stamp) : ClientFrame;
