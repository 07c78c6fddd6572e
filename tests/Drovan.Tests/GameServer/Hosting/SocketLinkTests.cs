using System.Net.WebSockets;
using Drovan.GameServer.Hosting;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.Extensions.Logging.Abstractions;

namespace Drovan.Tests.GameServer;

/// <summary>What a link that the server closes does with the connection under it.</summary>
public sealed class SocketLinkTests
{
    /// <summary>
    /// The web host may still hold the last of the output, and the close, when the link has ended: for a client that never reads,
    /// it would hold them, and the connection, for good.
    /// </summary>
    [Fact]
    public async Task A_link_the_server_closes_drops_its_connection_if_the_connection_has_not_ended_by_the_time_the_link_had_to_close()
    {
        var connection = new HeldConnection();
        using var socket = WebSocket.CreateFromStream(Stream.Null, new WebSocketCreationOptions { IsServer = true });
        using var output = new OutputBudget(new ConnectionSettings());
        using var link = new SocketLink(socket, "10.0.0.1", output, connection, NullLogger.Instance);

        link.Close();

        await connection.Aborted.Task.WaitAsync(TimeSpan.FromSeconds(60));
    }

    /// <summary>A connection that nothing ends by itself, as the web host's is for a client that does not read.</summary>
    private sealed class HeldConnection : IConnectionLifetimeFeature
    {
        public TaskCompletionSource Aborted { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public CancellationToken ConnectionClosed { get; set; }

        public void Abort() => Aborted.TrySetResult();
    }
}
