/*
 * Sets up everything a running game needs, then repeats input, game step and drawing until the
 * host is asked to quit. The order in Play matters, because its using declarations are undone in
 * reverse: signal handlers and sound go before the host, the host before the local server, and the
 * profile lock last. Signals do not stop the loop directly but post a quit to the host.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Drovan.Client;
using Drovan.Client.Kernel;
using Drovan.Desktop.Windowing;
using Drovan.Engine.Rendering;
using Drovan.Engine.Scenes;

namespace Drovan.Desktop;

/// <summary>Puts the game into a window and runs its frames until the player leaves.</summary>
internal static class DesktopGame
{
    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(GameTime.FixedStep);

    public static int Play(LaunchOptions options)
    {
        var log = new ConsoleLog();
        var settings = SettingsFile.Read(options);
        using var profile = ProfileLock.Take(options);
        // A server named on the command line, or a server name in the settings that differs from
        // the default, means that no local server is made.
        var playsLocally = options.Server is null && settings.ServerName == new ClientSettings().ServerName;
        using var window = new GameWindow(options.Size, log);
        using var server = playsLocally ? new LocalServer(options, settings) : null;
        using var host = new GameHost(new HostEnvironment
        {
            Log = log,
            ProfileFolder = options.ProfileFolder,
            PicturesFolder = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify),
            WindowSize = window.PixelSize,
            Clipboard = new SystemClipboard(),
            Browser = new SystemBrowser(log),
            ShippedPages = new ShippedSite(options.SiteFolder),
        });
        using var sound = new SoundDevice(host.Audio, log);
        using var interrupt = QuitOn(PosixSignal.SIGINT, host);
        using var termination = QuitOn(PosixSignal.SIGTERM, host);

        window.SetIcon(host.Resources.Require<Artwork>("window-icon"));
        host.BackgroundChanged += inBackground => host.Audio.Muted = inBackground;
        host.Scenes.Loaded += scene => log.Info($"Scene: {scene}");
        // The local server is started before the game, as its settings are an argument here. A
        // LaunchException from it leaves Play, disposing all of the above on the way.
        GameApplication.Start(host, server?.Start() ?? settings);
        RunFrames(host, window);
        return 0;
    }

    /// <summary>The game goes on while minimised, so that it keeps its connection; it is only not drawn.</summary>
    private static void RunFrames(GameHost host, GameWindow window)
    {
        var events = new EventPump(window, host);
        var clock = Stopwatch.StartNew();
        var (lastFrame, nextFrame) = (TimeSpan.Zero, TimeSpan.Zero);
        while (!host.QuitRequested)
        {
            var now = clock.Elapsed;
            events.Pump();
            // The step covers the time from the start of the previous frame to the start of this
            // one, sleep included.
            host.Step(now - lastFrame);
            lastFrame = now;
            if (host.NeedsRedraw && !host.InBackground)
                window.Present(host);

            // Late frames are not made up for: the next one simply covers more time.
            nextFrame += FrameLength;
            // Were a frame 20 ms long, 12 ms of work would leave 8 to sleep. After 25 ms nothing
            // is left, and the schedule restarts from now.
            if (nextFrame - clock.Elapsed is { Ticks: > 0 } spare)
                SDL.SDL3.SDL_DelayNS((ulong)spare.TotalNanoseconds);
            else
                nextFrame = clock.Elapsed;
        }
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal, GameHost host) => PosixSignalRegistration.Create(signal, context =>
    {
        // Cancelling the default handling keeps the process alive, so that the loop can end and
        // Play can dispose what it holds.
        context.Cancel = true;
        // The handler runs outside the frame loop's thread, so it hands Quit to the host instead
        // of calling it.
        host.Post(host.Quit);
    });
}
