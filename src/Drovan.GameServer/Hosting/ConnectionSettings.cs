namespace Drovan.GameServer.Hosting;

/// <summary>
/// How many connections the server takes, how long one may stay silent before it is a game link or has asked for a page, and how
/// much output may wait for a client that does not read. Read from the "Connections" section of "server.json".
/// </summary>
internal sealed class ConnectionSettings
{
    /// <summary>Connections from one address on both ports: a household's dozen windows, each with its game link and its downloads, and room to spare.</summary>
    public int PerAddress { get; set; } = 256;

    /// <summary>Connections on both ports; 0 takes half of the files that the process may open, at most <see cref="MostConnections"/>.</summary>
    public int Total { get; set; }

    /// <summary>
    /// How long a connection may keep the server waiting for it in all through its TLS handshake, then take to ask for its WebSocket or a
    /// page, and a page's connection may wait for its next request.
    /// </summary>
    public TimeSpan SilenceTimeout { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>Output that may wait for one client: some 25 times the largest answer of the game, the price list of about 40 kB.</summary>
    public int MaxUnsentBytes { get; set; } = 1024 * 1024;

    /// <summary>Output that may wait for all clients together. Beyond it a client that is behind by more than <see cref="BehindBytes"/> is cut.</summary>
    public long TotalUnsentBytes { get; set; } = 16 * 1024 * 1024;

    public int BehindBytes { get; set; } = 64 * 1024;

    public const int MostConnections = 10_000;

    /// <summary>Files kept for the database, the certificate, the packages being served and the runtime.</summary>
    private const int ReservedFiles = 512;

    /// <summary>Where the process's limit cannot be read.</summary>
    private const int FixedConnections = 4_096;

    public int TotalOrDefault() => Total > 0 ? Total : Math.Clamp((OpenFilesLimit() - ReservedFiles) / 2, 1, MostConnections);

    /// <summary>The process's own limit, which the runtime may have raised at start; what the system would allow otherwise.</summary>
    private static int OpenFilesLimit()
    {
        const string Limits = "/proc/self/limits";
        if (!OperatingSystem.IsLinux() || !File.Exists(Limits))
            return (2 * FixedConnections) + ReservedFiles;

        // "Max open files            20000                20000                files"
        var line = File.ReadLines(Limits).FirstOrDefault(line => line.StartsWith("Max open files", StringComparison.Ordinal));
        var soft = line?.Split(' ', StringSplitOptions.RemoveEmptyEntries).ElementAtOrDefault(3);
        return int.TryParse(soft, out var files) ? files : soft == "unlimited" ? int.MaxValue : (2 * FixedConnections) + ReservedFiles;
    }
}
