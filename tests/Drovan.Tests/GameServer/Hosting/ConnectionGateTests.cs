using System.IO.Pipelines;
using System.Net;
using Drovan.GameServer.Hosting;
using Microsoft.AspNetCore.Connections;
using Microsoft.Extensions.Time.Testing;

namespace Drovan.Tests.GameServer;

/// <summary>Who gives way at the bound in all, the server's reads played by the test on a clock of its own, a second a step.</summary>
public sealed class ConnectionGateTests
{
    private readonly FakeTimeProvider clock = new();
    private readonly TaskCompletionSource held = new();
    private readonly ConnectionDelegate middleware;

    public ConnectionGateTests() => middleware = new ConnectionGate(perAddress: 10, total: 7, clock).Middleware(connection =>
    {
        ((Client)connection).Server = connection.Transport.Input;
        return held.Task;
    });

    [Fact]
    public async Task The_one_that_gives_way_is_of_the_block_and_address_that_hold_the_most_the_one_that_has_kept_the_server_waiting_longest()
    {
        // Sockets that say nothing; one whose hello the server is working on; a link at the login screen; a player; and a client
        // that has answered and is waited on again.
        var b = Open("10.0.2.1");
        var a1 = Open("10.0.1.1");
        var a3 = Open("10.0.1.3");
        var working = Open("10.0.3.1");
        await working.AnswerAsync();
        var link = Open("10.0.4.1");
        await link.AnswerAsync();
        link.Place.HasHandshaken();
        link.Place.LinkOpened();
        var player = Open("10.0.5.1");
        player.Place.LinkOpened();
        player.Place.SignedIn(true);
        var prompt = Open("10.0.6.1");
        await prompt.AnswerAsync();
        prompt.Listen();

        // The block that holds two gives way before the socket that has said nothing the longest; then the longest waiting go,
        // newcomers that say nothing among them, but not the client that answers each time it is asked.
        var silent = new List<Client>();
        var gaveWay = new List<Client>();
        for (var count = 0; count < 4; count++)
        {
            gaveWay.Add(Arrive(out var newcomer));
            silent.Add(newcomer);
            await prompt.AnswerAsync();
            prompt.Listen();
        }

        Assert.Equal([a1, b, a3, silent[0]], gaveWay);

        // Newcomers that answer at once and open their links: those that keep the server waiting go, the client waited on last
        // of them as nobody else does now; then the one the server works on; then the links, the oldest first; the player never.
        var links = new List<Client>();
        gaveWay.Clear();
        for (var count = 0; count < 7; count++)
        {
            gaveWay.Add(Arrive(out var newcomer));
            links.Add(newcomer);
            await newcomer.AnswerAsync();
            newcomer.Place.HasHandshaken();
            newcomer.Place.LinkOpened();
        }

        Assert.Equal([silent[1], silent[2], silent[3], prompt, working, link, links[0]], gaveWay);
        foreach (var open in Opened.Where(open => !open.IsAborted && open != player))
            open.Place.SignedIn(true);
        var refused = new Client("10.9.9.9", clock);
        _ = middleware(refused);
        Assert.True(refused.IsAborted);
        Assert.DoesNotContain(Opened, open => open.IsAborted && open.Place.IsSignedIn);
        held.SetResult();
    }

    private List<Client> Opened { get; } = [];

    /// <summary>A connection from the address, a step after the last; the server has not read from it yet.</summary>
    private Client Open(string address)
    {
        clock.Advance(TimeSpan.FromSeconds(1));
        var client = new Client(address, clock);
        Opened.Add(client);
        _ = middleware(client);
        Assert.False(client.IsAborted);
        return client;
    }

    /// <summary>A newcomer that says nothing, from a block of his own; returns the one that gave way.</summary>
    private Client Arrive(out Client newcomer)
    {
        var before = Opened.Where(open => !open.IsAborted).ToList();
        newcomer = Open($"10.1.{Opened.Count}.1");
        var givenWay = before.Where(open => open.IsAborted).ToList();
        Assert.Single(givenWay);
        return givenWay[0];
    }

    private sealed class Client : DefaultConnectionContext
    {
        private readonly FakeTimeProvider clock;
        private ValueTask<ReadResult>? reading;

        public Client(string address, FakeTimeProvider clock)
            : this(address, clock, new Pipe())
        {
        }

        private Client(string address, FakeTimeProvider clock, Pipe fromClient)
            : base(address, new Pipes(fromClient.Reader, new Pipe().Writer), new Pipes(new Pipe().Reader, fromClient.Writer))
        {
            RemoteEndPoint = new IPEndPoint(IPAddress.Parse(address), 40_000);
            this.clock = clock;
        }

        public PipeReader? Server { get; set; }

        public ConnectionGate.Place Place => Features.Get<ConnectionGate.Place>()!;

        public bool IsAborted { get; private set; }

        public override string ToString() => ConnectionId;

        public override void Abort(ConnectionAbortedException abortReason)
        {
            IsAborted = true;
            base.Abort(abortReason);
        }

        /// <summary>The server reads and finds nothing.</summary>
        public void Listen() => reading = Server!.ReadAsync();

        /// <summary>A step later the client's bytes come, and the server has read them.</summary>
        public async Task AnswerAsync()
        {
            reading ??= Server!.ReadAsync();
            clock.Advance(TimeSpan.FromSeconds(1));
            await Application!.Output.WriteAsync(new byte[] { 1 });
            var read = await reading.Value;
            Server!.AdvanceTo(read.Buffer.End);
            reading = null;
        }
    }

    private sealed record Pipes(PipeReader Input, PipeWriter Output) : IDuplexPipe;
}
