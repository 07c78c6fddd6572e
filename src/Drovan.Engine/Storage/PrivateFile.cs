namespace Drovan.Engine.Storage;

/// <summary>Writes files that only their owner can read.</summary>
public static class PrivateFile
{
    /// <summary>
    /// Replaces the file in one step: a crash leaves either the old content or the new. Given a backup, the old content, when
    /// there was any, is moved there.
    /// </summary>
    public static void Replace(string path, ReadOnlySpan<byte> content, string? backup = null)
    {
        var draft = $"{path}.{Environment.ProcessId}.tmp";
        using (var stream = Open(draft, FileMode.Create))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        if (backup is not null && File.Exists(path))
            File.Replace(draft, path, backup, ignoreMetadataErrors: true);
        else
            File.Move(draft, path, overwrite: true);
    }

    public static void AppendLine(string path, string line)
    {
        using var writer = new StreamWriter(Open(path, FileMode.Append));
        writer.WriteLine(line);
    }

    private static FileStream Open(string path, FileMode mode)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new FileStream(path, options);
    }
}
