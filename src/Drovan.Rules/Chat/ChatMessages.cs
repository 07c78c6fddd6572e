using Drovan.Protocol;

namespace Drovan.Rules.Chat;

public sealed record ChatMatchRequest([property: WireConvert("A")] List<string> playerNames, [property: WireConvert("B")] string messageText);

public sealed record ChatPrivateRequest([property: WireConvert("A")] string username, [property: WireConvert("B")] string messageText);

public sealed record ChatPublicRequest([property: WireConvert("B")] string messageText);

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
