namespace Drovan.Client.Match;

/// <summary>The piece layer: makes the pieces' views and the glow of a winning line, and knows what the pointer does on the board.</summary>
internal sealed class PieceSpriteControllerView : View
{
    public const string PIECES_CONTAINER_SPRITE_NAME = "Pieces";
    public const string PIECE_SPRITE_NAME = "pieces-";
    public const string PIECE_SPRITE_PREFIX_NAME = "Piece_";

    private const float TIME_ANIMATION_WINNER_HIGHLIGHT = 1.3f;
    private const float SCALE_WINNER_HIGHLIGHT = 0.7f;
    private const float SCALE_WINNER_HIGHLIGHT_2 = 1;
    private const float GlowFadeSeconds = 0.25f;

    /// <summary>A white glow would be lost on ice.</summary>
    private static readonly Color IceGlow = Color.Hex(0xE6FF00);

    /// <summary>The part of the board just behind the pieces.</summary>
    public Sprite highlight = null!;

    /// <summary>The hidden pattern of the glow behind a winning piece.</summary>
    public Sprite winnerHighlight = null!;

    private bool isMouseDown;
    private bool isMouseOver;

    [Inject] public IDesignManager designManager { get; set; } = null!;

    public Atlas atlas { get; } = ReferenceAtlases.Layout;

    public static string SpriteNameOf(int playerIndex) => PIECE_SPRITE_NAME + (playerIndex + 1);

    public void MyMouseDown() => isMouseDown = true;

    public void MyMouseUp() => isMouseDown = false;

    public void MyMouseOver() => isMouseOver = true;

    public void MyMouseOut() => isMouseOver = false;

    public bool IsMouseDown() => isMouseDown;

    public bool IsMouseOver() => isMouseOver;

    public PieceSprite CreatePieceSprite(Piece piece) => SceneObject.Spawn(() => Art.From(atlas, SpriteNameOf(piece.player.playerIndex))
        .Named(PIECE_SPRITE_PREFIX_NAME + piece.id).AtDepth(highlight.Depth + 1).SceneObject.Add(new PieceSprite(piece, this)));

    /// <summary>Lifts a winning piece out of the board, on a glow that pulses for as long as the scene lasts.</summary>
    public void CloneHighlight(PieceSprite pieceSprite)
    {
        var glow = Art.From(winnerHighlight.Atlas, winnerHighlight.SpriteName).Named("Winner Highlight").AtDepth(winnerHighlight.Depth);
        glow.Color = designManager.GetActiveDesign().Name == "ice" ? IceGlow : winnerHighlight.Color;
        glow.SceneObject.Position = pieceSprite.SceneObject.Position;
        this.With(glow.Scaled(SCALE_WINNER_HIGHLIGHT).Faded(0));
        pieceSprite.SceneObject.Require<Sprite>().Depth = glow.Depth + 1;

        Tween.Fade(glow, 1, GlowFadeSeconds);
        Tween.Scale(glow, SCALE_WINNER_HIGHLIGHT_2, TIME_ANIMATION_WINNER_HIGHLIGHT).PingPong();
    }
}

internal sealed class PieceSpriteControllerMediator : Mediator<PieceSpriteControllerView>
{
    protected override void OnRegister() => Listen<Piece>(DrovanEvents.CREATE_PIECE, piece => View.CreatePieceSprite(piece).InitPosition());
}
