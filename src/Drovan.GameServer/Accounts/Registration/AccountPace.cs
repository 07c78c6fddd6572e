using Drovan.GameServer.Hosting;

namespace Drovan.GameServer.Accounts;

/// <summary>
/// How fast accounts are made in all, whichever addresses ask: each costs the loop a write to the disk. Beyond the rate, a request
/// waits in a fair line, its connection's later frames behind it, and the block of addresses, then the address, that has made the
/// fewest lately goes first, so that many addresses that make accounts as fast as they may neither stall the game nor keep a
/// newcomer waiting behind all they ask. Used on the loop only.
/// </summary>
internal sealed class AccountPace(GameLoop loop, IntakeSettings budget, TimeProvider time)
{
    /// <summary>A second's worth may be made at once, so that a household that signs up together does not wait.</summary>
    private readonly Allowance made = new(budget.AccountsPerSecond, Math.Max(1, budget.AccountsPerSecond), time);

    private readonly FairLine<string, Action> line = new(AddressGroups.Block);
    private bool isServing;

    public void Make(Connection connection, Action make)
    {
        var address = connection.Address;
        if (line.Waiting == 0 && made.TryTake(1))
        {
            line.Had(address);
            make();
            return;
        }

        connection.AwaitTurn(go =>
        {
            line.Join(address, go);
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

    /// <summary>As many accounts as the rate allows now, each of the address that goes next.</summary>
    private void Serve()
    {
        isServing = false;
        while (line.Waiting > 0 && made.TryTake(1) && line.TryStart(out var address, out var go))
        {
            line.Done(address);
            go();
        }

        if (line.Waiting > 0)
            ServeLater();
    }
}
