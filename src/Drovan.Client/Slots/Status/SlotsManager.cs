/*
 * Turns the server's separate request and answer messages into promises. Each Get method goes
 * through Ask, which stores a Deferred in the field for that kind of request and then sends the
 * message. The response commands later call the matching Add or Reject method, which settles
 * whatever that field holds. Entering, leaving and exchanging a bonus return no promise. The user
 * status is shared with those commands: they update it, and ValidateSpin reads it.
 */
using Drovan.Rules.Slots;

namespace Drovan.Client.Slots;

/// <summary>
/// Sends the slot messages and hands each answer to whoever waits for it. One request of a kind is pending at most: a new one
/// rejects the one before, and an answer that nobody waits for is dropped.
/// </summary>
internal sealed class SlotsManager(
    IGameServerMediator serverMediator,
    SlotsUserStatus userStatus,
    SlotsSharedStatus sharedStatus,
    SlotsConsoleStatus consoleStatus,
    ISession session)
{
    private Deferred<SlotsSpinResult>? spinPromise;
    private Deferred<SlotsBonusResult>? bonusPromise;
    private Deferred<SlotVenueStatus>? venuePromise;
    private Deferred<SlotFreeCoinsResult>? freeCoinsPromise;
    private Deferred<SlotsTournamentStatus>? tournamentPromise;

    public SlotsUserStatus UserStatus => userStatus;

    public SlotsSharedStatus SharedStatus => sharedStatus;

    public SlotsConsoleStatus ConsoleStatus => consoleStatus;

    public Promise<SlotsSpinResult> GetSpinValue(int betPerLine, int lines, SlotsVenue venue) =>
        Ask(ref spinPromise, () => serverMediator.RequestSlotSpin(new SlotSpinRequest(betPerLine, lines, venue.Name)));

    public Promise<SlotsBonusResult> GetBonusValue(SlotsVenue venue) =>
        Ask(ref bonusPromise, () => serverMediator.RequestSlotsBonus(new SlotBonusRequest(venue.Name)));

    public Promise<SlotVenueStatus> GetVenueStatus(SlotsVenue venue) =>
        Ask(ref venuePromise, () => serverMediator.RequestSlotsVenueStatus(new SlotsVenueStatusRequest(venue.Name)));

    /// <summary>
    /// Asks for free coins, not for a spin; AddFreeCoinsResult brings the answer.
    /// </summary>
    public Promise<SlotFreeCoinsResult> GetFreeSpin() => Ask(ref freeCoinsPromise, serverMediator.RequestSlotFreeCoins);

    public Promise<SlotsTournamentStatus> GetTournamentStatus(SlotsVenue venue) =>
        Ask(ref tournamentPromise, () => serverMediator.RequestSlotsTournamentStatus(new SlotsTournamentStatusRequest(venue.Name)));

    /// <summary>Answers the request that waits, once.</summary>
    public void AddTournmamentStatus(SlotsTournamentStatus status)
    {
        // The field is cleared before resolving, so that a listener which asks again at once keeps
        // its new request; clearing afterwards would wipe it out.
        var pending = tournamentPromise;
        tournamentPromise = null;
        pending?.Resolve(status);
    }

    public void EnterVenue(SlotsVenue venue) => serverMediator.RequestEnterSlotsVenue(new SlotVenueRequest(venue.Name));

    public void ExitVenue(SlotsVenue venue) => serverMediator.RequestExitSlotsVenue(new SlotVenueRequest(venue.Name));

    public void ExchangeVenueBonus(SlotsVenue venue)
    {
        Log.Trace("EXCHANGE!!!!");
        serverMediator.RequestExchangeSlotsVenueBonus(new SlotVenueRequest(venue.Name));
    }

    /// <summary>
    /// Free coins and own coins count together, and an exact match is enough: 200 coins and 100
    /// free coins cover 10 on 30 lines. The casts make both sides long, so large amounts do not
    /// wrap. Nothing is spent or sent here.
    /// </summary>
    public bool ValidateSpin(int betPerLine, int lines) =>
        (long)session.Player.Coin.Amount + userStatus.FreeCoins.Amount >= (long)betPerLine * lines;

    public void AddSpinResult(SlotsSpinResult result) => spinPromise?.Resolve(result);

    public void AddBonusResult(SlotsBonusResult result) => bonusPromise?.Resolve(result);

    /// <summary>
    /// SuperSlotsStatusCommand fills UserStatus before it calls this, so a waiting caller already
    /// finds the shared status up to date, except for the jackpot.
    /// </summary>
    public void AddVenueStatus(SlotVenueStatus status) => venuePromise?.Resolve(status);

    public void AddFreeCoinsResult(SlotFreeCoinsResult result) => freeCoinsPromise?.Resolve(result);

    public void RejectSpin() => spinPromise?.Reject();

    public void RejectBonus() => bonusPromise?.Reject();

    /// <summary>
    /// Takes the field by reference so that one method can serve every kind of request. The new
    /// Deferred is stored before the message is sent, because the answer is matched to whatever the
    /// field holds when it arrives.
    /// </summary>
    private static Promise<T> Ask<T>(ref Deferred<T>? pending, Action send)
    {
        pending?.Reject();
        pending = new Deferred<T>();
        send();
        return pending.Promise;
    }
}
