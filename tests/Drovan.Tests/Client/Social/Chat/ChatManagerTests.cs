/*
 * Drives the chat manager of signed-in clients directly, without the panel, and checks what it
 * sends, shows, stores and refuses. Sending rules are judged from two sides: the requests counted
 * on the client's network and the messages held in its conversations. Incoming talk is mostly
 * handed straight to ReceivePrivateMessage or to the network, while the rate tests let two clients
 * talk through the server. Listeners and friendships have to be set up before the calls they are
 * meant to affect.
 */
using Drovan.Client.Players;
using Drovan.Client.Server;
using Drovan.Client.Social;
using Drovan.GameServer.Core;
using Drovan.Client.Kernel;
using Drovan.GameServer.Accounts;
using Drovan.Tests.Client.Match;
using Drovan.Protocol;
using Drovan.Rules.Server;
using Drovan.Testing;
using static Drovan.Tests.Client.Matchmaking.ChallengeManagerTests;

namespace Drovan.Tests.Client.Social.Chat;

/// <summary>The rules of who may write where, and what the chat keeps, on a signed-in client.</summary>
public sealed class ChatManagerTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Private_conversations_follow_the_fixed_ones_and_a_partner_has_one_conversation()
    {
        foreach (var name in (string[])["bob", "cat", "dan"])
            world.Server.Seed(name);
        var ann = world.SignIn("ann");
        var changes = Count(ann, ChatEvent.CHAT_CONTAINER_CHANGE);
        var manager = ann.Get<IChatManager>();

        var withBob = manager.StartPrivateChat(PlayerOf(ann, "bob"));
        // Asking again for the same partner has to return the very same object, not an equal one.
        Assert.Same(withBob, manager.StartPrivateChat(PlayerOf(ann, "bob")));
        var withCat = manager.StartPrivateChat(PlayerOf(ann, "cat"));

        var container = ann.Get<IChatContainer>();
        Assert.Equal([container.NotificationChat, container.PublicChat, container.MatchChat, withBob!, withCat!], manager.ActiveChats);
        // Three calls but two changes: the repeated one for bob opens nothing and so raises no
        // event.
        Assert.Equal(2, changes());

        // There is no conversation with dan yet, so the incoming message opens one, which goes to
        // the end of the list.
        manager.ReceivePrivateMessage(new PrivateChatMessage("hi", PlayerOf(ann, "dan"), [ann.Player]));
        Assert.Equal(["ann", "dan"], container.PrivateChats[^1].Players.Select(player => player.Username));

        manager.ClearAllChats();
        // The three fixed conversations stay in the list with their messages gone; the private
        // ones are removed.
        Assert.Equal(3, manager.ActiveChats.Count);
        Assert.All(manager.ActiveChats, chat => Assert.Empty(chat.AllMessages()));
    }

    [Fact]
    public void Messages_leave_only_as_the_rules_allow_and_each_shows_at_once_for_its_sender()
    {
        var ann = world.SignIn("ann");
        world.Server.Seed("bob");
        var bob = PlayerOf(ann, "bob");
        var manager = ann.Get<IChatManager>();

        // None of the three may leave: bob is not a friend yet, ann was signed in without the Vip
        // subscription, and no match has been started.
        manager.SendPrivateMessage(bob, "to a stranger");
        manager.SendPublicMessage("to everyone");
        manager.SendMatchMessage("set_0_1");
        Assert.Equal((0, 0, 0), Sent(ann));
        Assert.Empty(manager.ActiveChats.SelectMany(chat => chat.AllMessages()));

        ann.Get<IRelationshipManager>().AddFriendsToSessionPlayer([bob]);
        manager.SendPrivateMessage(bob, "to a friend");
        ann.Get<IRelationshipManager>().BlockPlayersToSessionPlayer([bob]);
        // The conversation with bob exists by now, yet a line to a blocked player is neither sent
        // nor shown in it.
        manager.SendPrivateMessage(bob, "to someone blocked");

        ann.Settle();
        Assert.Equal((1, 0, 0), Sent(ann));
        Assert.Equal(["to a friend"], ann.Get<IChatContainer>().PrivateChats.SelectMany(chat => chat.AllMessages()).Select(m => m.Message));
    }

    [Fact]
    public void A_member_writes_to_everyone_and_a_guest_is_turned_away_from_private_talk()
    {
        var vip = world.SignIn("ann", subscription: Drovan.GameServer.Accounts.Subscription.Vip);
        vip.Get<IChatManager>().SendPublicMessage("hello all");
        vip.Settle();
        Assert.Equal((0, 1, 0), Sent(vip));

        var guest = world.StartGuest();
        var refused = Count(guest, ChatEvent.GUEST_TRIED_TO_CHAT);
        // A client from StartGuest gets null instead of a conversation, and one event tells the
        // rest of the client about the refusal.
        Assert.Null(guest.Get<IChatManager>().StartPrivateChat(PlayerOf(guest, "ann")));
        Assert.Equal(1, refused());
    }

    [Fact]
    public void A_private_message_that_comes_while_private_chat_is_off_leaves_no_trace()
    {
        var ann = world.SignIn("ann");
        world.Server.Seed("bob");
        ann.Get<ISettingsManager>().DisablePrivateChat();

        // The response is put straight into ann's network, so the setting is tested on receipt,
        // whatever the server would have passed on.
        ann.Network.Deliver(new ExtensionMessage(
            ExtensionRequestTypes.CHAT_PRIVATE_RESPONSE, new WireObject { ["A"] = "ann", ["B"] = "psst", ["C"] = "bob" }));
        ann.Settle();

        Assert.Empty(ann.Get<IChatContainer>().PrivateChats);
    }

    [Fact]
    public void The_device_keeps_the_last_twenty_messages_of_each_partner_and_the_stored_talks_still_waiting()
    {
        world.Server.Seed("bob");
        var ann = world.SignIn("ann");
        var manager = ann.Get<IChatManager>();
        // No player called "gone" was seeded, so this stored talk stays waiting, and it must still
        // be written back with the next save.
        ann.Get<IChatResolver>().ResolveLocalChat(
            [new ChatMessageDto { type = "private", senderName = "gone", message = "old", receiverNames = ["ann"] }]);

        for (var i = 1; i <= 25; i++)
            manager.ReceivePrivateMessage(new PrivateChatMessage($"m{i}", PlayerOf(ann, "bob"), [ann.Player]));

        ChatContainerDto? stored = null;
        ann.Get<IChatContainerRepository>().Find().Done(found => stored = found);
        // Find answers later and not within the call, so the result is still null here and has to
        // be waited for.
        Assert.Null(stored);
        ann.WaitFor(() => stored is not null);
        Assert.Equal("ann", stored!.sessionUsername);
        // Of m1 to m25 the five oldest drop out, which leaves m6 to m25, followed by the one line
        // of the waiting talk.
        Assert.Equal([.. Enumerable.Range(6, 20).Select(i => $"m{i}"), "old"], stored.AllMessages().Select(message => message.message));
        Assert.Equal(["ann", "gone"], stored.privateChats[1].playerNames.Order());
    }

    [Fact]
    public void A_partner_who_writes_under_a_new_name_with_the_same_id_stays_in_one_conversation_under_that_name()
    {
        var ann = world.SignIn("ann");
        var manager = ann.Get<IChatManager>();
        // Each call builds a separate player; only the equal userId ties the two names together.
        IPlayer Bob(string name) => new Player(new PlayerDto { username = name, userId = "b0b" });

        manager.ReceivePrivateMessage(new PrivateChatMessage("hi", Bob("G_bob"), [ann.Player]));
        manager.ReceivePrivateMessage(new PrivateChatMessage("registered now", Bob("bob"), [ann.Player]));

        var chat = Assert.Single(ann.Get<IChatContainer>().PrivateChats);
        Assert.Equal(["ann", "bob"], chat.Players.Select(player => player.Username));
        Assert.Equal(["hi", "registered now"], chat.AllMessages().Select(message => message.Message));
    }

    [Fact]
    public void A_quick_typists_burst_of_short_lines_all_arrive()
    {
        var (ann, bob) = (world.SignIn("ann"), world.SignIn("bob"));
        foreach (var (owner, friend) in new[] { (ann, bob), (bob, ann) })
            owner.Get<IRelationshipManager>().AddFriendsToSessionPlayer([PlayerOf(owner, friend.Player.Username)]);
        var bobOfAnn = PlayerOf(ann, "bob");

        // Forty lines, one every 0.2 s: "k", "ok", "gg" typed as fast as anyone types them, for longer than anyone does.
        for (var line = 1; line <= 40; line++)
        {
            ann.Get<IChatManager>().SendPrivateMessage(bobOfAnn, $"ok {line}");
            // Forty lines at 0.2 s take 8 seconds, a steady five lines a second.
            world.Wait(0.2);
        }
        world.Wait(1);

        Assert.Equal(40, bob.Get<IChatContainer>().PrivateChats.Single().AllMessages().Count);
        // The server must not have complained about the pace either, even though all lines
        // arrived.
        Assert.Empty(world.Server.Warnings);
    }

    /// <summary>Far more lines at once than the server takes: the sender's window keeps only those that the other one got.</summary>
    [Theory]
    [InlineData("private")]
    [InlineData("match")]
    [InlineData("public")]
    public void Lines_beyond_the_chat_rate_are_taken_back_from_the_senders_window_with_a_notice(string kind)
    {
        // The subscription is needed for the public case, since a public line from an ordinary
        // member is not sent.
        var ann = world.SignIn("ann", subscription: Subscription.Vip);
        var bob = world.SignIn("bob");
        foreach (var (owner, friend) in new[] { (ann, bob), (bob, ann) })
            owner.Get<IRelationshipManager>().AddFriendsToSessionPlayer([PlayerOf(owner, friend.Player.Username)]);
        // A match line only leaves while a match runs, so this case needs a table with both
        // players.
        if (kind == "match")
            OnlineTable.Start(ann, bob);
        IChat ChatOf(TestClient client) => kind switch
        {
            "private" => client.Get<IChatContainer>().PrivateChats.Single(),
            "match" => client.Get<IChatContainer>().MatchChat,
            _ => client.Get<IChatContainer>().PublicChat,
        };
        // Only ann's own lines are compared, so whatever another sender puts in the conversation
        // does not count.
        List<string> LinesOfAnn(TestClient client) =>
            [.. ChatOf(client).AllMessages().Where(message => message.Sender.Username == "ann").Select(message => message.Message)];

        var manager = ann.Get<IChatManager>();
        var budget = world.Server.Get<IntakeSettings>();
        // Ten lines more than the burst allows, taken from the server's own settings so that the
        // test follows them. A rate of 5 over 4 seconds would give 30 lines. No time is let pass
        // between them.
        var lines = (int)(budget.ChatLinesPerSecond * budget.BurstSeconds) + 10;
        var bobOfAnn = PlayerOf(ann, "bob");
        for (var line = 1; line <= lines; line++)
        {
            var text = $"line {line}";
            if (kind == "private")
                manager.SendPrivateMessage(bobOfAnn, text);
            else if (kind == "match")
                manager.SendMatchMessage(text);
            else
                manager.SendPublicMessage(text);
        }
        world.Wait(1);

        var got = LinesOfAnn(bob);
        // At least one line has to get through and at least one has to be refused, or the next
        // comparison would show nothing.
        Assert.InRange(got.Count, 1, lines - 1);
        Assert.Equal(got, LinesOfAnn(ann));
        // The last line is the one checked, as the budget is used up by the time it is sent.
        Assert.True(ann.Sees(Trans.Vars(Trans.Chat.line_left_out, ("text", $"line {lines}"))));
    }

    /// <summary>
    /// Counts requests that the client sent, in the order private, public, match, whether or not
    /// the server accepted them.
    /// </summary>
    private static (int Private, int Public, int Match) Sent(TestClient client) => (
        client.Network.CountSent(ExtensionRequestTypes.CHAT_PRIVATE_REQUEST),
        client.Network.CountSent(ExtensionRequestTypes.CHAT_PUBLIC_REQUEST),
        client.Network.CountSent(ExtensionRequestTypes.CHAT_MATCH_REQUEST));

    /// <summary>
    /// The returned function reads the captured counter anew at each call. Events raised before
    /// Count was called are missed.
    /// </summary>
    private static Func<int> Count(TestClient client, string eventName)
    {
        var count = 0;
        client.Get<Drovan.Client.Shell.CoreContext>().Dispatcher.AddListener(eventName, () => count++);
        return () => count;
    }

}
