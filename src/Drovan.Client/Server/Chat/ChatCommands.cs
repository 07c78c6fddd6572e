/*
 * Carries chat lines between the game and the server. The request commands turn a chat payload
 * into a request record and pass it to the mediator; the chat message responses become a
 * ChatMessageDto with its chat type and go to the resolver as a one-element list. An answer about
 * a left-out line goes to the chat manager instead, since it removes a line.
 */
namespace Drovan.Client.Server;

internal sealed class OnChatMatchMessageRequestCommand(IGameServerMediator server) : RawCommand<IMatchChatMessage>
{
    /// <summary>
    /// Sends RawMessage, whereas the private and public commands send Message. The names are
    /// gathered into a new list, so empty Receivers give an empty list, not an error.
    /// </summary>
    protected override void Run() => server.RequestChatMatchMessage(
        new ChatMatchRequest { playerNames = [.. Payload.Receivers.Select(player => player.Username)], messageText = Payload.RawMessage });
}

internal sealed class OnPrivateMatchMessageRequestCommand(IGameServerMediator server) : RawCommand<IChatMessage>
{
    /// <summary>
    /// Needs at least one receiver, since index 0 of an empty list throws; further receivers are
    /// ignored.
    /// </summary>
    protected override void Run() => server.RequestChatPrivateMessage(
        new ChatPrivateRequest { username = Payload.Receivers[0].Username, messageText = Payload.Message });
}

internal sealed class OnPublicMessageRequestCommand(IGameServerMediator server) : RawCommand<IChatMessage>
{
    protected override void Run() => server.RequestChatPublicMessage(new ChatPublicRequest { messageText = Payload.Message });
}

internal sealed class OnChatMatchMessageResponseCommand(IChatResolver resolver) : ResponseCommand<ChatMatchResponse>
{
    protected override void Run(ChatMatchResponse response) => resolver.Resolve(
        [new ChatMessageDto
        {
            type = ChatTypes.MATCH, message = response.messageText, senderName = response.SenderName,
            receiverNames = response.playerNames,
        }]);
}

/// <summary>Nothing of a private message is shown or kept while the player's settings refuse private chat.</summary>
internal sealed class OnChatPrivateMessageResponseCommand(IChatResolver resolver, ISession session) : ResponseCommand<ChatPrivateResponse>
{
    protected override void Run(ChatPrivateResponse response)
    {
        // Missing settings count as a refusal: null is not equal to true, so the message is
        // dropped.
        if (session.Settings?.IsPrivateChatEnable() != true)
            return;
        resolver.Resolve(
            [new ChatMessageDto
            {
                type = ChatTypes.PRIVATE, message = response.messageText, senderName = response.SenderName,
                receiverNames = [response.username],
            }]);
    }
}

internal sealed class OnChatPublicMessageResponseCommand(IChatResolver resolver) : ResponseCommand<ChatPublicResponse>
{
    protected override void Run(ChatPublicResponse response) => resolver.Resolve(
        [new ChatMessageDto { type = ChatTypes.PUBLIC, message = response.messageText, senderName = response.senderName }]);
}

/// <summary>A line that the server left out is taken back from the conversation, and the player is told to send it again.</summary>
internal sealed class OnChatLeftOutResponseCommand(IChatManager chatManager, INotificationPanelLauncher notifications)
    : ResponseCommand<ChatLeftOutResponse>
{
    protected override void Run(ChatLeftOutResponse response)
    {
        // The toast depends on the result: on false the player sees no notice.
        if (chatManager.TakeBackLeftOutMessage(response))
            notifications.Toast(Trans.Vars(Trans.Chat.line_left_out, ("text", response.messageText)));
    }
}
