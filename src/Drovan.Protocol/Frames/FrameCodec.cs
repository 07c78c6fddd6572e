using System.Text;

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

    private static readonly FrameTable<ClientFrame> Client = new FrameTable<ClientFrame>(MaxClientFrameBytes)
        .Add(1, f => [f.UserName, f.Password, f.Zone, f.Parameters],
            r => new LoginRequest(r.ReadString(), r.ReadString(), r.ReadString(), r.ReadObject()))
        .Add(2, _ => [], _ => new LogoutRequest())
        .Add(3, f => [f.Command, f.Parameters, f.RoomId.HasValue, f.RoomId ?? 0],
            r => new ExtensionRequest(r.ReadString(), r.ReadObject(), ReadOptional(r.ReadBoolean(), r.ReadInt32())))
        .Add(4, f => [f.Message], r => new ObjectMessageRequest(r.ReadObject()))
        .Add(5, f => [f.Variables], r => new SetUserVariablesRequest(r.ReadObject()))
        .Add(6, f => [f.Stamp], r => new PingRequest(r.ReadInt64()));

    private static readonly FrameTable<ServerFrame> Server = new FrameTable<ServerFrame>(MaxServerFrameBytes)
        .Add(101, f => [f.User, f.Data], r => new LoginAccepted(ReadUser(r), r.ReadObject()))
        .Add(102, f => [f.Message], r => new LoginRefused(r.ReadString()))
        .Add(103, _ => [], _ => new LoggedOut())
        .Add(104, f => [f.Command, f.Parameters], r => new ExtensionMessage(r.ReadString(), r.ReadObject()))
        .Add(105, f => [f.RoomId, f.Name, f.Variables, f.Users],
            r => new RoomJoined(r.ReadInt32(), r.ReadString(), r.ReadObject(), r.ReadAll(() => ReadUser(r))))
        .Add(106, f => [f.Message], r => new RoomJoinFailed(r.ReadString()))
        .Add(107, f => [f.RoomId, f.User], r => new UserEntered(r.ReadInt32(), ReadUser(r)))
        .Add(108, f => [f.RoomId, f.UserId], r => new UserLeft(r.ReadInt32(), r.ReadInt32()))
        .Add(109, f => [f.RoomId, f.Changes], r => new RoomVariablesChanged(r.ReadInt32(), r.ReadObject()))
        .Add(110, f => [f.UserId, f.Changes], r => new UserVariablesChanged(r.ReadInt32(), r.ReadObject()))
        .Add(111, f => [f.SenderId, f.Message], r => new ObjectMessage(r.ReadInt32(), r.ReadObject()))
        .Add(112, f => [f.Stamp], r => new Pong(r.ReadInt64()))
        .Add(113, f => [f.Message], r => new ModeratorMessage(r.ReadString()))
        .Add(114, f => [f.Reason], r => new Disconnecting(r.ReadString()));

    public static byte[] Encode(ClientFrame frame) => Client.Encode(frame);

    public static byte[] Encode(ServerFrame frame) => Server.Encode(frame);

    public static ClientFrame DecodeClientFrame(byte[] bytes) => Client.Decode(bytes);

    public static ServerFrame DecodeServerFrame(byte[] bytes) => Server.Decode(bytes);

    private static int? ReadOptional(bool isPresent, int value) => isPresent ? value : null;

    private static UserInfo ReadUser(WireReader reader) => new(reader.ReadInt32(), reader.ReadString(), reader.ReadObject());

    private static void WriteField(WireWriter writer, object field)
    {
        switch (field)
        {
            case bool flag:
                writer.Write(flag);
                break;
            case int number:
                writer.Write(number);
                break;
            case long number:
                writer.Write(number);
                break;
            case string text:
                writer.Write(text);
                break;
            case WireObject nested:
                writer.WriteObject(nested);
                break;
            case UserInfo user:
                writer.Write(user.Id);
                writer.Write(user.Name);
                writer.WriteObject(user.Variables);
                break;
            case IReadOnlyList<UserInfo> users:
                writer.WriteAll(users, user => WriteField(writer, user));
                break;
            default:
                throw new ArgumentException("A frame lacks one of its fields.", nameof(field));
        }
    }

    /// <summary>The frames of one direction: for each its tag, its fields and how to read them back.</summary>
    private sealed class FrameTable<TBase>(int maxBytes)
        where TBase : class
    {
        private readonly Dictionary<Type, (byte Tag, Func<TBase, object[]> Fields)> writers = [];
        private readonly Dictionary<byte, Func<WireReader, TBase>> readers = [];

        public FrameTable<TBase> Add<T>(byte tag, Func<T, object[]> fields, Func<WireReader, T> read)
            where T : class, TBase
        {
            writers.Add(typeof(T), (tag, frame => fields((T)frame)));
            readers.Add(tag, read);
            return this;
        }

        public byte[] Encode(TBase frame)
        {
            var (tag, fields) = writers[frame.GetType()];
            var output = new MemoryStream();
            using var writer = new WireWriter(output);
            writer.Write(tag);
            foreach (var field in fields(frame))
                WriteField(writer, field);
            return output.Length <= maxBytes ? output.ToArray() : throw TooLarge();
        }

        public TBase Decode(byte[] bytes)
        {
            if (bytes.Length > maxBytes)
                throw TooLarge();

            try
            {
                using var reader = new WireReader(new MemoryStream(bytes, writable: false));
                var read = readers.GetValueOrDefault(reader.ReadByte()) ?? throw new WireFormatException("Unknown frame.");
                var frame = read(reader);
                return reader.Remaining == 0 ? frame : throw new WireFormatException("Bytes follow the end of the frame.");
            }
            catch (Exception error) when (error is EndOfStreamException or FormatException or DecoderFallbackException)
            {
                throw new WireFormatException("The frame is malformed.", error);
            }
        }

        private WireFormatException TooLarge() => new($"A frame may hold {maxBytes} bytes at most.");
    }
}
