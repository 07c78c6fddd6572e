using System.Text.Json.Nodes;
using Drovan.GameServer.Matches;
using Drovan.GameServer.Storage;
using Drovan.Protocol;
using Drovan.Rules.Server;
using Drovan.Testing;

namespace Drovan.Tests.GameServer;

/// <summary>
/// Every request code, with its parameters missing, of the wrong kind, out of range, oversized or naming someone else, sent from
/// outside a match, into another's match and by a player inside one. The server may drop the sender, but it logs no failure,
/// goes on serving the others, and nobody ends up with more coins or items or with another's account.
/// </summary>
public sealed class DamagedRequestTests : MatchTest
{
    private readonly Dictionary<string, RawClient> players = [];

    public static TheoryData<string> Damages => [.. Damage.Kinds];

    [Theory]
    [MemberData(nameof(Damages))]
    public void No_damaged_request_stops_the_server_or_makes_anyone_richer_or_someone_else(string damage)
    {
        (players["bob"], players["cyd"]) = StartMatch(NewPlayer("bob"), NewPlayer("cyd"));
        players["mal"] = NewPlayer("mal");
        foreach (var player in players.Values)
            player.Send("Grcns");
        var before = Holdings();
        var stakes = 2 * Server.Get<Database>().First<int>("SELECT SUM(Bet) FROM Matches");
        var matchRoom = players["bob"].Room!.RoomId;

        foreach (var code in Damage.Codes)
        {
            foreach (var room in new int?[] { null, matchRoom })
                Attack("mal", new ExtensionRequest(code, Damage.Of(damage), room));
            Attack("bob", new ExtensionRequest(code, Damage.Of(damage), Present("bob").Room?.RoomId));
        }

        Assert.Equal("mal", NameOf(Present("mal")));
        AssertServed(NewPlayer("dan"));
        FinishMatches();
        var after = Holdings();
        Assert.Equal(before.Credentials, after.Credentials);
        Assert.Equal(before.Items, after.Items);
        Assert.True(after.Coins["mal"] <= before.Coins["mal"], $"mal has {after.Coins["mal"]}");
        Assert.True(
            after.Coins["bob"] + after.Coins["cyd"] <= before.Coins["bob"] + before.Coins["cyd"] + stakes,
            $"{string.Join(", ", before.Coins)} became {string.Join(", ", after.Coins)}, {stakes} at stake");
    }

    [Fact]
    public void A_truncated_or_oversized_frame_drops_only_its_sender_and_a_request_before_the_login_is_ignored()
    {
        var bob = NewPlayer("bob");
        var stranger = new RawClient(Server);
        foreach (var code in Damage.Codes)
            stranger.Send(code, Damage.Of("another's name"));
        Assert.Empty(stranger.Take<ExtensionMessage>());

        var sound = FrameCodec.Encode(new ExtensionRequest("Boss", new WireObject { ["a"] = 10, ["b"] = 30, ["c"] = "egypt" }));
        byte[][] frames = [.. Enumerable.Range(0, sound.Length).Select(length => sound[..length]), new byte[FrameCodec.MaxClientFrameBytes + 1]];

        foreach (var frame in frames)
        {
            var mallory = NewPlayer($"m{Server.Get<Database>().First<int>("SELECT COUNT(*) FROM Accounts")}");
            mallory.Link.Send(frame);
            Server.Pump();
            Assert.False(mallory.Link.IsOpen);
        }

        AssertServed(bob);
        Assert.Equal(5_000, Server.CoinsOf("bob"));
    }

    /// <summary>Sends the request; a sender whom the server drops comes back, as the game does.</summary>
    private void Attack(string name, ExtensionRequest request)
    {
        var sender = Present(name);
        sender.Send(request);
        Wait(0.2);
        foreach (var accepted in sender.Take<LoginAccepted>())
        {
            var result = JsonNode.Parse(accepted.Data.GetText(LoginParameters.LOGIN_RESULT)!)!;
            var player = JsonNode.Parse(result["playerData"]!.GetValue<string>())!;
            Assert.DoesNotContain((string)player["username"]!, players.Keys.Where(other => other != name));
        }

        sender.Inbox.Clear();
    }

    /// <summary>The player's connection, logged in again if the server dropped it, and back in the match that waits for them.</summary>
    private RawClient Present(string name)
    {
        if (players[name].Link.IsOpen)
            return players[name];

        var back = players[name] = LogIn(name);
        if ((bool)back.Result["isPlayingMatch"]!)
            back.Send("EM");
        back.Inbox.Clear();
        return back;
    }

    private static void AssertServed(RawClient client) => Assert.NotNull(client.Ask("Dtr", null, "Dtx").GetText("A"));

    /// <summary>Plays every open match to its end by the first open column; one that nobody plays out is given up by the server.</summary>
    private void FinishMatches()
    {
        var rooms = Server.Get<MatchRooms>();
        for (var move = 0; rooms.Open.Count > 0 && move < 100; move++)
        {
            var room = rooms.Open[0];
            if (room.SeatOnTurn.State is not SeatState.Playing)
            {
                Wait(60);
                continue;
            }

            var mover = Present(room.SeatOnTurn.Name);
            mover.SendToRoom("G", Move(room.NextActionId, Enumerable.Range(0, 7).First(room.IsOpen)));
            mover.Inbox.Clear();
        }

        Assert.Empty(rooms.Open);
    }

    private (string Credentials, Dictionary<string, int> Coins, string Items) Holdings()
    {
        var database = Server.Get<Database>();
        string Rows(string sql) => string.Join('\n', database.Query<dynamic>(sql)
            .Select(row => string.Join(", ", ((IDictionary<string, object?>)row).Values)));
        return (
            Rows("SELECT Username, Email, PasswordHash, SocialId, IsDisabled FROM Accounts WHERE Username IN ('bob', 'cyd', 'mal') ORDER BY Username"),
            database.Query<(string Name, int Coins)>(
                "SELECT Username, Coins + COALESCE((SELECT FreeCoins FROM SlotChests WHERE AccountId = Id), 0) FROM Accounts "
                + "WHERE Username IN ('bob', 'cyd', 'mal')").ToDictionary(),
            Rows("SELECT a.Username, ProductId, Stock FROM OwnedProducts JOIN Accounts a ON a.Id = AccountId ORDER BY 1, 2")
                + Rows("SELECT OrderId FROM Payments") + Rows("SELECT Username, Subscription FROM Accounts WHERE Username IN ('bob', 'cyd', 'mal') ORDER BY 1"));
    }
}
