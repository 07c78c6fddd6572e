/*
 * Checks what can stop the game before it opens: a bad settings file, a profile already in use, a
 * data folder that is really a file, and a port that is taken. Each of these must end in a
 * LaunchException whose message names the culprit. The remaining tests cover the box that shows
 * such a message, both how it wraps text and how it gives up waiting. Locks and files live in a
 * temporary folder that is made for each test and deleted after it.
 */
using System.Net;
using System.Net.Sockets;
using Drovan.Client.Kernel;
using Drovan.Client.Outside;
using Drovan.Desktop;
using Drovan.Desktop.Windowing;

namespace Drovan.Tests.Desktop;

public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// Only a label for messages, as Parse receives the JSON text itself. The name hides
    /// System.IO.File in this class, so file calls here need the full name.
    /// </summary>
    private const string File = "/home/ann/Drovan/client.json";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("drovan-launch");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// The port cases lie on both sides of the range 1 to 65535. Others give the right key a wrong
    /// kind of value, such as a number in quotes or one with a fraction, and the last two use keys
    /// that the game does not take.
    /// </summary>
    [Theory]
    [InlineData("""{ "ServerPort": 70000 }""", "ServerPort")]
    [InlineData("""{ "ServerPort": 0 }""", "ServerPort")]
    [InlineData("""{ "serverport": "9933" }""", "serverport")]
    [InlineData("""{ "HttpPort": 8085.5 }""", "HttpPort")]
    [InlineData("""{ "HttpsPort": -1 }""", "HttpsPort")]
    [InlineData("""{ "ServerName": "attic game" }""", "ServerName")]
    [InlineData("""{ "WebSite": "ftp://attic" }""", "WebSite")]
    [InlineData("""{ "ScramblerKey": null }""", "ScramblerKey")]
    [InlineData("""{ "StoreKey": 7 }""", "StoreKey")]
    [InlineData("""{ "IsDevelopmentServer": "yes" }""", "IsDevelopmentServer")]
    [InlineData("""{ "DebugOverlayAccounts": "ann" }""", "DebugOverlayAccounts")]
    [InlineData("""{ "PretendFaults": 8 }""", "PretendFaults")]
    [InlineData("""{ "AdvertTestAccounts": { "ann": 101 } }""", "AdvertTestAccounts")]
    [InlineData("""{ "Transport": {} }""", "Transport")]
    [InlineData("""{ "ServerPort": 9933, "Colour": "red" }""", "Colour")]
    public void A_key_of_the_settings_file_that_is_unknown_out_of_range_or_of_the_wrong_kind_is_refused_by_name(string json, string key)
    {
        var refusal = Assert.Throws<LaunchException>(() => SettingsFile.Parse(json, File));

        // The message repeats the key as it was typed, so "serverport" stays in lower case. The
        // quotes and the space after it ensure that the whole key is matched.
        Assert.StartsWith($"{File}: \"{key}\" ", refusal.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', refusal.Message);
    }

    [Fact]
    public void A_settings_file_in_any_letter_case_and_with_comments_is_read()
    {
        var settings = SettingsFile.Parse("""
            // a second machine's game
            { "serverName": "attic", "ServerPort": 1, "HttpPort": 65535, "PretendFaults": 6, "AdvertTestAccounts": { "ann": 100 } }
            """, File);

        // 1 and 65535 are the lowest and highest ports accepted. The 100 for "ann" is accepted as
        // well, while 101 is refused above.
        Assert.Equal(("attic", 1, 65535), (settings.ServerName, settings.ServerPort, settings.HttpPort));
        // The number is read as a set of flags: 6 is Purchases and Adverts together.
        Assert.Equal(PretendFaults.Purchases | PretendFaults.Adverts, settings.PretendFaults);
        // The file sets no WebSite, so the address is put together from the server's name and the
        // HTTP port.
        Assert.Equal("http://attic:65535", settings.WebSite);
    }

    [Fact]
    public void A_profile_opens_in_one_window_at_a_time()
    {
        var options = new LaunchOptions("default", folder.FullName, null, null);
        using (ProfileLock.Take(options))
        {
            var refusal = Assert.Throws<LaunchException>(() => ProfileLock.Take(options));
            Assert.Contains("--profile NAME", refusal.Message, StringComparison.Ordinal);
            // Another profile in the same data folder can be held while the first is still locked.
            using var beside = ProfileLock.Take(options with { Profile = "second" });
        }

        // The block above has released its lock, so taking the same profile again must not throw.
        // That is the whole check.
        using var again = ProfileLock.Take(options);
    }

    [Theory]
    [InlineData("saves")]
    [InlineData("saves/drovan/game")]
    public void A_data_folder_that_is_or_lies_in_a_file_is_refused_naming_the_file_in_one_line(string data)
    {
        // With "saves/drovan/game" the file is two levels above the requested folder. The message
        // must still name the file, as that is what the player has to move.
        var file = Path.Combine(folder.FullName, "saves");
        System.IO.File.WriteAllText(file, "");
        var options = new LaunchOptions("default", Path.Combine(folder.FullName, data), null, null);

        var refusal = Assert.Throws<LaunchException>(() => ProfileLock.Take(options));

        Assert.StartsWith($"{file} is a file, and the game keeps its data in a folder", refusal.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', refusal.Message);
    }

    [Fact]
    public void A_pages_port_held_by_another_program_is_refused_naming_the_setting_and_its_file()
    {
        // Port 0 lets the system choose a free port. The listener keeps it until the test ends, so
        // the server is bound to find it taken.
        using var stranger = new TcpListener(IPAddress.Loopback, 0);
        stranger.Start();
        var pages = ((IPEndPoint)stranger.LocalEndpoint).Port;
        var options = new LaunchOptions("default", folder.FullName, null, null);
        using var server = new LocalServer(options, new ClientSettings { ServerPort = FreePort(), HttpPort = pages });

        var refusal = Assert.Throws<LaunchException>(() => server.Start());

        Assert.StartsWith($"Port {pages} on this machine is in use by another program.", refusal.Message, StringComparison.Ordinal);
        Assert.EndsWith($"port for art packages and help pages: \"HttpPort\" in {options.SettingsFile}.", refusal.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("/home/ann/.local/share/Drovan/client.json")]
    [InlineData("/home/ann/Games/a folder that somebody named at great length for all the games of the family/Drovan/client.json")]
    public void The_refusal_box_breaks_its_line_between_words_into_lines_that_fit_a_small_screen(string file)
    {
        var line = $"Port 8085 on this machine is in use by another program. Close that program, or choose another port for art packages and help "
            + $"pages: \"HttpPort\" in {file}.";

        var lines = RefusalBox.Wrap(line).Split('\n');

        // A lower bound of 1 rules out empty lines.
        Assert.All(lines, shown => Assert.InRange(shown.Length, 1, RefusalBox.LineLength));
        Assert.StartsWith("Port 8085 on this machine", lines[0], StringComparison.Ordinal);
        // Joining the lines with spaces must give back the exact text, which proves that each
        // break replaced one space and that no word was cut or lost.
        Assert.Equal(line, string.Join(' ', lines));
    }

    [Fact]
    public void A_path_longer_than_a_line_of_the_refusal_box_is_broken_after_its_folders()
    {
        var path = "/home/ann/" + string.Join('/', Enumerable.Repeat("a-folder-of-the-family", 5)) + "/client.json";

        var lines = RefusalBox.Wrap($"Cannot read {path}").Split('\n');

        // The path starts on a new line, although "Cannot read " and its first two folders would
        // come to 68 characters and the third line here has 69. A break inside the path comes
        // after a slash, which stays at the end of its line. A third folder would bring the second
        // line from 56 to 79 characters, which is too long.
        Assert.Equal(["Cannot read", "/home/ann/a-folder-of-the-family/a-folder-of-the-family/",
            "a-folder-of-the-family/a-folder-of-the-family/a-folder-of-the-family/", "client.json"], lines);
    }

    [Fact]
    public async Task A_refusal_box_that_nobody_closes_gives_up_after_its_patience()
    {
        using var closed = new ManualResetEventSlim();
        using var gaveUp = new ManualResetEventSlim();
        // ShowFor blocks until the box returns, so it runs on another thread. Here the box is a
        // wait on an event, which stays open until the test sets it.
        var box = Task.Run(() => RefusalBox.ShowFor(TimeSpan.FromMilliseconds(50), closed.Wait, gaveUp.Set));

        Assert.True(gaveUp.Wait(TimeSpan.FromSeconds(30)));
        // Giving up only calls the callback. ShowFor still waits for the box itself, so its task
        // must be unfinished until the event is set.
        Assert.False(box.IsCompleted);
        closed.Set();
        await box;

        // The box returns at once, so ShowFor must return without waiting out the day and without
        // calling the callback.
        RefusalBox.ShowFor(TimeSpan.FromDays(1), () => { }, () => Assert.Fail("A box closed in time gave up."));
    }

    /// <summary>
    /// Port 0 makes the system pick one, and the probe is closed on return so that the server under
    /// test can bind to it.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
