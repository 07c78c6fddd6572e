/*
 * Plays out what becomes of a match when a player drops, stalls, quits or returns, and when the
 * server stops. The tests act as clients, move the server's clock on with Wait, and then read the
 * messages, open rooms and balances. StartMatch takes a bet of 100 from each new player's 5,000
 * coins, so 4,900 means that the bet is gone and 5,000 that it came back. The last test sends
 * random requests instead and checks the coins against the stored matches.
 */
using Drovan.GameServer.Matches;
using Drovan.Protocol;
using Drovan.Rules.Match;

namespace Drovan.Tests.GameServer;

public sealed class ResumingTests : MatchTest
{
    /// <summary>
    /// The order matters: the test picks the peers that answer with `peer &lt; Peer.Silent`, so a
    /// member that sends a snapshot must stand before Silent.
    /// </summary>
    public enum Peer
    {
        Truthful,
        /// <summary>
        /// Sends a true board that is one move old, so the move it lacks has to follow as a G.
        /// </summary>
        Behind,
        /// <summary>
        /// Sends a board that never occurred in this match, which must not reach the returning
        /// player.
        /// </summary>
        Lying,
        Silent,
        Absent,
    }

    [Theory]
    [InlineData(Peer.Truthful, 3)]
    [InlineData(Peer.Behind, 2)]
    [InlineData(Peer.Lying, 3)]
    [InlineData(Peer.Silent, 3)]
    [InlineData(Peer.Absent, 3)]
    public void A_returning_player_gets_one_true_snapshot_whatever_the_peer_does(Peer peer, int startsFrom)
    {
        var (first, second) = StartMatch();
        Play(first, second, "334");
        // Discs are marked by seat, not by turn. The player who queues first has seat 0, so when
        // bob has the first turn the first disc belongs to seat 1.
        var seat = NameOf(first) == "ann" ? 0 : 1;
        second.Disconnect();
        if (peer == Peer.Absent)
            first.Disconnect();

        var back = Resume(second);
        Assert.True(back.Room!.Variables.GetBool("i" + NameOf(back)));
        back.SendToRoom("MS");
        back.SendToRoom("MS");
        if (peer < Peer.Silent)
        {
            Assert.Equal(NameOf(back), first.Take("MS").Single().GetText("s"));
            var board = BoardAfter(peer switch { Peer.Truthful => "33", Peer.Behind => "3", _ => "6" }, seat);
            var id = peer == Peer.Truthful ? 3 : 2;
            // No one played column 0, so the columns expected below can only come from the
            // server's own record of the moves, not from this action.
            var snapshot = new WireObject { ["M"] = new WireObject { ["b"] = board }, ["L"] = Move(id, 0)["AC"], ["R"] = NameOf(back) };
            first.SendToRoom("SM", snapshot);
            first.SendToRoom("SM", snapshot);
        }

        // Gives the server time to answer without the peer; a Silent peer has sent nothing by now.
        Wait(3);

        var answers = back.Take("SM");
        // Two requests and two snapshots still make one answer while a peer is there; with no
        // peer, each request is answered.
        Assert.Equal(peer == Peer.Absent ? 2 : 1, answers.Count);
        var (status, action) = (answers[0].GetObject("MS")!, answers[0].GetObject("AC")!);
        // The snapshot is the board before one action plus that action. For Behind, startsFrom is
        // 2: the board after "3", action 2 in column 3 by the second player, and then 3 - 2 = 1
        // further move as a G.
        Assert.Equal((startsFrom, "334"[startsFrom - 1] - '0'), (action.GetInt("I"), action.GetInt("c")));
        Assert.Equal(BoardAfter("334"[..(startsFrom - 1)], seat), status.GetInts("b"));
        Assert.Equal(NameOf(startsFrom == 3 ? first : second), status.GetText("B"));
        Assert.Equal(3 - startsFrom, back.Take("G").Count);
        back.SendToRoom("LA", new() { ["l"] = 1 });
        // The client names action 1 as the last it has, so actions 2 and 3 come back.
        Assert.Equal([2, 3], back.Take("T").Single().GetArray("a")!.Cast<WireObject>().Select(lost => lost.GetInt("I")));
        Assert.Equal(4_900, BalanceOf(back).Coins);
    }

    [Fact]
    public void A_move_made_for_a_seat_just_as_it_returns_still_counts()
    {
        var (first, second) = StartMatch();
        first.Disconnect();
        Resume(first);
        Assert.Single(second.Take<UserEntered>());

        // The seat's owner is back in the room, yet the peer may have sent this move before it
        // learned so. Refusing it would lose the move.
        second.SendToRoom("S", Move(1, 3));

        Assert.Single(second.Take("G"));
    }

    /// <summary>The board's winner, away when its seat wins for it, logs in again just before the deciding move or after it.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_player_away_when_the_match_is_decided_is_paid_nothing_and_not_given_the_end(bool logsInFirst)
    {
        var (first, second) = StartMatch();
        // Stops one move short: columns 0 and 1 hold three discs each, and move 7 in column 0
        // makes four for the absent player.
        Play(first, second, FirstWins[..^1]);
        first.Disconnect();
        var back = logsInFirst ? LogIn(NameOf(first)) : null;
        second.SendToRoom("S", Move(7, 0));
        Report(second, first, second);
        back ??= LogIn(NameOf(first));

        Assert.Equal(logsInFirst, (bool)back.Result["isPlayingMatch"]!);
        Assert.Equal(4_900, (int)back.Player["coin"]!["amount"]!);
        // Even a login that was told of a running match finds it decided by now, so entering
        // closes the connection.
        back.Send("EM");
        Assert.Null(back.Room);
        Assert.False(back.Link.IsOpen);
        Assert.Equal((4_900, 0), BalanceOf(first));
        Assert.False((bool)LogIn(NameOf(first)).Result["isPlayingMatch"]!);
    }

    [Fact]
    public void A_stalling_seat_is_removed_and_the_second_time_in_a_turn_for_good()
    {
        var (first, second) = StartMatch();
        // The first player idles for 24 seconds and then moves, which must not count against the
        // second player's turn.
        Wait(7 + 12 + 5);
        Play(first, second, "3");
        Wait(20);
        Assert.True(second.Link.IsOpen);
        Assert.Equal(8, first.Take("Q").Count);

        Wait(10);
        Assert.False(second.Link.IsOpen);
        Assert.Single(first.Take<UserLeft>());

        // The turn is still the same one after the return, so a second removal within it ends the
        // seat's part in the match.
        second = Resume(second);
        Wait(30);
        Assert.False((bool)LogIn(NameOf(second)).Result["isPlayingMatch"]!);
        Assert.True(first.Link.IsOpen);
    }

    [Fact]
    public void A_deserted_room_waits_some_minutes_and_then_keeps_the_bets()
    {
        var (first, second) = StartMatch();
        first.Disconnect();
        second.Disconnect();
        // Brackets the limit: the room is still open after 290 seconds and gone after 301.
        Wait(290);
        Assert.Single(Server.Get<MatchRooms>().Open);
        Wait(11);
        Assert.Empty(Server.Get<MatchRooms>().Open);

        // The new bet is returned by the restart but the first is not: 5,000 - 100 - 100 + 100 =
        // 4,900.
        StartMatch(LogIn("ann"), LogIn("bob"));
        Server.Restart();
        Assert.Equal(4_900, Server.CoinsOf("ann"));
    }

    [Fact]
    public void A_server_stop_returns_the_bets_once_but_not_to_who_had_quit()
    {
        var (first, second) = StartMatch();
        second.SendToRoom("Qtp");

        Server.Restart();
        // The second restart would show a bet that is returned twice.
        Server.Restart();

        Assert.Equal((5_000, 4_900), (BalanceOf(first).Coins, BalanceOf(second).Coins));
    }

    [Fact]
    public void No_storm_of_requests_breaks_the_server_or_makes_coins()
    {
        string[] codes =
            ["L", "L", "X", "EM", "EM", "IAr", "MS", "SM", "LA", "Dpr", "Dar", "Drr", "NDpr", "Cplr", "Ccfr", "Crjr", "Crmctr", "Cunarr"];
        string[] names = ["ann", "bob", "cyd"];
        // The fixed seed makes the same choices in each run, so a failure can be repeated.
        var random = new Random(5);
        var clients = names.Select(name => NewPlayer(name, coins: 100_000)).ToArray();
        var rooms = Server.Get<MatchRooms>();
        for (var step = 0; step < 6_000; step++)
        {
            var who = random.Next(names.Length);
            // Logs in again when the connection was closed, and otherwise about once in 60 steps,
            // which also covers a login over an open connection.
            var client = clients[who] = clients[who].Link.IsOpen && random.Next(60) > 0 ? clients[who] : LogIn(names[who]);
            var seat = rooms.SeatOf(Server.AccountOf(names[who]).Id);
            var request = Move(seat?.Room.NextActionId ?? 0, random.Next(4)).Put("venue", "Passport").Put("c", "Passport");
            request.Put("a", client.Room?.Name ?? "id").Put("b", new[] { names[who], names[random.Next(names.Length)] });
            // Favours requests that fit the seat's state, since purely random codes would seldom
            // bring a match to its end. A player without a seat falls through to the random codes.
            var code = random.Next(40) switch
            {
                0 => "Qtp",
                < 25 when seat?.User is not null => seat.Room.SeatOnTurn == seat ? "G" : seat.Other.IsPlayedByOther ? "S" : "W",
                _ => codes[random.Next(codes.Length)],
            };
            client.Send(new ExtensionRequest(code, request, client.Room?.RoomId));
            client.Inbox.Clear();
            Wait(0.2);
        }

        // Settles the matches still open, so that no bet is missing from the history when the
        // coins are added up.
        Server.Restart();
        var history = Server.Get<MatchHistory>();
        foreach (var account in names.Select(Server.AccountOf))
        {
            var matches = history.Finished([account.Id], "", 0, int.MaxValue).Select(id => history.Find(id)!).ToList();
            Assert.Contains(matches, match => match.WinnerSeat is not null);
            // With a bet of 100, a win adds 50, a draw costs 25, a refund changes nothing and a
            // loss costs 100.
            Assert.Equal(100_000 + matches.Sum(match => Winnings(match, account.Id) - match.Bet), account.Coins);
        }
    }

    /// <summary>A seat whose player quit, or was away when the match was decided, gets nothing back.</summary>
    private static int Winnings(StoredMatch match, string id) =>
        match switch
        {
            _ when match.Seats.Single(seat => seat.AccountId == id).WasOffline => 0,
            { State: MatchState.Refunded } => 100,
            { WinnerSeat: { } winner } => match.Seats[winner].AccountId == id ? 150 : 0,
            _ => 75,
        };

    /// <summary>
    /// Replays the digits as columns with the seats alternating: "33" with firstSeat 1 puts seat
    /// 1's disc in column 3 and seat 0's on top of it.
    /// </summary>
    private static int[] BoardAfter(string moves, int firstSeat)
    {
        var board = BoardRules.NewBoard();
        foreach (var (index, column) in moves.Index())
            BoardRules.Drop(board, column - '0', (firstSeat + index) % 2);

        return board;
    }
}
