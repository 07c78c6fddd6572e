/*
 * Runs Preferences against real files in a temporary folder that each test case gets for itself
 * and Dispose deletes. Opening the same folder again plays the part of the next run of the
 * program. Between two openings the tests look at the files or overwrite them with broken content.
 */
using Drovan.Engine.Scenes;
using Drovan.Engine.Storage;

namespace Drovan.Tests.Engine.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("drovan").FullName;

    private string FilePath => Path.Combine(folder, Preferences.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Changes_reach_the_next_run_in_a_file_that_only_its_owner_can_read()
    {
        var first = Open();
        first.Set("kept", "é\n\"");
        first.Set("gone", "x");
        first.Delete("gone");

        var second = Open();

        Assert.Equal(("é\n\"", "", false), (second.Get("kept"), second.Get("gone"), second.Has("gone")));
        // Exactly these two may remain, with no temporary file left over. The backup sorts second
        // because its name is the file's name with a suffix.
        Assert.Equal([FilePath, FilePath + Preferences.BackupSuffix], Directory.GetFiles(folder).Order());
        // Unix file modes cannot be read on Windows, where the call throws.
        if (!OperatingSystem.IsWindows())
        {
            foreach (var file in Directory.GetFiles(folder))
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_file_is_recovered_from_its_backup_one_change_behind_unless_that_is_damaged_too(bool isBackupDamaged)
    {
        var first = Open();
        first.Set("p", "ann");
        // The second change leaves the backup holding only the first. Recovery therefore brings
        // back "ann" but not "off".
        first.Set("music", "off");
        File.WriteAllText(FilePath, "{\"p\": \"cut");
        if (isBackupDamaged)
            File.WriteAllText(FilePath + Preferences.BackupSuffix, "{\"p\"");

        var second = Open();
        // A third opening must agree with the second, so the outcome of a recovery has to last
        // beyond the run that made it.
        var third = Open();

        Assert.Equal(isBackupDamaged ? ("", "") : ("ann", ""), (second.Get("p"), second.Get("music")));
        Assert.Equal(second.Get("p"), third.Get("p"));
        Assert.Equal("{\"p\": \"cut", File.ReadAllText(FilePath + ".damaged"));
    }

    [Fact]
    public void Every_damaged_file_is_set_aside()
    {
        // JSON that breaks off, valid JSON that holds no object, and an empty file.
        string[] damaged = ["{\"p\": \"cut", "null", ""];
        foreach (var content in damaged)
        {
            File.WriteAllText(FilePath, content);
            Open().Set("fresh", "start");
        }

        Assert.Equal("start", Open().Get("fresh"));
        // All three must be kept under names that sort in the order of the damage, so a later one
        // may not overwrite an earlier one.
        Assert.Equal(damaged, Directory.GetFiles(folder, "*.damaged*").Order().Select(File.ReadAllText));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_the_changes_in_memory_and_says_so_once()
    {
        var blocked = Path.Combine(folder, "blocked");
        // A file at the folder's path makes writing fail whatever rights the user has, which file
        // permissions would not do for an administrator.
        File.WriteAllText(blocked, "a file where the folder should be");
        var log = new CountingLog();
        var preferences = new Preferences(blocked, log);

        preferences.Set("a", "1");
        preferences.Set("b", "2");

        Assert.Equal(("1", "2", true), (preferences.Get("a"), preferences.Get("b"), preferences.HasUnsavedChanges));
        // Two changes fail to be saved, but only the first failure is reported.
        Assert.Equal(1, log.Errors);
    }

    private Preferences Open() => new(folder, new ConsoleLog());

    /// <summary>
    /// Counts errors and defects alike and drops the rest, so a warning would not be noticed.
    /// </summary>
    private sealed class CountingLog : IHostLog
    {
        public int Errors { get; private set; }

        public void Info(string message)
        {
        }

        public void Warning(string message)
        {
        }

        public void Error(string message, Exception? error = null) => Errors++;

        public void Defect(string message) => Errors++;
    }
}
