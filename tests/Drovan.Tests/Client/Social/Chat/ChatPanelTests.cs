using Drovan.Client.Kernel;
using Drovan.Client.Players;
using Drovan.Client.Social;
using Drovan.Testing;

namespace Drovan.Tests.Client.Social.Chat;

public sealed class ChatPanelTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Two_players_find_each_other_by_name_and_talk_in_private()
    {
        var ann = world.SignIn("ann", options: ClientOptions.NarrowFrench);
        var bob = world.SignIn("bob");
        ann.Get<IRelationshipManager>().AddFriendsToSessionPlayer([PlayerOf(ann, "bob")]);
        Activated(ann).Screenshot("chat-tag-fr");

        OpenPanel(ann).Screenshot("chat-public-fr");
        ann.Press(Terms.Chat.NEW_CHAT).Fill(ann.Find("Find Player").GetInChildren<Drovan.Engine.Ui.TextInput>()!, "bo").Press(Terms.Chat.SEARCH);
        ann.WaitFor("Player 0").Screenshot("chat-search-fr");
        ann.Press("Player 0").WaitFor("Private Conversation 0");
        Send(ann, "Salut [FF0000]bob, une partie ?");

        Activated(bob).WaitFor(() => bob.TextOf("Chat Tag") == "1").Screenshot("chat-badge");
        Shows(OpenPanel(bob).Press("Private Conversation 0"), "Salut [FF0000]bob, une partie ?");
        Assert.True(bob.Sees(Terms.Chat.ADD_FRIEND));
        bob.Press(Terms.Chat.ADD_FRIEND).WaitUntilGone(Terms.Chat.ADD_FRIEND);
        Send(bob, "Avec plaisir!");
        bob.Screenshot("chat-private");

        Shows(ann, "Avec plaisir!").Screenshot("chat-private-fr");
        Assert.Equal("", ann.TextOf("Chat Tag"));
    }

    private static TestClient Activated(TestClient client) =>
        client.WaitFor(() => client.Host.Scenes.Find<ChatWidgetView>() is { IsActivated: true });

    private static TestClient OpenPanel(TestClient client) => client.Press("Chat Grip").WaitFor(Terms.Chat.NEW_CHAT).Settle();

    private static void Send(TestClient client, string text)
    {
        client.Fill(client.Find("Message Input").GetInChildren<Drovan.Engine.Ui.TextInput>()!, text).Press(Terms.Buttons.SEND);
        Shows(client, text);
    }

    /// <summary>A message row reads as its sender's name over the text.</summary>
    private static TestClient Shows(TestClient client, string text) =>
        client.WaitFor(() => client.Texts.Exists(shown => shown.EndsWith("\n" + text, StringComparison.Ordinal)), what: text);

    private static IPlayer PlayerOf(TestClient client, string name)
    {
        IPlayer? found = null;
        client.Get<IPlayerInfoProvider>().RequestPlayerInfoByUsernames([name], players => found = players[0]);
        client.WaitFor(() => found is not null);
        return found!;
    }
}
