namespace Drovan.GameServer.Core;

/// <summary>
/// Warnings about what clients did wrong, a few a minute for each address at most, so that clients that come back to do it
/// again cannot fill the log. The rest are counted in one line at the end of the minute. Used on the loop.
/// </summary>
internal sealed class ClientWarnings(GameLoop loop, ILogger<ClientWarnings> log)
{
    public const int LinesPerMinute = 5;

    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    private readonly Dictionary<string, Tally> tallies = [];

    /// <summary>Writes the warning, unless the address has had its lines this minute; then it is only counted.</summary>
    public void Warn(string address, Action<ILogger> write)
    {
        if (!tallies.TryGetValue(address, out var tally))
        {
            tallies[address] = tally = new Tally();
            loop.After(Minute, () => Close(address));
        }

        if (++tally.Warnings <= LinesPerMinute)
            write(log);
    }

    private void Close(string address)
    {
        tallies.Remove(address, out var tally);
        if (tally is { Warnings: > LinesPerMinute })
            log.LogWarning("Left out {Count} more warnings about {Address} in the last minute", tally.Warnings - LinesPerMinute, address);
    }

    private sealed class Tally
    {
        public int Warnings { get; set; }
    }
}
