namespace Drovan.Desktop;

/// <summary>Keeps a profile to one window at a time, since two would each write over the other's preferences.</summary>
internal static class ProfileLock
{
    /// <summary>Held until disposed, or until the program ends however it ends.</summary>
    /// <exception cref="LaunchException">Another window has the profile open.</exception>
    public static IDisposable Take(LaunchOptions options)
    {
        Directory.CreateDirectory(options.ProfileFolder);
        try
        {
            var file = Path.Combine(options.ProfileFolder, "profile.lock");
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException)
        {
            throw new LaunchException(
                $"The profile \"{options.Profile}\" is open in another window. To play beside it, start this one with --profile NAME.");
        }
    }
}
