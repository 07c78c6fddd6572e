namespace Drovan.Client.Server;

/// <summary>Stores the whole gift list that comes with a new gift. An unreadable answer leaves the list as it was.</summary>
internal class OnGiftCreatedCommand(ISession session, ISerializer serializer, IWireSerializer wireSerializer, GameHost host)
    : RawCommand<IExtensionResponse>
{
    protected ISession Session => session;

    protected sealed override void Run() => host.Guard("Reading a gift answer", () =>
    {
        var answer = wireSerializer.Deserialize(new UserGiftResponse(), Payload.data);
        if (serializer.Deserialize<List<UserGift>>(answer.userGifts) is { } gifts)
            Store(answer, gifts);
    });

    protected virtual void Store(UserGiftResponse answer, List<UserGift> gifts) => session.SaveGifts(gifts);
}

/// <summary>Also remembers which gift was opened, for the lobby to announce.</summary>
internal sealed class OnGiftOpenCommand(ISession session, ISerializer serializer, IWireSerializer wireSerializer, GameHost host)
    : OnGiftCreatedCommand(session, serializer, wireSerializer, host)
{
    protected override void Store(UserGiftResponse answer, List<UserGift> gifts)
    {
        base.Store(answer, gifts);
        if (gifts.Find(gift => gift.id == answer.giftId) is { } opened)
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
