using System.Net;
using Drovan.GameServer.Hosting;
using Drovan.Protocol;
using Drovan.Testing;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging.Abstractions;
using Codes = Drovan.Rules.Server.ExtensionRequestTypes;

namespace Drovan.Tests.GameServer;

[Collection(RealSockets.Name)]
public sealed class CheckpointTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("drovan-server");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task What_the_server_commits_reaches_the_database_file_within_seconds_while_it_runs_and_after_a_restart()
    {
        const int Guests = 3;
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        var settings = new HostSettings { DataFolder = folder.FullName, GamePort = 0, HttpPort = 0 };
        await using (var server = await HostedServer.StartAsync(settings, NullLoggerFactory.Instance))
        {
            using var client = await SocketClient.OpenAsync(IPAddress.Loopback, server.GamePort, patience.Token);
            await client.AskAsync(RawClient.LoginFrame("", ""), frame => frame is LoginAccepted, patience.Token);
            var guest = new ExtensionRequest(Codes.REGISTER_GUEST, new WireObject { ["username"] = "", ["sex"] = "undefined" });
            for (var made = 0; made < Guests; made++)
                await client.AskAsync(guest, SocketClient.AnswerTo(Codes.REGISTER_GUEST_RESPONSE), patience.Token);

            // The file alone, without the log that a commit is written to first.
            while (AccountsInFile() < Guests)
                await Task.Delay(100, patience.Token);
        }

        await using (await HostedServer.StartAsync(settings, NullLoggerFactory.Instance))
            Assert.Equal(Guests, AccountsInFile());
    }

    private long AccountsInFile()
    {
        var file = new SqliteConnectionStringBuilder
        {
            DataSource = $"file:{Path.Combine(folder.FullName, "drovan.db")}?immutable=1",
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        using var connection = new SqliteConnection(file.ToString());
        connection.Open();
        using var count = connection.CreateCommand();
        count.CommandText = "SELECT COUNT(*) FROM sqlite_master WHERE name = 'Accounts'";
        if ((long)count.ExecuteScalar()! == 0)
            return 0;

        count.CommandText = "SELECT COUNT(*) FROM Accounts WHERE IsBot = 0";
        return (long)count.ExecuteScalar()!;
    }
}
