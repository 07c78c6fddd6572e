namespace Drovan.GameServer.Core;

/// <summary>
/// Things that wait for something scarce, each for a party (an address) of a group (the block of addresses around it), shared
/// first between groups and then between the parties of a group, so that one who holds thousands of addresses in one block weighs
/// as one group beside a newcomer from elsewhere. The next to go is the oldest thing of the party that holds the fewest, and among
/// equals of the one that has had the least lately. What a party has had wears away by half every <see cref="HalfLife"/>
/// things had in the whole line, and a party that holds nothing is forgotten once it has worn away to almost nothing, so that
/// forgetting it changes no order: it reads as one served long ago. Each call costs a few steps of ordered sets, never a walk
/// through every party. Used by one thread at a time.
/// </summary>
/// <param name="groupOf">The group of a party.</param>
/// <param name="mostUnderWay">How many things of one party may be under way at once; beyond them its others wait.</param>
internal sealed class FairLine<TKey, TItem>(Func<TKey, TKey> groupOf, int mostUnderWay = int.MaxValue)
    where TKey : notnull
{
    /// <summary>Things had in the whole line over which what a party has had wears away by half.</summary>
    public const int HalfLife = 128;

    /// <summary>Halvings after which a party that holds nothing is forgotten.</summary>
    private const int HalvingsRemembered = 12;

    private readonly Dictionary<TKey, Party> parties = [];
    private readonly Dictionary<TKey, Group> groups = [];

    /// <summary>The groups of which a party may take or give a thing now.</summary>
    private readonly SortedSet<Group> ready = new(ByShare.Instance);

    /// <summary>The parties that hold nothing, the least worn first.</summary>
    private readonly SortedSet<Party> idle = new(ByLately.Instance);
    private long had;
    private long numbers;

    /// <summary>The things that wait, of all parties.</summary>
    public int Waiting { get; private set; }

    /// <summary>The parties that the line remembers: those that hold something, and those that have had something lately.</summary>
    public int Remembered => parties.Count;

    /// <summary>Puts the thing at the back of its party's line; the place returned lets it leave.</summary>
    public LinkedListNode<TItem> Join(TKey key, TItem item)
    {
        var party = Find(key);
        Detach(party);
        var place = party.Line.AddLast(item);
        Waiting++;
        Attach(party);
        return place;
    }

    /// <summary>The thing leaves its place without being taken.</summary>
    public void Leave(TKey key, LinkedListNode<TItem> place)
    {
        var party = parties[key];
        Detach(party);
        party.Line.Remove(place);
        Waiting--;
        Attach(party);
    }

    /// <summary>The first thing of the party that goes next, now under way until <see cref="Done"/>; false if none may go.</summary>
    public bool TryStart(out TKey key, out TItem item)
    {
        if (ready.Min?.Ready.Min is not { } party)
        {
            (key, item) = (default!, default!);
            return false;
        }

        Detach(party);
        item = party.Line.First!.Value;
        party.Line.RemoveFirst();
        Waiting--;
        party.UnderWay++;
        CountHad(party);
        Attach(party);
        key = party.Key;
        return true;
    }

    /// <summary>A thing of the party's that was under way has ended.</summary>
    public void Done(TKey key)
    {
        var party = parties[key];
        Detach(party);
        party.UnderWay--;
        Attach(party);
    }

    /// <summary>A thing of the party's has started outside this line: it counts as under way until <see cref="Done"/>, but not as had.</summary>
    public void Started(TKey key)
    {
        var party = Find(key);
        Detach(party);
        party.UnderWay++;
        Attach(party);
    }

    /// <summary>Counts one more thing that the party has had, outside the line's own turns.</summary>
    public void Had(TKey key)
    {
        var party = Find(key);
        Detach(party);
        CountHad(party);
        Attach(party);
    }

    private Party Find(TKey key)
    {
        if (parties.TryGetValue(key, out var party))
            return party;

        var groupKey = groupOf(key);
        if (!groups.TryGetValue(groupKey, out var group))
            groups[groupKey] = group = new Group(groupKey, ++numbers);
        group.Parties++;
        parties[key] = party = new Party(key, group, ++numbers);
        return party;
    }

    /// <summary>Takes the party and its group out of the ordered sets, before what orders them changes.</summary>
    private void Detach(Party party)
    {
        var group = party.Group;
        if (group.Ready.Count > 0)
            ready.Remove(group);
        if (IsReady(party))
            group.Ready.Remove(party);
        if (IsIdle(party))
            idle.Remove(party);
        group.Held -= party.Held;
    }

    /// <summary>Puts them back where they now stand, and forgets what has worn away.</summary>
    private void Attach(Party party)
    {
        var group = party.Group;
        party.Held = party.UnderWay;
        group.Held += party.Held;
        if (IsIdle(party))
            idle.Add(party);
        if (IsReady(party))
            group.Ready.Add(party);
        if (group.Ready.Count > 0)
            ready.Add(group);
        Forget();
    }

    private static bool IsIdle(Party party) => party.UnderWay == 0 && party.Line.Count == 0;

    private bool IsReady(Party party) => party.Line.Count > 0 && party.UnderWay < mostUnderWay;

    /// <summary>Under way: between <see cref="Detach"/> and <see cref="Attach"/>.</summary>
    private void CountHad(Party party)
    {
        var now = (double)++had / HalfLife;
        party.Lately = Plus(party.Lately, now);
        party.Group.Lately = Plus(party.Group.Lately, now);
    }

    private void Forget()
    {
        var worn = ((double)had / HalfLife) - HalvingsRemembered;
        while (idle.Min is { } party && party.Lately < worn)
        {
            idle.Remove(party);
            parties.Remove(party.Key);
            var group = party.Group;
            if (--group.Parties == 0)
                groups.Remove(group.Key);
        }
    }

    /// <summary>
    /// What a party has had is kept as the logarithm of its sum, each thing counted as two to the power of when it was had, in
    /// half-lives: that keeps its order as it wears, without ever being worked out again.
    /// </summary>
    private static double Plus(double lately, double now) => lately < now
        ? now + Math.Log2(1 + Math.Pow(2, lately - now))
        : lately + Math.Log2(1 + Math.Pow(2, now - lately));

    private abstract class Share(long number)
    {
        public long Number => number;

        /// <summary>What it holds now, kept while it stands in an ordered set.</summary>
        public int Held { get; set; }

        public double Lately { get; set; } = double.NegativeInfinity;
    }

    private sealed class Party(TKey key, Group group, long number) : Share(number)
    {
        public TKey Key => key;

        public Group Group => group;

        public LinkedList<TItem> Line { get; } = [];

        public int UnderWay { get; set; }
    }

    private sealed class Group(TKey key, long number) : Share(number)
    {
        public TKey Key => key;

        /// <summary>Its parties of which a thing may be taken or given now.</summary>
        public SortedSet<Party> Ready { get; } = new(ByShare.Instance);

        /// <summary>Its parties that the line remembers.</summary>
        public int Parties { get; set; }
    }

    /// <summary>The fewest held first, then the least had lately, then the earliest known.</summary>
    private sealed class ByShare : IComparer<Share>
    {
        public static readonly ByShare Instance = new();

        public int Compare(Share? x, Share? y)
        {
            if (ReferenceEquals(x, y))
                return 0;

            var order = x!.Held.CompareTo(y!.Held);
            if (order == 0)
                order = x.Lately.CompareTo(y.Lately);
            return order != 0 ? order : x.Number.CompareTo(y.Number);
        }
    }

    private sealed class ByLately : IComparer<Party>
    {
        public static readonly ByLately Instance = new();

        public int Compare(Party? x, Party? y)
        {
            var order = x!.Lately.CompareTo(y!.Lately);
            return order != 0 ? order : x.Number.CompareTo(y.Number);
        }
    }
}
