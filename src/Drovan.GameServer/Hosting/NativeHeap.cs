using System.Runtime.InteropServices;

namespace Drovan.GameServer.Hosting;

/// <summary>
/// Gives back to the system what TLS's native library has freed. Thousands of handshakes, finished or not, leave hundreds of
/// megabytes in the C library's heaps, which it keeps for reuse long after the runtime's own heap is back to its size: so once many
/// handshakes have ended, however they ended, the heaps are trimmed every three seconds while handshakes go on ending, and a few
/// seconds after the last of them, when the runtime's heap, which holds what the connections left, is compacted too, once a minute
/// at the most. The C library would also give each of the many threads that run handshakes a heap of its own, where what one
/// handshake frees waits for that thread while the next handshake takes new memory on another: a few heaps for all keep what
/// handshakes free for the next. Only on Linux, where the C library can.
/// </summary>
internal sealed class NativeHeap : IDisposable
{
    private const int HandshakesBetween = 500;

    /// <summary>The C library's own setting for the number of its heaps.</summary>
    private const int MostHeapsOption = -8;
    private const int MostHeaps = 2;

    /// <summary>How long handshakes must have stopped ending for.</summary>
    private static readonly TimeSpan Gathering = TimeSpan.FromSeconds(3);

    /// <summary>
    /// A trim takes the C library's locks for some milliseconds, which the database's work may wait for; but a crowd that ends some
    /// 800 handshakes a second leaves tens of megabytes more in the heaps for each second between two trims.
    /// </summary>
    private static readonly TimeSpan Spacing = TimeSpan.FromSeconds(3);

    /// <summary>A compaction holds up every thread, the loop's too, for some tens of milliseconds: a crowd that comes back gets one a minute at most.</summary>
    private static readonly TimeSpan CompactionSpacing = TimeSpan.FromMinutes(1);

    private readonly Timer trimming;
    private int ended;
    private int isWaiting;
    private long lastEndedAt;
    private long trimmedAt = Environment.TickCount64;
    private long trims;
    private long compactedAt = Environment.TickCount64 - (long)CompactionSpacing.TotalMilliseconds;

    public NativeHeap() => trimming = new Timer(_ => TrimOrWait(), null, Timeout.Infinite, Timeout.Infinite);

    /// <summary>
    /// Keeps the C library to a few heaps for all threads. It settles how many it may make once it has made a few, so this holds only
    /// if called first thing in the program.
    /// </summary>
    public static void ShareHeaps()
    {
        if (OperatingSystem.IsLinux())
            Call(() => SetOption(MostHeapsOption, MostHeaps));
    }

    /// <summary>How many times the heaps have been trimmed.</summary>
    internal long Trims => Interlocked.Read(ref trims);

    /// <summary>A handshake has ended, finished or given up, and TLS has freed what it kept for it.</summary>
    public void HandshakeEnded()
    {
        if (!OperatingSystem.IsLinux())
            return;

        Volatile.Write(ref lastEndedAt, Environment.TickCount64);
        if (Interlocked.Increment(ref ended) >= HandshakesBetween && Interlocked.Exchange(ref isWaiting, 1) == 0)
            trimming.Change(Gathering, Timeout.InfiniteTimeSpan);
    }

    public void Dispose() => trimming.Dispose();

    /// <summary>
    /// While handshakes go on ending, trims every so often; once they have stopped, compacts and trims a last time, or trims and
    /// compacts once a minute has passed since the last compaction, and waits for the next many.
    /// </summary>
    private void TrimOrWait()
    {
        var now = Environment.TickCount64;
        var goesOn = now - Volatile.Read(ref lastEndedAt) < Gathering.TotalMilliseconds;
        var compactionIn = CompactionSpacing.TotalMilliseconds - (now - compactedAt);
        if (!goesOn && compactionIn <= 0)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            compactedAt = Environment.TickCount64;
        }

        if (!goesOn || now - trimmedAt >= Spacing.TotalMilliseconds)
            Trim();

        // A compaction that came too soon after the last waits for its time.
        if (goesOn || compactionIn > 0)
        {
            trimming.Change(goesOn ? Gathering : TimeSpan.FromMilliseconds(compactionIn), Timeout.InfiniteTimeSpan);
            return;
        }

        Interlocked.Exchange(ref ended, 0);
        Volatile.Write(ref isWaiting, 0);
    }

    private static void Call(Func<int> function)
    {
        try
        {
            function();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library of another kind, which keeps its memory its own way.
        }
    }

    private void Trim()
    {
        Call(() => TrimHeaps(0));
        trimmedAt = Environment.TickCount64;
        Interlocked.Increment(ref trims);
    }

    [DllImport("libc.so.6", EntryPoint = "malloc_trim")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int TrimHeaps(nuint keep);

    [DllImport("libc.so.6", EntryPoint = "mallopt")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int SetOption(int option, int value);
}
