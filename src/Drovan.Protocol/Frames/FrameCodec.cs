using System.Buffers.Binary;

namespace Drovan.Protocol;

/// <summary>
/// One frame is one binary WebSocket message: a tag byte, then the frame's fields in order.
/// Decoding fails with <see cref="WireFormatException"/> and nothing else, whatever the bytes.
/// </summary>
public static class FrameCodec
{
    public const string SocketPath = "/game";
    public const string SubProtocol = "drovan.1";
    public const int MaxClientFrameBytes = 64 * 1024;
    public const int MaxServerFrameBytes = 4 * 1024 * 1024;

    /// <summary>
    /// Entries and list items in one message to the server: many times what a client sends, and few enough that decoding a frame
    /// costs about what its bytes do.
    /// </summary>
    public const int MaxClientFrameValues = 1024;

    /// <summary>A writer is kept for the next frame unless a frame, such as one too large to send, has made it larger than this.</summary>
    private const int KeptCapacity = 2 * MaxClientFrameBytes;

    /// <summary>The tags of the lag measurement, which goes both ways every few seconds and so has a way of its own.</summary>
    private const byte PingTag = 6;
    private const byte PongTag = 112;

    private static readonly FrameTable<ClientFrame> Client = new FrameTable<ClientFrame>(MaxClientFrameBytes, MaxClientFrameValues)
        .Add<LoginRequest>(1, (w, f) => w.Write(f.UserName).Write(f.Password).Write(f.Zone).WriteObject(f.Parameters),
            r => new LoginRequest(r.ReadString(), r.ReadString(), r.ReadString(), r.ReadObject()))
        .Add<LogoutRequest>(2, (_, _) => { }, _ => new LogoutRequest())
        .Add<ExtensionRequest>(3, (w, f) => w.Write(f.Command).WriteObject(f.Parameters).Write(f.RoomId.HasValue).Write(f.RoomId ?? 0),
            r => new ExtensionRequest(r.ReadString(), r.ReadObject(), ReadOptional(r.ReadBoolean(), r.ReadInt32())))
        .Add<ObjectMessageRequest>(4, (w, f) => w.WriteObject(f.Message), r => new ObjectMessageRequest(r.ReadObject()))
        .Add<SetUserVariablesRequest>(5, (w, f) => w.WriteObject(f.Variables), r => new SetUserVariablesRequest(r.ReadObject()))
        .Add<PingRequest>(PingTag, (w, f) => w.Write(f.Stamp), r => new PingRequest(r.ReadInt64()));

    private static readonly FrameTable<ServerFrame> Server = new FrameTable<ServerFrame>(MaxServerFrameBytes, int.MaxValue)
        .Add<LoginAccepted>(101, (w, f) => WriteUser(w, f.User).WriteObject(f.Data), r => new LoginAccepted(ReadUser(r), r.ReadObject()))
        .Add<LoginRefused>(102, (w, f) => w.Write(f.Message), r => new LoginRefused(r.ReadString()))
        .Add<LoggedOut>(103, (_, _) => { }, _ => new LoggedOut())
        .Add<ExtensionMessage>(104, (w, f) => w.Write(f.Command).WriteObject(f.Parameters),
            r => new ExtensionMessage(r.ReadString(), r.ReadObject()))
        .Add<RoomJoined>(105, WriteRoomJoined,
            r => new RoomJoined(r.ReadInt32(), r.ReadString(), r.ReadObject(), r.ReadAll(() => ReadUser(r))))
        .Add<RoomJoinFailed>(106, (w, f) => w.Write(f.Message), r => new RoomJoinFailed(r.ReadString()))
        .Add<UserEntered>(107, (w, f) => WriteUser(w.Write(f.RoomId), f.User), r => new UserEntered(r.ReadInt32(), ReadUser(r)))
        .Add<UserLeft>(108, (w, f) => w.Write(f.RoomId).Write(f.UserId), r => new UserLeft(r.ReadInt32(), r.ReadInt32()))
        .Add<RoomVariablesChanged>(109, (w, f) => w.Write(f.RoomId).WriteObject(f.Changes),
            r => new RoomVariablesChanged(r.ReadInt32(), r.ReadObject()))
        .Add<UserVariablesChanged>(110, (w, f) => w.Write(f.UserId).WriteObject(f.Changes),
            r => new UserVariablesChanged(r.ReadInt32(), r.ReadObject()))
        .Add<ObjectMessage>(111, (w, f) => w.Write(f.SenderId).WriteObject(f.Message), r => new ObjectMessage(r.ReadInt32(), r.ReadObject()))
        .Add<Pong>(PongTag, (w, f) => w.Write(f.Stamp), r => new Pong(r.ReadInt64()))
        .Add<ModeratorMessage>(113, (w, f) => w.Write(f.Message), r => new ModeratorMessage(r.ReadString()))
        .Add<Disconnecting>(114, (w, f) => w.Write(f.Reason), r => new Disconnecting(r.ReadString()));

    /// <summary>The bytes of a message to the server, in a new array that the caller owns.</summary>
    public static byte[] Encode(ClientFrame frame) => Client.Encode(frame);

    public static byte[] Encode(ServerFrame frame) => Server.Encode(frame);

    public static ClientFrame DecodeClientFrame(byte[] bytes) => Client.Decode(bytes);

    public static ServerFrame DecodeServerFrame(byte[] bytes) => Server.Decode(bytes);

    /// <summary>Reads a <see cref="Pong"/> without making one; false, and nothing read, for any other frame.</summary>
    public static bool TryReadPong(ReadOnlySpan<byte> bytes, out long stamp)
    {
        var isPong = bytes.Length == 1 + sizeof(long) && bytes[0] == PongTag;
        stamp = isPong ? BinaryPrimitives.ReadInt64LittleEndian(bytes[1..]) : 0;
        return isPong;
    }

    private static int? ReadOptional(bool isPresent, int value) => isPresent ? value : null;

    private static UserInfo ReadUser(WireReader reader) => new(reader.ReadInt32(), reader.ReadString(), reader.ReadObject());

    private static WireWriter WriteUser(WireWriter writer, UserInfo user) => writer.Write(user.Id).Write(user.Name).WriteObject(user.Variables);

    private static void WriteRoomJoined(WireWriter writer, RoomJoined frame)
    {
        writer.Write(frame.RoomId).Write(frame.Name).WriteObject(frame.Variables).Write7BitEncodedInt(frame.Users.Count);
        foreach (var user in frame.Users)
            WriteUser(writer, user);
    }

    /// <summary>
    /// Writes one sender's frames to the server, each into the same buffer, so that sending allocates nothing once the buffer has
    /// grown to the sender's largest frame. Used from one thread; a frame's bytes are valid until the next is written.
    /// </summary>
    public sealed class Buffer
    {
        private WireWriter writer = new();

        public ReadOnlySpan<byte> Write(ClientFrame frame)
        {
            try
            {
                Client.Write(writer, frame);
                return writer.Written;
            }
            catch when (writer.Capacity > KeptCapacity)
            {
                writer = new WireWriter();
                throw;
            }
        }

        /// <summary>The bytes of a <see cref="PingRequest"/>, written without making one.</summary>
        public ReadOnlySpan<byte> WritePing(long stamp)
        {
            writer.Clear();
            writer.Write(PingTag);
            writer.Write(stamp);
            return writer.Written;
        }
    }

    /// <summary>The frames of one direction: for each its tag, how to write its fields and how to read them back.</summary>
    private sealed class FrameTable<TBase>(int maxBytes, int maxValues)
        where TBase : class
    {
        [ThreadStatic]
        private static WireWriter? threadWriter;

        [ThreadStatic]
        private static WireReader? threadReader;

        private readonly Dictionary<Type, (byte Tag, Action<WireWriter, TBase> Write)> writers = [];
        private readonly Dictionary<byte, Func<WireReader, TBase>> readers = [];

        public FrameTable<TBase> Add<T>(byte tag, Action<WireWriter, T> write, Func<WireReader, T> read)
            where T : class, TBase
        {
            writers.Add(typeof(T), (tag, (writer, frame) => write(writer, (T)frame)));
            readers.Add(tag, read);
            return this;
        }

        public byte[] Encode(TBase frame)
        {
            var writer = threadWriter ?? new WireWriter();
            threadWriter = null;
            try
            {
                Write(writer, frame);
                return writer.Written.ToArray();
            }
            finally
            {
                threadWriter = writer.Capacity <= KeptCapacity ? writer : null;
            }
        }

        /// <summary>Replaces what the writer holds with the frame.</summary>
        public void Write(WireWriter writer, TBase frame)
        {
            var (tag, write) = writers.TryGetValue(frame.GetType(), out var known)
                ? known
                : throw new ArgumentException($"A {frame.GetType().Name} is not a frame of this direction.", nameof(frame));
            writer.Clear();
            writer.Write(tag);
            write(writer, frame);
            if (writer.Length > maxBytes)
                throw TooLarge();
        }

        public TBase Decode(byte[] bytes)
        {
            if (bytes.Length > maxBytes)
                throw TooLarge();

            var reader = threadReader ?? new WireReader();
            threadReader = null;
            try
            {
                reader.Reset(bytes, maxValues);
                var read = readers.GetValueOrDefault(reader.ReadByte()) ?? throw new WireFormatException("Unknown frame.");
                var frame = read(reader);
                return reader.Remaining == 0 ? frame : throw new WireFormatException("Bytes follow the end of the frame.");
            }
            finally
            {
                reader.Reset([]);
                threadReader = reader;
            }
        }

        private WireFormatException TooLarge() => new($"A frame may hold {maxBytes} bytes at most.");
    }
}
