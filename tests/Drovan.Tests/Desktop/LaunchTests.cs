using System.Net;
using System.Net.Sockets;
using Drovan.Client.Kernel;
using Drovan.Client.Outside;
using Drovan.Desktop;

namespace Drovan.Tests.Desktop;

public sealed class LaunchTests : IDisposable
{
    private const string File = "/home/ann/Drovan/client.json";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("drovan-launch");

    public void Dispose() => folder.Delete(recursive: true);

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

        Assert.Equal(("attic", 1, 65535), (settings.ServerName, settings.ServerPort, settings.HttpPort));
        Assert.Equal(PretendFaults.Purchases | PretendFaults.Adverts, settings.PretendFaults);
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
            using var beside = ProfileLock.Take(options with { Profile = "second" });
        }

        using var again = ProfileLock.Take(options);
    }

    [Theory]
    [InlineData("saves", "saves is a file")]
    [InlineData("saves/drovan", "cannot be kept in")]
    public void A_data_folder_that_is_or_lies_in_a_file_is_refused_in_one_line(string data, string told)
    {
        System.IO.File.WriteAllText(Path.Combine(folder.FullName, "saves"), "");
        var options = new LaunchOptions("default", Path.Combine(folder.FullName, data), null, null);

        var refusal = Assert.Throws<LaunchException>(() => ProfileLock.Take(options));

        Assert.Contains(told, refusal.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', refusal.Message);
    }

    [Fact]
    public void A_pages_port_held_by_another_program_is_refused_naming_the_setting_and_its_file()
    {
        using var stranger = new TcpListener(IPAddress.Loopback, 0);
        stranger.Start();
        var pages = ((IPEndPoint)stranger.LocalEndpoint).Port;
        var options = new LaunchOptions("default", folder.FullName, null, null);
        using var server = new LocalServer(options, new ClientSettings { ServerPort = FreePort(), HttpPort = pages });

        var refusal = Assert.Throws<LaunchException>(() => server.Start());

        Assert.StartsWith($"Port {pages} on this machine is in use by another program.", refusal.Message, StringComparison.Ordinal);
        Assert.EndsWith($"port for art packages and help pages: \"HttpPort\" in {options.SettingsFile}.", refusal.Message, StringComparison.Ordinal);
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
