/*
 * Plays the match chat through signed-in clients of a TestWorld. Lines are sent from the chat
 * layer or straight through IChatManager, and then looked for in the MatchChat of the client that
 * should have them. Befriend and WaitForMatchMessage are the shared steps: one fills a single
 * player's friend list, the other waits until a text has been stored. Further tests cover the
 * delayed answers of a computer seat and the count of new messages on the chat bar's match button.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Match;
using Drovan.Client.Players;
using Drovan.Client.Social;
using Drovan.Engine.Input;
using Drovan.Engine.Ui;
using Drovan.GameServer.Core;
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
        // Befriend works in one direction, so it is called once for each side; the typed line
        // further down needs both.
        Befriend(ann, bob);
        Befriend(bob, ann);
        OnlineTable.Start(ann, bob);

        ann.Press("Match Chat").WaitFor("Row 0").Screenshot("match-chat-layer-fr");
        ann.Press("Row 0").WaitUntilGone("Row 0");
        WaitForMatchMessage(bob, "Hello!");
        bob.Screenshot("match-chat-bubble");
        WaitForMatchMessage(ann, "Salut !");
        // What travels is the key of the phrase and not its text, which is why the same line reads
        // "Hello!" for bob and "Salut !" for ann.
        Assert.Equal("set_0_1", ann.Network.Sent.OfType<ExtensionRequest>().Last(request => request.Command == "Cmr").Parameters.GetText("B"));

        ann.Press("Match Chat").Fill(ann.Find("Chat Layer").GetInChildren<TextInput>()!, "bien vu [-]").Press("Send Chat");
        // The brackets must arrive exactly as typed.
        WaitForMatchMessage(bob, "bien vu [-]");
        bob.Press("Chat Grip").Press(Terms.Chat.MATCH_CHAT).Settle().Screenshot("match-chat-panel");
        // Cat is online but not at the table, so nothing that ann said may reach her.
        Assert.DoesNotContain(cat.Get<IChatContainer>().MatchChat.AllMessages(), message => message.Sender.Username == "ann");
    }

    [Fact]
    public void Two_guest_accounts_that_the_game_made_talk_at_their_table()
    {
        var (ann, bob) = (world.SignInAsGuestAccount("ann's"), world.SignInAsGuestAccount("bob's"));
        OnlineTable.Start(ann, bob);

        // The two are not made friends here: a phrase, unlike typed text, does not need it.
        ann.Press("Match Chat").WaitFor("Row 0").Press("Row 0").WaitUntilGone("Row 0");
        WaitForMatchMessage(bob, "Hello!");
        bob.Screenshot("match-chat-guest-accounts");
    }

    [Fact]
    public void Typed_text_to_an_opponent_who_is_not_a_friend_is_refused_with_a_notice()
    {
        var (ann, bob) = (world.SignIn("ann"), world.SignIn("bob"));
        // Only ann has bob as a friend. One direction is not enough for typed text, so the line
        // counts as sent to someone who is not a friend.
        Befriend(ann, bob);
        OnlineTable.Start(ann, bob);

        // Kept in a variable because the layer is gone after sending, while the input's value is
        // still to be checked.
        var input = ann.Press("Match Chat").Find("Chat Layer").GetInChildren<TextInput>()!;
        ann.Fill(input, "hello").Press("Send Chat");

        ann.WaitFor(Terms.Chat.match_chat_input_message);
        // The refused line must not appear in the sender's own chat either.
        Assert.DoesNotContain(ann.Get<IChatContainer>().MatchChat.AllMessages(), message => message.Message == "hello");
        Assert.Equal("", input.Value);
        Assert.False(ann.Sees("Chat Layer"));
    }

    [Fact]
    public void A_player_asked_whether_they_are_still_there_can_go_on_typing_lines_to_the_table()
    {
        var (ann, bob) = (world.SignIn("ann"), world.SignIn("bob"));
        Befriend(ann, bob);
        Befriend(bob, ann);
        // The player whose turn it is does nothing until the game asks whether they are still
        // there.
        var (sleeper, other) = OnlineTable.OnTurn(OnlineTable.Start(ann, bob));
        var me = sleeper.Client.WaitFor(Terms.Game.inactivity_title, timeout: 30);

        // Two lines, since the second shows that the input can be opened and used again after a
        // line was sent while the question is up.
        foreach (var line in new[] { "n05", "n06" })
        {
            me.Fill(me.Press("Match Chat").Find("Chat Layer").GetInChildren<TextInput>()!, line).PressKey(Key.Enter);
            WaitForMatchMessage(other.Client, line);
        }

        me.Press("Match Chat").Screenshot("match-chat-over-inactivity").Press("Match Chat");
        // The question has stayed open through both lines and can still be answered.
        me.Press(Terms.Game.ACTIVED_AGAIN).WaitUntilGone(Terms.Game.inactivity_title);
    }

    [Fact]
    public void A_computer_seat_answers_some_phrases_after_a_pause_each_at_most_once()
    {
        // A seed under which the computer is in a talking mood: under another it may keep silent for the whole match.
        using var world = new TestWorld(seed: 20);
        var ann = world.SignIn("ann");
        ann.Network.SendAsGame(new ExtensionRequest("L", new WireObject { ["venue"] = "Passport" }));
        ann.WaitForScene(Drovan.Client.Shell.SceneController.MATCH_SCENE_NAME, 30);
        // Single also demands that the match has exactly one computer seat.
        var bot = ann.Get<IMatchManager>().Match.Players.Single(seat => seat.IsNpc());
        var answers = new List<IChatMessage>();
        // Added before the phrases are sent so that no answer is missed. Ann's own lines may raise
        // the same event, hence the check of the sender.
        ann.Get<Drovan.Client.Shell.CoreContext>().Dispatcher.AddListener<IChatMessage>(ChatEvent.CHAT_MATCH_MESSAGE_RECEIVED, message =>
        {
            if (message.Sender.Username == bot.Username)
                answers.Add(message);
        });

        // Twelve phrases, each said twice, make 24 requests but allow 12 answers at most.
        var phrases = PhraseAnswerMachine.AnsweredPhrases.Take(12).ToList();
        world.Server.Get<IntakeSettings>().ChatLinesPerSecond = int.MaxValue; // 24 lines at once, far faster than anyone types
        foreach (var phrase in phrases.Concat(phrases))
            ann.Get<IChatManager>().SendMatchMessage(phrase);
        // The pause is checked from both sides: no answer after 4.9 seconds, at least one after
        // 9.1.
        world.Wait(4.9);
        Assert.Empty(answers);
        world.Wait(4.2);

        Assert.InRange(answers.Count, 1, phrases.Count);
        Assert.All(answers, answer => Assert.Equal(["ann"], answer.Receivers.Select(player => player.Username)));
        // Leaves time for late answers to the repeated phrases, which would push the count over
        // the limit.
        world.Wait(10);
        Assert.InRange(answers.Count, 1, phrases.Count);
        // Shows that the repeats really were sent, so the limit on answers does not come from
        // phrases held back by the client.
        Assert.Equal(phrases.Count * 2, ann.Network.CountSent(Drovan.Rules.Server.ExtensionRequestTypes.CHAT_MATCH_REQUEST));
    }

    [Fact]
    public void The_match_button_counts_only_what_the_player_missed_and_not_the_opening_line_shown_over_a_seat()
    {
        var ann = world.SignIn("ann");
        Board.Enter(ann, computerSeats: [false, true]);
        var chat = ann.Get<IChatContainer>().MatchChat;
        // The opening line must be in the chat first; otherwise the button would show no new
        // message simply because there is none.
        ann.WaitFor(() => chat.AllMessages().Count == 1);

        ann.Press("Chat Grip").Settle();

        var button = ann.Host.Scenes.Find<ChatWidgetBarView>()!.matchConversation;
        Assert.False(button.newMessages.Active);
        ann.Press(button).Settle();
        // Though not counted as new, the opening line can be read in the conversation.
        Assert.Contains(L.BubblesGame.Starting, ann.Texts);
    }

    [Fact]
    public void In_an_online_match_the_opponents_lines_count_as_new_and_the_players_own_do_not()
    {
        var (ann, bob) = (world.SignIn("ann"), world.SignIn("bob"));
        OnlineTable.Start(ann, bob);
        ann.Get<IChatManager>().SendMatchMessage("set_0_1");
        bob.Get<IChatManager>().SendMatchMessage("set_0_1");
        // Ann's own line was sent as well, so a button that counted it would show 2 and not 1.
        ann.WaitFor(() => ann.Get<IChatContainer>().MatchChat.AllMessages().Count(message => message.Sender.Username == "bob") == 1);
        ann.Press("Chat Grip").Settle();

        var button = ann.Host.Scenes.Find<ChatWidgetBarView>()!.matchConversation;
        Assert.Equal("1", button.newMessagesLabel.PlainText);
        ann.Press(button).Settle();
        // Opening the conversation marks its lines as read.
        Assert.False(button.newMessages.Active);
    }

    /// <summary>
    /// Changes the owner's list only; for a friendship on both sides call it twice with the clients
    /// swapped.
    /// </summary>
    private static void Befriend(TestClient owner, TestClient friend)
    {
        owner.Get<IRelationshipManager>().AddFriendsToSessionPlayer([PlayerOf(owner, friend.Player.Username)]);
        owner.Settle();
    }

    private static void WaitForMatchMessage(TestClient client, string text) => client.WaitFor(
        () => client.Get<IChatContainer>().MatchChat.AllMessages().Exists(message => message.Message == text), what: text);
}
