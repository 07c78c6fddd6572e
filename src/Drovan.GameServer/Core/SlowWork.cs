using Drovan.GameServer.Hosting;

namespace Drovan.GameServer.Core;

/// <summary>
/// Work too slow for the loop, such as hashing a password, done on other threads a few pieces at once. An address has one piece
/// at a time under way, and addresses take turns in a fair line: a free thread goes to the block of addresses with the fewest
/// pieces under way, and within it to the address that has had the least lately, one that has had none first, so that a newcomer
/// does not wait a turn of each of many addresses that keep asking. Used on the loop only.
/// </summary>
internal sealed class SlowWork(GameLoop loop, IntakeSettings budget)
{
    private readonly int most = budget.PasswordHashesAtOnce > 0
        ? budget.PasswordHashesAtOnce
        : Math.Max(2, Environment.ProcessorCount / 4);

    private readonly FairLine<string, Action> line = new(AddressGroups.Block, mostUnderWay: 1);
    private int underWay;

    public void Offload<T>(string address, Func<T> work, Action<Task<T>> then)
    {
        line.Join(address, () => loop.Offload(work, outcome =>
        {
            underWay--;
            line.Done(address);
            Start();
            then(outcome);
        }));
        Start();
    }

    private void Start()
    {
        while (underWay < most && line.TryStart(out _, out var start))
        {
            underWay++;
            start();
        }
    }

    /// <summary>The addresses that the line remembers.</summary>
    internal int AddressesRemembered => line.Remembered;
}
