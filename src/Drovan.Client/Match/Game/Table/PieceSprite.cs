/*
 * Drives one piece from its appearance above the board to its landing. Each frame an active piece
 * follows the pointer, lights the column below it and, on release, queues a move action for that
 * column. The action does not move the sprite: the fall starts when MOVE_PIECE comes back through
 * the mediator, and the landing dispatches TURN_ANALYZE. The flag piece.isActive is the gate for
 * all input, and once a move or the end of the match clears it, this view ignores the pointer.
 */
using static Drovan.Client.Match.BoardGeometry;

namespace Drovan.Client.Match;

/// <summary>One piece on the screen. While the player holds it, it follows the pointer and turns a release into a move.</summary>
internal sealed class PieceSprite(Piece piece, PieceSpriteControllerView pieceSpriteControllerView) : View
{
    private const int NoColumn = -1;
    private const float SlideSpeed = 180;
    private const float ShortestSlide = 0.1f;
    private const float LongestSlide = 0.5f;
    private const float FallSecondsPerRow = 0.09f;
    private const float FallSeconds = 0.2f;
    private const int SoundLeadMillis = 100;
    private const float AppearSeconds = 0.22f;
    private const float ReboundSeconds = 0.09f;
    private const float ReboundPerRow = 2.5f;

    /// <summary>A press began on the board, so a release means a drop.</summary>
    private bool SDTouchBegin;
    private int highlighted = NoColumn;

    [Inject] public IEventDispatcher dispatcher { get; set; } = null!;
    [Inject] public MatchLogic matchLogic { get; set; } = null!;
    [Inject] public IActionProvider actionProvider { get; set; } = null!;
    [Inject] public IMatchFinisher matchFinisher { get; set; } = null!;
    [Inject] public IFXManager fxManager { get; set; } = null!;

    public Piece piece { get; } = piece;

    /// <summary>
    /// Derived from the sprite's own x, not the pointer's: x = 300 gives (300 + 11 - 104) / 104 =
    /// 1.99, so column 2.
    /// </summary>
    private int Column => ColumnAt(SceneObject.X);

    /// <summary>
    /// Throws if the match logic has no cell for the piece, so read it only once the piece has been
    /// placed.
    /// </summary>
    private Cell Cell => matchLogic.getPiecePositions(piece)!.Value;

    public void InitPosition()
    {
        SceneObject.Position = Start;
        Tween.Scale(this.Scaled(0), 1, AppearSeconds).Eased(Ease.OutBack);
    }

    public void Positionate() => SceneObject.Position = PositionOf(Cell);

    public void PositionateAnimated()
    {
        var target = PositionOf(Cell);
        var rows = MatchLogic.MAX_ROWS - Cell.Row;
        // The slide covers 180 units a second within limits: 90 units or more take 0.5 s, 18 or
        // fewer take 0.1 s.
        var slide = Math.Clamp(Math.Abs(SceneObject.X - target.X) / SlideSpeed, ShortestSlide, LongestSlide);
        var fall = (rows * FallSecondsPerRow) + FallSeconds;

        // The sound starts 100 ms before landing. With a slide of 0.5 s and a fall of 3 rows (0.47
        // s), that is about 870 ms from now.
        MyTimer.setTimeout(() => fxManager.Play(FXGame.MOVING_PIECE, 0.7f), (int)((slide + fall) * 1000) - SoundLeadMillis, false);
        Tween.MoveX(this, target.X, slide).Eased(Ease.OutQuad);
        Tween.MoveY(this, target.Y, fall).Delayed(slide).Eased(Ease.InQuad).OnComplete(() =>
        {
            // A longer fall rebounds higher, 2.5 units per row. The turn is analysed at the
            // landing and does not wait for the rebound.
            Tween.MoveY(this, target.Y + (rows * ReboundPerRow), ReboundSeconds).Eased(Ease.OutQuad).PingPong(1);
            dispatcher.Dispatch(StateStore.TURN_ANALYZE);
        });
    }

    /// <summary>The turn has run out: drops the piece into the nearest open column.</summary>
    public void ForceMove() => Move(ColumnsAround(Column).FirstOrDefault(column => matchLogic.MayMove(column), NoColumn));

    public void HighlightPiece() => pieceSpriteControllerView.CloneHighlight(this);

    protected override void OnFrame()
    {
        if (!piece.isActive)
            return;
        if (matchFinisher.IsOver)
            Withdraw();
        else
            FollowPointer();
    }

    private void FollowPointer()
    {
        var layer = pieceSpriteControllerView;
        var x = layer.SceneObject.ToLocal(Host.Input.Pointer).X;
        if (layer.IsMouseDown() || layer.IsMouseOver())
            SceneObject.X = Math.Clamp(x, LIMIT_LEFT, LIMIT_RIGHT);

        // Tests the raw pointer, not the clamped sprite, so a piece resting at the edge is not
        // dropped by a release outside the limits.
        var isOverBoard = x is >= LIMIT_LEFT and <= LIMIT_RIGHT;
        if (isOverBoard && layer.IsMouseDown() && matchLogic.MayMove(Column))
            Highlight(Column);
        else
            Unhighlight();
        if (!isOverBoard)
            SDTouchBegin = false;
        else if (ClickingOrTouching())
            Move(Column);
    }

    /// <summary>True in the frame in which a press that began on the board ends.</summary>
    private bool ClickingOrTouching()
    {
        // Must be read before the next line updates the flag, which turns false in the very frame
        // of the release.
        var isReleased = SDTouchBegin && !Host.Input.IsPressed;
        SDTouchBegin = Host.Input.IsPressed && (SDTouchBegin || pieceSpriteControllerView.IsMouseDown());
        return isReleased;
    }

    private void Highlight(int column)
    {
        if (!Change(ref highlighted, column))
            return;
        if (column == NoColumn)
            dispatcher.Dispatch(DrovanEvents.HIDE_HIGHLIGHT);
        else
            dispatcher.Dispatch(DrovanEvents.SHOW_HIGHLIGHT, column);
    }

    private void Unhighlight() => Highlight(NoColumn);

    private void Move(int column)
    {
        // ForceMove passes NoColumn when it finds no open column, so this check relies on MayMove
        // refusing -1.
        if (!piece.isActive || matchFinisher.IsOver || !matchLogic.MayMove(column))
            return;
        // Cleared before the action is queued, so that a later release or forced move cannot queue
        // a second one for this piece.
        piece.isActive = false;
        actionProvider.AddAction(MoveAction.Create(column));
    }

    private void Withdraw()
    {
        // Also stops OnFrame from coming here again, so the fade starts once.
        piece.isActive = false;
        Unhighlight();
        Tween.Fade(this, 0, AppearSeconds);
    }
}

/// <summary>Passes on the piece events that concern its own piece.</summary>
internal sealed class PieceSpriteMediator(MatchLogic matchLogic) : Mediator<PieceSprite>
{
    protected override void OnRegister()
    {
        Listen<Piece?>(DrovanEvents.MOVE_PIECE, piece => IfOwn(piece, View.PositionateAnimated));
        Listen<Piece?>(DrovanEvents.POSITIONATE_PIECE, piece => IfOwn(piece, View.Positionate));
        Listen<Piece?>(DrovanEvents.FORCE_MOVE, piece => IfOwn(piece, View.ForceMove));
        // This event names a cell, not a piece, so the piece lying there is looked up first.
        Listen<Cell>(DrovanEvents.HIGHLIGHT_PIECE, cell => IfOwn(matchLogic.GetPieceInPosition(cell), View.HighlightPiece));
    }

    private void IfOwn(Piece? piece, Action step)
    {
        if (piece == View.piece)
            step();
    }
}
