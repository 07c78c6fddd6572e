using System.Buffers;
using System.IO.Pipelines;
using System.Net;
using System.Threading.Channels;
using Drovan.GameServer.Hosting;
using Microsoft.AspNetCore.Connections;

namespace Drovan.Tests.GameServer;

/// <summary>The turns of handshakes in their own order, with a stand-in for the TLS layer that works on what it is handed until told to read on.</summary>
public sealed class HandshakeTurnsTests : IDisposable
{
    /// <summary>A whole record of a handshake, as the first of a client's flight.</summary>
    private static readonly byte[] Record = [22, 3, 1, 0, 4, 1, 0, 0, 0];

    private readonly Channel<Layer> workedOn = Channel.CreateUnbounded<Layer>();
    private readonly CancellationTokenSource patience = new(TimeSpan.FromSeconds(30));

    public void Dispose() => patience.Dispose();

    [Fact]
    public async Task A_turn_is_held_only_while_a_whole_record_is_in_hand_and_a_later_flight_goes_before_any_first_hello()
    {
        var turns = new HandshakeTurns(TimeSpan.FromMinutes(1));
        await using var early = new Layer(turns, "192.0.2.1", workedOn);
        await early.SendAsync(Record);
        Assert.Same(early, await workedOn.Reader.ReadAsync(patience.Token));
        early.Answer();
        await UntilAsync(() => turns.Held == 0);

        // Every turn is held by a layer at work on a whole record; part of one holds nothing and waits for nothing.
        var busy = Enumerable.Range(0, HandshakeTurns.Turns).Select(count => new Layer(turns, $"198.51.{count}.1", workedOn)).ToList();
        await using var part = new Layer(turns, "203.0.113.9", workedOn);
        try
        {
            foreach (var layer in busy)
            {
                await layer.SendAsync(Record);
                Assert.Same(layer, await workedOn.Reader.ReadAsync(patience.Token));
            }

            await part.SendAsync(Record[..6]);
            Assert.Equal(HandshakeTurns.Turns, turns.Held);

            // A newcomer's first hello, from a block never served, and then the early client's next flight.
            await using var newcomer = new Layer(turns, "203.0.113.1", workedOn);
            await newcomer.SendAsync(Record);
            await UntilAsync(() => turns.InLine == 1);
            await early.SendAsync(Record);
            await UntilAsync(() => turns.InLine == 2);

            // A layer that reads on with nothing whole waiting, as after part of a hello or a record that draws no answer, gives
            // up its turn there and then, and the flight under way goes first.
            busy[0].ReadOn();
            Assert.Same(early, await workedOn.Reader.ReadAsync(patience.Token));
            early.ReadOn();
            Assert.Same(newcomer, await workedOn.Reader.ReadAsync(patience.Token));
            Assert.Equal(HandshakeTurns.Turns, turns.Held);
        }
        finally
        {
            foreach (var layer in busy)
                await layer.DisposeAsync();
        }
    }

    [Fact]
    public async Task A_first_hello_of_an_address_that_owes_the_server_little_goes_before_those_of_addresses_that_owe_it_much()
    {
        // A crowd that stalls its hellos owes the server seconds; a newcomer inside its block has kept it waiting for nothing.
        var owing = new HashSet<IPAddress> { IPAddress.Parse("198.18.0.1"), IPAddress.Parse("203.0.113.1") };
        var turns = new HandshakeTurns(TimeSpan.FromMinutes(1), address => owing.Contains(address) ? TimeSpan.FromSeconds(5) : TimeSpan.Zero);
        await using var crowd = new Layer(turns, "198.18.0.1", workedOn);
        await crowd.SendAsync(Record);
        Assert.Same(crowd, await workedOn.Reader.ReadAsync(patience.Token));
        crowd.Answer();
        await UntilAsync(() => turns.Held == 0);

        await using var owes = new Layer(turns, "203.0.113.1", workedOn);
        await using var newcomer = new Layer(turns, "198.18.0.9", workedOn);
        var busy = Enumerable.Range(0, HandshakeTurns.Turns).Select(count => new Layer(turns, $"198.51.{count}.1", workedOn)).ToList();
        try
        {
            foreach (var layer in busy)
            {
                await layer.SendAsync(Record);
                Assert.Same(layer, await workedOn.Reader.ReadAsync(patience.Token));
            }

            // First in line, one that owes much from a block never served; then the newcomer, from the block just served.
            await owes.SendAsync(Record);
            await UntilAsync(() => turns.InLine == 1);
            await newcomer.SendAsync(Record);
            await UntilAsync(() => turns.InLine == 2);

            busy[0].ReadOn();
            Assert.Same(newcomer, await workedOn.Reader.ReadAsync(patience.Token));
            busy[1].ReadOn();
            Assert.Same(owes, await workedOn.Reader.ReadAsync(patience.Token));
        }
        finally
        {
            foreach (var layer in busy)
                await layer.DisposeAsync();
        }
    }

    [Fact]
    public async Task Waiting_for_a_turn_far_longer_than_a_client_may_be_silent_neither_counts_against_it_nor_ends_it()
    {
        var turns = new HandshakeTurns(TimeSpan.FromMilliseconds(300));
        var busy = Enumerable.Range(0, HandshakeTurns.Turns).Select(count => new Layer(turns, $"198.51.{count}.1", workedOn)).ToList();
        try
        {
            foreach (var layer in busy)
            {
                await layer.SendAsync(Record);
                Assert.Same(layer, await workedOn.Reader.ReadAsync(patience.Token));
            }

            await using var waiting = new Layer(turns, "203.0.113.1", workedOn);
            await waiting.SendAsync(Record);
            await UntilAsync(() => turns.InLine == 1);
            await Task.Delay(TimeSpan.FromSeconds(1));
            Assert.False(waiting.HasEnded);

            busy.ForEach(layer => layer.ReadOn());
            Assert.Same(waiting, await workedOn.Reader.ReadAsync(patience.Token));

            // Its own silence after the answer still ends it.
            waiting.Answer();
            await waiting.EndedAsync(patience.Token);
        }
        finally
        {
            foreach (var layer in busy)
                await layer.DisposeAsync();
        }
    }

    [Fact]
    public async Task A_connection_that_waits_for_a_turn_keeps_its_records_and_none_of_the_transports_buffers()
    {
        var turns = new HandshakeTurns(TimeSpan.FromMinutes(1));
        var busy = Enumerable.Range(0, HandshakeTurns.Turns).Select(count => new Layer(turns, $"198.51.{count}.1", workedOn)).ToList();
        var pool = new CountedPool();
        var waiting = Enumerable.Range(0, 20).Select(count => new Layer(turns, $"203.0.{count}.1", workedOn, pool)).ToList();
        try
        {
            foreach (var layer in busy)
            {
                await layer.SendAsync(Record);
                Assert.Same(layer, await workedOn.Reader.ReadAsync(patience.Token));
            }

            // Whole hellos in line, and one with the start of its next record behind it, which stays where it came.
            foreach (var layer in waiting)
                await layer.SendAsync(layer == waiting[0] ? [.. Record, .. Record[..3]] : Record);
            await UntilAsync(() => turns.InLine == waiting.Count);
            Assert.Equal(1, pool.Rented);

            // Each is then handed its records whole, in turn, and the rest once it has come.
            busy.ForEach(layer => layer.ReadOn());
            var handed = new HashSet<Layer>();
            while (handed.Count < waiting.Count)
            {
                var layer = await workedOn.Reader.ReadAsync(patience.Token);
                Assert.Equal(Record, layer.Handed);
                Assert.True(handed.Add(layer));
                layer.ReadOn();
            }

            Assert.Subset(handed, waiting.ToHashSet());
            await waiting[0].SendAsync(Record[3..]);
            Assert.Same(waiting[0], await workedOn.Reader.ReadAsync(patience.Token));
            Assert.Equal(Record, waiting[0].Handed);
        }
        finally
        {
            foreach (var layer in busy.Concat(waiting))
                await layer.DisposeAsync();
        }
    }

    private async Task UntilAsync(Func<bool> holds)
    {
        while (!holds())
            await Task.Delay(5, patience.Token);
    }

    /// <summary>A connection through the turns to a stand-in for the TLS layer, which says when it has been handed something.</summary>
    private sealed class Layer : IAsyncDisposable
    {
        private readonly Pipe fromClient;
        private readonly Pipe toClient = new();
        private readonly SemaphoreSlim goOn = new(0);
        private readonly Task running;
        private volatile bool answers;

        /// <param name="pool">Where the client's bytes are kept as they come, as a transport's buffers.</param>
        public Layer(HandshakeTurns turns, string address, Channel<Layer> workedOn, MemoryPool<byte>? pool = null)
        {
            fromClient = new Pipe(new PipeOptions(pool: pool));
            var connection = new DefaultConnectionContext(
                address, new Duplex(fromClient.Reader, toClient.Writer), new Duplex(toClient.Reader, fromClient.Writer))
            {
                RemoteEndPoint = new IPEndPoint(IPAddress.Parse(address), 40_000),
            };
            running = turns.Waiting(layer => WorkAsync(layer, workedOn))(connection);
        }

        public bool HasEnded => running.IsCompleted;

        /// <summary>What it was handed last.</summary>
        public byte[] Handed { get; private set; } = [];

        public async Task SendAsync(byte[] bytes) => await fromClient.Writer.WriteAsync(bytes);

        /// <summary>Writes an answer to what it was handed, and reads on.</summary>
        public void Answer()
        {
            answers = true;
            goOn.Release();
        }

        /// <summary>Reads on without a word, as after what draws no answer.</summary>
        public void ReadOn()
        {
            answers = false;
            goOn.Release();
        }

        public async Task EndedAsync(CancellationToken patience)
        {
            try
            {
                await running.WaitAsync(patience);
            }
            catch (ConnectionAbortedException)
            {
                // Cut, as it was to be.
            }
        }

        public async ValueTask DisposeAsync()
        {
            await fromClient.Writer.CompleteAsync();
            goOn.Release(100);
            try
            {
                await running;
            }
            catch (ConnectionAbortedException)
            {
                // What a stand-in's end looks like through the turns.
            }

            goOn.Dispose();
        }

        private async Task WorkAsync(ConnectionContext connection, Channel<Layer> workedOn)
        {
            var input = connection.Transport.Input;
            while (await input.ReadAsync() is { Buffer.IsEmpty: false } read)
            {
                Handed = read.Buffer.ToArray();
                input.AdvanceTo(read.Buffer.End);
                workedOn.Writer.TryWrite(this);
                await goOn.WaitAsync();
                if (answers)
                    await connection.Transport.Output.WriteAsync(new byte[] { 22, 3, 3, 0, 0 });
            }
        }
    }

    private sealed record Duplex(PipeReader Input, PipeWriter Output) : IDuplexPipe;

    /// <summary>Buffers as a transport's, counted while they are out.</summary>
    private sealed class CountedPool : MemoryPool<byte>
    {
        private int rented;

        public int Rented => Volatile.Read(ref rented);

        public override int MaxBufferSize => 4096;

        public override IMemoryOwner<byte> Rent(int minBufferSize = -1)
        {
            Interlocked.Increment(ref rented);
            return new Block(this);
        }

        protected override void Dispose(bool disposing)
        {
        }

        private sealed class Block(CountedPool pool) : IMemoryOwner<byte>
        {
            private int isBack;

            public Memory<byte> Memory { get; } = new byte[pool.MaxBufferSize];

            public void Dispose()
            {
                if (Interlocked.Exchange(ref isBack, 1) == 0)
                    Interlocked.Decrement(ref pool.rented);
            }
        }
    }
}
