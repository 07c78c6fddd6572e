/*
 * Maps chat requests and answers to the short wire keys given by WireConvert. Changing a letter
 * changes the format shared with the server, and a letter does not mean the same in every type.
 */
namespace Drovan.Client.Server;

internal sealed record ChatMatchRequest([property: WireConvert("A")] List<string> playerNames, [property: WireConvert("B")] string messageText);

internal sealed record ChatPrivateRequest([property: WireConvert("A")] string username, [property: WireConvert("B")] string messageText);

/// <summary>
/// The text keeps key B though there is no A, so all three requests carry it under the same key.
/// </summary>
internal sealed record ChatPublicRequest([property: WireConvert("B")] string messageText);

internal sealed class ChatMatchResponse
{
    [WireConvert("A")] public List<string> playerNames { get; set; } = [];
    [WireConvert("B")] public string messageText { get; set; } = "";
    [WireConvert("C")] public string SenderName { get; set; } = "";
}

internal sealed class ChatPrivateResponse
{
    [WireConvert("A")] public string username { get; set; } = "";
    [WireConvert("B")] public string messageText { get; set; } = "";
    [WireConvert("C")] public string SenderName { get; set; } = "";
}

internal sealed class ChatPublicResponse
{
    /// <summary>
    /// The sender is under A here, but under C in the match and private answers.
    /// </summary>
    [WireConvert("A")] public string senderName { get; set; } = "";
    [WireConvert("B")] public string messageText { get; set; } = "";
}
