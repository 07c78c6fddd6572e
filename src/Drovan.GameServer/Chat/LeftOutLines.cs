namespace Drovan.GameServer.Chat;

/// <summary>What the sender of a line of chat is told when the server leaves that line out.</summary>
internal static class LeftOutLines
{
    /// <summary>The line as the request gave it, or null for one that would not have gone anywhere in any case.</summary>
    public static ChatLeftOutResponse? AnswerTo(ExtensionRequest request)
    {
        try
        {
            var (text, receiver) = request.Command switch
            {
                Codes.CHAT_PRIVATE_REQUEST => WireRecords.Read<ChatPrivateRequest>(request.Parameters) is var line
                    ? (line.messageText, line.username)
                    : default,
                Codes.CHAT_MATCH_REQUEST => (WireRecords.Read<ChatMatchRequest>(request.Parameters).messageText, null),
                Codes.CHAT_PUBLIC_REQUEST => (WireRecords.Read<ChatPublicRequest>(request.Parameters).messageText, null),
                _ => default((string, string?)),
            };
            return text is { Length: > 0 and <= ChatRules.MaxMessageLength }
                ? new ChatLeftOutResponse { request = request.Command, messageText = text, username = receiver }
                : null;
        }
        catch (WireFormatException)
        {
            return null;
        }
    }
}
