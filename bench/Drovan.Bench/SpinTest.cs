using System.Diagnostics;
using System.Globalization;
using Drovan.GameServer.Core;
using Drovan.Protocol;
using Drovan.Rules.Server;

namespace Drovan.Bench;

/// <summary>
/// Honest matches on a real server (their 40 moves fill the board), first alone, then beside signed-in guests that each spin a venue's machine as often as a
/// connection may, and then once the spinners have gone. The spinners run in a process of their own, as they would on other
/// machines, and stop by themselves.
/// </summary>
internal static class SpinTest
{
    public const string SpinSwitch = "--spin";

    private const int Matches = 20;
    private const int MovesAlone = 10;
    private const int MovesEach = 20;
    private const int MovesAfter = 10;
    private const double RelayBudget = 10;
    private const int SigningUpAtOnce = 32;
    private const string Ready = "spinning";

    /// <summary>A little under the allowed rate, so that a spin that arrives late and the next on time are not one too many.</summary>
    private const double ShareOfRate = 0.95;

    private static readonly TimeSpan MoveInterval = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan SpinRising = TimeSpan.FromSeconds(1);

    /// <summary>Beside the 128, the same moves spread over a minute, so that what comes now and then on a busy machine shows.</summary>
    private static readonly TimeSpan LongRun = TimeSpan.FromSeconds(60);

    private static readonly ExtensionRequest SpinFrame =
        new(ExtensionRequestTypes.BET_ON_SUPERSLOTS_REQUEST, new WireObject { ["a"] = 10, ["b"] = 1, ["c"] = "galaxy" });

    /// <summary>The most that the database's log may reach beside the spinners, and beside them and the disk writer.</summary>
    private const double LogBudgetMb = 16;

    private const double BusyDiskLogBudgetMb = 64;

    /// <summary>What the disk writer writes before it makes the disk hold it, again and again.</summary>
    private const int DiskWriteMb = 256;

    public static readonly TimeSpan LogSamplingPeriod = TimeSpan.FromMilliseconds(250);
    public static readonly TimeSpan LogStepsPeriod = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(3);

    public static IEnumerable<Row> Measure() =>
        [Beside(32, MoveInterval), Beside(128, LongRun / MovesEach), Beside(128, LongRun / MovesEach, besideDiskWriter: true)];

    /// <summary>
    /// The spinners' process: signs them in, spins while the honest matches make their moves an interval apart, then prints the
    /// spins sent and the spinners cut.
    /// </summary>
    public static void Spin(int spinners, TimeSpan moveInterval, int port)
    {
        var lasts = SpinLasts(moveInterval);
        var endpoint = new ServerEndpoint("127.0.0.1", port, "drv");
        var players = new List<Player>();
        try
        {
            for (var batch = 0; batch < spinners; batch += SigningUpAtOnce)
            {
                var joining = Enumerable.Range(0, Math.Min(SigningUpAtOnce, spinners - batch)).Select(_ => Player.SignUpAsync(endpoint));
                players.AddRange(Task.WhenAll(joining).GetAwaiter().GetResult());
            }
            Console.WriteLine(Ready);
            var interval = TimeSpan.FromSeconds(1 / (new IntakeSettings().SpinsPerSecond * ShareOfRate));
            var spun = Task.WhenAll(players.Select((player, index) => SpinAsync(player, interval * index / spinners, interval, lasts)))
                .GetAwaiter().GetResult();
            Console.WriteLine($"{spun.Sum(one => one.Spins)} {spun.Count(one => one.IsCut)}");
        }
        finally
        {
            players.ForEach(player => player.Dispose());
        }
    }

    /// <summary>How long the spinners go on: the timed moves and some to spare.</summary>
    private static TimeSpan SpinLasts(TimeSpan moveInterval) => SpinRising + (moveInterval * (MovesEach + 2)) + TimeSpan.FromSeconds(1);

    private static Row Beside(int spinners, TimeSpan moveInterval, bool besideDiskWriter = false) => LoadTest.OnServer([], async (server, endpoint, data) =>
    {
        var players = new List<Player>();
        using var stopWriting = new CancellationTokenSource();
        var writer = besideDiskWriter ? Task.Factory.StartNew(() => KeepWriting(data, stopWriting.Token), TaskCreationOptions.LongRunning) : null;
        try
        {
            var tables = await LoopbackMatches.SeatAsync(endpoint, Matches, players);
            var (quiet, quietLost) = LoopbackMatches.Play(tables, MovesAlone, MoveInterval);

            using var spin = Attackers.Start(endpoint.Port, SpinSwitch, spinners.ToString(CultureInfo.InvariantCulture),
                moveInterval.TotalMilliseconds.ToString(CultureInfo.InvariantCulture));
            try
            {
                await Attackers.NextLineAsync(spin, Ready);
                await Task.Delay(SpinRising);
                using var probe = new LoopProbe(server.Loop);
                using var log = new LogWatch(Path.Combine(data, "drovan.db-wal"));
                var (spun, spunLost) = LoopbackMatches.Play(tables, MovesEach, moveInterval);
                var loop = probe.Describe();
                var logBeside = log.Describe();
                var sent = await Attackers.NextLineAsync(spin, "");
                var (spins, cut) = sent.Split(' ') is [var s, var c]
                    ? (int.Parse(s, CultureInfo.InvariantCulture), int.Parse(c, CultureInfo.InvariantCulture))
                    : (0, -1);
                var (after, afterLost) = LoopbackMatches.Play(tables, MovesAfter, MoveInterval);
                var lost = quietLost + spunLost + afterLost;

                // Once play is quiet, a newcomer's account is the next commit.
                await Task.Delay(Quiet);
                using (await Player.SignUpAsync(endpoint))
                    log.Sample();
                var disk = besideDiskWriter ? $" beside a disk kept writing {DiskWriteMb} MB past the cache and making the disk hold it, again and again" : "";
                var isLong = moveInterval > MoveInterval;
                var logBudget = besideDiskWriter ? BusyDiskLogBudgetMb : LogBudgetMb;
                return new Row($"a move relayed beside {spinners} spinners{disk}",
                    "99 % under 10 ms, nothing dropped, prompt again within 2 s of the end" + (isLong ? $"; the database's log under {logBudget:0} MB" : ""),
                    $"{tables.Count} matches, a move each {MoveInterval.TotalMilliseconds:0} ms; alone: {quiet.Describe()}; beside "
                    + $"{spinners} signed-in guests spinning a venue's machine as often as allowed, a move each "
                    + $"{moveInterval.TotalMilliseconds:0} ms for {(moveInterval * MovesEach).TotalSeconds:0} s: {spun.Describe()}; {loop}; {spins} spins, "
                    + $"{cut} spinners cut; in the {(MoveInterval * MovesAfter).TotalSeconds:0} s after they went: {after.Describe()}; "
                    + $"{lost} moves not relayed; the database's log {logBeside}, {log.LastMb:0.0} MB {Quiet.TotalSeconds:0} s after "
                    + $"the moves, at a newcomer's account; server and players in one process, spinners in another",
                    tables.Count == Matches && spun.Percentile(99) < RelayBudget && after.Percentile(99) < RelayBudget && lost == 0
                    && (!isLong || log.MostMb < logBudget));
            }
            finally
            {
                if (!spin.WaitForExit(SpinLasts(moveInterval) + LoopbackMatches.Patience))
                    spin.Kill();
            }
        }
        finally
        {
            players.ForEach(player => player.Dispose());
            await stopWriting.CancelAsync();
            if (writer is not null)
                await writer;
        }
    });

    /// <summary>
    /// Other work on the machine that keeps the disk busy, as a backup or a build would: writes past the page cache and makes the
    /// disk hold it, again and again.
    /// </summary>
    private static void KeepWriting(string folder, CancellationToken stop)
    {
        var path = Path.Combine(folder, "other-work.bin");
        string[] arguments = ["if=/dev/zero", $"of={path}", "bs=1M", $"count={DiskWriteMb}", "oflag=direct", "conv=fsync", "status=none"];
        while (!stop.IsCancellationRequested)
        {
            using var writer = Process.Start(new ProcessStartInfo("dd", arguments))!;
            using (stop.Register(() => writer.Kill()))
                writer.WaitForExit();
        }
        File.Delete(path);
    }

    /// <summary>Spins once an interval, from its own moment in the first, until the time is up or the server cuts it.</summary>
    private static async Task<(int Spins, bool IsCut)> SpinAsync(Player player, TimeSpan first, TimeSpan interval, TimeSpan lasts)
    {
        var clock = Stopwatch.StartNew();
        var (spins, next) = (0, first);
        while (clock.Elapsed < lasts)
        {
            if (!player.Skim())
                return (spins, true);
            if (clock.Elapsed >= next)
            {
                player.Send(SpinFrame);
                spins++;
                next += interval;
            }
            await Task.Delay(TimeSpan.FromMilliseconds(5));
        }
        return (spins, false);
    }
}

/// <summary>The length of the database's log, read a few times a second while something is measured.</summary>
internal sealed class LogWatch : IDisposable
{
    private readonly FileInfo log;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly List<double> steps = [];
    private readonly Timer timer;
    private double most;

    public LogWatch(string path)
    {
        log = new FileInfo(path);
        timer = new Timer(_ => Sample(), null, TimeSpan.Zero, SpinTest.LogSamplingPeriod);
    }

    public double MostMb => Volatile.Read(ref most);

    public double LastMb { get; private set; }

    public void Sample()
    {
        lock (steps)
        {
            log.Refresh();
            LastMb = log.Exists ? log.Length / (1024.0 * 1024) : 0;
            most = Math.Max(most, LastMb);
            if (clock.Elapsed >= SpinTest.LogStepsPeriod * steps.Count)
                steps.Add(LastMb);
        }
    }

    /// <summary>Stops reading it at a pace, and says how long it grew.</summary>
    public string Describe()
    {
        timer.Change(Timeout.Infinite, Timeout.Infinite);
        lock (steps)
            return $"at most {most:0.0} MB, at {SpinTest.LogStepsPeriod.TotalSeconds:0} s steps {string.Join(", ", steps.Select(mb => mb.ToString("0.0", CultureInfo.InvariantCulture)))} MB";
    }

    public void Dispose() => timer.Dispose();
}
