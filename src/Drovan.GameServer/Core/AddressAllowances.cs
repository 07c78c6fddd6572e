namespace Drovan.GameServer.Core;

/// <summary>
/// What each address may still make of one thing, whichever of its connections asks: so many at once, and so many more each
/// hour. Addresses whose allowance has filled up again are forgotten once many are kept. Used on the loop only.
/// </summary>
internal sealed class AddressAllowances(Func<int> perHour, TimeProvider time)
{
    private const int AddressesKept = 1024;

    private readonly Dictionary<string, Allowance> byAddress = [];

    /// <summary>Whether the address has one left, without taking it.</summary>
    public bool HasLeft(string address) => byAddress.TryGetValue(address, out var left) ? left.Has(1) : perHour() >= 1;

    public bool TryTake(string address)
    {
        if (byAddress.Count >= AddressesKept)
        {
            foreach (var refilled in byAddress.Where(entry => entry.Value.IsFull).Select(entry => entry.Key).ToList())
                byAddress.Remove(refilled);
        }

        if (!byAddress.TryGetValue(address, out var left))
        {
            var most = perHour();
            byAddress[address] = left = new Allowance(most / TimeSpan.FromHours(1).TotalSeconds, most, time);
        }

        return left.TryTake(1);
    }
}
