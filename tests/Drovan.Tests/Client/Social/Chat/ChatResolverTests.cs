/*
 * Puts a ChatResolver between two fakes: Directory, which keeps the callbacks of player lookups,
 * and Receiver, which logs what is handed over. A test queues records with Resolve or
 * ResolveLocalChat, then calls Directory.Answer to say which players have been found, and checks
 * Receiver.Received or the resolver's own lists. Nothing is answered unless a test says so, which
 * lets it stop between question and answer. For stored chats the tests call ResolvePendingRequest
 * before they answer.
 */
using Drovan.Client.Match;
using Drovan.Client.Players;
using Drovan.Client.Social;
using Drovan.Rules.Chat;
using Drovan.Tests.Client.Kernel;

namespace Drovan.Tests.Client.Social.Chat;

public sealed class ChatResolverTests : IDisposable
{
    /// <summary>
    /// Its Errors list is where an exception thrown during a hand-over can be read, since it does
    /// not come out of Directory.Answer.
    /// </summary>
    private readonly BareGame game = new();
    private readonly Directory directory = new();
    private readonly Receiver receiver = new();
    private readonly ChatResolver resolver;

    public ChatResolverTests() => resolver = new ChatResolver(directory, receiver);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_batch_waits_for_every_player_it_names_and_hands_private_messages_over_before_notices()
    {
        // The notice stands first in the batch and names nobody, yet it is expected last: the
        // order comes from the kind of message, not from the place in the batch.
        resolver.Resolve([Record("notification", "", "welcome"), Record("private", "ann", "hi", "bob")]);

        // Bob, the receiver, is still missing, so the whole batch waits, including the notice that
        // needs no player.
        directory.Answer("ann");
        Assert.Empty(receiver.Received);

        // A callback gets only the players of this one answer, so ann has to be named again.
        directory.Answer("ann", "bob");
        Assert.Equal(["private:hi", "notification:welcome"], receiver.Received);
    }

    [Fact]
    public void A_vanished_player_holds_back_only_the_stored_talk_with_them()
    {
        resolver.ResolveLocalChat([Record("private", "ann", "old news", "me")]);
        resolver.ResolveLocalChat([Record("private", "ghost", "boo", "me")]);

        resolver.ResolvePendingRequest();
        // Each stored batch asks a question of its own, sender first and then receiver, in the
        // order in which the batches were queued.
        Assert.Equal([["ann", "me"], ["ghost", "me"]], directory.Questions);
        // Directory does not match answers to questions, so both callbacks get ann and me. The
        // batch with ghost is not complete and stays pending.
        directory.Answer("ann", "me");

        Assert.Equal(["private:old news"], receiver.Received);
        Assert.Equal(["old news"], resolver.GetResolvedLocalMessages().Select(message => message.Message));
        // The list holds batches and each batch holds records; the two nested Single calls demand
        // one batch with one record in it.
        Assert.Equal("boo", Assert.Single(Assert.Single(resolver.PendingLocalChats())).message);
    }

    [Fact]
    public void A_hand_over_that_fails_half_way_goes_on_later_without_repeating_a_message()
    {
        resolver.Resolve([Record("private", "ann", "one", "me"), Record("private", "ann", "two", "me"), Record("private", "ann", "three", "me")]);
        receiver.FailOn = "two";

        directory.Answer("ann", "me");
        Assert.StartsWith("Handing chat messages over failed", Assert.Single(game.Errors), StringComparison.Ordinal);
        game.Errors.Clear();
        receiver.FailOn = null;
        // This answer resumes after "two", whose hand-over threw, and delivers "three". The next
        // answer finds nothing left to deliver.
        directory.Answer("ann", "me");
        directory.Answer("ann", "me");

        Assert.Equal(["private:one", "private:two", "private:three"], receiver.Received);
    }

    [Fact]
    public void Batches_forgotten_with_the_chats_deliver_nothing_when_their_players_come()
    {
        resolver.Resolve([Record("public", "ann", "hello all")]);
        resolver.ResolveLocalChat([Record("private", "bob", "old", "me")]);

        resolver.ForgetPendingRequests();
        // Directory still holds the old callback and calls it here, so only the resolver's own
        // forgetting can keep the messages back.
        directory.Answer("ann", "bob", "me");
        resolver.ResolvePendingRequest();

        Assert.Empty(receiver.Received);
        Assert.Empty(resolver.PendingLocalChats());
    }

    [Theory]
    [InlineData("shout")]
    [InlineData("match")]
    public void A_record_that_builds_no_message_keeps_its_batch_waiting(string type)
    {
        resolver.Resolve([Record(type, "ann", "hey", "ghost")]);

        // Only the sender is found; the receiver ghost stays unknown for both types.
        directory.Answer("ann");

        Assert.Empty(receiver.Received);
    }

    /// <summary>
    /// Without receivers the record gets an empty list, not null.
    /// </summary>
    private static ChatMessageDto Record(string type, string sender, string text, params string[] receivers) =>
        new() { type = type, senderName = sender, message = text, receiverNames = [.. receivers] };

    /// <summary>Answers only when told, with the players named.</summary>
    private sealed class Directory : IPlayerInfoProvider
    {
        /// <summary>
        /// Entries are not removed after an answer, so a later Answer calls the same callbacks
        /// again. The tests use this to set off a second hand-over.
        /// </summary>
        private readonly List<PlayerInfoCallback> waiting = [];

        public List<List<string>> Questions { get; } = [];

        public void Answer(params string[] names)
        {
            var players = names.Select(name => (IPlayer)new Player(new PlayerDto { username = name, userId = name })).ToList();
            // Goes through a copy, because a callback that asks a new question adds to the list
            // and would otherwise break the loop.
            foreach (var callback in waiting.ToArray())
                callback(players);
        }

        public void RequestPlayerInfoByUsernames(IEnumerable<string> usernames, PlayerInfoCallback callback)
        {
            Questions.Add([.. usernames]);
            waiting.Add(callback);
        }

        public void RequestPlayerInfoList(IEnumerable<string> playerIds, PlayerInfoCallback callback, int dataDurationInSeconds) { }

        public void RequestPlayerInfoByUsernameMatch(string usernameMatch, PlayerInfoCallback callback) { }

        public void ClearBuffer() { }
    }

    private sealed class Receiver : IChatManager
    {
        public List<string> Received { get; } = [];

        public string? FailOn { get; set; }

        public List<IChat> ActiveChats => [];

        /// <summary>
        /// The four receiving methods share one log, so Received also shows the order between
        /// different kinds of message.
        /// </summary>
        public void ReceiveNotificationMessage(IChatMessage message) => Take(message);

        public void ReceiveMatchMessage(IChatMessage message) => Take(message);

        public void ReceivePrivateMessage(IChatMessage message) => Take(message);

        public void ReceivePublicMessage(IChatMessage message) => Take(message);

        public void ActivateChat() { }

        public void ClearAllChats() { }

        public IChat? StartPrivateChat(IPlayer player) => null;

        public void ResetMatchChat() { }

        public void RemoveChat(IChat chat) { }

        public void SendNotificationMessage(string text) { }

        public void SendMatchMessage(string text) { }

        public void SendMatchMessageNoBroadcast(IPlayer sender, string text) { }

        public void SendPrivateMessage(IPlayer receiver, string text) { }

        public void SendPublicMessage(string text) { }

        public void UpdateMatchChat(IMatch match) { }

        public bool TakeBackLeftOutMessage(ChatLeftOutResponse leftOut) => false;

        /// <summary>Like the chat, whose listeners may fail once a message is in.</summary>
        private void Take(IChatMessage message)
        {
            // Logged before the throw, so a message whose hand-over fails still counts as
            // received, and a repeat would show up as a second entry.
            Received.Add($"{message.Type}:{message.Message}");
            if (message.Message == FailOn)
                throw new InvalidOperationException("A listener of the chat failed.");
        }
    }
}
