/*
 * Checks that the limit on all connections is also the length of the listen queue on the game port
 * and on the HTTP port. It starts a server with a chosen limit and asks the system's ss tool what
 * each listening socket was given.
 */
using System.Diagnostics;
using System.Globalization;
using Drovan.GameServer.Hosting;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging.Abstractions;

namespace Drovan.Tests.GameServer;

public sealed class ListenQueueTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("drovan-server");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>The kernel's queue of each port as the system's own tool reports it (its Send-Q), below the system's limit.</summary>
    [Fact]
    public async Task Both_ports_queue_as_many_new_connections_as_the_server_takes_in_all()
    {
        // Linux silently caps a listen queue at somaxconn, so the smaller number is expected: 1500
        // where the system allows 4096, but 128 where it allows 128.
        var bound = Math.Min(1_500, int.Parse(File.ReadAllText("/proc/sys/net/core/somaxconn"), CultureInfo.InvariantCulture));
        var settings = new ConfigurationBuilder().AddInMemoryCollection([new("Connections:Total", $"{bound}")]).Build();

        await using var server = await HostedServer.StartAsync(
            new HostSettings { DataFolder = folder.FullName, GamePort = 0, HttpPort = 0 }, NullLoggerFactory.Instance, settings);

        Assert.Equal([bound, bound], [await QueueOfAsync(server.GamePort), await QueueOfAsync(server.HttpPort)]);
    }

    private static async Task<int> QueueOfAsync(int port)
    {
        // Listening TCP sockets, numeric and without a header line, filtered by local port, so
        // that the output is the one line parsed below.
        using var tool = Process.Start(new ProcessStartInfo("ss", ["-ltnH", $"sport = :{port}"]) { RedirectStandardOutput = true })!;
        // Read to the end before waiting for the exit: a tool blocked on a full pipe would not
        // exit.
        var line = await tool.StandardOutput.ReadToEndAsync();
        await tool.WaitForExitAsync();

        // "LISTEN 0 1500 127.0.0.1:9933 0.0.0.0:*"
        return int.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[2], CultureInfo.InvariantCulture);
    }
}
