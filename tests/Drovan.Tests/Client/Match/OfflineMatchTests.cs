/*
 * Plays offline matches through the client's own screens and checks what the player sees and what
 * the match services report. After sign-in to a TestWorld, Board.Enter takes the window from the
 * lobby through the seat screen to the match, with a person or the computer in each seat. The
 * Board it returns reads logic, turn and end from the client's services, and its Drop plays one
 * column by click or drag. A Drop has to follow a wait for IsMyTurn. Enter starts from the lobby,
 * so a test that plays several matches leaves each one first.
 */
using Drovan.Client.Avatars;
using Drovan.Client.Kernel;
using Drovan.Engine.Ui;
using Drovan.Client.Match;
using Drovan.Client.Matchmaking;
using Drovan.Client.Players;
using Drovan.Client.Shell;
using Drovan.Client.Social;
using System.Numerics;
using Drovan.Client.Store;
using Drovan.Rules.Match;
using Drovan.Rules.Store;
using Drovan.Testing;

namespace Drovan.Tests.Client.Match;

/// <summary>Offline matches, set up and played from the lobby with the mouse.</summary>
public sealed class OfflineMatchTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_plays_the_computer_to_the_end_by_clicking_or_dragging(bool drags)
    {
        var ann = world.SignIn("ann", options: drags ? ClientOptions.NarrowFrench : null);
        var table = Board.Enter(ann, computerSeats: [false, true]);

        while (!table.IsOver)
        {
            // The wait also ends on IsOver because the computer's move may decide the match, which
            // is why the loop asks again before dropping. IsMyTurn needs a person on turn and an
            // active piece scaled above 0.99, so the drop waits until the piece has finished
            // appearing.
            ann.WaitFor(() => table.IsOver || table.IsMyTurn, timeout: 10);
            if (!table.IsOver)
                table.Drop(table.Logic.CPUMove(table.TurnIndex), drags);
        }

        var board = table.Logic.GetCurrent_Status();
        Assert.True(table.Logic.GetPlayerWinner() is not null || table.Logic.IsDraw());
        var tag = ann.Host.Scenes.Find<ChatTagView>()!.SceneObject;
        Assert.Equal(drags ? ChatWidgetLayout.CornerTagY : ChatTagView.MIDDLE, tag.Y);
        // Empty cells are negative and occupied ones hold 0 or more, so this count over the board
        // must agree with the logic's own.
        Assert.Equal(table.Logic.NumberOfPieces(), board.Count(cell => cell >= 0));
        ann.Screenshot(drags ? "offline-computer-end-fr" : "offline-computer-end");
        ann.Press("Options").Screenshot(drags ? "offline-options-fr" : "offline-options");
        ann.Press(Terms.Game.leave_match).WaitFor(Terms.Notifications.AbandonOfflineMatch).Press(Terms.Buttons.YES).WaitForLobby();
    }

    [Fact]
    public void On_a_development_server_the_options_end_the_match_at_once()
    {
        var ann = world.SignIn("ann", options: new() { Settings = new() { IsDevelopmentServer = true } });
        var table = Board.Enter(ann, computerSeats: [false, true]);

        ann.Press("Options").Press(OptionsGameLayerView.WIN_BUTTON_NAME);

        ann.WaitFor(() => table.IsOver);
        Assert.Equal(0, table.Logic.NumberOfPieces());
    }

    [Fact]
    public void The_first_player_says_so_and_what_a_player_typed_is_shown_as_typed()
    {
        var ann = world.SignIn("ann");
        var table = Board.Enter(ann, computerSeats: [false, true]);
        // Either seat may start, so the test takes whichever has the turn as the speaker instead
        // of assuming it is ann.
        ann.WaitFor(() => table.IsMyTurn || ann.Get<ITurnManager>().GetTurnPlayer()!.IsCpu());
        var first = ann.Get<ITurnManager>().GetTurnPlayer()!;

        ann.WaitFor("I go first!").Screenshot("offline-first-bubble");
        Assert.Equal("I go first!", BubbleOf(ann, first));

        ann.Get<IChatManager>().SendMatchMessageNoBroadcast(first, "[FF0000]gg[-]");
        Assert.Equal("[FF0000]gg[-]", BubbleOf(ann, first));
        world.Wait(4.5);
        Assert.False(ann.Sees("[FF0000]gg[-]"));
    }

    /// <summary>
    /// Finds the card by reference to its player, and Single makes the test fail if no card or more
    /// than one belongs to that seat.
    /// </summary>
    private static string BubbleOf(TestClient client, IPlayer seat) =>
        client.Host.Scenes.FindAll<GameSpriteView>().Single(view => view.SeatPlayer == seat).bubbleLabel.PlainText;

    [Fact]
    public void The_back_key_closes_the_options_or_asks_before_leaving_and_an_offline_match_offers_no_draw()
    {
        var ann = world.SignIn("ann");
        Board.Enter(ann, computerSeats: [false, true]);

        ann.Press("Options").Settle();
        Assert.False(ann.CanPress("Draw"));
        Assert.False(ann.CanPress(OptionsGameLayerView.WIN_BUTTON_NAME));
        ann.PressEscape().Settle();
        Assert.False(ann.Sees(Terms.Game.leave_match));

        // With the options closed, the same key asks about leaving. NO keeps the match scene, and
        // it takes YES to a second question to reach the lobby.
        ann.PressEscape().WaitFor(Terms.Notifications.AbandonOfflineMatch).Press(Terms.Buttons.NO).Settle();
        Assert.Equal(SceneController.MATCH_SCENE_NAME, ann.Scene);
        ann.PressEscape().Press(Terms.Buttons.YES).WaitForLobby();
    }

    /// <summary>
    /// Plays at most twelve matches and stops as soon as both outcomes have turned up. A draw adds
    /// no outcome, and the test fails if twelve matches bring only one kind.
    /// </summary>
    [Fact]
    public void Over_some_matches_a_player_both_beats_and_loses_to_the_computer()
    {
        var ann = world.SignIn("ann", options: ClientOptions.NarrowFrench);
        var outcomes = new HashSet<string>();

        for (var match = 0; match < 12 && outcomes.Count < 2; match++)
        {
            var table = Board.Enter(ann, computerSeats: [false, true]);
            while (!table.IsOver)
            {
                ann.WaitFor(() => table.IsOver || table.IsMyTurn, timeout: 10);
                if (!table.IsOver)
                    table.Drop(table.Logic.CPUMove(table.TurnIndex), drags: match % 2 == 0);
            }
            if (table.Logic.GetPlayerWinner() is { } line)
                outcomes.Add(line.winner.IsHuman() ? "won" : "lost");
            ann.Screenshot($"offline-{(table.Logic.GetPlayerWinner()?.winner.IsHuman() ?? false ? "won" : "other")}-fr");
            ann.PressEscape().Press(Terms.Buttons.YES).WaitForLobby();
        }

        Assert.Equal(["lost", "won"], outcomes.Order());
    }

    [Theory]
    [InlineData(1365)]
    [InlineData(1024)]
    public void Two_people_at_one_screen_fill_the_board_to_a_draw(int width)
    {
        var ann = world.SignIn("ann", options: new() { Size = (width, 768) });
        var table = Board.Enter(ann, computerSeats: [false, false]);
        var faces = ann.Get<IPlayerManager>().Players.Select(seat => Face(seat.Avatar)).ToList();
        Assert.Equal(Face(ann.Get<ISession>().Player.Avatar), faces[0]);
        Assert.NotEqual(faces[0], faces[1]);

        // Each digit is a column and its index is the number of pieces already down. In each pair
        // of columns the seats swap after three rows: in 010101101010 the even moves put three
        // pieces at the bottom of column 0 and then three at the top of column 1. Column 6
        // alternates piece by piece.
        foreach (var (move, column) in Board.FullBoard.Index())
        {
            // Both seats are people, so IsMyTurn is true for either; the piece count tells that
            // the previous move is done and this one is due.
            ann.WaitFor(() => table.IsMyTurn && table.Logic.NumberOfPieces() == move, timeout: 5);
            if (move == 20)
                ann.Screenshot("offline-two-people");
            // Taking '0' from the digit gives the column number. Even moves are clicked and odd
            // ones dragged, so each person keeps to one way throughout.
            table.Drop(column - '0', drags: move % 2 == 1);
        }

        ann.WaitFor(() => table.IsOver);
        Assert.True(table.Logic.IsDraw());
        Assert.Null(table.Logic.GetPlayerWinner());

        // Both say it, each by its own card.
        var seats = ann.Host.Scenes.FindAll<GameSpriteView>().OrderByDescending(seat => seat.SceneObject.Y).ToList();
        ann.WaitFor(() => seats.All(seat => seat.bubbleLabel.PlainText == L.BubblesGame.Draw)).Screenshot($"offline-draw-{width}");
        // Y grows upwards: the cards were sorted by falling Y, so the first bubble is the upper
        // one and its Top is the greater.
        var (upper, lower) = (seats[0].bubble.WorldBounds, seats[1].bubble.WorldBounds);
        Assert.False(upper.Overlaps(lower), $"{upper} and {lower}");
        Assert.True(upper.Top > lower.Top);
    }

    [Theory]
    [InlineData(false, "offline-seats-two-people")]
    [InlineData(true, "offline-seats-computer-first")]
    public void The_seat_cards_show_each_person_with_the_face_they_have_at_the_table(bool computerFirst, string screen)
    {
        var ann = world.SignIn("ann");
        ann.Press(Terms.HomeButtons.PLAY_OFFLINE).WaitForScene(SceneController.CUSTOM_PLAYERS_SCENE_NAME);
        if (computerFirst)
            ann.Press(ann.Find("FieldPlayer1").Find("Computer Option")!);
        ann.Press(ann.Find("FieldPlayer2").Find("Person Option")!).Settle().Screenshot(screen);
        var card = ann.Find("CustomPlayer2").Get<SeatPictureView>()!;
        var own = Face(ann.Get<ISession>().Player.Avatar);
        // The first person at the table gets the signed-in player's face. With the computer in
        // seat 1 that is seat 2, so its card shows ann's own face; with two people seat 1 has it
        // and seat 2 must differ.
        Assert.Equal(computerFirst, Face(card.Face) == own);

        ann.Press("Start").WaitForScene(SceneController.MATCH_SCENE_NAME);
        var seats = ann.Get<IPlayerManager>().Players;
        Assert.Equal(Face(card.Face), Face(seats[1].Avatar));
        Assert.Equal(computerFirst, seats[0].IsCpu());
    }

    [Theory]
    [InlineData(1024)]
    [InlineData(1365)]
    [InlineData(1792)]
    public void The_chat_tag_and_its_grip_leave_the_seats_and_their_bubbles_free_in_every_language(int width)
    {
        foreach (var language in (string[])["en", "es", "fr", "pt"])
        {
            var player = world.SignIn($"tag{language}{width}", options: new() { Size = (width, 768), Language = language });
            var table = Board.Enter(player, computerSeats: [false, false]);
            player.WaitFor(() => table.IsMyTurn, timeout: 10).Settle();
            var tag = player.Host.Scenes.Find<ChatTagView>()!;
            var grip = tag.smallCollider.WorldBounds;
            var shown = (tag.tagPanoramic.Active ? tag.tagPanoramic.GetInChildren<Element>()! : tag.tagRegular.Require<Element>()).WorldBounds;
            var screen = player.Host.Screen.Bounds;

            Assert.True(screen.Contains(new Vector2(shown.Right, shown.Top)) && screen.Contains(new Vector2(shown.Right, shown.Bottom)), $"{language} {width}: {shown}");
            foreach (var seat in player.Host.Scenes.FindAll<GameSpriteView>())
                foreach (var (name, covered) in new[] { (seat.SceneObject.Name, seat.SceneObject.Require<Element>().WorldBounds), (seat.bubble.SceneObject.Name, seat.bubble.WorldBounds) })
                {
                    Assert.False(covered.Overlaps(shown), $"{language} {width}: the tag covers {name}");
                    Assert.False(covered.Overlaps(grip), $"{language} {width}: the grip covers {name}");
                }
            player.Screenshot($"chat-tag-{width}-{language}");

            player.PressEscape().Press(Terms.Buttons.YES).WaitForLobby();
            // The tag found during the match is read again in the lobby. There it sits at
            // CornerTagY in a window narrower than RoomyWidth and at 0 in one at least that wide.
            Assert.Equal(width < Drovan.Client.Theme.Layout.RoomyWidth ? ChatWidgetLayout.CornerTagY : 0, tag.SceneObject.Y);
        }
    }

    /// <summary>
    /// Serialises the avatar's data so that faces compare by content and not by object. The avatar
    /// must be an IAvatarProxy; null throws.
    /// </summary>
    private static string Face(IAvatar? avatar) => System.Text.Json.JsonSerializer.Serialize(((IAvatarProxy)avatar!).AvatarDto);

    [Fact]
    public void A_game_with_several_modes_asks_for_one_of_each_before_the_seats()
    {
        var ann = world.SignIn("ann", options: ClientOptions.NarrowFrench);
        var config = ann.Get<ApplicationConfiguration>();
        // One extra mode of each kind is added before PLAY_OFFLINE, which then opens the mode
        // screen first; without them it goes straight to the seats, as in Board.Enter.
        config.AddGameModeA(new GameMode("Blitz"));
        config.AddPlayersMode(new Players4Mode());

        ann.Press(Terms.HomeButtons.PLAY_OFFLINE).WaitForScene(SceneController.CUSTOM_MATCH_SCENE_NAME);
        // Standard is pressed after Blitz and replaces it, since both are choices of the same
        // kind; the match must end up with Standard.
        ann.Press("Blitz").Press("Players4Mode").Press("Standard").Screenshot("custom-match-fr");
        ann.Press("Start").WaitForScene(SceneController.CUSTOM_PLAYERS_SCENE_NAME).Settle().Screenshot("custom-players-four-fr");

        var match = ann.Get<IMatchSessionConfigurator>().GetMatch();
        Assert.Equal((MatchModes.Standard, MatchModes.FourPlayers), (match.TypeModeA?.Name, match.PlayersMode?.Name));
        // The cards come first, then the fields, each in seat order. Every field sits 20 to the
        // left of its card: -404 goes with -424, 404 with 384.
        Assert.Equal([-404, -135, 135, 404, -424, -155, 115, 384], [.. Seats(ann, "CustomPlayer"), .. Seats(ann, "FieldPlayer")]);
        Assert.Equal(
            [false, true, true, true],
            Enumerable.Range(1, 4).Select(seat => ann.Find($"FieldPlayer{seat}").Find("Computer Option")!.Require<FormOptionView>().isActive));

        ann.PressEscape().WaitForLobby();
    }

    private static IEnumerable<float> Seats(TestClient client, string name) =>
        Enumerable.Range(1, 4).Select(seat => client.Find($"{name}{seat}").Position.X);

    [Fact]
    public void Every_design_dresses_the_table_in_its_own_backdrop_board_and_pieces()
    {
        var ann = world.SignIn("ann", options: ClientOptions.NarrowFrench);
        var designs = ann.Get<IDesignManager>();
        var looks = new List<string>();

        foreach (var name in DesignCatalogue.Offered)
        {
            designs.ActivateDesign(designs.FindByName(name)!);
            var table = Board.Enter(ann, computerSeats: [false, true]);
            ann.WaitFor(() => table.IsMyTurn, timeout: 10);
            table.Drop(3, drags: false);
            ann.WaitFor(() => table.IsMyTurn, timeout: 10).Screenshot($"design-{name}");
            // A missing replacement is recorded as empty text instead of failing here, and the
            // comparison below then shows which design lacked it.
            looks.Add(ann.Host.Scenes.Find<AtlasStorageView>()!.layoutReferenceAtlas.Replacement?.Name ?? "");
            ann.PressEscape().Press(Terms.Buttons.YES).WaitForLobby();
        }

        Assert.Equal(DesignCatalogue.Offered, looks);
    }

    /// <summary>
    /// A board has 42 cells, so 41 and 43 are the nearest wrong lengths on either side.
    /// </summary>
    [Theory]
    [InlineData(41)]
    [InlineData(43)]
    public void A_snapshot_that_is_not_a_whole_board_places_nothing(int cells)
    {
        var ann = world.SignIn("ann");
        var table = Board.Enter(ann, computerSeats: [false, true]);
        ann.WaitFor(() => table.IsMyTurn || table.Logic.NumberOfPieces() > 0);
        var before = table.Logic.GetCurrent_Status();

        Assert.False(table.Logic.RestoreResynStatus([.. Enumerable.Repeat(0, cells)]));
        // Forty-one zeros and a 2 make 42 cells, so here the length cannot be the reason for the
        // refusal.
        Assert.False(table.Logic.RestoreResynStatus([.. Enumerable.Repeat(0, 41), 2]));
        Assert.Equal(before, table.Logic.GetCurrent_Status());
    }

    [Fact]
    public void The_computer_plays_itself_to_the_end()
    {
        var ann = world.SignIn("ann");
        var table = Board.Enter(ann, computerSeats: [true, true]);

        ann.WaitFor(() => table.IsOver, timeout: 120);

        Assert.True(table.Logic.GetPlayerWinner() is not null || table.Logic.IsDraw());
    }
}

/// <summary>An offline match as its player sees it.</summary>
internal sealed class Board(TestClient client)
{
    /// <summary>Fills every column with no line of four.</summary>
    public const string FullBoard = "010101101010232323323232454545545454666666";

    public MatchLogic Logic => client.Get<MatchLogic>();

    public bool IsOver => client.Get<IMatchFinisher>().IsOver;

    public int TurnIndex => client.Get<ITurnManager>().GetTurnPlayerIndex();

    /// <summary>A person is to move, and holds a piece.</summary>
    public bool IsMyTurn => !IsOver && client.Get<ITurnManager>().GetTurnPlayer() is { } seat && seat.IsHuman()
        && client.Host.Scenes.FindAll<PieceSprite>().Exists(sprite => sprite.piece.isActive && sprite.SceneObject.Scale.X > 0.99f);

    /// <summary>Chooses who plays each seat and starts the match.</summary>
    public static Board Enter(TestClient client, bool[] computerSeats)
    {
        client.Press(Terms.HomeButtons.PLAY_OFFLINE).WaitForScene(SceneController.CUSTOM_PLAYERS_SCENE_NAME);
        // Seats count from 0 in the array and from 1 in the field names, so computerSeats[1] sets
        // FieldPlayer2. Seats beyond the array keep what the screen gave them.
        foreach (var (index, isComputer) in computerSeats.Index())
        {
            var field = client.Find($"FieldPlayer{index + 1}");
            client.Press(field.Find(isComputer ? "Computer Option" : "Person Option")!);
        }
        client.Press("Start").WaitForScene(SceneController.MATCH_SCENE_NAME);
        return new Board(client);
    }

    /// <summary>The middle of a column on the screen, halfway up the board.</summary>
    public static Vector2 ColumnPoint(int column) =>
        BoardGeometry.Origin + new Vector2(BoardGeometry.PositionOf(new Cell(column, 0)).X, 384);

    public void Drop(int column, bool drags)
    {
        var pieces = Logic.NumberOfPieces();
        // A drag begins two columns before its target, but not below 0: column 3 is dragged from
        // 1, column 1 from 0, and column 0 begins and ends at the same point.
        if (drags)
            client.Drag(ColumnPoint(Math.Max(0, column - 2)), ColumnPoint(column));
        else
            client.MoveTo(ColumnPoint(column)).PressAt(ColumnPoint(column));
        // Exactly one piece more than before the input is awaited, so a click or drag that places
        // nothing runs into the limit of 3.
        client.WaitFor(() => Logic.NumberOfPieces() == pieces + 1, timeout: 3);
    }
}
