using Microsoft.Data.Sqlite;

namespace Drovan.GameServer.Hosting;

/// <summary>The folder that holds a server's database, certificate and settings, and what is said when it cannot be used.</summary>
public static class DataFolder
{
    /// <summary>SQLite's codes for a database that cannot be written, and that cannot be opened.</summary>
    private const int ReadOnlyCode = 8;

    private const int CannotOpenCode = 14;

    /// <summary>The folder itself, or the folder above it nearest to it that exists, when that is a file.</summary>
    public static string? FileInTheWay(string folder)
    {
        for (var path = folder; !string.IsNullOrEmpty(path) && !Directory.Exists(path); path = Path.GetDirectoryName(path))
        {
            if (File.Exists(path))
                return path;
        }
        return null;
    }

    /// <exception cref="ServerStartException">The folder is no name at all, or a file stands where it or a folder above it would be.</exception>
    internal static void Check(string folder)
    {
        if (string.IsNullOrWhiteSpace(folder))
            throw new ServerStartException("The game server needs a data folder: give --data a folder.");
        if (FileInTheWay(Path.GetFullPath(folder)) is { } file)
            throw new ServerStartException($"{file} is a file, and the game server keeps its data in a folder: give --data a folder.");
    }

    /// <summary>The folder, made if it is not there.</summary>
    /// <exception cref="ServerStartException">It cannot be made or written.</exception>
    internal static void Make(string folder)
    {
        Check(folder);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The game server cannot make its data folder {folder}: {error.Message}", error);
        }
    }

    /// <summary>Says in the server's words why the folder stopped its start, when a file in it could not be written or made.</summary>
    internal static ServerStartException? Refusal(string folder, Exception error) => error.GetBaseException() switch
    {
        var cause when Database.IsFull(cause) => new ServerStartException(
            $"The disk that holds the data folder {folder} is full: make room on it, and the game server can start.", error),
        UnauthorizedAccessException or IOException or SqliteException { SqliteErrorCode: ReadOnlyCode or CannotOpenCode }
            when !IsWritable(folder) => new ServerStartException(
                $"The data folder {folder} is read-only, and the game server keeps its database there: give --data a folder it may write.",
                error),
        _ => null,
    };

    /// <summary>Whether a new file can be made in the folder, which SQLite's log and the lock need.</summary>
    private static bool IsWritable(string folder)
    {
        var probe = Path.Combine(folder, $"server.{Guid.NewGuid():N}.probe");
        try
        {
            using (File.Create(probe, 1, FileOptions.DeleteOnClose))
                return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
