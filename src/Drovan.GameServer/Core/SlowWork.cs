namespace Drovan.GameServer.Core;

/// <summary>
/// Work too slow for the loop, such as hashing a password, done on other threads a few pieces at once. An address has one piece
/// at a time under way, and addresses take turns, so that one that asks for much waits behind itself while the others are served.
/// A free thread goes to the address whose last piece began the longest ago, one that has had none first, so that a newcomer does
/// not wait a turn of each of many addresses that keep asking. Used on the loop only.
/// </summary>
internal sealed class SlowWork(GameLoop loop, IntakeSettings budget)
{
    /// <summary>Pieces since which an address that has had none counts as one that never had any, and is forgotten.</summary>
    private const int PiecesRemembered = 1024;

    private readonly int most = budget.PasswordHashesAtOnce > 0
        ? budget.PasswordHashesAtOnce
        : Math.Max(2, Environment.ProcessorCount / 4);

    /// <summary>What each address still has to do, its piece under way excepted.</summary>
    private readonly Dictionary<string, Queue<Action>> waitingByAddress = [];

    /// <summary>Addresses that wait for a free thread, in the order of their turns.</summary>
    private readonly List<string> turns = [];
    private readonly HashSet<string> underWay = [];

    /// <summary>When each address's last piece began, counted in pieces; forgotten when nobody waits, or long after.</summary>
    private readonly Dictionary<string, long> lastStarted = [];
    private long started;

    public void Offload<T>(string address, Func<T> work, Action<Task<T>> then)
    {
        var start = () => loop.Offload(work, outcome =>
        {
            Finish(address);
            then(outcome);
        });

        if (!underWay.Contains(address) && underWay.Count < most)
        {
            if (turns.Count == 0)
                lastStarted.Clear();
            Start(address, start);
            return;
        }

        if (!waitingByAddress.TryGetValue(address, out var waiting))
        {
            waitingByAddress[address] = waiting = new Queue<Action>();
            if (!underWay.Contains(address))
                turns.Add(address);
        }

        waiting.Enqueue(start);
    }

    private void Start(string address, Action start)
    {
        underWay.Add(address);
        lastStarted[address] = ++started;
        if (lastStarted.Count > 2 * PiecesRemembered)
        {
            foreach (var old in lastStarted.Where(entry => entry.Value <= started - PiecesRemembered).Select(entry => entry.Key).ToList())
                lastStarted.Remove(old);
        }

        start();
    }

    /// <summary>The address goes to the back of the line if it has more to do, and the next turns are taken.</summary>
    private void Finish(string address)
    {
        underWay.Remove(address);
        if (waitingByAddress.ContainsKey(address))
            turns.Add(address);

        while (underWay.Count < most && turns.Count > 0)
        {
            var next = turns.MinBy(LastStarted)!;
            turns.Remove(next);
            var waiting = waitingByAddress[next];
            var start = waiting.Dequeue();
            if (waiting.Count == 0)
                waitingByAddress.Remove(next);
            Start(next, start);
        }
    }

    /// <summary>The addresses of which it is remembered when their last piece began.</summary>
    internal int AddressesRemembered => lastStarted.Count;

    private long LastStarted(string address) => lastStarted.GetValueOrDefault(address);
}
