using Dapper;
using Microsoft.Data.Sqlite;

namespace Drovan.GameServer.Storage;

/// <summary>
/// Copies what the log holds into the database file, and makes the disk hold it, every second on a connection and a thread of
/// its own. A checkpoint that finds the loop writing copies what it can and leaves the rest for the next.
/// </summary>
internal sealed class Checkpoints : IDisposable
{
    private static readonly TimeSpan Every = TimeSpan.FromSeconds(1);

    private readonly SqliteConnection connection;
    private readonly Timer timer;
    private readonly Lock running = new();
    private bool isDisposed;

    public Checkpoints(string connectionString)
    {
        connection = new SqliteConnection(connectionString);
        connection.Open();
        timer = new Timer(_ => Run(), null, Every, Every);
    }

    public void Dispose()
    {
        timer.Dispose();
        lock (running)
        {
            isDisposed = true;
            connection.Dispose();
        }
    }

    private void Run()
    {
        lock (running)
        {
            if (isDisposed)
                return;

            try
            {
                connection.Execute("PRAGMA wal_checkpoint(PASSIVE)");
            }
            catch (SqliteException)
            {
                // The database is busy or going away: the next checkpoint takes what this one left.
            }
        }
    }
}
