using Drovan.GameServer.Core;

namespace Drovan.Tests.GameServer;

/// <summary>The line shared by handshakes, password checks and new accounts; a party's block is its first letter.</summary>
public sealed class FairLineTests
{
    [Fact]
    public void The_next_goes_to_the_block_and_party_that_hold_the_fewest_and_among_equals_that_have_had_the_least_lately()
    {
        var line = new FairLine<string, string>(Block, mostUnderWay: 1);
        foreach (var party in new[] { "a1", "a2", "a3" })
        {
            line.Join(party, $"{party}#1");
            line.Join(party, $"{party}#2");
        }

        line.Join("b1", "b1#1");

        // One block of three parties that ask twice each beside a newcomer of another block: the newcomer goes second, not last,
        // and a party that has been served waits until each of its neighbours has been.
        Assert.Equal(["a1#1", "b1#1", "a2#1", "a3#1", "a1#2", "a2#2", "a3#2"], Drain(line));

        // A party with a thing under way waits behind one with none, and one party holds at most its bound.
        var bounded = new FairLine<string, string>(Block, mostUnderWay: 2);
        bounded.Join("c1", "c1#1");
        Assert.True(bounded.TryStart(out _, out _));
        foreach (var (party, item) in new[] { ("c1", "c1#2"), ("c1", "c1#3"), ("c2", "c2#1") })
            bounded.Join(party, item);
        Assert.Equal(["c2#1", "c1#2"], Started(bounded, 2));
        Assert.False(bounded.TryStart(out _, out _));
        bounded.Done("c1");
        Assert.Equal(["c1#3"], Started(bounded, 1));
    }

    [Fact]
    public void A_party_is_forgotten_once_it_holds_nothing_and_what_it_had_has_worn_away_and_then_reads_as_served_long_ago()
    {
        const int Parties = 10_000;
        var line = new FairLine<string, int>(_ => "", mostUnderWay: 1);
        line.Join("patient", 0);
        Assert.True(line.TryStart(out _, out _));
        for (var party = 0; party < Parties; party++)
        {
            line.Join($"p{party}", party);
            Assert.True(line.TryStart(out var key, out _));
            line.Done(key);
        }

        // What stays under way is remembered however long ago it began; the others only for a while.
        Assert.InRange(line.Remembered, 2, 2_048);
        line.Done("patient");

        // Parties served long ago, forgotten, stand with a newcomer in the order they came, and one served a moment ago after them.
        foreach (var party in new[] { $"p{Parties - 1}", "patient", "p0", "newcomer" })
            line.Join(party, 0);
        Assert.Equal(["patient", "p0", "newcomer", $"p{Parties - 1}"], Enumerable.Range(0, 4).Select(_ => Start(line)));
    }

    private static string Block(string party) => party[..1];

    private static List<string> Drain(FairLine<string, string> line)
    {
        var started = new List<string>();
        while (line.TryStart(out var party, out var item))
        {
            started.Add(item);
            line.Done(party);
        }

        return started;
    }

    private static List<string> Started(FairLine<string, string> line, int count) =>
        [.. Enumerable.Range(0, count).Select(turn => line.TryStart(out _, out string item) ? item : "")];

    private static string Start<T>(FairLine<string, T> line)
    {
        Assert.True(line.TryStart(out var party, out _));
        line.Done(party);
        return party;
    }
}
