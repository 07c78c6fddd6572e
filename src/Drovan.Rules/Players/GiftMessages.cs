using Drovan.Protocol;

namespace Drovan.Rules.Players;

/// <summary>Asks for a gift of one of the <see cref="GiftType"/>s.</summary>
public sealed record RequestUserGiftRequest([property: WireConvert("A")] string giftName, [property: WireConvert("B")] string payload)
{
    public RequestUserGiftRequest()
        : this("", "")
    {
    }
}

public sealed record OpenUserGiftRequest([property: WireConvert("A")] string giftId)
{
    public OpenUserGiftRequest()
        : this("")
    {
    }
}

/// <summary>A gift that was given or opened, with the player's whole list of gifts as JSON.</summary>
public sealed class UserGiftResponse
{
    [WireConvert("giftId")] public string giftId { get; set; } = "";
    [WireConvert("giftName")] public string giftName { get; set; } = "";
    [WireConvert("userGifts")] public string userGifts { get; set; } = "";
}

/// <summary>An invitation that was sent.</summary>
public sealed class FacebookInviteRequest
{
    [WireConvert("A")] public string requestId { get; set; } = "";
    [WireConvert("B")] public List<string> ids { get; set; } = [];
    [WireConvert("C")] public string game { get; set; } = "";
}

/// <summary>Everyone this player has invited so far.</summary>
public sealed class FacebookInvitedUsers
{
    [WireConvert("A")] public List<string> ids { get; set; } = [];
}
