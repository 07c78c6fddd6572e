namespace Drovan.GameServer.Accounts;

/// <summary>
/// How fast accounts are made in all, whichever addresses ask: each costs the loop a write to the disk. Beyond the rate, a request
/// waits in line, its connection's later frames behind it, and the address that has made the fewest since the line was last empty
/// goes first, so that many addresses that make accounts as fast as they may neither stall the game nor keep a newcomer waiting
/// behind all they ask. Used on the loop only.
/// </summary>
internal sealed class AccountPace(GameLoop loop, IntakeSettings budget, TimeProvider time)
{
    /// <summary>A second's worth may be made at once, so that a household that signs up together does not wait.</summary>
    private readonly Allowance made = new(budget.AccountsPerSecond, Math.Max(1, budget.AccountsPerSecond), time);

    private readonly Dictionary<string, Queue<Action>> waitingByAddress = [];
    /// <summary>The addresses that wait, in the order in which they came.</summary>
    private readonly List<string> turns = [];
    private readonly Dictionary<string, int> madeByAddress = [];
    private bool isServing;

    public void Make(Connection connection, Action make)
    {
        if (turns.Count == 0 && made.TryTake(1))
        {
            madeByAddress.Clear();
            make();
            return;
        }

        connection.AwaitTurn(go =>
        {
            var address = connection.Address;
            if (!waitingByAddress.TryGetValue(address, out var waiting))
            {
                waitingByAddress[address] = waiting = new Queue<Action>();
                turns.Add(address);
            }

            waiting.Enqueue(go);
            ServeLater();
        }, make);
    }

    private void ServeLater()
    {
        if (isServing)
            return;

        isServing = true;
        loop.After(TimeSpan.FromSeconds(1 / budget.AccountsPerSecond), Serve);
    }

    /// <summary>As many accounts as the rate allows now, each of the address that has made the fewest.</summary>
    private void Serve()
    {
        isServing = false;
        while (turns.Count > 0 && made.TryTake(1))
        {
            var address = turns.MinBy(MadeBy)!;
            madeByAddress[address] = MadeBy(address) + 1;
            var waiting = waitingByAddress[address];
            var go = waiting.Dequeue();
            if (waiting.Count == 0)
            {
                waitingByAddress.Remove(address);
                turns.Remove(address);
            }

            go();
        }

        if (turns.Count > 0)
            ServeLater();
    }

    private int MadeBy(string address) => madeByAddress.GetValueOrDefault(address);
}
