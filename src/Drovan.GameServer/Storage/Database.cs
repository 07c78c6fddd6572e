using Dapper;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Drovan.GameServer.Storage;

/// <summary>The steps that build a feature's tables, oldest first. A released step is never edited: a change is a new step.</summary>
internal sealed record Schema(string Feature, IReadOnlyList<string> Steps);

/// <summary>
/// The server's SQLite database. It is used from the game loop only, but for its checkpoints, which have a connection of their
/// own; times are stored as Unix milliseconds.
/// </summary>
internal sealed class Database : IDisposable
{
    /// <summary>SQLite's code for a write that found no room.</summary>
    private const int FullCode = 13;

    private readonly SqliteConnection connection;
    private readonly Checkpoints? checkpoints;

    /// <summary>Transactions and statements under way on the loop, the outermost first.</summary>
    private int depth;

    public Database(string connectionString, IEnumerable<Schema> schemas)
    {
        connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();

            // A commit is written to the log before it is answered, and so outlives the process; the disk is made to hold it only
            // at each checkpoint, and checkpoints are made on a thread of their own. Waiting for the disk on the loop, at every
            // commit or at a checkpoint, stood the game still for tens to hundreds of milliseconds whenever other work kept the
            // disk busy. What a power cut can take is the last commits, never the database's order. The loop still waits for the
            // disk once each time the log starts again from its beginning, for the few bytes of its header.
            if (First<string>("PRAGMA journal_mode = WAL") == "wal")
            {
                Execute("PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 0");
                checkpoints = new Checkpoints(connectionString);
            }

            // A write that meets the log being cut back waits for the cut, and no longer: without a busy timeout of its own the
            // data library tries again only after 150 ms.
            Execute("PRAGMA busy_timeout = 30000");

            Execute("PRAGMA foreign_keys = ON");
            Execute("CREATE TABLE IF NOT EXISTS SchemaVersions (Feature TEXT PRIMARY KEY, Version INTEGER NOT NULL)");
            foreach (var schema in schemas)
                Migrate(schema);
        }
        catch
        {
            checkpoints?.Dispose();
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Whether the work stopped because the disk, or the room the database may take, is full.</summary>
    public static bool IsFull(Exception error) => error is SqliteException { SqliteErrorCode: FullCode };

    public static string FileAt(string path) => new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString();

    /// <returns>The number of rows changed.</returns>
    public int Execute(string sql, object? values = null) => Writing(() => connection.Execute(sql, values));

    public List<T> Query<T>(string sql, object? values = null) => connection.Query<T>(sql, values).AsList();

    /// <summary>The first row, or its only column; the type's default when there is none.</summary>
    public T? First<T>(string sql, object? values = null) => connection.QueryFirstOrDefault<T>(sql, values);

    /// <summary>Keeps all of the work or, when it throws, none. Transactions may nest; answer only after the outermost returns.</summary>
    public void Transaction(Action work) => TryTransaction(() =>
    {
        work();
        return true;
    });

    /// <summary>Keeps the work only when it returns true.</summary>
    public bool TryTransaction(Func<bool> work) => Writing(() =>
    {
        Execute("SAVEPOINT work");
        var isKept = false;
        try
        {
            if (work())
            {
                Execute("RELEASE work");
                isKept = true;
            }

            return isKept;
        }
        finally
        {
            // A write that found the disk full may have rolled the whole transaction back already, and there is nothing to undo.
            if (!isKept && SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
                Execute("ROLLBACK TO work; RELEASE work");
        }
    });

    /// <summary>The last checkpoint is made as the connection closes.</summary>
    public void Dispose()
    {
        checkpoints?.Dispose();
        connection.Dispose();
    }

    /// <summary>
    /// Makes room in the log first while it is past its bound, and counts what the outermost write added to it. The loop waits
    /// for the disk here only while the log is past the bound.
    /// </summary>
    private T Writing<T>(Func<T> write)
    {
        if (depth == 0 && checkpoints is { IsPastBound: true })
            checkpoints.MakeRoom();
        depth++;
        try
        {
            return write();
        }
        finally
        {
            if (--depth == 0)
                checkpoints?.Wrote(PagesWritten());
        }
    }

    /// <summary>The pages this connection has written to the log since it was last asked.</summary>
    private long PagesWritten()
    {
        raw.sqlite3_db_status(connection.Handle, raw.SQLITE_DBSTATUS_CACHE_WRITE, out var written, out _, 1);
        return written;
    }

    private void Migrate(Schema schema)
    {
        var version = First<int>("SELECT Version FROM SchemaVersions WHERE Feature = @Feature", new { schema.Feature });
        if (version > schema.Steps.Count)
            throw new ServerStartException($"The database was written by a newer server (\"{schema.Feature}\" is at version {version}).");

        foreach (var step in schema.Steps.Skip(version))
        {
            Transaction(() =>
            {
                Execute(step);
                Execute("REPLACE INTO SchemaVersions VALUES (@Feature, @Version)", new { schema.Feature, Version = ++version });
            });
        }
    }
}
