using Drovan.GameServer.Matches;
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

    /// <summary>A new player seated with a bot after the wait for a person, who has the raffle.</summary>
    private protected RawClient StartBotMatch()
    {
        var ann = NewPlayer("ann");
        Queue(ann);
        Wait(8);
        ann.SendToRoom("IAr");
        ann.Inbox.Clear();
        return ann;
    }

    /// <summary>
    /// Plays the player's own moves into the columns that <paramref name="ownColumn"/> names and, on the other seat's turns, asks
    /// for that seat's move with a proposal of its own, until the moves run out or the match is decided.
    /// </summary>
    /// <returns>The columns that the server told the player for the other seat.</returns>
    private protected static List<int> PlayAgainstOther(
        RawClient player, MatchRoom room, int moves, Func<MatchRoom, int> ownColumn, Func<MatchRoom, int> proposal)
    {
        var told = new List<int>();
        while (room.MoveCount < moves && room.Outcome is null)
        {
            var id = room.NextActionId;
            if (room.SeatOnTurn.Name == NameOf(player))
            {
                player.SendToRoom("G", Move(id, ownColumn(room)));
                continue;
            }

            player.SendToRoom("S", Move(id, proposal(room)));
            told.Add(player.Take("G").Single(action => action.GetInt("I") == id).GetInt("c"));
        }

        return told;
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
