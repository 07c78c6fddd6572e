using System.Text.Json;
using Drovan.Client.Kernel;
using Drovan.Client.Slots;
using Drovan.Protocol;
using Drovan.Rules.Slots;
using Codes = Drovan.Rules.Server.ExtensionRequestTypes;

namespace Drovan.Tests.Client;

public sealed class TournamentStatusTests
{
    /// <summary>
    /// A status with every entry set apart from its default goes through the frames as the server writes it, and the client reads
    /// each entry back as it was sent, the times to the tick and in the same zone.
    /// </summary>
    [Fact]
    public void The_client_reads_every_entry_of_a_status_that_the_server_writes()
    {
        var sent = new SlotsTournamentStatusResponse
        {
            id = "1899374400000",
            createdAt = new DateTime(2030, 3, 10, 12, 0, 0, 250, DateTimeKind.Utc),
            venues = ["egypt", "mine"],
            ranking = [new("ann", 5_000_000_000), new("bob", 3)],
            status = TournamentRules.RUNNING,
            userPrizes = [new("ann", 1_304), new("bob", 815)],
            waitSeconds = 60,
            tournamentSeconds = 300,
            serverTime = new DateTime(2030, 3, 10, 12, 1, 30, 125, DateTimeKind.Utc).AddTicks(7),
        };
        var frame = FrameCodec.Encode(new ExtensionMessage(Codes.SUPERSLOTS_TOURNAMENT_STATUS, sent.ToWire()));

        var arrived = ((ExtensionMessage)FrameCodec.DecodeServerFrame(frame)).Parameters;
        var read = new Serializer().Deserialize<SlotsTournamentStatus>(arrived.ToJson())!;

        var blank = new SlotsTournamentStatusResponse();
        Assert.All(typeof(SlotsTournamentStatusResponse).GetProperties(), property =>
        {
            Assert.NotEqual(JsonOf(property.GetValue(blank)), JsonOf(property.GetValue(sent)));
            Assert.Equal((property.Name, JsonOf(property.GetValue(sent))), (property.Name, JsonOf(property.GetValue(read))));
        });
    }

    private static string JsonOf(object? value) => JsonSerializer.Serialize(value);
}
