using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Drovan.Testing;

namespace Drovan.Bench;

/// <summary>
/// The server's memory through a crowd of stalled hellos from ever new addresses, none of which finishes its handshake, and once
/// it has gone; honest matches play beside it. The crowd runs in a process of its own and stops once every address has had its go.
/// </summary>
internal static class StalledCrowd
{
    public const string Switch = "--stalled-crowd";

    private const int Addresses = 100_000;
    private const int AtOnce = 4_000;
    private const int AddressesEachBlock = 250;
    private const int QuietMoves = 13;
    private const int MovesBeside = 25;
    private const double RelayBudget = 10;
    private const double GrowthBudget = 200;

    /// <summary>What may be left once the crowd has gone, beside the quiet server's.</summary>
    private const double LeftBudget = 50;
    private const double Megabyte = 1024 * 1024;

    private static readonly TimeSpan MoveInterval = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan Sampling = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan AttackLasts = TimeSpan.FromMinutes(5);

    public static Row Measure() => ConnectionRows.Beside(Switch, [], QuietMoves, async (_, tables, quiet, attack) =>
    {
        var before = Resident();
        var peak = new Peak(before, Heap());
        (Timings Relayed, int Lost) played;
        string[] counts;
        var clock = Stopwatch.StartNew();
        var sampling = new Timer(_ => peak.Sample(), null, TimeSpan.Zero, Sampling);
        played = LoopbackMatches.Play(tables, MovesBeside, MoveInterval);
        // The crowd ends when every address has had its go, or after its time, however long after the moves that is.
        counts = (await Attackers.NextLineAsync(attack, ConnectionRows.Done, AttackLasts + LoopbackMatches.Patience))[ConnectionRows.Done.Length..].Split(' ');
        var lasted = clock.Elapsed.TotalSeconds;
        await sampling.DisposeAsync();

        var end = Stopwatch.StartNew();
        var after = Resident();
        while (after - before >= LeftBudget && end.Elapsed < Settling)
        {
            await Task.Delay(Sampling);
            after = Resident();
        }

        var (back, heapAfter) = (end.Elapsed.TotalSeconds, Heap());
        var (most, opened, answered) = counts is [var m, var o, var a] ? (m, o, a) : ("0", "0", "0");
        return new Row($"memory through {Addresses:N0} addresses of stalled hellos, and after",
            $"resident within {GrowthBudget:0} MB of the quiet server's through the crowd, back within seconds of its end; moves 99 % under {RelayBudget:0} ms",
            $"another process opens a connection from each of {Addresses:N0} loopback addresses ({AddressesEachBlock} a block), "
            + $"{AtOnce:N0} at a time, each sending a valid TLS hello and then nothing but reading until the server closes it: "
            + $"{opened} opened in {lasted:0} s, at most {most} at once, {answered} answered by the server, none finishing its "
            + $"handshake; resident {before:0} MB before, at most {peak.Resident:0} MB during (the runtime's heap {peak.Heap:0} MB then), "
            + $"{after:0} MB {back:0.0} s after the last had gone (the heap {heapAfter:0} MB); moves alone: {quiet.Describe()}; beside the crowd: "
            + $"{played.Relayed.Describe()}, {played.Lost} not relayed",
            played.Lost == 0 && played.Relayed.Percentile(99) < RelayBudget && peak.Resident - before < GrowthBudget && after - before < LeftBudget);
    });

    /// <summary>The crowd's process: every address in turn, so many at a time, until each has had its go or it is told to stop.</summary>
    public static void Attack(int port)
    {
        using var stop = new CancellationTokenSource(AttackLasts);
        _ = Task.Run(() =>
        {
            Console.In.ReadLine();
            stop.Cancel();
        });
        var hello = StalledHello.RecordAsync().GetAwaiter().GetResult();
        Console.WriteLine(ConnectionRows.Ready);
        var (next, held, most, opened, answered) = (-1, 0, 0, 0, 0);
        var slots = Enumerable.Range(0, AtOnce).Select(_ => Task.Run(async () =>
        {
            var buffer = new byte[4096];
            int index;
            while (!stop.IsCancellationRequested && (index = Interlocked.Increment(ref next)) < Addresses)
            {
                try
                {
                    using var socket = await StalledHello.SendAsync(AddressOf(index), port, hello, stop.Token);
                    Interlocked.Increment(ref opened);
                    ConnectionRows.InterlockedMax(ref most, Interlocked.Increment(ref held));
                    try
                    {
                        // Whatever the server says goes unanswered until it closes the connection.
                        if (await socket.ReceiveAsync(buffer, stop.Token) > 0)
                            Interlocked.Increment(ref answered);
                        while (await socket.ReceiveAsync(buffer, stop.Token) > 0)
                        {
                        }
                    }
                    finally
                    {
                        Interlocked.Decrement(ref held);
                    }
                }
                catch (Exception error) when (error is SocketException or OperationCanceledException)
                {
                    // Closed or turned away by the server: the next address takes its place.
                }
            }
        })).ToArray();
        Task.WaitAll(slots);
        Console.WriteLine(ConnectionRows.Done + string.Create(CultureInfo.InvariantCulture, $"{most} {opened} {answered}"));
    }

    private static IPAddress AddressOf(int index) =>
        new([127, (byte)(32 + (index / AddressesEachBlock / 256)), (byte)(index / AddressesEachBlock % 256), (byte)(1 + (index % AddressesEachBlock))]);

    private static double Resident() => ConnectionRows.Resident();

    private static double Heap() => GC.GetGCMemoryInfo().HeapSizeBytes / Megabyte;

    /// <summary>The most resident memory seen, and the runtime's heap at that moment.</summary>
    private sealed class Peak(double resident, double heap)
    {
        public double Resident { get; private set; } = resident;

        public double Heap { get; private set; } = heap;

        public void Sample()
        {
            var resident = StalledCrowd.Resident();
            if (resident > Resident)
                (Resident, Heap) = (resident, StalledCrowd.Heap());
        }
    }
}
