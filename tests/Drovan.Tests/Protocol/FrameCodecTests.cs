using Drovan.Protocol;

namespace Drovan.Tests.Protocol;

public sealed class FrameCodecTests
{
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
        Assert.Equal(EveryKind.Select(entry => entry.Value?.GetType()), received.Parameters.Select(entry => entry.Value?.GetType()));
        Assert.Equal([1, 1L, null, "x"], received.Parameters.GetArray("mixed")!);
        Assert.Throws<WireFormatException>(() => received.Parameters.GetInt("long"));
    }

    [Fact]
    public void Damaged_frames_fail_only_as_malformed()
    {
        var sound = FrameCodec.Encode(new RoomJoined(1, "room", EveryKind, [new UserInfo(2, "ann", EveryKind)]));
        for (var length = 0; length < sound.Length; length++)
            Assert.Throws<WireFormatException>(() => FrameCodec.DecodeServerFrame(sound[..length]));
        Assert.Throws<WireFormatException>(() => FrameCodec.DecodeServerFrame([.. sound, 0]));
        Assert.Throws<WireFormatException>(() => FrameCodec.DecodeClientFrame(sound));

        var random = new Random(1);
        for (var round = 0; round < 3000; round++)
        {
            var damaged = sound.ToArray();
            random.NextBytes(damaged.AsSpan(random.Next(damaged.Length - 5), random.Next(1, 6)));
            Assert.True(Record.Exception(() => FrameCodec.DecodeServerFrame(damaged)) is null or WireFormatException);
        }
    }

    [Fact]
    public void Deep_nesting_and_oversized_frames_are_refused()
    {
        var deep = Enumerable.Range(0, 100).Aggregate(new WireObject(), (inner, _) => new WireObject { ["a"] = inner });
        var large = new WireObject { ["a"] = new string('x', FrameCodec.MaxClientFrameBytes) };

        Assert.Throws<WireFormatException>(() => FrameCodec.DecodeClientFrame(FrameCodec.Encode(new ObjectMessageRequest(deep))));
        Assert.Throws<WireFormatException>(() => FrameCodec.Encode(new ObjectMessageRequest(large)));
    }
}
