namespace Drovan.GameServer.Core;

/// <summary>
/// Lines about what clients make the server do, so that clients that come back to do it again cannot fill the log: a few a
/// minute about each address, and one a minute of each kind of what the server decides for itself (such as closing a
/// connection to make room), the rest counted in one line at the end of the minute. Used from any thread.
/// </summary>
internal sealed class ClientWarnings(GameLoop loop, ILogger<ClientWarnings> log)
{
    public const int LinesPerMinute = 5;

    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    private readonly Dictionary<(string Kind, string About), Tally> tallies = [];
    private readonly Lock counting = new();

    /// <summary>Writes the warning, unless the address has had its lines this minute; then it is only counted.</summary>
    public void Warn(string address, Action<ILogger> write) => Write(("", address), LinesPerMinute, write, more =>
        log.LogWarning("Left out {Count} more warnings about {Address} in the last minute", more, address));

    /// <summary>
    /// Writes what the server did, unless it did the same this minute already; then it is counted, and said again with the count
    /// at the end of the minute.
    /// </summary>
    public void Tell(string kind, Action<ILogger> write, Action<ILogger, int> again) =>
        Write((kind, ""), 1, write, more => again(log, more));

    /// <summary>Does a request's writing; false, with nothing of it kept and the full disk told, when the disk had no room for it.</summary>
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
        (log, more) => log.LogError("The disk that holds the database is still full: {Count} more requests were refused in the last minute", more));

    private void Write((string Kind, string About) key, int lines, Action<ILogger> write, Action<int> leftOut)
    {
        bool isFirst, isWritten;
        lock (counting)
        {
            isFirst = !tallies.TryGetValue(key, out var tally);
            if (isFirst)
                tallies[key] = tally = new Tally(leftOut);
            isWritten = ++tally!.Count <= lines;
        }

        // The loop keeps the timers, and is posted to from other threads.
        if (isFirst)
            loop.Post(() => loop.After(Minute, () => Close(key, lines)));
        if (isWritten)
            write(log);
    }

    private void Close((string Kind, string About) key, int lines)
    {
        Tally? tally;
        lock (counting)
            tallies.Remove(key, out tally);
        if (tally is { Count: var count } && count > lines)
            tally.LeftOut(count - lines);
    }

    private sealed class Tally(Action<int> leftOut)
    {
        public Action<int> LeftOut => leftOut;

        public int Count { get; set; }
    }
}
