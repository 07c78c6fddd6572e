/*
 * Plays matches through the server, between two windows or against a bot, and holds boards,
 * endings and balances in the client against the server's own. OnlineTable.Start sends the request
 * for an opponent from each window and gives back one table for each, in the order of the clients.
 * Nobody's first turn is assumed: OnTurn and PlayOut look for the table whose IsMyTurn is true.
 * When a match is over, tests wait ResultSeconds before they read balances. After a Restart, the
 * match scene or the lobby is awaited before the window is used again.
 */
using System.Numerics;
using Drovan.Client.Kernel;
using Drovan.Client.Players;
using Drovan.Client.Match;
using Drovan.Client.Shell;
using Drovan.GameServer.Matches;
using Drovan.Protocol;
using Drovan.Rules.Match;
using Drovan.Rules.Server;
using Drovan.Testing;

namespace Drovan.Tests.Client.Match;

/// <summary>Matches between two windows on the real server, entered by asking the server for an opponent.</summary>
public sealed class OnlineMatchTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Two_players_finish_a_match_and_their_balances_agree_with_the_server()
    {
        var (ann, bob) = (world.SignIn("ann", coins: 10_000), world.SignIn("bob", coins: 10_000, options: ClientOptions.NarrowFrench));
        var tables = OnlineTable.Start(ann, bob);

        // The two calls together play 0101010. Whoever starts gets column 0 each time and the
        // other column 1, so the seventh piece is the starter's fourth in column 0 and wins.
        OnlineTable.PlayOut(tables, "01010");
        bob.Screenshot("online-fr");
        OnlineTable.PlayOut(tables, "10");

        world.WaitFor(() => tables.All(table => table.IsOver));
        ann.Screenshot("online-won");
        // The result is taken some time after the board is decided, so balances read at once could
        // still be the old ones.
        world.Wait(OnlineTable.ResultSeconds);
        foreach (var client in (TestClient[])[ann, bob])
            Assert.Equal(world.Server.CoinsOf(client.Player.Username), client.Player.Coin.Amount);
        Assert.NotEqual(world.Server.CoinsOf("ann"), world.Server.CoinsOf("bob"));
    }

    [Fact]
    public void An_offer_of_a_draw_that_is_accepted_ends_the_match_for_both_with_the_draw_paid()
    {
        var (ann, bob) = (world.SignIn("ann", coins: 10_000), world.SignIn("bob", coins: 10_000));
        var tables = OnlineTable.Start(ann, bob);
        OnlineTable.PlayOut(tables, "0123");
        var (asker, answerer) = OnlineTable.OnTurn(tables);

        asker.Client.Press("Options").Press("Draw").WaitFor(Terms.Game.propose_draw).Press(Terms.Buttons.YES);
        asker.Client.WaitFor(() => asker.Client.Sees(Terms.Game.cancel_draw)).Screenshot("online-draw-offered");
        answerer.Client.WaitFor(Terms.Game.player_has_proposed_draw).Screenshot("online-draw-asked").Press(Terms.Buttons.YES);

        world.WaitFor(() => tables.All(table => table.IsOver));
        world.Wait(OnlineTable.ResultSeconds);
        // Equal starting balances must stay equal after a draw, whatever amount is paid; the next
        // check holds each window to the server.
        Assert.Equal(world.Server.CoinsOf("ann"), world.Server.CoinsOf("bob"));
        Assert.All(tables, table => Assert.Equal(world.Server.CoinsOf(table.Client.Player.Username), table.Client.Player.Coin.Amount));
    }

    [Fact]
    public void A_refused_offer_lets_the_match_go_on_and_a_sixth_is_not_sent()
    {
        var (ann, bob) = (world.SignIn("ann"), world.SignIn("bob"));
        var tables = OnlineTable.Start(ann, bob);
        var (asker, answerer) = OnlineTable.OnTurn(tables);

        asker.Client.Press("Options");
        for (var offer = 1; offer <= OptionsGameLayerView.MAX_DRAW_PROPOSALS; offer++)
        {
            asker.Client.Press("Draw").Press(Terms.Buttons.YES);
            answerer.Client.WaitFor(Terms.Game.player_has_proposed_draw).Press(Terms.Buttons.NO);
            // The asker can offer again only when isRequestDrawActive has come back, so the loop
            // waits for it before the next press.
            asker.Client.WaitFor(() => asker.Client.Host.Scenes.Find<OptionsGameLayerView>()!.isRequestDrawActive, timeout: 10);
        }
        // One press beyond the limit brings up the notice instead of the question, so there is no
        // YES to press and the count of requests sent stays at MAX_DRAW_PROPOSALS.
        asker.Client.Press("Draw").WaitFor(Terms.Game.max_draw_proposals_reached);

        Assert.Equal(OptionsGameLayerView.MAX_DRAW_PROPOSALS, asker.Client.Network.CountSent(ExtensionRequestTypes.DRAW_PROPOSE_REQUEST));
        Assert.All(tables, table => Assert.False(table.IsOver));
    }

    [Fact]
    public void A_turn_that_runs_out_is_played_for_the_player_who_is_then_asked_whether_they_are_back()
    {
        var (ann, bob) = (world.SignIn("ann"), world.SignIn("bob"));
        var tables = OnlineTable.Start(ann, bob);
        var sleeper = OnlineTable.OnTurn(tables).Mover;
        var timeouts = sleeper.Client.Get<ITurnTimeManager>();

        sleeper.Client.WaitFor(Terms.Game.inactivity_title, timeout: 20).Screenshot("online-inactivity");
        // One piece is on the board without any drop by the test: the move made for the sleeper.
        // The same timeout counts as one in the run of consecutive ones, and the answer below sets
        // that back to 0.
        Assert.Equal(1, sleeper.Logic.NumberOfPieces());
        Assert.Equal(1, timeouts.CountConsecutiveTimeout());

        sleeper.Client.Press(Terms.Game.ACTIVED_AGAIN).WaitUntilGone(Terms.Game.inactivity_title);
        Assert.Equal(0, timeouts.CountConsecutiveTimeout());
    }

    [Fact]
    public void Who_leaves_loses_and_the_other_plays_on_against_the_empty_seat_to_the_end()
    {
        var (ann, bob) = (world.SignIn("ann", coins: 10_000), world.SignIn("bob", coins: 10_000));
        var tables = OnlineTable.Start(ann, bob);
        var (leaver, stayer) = (tables[0], tables[1]);

        leaver.Client.Press("Options").Press(Terms.Game.leave_match).WaitFor(Terms.Notifications.AbandonMatch).Press(Terms.Buttons.YES);
        leaver.Client.WaitForLobby();
        // Only the stayer is driven here. The empty seat's moves arrive without any window playing
        // them, and the wait ends on IsOver as well because such a move may decide the match.
        while (!stayer.IsOver)
        {
            world.WaitFor(() => stayer.IsMyTurn || stayer.IsOver, timeout: 15);
            if (stayer.IsMyTurn)
                stayer.Drop(stayer.Logic.CPUMove(stayer.Client.Get<ITurnManager>().GetTurnPlayerIndex()));
        }
        world.Wait(OnlineTable.ResultSeconds);

        // Leaving costs the bet of 100, so 10,000 becomes 9,900 whatever happens on the board
        // afterwards.
        Assert.Equal(10_000 - 100, world.Server.CoinsOf(leaver.Client.Player.Username));
        Assert.Equal(world.Server.CoinsOf(stayer.Client.Player.Username), stayer.Client.Player.Coin.Amount);
    }

    [Fact]
    public void A_window_killed_mid_match_comes_back_to_the_same_board_and_is_paid_once()
    {
        var (ann, bob) = (world.SignIn("ann", coins: 10_000), world.SignIn("bob", coins: 10_000));
        var tables = OnlineTable.Start(ann, bob);
        OnlineTable.PlayOut(tables, "01234");
        // Taken from bob's window, which stays up, so that the board restored for ann is compared
        // with one that was never interrupted.
        var before = tables[1].Logic.GetCurrent_Status();

        ann.Kill();
        world.Wait(2);
        ann.Restart().WaitForScene(SceneController.MATCH_SCENE_NAME, timeout: 30);
        tables[0] = new OnlineTable(ann);
        ann.WaitFor(() => tables[0].Logic.NumberOfPieces() == 5, timeout: 15).Screenshot("online-resumed");
        Assert.Equal(before, tables[0].Logic.GetCurrent_Status());
        // Whatever the room sent while the board came back is asked for again once it is in place.
        ann.WaitFor(() => ann.Network.CountSent("LA") > 0, timeout: 5);

        // Five pieces are down, so the second player is on turn and gets column 5, the starter
        // column 6. The seventh of these digits is the fourth piece in column 5 and wins; PlayOut
        // then returns and leaves the other four unplayed.
        OnlineTable.PlayOut(tables, "56565656565");
        world.WaitFor(() => tables.All(table => table.IsOver));
        world.Wait(OnlineTable.ResultSeconds);
        Assert.All(tables, table => Assert.Equal(world.Server.CoinsOf(table.Client.Player.Username), table.Client.Player.Coin.Amount));
    }

    /// <summary>The computer plays the seat of a window that is gone to the end; coming back, the player hears how it ended, once.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_window_killed_in_a_match_decided_without_it_is_told_on_the_way_back_how_the_match_ended(bool narrowFrench)
    {
        var options = narrowFrench ? ClientOptions.NarrowFrench : null;
        var (ann, bob) = (world.SignIn("ann", coins: 10_000, options: options), world.SignIn("bob", coins: 10_000));
        var tables = OnlineTable.Start(ann, bob);
        var stayer = tables[1];
        OnlineTable.PlayOut(tables, "01");
        ann.Kill();
        // The seat of ann is played on without her window while bob drops on his own turns. The
        // result is not fixed, so the expected text is worked out afterwards.
        while (!stayer.IsOver)
        {
            world.WaitFor(() => stayer.IsMyTurn || stayer.IsOver, timeout: 15);
            if (stayer.IsMyTurn)
                stayer.Drop(stayer.Logic.CPUMove(stayer.Client.Get<ITurnManager>().GetTurnPlayerIndex()));
        }
        world.Wait(OnlineTable.ResultSeconds);
        // The match is looked up through bob's account, and the server's record says who won: no
        // WinnerSeat means a draw, otherwise the name in the winning seat tells whether ann won or
        // lost.
        var decided = world.Server.Get<MatchHistory>().LatestOf(world.Server.AccountOf("bob").Id)!;
        var ending = decided.WinnerSeat is not { } winner ? Terms.Reconnection.match_ended_away_draw
            : decided.Seats[winner].Username == "ann" ? Terms.Reconnection.match_ended_away_won : Terms.Reconnection.match_ended_away_lost;
        ann.Restart().WaitForLobby();
        string told;
        // The text is fetched inside ann's own context, so that it comes in the language of her
        // window, with bob as the opponent's name.
        using (ann.Enter())
            told = Trans.Vars(Trans.Get(ending), ("name", "bob"));

        ann.WaitFor(() => ann.Texts.Contains(told), timeout: 10).Settle().Screenshot(narrowFrench ? "online-ended-while-away-fr" : "online-ended-while-away");
        // The bet is gone for ann in all three endings, even when her seat won: 10,000 - 100 =
        // 9,900.
        Assert.Equal(10_000 - 100, world.Server.CoinsOf("ann"));

        ann.Restart().WaitForLobby().Settle();
        Assert.DoesNotContain(told, ann.Texts);
    }

    [Fact]
    public void A_window_killed_in_a_match_against_a_bot_comes_back_to_it_and_is_paid_once()
    {
        var ann = world.SignIn("ann", coins: 10_000);
        // No second window asks, so the seat opposite goes to a bot, which the check on IsNpc
        // confirms.
        ann.Network.SendAsGame(new ExtensionRequest("L", new WireObject { ["venue"] = "Passport" }));
        ann.WaitForScene(SceneController.MATCH_SCENE_NAME, timeout: 30);
        var table = new OnlineTable(ann);
        Assert.Contains(ann.Get<IPlayerManager>().Players, seat => seat.IsNpc());
        ann.WaitFor(() => table.Logic.NumberOfPieces() >= 4 || table.IsMyTurn, timeout: 15);
        while (table.Logic.NumberOfPieces() < 4)
        {
            ann.WaitFor(() => table.IsMyTurn, timeout: 15);
            table.Drop(table.Logic.CPUMove(ann.Get<ITurnManager>().GetTurnPlayerIndex()));
        }
        // With ann on turn the board stands still until she moves, so the one recorded next is the
        // one that has to come back.
        ann.WaitFor(() => table.IsMyTurn, timeout: 15);
        var before = table.Logic.GetCurrent_Status();

        ann.Kill();
        world.Wait(3);
        ann.Restart().WaitForScene(SceneController.MATCH_SCENE_NAME, timeout: 30);
        table = new OnlineTable(ann);
        // IsInMatch comes first because the logic may not be there to read while the window is
        // still reconnecting. Cells of 0 or more are pieces.
        ann.WaitFor(() => table.IsInMatch && table.Logic.NumberOfPieces() >= before.Count(cell => cell >= 0), timeout: 15);
        Assert.Equal(before, table.Logic.GetCurrent_Status());

        for (var move = 0; move < 42 && !table.IsOver; move++)
        {
            ann.WaitFor(() => table.IsOver || table.IsMyTurn, timeout: 15);
            if (table.IsMyTurn)
                table.Drop(table.Logic.CPUMove(ann.Get<ITurnManager>().GetTurnPlayerIndex()));
        }
        world.Wait(OnlineTable.ResultSeconds);
        // Net change for each ending: the bot wins -100, ann wins +50, a draw -25. From 10,000
        // this leaves 9,900, 10,050 or 9,975, so a second payment would show in the balance.
        var won = table.Logic.GetPlayerWinner() is { } line ? (line.winner.IsNpc() ? -100 : 50) : -25;
        Assert.Equal(10_000 + won, world.Server.CoinsOf("ann"));
        Assert.Equal(world.Server.CoinsOf("ann"), ann.Player.Coin.Amount);
    }

    /// <summary>The client proposes a column for the bot but places nothing until the server has chosen.</summary>
    [Fact]
    public void The_bot_moves_on_the_players_board_where_the_server_chose_and_not_where_the_client_proposed()
    {
        var ann = world.SignIn("ann", coins: 10_000);
        ann.Network.SendAsGame(new ExtensionRequest("L", new WireObject { ["venue"] = "Passport" }));
        ann.WaitForScene(SceneController.MATCH_SCENE_NAME, timeout: 30);
        // Single requires that this is the only match open on the server; the room is kept to
        // compare its record with the window's.
        var (table, room, turns) = (new OnlineTable(ann), world.Server.Get<MatchRooms>().Open.Single(), ann.Get<ITurnManager>());
        ann.WaitFor(() => turns.GetTurnPlayer() is not null, timeout: 15);
        if (turns.GetTurnPlayer()!.IsNpc())
            ann.WaitFor(() => table.IsMyTurn, timeout: 15);
        table.Drop(3);

        // The bot's first move comes from an opening table, and the server's toss names the column at the edge of it.
        world.Server.Random.Script(99);
        for (var move = 0; move < BoardRules.Cells && !table.IsOver; move++)
        {
            ann.WaitFor(() => table.IsOver || table.IsMyTurn, timeout: 15);
            if (table.IsMyTurn)
                table.Drop(table.Logic.CPUMove(turns.GetTurnPlayerIndex()));
        }

        var proposals = ann.Network.Sent.OfType<ExtensionRequest>().Where(request => request.Command == "S")
            .Select(request => request.Parameters.GetObject("AC")!).ToList();
        // At least one proposal must differ from what the room recorded for the same action.
        // Without such a case the equal boards below would not show whose choice was placed.
        Assert.Contains(proposals, proposal => proposal.GetInt("c") != room.Action(proposal.GetInt("I")).GetInt("c"));
        Assert.Equal(room.Board.ToArray(), table.Logic.GetCurrent_Status());
    }

    [Fact]
    public void Once_a_draw_is_agreed_while_a_bot_thinks_nothing_moves_any_more()
    {
        var ann = world.SignIn("ann", coins: 10_000);
        ann.Network.SendAsGame(new ExtensionRequest("L", new WireObject { ["venue"] = "Passport" }));
        ann.WaitForScene(SceneController.MATCH_SCENE_NAME, timeout: 30);
        var table = new OnlineTable(ann);
        var turns = ann.Get<ITurnManager>();
        // The bot has to be the one on turn when the draw arrives: if ann starts, she drops first,
        // and the turn passes to the bot.
        ann.WaitFor(() => table.IsMyTurn || turns.GetTurnPlayer() is { } seat && seat.IsNpc(), timeout: 15);
        if (table.IsMyTurn)
            table.Drop(3);
        ann.WaitFor(() => turns.GetTurnPlayer() is { } seat && seat.IsNpc());
        // Both counts mark the moment before the draw: no piece may be added to the first, and
        // only messages past the second are searched below.
        var (pieces, moves) = (table.Logic.NumberOfPieces(), ann.Network.Sent.Count);

        ann.Network.Deliver(new ExtensionMessage(ExtensionRequestTypes.MATH_FINISHED_WITH_DRAW_RESPONSE, new WireObject()));
        world.Wait(0.4);
        Assert.True(table.IsOver);
        Assert.Equal(pieces, table.Logic.NumberOfPieces());

        // The bot would have moved within four seconds.
        world.Wait(5);
        Assert.DoesNotContain(ann.Network.Sent.Skip(moves).OfType<ExtensionRequest>(), request => request.Command is "G" or "S");
    }

    [Fact]
    public void A_board_nobody_asked_for_and_a_peer_message_posing_as_the_server_change_nothing()
    {
        var (ann, bob) = (world.SignIn("ann", coins: 10_000), world.SignIn("bob", coins: 10_000));
        var tables = OnlineTable.Start(ann, bob);
        OnlineTable.PlayOut(tables, "0123");
        var before = tables[0].Logic.GetCurrent_Status();

        var fullBoard = Enumerable.Repeat(1, BoardRules.Cells).ToArray();
        ann.Network.Deliver(new ExtensionMessage(ExtensionRequestTypes.RESPONSE_MATCH_STATUS, new WireObject
        {
            [MatchWire.Action] = new WireObject { [MatchWire.ActionType] = MatchWire.MoveType, [MatchWire.ActionId] = 40, [MatchWire.MoveColumn] = 6 },
            [MatchWire.Status] = new WireObject { [MatchWire.Board] = fullBoard, [MatchWire.TurnPlayer] = "bob" },
        }));
        // Carries the type that ends a match in a draw, but in an ObjectMessage, the form players
        // use among themselves, and not in an ExtensionMessage.
        ann.Network.Deliver(new ObjectMessage(0, new WireObject { [MatchWire.ActionType] = ExtensionRequestTypes.MATH_FINISHED_WITH_DRAW_RESPONSE }));
        world.Wait(3);

        Assert.Equal(before, tables[0].Logic.GetCurrent_Status());
        Assert.All(tables, table => Assert.False(table.IsOver));
        // Continues from 0123, so the match must still take moves. Whoever started has a piece in
        // column 0 already and adds three there, the third with the fifth digit, which makes four
        // upright and ends the match.
        OnlineTable.PlayOut(tables, "0101010101");
        world.WaitFor(() => tables.All(table => table.IsOver));
        world.Wait(OnlineTable.ResultSeconds);
        Assert.All(tables, table => Assert.Equal(world.Server.CoinsOf(table.Client.Player.Username), table.Client.Player.Coin.Amount));
    }

    [Fact]
    public void A_match_whose_bet_is_taken_starts_even_if_the_player_opens_another_screen_meanwhile()
    {
        var (ann, bob) = (world.SignIn("ann", coins: 10_000), world.SignIn("bob", coins: 10_000));
        bob.Network.SendAsGame(new ExtensionRequest("L", new WireObject { ["venue"] = "Passport" }));
        ann.Network.SendAsGame(new ExtensionRequest("L", new WireObject { ["venue"] = "Passport" }));
        // The missing 100 shows that the bet is taken; ann opens the other screen only after that.
        ann.WaitFor(() => ann.Player.Coin.Amount == 10_000 - 100);

        ann.Press(Terms.HomeButtons.AVATAROMETER);

        ann.WaitForScene(SceneController.MATCH_SCENE_NAME);
        bob.WaitForScene(SceneController.MATCH_SCENE_NAME);
        Assert.True(new OnlineTable(ann).IsInMatch);
    }

    [Fact]
    public void A_tap_on_the_opponent_offers_friendship_and_quick_changes_of_mind_send_one_notice()
    {
        var (ann, bob) = (world.SignIn("ann"), world.SignIn("bob"));
        OnlineTable.Start(ann, bob);
        string SeatOf(TestClient client, string name) =>
            client.Host.Scenes.FindAll<GameSpriteView>().Single(seat => seat.SeatPlayer?.Username == name).SceneObject.Name;
        int Notices() => ann.Network.Sent.OfType<ObjectMessageRequest>()
            .Count(message => message.Message.GetText(MatchWire.ActionType) == MatchWire.RelationshipUpdatedType);

        ann.Press(SeatOf(ann, "ann")).Settle();
        Assert.False(ann.Sees(Terms.UserProfile.ADD_AS_FRIEND));

        ann.Press(SeatOf(ann, "bob")).Screenshot("online-seat-menu").Press(Terms.UserProfile.ADD_AS_FRIEND);
        Assert.True(ann.Player.IsFriend(ann.Get<IPlayerManager>().GetPlayerByName("bob")!));
        ann.Press(SeatOf(ann, "bob")).Press(Terms.UserProfile.REMOVE_AS_FRIEND);
        // The notice is held back: 0.9 seconds after the second change nothing is sent, and by 1.4
        // seconds exactly one has gone out for both changes.
        world.Wait(0.9);
        Assert.Equal(0, Notices());
        world.Wait(0.5);
        Assert.Equal(1, Notices());
    }
}

/// <summary>One window's side of an online match.</summary>
internal sealed class OnlineTable(TestClient client)
{
    /// <summary>How long the end of a match is shown before its result is taken.</summary>
    public const double ResultSeconds = 7;

    public TestClient Client => client;

    /// <summary>
    /// Taken from the client on each read, so it is to be asked for only while the window has a
    /// MatchLogic, which IsInMatch checks.
    /// </summary>
    public MatchLogic Logic => client.Get<MatchLogic>();

    public bool IsOver => client.Get<IMatchFinisher>().IsOver;

    /// <summary>The window shows this match's board, and not a reconnection or the lobby.</summary>
    public bool IsInMatch => client.Scene == SceneController.MATCH_SCENE_NAME && client.Context.Services.Has<MatchLogic>();

    /// <summary>The window holds this player's piece ready, and nothing covers the board.</summary>
    public bool IsMyTurn => IsInMatch && !IsOver && client.Cover is null && client.Get<ITurnManager>().GetTurnPlayer() is { } seat && client.Player.IsMe(seat)
        && client.Host.Scenes.FindAll<PieceSprite>().Exists(sprite => sprite.piece.isActive && sprite.SceneObject.Scale.X > 0.99f);

    /// <summary>Both ask the server for an opponent in the cheapest room and wait for the board.</summary>
    public static OnlineTable[] Start(params TestClient[] clients)
    {
        // All requests go out before any wait, since the first window would otherwise wait for a
        // board while the other had not asked yet.
        foreach (var client in clients)
            client.Network.SendAsGame(new ExtensionRequest("L", new WireObject { ["venue"] = "Passport" }));
        foreach (var client in clients)
            client.WaitForScene(SceneController.MATCH_SCENE_NAME);
        return [.. clients.Select(client => new OnlineTable(client))];
    }

    /// <summary>Waits until someone holds a piece: that one, then the other.</summary>
    public static (OnlineTable Mover, OnlineTable Other) OnTurn(OnlineTable[] tables)
    {
        tables[0].Client.World.WaitFor(() => tables.Any(table => table.IsMyTurn), timeout: 10);
        // The wait above ends only when one table holds a piece, so if it is not the first it is
        // the second. Two tables are expected.
        return tables[0].IsMyTurn ? (tables[0], tables[1]) : (tables[1], tables[0]);
    }

    /// <summary>Whoever is on turn drops the next piece, until the moves run out or the match ends.</summary>
    public static void PlayOut(OnlineTable[] tables, string columns)
    {
        // Each digit is one column for whoever is on turn, so the digits of "0123" alternate
        // between the players.
        foreach (var column in columns)
        {
            var world = tables[0].Client.World;
            world.WaitFor(() => tables.Any(table => table.IsMyTurn || table.IsOver), timeout: 10);
            // An end reached early is no failure: the remaining digits are left unplayed, which
            // lets a caller pass more moves than the match needs.
            if (tables.Any(table => table.IsOver))
                return;
            tables.First(table => table.IsMyTurn).Drop(column - '0');
        }
    }

    /// <summary>Drops a piece unless the window loses the match on the way; whether the piece is on the board shows in the end.</summary>
    public void TryDrop(int column)
    {
        var pieces = Logic.NumberOfPieces();
        var point = Board.ColumnPoint(column);
        client.MoveTo(point).PressAt(point);
        // IsInMatch is tested first, so the logic is not read once the window has left the match.
        // Any number above the old count is enough here, so an opponent's quick answer does not
        // matter.
        client.World.RunUntil(() => !IsInMatch || Logic.NumberOfPieces() > pieces, timeout: 5);
    }

    /// <summary>
    /// Plays one column by click and needs IsMyTurn beforehand. The wait asks for exactly one piece
    /// more, so a click that places nothing runs into the limit of 3.
    /// </summary>
    public void Drop(int column)
    {
        var pieces = Logic.NumberOfPieces();
        var point = Board.ColumnPoint(column);
        client.MoveTo(point).PressAt(point);
        client.WaitFor(() => Logic.NumberOfPieces() == pieces + 1, timeout: 3);
    }
}
