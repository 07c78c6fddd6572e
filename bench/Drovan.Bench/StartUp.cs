using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using System.Globalization;

namespace Drovan.Bench;

/// <summary>
/// Starts the built desktop program in a virtual display, with a data folder of its own and its own server on free ports, and
/// times it from the start of the process to the lobby's first frame.
/// </summary>
internal static class StartUp
{
    private const int Starts = 3;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static IEnumerable<Row> Measure()
    {
        var program = ProgramPath();
        if (!File.Exists(program))
            return [NotMeasured($"the desktop program is not built at {program}")];
        if (FindOnPath("Xvfb") is not { } xvfb)
            return [NotMeasured("there is no Xvfb for a window")];

        var data = Directory.CreateTempSubdirectory("drovan-bench-").FullName;
        using var display = StartDisplay(xvfb);
        try
        {
            File.WriteAllText(Path.Combine(data, "client.json"), JsonSerializer.Serialize(new { ServerPort = FreePort(), HttpPort = FreePort() }));
            var times = new List<double>();
            var (drawing, residentMegabytes) = ("", 0.0);
            for (var start = 0; start < Starts; start++)
            {
                var (seconds, how, resident) = StartOnce(program, data, display.Name);
                times.Add(seconds);
                (drawing, residentMegabytes) = (how, resident);
            }

            var figures = $"first start {times[0]:0.00} s (new data folder: database, certificate and packages made), "
                + $"then {string.Join(" s and ", times.Skip(1).Select(time => time.ToString("0.00", CultureInfo.InvariantCulture)))} s";
            return
            [
                new Row("start of the built program to a usable lobby, embedded server included", "under 3 s",
                    $"{figures}; Xvfb, {drawing}, to the lobby's scene being loaded", times.Max() < 3),
                new Row("memory of the program in the lobby", "under 400 MB",
                    $"{residentMegabytes:0} MB resident, the embedded server included (Xvfb)", residentMegabytes < 400),
            ];
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    public static string ProgramPath()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory);
        return Path.Combine(output.Parent!.Parent!.FullName, "Drovan.Desktop", output.Name, "Drovan.Desktop.dll");
    }

    private static Row NotMeasured(string why) =>
        new("start of the built program to a usable lobby, embedded server included", "under 3 s", $"not measured: {why}", null);

    private static (double Seconds, string Drawing, double ResidentMegabytes) StartOnce(string program, string data, string display)
    {
        var info = new ProcessStartInfo("dotnet", [program, "--data", data, "--profile", "bench", "--size", "1365x768"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.Environment["DISPLAY"] = display;
        info.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        info.Environment.Remove("WAYLAND_DISPLAY");

        var clock = Stopwatch.StartNew();
        using var game = Process.Start(info)!;
        var (lobby, drawing) = (new TaskCompletionSource<double>(), "");
        game.OutputDataReceived += (_, line) =>
        {
            if (line.Data is not { } text)
                return;
            if (text.StartsWith("Drawing", StringComparison.Ordinal))
                drawing = text.Contains("OpenGL", StringComparison.Ordinal) ? "OpenGL" : "CPU";
            if (text == "Scene: Home")
                lobby.TrySetResult(clock.Elapsed.TotalSeconds);
        };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            if (!lobby.Task.Wait(Patience))
                throw new TimeoutException($"the program did not reach the lobby in {Patience.TotalSeconds} s");
            Thread.Sleep(TimeSpan.FromSeconds(3));
            game.Refresh();
            return (lobby.Task.Result, drawing, game.WorkingSet64 / (1024.0 * 1024));
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    private static VirtualDisplay StartDisplay(string xvfb)
    {
        for (var number = 90; number < 100; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock"))
                continue;
            var server = Process.Start(new ProcessStartInfo(xvfb, [$":{number}", "-screen", "0", "1600x900x24", "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
            })!;
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (!File.Exists($"/tmp/.X11-unix/X{number}") && !server.HasExited && DateTime.UtcNow < deadline)
                Thread.Sleep(50);
            if (!server.HasExited)
                return new VirtualDisplay(server, $":{number}");
        }
        throw new InvalidOperationException("no virtual display could be started");
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private static string? FindOnPath(string name) => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
        .Select(folder => Path.Combine(folder, name)).FirstOrDefault(File.Exists);

    private sealed record VirtualDisplay(Process Server, string Name) : IDisposable
    {
        public void Dispose()
        {
            Server.Kill();
            Server.WaitForExit();
            Server.Dispose();
        }
    }
}
