using System.Runtime.InteropServices;
using Drovan.GameServer.Hosting;
using Microsoft.Extensions.Configuration;

namespace Drovan.GameServer;

/// <summary>Runs the server on its own, for a household or a LAN.</summary>
internal static class Program
{
    private const string Usage = """
        The Drovan game server.

          --data <folder>        where the database, the certificate and server.json are
          --address <address>    what to listen on: 127.0.0.1 (default), or 0.0.0.0 for a whole network
          --port <port>          the game's port (9933)
          --http-port <port>     the port of the packages and pages (8085)
          --certificate <file>   a PKCS #12 file to use in place of the server's own
          --<Section>:<Name> <value>   any setting of server.json, such as --Accounts:StartingCoins 10000
        """;

    private static readonly Dictionary<string, string> Switches = new()
    {
        ["--data"] = "Host:DataFolder",
        ["--address"] = "Host:Address",
        ["--port"] = "Host:GamePort",
        ["--http-port"] = "Host:HttpPort",
        ["--certificate"] = "Host:Certificate",
    };

    private static async Task<int> Main(string[] args)
    {
        if (args.Any(argument => argument is "--help" or "-h"))
        {
            Console.WriteLine(Usage);
            return 0;
        }

        try
        {
            await RunAsync(new ConfigurationBuilder().AddCommandLine(args, Switches).Build());
            return 0;
        }
        catch (Exception error)
            when (error is ServerStartException or FormatException or InvalidOperationException or InvalidDataException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    private static async Task RunAsync(IConfiguration arguments)
    {
        var folder = arguments["Host:DataFolder"] ?? new HostSettings().DataFolder;
        var settings = HostedServer.ReadConfiguration(folder, arguments).GetSection("Host").Get<HostSettings>() ?? new HostSettings();
        var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var logs = ConsoleLogs.Create(LogLevel.Information);
        await using var server = await HostedServer.StartAsync(settings with { DataFolder = folder }, logs, arguments);
        Console.WriteLine($"Drovan is listening on {settings.Address}: game on port {server.GamePort}, pages on port {server.HttpPort}.");
        Console.WriteLine($"Its data is in {folder}. Press Ctrl+C to stop.");
        await stop.Task;

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stop.TrySetResult();
        }
    }
}
