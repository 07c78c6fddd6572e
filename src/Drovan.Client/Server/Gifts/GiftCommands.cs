namespace Drovan.Client.Server;

internal sealed record RequestUserGiftRequest([property: WireConvert("A")] string giftName, [property: WireConvert("B")] string payload);

internal sealed record OpenUserGiftRequest([property: WireConvert("A")] string giftId);

/// <summary>Stores the whole gift list that comes with a new gift. An unreadable answer leaves the list as it was.</summary>
internal class OnGiftCreatedCommand(ISession session, ISerializer serializer, GameHost host) : RawCommand<IExtensionResponse>
{
    protected ISession Session => session;

    protected sealed override void Run() => host.Guard("Reading a gift answer", () =>
    {
        if (serializer.Deserialize<List<UserGift>>(Payload.data.GetText("userGifts") ?? "") is { } gifts)
            Store(gifts);
    });

    protected virtual void Store(List<UserGift> gifts) => session.SaveGifts(gifts);
}

/// <summary>Also remembers which gift was opened, for the lobby to announce.</summary>
internal sealed class OnGiftOpenCommand(ISession session, ISerializer serializer, GameHost host)
    : OnGiftCreatedCommand(session, serializer, host)
{
    protected override void Store(List<UserGift> gifts)
    {
        var id = Payload.data.GetText("giftId");
        base.Store(gifts);
        if (gifts.Find(gift => gift.id == id) is { } opened)
            Session.AddOpenedGift(opened);
    }
}

/// <summary>Offers the list of invited friends to both gateways; the one that asked takes it.</summary>
internal sealed class InvitedFacebookUsersCommand(IFacebookGateaway gateway, WebFacebookGateaway webGateway)
    : ResponseCommand<FacebookInvitedUsers>
{
    protected override void Run(FacebookInvitedUsers response)
    {
        gateway.AddInvitedUsers(response);
        webGateway.AddInvitedUsers(response);
    }
}
