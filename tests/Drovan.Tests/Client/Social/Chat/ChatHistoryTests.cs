/*
 * Runs whole clients against the server of one TestWorld and reads back what their chat containers
 * hold after a restart, a logout, a registration or a cut link. Each test first waits until a
 * conversation exists, then disturbs the client and compares the texts again. PrivateTexts does
 * most of the reading and waits for stored talks to be resolved, so it can be called straight
 * after a client reaches the lobby.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Players;
using Drovan.Client.Shell;
using Drovan.Client.Social;
using Drovan.Testing;
using static Drovan.Tests.Client.Matchmaking.ChallengeManagerTests;

namespace Drovan.Tests.Client.Social.Chat;

/// <summary>What becomes of private conversations across logins, restarts and lost connections.</summary>
public sealed class ChatHistoryTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_message_to_an_absent_friend_arrives_once_and_history_outlasts_a_restart_but_not_a_logout()
    {
        // The server knows bob, but no client of his runs yet, so the message has to wait for him.
        world.Server.Seed("bob");
        var ann = world.SignIn("ann");
        var bob = PlayerOf(ann, "bob");
        ann.Get<IRelationshipManager>().AddFriendsToSessionPlayer([bob]);
        ann.Get<IChatManager>().SendPrivateMessage(bob, "are you there?");
        ann.Settle();

        var bobWindow = world.LaunchAs("bob").WaitForLobby();
        Assert.Equal(["are you there?"], PrivateTexts(bobWindow));
        // The badge has to reach 1 before the restart, otherwise the later count of 0 unread would
        // prove nothing.
        bobWindow.WaitFor(() => bobWindow.TextOf("Chat Tag") == "1");

        // Restored history counts as read, and nothing arrives a second time.
        bobWindow.Restart().WaitForLobby().Settle();
        Assert.Equal(["are you there?"], PrivateTexts(bobWindow));
        Assert.Equal(0, Unread(bobWindow));
        Assert.Equal(["are you there?"], PrivateTexts(ann.Restart().WaitForLobby()));

        ann.LogOut().Settle();
        Assert.Empty(ann.Get<IChatContainer>().PrivateChats);
        ann.Press(Terms.Login.LoginWithEmail).EnterCredentials("ann").WaitForAccount("ann").Settle();
        // The container was already empty after the logout; signing in again shows that no stored
        // copy comes back either.
        Assert.Empty(PrivateTexts(ann));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_guest_who_registers_keeps_his_conversations_under_the_new_name_across_restarts(bool withEmail)
    {
        var ann = world.SignIn("ann");
        var guest = world.SignInAsGuestAccount();
        ann.Get<IRelationshipManager>().AddFriendsToSessionPlayer([PlayerOf(ann, guest.Player.Username)]);
        // The guest needs ann as a friend too, because he writes to her after registering.
        guest.Get<IRelationshipManager>().AddFriendsToSessionPlayer([PlayerOf(guest, "ann")]);
        ann.Get<IChatManager>().SendPrivateMessage(PlayerOf(ann, guest.Player.Username), "hello, guest");
        guest.WaitFor(() => guest.Get<IChatContainer>().PrivateChats.Count == 1);

        guest.Register("bobby", withEmail);
        Assert.Equal(["hello, guest"], PrivateTexts(guest));

        guest.Restart().WaitForLobby().Settle();
        Assert.Equal(["hello, guest"], PrivateTexts(guest));
        guest.Get<IChatManager>().SendPrivateMessage(PlayerOf(guest, "ann"), "hello, ann");
        // This second restart shows that a line written under the new name is stored beside the
        // older one.
        guest.Restart().WaitForLobby().Settle();
        Assert.Equal(["hello, guest", "hello, ann"], PrivateTexts(guest));
        // The inner Single also fails if the guest's former name were left among the players as a
        // stranger.
        Assert.Equal("ann", guest.Get<IChatContainer>().PrivateChats.Single().Players.Single(player => !guest.Player.IsMe(player)).Username);
    }

    [Fact]
    public void After_a_lost_connection_the_panel_shows_the_public_conversation_and_stays_closed_until_it_is_back()
    {
        world.Server.Seed("bob");
        var ann = world.SignIn("ann");
        ann.Get<IChatManager>().StartPrivateChat(PlayerOf(ann, "bob"));
        ann.WaitFor(() => Zone(ann).ActiveChat?.IsPrivateChat() == true && ann.Get<IChatViewState>().IsOpen());

        ann.Network.CutLink();
        // The emptied list is the sign that the client has noticed the cut.
        ann.WaitFor(() => ann.Get<IChatContainer>().PrivateChats.Count == 0);

        Assert.True(Zone(ann).ActiveChat!.IsPublicChat());
        Assert.True(ann.Get<IChatViewState>().IsClose());
        ann.WaitForLobby().WaitFor(() => ann.Host.Scenes.Find<ChatWidgetView>() is { IsActivated: true });
        Assert.False(ann.Host.Scenes.Find<ChatWidgetView>()!.IsOpen());
    }

    /// <summary>
    /// Waits until a conversation is there or no stored one is pending, so an empty result means
    /// there is nothing left to restore.
    /// </summary>
    private static List<string> PrivateTexts(TestClient client)
    {
        client.WaitFor(() => client.Get<IChatContainer>().PrivateChats.Count > 0 || client.Get<IChatResolver>().PendingLocalChats().Count == 0);
        return [.. client.Get<IChatContainer>().PrivateChats.SelectMany(chat => chat.AllMessages()).Select(message => message.Message)];
    }

    /// <summary>
    /// Inactive objects are searched too, so the zone is found while the panel is closed.
    /// </summary>
    private static ChatZoneView Zone(TestClient client) =>
        client.Host.Scenes.Roots.Select(root => root.GetInChildren<ChatZoneView>(includeInactive: true)).First(zone => zone is not null)!;

    private static int Unread(TestClient client) => client.Get<IChatContainer>().PrivateChats.Sum(chat => chat.CountNewMessages());

}
