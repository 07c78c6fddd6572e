namespace Drovan.Protocol;

/// <summary>One message from the server to a client.</summary>
public abstract record ServerFrame;

/// <summary>A user as others see it. The id lasts as long as the login.</summary>
public sealed record UserInfo(int Id, string Name, WireObject Variables);

/// <summary>The connection now has a user; <paramref name="Data"/> holds the game's own verdict on the credentials.</summary>
public sealed record LoginAccepted(UserInfo User, WireObject Data) : ServerFrame;

/// <summary>The login could not be considered at all, as for an unknown zone.</summary>
public sealed record LoginRefused(string Message) : ServerFrame;

/// <summary>The connection has no user any more, and so no rooms.</summary>
public sealed record LoggedOut : ServerFrame;

/// <summary>A game answer or notice.</summary>
public sealed record ExtensionMessage(string Command, WireObject Parameters) : ServerFrame;

/// <summary>The server put the receiver into a room. <paramref name="Users"/> includes the receiver.</summary>
public sealed record RoomJoined(int RoomId, string Name, WireObject Variables, IReadOnlyList<UserInfo> Users) : ServerFrame;

/// <summary>The server could not put the receiver into a room.</summary>
public sealed record RoomJoinFailed(string Message) : ServerFrame;

/// <summary>Another user came into a joined room.</summary>
public sealed record UserEntered(int RoomId, UserInfo User) : ServerFrame;

/// <summary>A user left a joined room. With the receiver's own id, the receiver is out of that room.</summary>
public sealed record UserLeft(int RoomId, int UserId) : ServerFrame;

/// <summary>The changed variables of a joined room; a null entry removes one.</summary>
public sealed record RoomVariablesChanged(int RoomId, WireObject Changes) : ServerFrame;

/// <summary>The changed variables of the receiver or of a user in a joined room; a null entry removes one.</summary>
public sealed record UserVariablesChanged(int UserId, WireObject Changes) : ServerFrame;

/// <summary>An object that another user of the room sent.</summary>
public sealed record ObjectMessage(int SenderId, WireObject Message) : ServerFrame;

/// <summary>The answer to a <see cref="PingRequest"/>.</summary>
public sealed record Pong(long Stamp) : ServerFrame;

/// <summary>A text from the people who run the server.</summary>
public sealed record ModeratorMessage(string Message) : ServerFrame;

/// <summary>The last frame before the server closes the connection.</summary>
public sealed record Disconnecting(string Reason) : ServerFrame;
