using Drovan.Protocol;

namespace Drovan.Rules.Players;

public sealed record ModifyFriendsRequest([property: WireConvert("f")] List<string> friendIds)
{
    public ModifyFriendsRequest()
        : this([])
    {
    }
}

public sealed record ModifyBlockedPlayersRequest([property: WireConvert("b")] List<string> blockedIds)
{
    public ModifyBlockedPlayersRequest()
        : this([])
    {
    }
}

public sealed record PlayerFriendsRequest([property: WireConvert("u")] string userId)
{
    public PlayerFriendsRequest()
        : this("")
    {
    }
}

public sealed class PlayerFriendsResponse
{
    [WireConvert("u")] public string userId { get; set; } = "";
    [WireConvert("f")] public List<string> friendIds { get; set; } = [];
}

public sealed record ReportPlayerRequest([property: WireConvert("I")] string ReportedId, [property: WireConvert("R")] string Reason)
{
    public ReportPlayerRequest()
        : this("", "")
    {
    }
}
