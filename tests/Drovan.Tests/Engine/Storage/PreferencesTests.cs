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
        Assert.Equal([FilePath], Directory.GetFiles(folder));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(FilePath));
    }

    [Fact]
    public void Every_damaged_file_is_set_aside()
    {
        string[] damaged = ["{\"p\": \"cut", "null", ""];
        foreach (var content in damaged)
        {
            File.WriteAllText(FilePath, content);
            Open().Set("fresh", "start");
        }

        Assert.Equal("start", Open().Get("fresh"));
        Assert.Equal(damaged, Directory.GetFiles(folder, "*.damaged*").Order().Select(File.ReadAllText));
    }

    private Preferences Open() => new(folder, new ConsoleLog());
}
