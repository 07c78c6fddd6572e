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
