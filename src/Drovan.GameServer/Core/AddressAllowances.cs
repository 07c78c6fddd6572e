namespace Drovan.GameServer.Core;

/// <summary>
/// What each address may still make of one thing, whichever of its connections asks: so many at once, and more at a rate, such
/// as so many each hour. Addresses are kept in the order in which they last took one; those at the front whose allowance has
/// filled up again are forgotten as others take, so that each request costs a few steps however many addresses are kept. An
/// address that has not taken for as long as its allowance takes to fill is full again, so while others ask none is kept much
/// longer than that. Used by one thread at a time.
/// </summary>
internal sealed class AddressAllowances(Func<(double PerSecond, double Most)> rate, TimeProvider time)
{
    /// <summary>So many at once, and so many more each hour.</summary>
    public AddressAllowances(Func<int> perHour, TimeProvider time)
        : this(() => (perHour() / TimeSpan.FromHours(1).TotalSeconds, perHour()), time)
    {
    }

    private readonly Dictionary<string, LinkedListNode<(string Address, Allowance Left)>> byAddress = [];
    private readonly LinkedList<(string Address, Allowance Left)> byLastTake = [];

    /// <summary>Whether the address has one left, without taking it.</summary>
    public bool HasLeft(string address) => byAddress.TryGetValue(address, out var kept) ? kept.Value.Left.Has(1) : rate().Most >= 1;

    public bool TryTake(string address)
    {
        ForgetRefilled();
        if (byAddress.TryGetValue(address, out var kept))
        {
            byLastTake.Remove(kept);
        }
        else
        {
            var (perSecond, most) = rate();
            kept = new((address, new Allowance(perSecond, most, time)));
            byAddress[address] = kept;
        }

        byLastTake.AddLast(kept);
        return kept.Value.Left.TryTake(1);
    }

    // Two at most each time, while each take adds one at most, so that no request pays for many that filled up at once. One at the
    // front that is not full yet holds back the rest only until it is.
    private void ForgetRefilled()
    {
        for (var step = 0; step < 2 && byLastTake.First is { } oldest && oldest.Value.Left.IsFull; step++)
        {
            byLastTake.RemoveFirst();
            byAddress.Remove(oldest.Value.Address);
        }
    }
}
