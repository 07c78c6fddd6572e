/*
 * Checks the ranking tables as clients read them: all-time and monthly points, among everyone,
 * friends or a country, and the medals of an ended month. Players are seeded with known points or
 * rows are written straight into the database, then Page asks for a stretch of a table and Rows
 * strips the scores from its lines. A player's own positions come from a separate request, which
 * answers -1 for a table that does not list the player.
 */
using Drovan.GameServer.Social;
using Drovan.GameServer.Storage;
using Drovan.Protocol;
using Drovan.Rules.Players;
using Drovan.Testing;

namespace Drovan.Tests.GameServer;

public sealed class RankingServerTests : ServerTest
{
    [Fact]
    public void The_all_time_table_pages_by_twenties_and_around_a_player()
    {
        // p0 has the most points, p24 the fewest.
        var ids = Enumerable.Range(0, 25).Select(i => Server.Seed($"p{i:00}", points: 10_000 - (i * 100)).Id).ToList();
        var guest = LogIn();

        var first = Page(guest, "t", "a", "i", 0);
        Assert.Equal(ids.Take(20).Select(id => $"{id}:{10_000 - (ids.IndexOf(id) * 100)}"), first.GetTexts("R"));
        Assert.Equal(20, first.GetBools("ON").Count);
        // The last page holds just the five seeded players p20 to p24, so the guest who asks is
        // not in the table.
        Assert.Equal(ids.Skip(20), Rows(Page(guest, "t", "a", "i", 20)));

        // Paging around a player ignores the start of 0: p22 has index 22 and the page begins ten
        // rows above, at 12.
        var around = Page(guest, "t", "a", "u", 0, ids[22]);
        Assert.Equal((12L, ids[22]), (around.GetLong("P"), around.GetText("U")));
        Assert.Contains(ids[22], Rows(around));
        // A start beyond the last row gives an empty page, not an error.
        Assert.Empty(Page(guest, "t", "a", "i", 40).GetTexts("R"));
    }

    [Fact]
    public void Friends_and_country_tables_send_scores_plus_one_and_the_friends_table_holds_the_player()
    {
        var ann = NewPlayer("ann", points: 500);
        var (bobId, catId) = (Server.Seed("bob", points: 900).Id, Server.Seed("cat", points: 100).Id);
        var annId = Server.AccountOf("ann").Id;
        ann.Send("Far", new() { ["f"] = new[] { bobId } });
        // Bob is left out of the country, so that its table differs from the friends table, where
        // he stands above ann.
        Server.Get<Database>().Execute("UPDATE Accounts SET Country = 'ES' WHERE Id IN (@annId, @catId)", new { annId, catId });

        Assert.Equal([$"{bobId}:901", $"{annId}:501"], Page(ann, "t", "f", "i", 0, annId).GetTexts("R"));
        Assert.Equal([$"{annId}:501", $"{catId}:101"], Page(ann, "t", "c", "u", 0, annId, "ES").GetTexts("R"));

        var positions = ann.Ask("URr", new() { ["U"] = annId, ["C"] = "ES" }, "URx");
        // Ann is second of all behind bob's 900 points, counted from 1. She has earned nothing
        // this month, hence the -1.
        Assert.Equal((2L, -1L, 2L, 1L), (positions.GetLong("T"), positions.GetLong("M"), positions.GetLong("C"), positions.GetLong("F")));
    }

    [Fact]
    public void Monthly_points_start_afresh_and_the_ended_month_gives_its_medals_once()
    {
        Server.Time.SetUtcNow(new DateTimeOffset(2031, 3, 10, 12, 0, 0, TimeSpan.Zero));
        var ids = new[] { "gold", "silver", "bronze", "fourth" }.Select(name => Server.Seed(name).Id).ToArray();
        // Months are numbered through the years with January as 0, so March 2031 is 2031 x 12 + 2
        // = 24,374. The clock must be set before this is read.
        var march = Server.Time.GetUtcNow().Year * 12 + 2;
        foreach (var (id, points) in ids.Zip([400, 300, 200, 100]))
            Server.Get<Database>().Execute("INSERT INTO MonthlyPoints VALUES (@march, @id, @points)", new { march, id, points });

        var gold = LogIn("gold");
        Assert.Equal(ids, Rows(Page(gold, "m", "a", "i", 0)));
        Assert.Equal(1L, gold.Ask("URr", new() { ["U"] = ids[0] }, "URx").GetLong("M"));

        // From 10 March this leads to 9 April, where the March rows no longer count.
        Server.Time.Advance(TimeSpan.FromDays(30));
        var april = LogIn("gold");
        Assert.Empty(Page(april, "m", "a", "i", 0).GetTexts("R"));
        Assert.Equal(-1L, april.Ask("URr", new() { ["U"] = ids[0] }, "URx").GetLong("M"));
        LogIn("silver");
        Server.Restart();
        // Logins, a restart and this direct call all come after the month's end. The count of 4
        // below, one medal for each player, shows that repeating the award adds nothing.
        Server.Get<Medals>().AwardEndedMonths();

        var medals = LogIn("fourth").Player["rankingMedals"]!.AsArray();
        Assert.Equal(("top10", "march", 2031), ((string?)medals.Single()!["medal"], (string?)medals[0]!["month"], (int)medals[0]!["year"]!));
        Assert.Equal("gold", (string?)LogIn("gold").Player["rankingMedals"]![0]!["medal"]);
        Assert.Equal(4, Server.Get<Database>().First<int>("SELECT COUNT(*) FROM Medals"));
    }

    [Fact]
    public void A_page_of_a_table_that_does_not_exist_is_answered_empty()
    {
        var guest = LogIn();
        // There is no monthly table of friends, and the user is unknown as well. The client still
        // gets its answer, so it is not left waiting.
        Assert.Empty(Page(guest, "m", "f", "u", 0, "nobody").GetTexts("R"));
        Assert.Equal(-1L, guest.Ask("URr", new() { ["U"] = "nobody" }, "URx").GetLong("T"));
    }

    private static WireObject Page(RawClient client, string temporality, string filter, string listBy, long from, string user = "", string country = "") =>
        client.Ask("Sr", new() { ["A"] = temporality, ["F"] = filter, ["B"] = listBy, ["P"] = from, ["U"] = user, ["C"] = country }, "Sx");

    /// <summary>
    /// A row is the id, the separator and the score; only the id is kept, in the order of the page.
    /// </summary>
    private static List<string> Rows(WireObject page) => [.. page.GetTexts("R").Select(row => row.Split(RankingTables.Separator)[0])];
}
