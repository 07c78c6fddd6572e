using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Drovan.Client.Kernel;
using Drovan.Client.Matchmaking;
using Drovan.Client.Players;
using Drovan.Client.Social;
using Drovan.Rules.Players;
using Drovan.Rules.Store;
using Drovan.Testing;

namespace Drovan.Tests.GameServer;

/// <summary>
/// The JSON records that the server writes by their property names (the login's result and the records in it, a player, a
/// match) are read by the client's own records of them, which leave a key that they lack at its default, silently. Read here as
/// the client reads them but refusing any key that no property takes, every key the server writes must be one that the client
/// reads, so that a key renamed on either side fails here rather than in a player's lobby.
/// </summary>
public sealed class JsonRecordsTests : MatchTest
{
    private static readonly JsonSerializerOptions Strict =
        new(Serializer.Options) { UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow };

    [Fact]
    public void A_players_login_result_and_the_records_in_it_hold_only_keys_that_the_client_reads()
    {
        var (ann, bob) = (NewPlayer("ann", points: LevelCurve.MinimumPoints(7)), NewPlayer("bob"));
        foreach (var (friend, other) in new[] { (ann, "bob"), (bob, "ann") })
            friend.Send("Far", new() { ["f"] = new[] { Server.AccountOf(other).Id } });
        ann.Send("Cr", new() { ["a"] = new[] { "game_family|phrase|set_1" } });
        ann.Send("Spr", new() { ["A"] = $$"""[{"n":"{{PhraseCatalogue.PhraseName(PhraseType.PHRASE_1, 2)}}","a":1}]""" });
        ann.Send("Regft", new() { ["A"] = GiftType.LOGIN_ON_MOBILE });
        ann.Disconnect();
        bob.Send("Cpr", new() { ["A"] = "ann", ["B"] = "hello" });

        var result = LogIn("ann").Result;

        var read = ReadStrictly<LoginResult>(result);
        Assert.False(read.isGuest);
        Assert.NotEmpty(read.friendIds);
        Assert.NotEmpty(read.userGifts);
        Assert.NotEmpty(read.realProducts);
        Assert.NotEmpty(ReadStrictly<PlayerDto>(Text(result, "playerData")).scores);
        Assert.NotEmpty(ReadStrictly<List<FamilyProductDto>>(Text(result, "products")));
        Assert.NotEmpty(ReadStrictly<List<PhraseDto>>(Text(result, "sortPhrases")));
        ReadStrictly<SessionSettingsDto>(Text(result, "settings"));
        Assert.Equal("hello", ReadStrictly<ChatMessageDto>(JsonNode.Parse(Assert.Single(read.chatMessages))!).message);
    }

    [Fact]
    public void A_visitors_login_result_holds_only_keys_that_the_client_reads()
    {
        var result = LogIn().Result;

        Assert.True(ReadStrictly<LoginResult>(result).isGuest);
        Assert.StartsWith("Guest", ReadStrictly<GuestPlayerDto>(Text(result, "playerData")).username, StringComparison.Ordinal);
    }

    [Fact]
    public void A_settled_matchs_record_holds_only_keys_that_the_client_reads()
    {
        var (first, second) = StartMatch();
        var id = first.Room!.Name;
        Play(first, second, FirstWins);

        var record = first.Ask("Mir", new() { ["i"] = new[] { id } }, "Mix").GetTexts("l").Single();

        Assert.Equal(id, ReadStrictly<MatchDto>(JsonNode.Parse(record)!).id);
    }

    private static JsonNode Text(JsonObject result, string key) => JsonNode.Parse((string)result[key]!)!;

    /// <summary>Fails with the path of the first key that the record, or a record in it, has no property for.</summary>
    private static T ReadStrictly<T>(JsonNode json) => json.Deserialize<T>(Strict)!;
}
