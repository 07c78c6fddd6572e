/*
 * Sends match, private and public chat lines, each under its own request type, through
 * SendUnlessGuest, so a guest's line is not sent and callers need no guest check of their own.
 */
namespace Drovan.Client.Server;

internal partial interface IGameServerMediator
{
    void RequestChatMatchMessage(ChatMatchRequest request);

    void RequestChatPrivateMessage(ChatPrivateRequest request);

    void RequestChatPublicMessage(ChatPublicRequest request);
}

internal sealed partial class GameServerMediator
{
    public void RequestChatMatchMessage(ChatMatchRequest request) => SendUnlessGuest(ExtensionRequestTypes.CHAT_MATCH_REQUEST, request);

    public void RequestChatPrivateMessage(ChatPrivateRequest request) =>
        SendUnlessGuest(ExtensionRequestTypes.CHAT_PRIVATE_REQUEST, request);

    public void RequestChatPublicMessage(ChatPublicRequest request) => SendUnlessGuest(ExtensionRequestTypes.CHAT_PUBLIC_REQUEST, request);
}
