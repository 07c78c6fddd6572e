/*
 * Checks how the server's options and settings are taken or refused before it serves anyone. The
 * command-line tests run the real parser with a delegate in place of the server, which records the
 * configuration it is given, so a null record means that no server would have started. The tests
 * of server.json and of the data folder call HostedServer.StartAsync itself and expect a
 * ServerStartException whose message an operator can act on. The last test compares the list of
 * known setting names with the sections that a running server uses.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Runtime.Versioning;
using Drovan.GameServer.Core;
using Drovan.GameServer.Hosting;
using Drovan.GameServer.Storage;
using Drovan.Testing;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Configuration;

namespace Drovan.Tests.GameServer;

public sealed class ServerCommandLineTests : IDisposable
{
    private readonly StringWriter output = new();
    private readonly StringWriter errors = new();
    /// <summary>
    /// Set by the delegate in RunAsync, and null for as long as the command line has not asked for
    /// a server.
    /// </summary>
    private IConfiguration? served;

    public void Dispose()
    {
        output.Dispose();
        errors.Dispose();
    }

    [Fact]
    public async Task Options_and_settings_of_server_json_both_reach_the_server()
    {
        // Mixes both ways of giving a value, after a space and after an equals sign, and short
        // options with full setting names.
        Assert.Equal(0, await RunAsync("--port 9999 --address 0.0.0.0 --Accounts:StartingCoins 10000 --matchmaking:botdelay=00:10:00"));

        // Short options arrive under their Host names. Configuration keys ignore case, so the
        // lower-case matchmaking:botdelay is found as well.
        Assert.Equal("9999", served!["Host:GamePort"]);
        Assert.Equal("0.0.0.0", served["Host:Address"]);
        // An option that was not given leaves no value behind, not even a default.
        Assert.Null(served["Host:HttpPort"]);
        Assert.Equal("10000", served["Accounts:StartingCoins"]);
        Assert.Equal("00:10:00", served["Matchmaking:BotDelay"]);
    }

    /// <summary>
    /// The second value is what the refusal must contain, with the name spelled as it was typed.
    /// Among the cases are a port above 65535, a time below zero, one of sixty days, and "--data "
    /// whose trailing space becomes an empty value.
    /// </summary>
    [Theory]
    [InlineData("--prot 9999", "--prot")]
    [InlineData("--verbose", "--verbose")]
    [InlineData("--port 70000", "--port")]
    [InlineData("--Acounts:StartingCoins 10000", "--Acounts:StartingCoins")]
    [InlineData("--Accounts:StartCoins 10000", "--Accounts:StartCoins")]
    [InlineData("--Accounts:StartingCoins", "--Accounts:StartingCoins")]
    [InlineData("--port abc", "--port takes a port")]
    [InlineData("--http-port=x", "--http-port takes a port")]
    [InlineData("--address nowhere", "--address takes an address")]
    [InlineData("--Connections:SilenceTimeout -00:00:00.001", "--Connections:SilenceTimeout takes a time")]
    [InlineData("--connections:silencetimeout=60.00:00:00", "--connections:silencetimeout takes a time")]
    [InlineData("--Connections:PerAddress 0", "--Connections:PerAddress takes a whole number, 1 or more")]
    [InlineData("--Accounts:StartingCoins lots", "--Accounts:StartingCoins takes a whole number")]
    [InlineData("--Intake:SpinsPerSecond NaN", "--Intake:SpinsPerSecond takes a number")]
    [InlineData("--Intake:AccountsPerSecond 0", "--Intake:AccountsPerSecond takes a number, 0.01 or more")]
    [InlineData("--Intake:MessagesPerSecond 0", "--Intake:MessagesPerSecond takes a whole number, 1 or more")]
    [InlineData("--Intake:BytesPerSecond 0", "--Intake:BytesPerSecond takes a whole number, 1 or more")]
    [InlineData("--Intake:SpinsPerSecond 0", "--Intake:SpinsPerSecond takes a number, 0.01 or more")]
    [InlineData("--Intake:ChatLinesPerSecond 0", "--Intake:ChatLinesPerSecond takes a number, 0.01 or more")]
    [InlineData("--Intake:BurstSeconds 0", "--Intake:BurstSeconds takes a number, 0.01 or more")]
    [InlineData("--Connections:MaxUnsentBytes 0", "--Connections:MaxUnsentBytes takes a whole number, 65536 or more")]
    [InlineData("--Slots:TournamentSeconds 0", "--Slots:TournamentSeconds takes a whole number from 1 to 2073600")]
    [InlineData("--Slots:TournamentRestSeconds 0", "--Slots:TournamentRestSeconds takes a whole number from 1 to 2073600")]
    [InlineData("--Slots:TournamentWaitSeconds 2000000000", "--Slots:TournamentWaitSeconds takes a whole number from 0 to 2073600")]
    [InlineData("--data ", "--data takes a folder")]
    public async Task An_unknown_option_or_setting_or_a_value_that_it_does_not_take_is_refused_by_name_and_no_server_starts(
        string arguments, string named)
    {
        Assert.Equal(ServerCommandLine.UsageError, await RunAsync(arguments));

        // Exactly one line of errors, so a refusal brings neither a usage text nor a trace with
        // it.
        var refusal = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(named, refusal, StringComparison.Ordinal);
        Assert.Null(served);
    }

    /// <summary>Each of these started a server once: one that could not keep its schedule or that cut every client, or one that logged a trace.</summary>
    [Theory]
    [InlineData("""{ "Slots": { "TournamentWaitSeconds": 0, "TournamentSeconds": 0, "TournamentRestSeconds": 0 } }""", "\"Slots:TournamentSeconds\" takes")]
    [InlineData("""{ "Slots": { "TournamentWaitSeconds": 2000000000, "TournamentSeconds": 2000000000 } }""", "\"Slots:TournamentWaitSeconds\" takes")]
    [InlineData("""{ "Intake": { "MessagesPerSecond": 0 } }""", "\"Intake:MessagesPerSecond\" takes")]
    [InlineData("""{ "Connections": { "MaxUnsentBytes": 0 } }""", "\"Connections:MaxUnsentBytes\" takes")]
    [InlineData("", "\"Host:HttpPort\" (--http-port) takes a port other than the game's")]
    [InlineData("""{ "Accounts": { "StartingCoins": {} } }""", "\"Accounts:StartingCoins\" takes a whole number")]
    [InlineData("""{ "Accounts": { "StartingCoins": [1, 2] } }""", "\"Accounts:StartingCoins\" takes a whole number")]
    [InlineData("""{ "Intake": { "SpinsPerSecond": null } }""", "\"Intake:SpinsPerSecond\" takes a number")]
    [InlineData("""{ "Zone": { "Country": {} } }""", "\"Zone:Country\" takes a text")]
    [InlineData("""{ "Intake": 5 }""", "\"Intake\" takes settings by name")]
    [InlineData("""{ "Store": { "Sales": 5 } }""", "\"Store:Sales\" takes names, each with its value")]
    public async Task A_value_that_would_break_the_server_stops_its_start_with_one_line_that_names_the_setting_and_nothing_else(string json, string named)
    {
        var folder = Directory.CreateTempSubdirectory("drovan-server");
        try
        {
            // Used only by the case without a server.json, which gives the same port to the game
            // and to HTTP to provoke the clash. The other cases take port 0 for both, so that the
            // file alone can stop the start.
            var port = FreePort();
            if (json.Length > 0)
                File.WriteAllText(Path.Combine(folder.FullName, "server.json"), json);
            var logs = new WarningLog();

            var error = await Assert.ThrowsAsync<ServerStartException>(() => HostedServer.StartAsync(
                new HostSettings { DataFolder = folder.FullName, GamePort = json.Length > 0 ? 0 : port, HttpPort = json.Length > 0 ? 0 : port }, logs));

            Assert.Contains(named, Assert.Single(error.Message.Split('\n')), StringComparison.Ordinal);
            // The exception is the whole report: nothing may be logged as a warning beside it.
            Assert.Empty(logs.Warnings);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Each of these was once told in the words of the runtime, or as another server's lock.</summary>
    [Theory]
    [InlineData("", "The game server needs a data folder: give --data a folder.")]
    [InlineData("file", "{0} is a file, and the game server keeps its data in a folder: give --data a folder.")]
    [InlineData("file/server", "{1} is a file, and the game server keeps its data in a folder: give --data a folder.")]
    [InlineData("read-only", "The data folder {0} is read-only, and the game server keeps its database there")]
    [InlineData("read-only with a database", "The data folder {0} is read-only, and the game server keeps its database there")]
    [UnsupportedOSPlatform("windows")]
    public async Task A_data_folder_that_cannot_be_used_stops_the_start_in_the_servers_own_words(string shape, string said)
    {
        var temporary = Directory.CreateTempSubdirectory("drovan-server");
        // The shape doubles as a relative path: "file" is the file itself, "file/server" a folder
        // that would lie beneath a file, and the read-only shapes are folders created below.
        var (folder, file) = (Path.Combine(temporary.FullName, shape), Path.Combine(temporary.FullName, "file"));
        var settings = new HostSettings { DataFolder = shape.Length > 0 ? folder : "", GamePort = 0, HttpPort = 0 };
        File.WriteAllText(file, "");
        if (shape.StartsWith("read-only", StringComparison.Ordinal))
            Directory.CreateDirectory(folder);
        // A first start and stop leaves a database behind. This has to happen while the folder can
        // still be written to.
        if (shape.EndsWith("database", StringComparison.Ordinal))
            await (await HostedServer.StartAsync(settings, new WarningLog())).DisposeAsync();

        // A using on null does nothing, so the other shapes run without the restriction. For the
        // read-only ones it ends before the temporary folder is deleted.
        using (shape.StartsWith("read-only", StringComparison.Ordinal) ? new ReadOnlyFolder(folder) : null)
        {
            var error = await Assert.ThrowsAsync<ServerStartException>(() => HostedServer.StartAsync(settings, new WarningLog()));

            // Only the beginning is compared, since the message may go on after it. In the
            // expected text {0} stands for the data folder and {1} for the file.
            Assert.StartsWith(string.Format(CultureInfo.InvariantCulture, said, folder, file), error.Message, StringComparison.Ordinal);
        }

        temporary.Delete(recursive: true);
    }

    /// <summary>A restart on a disk with no room left stopped with SQLite's own words for it.</summary>
    [Fact]
    public void A_full_disk_that_stops_the_start_is_said_in_the_servers_own_words()
    {
        var folder = Directory.CreateTempSubdirectory("drovan-server");
        using (var full = new SqliteConnection(Database.FileAt(Path.Combine(folder.FullName, "full.db"))))
        {
            full.Open();
            using var write = full.CreateCommand();
            // SQLite does not lower the limit below the pages already in use, so this freezes the
            // database at its present size. The blob of 100,000 bytes then finds no room, and
            // SQLite reports a full database without a disk having to be filled.
            write.CommandText = "CREATE TABLE Filler (Bytes BLOB); PRAGMA max_page_count = 1";
            write.ExecuteNonQuery();
            write.CommandText = "INSERT INTO Filler VALUES (randomblob(100000))";
            var error = Assert.Throws<SqliteException>(() => write.ExecuteNonQuery());

            // The SQLite error is passed as an inner exception, so Refusal has to look beneath the
            // outer one to recognise it.
            var refusal = DataFolder.Refusal(folder.FullName, new InvalidOperationException("Opening the database failed.", error));

            Assert.Equal($"The disk that holds the data folder {folder.FullName} is full: make room on it, and the game server can start.", refusal?.Message);
        }

        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData("--version")]
    [InlineData("--help")]
    public async Task The_version_and_help_are_printed_and_no_server_starts(string arguments)
    {
        Assert.Equal(0, await RunAsync(arguments));

        // The version must open the output with three numbers. In the help, the dot does not match
        // a line break, so the option and its description must share a line.
        Assert.Matches(arguments == "--version" ? @"\A\d+\.\d+\.\d+" : "--port <PORT>.*The game's port", output.ToString());
        Assert.Null(served);
    }

    [Fact]
    public void The_names_that_are_known_are_those_of_every_class_of_settings_that_the_running_server_reads()
    {
        using var server = new TestServer();
        var running = server.Get<IEnumerable<SettingsSection>>().Select(section => section.Name);
        var names = SettingNames.OfServer;
        // The keys mix known names, one of them in lower case, with a wrong name in a known
        // section and a section that does not exist.
        var file = new ConfigurationBuilder().AddInMemoryCollection([
            new("Host:GamePort", "1"), new("Connections:PerAddress", "1"), new("Intake:BytesPerSecond", "1"), new("slots:tournamenthousecoins", "1"),
            new("Accounts:StartCoins", "1"), new("Lobby:Size", "1"), new("Lobby", "1")]).Build();

        // Both sides are sorted because only the set of names matters, not the order of
        // registration.
        Assert.Equal(running.Order(), ServerCore.SettingsSections().Select(section => section.Name).Order());
        // The lower-case slots name is accepted. A wrong name is reported in full, but an unknown
        // section once by its own name, although two keys mention it.
        Assert.Equal(["Accounts:StartCoins", "Lobby"], names.Unknown(file));
    }

    private static int FreePort()
    {
        // Binding to port 0 makes the system pick a free port. The listener is closed on return,
        // so that the server under test can try to bind to it.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>
    /// Splits at every single space, so an argument cannot contain one and a trailing space yields
    /// an empty last argument. The delegate returns 0, so an exit code other than 0 comes from the
    /// command line itself.
    /// </summary>
    private Task<int> RunAsync(string arguments) => ServerCommandLine.RunAsync(arguments.Split(' '), output, errors, given =>
    {
        served = given;
        return Task.FromResult(0);
    });
}
