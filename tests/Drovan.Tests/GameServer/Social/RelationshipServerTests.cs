/*
 * Checks friend lists, block lists and reports through the requests that change them. Changes are
 * sent by a connected player and then read back from a later login, from another client's question
 * or from the database, so that what the server stored is tested and not what the sender believes.
 * Friending and blocking undo each other, which makes the order of the sends matter.
 */
using Drovan.GameServer.Storage;
using Drovan.Protocol;
using Drovan.Rules.Players;

namespace Drovan.Tests.GameServer;

public sealed class RelationshipServerTests : ServerTest
{
    [Fact]
    public void Friendship_is_one_way_blocking_unfriends_and_both_lists_outlast_a_restart()
    {
        var (ann, bob, cat) = (NewPlayer("ann"), NewPlayer("bob"), NewPlayer("cat"));
        var (bobId, catId) = (Server.AccountOf("bob").Id, Server.AccountOf("cat").Id);
        // Bob twice, an unknown id and ann herself: only bob and cat may come of it. The empty
        // list that follows must change nothing.
        ann.Send("Far", new() { ["f"] = new[] { bobId, bobId, catId, "nobody", Server.AccountOf("ann").Id } });
        ann.Send("Far", new() { ["f"] = Array.Empty<string>() });
        ann.Send("Blr", new() { ["b"] = new[] { catId } });
        // Blocking cat a second time must not list her twice. The first block has already taken
        // her off the friends.
        ann.Send("Blr", new() { ["b"] = new[] { catId } });

        Server.Restart();
        var again = LogIn("ann");
        Assert.Equal([bobId], Ids(again.Result["friendIds"]));
        Assert.Equal([catId], Ids(again.Result["blockedIds"]));
        // Ann's friendship with bob puts nothing on bob's own list.
        Assert.Empty(Ids(LogIn("bob").Result["friendIds"]));

        // Adding someone blocked unblocks them.
        again.Send("Far", new() { ["f"] = new[] { catId } });
        // Removing the same friend twice in one request counts as once.
        again.Send("Frr", new() { ["f"] = new[] { bobId, bobId } });
        var last = LogIn("ann");
        Assert.Equal([catId], Ids(last.Result["friendIds"]));
        Assert.Empty(Ids(last.Result["blockedIds"]));
    }

    [Fact]
    public void The_server_keeps_to_the_friend_limit_of_the_membership()
    {
        var ann = NewPlayer("ann");
        var ids = Enumerable.Range(0, RelationshipLimits.RegularFriends + 3).Select(i => Server.Seed($"p{i}").Id).ToArray();
        ann.Send("Far", new() { ["f"] = ids });

        // Three ids too many are sent in one request. The list is filled in the order sent and the
        // surplus dropped, rather than the whole request refused.
        Assert.Equal(ids.Take(RelationshipLimits.RegularFriends), Ids(LogIn("ann").Result["friendIds"]));
    }

    [Fact]
    public void Anyone_asking_for_a_friend_list_is_answered_even_about_nobody()
    {
        var ann = NewPlayer("ann");
        var bobId = Server.Seed("bob").Id;
        ann.Send("Far", new() { ["f"] = new[] { bobId } });
        var annId = Server.AccountOf("ann").Id;

        var guest = LogIn();
        Assert.Equal([bobId], guest.Ask("Fgr", new() { ["u"] = annId }, "Fgx").GetTexts("f"));
        var unknown = guest.Ask("Fgr", new() { ["u"] = "nobody" }, "Fgx");
        // The unknown id is sent back with an empty list, so the asker can tell which question was
        // answered.
        Assert.Equal(("nobody", 0), (unknown.GetText("u"), unknown.GetTexts("f").Count));
    }

    [Fact]
    public void A_report_is_kept_with_its_reason_cut_to_the_limit_and_an_empty_one_is_not()
    {
        var ann = NewPlayer("ann");
        var bobId = Server.Seed("bob").Id;
        ann.Send("Rpr", new() { ["I"] = bobId, ["R"] = new string('x', 2_000) });
        ann.Send("Rpr", new() { ["I"] = bobId, ["R"] = "" });
        ann.Send("Rpr", new() { ["I"] = "nobody", ["R"] = "rude" });

        var reasons = Server.Get<Database>().Query<string>("SELECT Reason FROM Reports WHERE ReportedId = @bobId", new { bobId });
        // A single length proves both rules: 2,000 characters were cut to 500, and the empty
        // report left no row.
        Assert.Equal([500], reasons.Select(reason => reason.Length));
    }

    /// <summary>
    /// A missing list throws here, so it cannot pass for an empty one.
    /// </summary>
    private static List<string> Ids(System.Text.Json.Nodes.JsonNode? list) => [.. list!.AsArray().Select(id => (string)id!)];
}
