/*
 * Pins down the binary frames between client and server: values keep their kinds over a round
 * trip, the bytes match fixed hex strings, and bad input ends in a WireFormatException. The tests
 * mostly encode a frame and decode it with the method for the side that would receive it.
 * EveryKind supplies the varied content for the round trip, the reused buffer and the damaged
 * frames. FrameCodec.Buffer is a second way to write, and must give the same bytes as Encode.
 */
using Drovan.Protocol;

namespace Drovan.Tests.Protocol;

public sealed class FrameCodecTests
{
    /// <summary>
    /// Each read builds a new object, so a test that compares against it compares separate
    /// instances. The nested keys "a" and "A" differ only in case and must both survive.
    /// </summary>
    private static WireObject EveryKind => new()
    {
        ["null"] = null,
        ["bool"] = true,
        ["int"] = -7,
        ["long"] = 7L,
        ["float"] = 2.5f,
        ["double"] = 2.5,
        ["text"] = "héllo 🎲",
        ["bools"] = new[] { true, false },
        ["ints"] = new List<int> { 1, int.MinValue },
        ["longs"] = new[] { long.MaxValue },
        ["floats"] = new[] { 0.5f },
        ["doubles"] = Array.Empty<double>(),
        ["texts"] = new[] { "a", "" },
        ["mixed"] = new WireArray { 1, 1L, null, "x" },
        ["nested"] = new WireObject { ["a"] = 1, ["A"] = 2 },
    };

    [Fact]
    public void Values_keep_their_kinds_on_the_wire()
    {
        var received = (ExtensionRequest)FrameCodec.DecodeClientFrame(FrameCodec.Encode(new ExtensionRequest("G", EveryKind, RoomId: 0)));

        Assert.Equal(("G", 0), (received.Command, received.RoomId));
        Assert.Equal(EveryKind.ToJson(), received.Parameters.ToJson());
        // JSON writes the int 7 and the long 7 alike, so equal JSON does not prove equal kinds;
        // the types are compared entry by entry as well.
        Assert.Equal(EveryKind.Select(entry => entry.Value?.GetType()), received.Parameters.Select(entry => entry.Value?.GetType()));
        Assert.Equal([1, 1L, null, "x"], received.Parameters.GetArray("mixed")!);
        // The long holds 7, which would fit an int, yet reading it as one must fail: kinds are
        // matched strictly, not converted by value.
        Assert.Throws<WireFormatException>(() => received.Parameters.GetInt("long"));
    }

    /// <summary>The server and clients already running speak these bytes, so they must not change with the code that writes them.</summary>
    [Fact]
    public void Frames_keep_the_bytes_that_peers_already_speak()
    {
        // The lone surrogate in "t" has no UTF-8 form, so it goes out as the replacement
        // character, EF BF BD. The 130 letters under "x" are more than seven bits can count, so
        // their length takes two bytes, 8201. The entries must stay in this order, as they are
        // written in it.
        var allKinds = new WireObject
        {
            ["n"] = null,
            ["b"] = true,
            ["i"] = -7,
            ["l"] = 7L,
            ["f"] = 2.5f,
            ["d"] = 2.5,
            ["t"] = "é🎲\ud800",
            ["B"] = new[] { false },
            ["I"] = new[] { 1 },
            ["L"] = new[] { 2L },
            ["F"] = new[] { 0.5f },
            ["D"] = new[] { 0.25 },
            ["T"] = new[] { "" },
            ["m"] = new WireArray { 1, null },
            ["o"] = new WireObject { ["x"] = new string('z', 130) },
        };
        var request = "0301470F016E0001620101016902F9FFFFFF016C03070000000000000001660400002040016405000000000000044001740609C3A9F09F8EB2EFBFBD"
            + "01420701000149080101000000014C0901020000000000000001460A010000003F01440B01000000000000D03F01540C0100016D0D02020100000000"
            + "016F0E01017806" + "8201" + string.Concat(Enumerable.Repeat("7A", 130)) + "0103000000";

        Assert.Equal(request, Convert.ToHexString(FrameCodec.Encode(new ExtensionRequest("G", allKinds, RoomId: 3))));
        Assert.Equal(request, Convert.ToHexString(new FrameCodec.Buffer().Write(new ExtensionRequest("G", allKinds, RoomId: 3))));
        // The eight bytes of the stamp all differ, so the expected text also fixes their order:
        // lowest byte first.
        Assert.Equal("060807060504030201", Convert.ToHexString(new FrameCodec.Buffer().WritePing(0x0102030405060708)));
        Assert.Equal("6901000000017200010200000003616E6E0101760201000000",
            Convert.ToHexString(FrameCodec.Encode(new RoomJoined(1, "r", new WireObject(), [new UserInfo(2, "ann", new WireObject { ["v"] = 1 })]))));
        Assert.True(FrameCodec.TryReadPong(FrameCodec.Encode(new Pong(-5)), out var stamp) && stamp == -5);
        // The text has as many characters as a ping's stamp has bytes, so a frame must be known as
        // a pong by its kind and not by its size.
        Assert.False(FrameCodec.TryReadPong(FrameCodec.Encode(new ModeratorMessage("12345678")), out _));
    }

    /// <summary>One buffer writes every frame of a client; each must be only itself, also after a larger one or one refused as too large.</summary>
    [Fact]
    public void A_reused_buffer_holds_only_the_latest_frame()
    {
        var buffer = new FrameCodec.Buffer();
        var small = new ExtensionRequest("Rmr", new WireObject());
        var large = new ObjectMessageRequest(EveryKind);
        // The text alone is as long as a whole frame may be, so with its key and the frame's head
        // it is over the limit.
        var oversized = new ObjectMessageRequest(new WireObject { ["a"] = new string('x', FrameCodec.MaxClientFrameBytes) });

        Assert.Equal(FrameCodec.Encode(large), buffer.Write(large).ToArray());
        // The small frame follows the large one in the same buffer; bytes left over from the large
        // one would show up as a tail.
        Assert.Equal(FrameCodec.Encode(small), buffer.Write(small).ToArray());
        Assert.Throws<WireFormatException>(() => buffer.Write(oversized).ToArray());
        // The refused frame may have been partly written before it failed, and nothing of it may
        // appear in the next one.
        Assert.Equal(FrameCodec.Encode(small), buffer.Write(small).ToArray());
        Assert.Equal(new PingRequest(9), FrameCodec.DecodeClientFrame(buffer.WritePing(9).ToArray()));
    }

    [Fact]
    public void Damaged_frames_fail_only_as_malformed()
    {
        var sound = FrameCodec.Encode(new RoomJoined(1, "room", EveryKind, [new UserInfo(2, "ann", EveryKind)]));
        // Every shorter prefix, from the empty frame to one byte short, must be refused rather
        // than read as a smaller message.
        for (var length = 0; length < sound.Length; length++)
            Assert.Throws<WireFormatException>(() => FrameCodec.DecodeServerFrame(sound[..length]));
        // A byte left over after a complete message makes the frame malformed too.
        Assert.Throws<WireFormatException>(() => FrameCodec.DecodeServerFrame([.. sound, 0]));
        Assert.Throws<WireFormatException>(() => FrameCodec.DecodeClientFrame(sound));

        // The fixed seed damages the same bytes in every run, so a failing round can be repeated.
        var random = new Random(1);
        for (var round = 0; round < 3000; round++)
        {
            var damaged = sound.ToArray();
            // The offset is at most Length - 6 and the run at most 5 bytes, so the span stays
            // inside the array.
            random.NextBytes(damaged.AsSpan(random.Next(damaged.Length - 5), random.Next(1, 6)));
            // Damage may hit only a value and leave a readable frame, so no exception is fine as
            // well; any other kind of exception fails the test.
            Assert.True(Record.Exception(() => FrameCodec.DecodeServerFrame(damaged)) is null or WireFormatException);
        }
    }

    [Fact]
    public void Deep_nesting_and_oversized_frames_are_refused()
    {
        // Wraps an empty object 100 times, each time as the "a" of a new one.
        var deep = Enumerable.Range(0, 100).Aggregate(new WireObject(), (inner, _) => new WireObject { ["a"] = inner });
        var large = new WireObject { ["a"] = new string('x', FrameCodec.MaxClientFrameBytes) };

        Assert.Throws<WireFormatException>(() => FrameCodec.DecodeClientFrame(FrameCodec.Encode(new ObjectMessageRequest(deep))));
        Assert.Throws<WireFormatException>(() => FrameCodec.Encode(new ObjectMessageRequest(large)));
    }

    [Fact]
    public void A_message_to_the_server_holds_a_bounded_number_of_values_however_they_are_split()
    {
        // Builds an object with the keys "0", "1" and so on, each holding true, so it counts as
        // that many values.
        static WireObject Keys(int count) => Enumerable.Range(0, count).Aggregate(new WireObject(), (keys, key) => keys.Put($"{key}", true));
        const int Most = FrameCodec.MaxClientFrameValues;
        // Keys, array elements and nested objects all count towards one total. Two halves of Most
        // come to Most + 2 with the keys "a" and "b", and an array of Most numbers comes to Most +
        // 1 with its own key.
        WireObject[] tooMany =
        [
            Keys(9_000),
            Keys(Most + 1),
            new() { ["a"] = Keys(Most / 2), ["b"] = Keys(Most / 2) },
            new() { ["ids"] = new int[Most] },
            new() { ["list"] = new WireArray { Keys(Most) } },
        ];

        foreach (var parameters in tooMany)
        {
            var frame = FrameCodec.Encode(new ExtensionRequest("Dtr", parameters));
            var error = Assert.Throws<WireFormatException>(() => FrameCodec.DecodeClientFrame(frame));
            Assert.Equal("The message holds more values than it may.", error.Message);
        }

        // Exactly at the limit: each half is one key plus Most / 2 - 1 values inside it, which
        // together make Most. The sum below counts them the same way.
        var most = new WireObject { ["a"] = Keys((Most / 2) - 1), ["ids"] = new int[(Most / 2) - 1] };
        Assert.Equal(Most, ((ExtensionRequest)FrameCodec.DecodeClientFrame(FrameCodec.Encode(new ExtensionRequest("Dtr", most)))).Parameters
            .Sum(entry => 1 + (entry.Value switch { WireObject inner => inner.Count, int[] ids => ids.Length, _ => 0 })));
        // The bound holds for messages to the server; the same 9,000 keys that are refused above
        // must pass on their way to a client.
        var answer = new ExtensionMessage("Dtx", Keys(9_000));
        Assert.Equal(9_000, ((ExtensionMessage)FrameCodec.DecodeServerFrame(FrameCodec.Encode(answer))).Parameters.Count);
    }
}
