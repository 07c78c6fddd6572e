namespace Drovan.GameServer.Core;

/// <summary>
/// How often the connections of one address together may ask for something that the database keeps for good: a household's
/// players do so now and then, and an address that asks faster is cut connection by connection. Used from the threads that read
/// the links.
/// </summary>
internal sealed class KeptRowsPace(IntakeSettings budget, TimeProvider time)
{
    /// <summary>What a household that has been quiet may ask at once: the rest comes at the rate of one connection.</summary>
    public const int AtOnce = 20;

    private readonly AddressAllowances left = new(
        () => (budget.SpinsPerSecond, Math.Max(AtOnce, budget.SpinsPerSecond * budget.BurstSeconds)), time);

    public bool TryTake(string address)
    {
        lock (left)
            return left.TryTake(address);
    }
}
