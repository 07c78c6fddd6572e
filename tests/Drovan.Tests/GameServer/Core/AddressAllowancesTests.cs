using Drovan.GameServer.Core;
using Microsoft.Extensions.Time.Testing;

namespace Drovan.Tests.GameServer;

/// <summary>What each address may still make, however many other addresses are kept beside it.</summary>
public sealed class AddressAllowancesTests
{
    [Fact]
    public void An_address_is_held_to_its_allowance_among_thousands_that_come_and_go_and_has_it_again_as_it_fills()
    {
        var time = new FakeTimeProvider();
        var allowances = new AddressAllowances(() => 2, time);
        Assert.True(allowances.TryTake("10.0.0.1") & allowances.TryTake("10.0.0.1"));
        Assert.False(allowances.TryTake("10.0.0.1"));

        // Others that take one each, some of them long enough after it that theirs fill up again and are forgotten in turn.
        for (var other = 0; other < 5_000; other++)
        {
            time.Advance(TimeSpan.FromSeconds(0.3));
            Assert.True(allowances.TryTake($"10.1.{other / 256}.{other % 256}"));
        }

        // 25 minutes: not yet one more of the two an hour, whichever were forgotten meanwhile.
        Assert.False(allowances.HasLeft("10.0.0.1"));
        Assert.False(allowances.TryTake("10.0.0.1"));
        time.Advance(TimeSpan.FromMinutes(10));
        Assert.True(allowances.TryTake("10.0.0.1"));
        Assert.False(allowances.TryTake("10.0.0.1"));

        // An hour later every address has all of its allowance, kept or forgotten.
        time.Advance(TimeSpan.FromHours(1));
        Assert.True(allowances.TryTake("10.1.0.0") & allowances.TryTake("10.1.0.0"));
        Assert.True(allowances.TryTake("10.0.0.1") & allowances.TryTake("10.0.0.1"));
    }
}
