using Drovan.GameServer.Hosting;

namespace Drovan.Desktop;

/// <summary>Keeps a profile to one window at a time, since two would each write over the other's preferences.</summary>
internal static class ProfileLock
{
    /// <summary>Held until disposed, or until the program ends however it ends.</summary>
    /// <exception cref="LaunchException">Another window has the profile open, or its folder cannot be made or written.</exception>
    public static IDisposable Take(LaunchOptions options)
    {
        try
        {
            Directory.CreateDirectory(options.ProfileFolder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Unusable(options, error);
        }

        try
        {
            var file = Path.Combine(options.ProfileFolder, "profile.lock");
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (UnauthorizedAccessException error)
        {
            throw Unusable(options, error);
        }
        catch (IOException)
        {
            throw new LaunchException(
                $"The profile \"{options.Profile}\" is open in another window. To play beside it, start this one with --profile NAME.");
        }
    }

    private static LaunchException Unusable(LaunchOptions options, Exception error) => new(DataFolder.FileInTheWay(options.DataFolder) is { } file
        ? $"{file} is a file, and the game keeps its data in a folder: give --data a folder."
        : $"The profile \"{options.Profile}\" cannot be kept in {options.ProfileFolder}: {error.Message}");
}
