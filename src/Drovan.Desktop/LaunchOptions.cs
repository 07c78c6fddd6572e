namespace Drovan.Desktop;

/// <summary>What the player asked for on the command line.</summary>
/// <param name="Size">None lets the window choose.</param>
/// <param name="Server">None plays on this machine.</param>
internal sealed record LaunchOptions(string Profile, string DataFolder, (int Width, int Height)? Size, ServerAddress? Server)
{
    public string ProfileFolder => Path.Combine(DataFolder, "profiles", Profile);

    /// <summary>The settings of every window started with this data folder, and of the server that one of them starts.</summary>
    public string SettingsFile => Path.Combine(DataFolder, "client.json");

    /// <summary>Shared by all profiles, so that accounts are the same whichever window runs the server.</summary>
    public string ServerFolder => Path.Combine(DataFolder, "server");

    /// <summary>Where the copy of the help pages goes when the browser is to show them without the server.</summary>
    public string SiteFolder => Path.Combine(DataFolder, "site");
}

internal sealed record ServerAddress(string Host, int? Port);

/// <summary>The game cannot start, for a reason that its message gives the player in one line.</summary>
internal sealed class LaunchException(string message) : Exception(message);
