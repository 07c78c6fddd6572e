using Drovan.GameServer.Hosting;
using Drovan.Protocol;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging.Abstractions;

namespace Drovan.Bench;

/// <summary>A real server on loopback sockets and a thousand players, two to a match, each match making a move a second.</summary>
internal static class LoadTest
{
    private const int Matches = 500;
    private const int MovesEach = 20;
    private const double RelayBudget = 10;

    private static readonly TimeSpan MoveInterval = TimeSpan.FromSeconds(1);

    /// <summary>All the players come from one address, as no household's do.</summary>
    private static readonly Dictionary<string, string?> OneAddress = new() { ["Connections:PerAddress"] = $"{4 * Matches}" };

    public static Row Measure() => OnServer(OneAddress, async endpoint =>
    {
        var players = new List<Player>();
        try
        {
            var tables = await LoopbackMatches.SeatAsync(endpoint, Matches, players);
            var (relayed, lost) = LoopbackMatches.Play(tables, MovesEach, MoveInterval);
            var within = relayed.Percentile(99);
            return new Row("500 matches at once on loopback, a move a second each",
                "a move relayed in under 10 ms for 99 %, nothing dropped",
                $"{tables.Count} matches of two real players on TLS WebSockets: {relayed.Describe()}, {lost} of "
                + $"{relayed.Count + lost} moves not relayed; server and players in one process",
                tables.Count == Matches && within < RelayBudget && lost == 0);
        }
        finally
        {
            players.ForEach(player => player.Dispose());
        }
    });

    /// <summary>Runs the measurement against a new server with a data folder of its own, which is gone afterwards.</summary>
    public static Row OnServer(Func<ServerEndpoint, Task<Row>> measure) => OnServer([], measure);

    public static Row OnServer(Dictionary<string, string?> settings, Func<ServerEndpoint, Task<Row>> measure) =>
        OnServer(settings, (_, endpoint) => measure(endpoint));

    public static Row OnServer(Dictionary<string, string?> settings, Func<HostedServer, ServerEndpoint, Task<Row>> measure) =>
        OnServer(settings, (server, endpoint, _) => measure(server, endpoint));

    /// <param name="measure">Is given the server's data folder as well.</param>
    public static Row OnServer(Dictionary<string, string?> settings, Func<HostedServer, ServerEndpoint, string, Task<Row>> measure)
    {
        var folder = Directory.CreateTempSubdirectory("drovan-bench-server-");
        try
        {
            return RunAsync(folder.FullName).GetAwaiter().GetResult();
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        async Task<Row> RunAsync(string data)
        {
            // Every player of the bench signs up as a guest from loopback, which a household's address would not be let do.
            await using var server = await HostedServer.StartAsync(
                new HostSettings { DataFolder = data, GamePort = 0, HttpPort = 0 },
                NullLoggerFactory.Instance,
                new ConfigurationBuilder().AddInMemoryCollection([new("Intake:GuestAccountsPerHour", "1000000"), .. settings]).Build());
            return await measure(server, new ServerEndpoint("127.0.0.1", server.GamePort, "drv"), data);
        }
    }
}
