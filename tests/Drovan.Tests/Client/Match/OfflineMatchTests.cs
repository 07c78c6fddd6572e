using Drovan.Client.Kernel;
using Drovan.Client.Match;
using Drovan.Client.Shell;
using System.Numerics;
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
            ann.WaitFor(() => table.IsOver || table.IsMyTurn, timeout: 10);
            if (!table.IsOver)
                table.Drop(table.Logic.CPUMove(table.TurnIndex), drags);
        }

        var board = table.Logic.GetCurrent_Status();
        Assert.True(table.Logic.GetPlayerWinner() is not null || table.Logic.IsDraw());
        Assert.Equal(table.Logic.NumberOfPieces(), board.Count(cell => cell >= 0));
        ann.Screenshot(drags ? "offline-computer-end-fr" : "offline-computer-end");
    }

    [Fact]
    public void Two_people_at_one_screen_fill_the_board_to_a_draw()
    {
        var ann = world.SignIn("ann");
        var table = Board.Enter(ann, computerSeats: [false, false]);

        foreach (var (move, column) in Board.FullBoard.Index())
        {
            ann.WaitFor(() => table.IsMyTurn && table.Logic.NumberOfPieces() == move, timeout: 5);
            if (move == 20)
                ann.Screenshot("offline-two-people");
            table.Drop(column - '0', drags: move % 2 == 1);
        }

        ann.WaitFor(() => table.IsOver);
        Assert.True(table.Logic.IsDraw());
        Assert.Null(table.Logic.GetPlayerWinner());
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
        if (drags)
            client.Drag(ColumnPoint(Math.Max(0, column - 2)), ColumnPoint(column));
        else
            client.MoveTo(ColumnPoint(column)).PressAt(ColumnPoint(column));
        client.WaitFor(() => Logic.NumberOfPieces() == pieces + 1, timeout: 3);
    }
}
