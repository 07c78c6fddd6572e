using System.Text.Json.Nodes;
using Drovan.Protocol;
using Drovan.Rules.Server;

namespace Drovan.Testing;

/// <summary>Speaks the bare protocol to a <see cref="TestServer"/>, which has answered by the time each call returns.</summary>
internal sealed class RawClient(TestServer server, string address = "127.0.0.1")
{
    private readonly List<ServerFrame> inbox = [];
    private readonly Dictionary<ServerFrame, byte[]> bytes = new(ReferenceEqualityComparer.Instance);

    public static IEncripter Scrambler { get; } = new Encripter(ServerDefaults.ScramblerKey);

    public MemoryLink Link { get; } = server.Connect(address: address);

    /// <summary>The result of the latest login.</summary>
    public JsonObject Result { get; private set; } = [];

    /// <summary>The player record of the latest login.</summary>
    public JsonNode Player => JsonNode.Parse((string)Result["playerData"]!)!;

    /// <summary>The latest room that this client was put into, also after it has left.</summary>
    public RoomJoined? Room
    {
        get
        {
            Collect();
            return field;
        }
        private set;
    }

    /// <summary>The frames that have arrived and have not been taken.</summary>
    public List<ServerFrame> Inbox
    {
        get
        {
            Collect();
            return inbox;
        }
    }

    public static LoginRequest LoginFrame(
        string name, string password, string token = "", string version = "5.0.0", string device = "androidTablet") =>
        new(name, password, "", new WireObject
        {
            [LoginParameters.PASSWORD] = Scrambler.Encode(password),
            [LoginParameters.SESSION_TOKEN] = Scrambler.Encode(token),
            [LoginParameters.DEVICE] = device,
            [LoginParameters.CLIENT_VERSION] = Scrambler.Encode(version),
        });

    /// <summary>Logs in to a seeded account or, without a name, as an anonymous guest.</summary>
    public RawClient LogIn(string name = "", string password = TestServer.Password) => LogIn(LoginFrame(name, password));

    public RawClient LogIn(LoginRequest login)
    {
        Send(login);
        Result = JsonNode.Parse(Take<LoginAccepted>().Single().Data.GetText(LoginParameters.LOGIN_RESULT)!)!.AsObject();
        return this;
    }

    public void Send(ClientFrame frame)
    {
        Link.Send(FrameCodec.Encode(frame));
        server.Pump();
    }

    public void Send(string code, WireObject? request = null) => Send(new ExtensionRequest(code, request ?? new WireObject()));

    public void SendToRoom(string code, WireObject? request = null) =>
        Send(new ExtensionRequest(code, request ?? new WireObject(), Room!.RoomId));

    /// <summary>Sends a request and takes its one answer.</summary>
    public WireObject Ask(string code, WireObject? request, string answerCode)
    {
        Send(code, request);
        return Take(answerCode).Single();
    }

    /// <summary>Takes every message of one code out of the inbox.</summary>
    public List<WireObject> Take(string code) => [.. Take<ExtensionMessage>(message => message.Command == code).Select(m => m.Parameters)];

    public List<T> Take<T>(Func<T, bool>? isWanted = null)
        where T : ServerFrame
    {
        var taken = Inbox.OfType<T>().Where(isWanted ?? (_ => true)).ToList();
        inbox.RemoveAll(taken.Contains);
        return taken;
    }

    /// <summary>The bytes in which a frame of the inbox arrived.</summary>
    public byte[] BytesOf(ServerFrame frame) => bytes[frame];

    public void Disconnect()
    {
        Link.Cut();
        server.Pump();
    }

    private void Collect()
    {
        while (Link.TryReceive(out var linkEvent))
        {
            if (linkEvent is not LinkReceived received)
                continue;

            inbox.Add(FrameCodec.DecodeServerFrame(received.Frame));
            bytes[inbox[^1]] = received.Frame;
            if (inbox[^1] is RoomJoined room)
                Room = room;
        }
    }
}
