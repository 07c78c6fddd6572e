using Drovan.Client.Kernel;
using Drovan.Client.Match;
using Drovan.Client.Players;
using Drovan.Client.Social;
using Drovan.Engine.Ui;
using Drovan.Protocol;
using Drovan.Testing;
using static Drovan.Tests.Client.Matchmaking.ChallengeManagerTests;
using Drovan.Tests.Client.Match;

namespace Drovan.Tests.Client.Social.Chat;

public sealed class MatchChatTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_phrase_reads_in_each_players_language_and_typed_text_goes_only_between_friends()
    {
        var ann = world.SignIn("ann", options: ClientOptions.NarrowFrench);
        var bob = world.SignIn("bob");
        var cat = world.SignIn("cat");
        Befriend(ann, bob);
        Befriend(bob, ann);
        OnlineTable.Start(ann, bob);

        ann.Press("Match Chat").WaitFor("Row 0").Screenshot("match-chat-layer-fr");
        ann.Press("Row 0").WaitUntilGone("Row 0");
        WaitForMatchMessage(bob, "Hello!");
        WaitForMatchMessage(ann, "Salut !");
        Assert.Equal("set_0_1", ann.Network.Sent.OfType<ExtensionRequest>().Last(request => request.Command == "Cmr").Parameters.GetText("B"));

        ann.Press("Match Chat").Fill(ann.Find("Chat Layer").GetInChildren<TextInput>()!, "bien vu [-]").Press("Send Chat");
        WaitForMatchMessage(bob, "bien vu [-]");
        bob.Press("Chat Grip").Press(Terms.Chat.MATCH_CHAT).Settle().Screenshot("match-chat-panel");
        Assert.Empty(cat.Get<IChatContainer>().MatchChat.AllMessages());
    }

    [Fact]
    public void Typed_text_to_an_opponent_who_is_not_a_friend_is_refused_with_a_notice()
    {
        var (ann, bob) = (world.SignIn("ann"), world.SignIn("bob"));
        Befriend(ann, bob);
        OnlineTable.Start(ann, bob);

        var input = ann.Press("Match Chat").Find("Chat Layer").GetInChildren<TextInput>()!;
        ann.Fill(input, "hello").Press("Send Chat");

        ann.WaitFor(Terms.Chat.match_chat_input_message);
        Assert.DoesNotContain(ann.Get<IChatContainer>().MatchChat.AllMessages(), message => message.Message == "hello");
        Assert.Equal("", input.Value);
        Assert.False(ann.Sees("Chat Layer"));
    }

    private static void Befriend(TestClient owner, TestClient friend)
    {
        owner.Get<IRelationshipManager>().AddFriendsToSessionPlayer([PlayerOf(owner, friend.Player.Username)]);
        owner.Settle();
    }

    private static void WaitForMatchMessage(TestClient client, string text) => client.WaitFor(
        () => client.Get<IChatContainer>().MatchChat.AllMessages().Exists(message => message.Message == text), what: text);
}
