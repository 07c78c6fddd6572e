using System.Runtime.InteropServices;

namespace Drovan.GameServer.Hosting;

/// <summary>
/// Gives back to the system what TLS's native library has freed. Thousands of handshakes leave hundreds of megabytes in the C
/// library's heaps, which it keeps for reuse long after the runtime's own heap is back to its size: so once many handshakes have
/// been made, the heaps are trimmed every ten seconds while they go on, and a few seconds after the last of them. Only on Linux,
/// where the C library can.
/// </summary>
internal sealed class NativeHeap : IDisposable
{
    private const int HandshakesBetween = 500;

    /// <summary>How long handshakes must have stopped for.</summary>
    private static readonly TimeSpan Gathering = TimeSpan.FromSeconds(3);

    /// <summary>A trim takes the C library's locks for some milliseconds, which the database's work may wait for.</summary>
    private static readonly TimeSpan Spacing = TimeSpan.FromSeconds(10);

    private readonly Timer trimming;
    private int handshakes;
    private int isWaiting;
    private long lastHandshakeAt;
    private long trimmedAt = Environment.TickCount64;

    public NativeHeap() => trimming = new Timer(_ => TrimOrWait(), null, Timeout.Infinite, Timeout.Infinite);

    public void Handshaken()
    {
        if (!OperatingSystem.IsLinux())
            return;

        Volatile.Write(ref lastHandshakeAt, Environment.TickCount64);
        if (Interlocked.Increment(ref handshakes) >= HandshakesBetween && Interlocked.Exchange(ref isWaiting, 1) == 0)
            trimming.Change(Gathering, Timeout.InfiniteTimeSpan);
    }

    public void Dispose() => trimming.Dispose();

    /// <summary>While handshakes go on, trims every so often; once they have stopped, trims a last time and waits for the next many.</summary>
    private void TrimOrWait()
    {
        var now = Environment.TickCount64;
        var goesOn = now - Volatile.Read(ref lastHandshakeAt) < Gathering.TotalMilliseconds;
        if (!goesOn || now - trimmedAt >= Spacing.TotalMilliseconds)
            Trim();

        if (goesOn)
        {
            trimming.Change(Gathering, Timeout.InfiniteTimeSpan);
            return;
        }

        Interlocked.Exchange(ref handshakes, 0);
        Volatile.Write(ref isWaiting, 0);
    }

    private void Trim()
    {
        try
        {
            TrimHeaps(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library of another kind, which keeps its memory its own way.
        }

        trimmedAt = Environment.TickCount64;
    }

    [DllImport("libc.so.6", EntryPoint = "malloc_trim")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int TrimHeaps(nuint keep);
}
