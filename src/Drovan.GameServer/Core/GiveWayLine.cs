namespace Drovan.GameServer.Core;

/// <summary>
/// Things that hold a place, each for a party (an address) of a group (the block of addresses around it), of which one gives way
/// when its place is needed: of the groups that hold the most, then of that group's parties that hold the most, the thing that has
/// stood the longest. Of groups, and of parties, that hold as much, the one whose longest standing thing has stood longer gives way,
/// so that a group or a party that holds little stays as long as it does what it came for; a group or a party may count as standing
/// longer than its things by a lead of its own, such as what its things gone before have stood. A thing stands from the moment it
/// joins. Each call costs a few steps of ordered sets, never a walk through every party. Used by one thread at a time.
/// </summary>
/// <param name="groupOf">The group of a party.</param>
/// <param name="lead">How much longer than its longest standing thing a party counts as standing, read at its own joins and leaves.</param>
internal sealed class GiveWayLine<TKey, TItem>(Func<TKey, TKey> groupOf, Func<TKey, long> lead)
    where TKey : notnull
{
    private readonly Dictionary<TKey, Share> parties = [];
    private readonly Dictionary<TKey, Share> groups = [];

    /// <summary>The groups that hold anything, the next to give way last.</summary>
    private readonly SortedSet<Share> held = new(ByShare.Instance);
    private long numbers;

    /// <summary>The things that stand, of all parties.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// The party's thing stands from the moment given (a timestamp no earlier than those of the things that joined before it), behind
    /// all that stand; the entry returned lets it leave.
    /// </summary>
    public Entry Join(TKey key, TItem item, long now)
    {
        if (!parties.TryGetValue(key, out var party))
        {
            var groupKey = groupOf(key);
            if (!groups.TryGetValue(groupKey, out var group))
                groups[groupKey] = group = new Share(groupKey, null);
            parties[key] = party = new Share(key, group);
        }

        var entry = new Entry(key, item, now, ++numbers);
        Detach(party);
        entry.InParty = party.Entries.AddLast(entry);
        entry.InGroup = party.Group!.Entries.AddLast(entry);
        Count++;
        Attach(party);
        return entry;
    }

    /// <summary>The thing leaves its place without giving way.</summary>
    public void Leave(Entry entry)
    {
        var party = parties[entry.Key];
        Detach(party);
        party.Entries.Remove(entry.InParty!);
        party.Group!.Entries.Remove(entry.InGroup!);
        Count--;
        Attach(party);
    }

    /// <summary>The thing that gives way, taken out of the line; false if nothing stands.</summary>
    public bool TryGiveWay(out TItem item)
    {
        if (held.Max?.Parties.Max?.Entries.First?.Value is not { } entry)
        {
            item = default!;
            return false;
        }

        Leave(entry);
        item = entry.Item;
        return true;
    }

    /// <summary>Takes the party and its group out of the ordered sets, before what orders them changes.</summary>
    private void Detach(Share party)
    {
        var group = party.Group!;
        if (group.Entries.Count > 0)
            held.Remove(group);
        if (party.Entries.Count > 0)
            group.Parties.Remove(party);
    }

    /// <summary>Puts them back where they now stand, and forgets them once they hold nothing.</summary>
    private void Attach(Share party)
    {
        var group = party.Group!;
        party.Stood(lead);
        if (party.Entries.Count > 0)
            group.Parties.Add(party);
        else
            parties.Remove(party.Key);

        group.Stood(group.Parties.Max);
        if (group.Entries.Count > 0)
            held.Add(group);
        else
            groups.Remove(group.Key);
    }

    /// <summary>A thing's place in the line.</summary>
    public sealed class Entry(TKey key, TItem item, long since, long number)
    {
        public TKey Key => key;

        public TItem Item => item;

        /// <summary>The moment from which it stands.</summary>
        public long Since => since;

        /// <summary>How many had joined before it, and so the order in which they stand.</summary>
        public long Number => number;

        public LinkedListNode<Entry>? InParty { get; set; }

        public LinkedListNode<Entry>? InGroup { get; set; }
    }

    /// <summary>A party, of its group, or a group.</summary>
    private sealed class Share(TKey key, Share? group)
    {
        public TKey Key => key;

        public Share? Group => group;

        /// <summary>What it holds, in the order it joined, and so the longest standing first.</summary>
        public LinkedList<Entry> Entries { get; } = [];

        /// <summary>Of a group: its parties that hold anything, the next to give way last.</summary>
        public SortedSet<Share> Parties { get; } = new(ByShare.Instance);

        /// <summary>What orders it, kept while it stands in an ordered set: how much it holds, from when it counts as standing, and then which came first.</summary>
        public int Held { get; private set; }

        public long Since { get; private set; }

        public long Oldest { get; private set; }

        /// <summary>Of a party: from when its longest standing thing stands, less its lead.</summary>
        public void Stood(Func<TKey, long> lead)
        {
            var oldest = Entries.First?.Value;
            (Held, Since, Oldest) = (Entries.Count, oldest is null ? 0 : oldest.Since - lead(key), oldest?.Number ?? 0);
        }

        /// <summary>Of a group: as long as the party of it that gives way next.</summary>
        public void Stood(Share? next) => (Held, Since, Oldest) = (Entries.Count, next?.Since ?? 0, next?.Oldest ?? 0);
    }

    /// <summary>The fewest held first, then the one that counts as standing the least.</summary>
    private sealed class ByShare : IComparer<Share>
    {
        public static readonly ByShare Instance = new();

        public int Compare(Share? x, Share? y)
        {
            if (ReferenceEquals(x, y))
                return 0;

            var order = x!.Held.CompareTo(y!.Held);
            if (order == 0)
                order = y.Since.CompareTo(x.Since);
            return order != 0 ? order : y.Oldest.CompareTo(x.Oldest);
        }
    }
}
