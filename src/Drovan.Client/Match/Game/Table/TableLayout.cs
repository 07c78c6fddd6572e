/*
 * Assembles the table overlay from atlas sprites, the piece layer and an invisible pointer area.
 * The layer is created first because the parts store themselves in its fields and the pointer area
 * reports presses and hovers to its methods.
 */
namespace Drovan.Client.Match;

/// <summary>The board in the player's design. Pieces fall between its back and its perforated face.</summary>
internal static class TableLayout
{
    private const float BoardX = 49;
    private const float BoardY = -47.25f;
    private const float BoardWidth = 752;

    /// <summary>
    /// Pieces are spawned one above the back, at depth 2, and so lie behind the face at 3. A
    /// winning piece is raised to 6, one above its glow.
    /// </summary>
    private const int BackDepth = 1;
    private const int FaceDepth = 3;
    private const int ColumnDepth = 4;
    private const int GlowDepth = 5;

    public static Sprite Backdrop() => Part("backdrop");

    public static Panel Build()
    {
        var layer = SceneObject.Create<PieceSpriteControllerView>(PieceSpriteControllerView.PIECES_CONTAINER_SPRITE_NAME);
        return Overlay("Table", 0,
            Part("board-back").At(BoardX, BoardY).AtDepth(BackDepth).As(out layer.highlight),
            layer.At(BoardGeometry.Origin.X, BoardGeometry.Origin.Y).With(
                Part("winner-highlight").AtDepth(GlowDepth).Inactive().As(out layer.winnerHighlight)),
            Part("board").At(BoardX, BoardY).AtDepth(FaceDepth),
            Part("column-highlight").AtDepth(ColumnDepth).Inactive().Having(new LineHighlightView()),
            PointerArea(layer));
    }

    private static Sprite Part(string name) => Art.From(ReferenceAtlases.Layout, name);

    private static Widget PointerArea(PieceSpriteControllerView layer)
    {
        var area = Area(BoardWidth, GameScreen.Height).Named("Board Area").At(BoardX, 0).Hittable();
        area.Events().Press = Either(layer.MyMouseDown, layer.MyMouseUp);
        area.Events().Hover = Either(layer.MyMouseOver, layer.MyMouseOut);
        return area;
    }

    /// <summary>
    /// Turns a pair of handlers into one: true runs the first, false the second.
    /// </summary>
    private static Action<bool> Either(Action begins, Action ends) => isOn => (isOn ? begins : ends)();
}
