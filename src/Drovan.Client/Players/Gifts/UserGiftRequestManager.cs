/*
 * Works out from the session's gifts and the player's level which gift requests to send to the
 * server. It keeps no record of what it has sent, so a call repeated before the gift list has
 * changed sends the same request again.
 */
namespace Drovan.Client.Players;

internal interface IUserGiftRequestManager
{
    void RequestPendingGifts();

    void OpenAutomaticPendingGifts();

    bool IsGiftPending(string giftName, string payload);

    void OpenGift(string giftName, string payload);

    bool HasToRequestLoginMobileGift();

    void RequestLoginMobileGift();
}

/// <summary>Decides when to ask for a gift and when to open one. The list itself changes only with the server's answer.</summary>
internal sealed class UserGiftRequestManager(ISession session, IServerConfig serverConfig, IGameServerMediator server)
    : IUserGiftRequestManager
{
    private static readonly string[] OpenedAutomatically =
        [GiftType.MINISLOTS_FREE_SPIN, GiftType.FACEBOOK_INVITE_APP_10_FRIENDS, GiftType.FACEBOOK_INVITE_APP_50_FRIENDS];

    private int Level => session.Player.Score.Level;

    public void RequestPendingGifts()
    {
        // The status isn't checked: a free spin that is already opened but still in the list also
        // prevents a new request.
        if (!session.Gifts.Exists(gift => gift.IsName(GiftType.MINISLOTS_FREE_SPIN)) && Level >= GiftType.FreeSpinFromLevel)
            server.RequestUserGift(new RequestUserGiftRequest(GiftType.MINISLOTS_FREE_SPIN, ""));
    }

    public void OpenAutomaticPendingGifts()
    {
        // Opens at most one gift of each name per call. With two pending free spins, the second
        // waits for a later call.
        foreach (var name in OpenedAutomatically)
            Open(session.Gifts.Find(gift => gift.IsName(name) && gift.IsPending()));
    }

    public bool IsGiftPending(string giftName, string payload) => FindPending(giftName, payload) is not null;

    public void OpenGift(string giftName, string payload) => Open(FindPending(giftName, payload));

    /// <summary>
    /// The payload holds the zone's name, so the gift counts once for each zone: one received in
    /// another zone doesn't prevent this request, while one already opened in this zone does.
    /// </summary>
    public bool HasToRequestLoginMobileGift() =>
        !session.Gifts.Exists(gift => gift.IsName(GiftType.LOGIN_ON_MOBILE) && gift.payload == serverConfig.ZoneName)
        && Level >= GiftType.LoginOnMobileFromLevel;

    public void RequestLoginMobileGift() =>
        server.RequestUserGift(new RequestUserGiftRequest(GiftType.LOGIN_ON_MOBILE, serverConfig.ZoneName));

    private UserGift? FindPending(string giftName, string payload) =>
        session.Gifts.Find(gift => gift.IsName(giftName) && gift.payload == payload && gift.IsPending());

    private void Open(UserGift? gift)
    {
        // Callers pass on their search result unchecked, so null means that nothing was pending.
        // That, or a gift without an id, sends nothing.
        if (gift?.id is { } id)
            server.RequestOpenUserGift(new OpenUserGiftRequest(id));
    }
}
