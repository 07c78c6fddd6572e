/*
 * Checks that commits move from SQLite's write-ahead log into the database file, and that the log
 * stays bounded under load. Two tests drive a hosted server over loopback sockets, two write
 * straight through a database object, and one runs checkpoints on a fake clock with the first held
 * up. Each test measures the log or the database file from outside the writer, by file length or
 * by a separate connection, and polls until the state arrives or patience runs out.
 */
using System.Diagnostics;
using System.Net;
using Dapper;
using Drovan.GameServer.Hosting;
using Drovan.GameServer.Storage;
using Drovan.Protocol;
using Drovan.Testing;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Time.Testing;
using Codes = Drovan.Rules.Server.ExtensionRequestTypes;

namespace Drovan.Tests.GameServer;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, so those that share this
/// name don't compete for sockets and time.
/// </summary>
[Collection(RealSockets.Name)]
public sealed class CheckpointTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no test sees another's database or log.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("drovan-server");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task What_the_server_commits_reaches_the_database_file_within_seconds_while_it_runs_and_after_a_restart()
    {
        const int Guests = 3;
        // The token ends every wait below, so a commit that never reaches the file fails the test
        // by cancellation instead of hanging it.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        var settings = new HostSettings { DataFolder = folder.FullName, GamePort = 0, HttpPort = 0 };
        await using (var server = await HostedServer.StartAsync(settings, NullLoggerFactory.Instance))
        {
            using var client = await SocketClient.OpenAsync(IPAddress.Loopback, server.GamePort, patience.Token);
            await client.AskAsync(RawClient.LoginFrame("", ""), frame => frame is LoginAccepted, patience.Token);
            var guest = new ExtensionRequest(Codes.REGISTER_GUEST, new WireObject { ["username"] = "", ["sex"] = "undefined" });
            for (var made = 0; made < Guests; made++)
                await client.AskAsync(guest, SocketClient.AnswerTo(Codes.REGISTER_GUEST_RESPONSE), patience.Token);

            // The file alone, without the log that a commit is written to first.
            while (AccountsInFile() < Guests)
                await Task.Delay(100, patience.Token);
        }

        // The first server has been disposed by now. An exact count after the second start shows
        // that the restart neither lost an account nor added one.
        await using (await HostedServer.StartAsync(settings, NullLoggerFactory.Instance))
            Assert.Equal(Guests, AccountsInFile());
    }

    [Fact]
    public async Task A_flood_of_writing_requests_from_one_address_keeps_the_log_within_its_bound_and_keeps_what_was_written()
    {
        const int Guests = 12;
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(90));

        // As much as a connection may send, for the guests' opinions of a full length: a host who lets them write as often as that.
        var settings = new HostSettings { DataFolder = folder.FullName, GamePort = 0, HttpPort = 0 };
        // Each guest sends about 1,000 characters every 11 ms, some 90 KB a second, which has to
        // fit under this byte rate for the flood to reach the database.
        var intake = new ConfigurationBuilder()
            .AddInMemoryCollection([new("Intake:BytesPerSecond", "262144"), new("Intake:SpinsPerSecond", "200")]).Build();
        await using var server = await HostedServer.StartAsync(settings, NullLoggerFactory.Instance, intake);
        var guests = new List<SocketClient>();
        try
        {
            for (var made = 0; made < Guests; made++)
                guests.Add(await GuestAsync(server.GamePort, patience.Token));

            var log = new FileInfo(Path.Combine(folder.FullName, "drovan.db-wal"));
            var longest = 0L;
            var flood = Task.WhenAll(guests.Select(async guest =>
            {
                for (var sent = 0; sent < 600; sent++)
                {
                    // Four digits and 996 letters make 1,000 characters. The number leads so that
                    // the last opinion, sent = 599, can be found by its prefix 0599.
                    var opinion = new WireObject { ["A"] = $"{sent:D4}" + new string('x', 996) };
                    await guest.SendAsync(new ExtensionRequest(Codes.BAR_RATE_OPINION, opinion), patience.Token);
                    await Task.Delay(11, patience.Token);
                }
            }));
            // The log is sampled while the flood runs, since a length taken only at the end would
            // miss the peak.
            while (!flood.IsCompleted)
            {
                longest = Math.Max(longest, Length(log));
                await Task.Delay(20, patience.Token);
            }

            // The loop above also ends when a sender has failed; awaiting here rethrows that
            // failure.
            await flood;

            // Each guest's last opinion is kept once the loop has come to it.
            while (OpinionsInDatabase("0599%") < Guests)
                await Task.Delay(100, patience.Token);
            // The lower bound proves that the flood filled the log far enough to test anything;
            // the upper one leaves a mebibyte of slack over the slow bound.
            Assert.InRange(longest, Checkpoints.LogLimit, Checkpoints.SlowLogBound + (1024 * 1024));
            Assert.Equal(Guests, OpinionsInDatabase("0599%"));
        }
        finally
        {
            guests.ForEach(guest => guest.Dispose());
        }
    }

    [Fact]
    public void After_a_run_of_commits_with_no_pause_the_log_file_is_cut_back_once_nothing_more_is_written()
    {
        var log = new FileInfo(Path.Combine(folder.FullName, "burst.db-wal"));
        using var database = new Database(Database.FileAt(Path.Combine(folder.FullName, "burst.db")), [new("test", ["CREATE TABLE Rows (Body BLOB)"])]);
        var longest = 0L;
        for (var commit = 0; commit < 24; commit++)
        {
            // The recursive query yields 256 rows of 4,096 random bytes, so each commit adds at
            // least 1 MiB and the 24 together at least 24 MiB.
            database.Execute("WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 256) INSERT INTO Rows SELECT randomblob(4096) FROM n");
            // FileInfo caches the length it read, so without a refresh each round would see the
            // old value.
            log.Refresh();
            longest = Math.Max(longest, log.Length);
        }

        var patience = Stopwatch.StartNew();
        // Nothing is written from here on, so the log can shrink only by work that needs no
        // further commit to set it off.
        while (Length(log) > Checkpoints.LogLimit && patience.Elapsed < TimeSpan.FromSeconds(60))
            Thread.Sleep(100);

        // Without this the test would pass on a log that never outgrew the limit.
        Assert.True(longest > Checkpoints.LogLimit, $"the log reached {longest} bytes");
        Assert.InRange(Length(log), 0, Checkpoints.LogLimit);
        Assert.Equal(24 * 256, database.First<long>("SELECT COUNT(*) FROM Rows"));
    }

    [Fact]
    public void Commits_with_no_pause_keep_the_log_within_its_bound_as_the_loop_waits_for_room_while_it_is_past_it()
    {
        const int Commits = 256;
        var log = new FileInfo(Path.Combine(folder.FullName, "flood.db-wal"));
        using var database = new Database(Database.FileAt(Path.Combine(folder.FullName, "flood.db")), [new("test", ["CREATE TABLE Rows (Body BLOB)"])]);
        var longest = 0L;
        for (var commit = 0; commit < Commits; commit++)
        {
            // A quarter of a megabyte a commit: the log would grow to 64 MB.
            database.Transaction(() =>
            {
                // 64 rows of 4,000 bytes are 256,000 bytes, all in one commit because of the
                // surrounding transaction.
                for (var row = 0; row < 64; row++)
                    database.Execute("INSERT INTO Rows VALUES (randomblob(4000))");
            });
            longest = Math.Max(longest, Length(log));
        }

        Assert.InRange(longest, 0, Checkpoints.SlowLogBound + (1024 * 1024));
        // 256 commits of 64 rows make 16,384: holding the writer back must not drop any.
        Assert.Equal(Commits * 64, database.First<long>("SELECT COUNT(*) FROM Rows"));
    }

    [Fact]
    public void A_checkpoint_that_stalls_holds_back_the_next_until_it_has_ended_and_no_thread_waits_for_it_meanwhile()
    {
        var connection = Database.FileAt(Path.Combine(folder.FullName, "stall.db"));
        using var database = new Database(connection, []);
        var time = new FakeTimeProvider();
        using var stall = new ManualResetEventSlim();
        // Checkpoints may run on other threads than the test's, so these counters are changed by
        // interlocked operations.
        var (begun, atOnce, mostAtOnce) = (0, 0, 0);
        using (new Checkpoints(connection, time, Stalling))
        {
            // Once this returns, the first checkpoint has begun and stays blocked on the event
            // until it is set.
            Seconds(() => Volatile.Read(ref begun) == 1);
            for (var second = 0; second < 10; second++)
            {
                time.Advance(TimeSpan.FromSeconds(1));
                Thread.Sleep(10);
            }

            // The seconds that passed during the stall are not made up for with checkpoints one after another.
            Assert.Equal(1, Volatile.Read(ref begun));
            stall.Set();
            // Real time passes but the fake clock stands still, so a checkpoint starting now could
            // only be one saved up during the stall.
            Thread.Sleep(200);
            Assert.Equal(1, Volatile.Read(ref begun));
            Seconds(() => Volatile.Read(ref begun) >= 3);
        }

        // The wait above gives up silently after 30 seconds, so the count is asserted here.
        Assert.True(begun >= 3, $"{begun} checkpoints");
        Assert.Equal(1, mostAtOnce);

        // Lets a second pass at a time until the condition holds.
        void Seconds(Func<bool> condition)
        {
            var patience = Stopwatch.StartNew();
            while (!condition() && patience.Elapsed < TimeSpan.FromSeconds(30))
            {
                time.Advance(TimeSpan.FromSeconds(1));
                Thread.Sleep(10);
            }
        }

        (long, bool) Stalling(SqliteConnection on)
        {
            var order = Interlocked.Increment(ref begun);
            InterlockedMax(ref mostAtOnce, Interlocked.Increment(ref atOnce));
            try
            {
                if (order == 1)
                    stall.Wait();
                return Checkpoints.Passive(on);
            }
            finally
            {
                Interlocked.Decrement(ref atOnce);
            }
        }
    }

    private static long Length(FileInfo file)
    {
        file.Refresh();
        return file.Exists ? file.Length : 0;
    }

    /// <summary>
    /// Raises the maximum without a lock. If most is 1, value is 2 and another thread stores 3
    /// first, the exchange fails, 3 is read again, and the loop ends with 3 kept.
    /// </summary>
    private static void InterlockedMax(ref int most, int value)
    {
        for (var seen = Volatile.Read(ref most); value > seen; seen = Volatile.Read(ref most))
        {
            if (Interlocked.CompareExchange(ref most, value, seen) == seen)
                return;
        }
    }

    /// <summary>
    /// Logs in twice on one connection: with empty names to be allowed to ask for a guest, then
    /// with the texts from the answer, as that guest. The caller disposes the client.
    /// </summary>
    private static async Task<SocketClient> GuestAsync(int port, CancellationToken stop)
    {
        var client = await SocketClient.OpenAsync(IPAddress.Loopback, port, stop);
        await client.AskAsync(RawClient.LoginFrame("", ""), frame => frame is LoginAccepted, stop);
        var guest = new ExtensionRequest(Codes.REGISTER_GUEST, new WireObject { ["username"] = "", ["sex"] = "undefined" });
        var made = ((ExtensionMessage)await client.AskAsync(guest, SocketClient.AnswerTo(Codes.REGISTER_GUEST_RESPONSE), stop)).Parameters;
        await client.AskAsync(RawClient.LoginFrame(made.GetText("C")!, "", made.GetText("B")!), frame => frame is LoginAccepted, stop);
        return client;
    }

    /// <summary>
    /// An ordinary connection reads the log along with the file, so this counts committed opinions
    /// whether or not a checkpoint has moved them.
    /// </summary>
    private long OpinionsInDatabase(string like)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder.FullName, "drovan.db")};Pooling=False");
        return connection.ExecuteScalar<long>("SELECT COUNT(*) FROM Opinions WHERE Text LIKE @like", new { like });
    }

    /// <summary>
    /// Opening the file as immutable makes SQLite ignore the log, so only what a checkpoint has
    /// copied is counted. Without pooling, each call opens the file anew and sees no pages cached
    /// earlier.
    /// </summary>
    private long AccountsInFile()
    {
        var file = new SqliteConnectionStringBuilder
        {
            DataSource = $"file:{Path.Combine(folder.FullName, "drovan.db")}?immutable=1",
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        using var connection = new SqliteConnection(file.ToString());
        connection.Open();
        using var count = connection.CreateCommand();
        // The table's own creation may still be only in the log; counting its rows then would
        // throw, so its absence counts as zero.
        count.CommandText = "SELECT COUNT(*) FROM sqlite_master WHERE name = 'Accounts'";
        if ((long)count.ExecuteScalar()! == 0)
            return 0;

        count.CommandText = "SELECT COUNT(*) FROM Accounts WHERE IsBot = 0";
        return (long)count.ExecuteScalar()!;
    }
}
