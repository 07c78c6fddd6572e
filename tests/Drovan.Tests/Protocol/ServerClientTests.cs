/*
 * Drives a ServerClient through a scripted link and a fake clock, without sockets or real waiting.
 * The constructor connects and logs Ann in, so each test starts from a logged-in client. Receive
 * queues encoded server frames and runs ProcessEvents, during which the listeners are called on
 * the test's own thread. What the client sends is collected in link.Sent, and the failures it
 * reports are collected in errors.
 */
using System.Diagnostics.CodeAnalysis;
using Drovan.Protocol;
using Microsoft.Extensions.Time.Testing;

namespace Drovan.Tests.Protocol;

public sealed class ServerClientTests : IDisposable
{
    private static readonly UserInfo Ann = new(1, "ann", new WireObject());
    private static readonly UserInfo Bob = new(2, "bob", new WireObject { ["D"] = "wood" });

    private readonly ScriptedLink link = new();
    private readonly FakeTimeProvider clock = new();
    private readonly List<Exception> errors = [];
    private readonly ServerClient client;

    public ServerClientTests()
    {
        client = new ServerClient(link, clock, errors.Add);
        client.Connect(new ServerEndpoint("localhost", 1, "zone"));
        // The link must be open before the login is accepted, so this event is queued ahead of the
        // frame; the pump inside Receive then handles both. Nothing is sent by all this, which
        // lets tests count link.Sent from zero.
        link.Incoming.Enqueue(new LinkOpened());
        Receive(new LoginAccepted(Ann, new WireObject()));
    }

    public void Dispose() => link.Dispose();

    [Fact]
    public void Rooms_and_users_are_up_to_date_when_their_events_fire()
    {
        List<string> seen = [];
        // The listeners read the room and the user rather than the event's own news, so each text
        // shows the state at the moment of the call. A missing user would give an empty text.
        client.AddListener<UserEnterRoomEvent>(entered => seen.Add($"{entered.Room.GetUserByName("bob")?.Variables.GetText("D")}"));
        client.AddListener<RoomVariablesUpdateEvent>(update => seen.Add(update.Room.Variables.ToJson()));
        client.AddListener<UserExitRoomEvent>(
            left => seen.Add($"{left.User.Variables.GetText("D")} {left.Room.Users.Count} {client.RoomManager.JoinedRooms.Count}"));

        Receive(
            new RoomJoined(7, "match", new WireObject { ["b"] = 0, ["v"] = "x" }, [Ann]),
            new UserEntered(7, Bob),
            new RoomVariablesChanged(7, new WireObject { ["b"] = 2, ["v"] = null }),
            new UserVariablesChanged(Bob.Id, new WireObject { ["D"] = "ice" }),
            new UserLeft(7, Bob.Id),
            new UserLeft(7, Ann.Id),
            new UserEntered(7, Bob));

        // Bob is already in the room when his entry is told, and the null has removed "v". When he
        // leaves, he has "ice", one user remains and the room is still joined. Ann's own exit
        // leaves no users and no room, and her missing "D" gives the leading space. The last
        // entry, into a room already left, raises nothing.
        Assert.Equal(["wood", """{"b":2}""", "ice 1 1", " 0 0"], seen);
    }

    [Fact]
    public void A_logout_leaves_the_rooms_and_keeps_the_socket_for_the_next_login()
    {
        // The new login is sent from inside the listener, while the pump is still running.
        client.AddListener<LogoutEvent>(_ => client.Send(new LoginRequest("bob", "", Zone: "", new WireObject())));

        Receive(new RoomJoined(7, "match", new WireObject(), [Ann]), new LoggedOut());

        Assert.Null(client.MySelf);
        Assert.Empty(client.RoomManager.JoinedRooms);
        // The login must carry the zone that was given to Connect.
        Assert.Equal("zone", Assert.IsType<LoginRequest>(Assert.Single(link.Sent)).Zone);
    }

    [Fact]
    public void Neither_a_malformed_frame_nor_a_failing_listener_stops_the_pump()
    {
        List<string> commands = [];
        client.AddListener<ExtensionResponseEvent>(response => commands.Add(response.Cmd + response.Params.GetInt("a")));

        // These bytes fail in the decoder, while the "bad" response below decodes well and fails
        // in the listener, where GetInt meets a text. Each adds one error, and "good" must still
        // arrive in the same pump.
        link.Incoming.Enqueue(new LinkReceived([104, 200]));
        Receive(new ExtensionMessage("bad", new WireObject { ["a"] = "text" }), new ExtensionMessage("good", new WireObject { ["a"] = 1 }));

        Assert.Equal(["good1"], commands);
        Assert.Equal(2, errors.Count);
    }

    [Fact]
    public void Disconnecting_is_told_once_by_the_next_pump_and_drops_what_was_unread()
    {
        List<ServerEvent> events = [];
        client.AddListener<ConnectionLostEvent>(events.Add);
        client.AddListener<ModeratorMessageEvent>(events.Add);

        client.Disconnect();
        client.Disconnect();
        // Disconnect itself calls no listener; the loss is told by the next pump, once for both
        // calls.
        Assert.Empty(events);
        Receive(new ModeratorMessage("late"));

        Assert.Equal([new ConnectionLostEvent(ServerClient.ManualDisconnection)], events);
        Assert.True(link.IsClosed);
    }

    [Fact]
    public void The_lag_monitor_pings_at_once_then_by_its_interval_and_averages_the_latest_trips()
    {
        List<int> lags = [];
        client.AddListener<PingPongEvent>(pong => lags.Add(pong.LagValue));
        client.EnableLagMonitor(TimeSpan.FromSeconds(4), sampleCount: 2);

        // Each round lasts 4,000 ms in all, so the next ping falls due just as the next round
        // begins. With two samples the averages are 100, then (100 + 300) / 2 = 200, then (300 +
        // 900) / 2 = 600.
        foreach (var tripMillis in new[] { 100, 300, 900 })
        {
            client.ProcessEvents();
            clock.Advance(TimeSpan.FromMilliseconds(tripMillis));
            // The pong returns the stamp of the latest ping, from which the client works out the
            // trip.
            Receive(new Pong(((PingRequest)link.Sent[^1]).Stamp));
            clock.Advance(TimeSpan.FromMilliseconds(4000 - tripMillis));
        }

        Assert.Equal([100, 200, 600], lags);
        // Each round pumps twice, but the second pump comes before the interval is over and must
        // send no ping.
        Assert.Equal(3, link.Sent.Count);
    }

    /// <summary>
    /// Queues all the frames before the one pump, so they are handled together in the order given.
    /// They pass through the real codec, as they would from a server.
    /// </summary>
    private void Receive(params ServerFrame[] frames)
    {
        foreach (var frame in frames)
            link.Incoming.Enqueue(new LinkReceived(FrameCodec.Encode(frame)));
        client.ProcessEvents();
    }

    /// <summary>
    /// Serves as both transport and link: Open returns the object itself, so the test holds the
    /// very link that the client uses. Dispose only notes the closing and leaves Incoming readable,
    /// so it is up to the client to drop what comes later.
    /// </summary>
    private sealed class ScriptedLink : ITransport, ILink
    {
        public Queue<LinkEvent> Incoming { get; } = new();

        public List<ClientFrame> Sent { get; } = [];

        public bool IsClosed { get; private set; }

        public ILink Open(ServerEndpoint endpoint) => this;

        /// <summary>
        /// The span is valid only during the call, so the frame is copied and decoded at once.
        /// </summary>
        public void Send(ReadOnlySpan<byte> frame) => Sent.Add(FrameCodec.DecodeClientFrame(frame.ToArray()));

        public bool TryReceive([MaybeNullWhen(false)] out LinkEvent linkEvent) => Incoming.TryDequeue(out linkEvent);

        public void Dispose() => IsClosed = true;
    }
}
