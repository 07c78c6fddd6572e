/*
 * Sends the requests of the slot game, each under its own command code through SendToZone. The
 * methods return nothing, so a caller learns the outcome only from an answer that arrives later as
 * an extension response.
 */
using Drovan.Rules.Slots;
using static Drovan.Rules.Server.ExtensionRequestTypes;

namespace Drovan.Client.Server;

internal partial interface IGameServerMediator
{
    void RequestSlotSpin(SlotSpinRequest request);

    void RequestSlotsBonus(SlotBonusRequest request);

    void RequestSlotsVenueStatus(SlotsVenueStatusRequest request);

    void RequestSlotFreeCoins();

    void RequestSlotsTournamentStatus(SlotsTournamentStatusRequest request);

    void RequestEnterSlotsVenue(SlotVenueRequest request);

    void RequestExitSlotsVenue(SlotVenueRequest request);

    void RequestExchangeSlotsVenueBonus(SlotVenueRequest request);
}

internal sealed partial class GameServerMediator
{
    /// <summary>
    /// In this record key a holds the bet per line and the venue is under c, while the other slot
    /// records carry the venue under a.
    /// </summary>
    public void RequestSlotSpin(SlotSpinRequest request) => SendToZone(BET_ON_SUPERSLOTS_REQUEST, request);

    public void RequestSlotsBonus(SlotBonusRequest request) => SendToZone(EXCHANGE_SUPERSLOTS_BONUS_REQUEST, request);

    public void RequestSlotsVenueStatus(SlotsVenueStatusRequest request) => SendToZone(SUPERSLOTS_STATUS, request);

    public void RequestSlotFreeCoins() => SendToZone(GET_FREE_COINS_SUPERSLOTS_REQUEST);

    public void RequestSlotsTournamentStatus(SlotsTournamentStatusRequest request) => SendToZone(SUPERSLOTS_TOURNAMENT_STATUS, request);

    /// <summary>
    /// Entering, leaving and exchanging the bonus send the same record, so only the command code
    /// tells the server which is meant.
    /// </summary>
    public void RequestEnterSlotsVenue(SlotVenueRequest request) => SendToZone(ENTER_SUPERSLOTS_VENUE, request);

    public void RequestExitSlotsVenue(SlotVenueRequest request) => SendToZone(EXIT_SUPERSLOTS_VENUE, request);

    public void RequestExchangeSlotsVenueBonus(SlotVenueRequest request) => SendToZone(EXCHANGE_SUPERSLOTS_VENUE_BONUS_REQUEST, request);
}
