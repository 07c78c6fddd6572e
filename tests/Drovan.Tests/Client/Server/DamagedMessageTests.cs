using Drovan.Client.Server;
using Drovan.Protocol;
using Drovan.Testing;
using Drovan.Tests.Client.Match;

namespace Drovan.Tests.Client.Server;

/// <summary>
/// Every message code arrives from the server unasked, with parameters missing, of the wrong kind, out of range or oversized,
/// in the lobby and in a match. The game may refuse each one, but it keeps running, is soon playable again, and takes its
/// balances from the server still.
/// </summary>
public sealed class DamagedMessageTests : IDisposable
{
    private readonly TestWorld world = new();

    public static TheoryData<string> Damages => [.. Damage.Kinds];

    public void Dispose() => world.Dispose();

    [Theory]
    [MemberData(nameof(Damages))]
    public void No_damaged_or_unasked_message_stops_the_game_or_leaves_it_stuck(string damage)
    {
        var (ann, bob, cyd) = (world.SignIn("ann"), world.SignIn("bob"), world.SignIn("cyd"));
        OnlineTable.Start(ann, bob);
        TestClient[] targets = [ann, cyd];
        foreach (var client in targets)
            client.Log.Expect(" failed");

        foreach (var code in Damage.Codes)
        {
            foreach (var client in targets)
                client.Network.Deliver(new ExtensionMessage(code, Damage.Of(damage)));
            world.Step(2);
        }

        foreach (var client in targets)
        {
            client.WaitFor(() => client.Pressable().Count > 0, timeout: 30);
            Assert.True(client.DismissAll().Cover is null, client.Describe());
        }
        Assert.Equal((4_900, 4_900, 5_000), (world.Server.CoinsOf("ann"), world.Server.CoinsOf("bob"), world.Server.CoinsOf("cyd")));
    }

    [Fact]
    public void Truncated_and_oversized_frames_are_dropped_and_the_game_reads_on()
    {
        var ann = world.SignIn("ann");
        ann.Log.Expect("A server message failed");
        var whole = FrameCodec.Encode(new ExtensionMessage("Dtx", new WireObject { ["A"] = "\"2030-03-10 12:00:00\"" }));
        foreach (var length in Enumerable.Range(0, whole.Length))
            ann.Network.Deliver(whole[..length]);
        ann.Network.Deliver(new byte[FrameCodec.MaxServerFrameBytes + 1]);
        world.Step(2);

        Assert.True(ann.Get<IGameServerMediator>().isConnected());
        Assert.Equal(5_000, ann.WaitForLobby().Player.Coin.Amount);
        Assert.NotEmpty(ann.Pressable());
    }
}
