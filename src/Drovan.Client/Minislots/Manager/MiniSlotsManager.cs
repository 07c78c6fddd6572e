using Drovan.Rules.MiniSlots;

namespace Drovan.Client.Minislots;

/// <summary>The mini slot's way to the server. Every outcome is the server's but the extra spin of a free-spin prize.</summary>
internal interface IMiniSlotsManager
{
    Promise<MiniSlotsUserAndSharedStatus> SyncMiniSlotsStatus();

    Promise<MiniSpinResult> GetSpinValue(int bet);

    /// <summary>Answered here, a moment later, with the kind and the jackpot given; nothing is sent.</summary>
    Promise<MiniSpinResult> GetFreeSpinValue(int bet, string type, float jackpot);

    Promise<MiniBonusResult> GetBonusValue();

    Promise<MiniRedBonusResult> GetRedBonusValue();

    /// <summary>Fails the spins and roulette runs that wait.</summary>
    void RejectAll();
}

/// <summary>Sends the mini-slot requests and hands each answer to every caller that waits for one of its kind.</summary>
internal sealed class MiniSlotsManager(IGameServerMediator serverMediator) : IMiniSlotsManager
{
    private const int LeastFreeSpinMillis = 800;
    private const int FreeSpinMillisSpread = 400;

    private readonly List<Deferred<MiniSpinResult>> spinPromises = [];
    private readonly List<Deferred<MiniBonusResult>> bonusPromises = [];
    private readonly List<Deferred<MiniRedBonusResult>> redBonusPromises = [];
    private readonly List<Deferred<MiniSlotsUserAndSharedStatus>> userAndSharedStatusPromises = [];

    public Promise<MiniSlotsUserAndSharedStatus> SyncMiniSlotsStatus() =>
        Ask(userAndSharedStatusPromises, serverMediator.RequestMiniSlotUserAndSharedStatus);

    public Promise<MiniSpinResult> GetSpinValue(int bet) =>
        Ask(spinPromises, () => serverMediator.RequestMiniSlotSpin(new MiniSlotSpinRequest(bet)));

    public Promise<MiniSpinResult> GetFreeSpinValue(int bet, string type, float jackpot)
    {
        var deferred = new Deferred<MiniSpinResult>();
        var result = new MiniSpinResult { type = type, jacktpot = jackpot, serializedFreeSpins = null };
        var delay = LeastFreeSpinMillis + new Random((int)DateTime.Now.Ticks).Next(FreeSpinMillisSpread);
        MyTimer.setTimeout(() => deferred.Resolve(result), delay, persistent: false);
        return deferred.Promise;
    }

    public Promise<MiniBonusResult> GetBonusValue() => Ask(bonusPromises, serverMediator.RequestMiniSlotExchangeBonus);

    public Promise<MiniRedBonusResult> GetRedBonusValue() => Ask(redBonusPromises, serverMediator.RequestMiniSlotExchangeRedBonus);

    public void RejectAll()
    {
        spinPromises.ForEach(promise => promise.Reject());
        bonusPromises.ForEach(promise => promise.Reject());
        spinPromises.Clear();
        bonusPromises.Clear();
    }

    /// <summary>Fails the card draws that wait: the server refused one.</summary>
    public void RejectRedBonus() => ResolveAll(redBonusPromises, promise => promise.Reject());

    public void AddSpinResult(MiniSpinResult result) => ResolveAll(spinPromises, promise => promise.Resolve(result));

    public void AddBonusResult(MiniBonusResult result) => ResolveAll(bonusPromises, promise => promise.Resolve(result));

    public void AddUserAndSharedStatus(MiniSlotsUserAndSharedStatus status) =>
        ResolveAll(userAndSharedStatusPromises, promise => promise.Resolve(status));

    /// <summary>Shuffles the lost products first: which card shows which is left to chance.</summary>
    public void AddRedBonusResult(MiniRedBonusResult result)
    {
        var random = new Random((int)DateTime.Now.Ticks);
        var products = result.lostProducts;
        var n = products.Count;
        while (n > 1)
        {
            var k = random.Next(n);
            n--;
            (products[k], products[n]) = (products[n], products[k]);
        }

        ResolveAll(redBonusPromises, promise => promise.Resolve(result));
    }

    private static Promise<T> Ask<T>(List<Deferred<T>> pending, Action send)
    {
        var deferred = new Deferred<T>();
        send();
        pending.Add(deferred);
        return deferred.Promise;
    }

    /// <summary>Empties the list first, so that a callback that asks again waits for the next answer.</summary>
    private static void ResolveAll<T>(List<Deferred<T>> pending, Action<Deferred<T>> settle)
    {
        var waiting = pending.ToList();
        pending.Clear();
        waiting.ForEach(settle);
    }
}
