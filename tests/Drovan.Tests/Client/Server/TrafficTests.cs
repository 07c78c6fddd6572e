using Drovan.Client.Kernel;
using Drovan.Client.Shell;
using Drovan.GameServer.Core;
using Drovan.Testing;
using Drovan.Tests.Client.Match;
using Xunit.Abstractions;

namespace Drovan.Tests.Client.Server;

/// <summary>What a real client sends at its busiest, against what the server lets one connection send before it cuts it.</summary>
public sealed class TrafficTests(ITestOutputHelper output) : SlotsTest
{
    /// <summary>
    /// How far inside the burst the busiest stretch of that length must stay. Any stretch within half of it can never be cut,
    /// whatever came before, so a client may grow twice as busy as this before it comes near.
    /// </summary>
    private const int Margin = 4;

    [Fact]
    public void Signing_in_chatting_spinning_on_auto_and_resuming_a_match_stay_far_inside_what_a_connection_may_send()
    {
        var ann = World.SignIn("ann", coins: 50_000);
        var bob = World.SignIn("bob", coins: 50_000);
        World.Wait(30);

        ann.Press("Chat Grip").WaitFor(Terms.Chat.NEW_CHAT).Settle();
        for (var message = 0; message < 10; message++)
            ann.Fill(ann.Find("Message Input").GetInChildren<Drovan.Engine.Ui.TextInput>()!, $"hello {message}").Press(Terms.Buttons.SEND);
        ann.PressEscape().Settle();

        EnterVenue(OpenSlots(ann), "mine");
        ann.Press(Terms.Slots.fast).Press(Terms.Slots.auto);
        World.Wait(30);
        ann.Press(Terms.Slots.auto);
        ann.Kill();
        ann.Restart().WaitForLobby();

        var tables = OnlineTable.Start(ann, bob);
        OnlineTable.PlayOut(tables, "01234");
        ann.Network.CutLink();
        ann.WaitForScene(SceneController.MATCH_SCENE_NAME, timeout: 30);
        World.WaitFor(() => tables[0].IsInMatch && tables[0].Logic.NumberOfPieces() == 5, timeout: 30);
        OnlineTable.PlayOut(tables, "56565656565");
        World.Wait(OnlineTable.ResultSeconds);

        var budget = World.Server.Get<IntakeSettings>();
        foreach (var client in (TestClient[])[ann, bob])
        {
            var (messages, bytes) = Busiest(client.Network.Traffic, TimeSpan.FromSeconds(budget.BurstSeconds));
            var (perSecond, bytesPerSecond) = Busiest(client.Network.Traffic, TimeSpan.FromSeconds(1));
            output.WriteLine($"{client.Name}: at most {messages} messages and {bytes} bytes in {budget.BurstSeconds} s, "
                + $"{perSecond} and {bytesPerSecond} in one second, {client.Network.Traffic.Count} messages in all");
            Assert.InRange(messages * Margin, 0, budget.MessagesPerSecond * budget.BurstSeconds);
            Assert.InRange(bytes * Margin, 0, budget.BytesPerSecond * budget.BurstSeconds);
        }
        Assert.DoesNotContain(World.Server.Warnings, line => line.StartsWith("Cut", StringComparison.Ordinal));
    }

    /// <summary>The most messages, and the most bytes, that were sent within any stretch of this length.</summary>
    private (int Messages, long Bytes) Busiest(List<(long Timestamp, int Bytes)> traffic, TimeSpan stretch)
    {
        var (messages, bytes, inStretch, first) = (0, 0L, 0L, 0);
        for (var last = 0; last < traffic.Count; last++)
        {
            inStretch += traffic[last].Bytes;
            while (World.Server.Time.GetElapsedTime(traffic[first].Timestamp, traffic[last].Timestamp) >= stretch)
                inStretch -= traffic[first++].Bytes;
            (messages, bytes) = (Math.Max(messages, last - first + 1), Math.Max(bytes, inStretch));
        }
        return (messages, bytes);
    }
}
