using System.Text.Json;
using Drovan.Engine.Scenes;

namespace Drovan.Engine.Storage;

/// <summary>
/// A persistent map of texts. Every change is written through, and the file it replaces is kept beside it as a backup, from which
/// a damaged file is recovered: one change behind, but with the stored logins. Without a folder the map lives in memory only.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";
    public const string BackupSuffix = ".backup";

    private readonly Dictionary<string, string> values;

    /// <summary>The keys changed since the file was last written.</summary>
    private readonly HashSet<string> unsavedKeys = [];
    private readonly IHostLog log;
    private readonly bool hasFolder;
    private string? path;
    private bool isFailureReported;

    public Preferences()
        : this(GameHost.Current.Environment.ProfileFolder, GameHost.Current.Log)
    {
    }

    public Preferences(string? folder, IHostLog log)
    {
        this.log = log;
        hasFolder = folder is not null;
        path = folder is null ? null : Path.Combine(folder, FileName);
        values = path is not null && File.Exists(path) ? Read(path) : [];
    }

    /// <summary>The latest change could not be written, so it will be lost with this run.</summary>
    public bool HasUnsavedChanges { get; private set; }

    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>The key's latest change is kept in memory only, as the file could not be written.</summary>
    public bool IsUnsaved(string key) => unsavedKeys.Contains(key);

    /// <summary>The stored text; empty when there is none.</summary>
    public string Get(string key) => values.GetValueOrDefault(key) ?? "";

    public void Set(string key, string value)
    {
        if (values.TryGetValue(key, out var stored) && stored == value)
            return;
        values[key] = value;
        Save(key);
    }

    public void Delete(string key)
    {
        if (values.Remove(key))
            Save(key);
    }

    private string? Backup => path is null ? null : path + BackupSuffix;

    /// <summary>A damaged file is set aside, and the backup, when it reads, takes its place at once.</summary>
    private Dictionary<string, string> Read(string file)
    {
        if (TryRead(file) is { } stored)
            return stored;
        var backup = Backup!;
        SetAside(file);
        if (TryRead(backup) is not { } recovered)
            return [];
        log.Warning("The preferences were recovered from their backup, as they stood before their last change.");
        if (path is not null)
            Write(recovered);
        return recovered;
    }

    private static Dictionary<string, string>? TryRead(string file)
    {
        try
        {
            return File.Exists(file) ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(file)) : null;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void SetAside(string file)
    {
        var aside = $"{file}.damaged";
        for (var number = 2; File.Exists(aside); number++)
            aside = $"{file}.damaged{number}";

        try
        {
            File.Move(file, aside);
            log.Warning($"The preferences could not be read and were set aside as {aside}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A file that can be neither read nor moved must not be overwritten either.
            path = null;
            log.Error("The preferences cannot be read; this run keeps its own in memory", error);
        }
    }

    private void Save(string key)
    {
        HasUnsavedChanges = hasFolder;
        if (hasFolder)
            unsavedKeys.Add(key);
        if (path is not null)
            Write(values);
    }

    private void Write(Dictionary<string, string> written)
    {
        try
        {
            PrivateFile.Replace(path!, JsonSerializer.SerializeToUtf8Bytes(written), Backup);
            (HasUnsavedChanges, isFailureReported) = (false, false);
            unsavedKeys.Clear();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A profile that cannot be written fails every change alike: once is enough to say so.
            if (!isFailureReported)
                log.Error("The preferences could not be saved; this run keeps its changes in memory", error);
            isFailureReported = true;
        }
    }
}
