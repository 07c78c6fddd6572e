using Drovan.Protocol;

namespace Drovan.Rules.Chat;

public sealed class ChatMatchRequest
{
    [WireConvert("A")] public List<string> playerNames { get; set; } = [];
    [WireConvert("B")] public string messageText { get; set; } = "";
}

public sealed class ChatPrivateRequest
{
    [WireConvert("A")] public string username { get; set; } = "";
    [WireConvert("B")] public string messageText { get; set; } = "";
}

public sealed class ChatPublicRequest
{
    [WireConvert("B")] public string messageText { get; set; } = "";
}

public sealed class ChatMatchResponse
{
    [WireConvert("A")] public List<string> playerNames { get; set; } = [];
    [WireConvert("B")] public string messageText { get; set; } = "";
    [WireConvert("C")] public string SenderName { get; set; } = "";
}

public sealed class ChatPrivateResponse
{
    [WireConvert("A")] public string username { get; set; } = "";
    [WireConvert("B")] public string messageText { get; set; } = "";
    [WireConvert("C")] public string SenderName { get; set; } = "";
}

public sealed class ChatPublicResponse
{
    [WireConvert("A")] public string senderName { get; set; } = "";
    [WireConvert("B")] public string messageText { get; set; } = "";
}

/// <summary>
/// A line that the server left out, because its sender wrote faster than the chat takes: the request's code, and the line and
/// its receiver as the request gave them, so that the sender's window takes that line back.
/// </summary>
public sealed class ChatLeftOutResponse
{
    [WireConvert("A")] public string request { get; set; } = "";
    [WireConvert("B")] public string messageText { get; set; } = "";
    [WireConvert("C")] public string? username { get; set; }
}
