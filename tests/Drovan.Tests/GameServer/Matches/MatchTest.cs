using Drovan.Protocol;
using Drovan.Rules.Match;
using Drovan.Testing;

namespace Drovan.Tests.GameServer;

/// <summary>Sets matches up and plays them over the bare protocol. Moves are written as their columns: "0101010".</summary>
public abstract class MatchTest : ServerTest
{
    private protected const string FirstWins = "0101010";
    private protected const string FullBoard = "010101101010232323323232454545545454666666";

    private protected static string NameOf(RawClient client) => (string)client.Player["username"]!;

    private protected static void Queue(RawClient client, string venue = "Passport") => client.Send("L", new() { ["venue"] = venue });

    private protected static WireObject Move(int id, int column) =>
        new() { ["AC"] = new WireObject { ["T"] = "m", ["I"] = id, ["c"] = column, ["P"] = true } };

    private protected static void Report(RawClient client, RawClient winner, RawClient loser) =>
        client.SendToRoom("MRx", new() { ["a"] = new[] { NameOf(winner) }, ["b"] = new[] { NameOf(loser) } });

    private protected static void Play(RawClient first, RawClient second, string columns, int played = 0)
    {
        for (var move = played; move < columns.Length; move++)
            (move % 2 == 0 ? first : second).SendToRoom("G", Move(move + 1, columns[move] - '0'));
    }

    /// <summary>Two new players who have the raffle, in the order of their turns.</summary>
    private protected (RawClient First, RawClient Second) StartMatch() => StartMatch(NewPlayer("ann"), NewPlayer("bob"));

    private protected static (RawClient First, RawClient Second) StartMatch(RawClient one, RawClient other)
    {
        Queue(one);
        Queue(other);
        one.SendToRoom("IAr");
        other.SendToRoom("IAr");
        var starter = BoardRules.FirstSeat(one.Take("G").Single().GetFloat("r"));
        one.Inbox.Clear();
        other.Inbox.Clear();
        return starter == 0 ? (one, other) : (other, one);
    }

    private protected RawClient Resume(RawClient gone)
    {
        var back = LogIn(NameOf(gone));
        Assert.True((bool)back.Result["isPlayingMatch"]!);
        back.Send("EM");
        return back;
    }

    private protected (int Coins, long Points) BalanceOf(RawClient client)
    {
        var account = Server.AccountOf(NameOf(client));
        return (account.Coins, account.Points);
    }
}
