/*
 * Records the Unix mode of a folder and of everything below it, clears the write bits, and lets a
 * probe file prove that writing fails. Disposal puts the recorded modes back. In a privileged
 * process chattr also sets the immutable flag, last on the way in and first on the way out.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Drovan.Testing;

/// <summary>
/// Makes the folder and all in it unwritable until disposed: by its modes and, for a user whom modes do not stop, by marking it
/// immutable.
/// </summary>
[UnsupportedOSPlatform("windows")]
internal sealed class ReadOnlyFolder : IDisposable
{
    private readonly string folder;
    private readonly Dictionary<string, UnixFileMode> modes;

    public ReadOnlyFolder(string folder)
    {
        this.folder = folder;
        var entries = Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Append(folder).ToList();
        modes = entries.ToDictionary(entry => entry, File.GetUnixFileMode);
        // Only the three write bits go, so 0755 becomes 0555 and 0644 becomes 0444.
        foreach (var entry in entries)
            File.SetUnixFileMode(entry, modes[entry] & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        if (Environment.IsPrivilegedProcess)
            Attributes("+i");

        if (IsWritable(folder))
            throw new InvalidOperationException($"{folder} is still written.");
    }

    public void Dispose()
    {
        // An immutable entry refuses a change of mode, so the flag must come off before the modes
        // are restored.
        if (Environment.IsPrivilegedProcess)
            Attributes("-i");
        foreach (var (entry, mode) in modes)
            File.SetUnixFileMode(entry, mode);
    }

    private void Attributes(string change)
    {
        using var process = Process.Start("chattr", ["-R", change, folder]);
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"chattr {change} failed for {folder}.");
    }

    private static bool IsWritable(string folder)
    {
        try
        {
            File.WriteAllText(Path.Combine(folder, "probe"), "");
            File.Delete(Path.Combine(folder, "probe"));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Only I/O and access errors count as unwritable; others propagate.
            return false;
        }
    }
}
