/*
 * Plays the chat panel as a user does, by pressing, typing and reading texts, and checks its
 * layout, colours, paging and opening state. A typical test signs in, waits with Activated until
 * the widget is ready, opens it with OpenPanel and then talks through Send and Shows. That order
 * matters, because the grip is pressed only on an activated widget, and Send writes into whichever
 * conversation is selected. Friendships are often set up on one side only, which decides who sees
 * the add-friend card.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Players;
using Drovan.Client.Shell;
using Drovan.Client.Social;
using Drovan.Client.Theme;
using Drovan.Engine.Rendering;
using Drovan.Engine.Ui;
using Drovan.GameServer.Core;
using Drovan.Testing;
using static Drovan.Tests.Client.Matchmaking.ChallengeManagerTests;

namespace Drovan.Tests.Client.Social.Chat;

public sealed class ChatPanelTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance of the class for each test, so no accounts or conversations carry
    /// over from one to the next.
    /// </summary>
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Two_players_find_each_other_by_name_and_talk_in_private()
    {
        var ann = world.SignIn("ann", options: ClientOptions.NarrowFrench);
        var bob = world.SignIn("bob");
        // Only ann adds bob, so bob is later offered the card for adding her before he can answer.
        ann.Get<IRelationshipManager>().AddFriendsToSessionPlayer([PlayerOf(ann, "bob")]);
        Activated(ann).Screenshot("chat-tag-fr");

        OpenPanel(ann).Screenshot("chat-public-fr");
        ann.Press(Terms.Chat.NEW_CHAT).Fill(ann.Find("Find Player").GetInChildren<TextInput>()!, "bo").Press(Terms.Chat.SEARCH);
        ann.WaitFor("Player 0").Screenshot("chat-search-fr");
        ann.Press("Player 0").WaitFor("Private Conversation 0");
        // The part in square brackets has to come back in the shown text exactly as it was typed,
        // for ann and for bob.
        Send(ann, "Salut [FF0000]bob, une partie ?");

        Activated(bob).WaitFor(() => bob.TextOf("Chat Tag") == "1").Screenshot("chat-badge");
        Shows(OpenPanel(bob).Press("Private Conversation 0"), "Salut [FF0000]bob, une partie ?");
        Assert.True(bob.Sees(Terms.Chat.ADD_FRIEND));
        bob.Press(Terms.Chat.ADD_FRIEND).WaitUntilGone(Terms.Chat.ADD_FRIEND);
        Send(bob, "Avec plaisir!");
        bob.Screenshot("chat-private");

        Shows(ann, "Avec plaisir!").Screenshot("chat-private-fr");
        // The answer came while ann had this conversation open, so it does not count as unread and
        // her tag stays blank.
        Assert.Equal("", ann.TextOf("Chat Tag"));
    }

    [Fact]
    public void A_new_conversation_starts_from_an_empty_search()
    {
        world.SignIn("bob");
        var ann = OpenPanel(Activated(world.SignIn("ann")));
        ann.Press(Terms.Chat.NEW_CHAT);
        var search = ann.Find("Find Player").GetInChildren<TextInput>()!;
        ann.Fill(search, "bo").Press(Terms.Chat.SEARCH).WaitFor("Player 0").Press("Player 0").WaitFor("Private Conversation 0");

        // The text is typed and not filled in, because Fill could hide a leftover: an old "bo"
        // would still show in the value.
        ann.Press(Terms.Chat.NEW_CHAT).Press(search).Type("bob");
        Assert.Equal("bob", search.Value);
    }

    [Fact]
    public void A_guest_account_answers_a_friend_who_wrote_to_it()
    {
        var guest = world.SignInAsGuestAccount();
        var ann = world.SignIn("ann");
        ann.Get<IRelationshipManager>().AddFriendsToSessionPlayer([PlayerOf(ann, guest.Player.Username)]);
        ann.Get<IChatManager>().SendPrivateMessage(PlayerOf(ann, guest.Player.Username), "hello, guest");

        Shows(OpenPanel(Activated(guest)).Press("Private Conversation 0"), "hello, guest");
        // The guest has to accept ann as a friend first, since private lines go only to friends.
        guest.Press(Terms.Chat.ADD_FRIEND).WaitUntilGone(Terms.Chat.ADD_FRIEND);
        Send(guest, "hello, ann");
        var chats = ann.Get<IChatContainer>();
        // Exists is merely false until the line arrives, so the wait can go on without throwing.
        ann.WaitFor(() => chats.PrivateChats.Exists(chat => chat.AllMessages().Exists(message => message.Message == "hello, ann")));
    }

    [Fact]
    public void A_friend_who_registers_keeps_one_conversation_under_the_new_name_in_both_windows()
    {
        var ann = world.SignIn("ann");
        var guest = world.SignInAsGuestAccount();
        var former = guest.Player.Username;
        ann.Get<IRelationshipManager>().AddFriendsToSessionPlayer([PlayerOf(ann, former)]);
        guest.Get<IRelationshipManager>().AddFriendsToSessionPlayer([PlayerOf(guest, "ann")]);
        ann.Get<IChatManager>().SendPrivateMessage(PlayerOf(ann, former), "hello, guest");
        guest.WaitFor(() => guest.Get<IChatContainer>().PrivateChats.Count == 1);
        guest.Get<IChatManager>().SendPrivateMessage(PlayerOf(guest, "ann"), "hello, ann");
        // One line each way is in place before the registration, so both windows have a history to
        // keep.
        ann.WaitFor(() => ann.Get<IChatContainer>().PrivateChats.Single().AllMessages().Count == 2);

        guest.Register("bobby");
        ann.Settle();

        // Names the partner of each conversation. Single throws if a client no longer recognises
        // itself in one, as two strangers would then be left.
        string[] Partners(TestClient client) =>
            [.. client.Get<IChatContainer>().PrivateChats.Select(chat => chat.Players.Single(player => !client.Player.IsMe(player)).Username)];
        // Ann must see bobby and the guest must see ann. A second conversation on either side
        // would make the list longer than two.
        Assert.Equal(["bobby", "ann"], [.. Partners(ann), .. Partners(guest)]);
        Assert.Equal("bobby", PlayerOf(ann, "bobby").Username);

        ann.Get<IChatManager>().SendPrivateMessage(PlayerOf(ann, "bobby"), "welcome, bobby");
        guest.Get<IChatManager>().SendPrivateMessage(PlayerOf(guest, "ann"), "thanks");
        Shows(OpenPanel(Activated(guest)).Press("Private Conversation 0"), "welcome, bobby");
        Shows(OpenPanel(Activated(ann)).Press("Private Conversation 0"), "thanks");
        // The partners are checked again because new messages under the new name could have opened
        // another conversation.
        Assert.Equal(["bobby", "ann"], [.. Partners(ann), .. Partners(guest)]);
        Assert.False(guest.Sees(Terms.Chat.ADD_FRIEND));
        // This line was written under the former name and must still count as the player's own.
        var own = guest.Host.Scenes.FindAll<ChatMessageView>().Single(row => row.ChatMessage?.Message == "hello, ann");
        Assert.True(own.IsSessionPlayerMessage());
    }

    [Fact]
    public void A_guest_who_registers_is_found_and_spoken_to_under_the_new_name_by_someone_who_saw_the_old_one()
    {
        var ann = world.SignIn("ann");
        var guest = world.SignInAsGuestAccount();
        var former = guest.Player.Username;
        // Opening the list of online players makes sure ann's client has met the old name before
        // it changes.
        ann.Press("PlayersOnlineWidgetView").WaitFor(former).Press("Close").Settle();

        guest.Register("bobby", withEmail: false);

        OpenPanel(Activated(ann)).Press(Terms.Chat.NEW_CHAT).Fill(ann.Find("Find Player").GetInChildren<TextInput>()!, "bob").Press(Terms.Chat.SEARCH);
        ann.WaitFor("Player 0").Settle();
        // The name is the first line of the row's text, and whatever follows the line break is
        // left out.
        Assert.Equal("bobby", ann.TextOf("Player 0").Split('\n')[0]);
        ann.Press("Player 0").WaitFor("Private Conversation 0").Settle();
        Assert.Contains(Trans.Vars(Trans.Chat.FRIENDS_REQUIRED_TO_CHAT_USER_STARTS, ("name", "bobby")), ann.Texts);
        Assert.DoesNotContain(ann.Texts, text => text.Contains(former, StringComparison.Ordinal));
    }

    [Fact]
    public void A_conversation_with_someone_not_yet_a_friend_stays_readable_above_the_add_friend_card()
    {
        var ann = world.SignIn("ann");
        var bob = world.SignIn("bob");
        var bobOfAnn = PlayerOf(ann, "bob");
        // The friendship is one-sided on purpose: ann may write, while bob still gets the card.
        ann.Get<IRelationshipManager>().AddFriendsToSessionPlayer([bobOfAnn]);
        world.Server.Get<IntakeSettings>().ChatLinesPerSecond = int.MaxValue; // 12 lines at once, far faster than anyone types
        for (var i = 1; i <= 12; i++)
            ann.Get<IChatManager>().SendPrivateMessage(bobOfAnn, $"message {i}");

        Shows(OpenPanel(Activated(bob)).Press("Private Conversation 0"), "message 12").Settle();
        var view = bob.Host.Scenes.FindAll<ChatConversationView>().Single(shown => shown.IsShowing);
        var (window, card) = (view.scroll.SceneObject.Require<Element>(), view.addFriendPanel.Require<Element>());
        // Rows may include empty ones, so the newest message is the last row that holds something.
        var newest = view.Rows.Last(row => !row.IsEmpty()).SceneObject.Require<Element>().WorldBounds;
        var list = window.WorldBounds;
        Assert.True(card.SceneObject.ActiveInScene);
        Assert.False(newest.Overlaps(card.WorldBounds), $"the newest message {newest} under the card {card.WorldBounds}");
        // Top is the larger value here, so the row has to lie within the list's height, with one
        // unit of slack at either end.
        Assert.True(newest.Bottom >= list.Bottom - 1 && newest.Top <= list.Top + 1, $"the newest message {newest} out of the list {list}");
        Assert.False(window.WorldBounds.Overlaps(card.WorldBounds));
        bob.Screenshot("chat-private-not-friend");

        bob.Press(Terms.Chat.ADD_FRIEND).WaitUntilGone(Terms.Chat.ADD_FRIEND).Settle();
        // With the card gone the list takes over its place, so the bounds that were apart before
        // now overlap.
        Assert.True(window.WorldBounds.Overlaps(card.WorldBounds));
    }

    [Fact]
    public void A_notice_of_the_panel_on_a_wide_screen_lies_over_the_panel()
    {
        var ann = OpenPanel(Activated(world.SignIn("ann", options: ClientOptions.UltraWide)));
        ann.Press(Terms.Chat.MATCH_CHAT);
        // No match is running, so the line never shows up and waiting for its echo would fail.
        Send(ann, "hello", echoed: false);

        ann.WaitFor(Terms.Chat.match_chat_input_message_when_not_playing_match).Settle().Screenshot("chat-notice-wide");
        var toast = ann.Host.Scenes.Find<ToastNotificationView>()!.background.WorldBounds;
        var panel = ann.Host.Scenes.Find<ChatWidgetView>()!.body.WorldBounds;
        // Only the left and right edges are compared; the height of the notice is left open.
        Assert.True(toast.Left >= panel.Left && toast.Right <= panel.Right, $"the notice {toast} across the panel {panel}");
    }

    [Fact]
    public void Every_kind_of_conversation_lies_on_a_ground_of_the_palette_on_which_its_empty_state_reads()
    {
        var ann = OpenPanel(Activated(world.SignIn("ann")));
        world.SignIn("bob");
        ann.Get<IChatManager>().StartPrivateChat(PlayerOf(ann, "bob"));
        // Single holds because one view serves all conversations, so the same object can be read
        // again after each change of tab.
        var view = ann.WaitFor("Private Conversation 0").Host.Scenes.FindAll<ChatConversationView>().Single();
        // Gathers the colours by reflection, so a new palette entry counts without a change here.
        // GetValue(null) works only for static fields; a public instance field in either class
        // would make it throw.
        List<Color> palette =
        [
            .. typeof(Palette).GetFields().Select(field => field.GetValue(null)).OfType<Color>(),
            .. typeof(Tone).GetFields().Select(field => field.GetValue(null)).OfType<Tone>()
                .SelectMany(tone => new[] { tone.Top, tone.Bottom, tone.Lip }),
        ];

        foreach (var tab in new[] { Terms.Chat.NOTIFICATION_CHAT, Terms.Chat.PUBLIC_CHAT, Terms.Chat.MATCH_CHAT, "Private Conversation 0" })
        {
            ann.Press(tab).Settle();
            // The alpha is set to 1 so that a translucent ground still equals its palette entry.
            var (ground, text) = (view.background.Color with { A = 1 }, view.emptyState.GetInChildren<Label>()!.Color);
            // The empty state has to be showing, so no messages may be sent in this test before
            // the loop.
            Assert.True(view.emptyState.ActiveInScene, tab);
            Assert.Contains(ground, palette);
            Assert.True(Contrast(text, ground) >= 3, $"{tab}: {text} on {ground}");
        }
    }

    [Fact]
    public void Friends_come_sixteen_a_page_and_every_new_answer_starts_at_the_first_page()
    {
        var ann = world.SignIn("ann");
        // The panel is never opened here; the zone is found while inactive, and its methods are
        // called directly.
        var zone = ann.Host.Scenes.Roots.Select(root => root.GetInChildren<ChatNewZoneView>(includeInactive: true)).First(found => found is not null)!;
        // Names and ids count up from zero, so Players(3) gives p0, p1 and p2.
        List<IPlayer> Players(int count) => [.. Enumerable.Range(0, count).Select(i => (IPlayer)new Player(new PlayerDto { username = $"p{i}", userId = $"{i}" }))];
        (int Rows, bool Previous, bool Next) Shown()
        {
            // The rows are read only after a short wait, which gives the zone time to lay out the
            // page.
            world.Wait(0.2);
            return (zone.Rows.Count(row => row.SceneObject.Active), zone.prevButton.Active, zone.nextButton.Active);
        }

        zone.PlayerInfoCallback(Players(40));
        // Forty players make pages of 16, 16 and 8, so the first has a next page but no previous
        // one.
        Assert.Equal((16, false, true), Shown());
        zone.NextPage();
        zone.NextPage();
        Assert.Equal((8, true, false), Shown());
        // Already on the last page, counted from zero as page 2, a further step changes nothing.
        zone.NextPage();
        Assert.Equal(2, zone.Page);

        // Five players fill only page 0. If the zone stayed on page 2, no row would be left to
        // show.
        zone.PlayerInfoCallback(Players(5));
        Assert.Equal((5, false, false), Shown());
        // Four players come in but three rows show, because the client's own player is left out.
        zone.PlayerInfoCallback([.. Players(3), ann.Player]);
        Assert.Equal((3, false, false), Shown());
    }

    [Fact]
    public void A_panel_put_away_half_way_through_its_activation_or_while_open_wakes_up_closed_and_whole()
    {
        var ann = Activated(world.SignIn("ann"));
        var widget = ann.Host.Scenes.Find<ChatWidgetView>()!;
        widget.Show();
        ann.Settle();

        // Put away while open, then woken and put away again after 0.3 seconds, before the
        // activation is waited for.
        widget.Deactivate();
        widget.Activate();
        world.Wait(0.3);
        widget.Deactivate();
        // Two seconds give anything still running from the broken-off activation time to finish;
        // none of it may bring the panel back.
        world.Wait(2);
        Assert.False(widget.IsActivated || widget.SceneObject.Active || widget.IsOpen());
        Assert.True(ann.Get<IChatViewState>().IsClose());

        widget.Activate();
        // A panel that woke up whole can be opened by its grip as usual.
        Activated(ann).Press("Chat Grip").WaitFor(Terms.Chat.NEW_CHAT);
    }

    [Fact]
    public void Escape_closes_the_open_panel_before_it_reaches_the_lobby()
    {
        var ann = OpenPanel(Activated(world.SignIn("ann")));
        var widget = ann.Host.Scenes.Find<ChatWidgetView>()!;

        ann.PressEscape().Settle();
        Assert.False(widget.IsOpen());
        Assert.True(ann.Get<IChatViewState>().IsClose());
        // The first press is used up by the panel, so the lobby must not offer to quit yet; only
        // the second press gets there.
        Assert.False(ann.Sees(Trans.HomeButtons.quitApp));

        ann.PressEscape().WaitFor(Trans.HomeButtons.quitApp);
    }

    /// <summary>How far apart two colours are in lightness, from 1 (none) to 21 (black and white).</summary>
    private static double Contrast(Color one, Color other)
    {
        // Turns a channel from 0 to 1 into linear light, with a straight line near black and a
        // power curve above it.
        static double Channel(float value) => value <= 0.03928 ? value / 12.92 : Math.Pow((value + 0.055) / 1.055, 2.4);
        // The three weights add up to 1, so white has a luminance of 1 and black of 0.
        static double Luminance(Color color) => (0.2126 * Channel(color.R)) + (0.7152 * Channel(color.G)) + (0.0722 * Channel(color.B));
        // Sorting the two makes the result the same whichever colour is passed first.
        var (lighter, darker) = (Math.Max(Luminance(one), Luminance(other)), Math.Min(Luminance(one), Luminance(other)));
        // White against black gives 1.05 / 0.05 = 21, and two equal colours give 1. The added 0.05
        // also keeps the divisor above zero.
        return (lighter + 0.05) / (darker + 0.05);
    }

    /// <summary>
    /// The pattern is false for a missing widget as well, so this also waits for the widget to
    /// appear.
    /// </summary>
    private static TestClient Activated(TestClient client) =>
        client.WaitFor(() => client.Host.Scenes.Find<ChatWidgetView>() is { IsActivated: true });

    /// <summary>
    /// Expects a closed, activated panel; the button for a new chat coming into sight is taken as
    /// the sign that it is open.
    /// </summary>
    private static TestClient OpenPanel(TestClient client) => client.Press("Chat Grip").WaitFor(Terms.Chat.NEW_CHAT).Settle();

    /// <summary>
    /// Writes into the conversation now selected. With echoed left on, it returns only once the
    /// line shows in the sender's own window, so pass false for a line that is expected to be
    /// refused.
    /// </summary>
    private static void Send(TestClient client, string text, bool echoed = true)
    {
        client.Fill(client.Find("Message Input").GetInChildren<TextInput>()!, text).Press(Terms.Buttons.SEND);
        if (echoed)
            Shows(client, text);
    }

    /// <summary>A message row reads as its sender's name over the text.</summary>
    private static TestClient Shows(TestClient client, string text) =>
        client.WaitFor(() => client.Texts.Exists(shown => shown.EndsWith("\n" + text, StringComparison.Ordinal)), what: text);

}
