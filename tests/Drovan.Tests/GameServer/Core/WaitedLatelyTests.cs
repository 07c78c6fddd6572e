using Drovan.GameServer.Core;
using Microsoft.Extensions.Time.Testing;

namespace Drovan.Tests.GameServer;

/// <summary>What each address has kept the server waiting lately, among many that come and go.</summary>
public sealed class WaitedLatelyTests
{
    [Fact]
    public void Waits_add_up_fade_and_are_forgotten_beyond_the_addresses_kept()
    {
        var time = new FakeTimeProvider();
        var waited = new WaitedLately<string>(most: 100, time);
        for (var wait = 0; wait < 100; wait++)
            waited.Add("10.0.0.1", TimeSpan.FromMilliseconds(30));
        Assert.Equal(3, waited.Of("10.0.0.1").TotalSeconds, precision: 6);

        time.Advance(WaitedLately<string>.Fades);
        Assert.Equal(3 / Math.E, waited.Of("10.0.0.1").TotalSeconds, precision: 6);

        // Others add while it does not: kept no more than the bound, and it, the first to have added, is forgotten.
        for (var other = 0; other < 1_000; other++)
            waited.Add($"10.1.{other / 256}.{other % 256}", TimeSpan.FromSeconds(1));
        Assert.InRange(waited.Count, 1, 100);
        Assert.Equal(TimeSpan.Zero, waited.Of("10.0.0.1"));
        Assert.Equal(TimeSpan.FromSeconds(1), waited.Of("10.1.3.231"));

        // A minute on, what nobody has added to since is forgotten as others add, however few are kept.
        time.Advance(TimeSpan.FromMinutes(1.5));
        for (var other = 0; other < 100; other++)
            waited.Add("10.2.0.1", TimeSpan.FromMilliseconds(1));
        Assert.Equal(1, waited.Count);
    }
}
