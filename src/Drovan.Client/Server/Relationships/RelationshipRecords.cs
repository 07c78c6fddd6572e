/*
 * Defines the wire form of the relationship messages. The letters in WireConvert are the keys
 * agreed with the server: a property can be renamed freely, but a changed letter breaks the
 * exchange.
 */
namespace Drovan.Client.Server;

internal sealed record ModifyFriendsRequest([property: WireConvert("f")] List<string> friendIds);

internal sealed record ModifyBlockedPlayersRequest([property: WireConvert("b")] List<string> blockedIds);

internal sealed record PlayerFriendsRequest([property: WireConvert("u")] string userId);

internal sealed class PlayerFriendsResponse
{
    [WireConvert("u")] public string userId { get; set; } = "";
    [WireConvert("f")] public List<string> friendIds { get; set; } = [];
}

internal sealed record ReportPlayerRequest([property: WireConvert("I")] string ReportedId, [property: WireConvert("R")] string Reason);
