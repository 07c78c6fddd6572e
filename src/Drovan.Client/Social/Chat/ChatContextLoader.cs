/*
 * Registers the chat with the core context: its services, the mediator of each view, the panel
 * itself and the commands that carry messages to and from the server. ChatModule passes services
 * and mediators on to ChatContextLoader and adds what needs a CoreContext. Outgoing messages start
 * as events that ChatManager dispatches, and incoming ones arrive as server responses bound to
 * commands.
 */
namespace Drovan.Client.Social;

/// <summary>The chat's services and views. The core context loads it, so every scene shares one chat.</summary>
internal sealed class ChatContextLoader : IContextLoader
{
    public void LoadServices(Context context)
    {
        context.Services.Shared<IChatContainer, ChatContainer>();
        context.Services.Shared<IChatManager, ChatManager>();
        context.Services.Shared<IChatResolver, ChatResolver>();
        context.Services.Shared<IChatViewState, ChatViewState>();
        // Lets the state be asked for by its class as well as by its interface, without
        // registering it a second time.
        context.Services.Alias<ChatViewState, IChatViewState>();
        // Exactly one repository is registered, under the same interface, so ChatManager stores
        // conversations without knowing the platform.
        if (new PlatformInfo().IsWeb())
            context.Services.Shared<IChatContainerRepository, ChatContainerWebGLRepository>();
        else
            context.Services.Shared<IChatContainerRepository, ChatContainerRepository>();
        context.Services.Shared<IChatFactory, ChatFactory>();
    }

    public void LoadMediators(Context context)
    {
        // A new chat view needs its own pair here to be given a mediator.
        context.Mediators.Map<ChatWidgetView, ChatWidgetMediator>();
        context.Mediators.Map<ChatWidgetBarView, ChatWidgetBarMediator>();
        context.Mediators.Map<ChatConversationButtonView, ChatConversationButtonMediator>();
        context.Mediators.Map<ChatZoneView, ChatZoneMediator>();
        context.Mediators.Map<ChatConversationContainerView, ChatConversationContainerMediator>();
        context.Mediators.Map<ChatConversationView, ChatConversationMediator>();
        context.Mediators.Map<ChatMessageView, ChatMessageMediator>();
        context.Mediators.Map<ChatSendMessageInputView, ChatSendMessageInputMediator>();
        context.Mediators.Map<ChatNewZoneView, ChatNewZoneMediator>();
        context.Mediators.Map<ChatNewZonePlayerView, ChatNewZonePlayerMediator>();
        context.Mediators.Map<ChatFindPlayerInputView, ChatFindPlayerInputMediator>();
        context.Mediators.Map<ChatTagView, ChatTagMediator>();
    }
}

/// <summary>Conversations with other players: the panel, its services and their messages to and from the server.</summary>
internal sealed class ChatModule : CoreModule
{
    private readonly ChatContextLoader loader = new();

    public override void LoadServices(CoreContext core)
    {
        loader.LoadServices(core);
        // Transient, unlike the shared chat services, so no state kept in one instance reaches the
        // next.
        core.Services.Transient<LoginChat>();
    }

    public override void LoadMediators(CoreContext core) => loader.LoadMediators(core);

    public override IEnumerable<ISceneNode> CreateViews() => [ChatWidgetLayout.Build()];

    public override void LoadCommands(CoreContext core)
    {
        core.Bridge(ChatEvent.CHAT_MATCH_MESSAGE_RECEIVED, ChatEvent.GUEST_TRIED_TO_CHAT);
        core.Commands.Bind<OnChatMatchMessageRequestCommand>(ChatEvent.CHAT_MATCH_MESSAGE_SEND);
        // Despite its name, this command serves private messages, not those of the match.
        core.Commands.Bind<OnPrivateMatchMessageRequestCommand>(ChatEvent.CHAT_PRIVATE_MESSAGE_SEND);
        core.Commands.Bind<OnPublicMessageRequestCommand>(ChatEvent.CHAT_PUBLIC_MESSAGE_SEND);
        core.BindResponse<OnChatMatchMessageResponseCommand>(ExtensionRequestTypes.CHAT_MATCH_RESPONSE);
        core.BindResponse<OnChatPrivateMessageResponseCommand>(ExtensionRequestTypes.CHAT_PRIVATE_RESPONSE);
        core.BindResponse<OnChatPublicMessageResponseCommand>(ExtensionRequestTypes.CHAT_PUBLIC_RESPONSE);
        // ChatManager shows the player's line without waiting for the server, so a refusal comes
        // after the line is visible; TakeBackLeftOutMessage is what removes it.
        core.BindResponse<OnChatLeftOutResponseCommand>(ExtensionRequestTypes.CHAT_LEFT_OUT_RESPONSE);
    }
}
