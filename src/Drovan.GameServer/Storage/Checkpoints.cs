using Dapper;
using Microsoft.Data.Sqlite;

namespace Drovan.GameServer.Storage;

/// <summary>
/// Copies what the log holds into the database file, and makes the disk hold it, on a connection and a thread of their own:
/// each checkpoint a second after the last has ended, so that one that waits for a slow disk holds this thread and no other.
/// The log starts again from its beginning only when the loop begins a write while every frame of it has been copied, which a
/// checkpoint that waits for the disk seldom leaves time for between two commits a few milliseconds apart: so while the log is
/// longer than <see cref="ChaseAbove"/>, checkpoints follow each other closely, each with little to copy, until one has ended
/// between two commits.
/// </summary>
internal sealed class Checkpoints : IDisposable
{
    /// <summary>The length that the loop's writes cut the log back to when it starts again; more than it reaches at a second's play.</summary>
    public const long LogLimit = 4 * 1024 * 1024;

    private const long ChaseAbove = LogLimit / 2;

    private static readonly TimeSpan Every = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Soon = TimeSpan.FromMilliseconds(20);

    private readonly SqliteConnection connection;
    private readonly TimeProvider time;
    private readonly Func<SqliteConnection, long> checkpoint;
    private readonly CancellationTokenSource stopping = new();
    private readonly Thread thread;

    public Checkpoints(string connectionString)
        : this(connectionString, TimeProvider.System, Passive)
    {
    }

    /// <param name="checkpoint">Makes one checkpoint and returns the length of the log in bytes.</param>
    public Checkpoints(string connectionString, TimeProvider time, Func<SqliteConnection, long> checkpoint)
    {
        (this.time, this.checkpoint) = (time, checkpoint);
        connection = new SqliteConnection(connectionString);
        connection.Open();
        thread = new Thread(Run) { IsBackground = true, Name = "Database checkpoints" };
        thread.Start();
    }

    /// <summary>Copies what it can without waiting for the loop's writes; a later checkpoint takes the rest.</summary>
    /// <returns>The log's length in bytes.</returns>
    public static long Passive(SqliteConnection connection)
    {
        var (_, frames, _) = connection.QueryFirst<(long Busy, long Frames, long Copied)>("PRAGMA wal_checkpoint(PASSIVE)");
        return frames * connection.ExecuteScalar<long>("PRAGMA page_size");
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
        while (!stopping.IsCancellationRequested)
        {
            var started = time.GetTimestamp();
            var log = 0L;
            try
            {
                log = checkpoint(connection);
            }
            catch (SqliteException)
            {
                // The database is busy or going away: the next checkpoint takes what this one left.
            }

            // While chasing, this thread is at the disk at most half of the time.
            var took = time.GetElapsedTime(started);
            try
            {
                Task.Delay(log > ChaseAbove ? TimeSpan.FromTicks(Math.Max(Soon.Ticks, took.Ticks)) : Every, time, stopping.Token).Wait();
            }
            catch (AggregateException)
            {
                // Stopped.
            }
        }
    }
}
