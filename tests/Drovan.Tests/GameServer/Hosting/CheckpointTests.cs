using System.Diagnostics;
using System.Net;
using Drovan.GameServer.Hosting;
using Drovan.GameServer.Storage;
using Drovan.Protocol;
using Drovan.Testing;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Time.Testing;
using Codes = Drovan.Rules.Server.ExtensionRequestTypes;

namespace Drovan.Tests.GameServer;

[Collection(RealSockets.Name)]
public sealed class CheckpointTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("drovan-server");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task What_the_server_commits_reaches_the_database_file_within_seconds_while_it_runs_and_after_a_restart()
    {
        const int Guests = 3;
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

        await using (await HostedServer.StartAsync(settings, NullLoggerFactory.Instance))
            Assert.Equal(Guests, AccountsInFile());
    }

    [Fact]
    public void After_a_run_of_commits_with_no_pause_the_log_file_is_cut_back_once_nothing_more_is_written()
    {
        var log = new FileInfo(Path.Combine(folder.FullName, "burst.db-wal"));
        using var database = new Database(Database.FileAt(Path.Combine(folder.FullName, "burst.db")), [new("test", ["CREATE TABLE Rows (Body BLOB)"])]);
        var longest = 0L;
        for (var commit = 0; commit < 24; commit++)
        {
            database.Execute("WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 256) INSERT INTO Rows SELECT randomblob(4096) FROM n");
            log.Refresh();
            longest = Math.Max(longest, log.Length);
        }

        var patience = Stopwatch.StartNew();
        while (Length(log) > Checkpoints.LogLimit && patience.Elapsed < TimeSpan.FromSeconds(60))
            Thread.Sleep(100);

        Assert.True(longest > 4 * Checkpoints.LogLimit, $"the log reached {longest} bytes");
        Assert.InRange(Length(log), 0, Checkpoints.LogLimit);
        Assert.Equal(24 * 256, database.First<long>("SELECT COUNT(*) FROM Rows"));
    }

    [Fact]
    public void A_checkpoint_that_stalls_holds_back_the_next_until_it_has_ended_and_no_thread_waits_for_it_meanwhile()
    {
        var connection = Database.FileAt(Path.Combine(folder.FullName, "stall.db"));
        using var database = new Database(connection, []);
        var time = new FakeTimeProvider();
        using var stall = new ManualResetEventSlim();
        var (begun, atOnce, mostAtOnce) = (0, 0, 0);
        using (new Checkpoints(connection, time, Stalling))
        {
            Seconds(() => Volatile.Read(ref begun) == 1);
            for (var second = 0; second < 10; second++)
            {
                time.Advance(TimeSpan.FromSeconds(1));
                Thread.Sleep(10);
            }

            // The seconds that passed during the stall are not made up for with checkpoints one after another.
            Assert.Equal(1, Volatile.Read(ref begun));
            stall.Set();
            Thread.Sleep(200);
            Assert.Equal(1, Volatile.Read(ref begun));
            Seconds(() => Volatile.Read(ref begun) >= 3);
        }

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

    private static void InterlockedMax(ref int most, int value)
    {
        for (var seen = Volatile.Read(ref most); value > seen; seen = Volatile.Read(ref most))
        {
            if (Interlocked.CompareExchange(ref most, value, seen) == seen)
                return;
        }
    }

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
        count.CommandText = "SELECT COUNT(*) FROM sqlite_master WHERE name = 'Accounts'";
        if ((long)count.ExecuteScalar()! == 0)
            return 0;

        count.CommandText = "SELECT COUNT(*) FROM Accounts WHERE IsBot = 0";
        return (long)count.ExecuteScalar()!;
    }
}
