namespace Drovan.GameServer.Hosting;

/// <summary>The output waiting for all clients together, against the bounds of <see cref="ConnectionSettings"/>.</summary>
internal sealed class OutputBudget : IDisposable
{
    private readonly ConnectionSettings settings;

    /// <summary>Cuts that come close together are cleaned up after once.</summary>
    private static readonly TimeSpan Gathering = TimeSpan.FromSeconds(3);

    /// <summary>
    /// A collection holds up every thread, the loop's too, for some tens of milliseconds: clients that come back to be cut again
    /// and again get one a minute at most.
    /// </summary>
    private static readonly TimeSpan Spacing = TimeSpan.FromMinutes(1);

    private readonly Timer collection;
    private long unsent;
    private int isCollecting;
    private long collectedAt = Environment.TickCount64 - (long)Spacing.TotalMilliseconds;

    public OutputBudget(ConnectionSettings settings)
    {
        this.settings = settings;
        collection = new Timer(_ => Collect(), null, Timeout.Infinite, Timeout.Infinite);
    }

    /// <summary>Whether a link that has so many bytes waiting may queue a frame of so many more.</summary>
    public bool TryTake(long waiting, int frameBytes)
    {
        var all = Interlocked.Add(ref unsent, frameBytes);
        if (waiting + frameBytes <= settings.MaxUnsentBytes && (all <= settings.TotalUnsentBytes || waiting <= settings.BehindBytes))
            return true;

        Give(frameBytes);
        return false;
    }

    public void Give(long bytes) => Interlocked.Add(ref unsent, -bytes);

    /// <summary>The output taken and not yet given back: none once every client has gone.</summary>
    public long Unsent => Interlocked.Read(ref unsent);

    /// <summary>
    /// A link has gone with this much output that its client never took. Output that waited that long lies in the oldest generation
    /// of the heap, which a quiet server would not collect for a long while, and a collection in the background would leave it in
    /// holes that stay committed: so it is collected and compacted once, a little after the cuts that come together.
    /// </summary>
    public void Dropped(long bytes)
    {
        if (bytes <= settings.BehindBytes || Interlocked.Exchange(ref isCollecting, 1) != 0)
            return;

        var sinceLast = TimeSpan.FromMilliseconds(Environment.TickCount64 - Volatile.Read(ref collectedAt));
        collection.Change(Gathering > Spacing - sinceLast ? Gathering : Spacing - sinceLast, Timeout.InfiniteTimeSpan);
    }

    public void Dispose() => collection.Dispose();

    private void Collect()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        Volatile.Write(ref collectedAt, Environment.TickCount64);
        Volatile.Write(ref isCollecting, 0);
    }
}
