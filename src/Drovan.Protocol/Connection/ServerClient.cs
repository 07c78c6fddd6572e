/*
 * Turns what a link reports into typed events and keeps the client's picture of itself and its
 * rooms up to date. Connect opens a link; ProcessEvents, which the owner must call repeatedly,
 * takes one link event at a time, lets Apply change the state and then calls the listeners for the
 * result. IsConnected therefore changes only in ProcessEvents or Disconnect, not at the moment the
 * socket does. Every way a link ends passes through CloseLink, which also forgets the user, the
 * rooms and the lag monitor.
 */
namespace Drovan.Protocol;

/// <summary>
/// One connection to a game server, used from one thread. Listeners run only inside <see cref="ProcessEvents"/>, in arrival
/// order, after rooms and users were updated. A malformed frame or a failing listener goes to <paramref name="onError"/>.
/// </summary>
public sealed class ServerClient(ITransport transport, TimeProvider clock, Action<Exception> onError)
{
    public const string ManualDisconnection = "manual";

    /// <summary>
    /// Keyed by the exact runtime type, so a listener added for the base ServerEvent is never
    /// called.
    /// </summary>
    private readonly Dictionary<Type, Action<ServerEvent>> listeners = [];
    private readonly FrameCodec.Buffer frames = new();
    private ILink? link;
    private LagMonitor? lagMonitor;
    /// <summary>
    /// Set by Disconnect and told before anything from a link, so after an immediate reconnect the
    /// old loss is still reported first.
    /// </summary>
    private ConnectionLostEvent? untoldLoss;
    private string zone = "";

    public bool IsConnected { get; private set; }

    public bool IsConnecting => link is not null && !IsConnected;

    /// <summary>Null until logged in.</summary>
    public User? MySelf { get; private set; }

    public RoomManager RoomManager { get; } = new();

    public void AddListener<T>(Action<T> listener)
        where T : ServerEvent
    {
        // Delegates add up: listeners for one type run in the order they were added, and one that
        // throws keeps the later ones from seeing that event.
        listeners[typeof(T)] = listeners.GetValueOrDefault(typeof(T)) + (serverEvent => listener((T)serverEvent));
    }

    public void RemoveAllListeners() => listeners.Clear();

    public void Connect(ServerEndpoint endpoint)
    {
        if (link is not null)
            throw new InvalidOperationException("The client is already connected or connecting.");

        zone = endpoint.Zone;
        link = transport.Open(endpoint);
    }

    /// <summary>Drops whatever has arrived unread. The loss of an open link is told by the next <see cref="ProcessEvents"/>.</summary>
    public void Disconnect()
    {
        // A link that is still connecting is closed without an event.
        if (IsConnected)
            untoldLoss = new ConnectionLostEvent(ManualDisconnection);
        CloseLink();
    }

    /// <summary>A login that names no zone goes to the zone of the endpoint.</summary>
    public void Send(ClientFrame frame)
    {
        if (!IsConnected || link is null)
            throw new InvalidOperationException("The client is not connected.");

        link.Send(frames.Write(frame is LoginRequest { Zone: "" } login ? login with { Zone = zone } : frame));
    }

    /// <summary>Pings until the link ends, also between a logout and the next login.</summary>
    public void EnableLagMonitor(TimeSpan interval, int sampleCount) => lagMonitor = new LagMonitor(clock, interval, sampleCount);

    public void ProcessEvents()
    {
        // A null event means that something was taken but there is nothing to tell, so the loop
        // goes on until nothing is left to take.
        while (TryTakeEvent(out var serverEvent))
        {
            try
            {
                if (serverEvent is not null)
                    listeners.GetValueOrDefault(serverEvent.GetType())?.Invoke(serverEvent);
            }
            catch (Exception error)
            {
                onError(error);
            }
        }

        // Checked after the events, since handling them may have closed the link. At most one ping
        // goes out per call, so the real gap is the interval or longer.
        if (IsConnected && lagMonitor is not null && lagMonitor.TryTakeDuePing(out var stamp))
            link!.Send(frames.WritePing(stamp));
    }

    private bool TryTakeEvent(out ServerEvent? serverEvent)
    {
        serverEvent = untoldLoss;
        untoldLoss = null;
        if (serverEvent is not null)
            return true;
        if (link is null || !link.TryReceive(out var linkEvent))
            return false;

        // A frame that cannot be decoded still counts as taken: it is reported, serverEvent stays
        // null and the loop moves on to the next one.
        try
        {
            serverEvent = Apply(linkEvent);
        }
        catch (Exception error) when (error is WireFormatException or OverflowException)
        {
            onError(error);
        }

        return true;
    }

    private ServerEvent? Apply(LinkEvent linkEvent)
    {
        switch (linkEvent)
        {
            case LinkOpened opened:
                IsConnected = true;
                return new ConnectionEvent(null, opened.Certificate);
            // Pongs are caught before the general decoding; without a lag monitor they are
            // dropped.
            case LinkReceived received when FrameCodec.TryReadPong(received.Frame, out var stamp):
                return lagMonitor?.Measure(stamp);
            case LinkReceived received:
                return Apply(FrameCodec.DecodeServerFrame(received.Frame));
            case LinkClosed closed:
                // Read before CloseLink clears it, to tell a lost connection from one that never
                // came up.
                var wasConnected = IsConnected;
                CloseLink();
                return wasConnected ? new ConnectionLostEvent(closed.Detail) : new ConnectionEvent(closed.Failure, Detail: closed.Detail);
            default:
                return null;
        }
    }

    private ServerEvent? Apply(ServerFrame frame)
    {
        switch (frame)
        {
            case LoginAccepted accepted:
                MySelf = new User(accepted.User, isItMe: true);
                return new LoginEvent(MySelf, accepted.Data);
            case LoginRefused refused:
                return new LoginErrorEvent(refused.Message);
            case LoggedOut:
                ForgetUser();
                return new LogoutEvent();
            case ExtensionMessage message:
                return new ExtensionResponseEvent(message.Command, message.Parameters);
            case RoomJoined joined:
                // Meet runs while the constructor copies the users, before this room is added, so
                // users known from rooms already joined keep their object.
                var joinedRoom = new Room(joined.RoomId, joined.Name, joined.Variables, joined.Users.Select(Meet));
                RoomManager.Add(joinedRoom);
                return new RoomJoinEvent(joinedRoom);
            case RoomJoinFailed failed:
                return new RoomJoinErrorEvent(failed.Message);
            case UserEntered entered when RoomManager.Find(entered.RoomId) is { } room:
                var newcomer = Meet(entered.User);
                room.Add(newcomer);
                return new UserEnterRoomEvent(room, newcomer);
            case UserLeft left when RoomManager.Find(left.RoomId) is { } room && FindUser(left.UserId) is { } user:
                room.Remove(user.Id);
                if (user.IsItMe)
                    RoomManager.Remove(room.Id);
                return new UserExitRoomEvent(room, user);
            case RoomVariablesChanged changed when RoomManager.Find(changed.RoomId) is { } room:
                room.Variables.Merge(changed.Changes);
                return new RoomVariablesUpdateEvent(room, [.. changed.Changes.Keys]);
            case UserVariablesChanged changed:
                // Gives no event: listeners see the new values only by reading the user.
                FindUser(changed.UserId)?.Variables.Merge(changed.Changes);
                return null;
            case ObjectMessage message:
                return new ObjectMessageEvent(message.Message, FindUser(message.SenderId));
            case ModeratorMessage message:
                return new ModeratorMessageEvent(message.Message);
            case Disconnecting disconnecting:
                // With the link let go here, its own LinkClosed is never read, so the loss is told
                // once.
                CloseLink();
                return new ConnectionLostEvent(disconnecting.Reason);
            default:
                return null;
        }
    }

    /// <summary>
    /// Keeps one User object per id across the joined rooms, so a change of variables shows in all
    /// of them.
    /// </summary>
    private User Meet(UserInfo info)
    {
        var known = FindUser(info.Id);
        known?.Variables.Merge(info.Variables);
        return known ?? new User(info, isItMe: false);
    }

    /// <summary>
    /// The own user is tried first, so rooms list the very object in MySelf and its IsItMe is still
    /// true when it leaves a room.
    /// </summary>
    private User? FindUser(int userId) => MySelf?.Id == userId
        ? MySelf
        : RoomManager.JoinedRooms.Select(room => room.GetUserById(userId)).FirstOrDefault(user => user is not null);

    private void ForgetUser()
    {
        MySelf = null;
        RoomManager.Clear();
    }

    /// <summary>
    /// Leaves untoldLoss alone, because Disconnect sets it just before this call. A new connection
    /// needs EnableLagMonitor again.
    /// </summary>
    private void CloseLink()
    {
        link?.Dispose();
        link = null;
        lagMonitor = null;
        IsConnected = false;
        ForgetUser();
    }
}
