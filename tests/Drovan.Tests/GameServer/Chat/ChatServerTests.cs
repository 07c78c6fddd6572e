/*
 * Checks who receives private, match and public chat, what the text looks like on arrival, and
 * what is kept for absent players. Private messages depend on the sender's friend list, which
 * Befriend fills in one direction only. Match chat needs a running match from StartMatch. Tests
 * read a recipient's inbox with Take, or the chatMessages of a login result for messages that were
 * kept.
 */
using System.Text.Json.Nodes;
using Drovan.GameServer.Accounts;
using Drovan.Protocol;
using Drovan.Rules.Chat;
using Drovan.Testing;

namespace Drovan.Tests.GameServer;

public sealed class ChatServerTests : MatchTest
{
    [Fact]
    public void A_private_message_reaches_only_the_named_friend_who_need_not_have_added_the_sender()
    {
        var (ann, bob, cat) = (NewPlayer("ann"), NewPlayer("bob"), NewPlayer("cat"));
        Befriend(ann, "bob");

        // The request claims cat as the sender, but bob must see ann, taken from the connection.
        // The markup passes through unchanged.
        ann.Send("Cpr", new() { ["A"] = "bob", ["B"] = "hi [FF0000]bob", ["C"] = "cat" });
        ann.Send("Cpr", new() { ["A"] = "cat", ["B"] = "not a friend" });

        var got = Assert.Single(bob.Take("Cpx"));
        Assert.Equal(("bob", "hi [FF0000]bob", "ann"), (got.GetText("A"), got.GetText("B"), got.GetText("C")));
        Assert.Empty(cat.Take("Cpx"));
        Assert.Empty(ann.Take("Cpx"));
    }

    /// <summary>
    /// The blocked case uses a valid length of 5, so only the block can stop it. The other two lie
    /// just outside the allowed range, at 0 and one over the maximum.
    /// </summary>
    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 0)]
    [InlineData(false, ChatRules.MaxMessageLength + 1)]
    public void A_private_message_to_someone_blocked_or_without_a_fitting_text_goes_nowhere(bool blocked, int length)
    {
        var (ann, bob) = (NewPlayer("ann"), NewPlayer("bob"));
        Befriend(ann, "bob");
        if (blocked)
            ann.Send("Blr", new() { ["b"] = new[] { Server.AccountOf("bob").Id } });

        ann.Send("Cpr", new() { ["A"] = "bob", ["B"] = new string('x', length) });

        Assert.Empty(bob.Take("Cpx"));
    }

    [Theory]
    [InlineData("\u202Egnp.exe", "gnp.exe")]
    [InlineData("a\0b\r\nc\u0007", "abc")]
    [InlineData("\u2067ann\u2069: \u202Bhi\u202C \u202D\u2066x\u2068", "ann: hi x")]
    [InlineData("Olá, ça va? 你好 مرحبا שלום नमस्ते 👍🏽", "Olá, ça va? 你好 مرحبا שלום नमस्ते 👍🏽")]
    [InlineData("\u202E\0", null)]
    public void Chat_loses_control_and_direction_overriding_characters_and_keeps_every_script(string typed, string? relayed)
    {
        var (ann, bob) = (NewPlayer("ann"), NewPlayer("bob"));
        Befriend(ann, "bob");
        StartMatch(ann, bob);

        // The same text goes out as a private message and as match chat, so bob should hold two
        // equal copies, or none.
        ann.Send("Cpr", new() { ["A"] = "bob", ["B"] = typed });
        ann.Send("Cmr", new() { ["B"] = typed });

        // Compared as they are: a comparison by culture passes over the very characters that must be gone.
        var got = bob.Take("Cpx").Concat(bob.Take("Cmx")).Select(message => message.GetText("B")!);
        Assert.Equal(relayed is null ? [] : [relayed, relayed], got, StringComparer.Ordinal);
    }

    [Fact]
    public void A_message_to_an_absent_friend_is_handed_over_once_at_their_next_login()
    {
        var ann = NewPlayer("ann");
        Server.Seed("bob");
        Befriend(ann, "bob");
        ann.Send("Cpr", new() { ["A"] = "bob", ["B"] = "first" });
        ann.Send("Cpr", new() { ["A"] = "bob", ["B"] = "second" });

        // Restarting before bob logs in shows that the messages were stored and not just held in
        // memory. The second login below finds none, since handing them over removes them.
        Server.Restart();
        var records = Messages(LogIn("bob").Result);
        Assert.Equal(["first", "second"], records.Select(record => (string)record["message"]!));
        Assert.All(records, record => Assert.Equal(("private", "ann", "bob"),
            ((string)record["type"]!, (string)record["senderName"]!, (string)record["receiverNames"]![0]!)));
        Assert.Empty(Messages(LogIn("bob").Result));
    }

    [Fact]
    public void An_absent_player_who_refuses_private_chat_is_kept_nothing()
    {
        var (ann, bob) = (NewPlayer("ann"), NewPlayer("bob"));
        // The setting has to be sent while bob is still connected. He then leaves before the
        // message is sent, so it would have to be kept for him.
        bob.Send("Ssr", new() { ["A"] = """{"privateChat":"PRIVATE_CHAT_DISABLE"}""" });
        bob.Disconnect();
        Befriend(ann, "bob");

        ann.Send("Cpr", new() { ["A"] = "bob", ["B"] = "hello" });

        Assert.Empty(Messages(LogIn("bob").Result));
    }

    /// <summary>
    /// The expected number is summed over two listeners: level 0 reaches nobody, while levels 1 and
    /// 2 reach both.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    public void Only_members_write_to_everyone_and_never_to_themselves(int subscription, int reached)
    {
        var ann = NewPlayer("ann", subscription: (Subscription)subscription);
        List<RawClient> others = [NewPlayer("bob"), NewPlayer("cat")];

        ann.Send("Vr", new() { ["B"] = "hello all" });

        // Counting only messages from ann keeps any other public message out of the sum.
        Assert.Equal(reached, others.Sum(other => other.Take("Vx").Count(message => message.GetText("A") == "ann")));
        Assert.Empty(ann.Take("Vx"));
    }

    [Fact]
    public void Match_chat_goes_to_the_other_seat_of_the_senders_own_match_only()
    {
        var (ann, bob, cat) = (NewPlayer("ann"), NewPlayer("bob"), NewPlayer("cat"));
        // Naming ann as recipient gets cat nowhere, because cat is in no match.
        cat.Send("Cmr", new() { ["A"] = new[] { "ann" }, ["B"] = "set_0_1" });
        Assert.Empty(ann.Take("Cmx"));

        StartMatch(ann, bob);
        // The request names cat, but the server picks the recipient from the match and writes bob
        // into the delivered message.
        ann.Send("Cmr", new() { ["A"] = new[] { "cat" }, ["B"] = "set_0_2" });

        var got = Assert.Single(bob.Take("Cmx"));
        Assert.Equal(["bob"], got.GetTexts("A"));
        Assert.Equal(("set_0_2", "ann"), (got.GetText("B"), got.GetText("C")));
        Assert.Empty(cat.Take("Cmx"));
        Assert.Empty(ann.Take("Cmx"));
    }

    [Fact]
    public void Guest_accounts_chat_at_their_table_and_answer_a_friend_like_anyone_else()
    {
        var (first, second) = StartMatch(NewGuestAccount(), NewGuestAccount());
        first.Send("Cmr", new() { ["A"] = new[] { NameOf(second) }, ["B"] = "set_0_1" });
        Assert.Equal("set_0_1", Assert.Single(second.Take("Cmx")).GetText("B"));

        var ann = NewPlayer("ann");
        // Each direction is added separately, so ann and the first guest can both write. The
        // second guest never adds ann, and that message must not arrive.
        Befriend(ann, NameOf(first));
        Befriend(first, "ann");
        ann.Send("Cpr", new() { ["A"] = NameOf(first), ["B"] = "hello" });
        first.Send("Cpr", new() { ["A"] = "ann", ["B"] = "hi ann" });
        second.Send("Cpr", new() { ["A"] = "ann", ["B"] = "not a friend" });

        Assert.Equal("hello", Assert.Single(first.Take("Cpx")).GetText("B"));
        var answer = Assert.Single(ann.Take("Cpx"));
        Assert.Equal(("hi ann", NameOf(first)), (answer.GetText("B"), answer.GetText("C")));
    }

    /// <summary>The account that "Play as a guest" makes: a name beginning "G_" and a token in place of a password.</summary>
    private RawClient NewGuestAccount()
    {
        var client = LogIn();
        var made = client.Ask("Rguestr", new() { ["username"] = "", ["sex"] = "undefined" }, "Rguestx");
        // The same client logs in again, now as the new account, with an empty password and the
        // token from the answer.
        return client.LogIn(RawClient.LoginFrame(made.GetText("C")!, "", made.GetText("B")!));
    }

    /// <summary>
    /// Adds the named player to the owner's list only. The request takes an id, so the account must
    /// already exist.
    /// </summary>
    private void Befriend(RawClient owner, string name) => owner.Send("Far", new() { ["f"] = new[] { Server.AccountOf(name).Id } });

    /// <summary>
    /// Each entry of chatMessages is a string that itself holds JSON, so it has to be parsed a
    /// second time before its fields can be read.
    /// </summary>
    private static List<JsonNode> Messages(JsonObject result) =>
        [.. result["chatMessages"]!.AsArray().Select(text => JsonNode.Parse((string)text!)!)];
}
