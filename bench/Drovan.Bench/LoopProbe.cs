using System.Diagnostics;
using Drovan.GameServer.Core;

namespace Drovan.Bench;

/// <summary>
/// How long the game loop keeps a small piece of work waiting, asked every few milliseconds while something is measured, and
/// what the collector paused meanwhile: a stall of the loop shows here with its moment, whether or not a move was on its way.
/// </summary>
internal sealed class LoopProbe : IDisposable
{
    private const double StallMs = 50;

    private static readonly TimeSpan Every = TimeSpan.FromMilliseconds(10);

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly CancellationTokenSource stop = new();
    private readonly Task probing;
    private readonly TimeSpan pausedBefore = GC.GetTotalPauseDuration();
    private readonly int fullBefore = GC.CollectionCount(2);
    private readonly Timings waits = new();
    private readonly List<(double At, double Ms, string Collected)> stalls = [];

    public LoopProbe(GameLoop loop) => probing = Task.Run(async () =>
    {
        while (!stop.IsCancellationRequested)
        {
            var (asked, paused, collections) = (Stopwatch.GetTimestamp(), GC.GetTotalPauseDuration(), Collections());
            await loop.Run(() => { });
            var waited = Timings.Milliseconds(asked, Stopwatch.GetTimestamp());
            waits.Add(waited);
            if (waited > StallMs)
            {
                var collected = Collections() == collections ? "no collection"
                    : $"collections went from {collections} to {Collections()}, paused {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0} ms";
                stalls.Add((clock.Elapsed.TotalSeconds, waited, collected));
            }
            await Task.Delay(Every, CancellationToken.None);
        }
    });

    /// <summary>Stops asking, and says what the loop and the collector did.</summary>
    public string Describe()
    {
        stop.Cancel();
        probing.Wait();
        var moments = stalls.Count == 0 ? "none" : string.Join(", ", stalls.Select(stall => $"{stall.Ms:0} ms at {stall.At:0.0} s ({stall.Collected})"));
        return $"the loop took a probe every {Every.TotalMilliseconds:0} ms in {waits.Describe()}, stalls over {StallMs:0} ms: "
            + $"{moments}; the collector paused {(GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds:0} ms in all, "
            + $"{GC.CollectionCount(2) - fullBefore} full collections";
    }

    public void Dispose() => stop.Dispose();

    /// <summary>The collections of each generation so far, as in "12/3/1".</summary>
    private static string Collections() => $"{GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}";
}
