/*
 * Starts the server from the command line and keeps it running until SIGINT or SIGTERM arrives.
 * Main turns the expected start-up errors into a message and an exit code, while RunAsync reads
 * the settings, starts the server and waits for the signal.
 */
using System.Runtime.InteropServices;
using Drovan.GameServer.Hosting;
using Microsoft.Extensions.Configuration;

namespace Drovan.GameServer;

/// <summary>Runs the server on its own, for a household or a LAN.</summary>
internal static class Program
{
    private static Task<int> Main(string[] args)
    {
        NativeHeap.ShareHeaps();
        return ServerCommandLine.RunAsync(args, Console.Out, Console.Error, async arguments =>
        {
            try
            {
                await RunAsync(arguments);
                return 0;
            }
            catch (Exception error)
                when (error is ServerStartException or FormatException or InvalidOperationException or InvalidDataException)
            {
                // The listed exception types end as one line on the error stream and exit code 1;
                // other types pass through this handler.
                await Console.Error.WriteLineAsync(error.Message);
                return 1;
            }
        });
    }

    private static async Task RunAsync(IConfiguration arguments)
    {
        // The folder is settled first because the configuration is read with it; it also replaces
        // any DataFolder found there.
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
            // Cancelling the default action keeps the process alive, so that RunAsync can resume
            // and dispose the server, then the logs. A second signal changes nothing, as
            // TrySetResult ignores it.
            signal.Cancel = true;
            stop.TrySetResult();
        }
    }
}
