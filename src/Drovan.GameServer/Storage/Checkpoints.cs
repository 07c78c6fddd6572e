using System.Diagnostics;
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
/// <para>
/// Whatever the loop writes, the log is bounded all the same: once it is longer than <see cref="LogBound"/> (or, while the
/// disk is slow, <see cref="SlowLogBound"/>), the loop's next write waits in <see cref="MakeRoom"/> for a checkpoint that
/// copies all of it, so that the write starts the log again; past half of its bound the log is chased on any disk, so that
/// little is left to copy then. The loop waits for the disk only while the log is past the bound.
/// </para>
/// </summary>
internal sealed class Checkpoints : IDisposable
{
    /// <summary>The length of log file that is left as it is; more than the log reaches in a second of play.</summary>
    public const long LogLimit = 4 * 1024 * 1024;

    /// <summary>The length of log past which the loop's next write waits until all of it has been copied, while the disk is quick.</summary>
    public const long LogBound = 3 * LogLimit;

    /// <summary>
    /// The bound while the disk is slow: each wait then lasts a few of its syncs, tens to hundreds of milliseconds, and a bound
    /// four times as long has the loop wait a quarter as often beside play that writes steadily.
    /// </summary>
    public const long SlowLogBound = 12 * LogLimit;

    private const long ChaseAbove = LogLimit / 2;

    private const long ChaseBelow = 4 * LogLimit;

    private static readonly TimeSpan Every = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Soon = TimeSpan.FromMilliseconds(20);

    /// <summary>Longer than most checkpoints take with two waits for an idle disk on a busy machine; shorter than most beside other writing.</summary>
    private static readonly TimeSpan Quick = TimeSpan.FromMilliseconds(25);

    /// <summary>Beside other writing, a checkpoint is quick now and then; the disk is quick when several in a row are.</summary>
    private const int QuickInARow = 3;

    /// <summary>
    /// The disk is slow while checkpoints take longer than this on average: longer than they take on an idle disk on a busy
    /// machine, shorter than most beside other writing, where each of their two syncs takes tens of milliseconds.
    /// </summary>
    private static readonly TimeSpan Slow = TimeSpan.FromMilliseconds(60);

    /// <summary>How long the loop waits for room at most, so that a disk that fails every checkpoint does not stop the game.</summary>
    private static readonly TimeSpan RoomPatience = TimeSpan.FromSeconds(5);

    /// <summary>A frame of the log: a page and its header.</summary>
    private const long FrameHeader = 24;

    private readonly SqliteConnection connection;
    private readonly FileInfo log;
    private readonly TimeProvider time;
    private readonly Func<SqliteConnection, (long Length, bool IsCopied)> checkpoint;
    private readonly CancellationTokenSource stopping = new();
    private readonly Thread thread;
    /// <summary>Guards what the loop and this thread tell each other; the loop waits on it for room.</summary>
    private readonly object turns = new();

    /// <summary>The pages the loop has written to the log, all told; they are counted by its connection.</summary>
    private long pagesWritten;

    /// <summary>The log's length at the last checkpoint, and the loop's pages written as it began.</summary>
    private (long Length, long PagesWritten) lastSeen;

    private long pageSize;
    private long checkpointsBegun;
    private (long Number, bool IsCopied, bool HasFailed) lastEnded;
    private double averageMilliseconds;
    /// <summary>While the loop waits for room, the checkpoints begun before it came: only a later one that copies all will do.</summary>
    private long? roomAfter;
    private CancellationTokenSource? nap;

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
        pageSize = connection.ExecuteScalar<long>("PRAGMA page_size");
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

    /// <summary>
    /// How long the log is now, as far as the last checkpoint and the loop's writes since tell: a little longer than it is
    /// while a checkpoint is under way, never shorter.
    /// </summary>
    public long LogLength
    {
        get
        {
            lock (turns)
                return lastSeen.Length + ((Volatile.Read(ref pagesWritten) - lastSeen.PagesWritten) * (pageSize + FrameHeader));
        }
    }

    /// <summary>Whether the loop's next write must wait for room first.</summary>
    public bool IsPastBound => LogLength > Bound();

    /// <summary>Counts pages the loop has written to the log since it last said so.</summary>
    public void Wrote(long pages) => Interlocked.Add(ref pagesWritten, pages);

    /// <summary>
    /// Called on the loop before a write while <see cref="IsPastBound"/>: has a checkpoint begun after this call and waits
    /// until one has copied the whole log, so that the write starts the log again from its beginning. Waits no longer than the
    /// disk takes, and gives up once a checkpoint has failed or after a few seconds, so that the game goes on beside a disk
    /// that is full or failing.
    /// </summary>
    public void MakeRoom()
    {
        lock (turns)
        {
            var after = checkpointsBegun;
            roomAfter = after;
            nap?.Cancel();
            var patience = Stopwatch.StartNew();
            while (lastEnded.Number <= after && !stopping.IsCancellationRequested && patience.Elapsed < RoomPatience)
            {
                Monitor.Wait(turns, RoomPatience - patience.Elapsed);

                // Copied only in part: another checkpoint follows at once, with nothing more to copy.
                if (lastEnded is { Number: var ended, IsCopied: false, HasFailed: false } && ended > after)
                    roomAfter = after = ended;
            }

            roomAfter = null;
            if (lastEnded.Number > after)
                lastSeen = (0, Volatile.Read(ref pagesWritten));
        }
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
            var (isCopied, hasFailed) = (false, false);
            long pagesBefore;
            lock (turns)
            {
                checkpointsBegun++;
                pagesBefore = Volatile.Read(ref pagesWritten);
            }

            try
            {
                made = checkpoint(connection);
                isCopied = made.IsCopied;

                // Nothing written since the last: the loop is not likely to write while the file is cut.
                if (made.IsCopied && made == last && Length() > LogLimit)
                    connection.Execute("PRAGMA wal_checkpoint(TRUNCATE)");
            }
            catch (SqliteException)
            {
                // The database is busy or going away: the next checkpoint takes what this one left.
                hasFailed = true;
            }

            // While chasing, this thread is at the disk at most half of the time.
            var took = time.GetElapsedTime(started);
            quickInARow = took < Quick ? quickInARow + 1 : 0;
            // Nearing its bound, the log is chased on any disk, so that the loop's wait at the bound has little left to copy.
            var isChasing = made.Length > ChaseAbove && quickInARow >= QuickInARow && Length() <= ChaseBelow;
            isChasing |= made.Length > Bound() / 2;
            last = made;
            CancellationTokenSource napping;
            lock (turns)
            {
                // Copied whole or not, the log is as long until the loop's next write starts it again: the loop may have written
                // while the checkpoint copied what was there as it began.
                if (!hasFailed)
                    lastSeen = (made.Length, pagesBefore);
                lastEnded = (checkpointsBegun, isCopied, hasFailed);

                // A checkpoint that copies a long log now and then is slow on a quick disk too; beside other writing most are.
                averageMilliseconds = (0.75 * averageMilliseconds) + (0.25 * took.TotalMilliseconds);
                Monitor.PulseAll(turns);
                if (roomAfter is { } before && !(isCopied && checkpointsBegun > before))
                    continue;
                nap = napping = CancellationTokenSource.CreateLinkedTokenSource(stopping.Token);
            }

            try
            {
                Task.Delay(isChasing ? TimeSpan.FromTicks(Math.Max(Soon.Ticks, took.Ticks)) : Every, time, napping.Token).Wait();
            }
            catch (AggregateException)
            {
                // Stopped, or the loop wants room.
            }
            finally
            {
                lock (turns)
                    nap = null;
                napping.Dispose();
            }
        }

        lock (turns)
            Monitor.PulseAll(turns);
    }

    private long Bound() => Volatile.Read(ref averageMilliseconds) > Slow.TotalMilliseconds ? SlowLogBound : LogBound;

    private long Length()
    {
        log.Refresh();
        return log.Exists ? log.Length : 0;
    }
}
