namespace Drovan.Client.Match;

/// <summary>A computer seat answers, now and then, the phrases a person sends it, after a pause as a person would.</summary>
internal sealed class OnMatchChatReceivedCommand(IMatchManager matchManager, IPlayerManager playerManager, IPhraseAnswerMachine answerMachine)
    : RawCommand<IChatMessage>
{
    private const int LeastPauseMillis = 5000;
    private const int PauseSpreadMillis = 4000;

    protected override void Run() => GameHost.Current.Guard("Answering a phrase", () =>
    {
        if (Payload is not IMatchChatMessage { Type: ChatTypes.MATCH } message || matchManager.Match is not { } match)
            return;
        if (!match.Players.Exists(seat => seat.IsNpc()) || playerManager.GetPlayerByName(message.Sender.Username)?.IsNpc() == true)
            return;
        if (answerMachine.Answer(message) is not { } answer)
            return;
        var pause = LeastPauseMillis + GameHost.Current.Random.Next(PauseSpreadMillis);
        var dispatcher = Dispatcher;
        MyTimer.setTimeout(() => dispatcher.Dispatch(ChatEvent.CHAT_MATCH_MESSAGE_RECEIVED, answer), pause, persistent: false);
    });
}

internal sealed class GuestTriedToChatCommand(INotificationPanelLauncher notificationPanelLauncher) : RawCommand
{
    protected override void Run() => notificationPanelLauncher.Toast(Trans.Chat.only_register_can_chat);
}

/// <summary>A player of the match changed a friendship: whether everybody at the table is friends is asked again.</summary>
internal sealed class OnMatchRelationshipUpdateCommand(
    IMatchManager matchManager, IChatContainer chatContainer, IRelationshipProvider relationshipProvider) : RawCommand
{
    protected override void Run()
    {
        if (matchManager.Match is not { } match || !match.IsOnline() || chatContainer.MatchChat is not IMatchChat chat)
            return;
        chat.Players.Clear();
        chat.Players.AddRange(match.Players);
        relationshipProvider.AreAllPlayerFriends([.. chat.Players], (_, areAllFriends) => chat.SetAreAllPlayerFriends(areAllFriends));
    }
}

/// <summary>The match scene's chat: its layer, the computer's answers and the notice to guests.</summary>
internal sealed class ChatGameContextLoader : IContextLoader
{
    public void LoadServices(Context context) => context.Services.Singleton<IPhraseAnswerMachine, PhraseAnswerMachine>();

    public void LoadMediators(Context context) => context.Mediators.Map<ChatGameLayerView, ChatGameLayerMediator>();

    public void LoadCommands(Context context)
    {
        context.Commands.Bind<OnMatchChatReceivedCommand>(ChatEvent.CHAT_MATCH_MESSAGE_RECEIVED);
        context.Commands.Bind<GuestTriedToChatCommand>(ChatEvent.GUEST_TRIED_TO_CHAT).Once();
    }
}
