using Dapper;
using Microsoft.Data.Sqlite;

namespace Drovan.GameServer.Storage;

/// <summary>
/// Copies what the log holds into the database file, and makes the disk hold it, on a connection and a thread of their own:
/// each checkpoint a second after the last has ended, so that one that waits for a slow disk holds this thread and no other.
/// The log starts again from its beginning only when the loop begins a write while every frame of it has been copied, which a
/// checkpoint that waits for the disk seldom leaves time for between two commits a few milliseconds apart: so while the log is
/// longer than <see cref="ChaseAbove"/>, checkpoints follow each other closely, each with little to copy, until one has ended
/// between two commits. The loop waits for the disk as the log starts again, to make its new header hold, and beside other
/// writing it stood still again and again as it wrote over a log file that had grown long: while other work keeps the disk
/// slow, which checkpoints show by their time, or once the file has grown beyond <see cref="ChaseBelow"/>, the log is left to
/// grow instead. A log file longer than <see cref="LogLimit"/> is cut back once nothing has been written for a checkpoint's
/// while.
/// </summary>
internal sealed class Checkpoints : IDisposable
{
    /// <summary>The length of log file that is left as it is; more than the log reaches in a second of play.</summary>
    public const long LogLimit = 4 * 1024 * 1024;

    private const long ChaseAbove = LogLimit / 2;

    private const long ChaseBelow = 4 * LogLimit;

    private static readonly TimeSpan Every = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Soon = TimeSpan.FromMilliseconds(20);

    /// <summary>Longer than most checkpoints take with two waits for an idle disk on a busy machine; shorter than most beside other writing.</summary>
    private static readonly TimeSpan Quick = TimeSpan.FromMilliseconds(25);

    /// <summary>Beside other writing, a checkpoint is quick now and then; the disk is quick when several in a row are.</summary>
    private const int QuickInARow = 3;

    private readonly SqliteConnection connection;
    private readonly FileInfo log;
    private readonly TimeProvider time;
    private readonly Func<SqliteConnection, (long Length, bool IsCopied)> checkpoint;
    private readonly CancellationTokenSource stopping = new();
    private readonly Thread thread;

    public Checkpoints(string connectionString)
        : this(connectionString, TimeProvider.System, Passive)
    {
    }

    /// <param name="checkpoint">Makes one checkpoint, as <see cref="Passive"/> does.</param>
    public Checkpoints(string connectionString, TimeProvider time, Func<SqliteConnection, (long Length, bool IsCopied)> checkpoint)
    {
        (this.time, this.checkpoint) = (time, checkpoint);
        connection = new SqliteConnection(connectionString);
        connection.Open();
        log = new FileInfo(connection.DataSource + "-wal");
        thread = new Thread(Run) { IsBackground = true, Name = "Database checkpoints" };
        thread.Start();
    }

    /// <summary>Copies what it can without waiting for the loop's writes; a later checkpoint takes the rest.</summary>
    /// <returns>The length of the log in bytes, and whether all of it has been copied.</returns>
    public static (long Length, bool IsCopied) Passive(SqliteConnection connection)
    {
        var (_, frames, copied) = connection.QueryFirst<(long Busy, long Frames, long Copied)>("PRAGMA wal_checkpoint(PASSIVE)");
        return (frames * connection.ExecuteScalar<long>("PRAGMA page_size"), copied == frames);
    }

    /// <summary>Waits for a checkpoint under way to end.</summary>
    public void Dispose()
    {
        stopping.Cancel();
        thread.Join();
        connection.Dispose();
        stopping.Dispose();
    }

    private void Run()
    {
        var last = (Length: -1L, IsCopied: false);
        var quickInARow = 0;
        while (!stopping.IsCancellationRequested)
        {
            var started = time.GetTimestamp();
            var made = last;
            try
            {
                made = checkpoint(connection);

                // Nothing written since the last: the loop is not likely to write while the file is cut.
                if (made.IsCopied && made == last && Length() > LogLimit)
                    connection.Execute("PRAGMA wal_checkpoint(TRUNCATE)");
            }
            catch (SqliteException)
            {
                // The database is busy or going away: the next checkpoint takes what this one left.
            }

            // While chasing, this thread is at the disk at most half of the time.
            var took = time.GetElapsedTime(started);
            quickInARow = took < Quick ? quickInARow + 1 : 0;
            var isChasing = made.Length > ChaseAbove && quickInARow >= QuickInARow && Length() <= ChaseBelow;
            last = made;
            try
            {
                Task.Delay(isChasing ? TimeSpan.FromTicks(Math.Max(Soon.Ticks, took.Ticks)) : Every, time, stopping.Token).Wait();
            }
            catch (AggregateException)
            {
                // Stopped.
            }
        }
    }

    private long Length()
    {
        log.Refresh();
        return log.Exists ? log.Length : 0;
    }
}
