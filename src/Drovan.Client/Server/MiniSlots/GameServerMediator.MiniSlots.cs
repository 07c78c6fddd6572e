/*
 * Of the mini slot requests only the spin goes through SendUnlessGuest. The two bonus exchanges
 * and the status query go to the zone without that check and carry no request object, so the code
 * alone tells the server which bonus is meant.
 */
using Drovan.Rules.MiniSlots;
using static Drovan.Rules.Server.ExtensionRequestTypes;

namespace Drovan.Client.Server;

internal partial interface IGameServerMediator
{
    /// <summary>Not sent for a guest, nor without a signed-in player.</summary>
    void RequestMiniSlotSpin(MiniSlotSpinRequest request);

    void RequestMiniSlotExchangeBonus();

    void RequestMiniSlotExchangeRedBonus();

    void RequestMiniSlotUserAndSharedStatus();
}

internal sealed partial class GameServerMediator
{
    public void RequestMiniSlotSpin(MiniSlotSpinRequest request) => SendUnlessGuest(BET_ON_MINISLOTS_REQUEST, request);

    public void RequestMiniSlotExchangeBonus() => SendToZone(EXCHANGE_MINISLOTS_BONUS_REQUEST);

    public void RequestMiniSlotExchangeRedBonus() => SendToZone(EXCHANGE_MINISLOTS_RED_BONUS_REQUEST);

    public void RequestMiniSlotUserAndSharedStatus() => SendToZone(QUERY_MINISLOTS_USER_SHARE_STATUS);
}
