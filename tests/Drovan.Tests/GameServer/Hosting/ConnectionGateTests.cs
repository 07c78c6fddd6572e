using System.IO.Pipelines;
using System.Net;
using Drovan.GameServer.Hosting;
using Microsoft.AspNetCore.Connections;
using Microsoft.Extensions.Time.Testing;

namespace Drovan.Tests.GameServer;

/// <summary>Who gives way at the bound in all, the server's reads played by the test.</summary>
public sealed class ConnectionGateTests
{
    private readonly TaskCompletionSource held = new();
    private readonly FakeTimeProvider clock = new();
    private ConnectionDelegate middleware;

    public ConnectionGateTests() => middleware = GateOf(total: 7);

    [Fact]
    public async Task The_block_that_holds_the_most_gives_way_then_of_equals_the_one_that_has_kept_the_server_waiting_longest_then_one_it_works_on_then_a_link()
    {
        // Sockets that say nothing; one whose hello the server is working on; a link at the login screen; a player; and a client
        // from the block of two of the silent ones that has answered and is waited on again.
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
        var prompt = Open("10.0.1.2");
        await prompt.AnswerAsync();
        prompt.Listen();

        // The block that holds three gives way its longest waiting before the socket that has waited longer still, and again while
        // it holds the most; then, of blocks that hold one each, the longest waiting, newcomers that say nothing among them; never
        // the client that answers each time it is asked, though it shares the block.
        var silent = new List<Client>();
        var gaveWay = new List<Client>();
        for (var count = 0; count < 4; count++)
        {
            gaveWay.Add(Arrive(out var newcomer));
            silent.Add(newcomer);
            await prompt.AnswerAsync();
            prompt.Listen();
        }

        Assert.Equal([a1, a3, b, silent[0]], gaveWay);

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
        var refused = new Client("10.9.9.9");
        _ = middleware(refused);
        Assert.True(refused.IsAborted);
        Assert.DoesNotContain(Opened, open => open.IsAborted && open.Place.IsSignedIn);
        held.SetResult();
    }

    [Fact]
    public async Task Of_those_that_hold_as_much_the_address_whose_closed_connections_kept_the_server_waiting_gives_way_before_a_newcomer()
    {
        // A crowd of three addresses in one block holds the bound, each reopening a socket that says nothing as the last is closed,
        // so that none stands more than 30 ms; a newcomer from the same block, waited on between his flights longer than that.
        middleware = GateOf(total: 3);
        var crowd = Enumerable.Range(1, 3).Select(slot => $"10.0.1.{slot}").ToList();
        crowd.ForEach(address => Open(address));
        var gaveWay = new List<Client>();
        for (var round = 0; round < 60; round++)
        {
            clock.Advance(TimeSpan.FromMilliseconds(10));
            gaveWay.Add(Arrive(crowd[round % 3], out _));
        }

        var newcomer = Open("10.0.1.200");
        for (var flight = 0; flight < 3; flight++)
        {
            await newcomer.AnswerAsync();
            newcomer.Listen();
            for (var round = 0; round < 10; round++)
            {
                clock.Advance(TimeSpan.FromMilliseconds(10));
                gaveWay.Add(Arrive(crowd[round % 3], out _));
            }
        }

        Assert.False(newcomer.IsAborted);
        Assert.Equal(90, gaveWay.Count);

        // What the crowd's addresses owe fades: a minute after they stopped, their new sockets stand from when they come, and the
        // newcomer, waited on all that minute, is the one.
        clock.Advance(TimeSpan.FromMinutes(1));
        gaveWay = [.. crowd.Select(address => Arrive(address, out _))];
        Assert.Same(newcomer, gaveWay[^1]);
        held.SetResult();
    }

    private List<Client> Opened { get; } = [];

    private ConnectionDelegate GateOf(int total) => new ConnectionGate(perAddress: 10, total, clock).Middleware(connection =>
    {
        ((Client)connection).Server = connection.Transport.Input;
        return held.Task;
    });

    /// <summary>A connection from the address; the server has not read from it yet.</summary>
    private Client Open(string address)
    {
        var client = new Client(address);
        Opened.Add(client);
        _ = middleware(client);
        Assert.False(client.IsAborted);
        return client;
    }

    /// <summary>A newcomer that says nothing, from a block of his own unless given; returns the one that gave way.</summary>
    private Client Arrive(out Client newcomer) => Arrive($"10.1.{Opened.Count}.1", out newcomer);

    private Client Arrive(string address, out Client newcomer)
    {
        var before = Opened.Where(open => !open.IsAborted).ToList();
        newcomer = Open(address);
        var givenWay = before.Where(open => open.IsAborted).ToList();
        Assert.Single(givenWay);
        return givenWay[0];
    }

    private sealed class Client : DefaultConnectionContext
    {
        private ValueTask<ReadResult>? reading;

        public Client(string address)
            : this(address, new Pipe())
        {
        }

        private Client(string address, Pipe fromClient)
            : base(address, new Pipes(fromClient.Reader, new Pipe().Writer), new Pipes(new Pipe().Reader, fromClient.Writer))
        {
            RemoteEndPoint = new IPEndPoint(IPAddress.Parse(address), 40_000);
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

        /// <summary>The client's bytes come, and the server has read them.</summary>
        public async Task AnswerAsync()
        {
            reading ??= Server!.ReadAsync();
            await Application!.Output.WriteAsync(new byte[] { 1 });
            var read = await reading.Value;
            Server!.AdvanceTo(read.Buffer.End);
            reading = null;
        }
    }

    private sealed record Pipes(PipeReader Input, PipeWriter Output) : IDuplexPipe;
}
