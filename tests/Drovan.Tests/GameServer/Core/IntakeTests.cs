using Drovan.GameServer.Core;
using Drovan.Protocol;
using Drovan.Testing;
using Codes = Drovan.Rules.Server.ExtensionRequestTypes;

namespace Drovan.Tests.GameServer;

/// <summary>What one connection may send, on the manual clock: floods are cut, and what is cut or malformed is logged sparingly.</summary>
public sealed class IntakeTests : ServerTest
{
    private static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(100);

    /// <summary>The frame, and how many of them a second, as a share of what the budget allows of its bytes or of its messages.</summary>
    public static TheoryData<string, double, string?> Senders => new()
    {
        { "large", 0.9, null },
        { "large", 2, "Cut" },
        { "ping", 0.9, null },
        { "ping", 2, "Cut" },
        { "9,000 keys", 0.5, "Dropped" },
    };

    [Theory]
    [MemberData(nameof(Senders))]
    public void A_connection_that_keeps_sending_more_than_it_may_is_cut_with_one_line_and_the_others_are_served(
        string kind, double share, string? refusal)
    {
        var budget = Server.Get<IntakeSettings>();
        var bob = NewPlayer("bob");
        var sender = LogIn();
        var frame = FrameOf(kind);
        var perSecond = share * Math.Min((double)budget.BytesPerSecond / frame.Length, budget.MessagesPerSecond);

        var sent = 0.0;
        for (var elapsed = TimeSpan.Zero; elapsed < TimeSpan.FromMinutes(1) && sender.Link.IsOpen; elapsed += Tick)
        {
            for (sent += perSecond * Tick.TotalSeconds; sent >= 1; sent--)
                sender.Link.Send(frame);
            Server.Time.Advance(Tick);
            Server.Pump();
            sender.Inbox.Clear();
        }

        Assert.Equal(refusal is null, sender.Link.IsOpen);
        Assert.Equal(refusal is null ? [] : [refusal], Server.Warnings.Select(line => line.Split(' ')[0]));
        Assert.NotNull(bob.Ask(Codes.SERVER_DATETIME_REQUEST, null, Codes.SERVER_DATETIME_RESPONSE).GetText("A"));
    }

    [Fact]
    public void Bad_clients_that_come_back_from_one_address_write_a_few_lines_a_minute_and_then_their_count()
    {
        const int Returns = 20;
        for (var visit = 0; visit < Returns; visit++)
            SendGarbage("10.0.0.9");
        SendGarbage("10.0.0.7");

        Assert.Equal(ClientWarnings.LinesPerMinute + 1, Server.Warnings.Count);
        Assert.Single(Server.Warnings, line => line.Contains("10.0.0.7", StringComparison.Ordinal));
        Wait(60);
        Assert.Equal($"Left out {Returns - ClientWarnings.LinesPerMinute} more warnings about 10.0.0.9 in the last minute", Server.Warnings[^1]);

        SendGarbage("10.0.0.9");
        Assert.Contains("10.0.0.9", Server.Warnings[^1], StringComparison.Ordinal);
        Assert.StartsWith("Dropped", Server.Warnings[^1], StringComparison.Ordinal);
    }

    private void SendGarbage(string address)
    {
        var link = Server.Connect(address: address);
        link.Send(new byte[] { 3, 0xFF });
        Server.Pump();
        Assert.False(link.IsOpen);
    }

    private static byte[] FrameOf(string kind) => kind switch
    {
        "ping" => FrameCodec.Encode(new PingRequest(1)),
        "large" => Asking(FrameCodec.MaxClientFrameValues - 1, new string('x', 56)),
        _ => Asking(9_000, true),
    };

    /// <summary>An ask for the server's time that carries so many keys of no use.</summary>
    private static byte[] Asking(int keys, object value) => FrameCodec.Encode(new ExtensionRequest(
        Codes.SERVER_DATETIME_REQUEST,
        Enumerable.Range(0, keys).Aggregate(new WireObject(), (junk, key) => junk.Put($"{key:x4}", value))));
}
