namespace Drovan.GameServer.Core;

/// <summary>
/// Lines about what clients make the server do, so that clients that come back to do it again cannot fill the log: a few a
/// minute about each address and a few dozen in all, and one a minute of each kind of what the server decides for itself (such
/// as closing a connection to make room), the rest counted in one line at the end of the minute. Used from any thread.
/// </summary>
internal sealed class ClientWarnings(GameLoop loop, ILogger<ClientWarnings> log)
{
    public const int LinesPerMinute = 5;

    /// <summary>The warnings written in a minute about all addresses together, however many they are.</summary>
    public const int LinesInAll = 60;

    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    private readonly Lock counting = new();

    /// <summary>Under the lock, for the minute being counted: the warnings about each address, and those left out of each.</summary>
    private readonly Dictionary<string, int> warned = [];
    private readonly Dictionary<string, int> leftOut = [];
    private readonly Dictionary<string, Tally> told = [];
    private int written;

    /// <summary>Writes the warning, unless the address, or all of them, have had their lines this minute; then it is only counted.</summary>
    public void Warn(string address, Action<ILogger> write)
    {
        bool isFirst, isWritten;
        lock (counting)
        {
            isFirst = warned.Count == 0;
            var count = warned[address] = warned.GetValueOrDefault(address) + 1;
            isWritten = count <= LinesPerMinute && written < LinesInAll;
            if (isWritten)
                written++;
            else
                leftOut[address] = leftOut.GetValueOrDefault(address) + 1;
        }

        if (isFirst)
            loop.Post(() => loop.After(Minute, CloseMinute));
        if (isWritten)
            write(log);
    }

    /// <summary>
    /// Writes what the server did, unless it did the same this minute already; then it is counted, and said again with the count
    /// at the end of the minute.
    /// </summary>
    public void Tell(string kind, Action<ILogger> write, Action<ILogger, int> again)
    {
        bool isFirst;
        lock (counting)
        {
            isFirst = !told.TryGetValue(kind, out var tally);
            if (isFirst)
                told[kind] = tally = new Tally(again);
            tally!.Count++;
        }

        if (!isFirst)
            return;
        loop.Post(() => loop.After(Minute, () => CloseTold(kind)));
        write(log);
    }

    /// <summary>
    /// Does writing that can wait for a later request, such as a login's bonus; false, with nothing of it kept and the full disk
    /// told, when the disk had no room for it.
    /// </summary>
    public bool TryKeep(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception error) when (Database.IsFull(error))
        {
            DiskIsFull();
            return false;
        }
    }

    /// <summary>Says that a request could not be kept for want of room on the disk: once, and then once a minute with a count.</summary>
    public void DiskIsFull() => Tell(
        "full disk",
        log => log.LogError("The disk that holds the database is full: requests that would write to it are refused until there is room"),
        (log, more) => log.LogError(
            "The disk that holds the database is still full: {Requests} refused in the last minute", Counted.Of(more, "more request was", "more requests were")));

    private void CloseMinute()
    {
        int count;
        string[] addresses;
        lock (counting)
        {
            (count, addresses) = (leftOut.Values.Sum(), [.. leftOut.Keys]);
            written = 0;
            warned.Clear();
            leftOut.Clear();
        }

        if (addresses is [var address])
            log.LogWarning("Left out {Warnings} about {Address} in the last minute", Counted.Of(count, "more warning", "more warnings"), address);
        else if (addresses.Length > 1)
            log.LogWarning("Left out {Count} more warnings about {Addresses} addresses in the last minute", count, addresses.Length);
    }

    private void CloseTold(string kind)
    {
        Tally? tally;
        lock (counting)
            told.Remove(kind, out tally);
        if (tally is { Count: > 1 })
            tally.Again(log, tally.Count - 1);
    }

    private sealed class Tally(Action<ILogger, int> again)
    {
        public Action<ILogger, int> Again => again;

        public int Count { get; set; }
    }
}
