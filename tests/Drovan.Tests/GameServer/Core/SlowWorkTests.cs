using Drovan.GameServer.Core;
using Microsoft.Extensions.Logging.Abstractions;

namespace Drovan.Tests.GameServer;

/// <summary>Slow work of many addresses, on a loop that runs it where it is asked.</summary>
public sealed class SlowWorkTests
{
    [Fact]
    public void Under_a_line_that_never_empties_the_addresses_of_long_ago_are_forgotten_and_everyone_is_served()
    {
        const int Addresses = 10_000;
        var loop = new GameLoop(TimeProvider.System, NullLogger<GameLoop>.Instance);
        var work = new SlowWork(loop, new IntakeSettings { PasswordHashesAtOnce = 1 });
        var served = new List<int>();

        // Each a new address, as from an attacker that has many; all but the first wait.
        for (var address = 0; address < Addresses; address++)
        {
            var number = address;
            work.Offload($"10.{address / 65_536}.{address / 256 % 256}.{address % 256}", () => number, done => served.Add(done.Result));
        }

        loop.RunPending();

        Assert.Equal(Enumerable.Range(0, Addresses), served.Order());
        Assert.InRange(work.AddressesRemembered, 1, 2_048);
    }
}
