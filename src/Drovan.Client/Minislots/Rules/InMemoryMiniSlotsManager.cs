/*
 * Answers spins, free spins and roulette runs locally, with outcomes from MiniSlotDataSimulator or
 * from the caller. Each answer goes through Later, which resolves a fresh promise after a random
 * delay, so two overlapping calls may resolve in either order.
 */
using Drovan.Rules.MiniSlots;

namespace Drovan.Client.Minislots;

/// <summary>Plays the machine without the server, from <see cref="MiniSlotDataSimulator"/>. Meters and cards are the server's alone.</summary>
internal sealed class InMemoryMiniSlotsManager(MiniSlotDataSimulator miniSlotDataSimulator) : IMiniSlotsManager
{
    private const int LeastDelayMillis = 100;
    private const int DelayMillisSpread = 1_900;
    private const int WheelMillis = 2_000;

    private readonly Random random = new((int)DateTime.Now.Ticks);

    /// <summary>
    /// The outcome is drawn and booked in the simulator at the call; only its delivery waits.
    /// </summary>
    public Promise<MiniSpinResult> GetSpinValue(int bet) => Later(miniSlotDataSimulator.NewBet(bet), 0);

    /// <summary>
    /// Bypasses NewBet, so a free spin changes neither the simulator's chip counts nor its spin
    /// count.
    /// </summary>
    public Promise<MiniSpinResult> GetFreeSpinValue(int bet, string type, float jackpot) =>
        Later(new MiniSpinResult { type = type, jacktpot = jackpot }, 0);

    public Promise<MiniBonusResult> GetBonusValue() => Later(new MiniBonusResult { bonus = miniSlotDataSimulator.GetBonusPrize() }, WheelMillis);

    public Promise<MiniSlotsUserAndSharedStatus> SyncMiniSlotsStatus() => throw new NotImplementedException();

    public Promise<MiniRedBonusResult> GetRedBonusValue() => throw new NotImplementedException();

    public void RejectAll() => throw new NotImplementedException();

    public void ClearAll() => throw new NotImplementedException();

    private Promise<T> Later<T>(T result, int extraMillis)
    {
        var deferred = new Deferred<T>();
        // Random.Next leaves out its upper end, so the wait is 100 to 1,999 ms, or 2,100 to 3,999
        // ms for the roulette.
        MyTimer.setTimeout(() => deferred.Resolve(result), extraMillis + LeastDelayMillis + random.Next(DelayMillisSpread), persistent: false);
        return deferred.Promise;
    }
}
