namespace Drovan.Protocol;

/// <summary>What a <see cref="ServerClient"/> tells its listeners.</summary>
public abstract record ServerEvent;

/// <summary>The encrypted link is up, or could not be made.</summary>
public sealed record ConnectionEvent(LinkFailure? Failure, string? Certificate = null, string? Detail = null) : ServerEvent
{
    public bool Success => Failure is null;
}

/// <summary>An open link ended, also when this client ended it.</summary>
public sealed record ConnectionLostEvent(string Reason) : ServerEvent;

/// <summary>This client has a user; <paramref name="Data"/> is the game's answer to the login.</summary>
public sealed record LoginEvent(User User, WireObject Data) : ServerEvent;

/// <summary>The server would not consider the login.</summary>
public sealed record LoginErrorEvent(string ErrorMessage) : ServerEvent;

/// <summary>This client has no user any more and may log in again.</summary>
public sealed record LogoutEvent : ServerEvent;

/// <summary>The mean of the latest round trips, in milliseconds.</summary>
public sealed record PingPongEvent(int LagValue) : ServerEvent;

/// <summary>This client was put into a room.</summary>
public sealed record RoomJoinEvent(Room Room) : ServerEvent;

/// <summary>This client could not be put into a room.</summary>
public sealed record RoomJoinErrorEvent(string ErrorMessage) : ServerEvent;

/// <summary>Another user came into a joined room.</summary>
public sealed record UserEnterRoomEvent(Room Room, User User) : ServerEvent;

/// <summary>A user, possibly this client's own, left a joined room.</summary>
public sealed record UserExitRoomEvent(Room Room, User User) : ServerEvent;

/// <summary>Variables of a joined room changed.</summary>
public sealed record RoomVariablesUpdateEvent(Room Room, IReadOnlyList<string> ChangedVars) : ServerEvent;

/// <summary>A game answer or notice.</summary>
public sealed record ExtensionResponseEvent(string Cmd, WireObject Params) : ServerEvent;

/// <summary>An object from another user of the room.</summary>
public sealed record ObjectMessageEvent(WireObject Message, User? Sender) : ServerEvent;

/// <summary>A text from the people who run the server.</summary>
public sealed record ModeratorMessageEvent(string Message) : ServerEvent;
