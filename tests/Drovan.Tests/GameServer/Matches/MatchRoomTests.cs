/*
 * Checks that the server, and not its clients, decides what happens in a match room: which moves
 * stand, when the match is won or drawn, and what each player is paid. Each test brings players
 * into a room through the helpers of MatchTest, sends short command codes as a client would, and
 * then looks at the clients' inboxes, the room on the server and the stored balances. Inboxes pile
 * up, so a test empties them just before the step whose messages it counts. Where a room is
 * fetched with Open.Single(), the test must have exactly one match open at that moment.
 */
using Drovan.GameServer.Matches;
using Drovan.GameServer.Storage;
using Drovan.Protocol;
using Drovan.Rules.Match;
using Drovan.Testing;

namespace Drovan.Tests.GameServer;

/// <summary>
/// The expected balances share one sum: a player in a match that has paid nothing yet holds 4,900
/// coins, a win adds 150 (5,050) and a draw 75 to each (4,975). Points are 100 for the winner, 20
/// for the loser and 40 each for a draw.
/// </summary>
public sealed class MatchRoomTests : MatchTest
{
    [Fact]
    public void The_join_carries_the_whole_match_and_a_bot_is_there_from_the_start()
    {
        var ann = NewPlayer("ann");
        Queue(ann);
        // The two waits come to 8.0 seconds, which pins the moment at which a lone player is given
        // a bot: none at 7.9, one at 8.
        Wait(7.9);
        Assert.Null(ann.Room);
        Wait(0.1);

        var room = ann.Room!;
        var bot = room.Variables.GetTexts("j").Single();
        Assert.Equal(["Passport", "Standard", "Players2Mode"], new[] { "v", "g1", "p" }.Select(room.Variables.GetText));
        Assert.Equal(["ann", bot], new[] { "nsfs0", "nsfs1" }.Select(key => room.Variables.GetObject(key)!.GetText("username")));
        Assert.Equal(["ann", bot], room.Users.Select(user => user.Name));
        Assert.Equal((1, false), (room.Variables.GetInt("b"), room.Variables.GetBool("iann")));
        // The bot is already among the users of the join, so no separate entry may be announced
        // for it.
        Assert.Empty(ann.Take<UserEntered>());
        Assert.Contains("\"status\":\"om\"", ann.Ask("Piur", new() { ["i"] = new[] { bot } }, "Pix").GetTexts("l").Single(), StringComparison.Ordinal);
        Assert.Equal(4_900, Server.CoinsOf("ann"));
    }

    [Fact]
    public void A_client_whose_scene_comes_late_gets_the_same_raffle_and_then_the_moves_it_missed()
    {
        RawClient[] players = [NewPlayer("ann"), NewPlayer("bob")];
        Array.ForEach(players, player => Queue(player));
        var room = Server.Get<MatchRooms>().Open.Single();
        // Which seat begins is not fixed, so the clients are picked by the index of the seat on
        // turn; this relies on their order in the array being that of the seats.
        var (early, late) = (players[room.SeatOnTurn.Index], players[room.SeatOnTurn.Other.Index]);
        early.SendToRoom("IAr");
        early.SendToRoom("G", Move(1, 3));
        // Until its scene reports with IAr, the late client is sent nothing; its raffle and the
        // move are held for it.
        Assert.Empty(late.Take("G"));

        late.SendToRoom("IAr");

        var actions = late.Take("G");
        // Action 0 is the raffle and action 1 the move made meanwhile. The early client's single G
        // is the raffle, as its own move is not sent back to it, and both must carry the same r.
        Assert.Equal([0, 1], actions.Select(action => action.GetInt("I")));
        Assert.Equal(early.Take("G").Single().GetFloat("r"), actions[0].GetFloat("r"));
    }

    /// <summary>
    /// Six moves have filled column 0, so the next must be number 7, by the first seat, in an open
    /// column from 0 to 6. Each G row breaks one of these: the wrong seat, a number already used
    /// (6) or skipped (8), the full column, or a column off either edge. The S rows ask for a move
    /// on behalf of a seat whose player is present.
    /// </summary>
    [Theory]
    [InlineData("G", false, 7, 1)]
    [InlineData("G", true, 6, 1)]
    [InlineData("G", true, 8, 1)]
    [InlineData("G", true, 7, 0)]
    [InlineData("G", true, 7, 7)]
    [InlineData("G", true, 7, -1)]
    [InlineData("S", false, 7, 1)]
    [InlineData("S", true, 7, 1)]
    [InlineData("H", true, 7, 1)]
    public void A_refused_move_reaches_nobody_and_its_sender_is_cut_off(string code, bool isOnTurn, int id, int column)
    {
        var (first, second) = StartMatch();
        Play(first, second, "000000");
        var (sender, other) = isOnTurn ? (first, second) : (second, first);
        other.Inbox.Clear();

        sender.SendToRoom(code, Move(id, column));

        Assert.False(sender.Link.IsOpen);
        Assert.IsType<UserLeft>(Assert.Single(other.Inbox));
        // Variable b is the number of the next move: 1 in a new match and still 7 here, so the
        // refused move was not counted.
        Assert.Equal(7, Resume(sender).Room!.Variables.GetInt("b"));
    }

    [Theory]
    [InlineData(FirstWins, 5_050, 100, 4_900, 20)]
    [InlineData(FullBoard, 4_975, 40, 4_975, 40)]
    public void The_board_settles_once_without_any_report(
        string moves, int firstCoins, long firstPoints, int secondCoins, long secondPoints)
    {
        var (first, second) = StartMatch();
        // The added 5 is a move after the deciding one; it must neither change the result nor
        // settle the match again.
        Play(first, second, moves + "5");
        first.SendToRoom("Qtp");
        // Balances are read after a restart, so they must have been stored and not just held in
        // memory.
        Server.Restart();

        Assert.Equal((firstCoins, firstPoints), BalanceOf(first));
        Assert.Equal((secondCoins, secondPoints), BalanceOf(second));
        // The sum over all rows shows a second settlement at once: 100 + 20 = 120 for the win, 40
        // + 40 = 80 for the draw.
        Assert.Equal(firstPoints + secondPoints, Server.Get<Database>().First<long>("SELECT SUM(Points) FROM MonthlyPoints"));
        Assert.Contains($"\"amount\":{firstCoins}", first.Take("SynPx").Single().GetText("A"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_report_takes_its_sender_out_of_the_room_and_a_false_one_changes_nothing()
    {
        var (first, second) = StartMatch();
        Play(first, second, FirstWins);

        Report(first, first, second);
        Assert.Equal(first.Room!.Users.Single(user => user.Name == NameOf(first)).Id, first.Take<UserLeft>().Single().UserId);
        // The second seat names itself the winner. It is answered with the room's own d, and its
        // balance stays that of the loser.
        Report(second, second, first);

        Assert.Empty(first.Take("MCx"));
        Assert.Equal(second.Room!.Variables.GetText("d"), second.Take("MCx").Single().GetText("a"));
        Assert.Equal((4_900, 20), BalanceOf(second));
        Assert.Empty(Server.Get<MatchRooms>().Open);
    }

    [Theory]
    [InlineData("Qtp")]
    [InlineData("MRx")]
    public void Who_leaves_an_undecided_match_is_gone_for_good_and_gets_nothing_even_if_the_seat_wins(string code)
    {
        var (first, second) = StartMatch();
        // Leaves out the seventh, winning move, so the match is still undecided when the first
        // player goes.
        Play(first, second, FirstWins[..^1]);
        first.SendToRoom(code, new() { ["a"] = new[] { NameOf(first) }, ["b"] = new[] { NameOf(second) } });
        Assert.False((bool)LogIn(NameOf(first)).Result["isPlayingMatch"]!);

        second.Inbox.Clear();
        second.SendToRoom("S", Move(7, 0));

        // The winning move is played for the seat under the absent player's name, yet the player
        // gets neither coins nor points for it.
        Assert.Equal(NameOf(first), second.Take("G").Single().GetText("PU"));
        Assert.Equal((4_900, 0), BalanceOf(first));
        Assert.Equal((4_900, 20), BalanceOf(second));
    }

    /// <summary>
    /// Who is missing at the seventh move; only presence at that moment counts, so a player who
    /// left and came back is paid in full.
    /// </summary>
    public enum Absence
    {
        WinnerStaysAway,
        WinnerComesBack,
        LoserStaysAway,
    }

    /// <summary>The first seat wins on the board with its seventh move, made by the computer while its player is away.</summary>
    [Theory]
    [InlineData(Absence.WinnerStaysAway, 4_900, 0, 4_900, 20)]
    [InlineData(Absence.WinnerComesBack, 5_050, 100, 4_900, 20)]
    [InlineData(Absence.LoserStaysAway, 5_050, 100, 4_900, 0)]
    public void Who_is_away_when_the_match_is_decided_gets_nothing_and_is_recorded_offline(
        Absence absence, int firstCoins, long firstPoints, int secondCoins, long secondPoints)
    {
        var (first, second) = StartMatch();
        var room = Server.Get<MatchRooms>().Open.Single();
        Play(first, second, FirstWins[..^1]);
        var away = absence == Absence.LoserStaysAway ? second : first;
        away.Disconnect();
        if (absence == Absence.WinnerComesBack)
            Resume(first);
        (away == first ? second : first).SendToRoom(away == first ? "S" : "G", Move(7, 0));

        Assert.Equal(room.Seats.Single(seat => seat.Name == NameOf(first)).Index, room.Outcome?.WinnerSeat);
        Assert.Equal((firstCoins, firstPoints), BalanceOf(first));
        Assert.Equal((secondCoins, secondPoints), BalanceOf(second));
        var offline = Server.Get<MatchHistory>().Find(room.Id)!.Seats.Where(seat => seat.WasOffline).Select(seat => seat.Username);
        // Coming back in time also clears the record: no seat is then listed as offline.
        Assert.Equal(absence == Absence.WinnerComesBack ? [] : [NameOf(away)], offline);
        Assert.Equal(firstPoints + secondPoints, Server.Get<Database>().First<long>("SELECT IFNULL(SUM(Points), 0) FROM MonthlyPoints"));
    }

    [Fact]
    public void The_daily_limit_is_told_before_the_deciding_move_and_withholds_only_points()
    {
        // With a limit of 20, even the loser's points of the first match reach it, so both players
        // start the second match with nothing left to earn that day.
        Server.Get<MatchSettings>().DailyPointsLimit = 20;
        var (first, second) = StartMatch();
        Play(first, second, FirstWins);
        Assert.Empty(first.Take("MDpx"));
        Report(first, first, second);
        Report(second, first, second);
        first.Inbox.Clear();
        second.Inbox.Clear();

        (first, second) = StartMatch(first, second);
        // Read once the second match has begun, so that the difference of 150 is the prize alone.
        var before = BalanceOf(first);
        Play(first, second, FirstWins);

        Assert.Equal(["MDpx", "G"], second.Inbox.OfType<ExtensionMessage>().TakeLast(2).Select(message => message.Command));
        Assert.Equal("Passport", first.Take("MDpx").Single().GetText("C"));
        Assert.Equal((before.Coins + 150, before.Points), BalanceOf(first));
    }

    [Fact]
    public void A_draw_needs_an_open_offer_of_the_other_seat()
    {
        var (first, second) = StartMatch();
        // The second seat is not on turn, and nothing has been offered to it: its offer and its
        // acceptance each bring back a Drx.
        second.SendToRoom("Dpr");
        second.SendToRoom("Dar");
        Assert.Equal(2, second.Take("Drx").Count);

        // An offer can be ended by the seat that made it or by the other, and both are told once.
        // The first seat's Dar in between must not let it accept its own offer.
        foreach (var refuser in new[] { first, second })
        {
            first.SendToRoom("Dpr");
            first.SendToRoom("Dar");
            refuser.SendToRoom("Drr");
            Assert.Equal((1, 1, 1), (second.Take("Dpx").Count, first.Take("Drx").Count, second.Take("Drx").Count));
        }

        first.SendToRoom("Dpr");
        second.SendToRoom("Dar");
        // A repeated acceptance settles nothing more, and the move after it is not passed on, as
        // the match is over.
        second.SendToRoom("Dar");
        first.SendToRoom("G", Move(1, 3));

        Assert.Equal((1, 1, 0), (first.Take("Mfdx").Count, second.Take("Mfdx").Count, second.Take("G").Count));
        Assert.Equal((4_975, 40), BalanceOf(first));
        first.SendToRoom("MRx", new() { ["a"] = new[] { "bob", "ann" } });
        Assert.Empty(first.Take("MCx"));
    }

    [Fact]
    public void A_sixth_offer_and_one_to_an_absent_seat_are_refused_by_the_server()
    {
        var (first, second) = StartMatch();
        for (var offer = 0; offer < 6; offer++)
        {
            first.SendToRoom("Dpr");
            second.SendToRoom("Drr");
        }

        // Five offers reach the second seat and are refused by it; the sixth never arrives, and
        // its Drx comes from the server, which makes six for the first.
        Assert.Equal((5, 6), (second.Take("Dpx").Count, first.Take("Drx").Count));
        Play(first, second, "3");
        second.Inbox.Clear();
        second.SendToRoom("Dpr");
        first.Disconnect();
        second.SendToRoom("Dpr");
        Assert.Equal(2, second.Take("Drx").Count);
    }

    [Theory]
    [InlineData(2, "Drx")]
    [InlineData(4, "Mfdx")]
    public void A_bot_agrees_to_a_draw_only_near_the_end(int moves, string answer)
    {
        Server.Get<MatchSettings>().BotAcceptsDrawFromMove = 4;
        var ann = StartBotMatch();
        var room = Server.Get<MatchRooms>().Open.Single();
        // If the bot begins, one more move is played so that the player is on turn to make the
        // offer. That gives 2 or 3 moves in the first case, below the threshold of 4, and 4 or 5
        // in the second.
        var botStarts = room.SeatOnTurn.IsBot ? 1 : 0;
        PlayAgainstOther(ann, room, moves + botStarts, _ => 0, proposal: _ => 6);

        ann.SendToRoom("Dpr");

        Assert.Single(ann.Take(answer));
    }

    /// <summary>The player stacks the centre column and asks for the other seat's moves in the corners, as fast as it likes.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_server_chooses_every_move_of_a_bot_or_an_absent_seat_whatever_the_other_client_proposes(bool againstBot)
    {
        RawClient cheat, victim = null!;
        if (againstBot)
        {
            cheat = StartBotMatch();
        }
        else
        {
            (cheat, victim) = StartMatch();
            victim.Disconnect();
        }

        var room = Server.Get<MatchRooms>().Open.Single();
        // The proposals change corner every two moves: with 1, 3 and 5 moves made they are columns
        // 0, 6 and 0. Column 3 is never proposed, so finding it among the answers shows that the
        // server chose by itself, and it has to, to stop the stack there.
        var told = PlayAgainstOther(cheat, room, moves: 12, room => room.IsOpen(3) ? 3 : 6, proposal: room => room.MoveCount % 4 < 2 ? 0 : 6);

        Assert.NotEqual(room.Seats.Single(seat => seat.Name == NameOf(cheat)).Index, room.Outcome?.WinnerSeat);
        Assert.Contains(3, told);
        if (againstBot)
            return;

        // The player who comes back is given the server's moves, as the one who stayed was.
        var back = Resume(victim);
        back.SendToRoom("LA", new() { ["l"] = 0 });
        var moves = back.Take("T").Single().GetArray("a")!.Cast<WireObject>().ToList();
        // AS marks the moves that were made for the absent seat; their columns must match, in
        // order, those the other client was told.
        Assert.Equal(told, moves.Where(move => move.GetBool("AS")).Select(move => move.GetInt("c")));
    }

    [Fact]
    public void Only_the_known_object_message_is_relayed()
    {
        var (first, second) = StartMatch();
        // Mfdx is the server's own word that a draw was agreed; passed on from a client, it would
        // let one player announce a draw to the other.
        first.Send(new ObjectMessageRequest(new() { ["T"] = "Mfdx" }));
        first.Send(new ObjectMessageRequest(new() { ["T"] = "__MRU__" }));

        Assert.Equal("__MRU__", second.Take<ObjectMessage>().Single().Message.GetText("T"));
    }
}
