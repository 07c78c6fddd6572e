namespace Drovan.GameServer.Core;

/// <summary>
/// How long each party's connections, those gone among them, have kept the server waiting lately: each wait adds to its party's
/// account, and an account fades by a tenth every second, so that a party that has kept the server waiting most of the time owes
/// some ten seconds' worth, and one that answers when asked a few of its own waits. Parties are kept in the order in which they last
/// added; beyond <paramref name="most"/>, and once faded to nothing, the front is forgotten as others add, so that each call costs a
/// few steps however many parties are kept. A party forgotten owes nothing. Used by one thread at a time.
/// </summary>
/// <param name="most">How many parties are kept at most.</param>
internal sealed class WaitedLately<TKey>(int most, TimeProvider time)
    where TKey : notnull
{
    /// <summary>How long an account takes to fade to a third of itself (1/e).</summary>
    public static readonly TimeSpan Fades = TimeSpan.FromSeconds(10);

    private static readonly TimeSpan Forgotten = 6 * Fades;

    private readonly Dictionary<TKey, LinkedListNode<Account>> byParty = [];
    private readonly LinkedList<Account> byLastAdded = [];

    /// <summary>How many parties are kept.</summary>
    public int Count => byParty.Count;

    /// <summary>What the party's connections have kept the server waiting, faded to now.</summary>
    public TimeSpan Of(TKey party) =>
        byParty.TryGetValue(party, out var kept) ? Faded(kept.Value, time.GetTimestamp()) : TimeSpan.Zero;

    /// <summary>One of the party's connections has kept the server waiting so long.</summary>
    public void Add(TKey party, TimeSpan waited)
    {
        var now = time.GetTimestamp();
        Forget(now);
        if (byParty.TryGetValue(party, out var kept))
            byLastAdded.Remove(kept);
        else
            byParty[party] = kept = new(new Account(party));

        (kept.Value.Owed, kept.Value.Added) = (Faded(kept.Value, now) + waited, now);
        byLastAdded.AddLast(kept);
    }

    // Two at most each time, while each call adds one at most, so that no call pays for many at once.
    private void Forget(long now)
    {
        for (var step = 0; step < 2 && byLastAdded.First is { } oldest
            && (byParty.Count >= most || time.GetElapsedTime(oldest.Value.Added, now) > Forgotten); step++)
        {
            byLastAdded.RemoveFirst();
            byParty.Remove(oldest.Value.Party);
        }
    }

    private TimeSpan Faded(Account account, long now) =>
        account.Owed * Math.Exp(-time.GetElapsedTime(account.Added, now) / Fades);

    private sealed class Account(TKey party)
    {
        public TKey Party => party;

        public TimeSpan Owed { get; set; }

        public long Added { get; set; }
    }
}
