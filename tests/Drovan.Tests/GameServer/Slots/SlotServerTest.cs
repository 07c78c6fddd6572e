using Drovan.GameServer.Core;
using Drovan.Protocol;
using Drovan.Testing;

namespace Drovan.Tests.GameServer.Slots;

/// <summary>The slot machines' requests, as a client writes them.</summary>
public abstract class SlotServerTest : ServerTest
{
    /// <summary>These spin hundreds of times in no time at all, far more often than a connection may, for the odds' sake.</summary>
    private protected SlotServerTest() => Server.Get<IntakeSettings>().SpinsPerSecond = int.MaxValue;

    private protected static WireObject Venue(string name = "egypt") => new() { ["a"] = name };

    private protected static WireObject Bet(int betPerLine = 10, int lines = 30, string venue = "egypt") =>
        new() { ["a"] = betPerLine, ["b"] = lines, ["c"] = venue };

    private protected static WireObject Spin(RawClient player, WireObject? bet = null) => player.Ask("Boss", bet ?? Bet(), "Boss");

    private protected static WireObject Status(RawClient player, string venue = "egypt") => player.Ask("Slsts", Venue(venue), "Slsts");

    private protected static List<WireObject> Objects(WireObject answer, string key) => [.. answer.GetArray(key)!.Cast<WireObject>()];
}
