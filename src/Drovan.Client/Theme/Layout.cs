namespace Drovan.Client.Theme;

/// <summary>Containers and measures, in scope in every layout. Positions are centres unless a pivot says otherwise; y is up.</summary>
internal static class Layout
{
    public const float Top = GameScreen.Height / 2f;
    public const float Bottom = -Top;

    /// <summary>Everything needed lies within this width, which a 4:3 window shows.</summary>
    public const float SafeWidth = 1024;

    public static float ScreenWidth => GameHost.Current.Screen.Width;

    /// <summary>
    /// Narrower than this, the chat's tag in the middle of the left edge would cover the middle 1024 units, so it hangs in the
    /// top-left corner instead, which every top bar leaves free.
    /// </summary>
    public const float RoomyWidth = 1152;

    public static bool IsNarrow => ScreenWidth < RoomyWidth;

    /// <summary>How far from its own margin a top bar starts its left end, clear of the chat's tag.</summary>
    public static float TagRoom => IsNarrow ? 48 : 0;

    /// <summary>How far the closed chat's tag reaches into the screen from the left edge.</summary>
    public const float TagReach = 60;

    /// <summary>How much lower than the middle a dialog that reaches the tag sits on a narrow screen, so that its top stays under the tag.</summary>
    public const float TagDrop = 32;

    public static float LeftEdge => -ScreenWidth / 2;

    public static float RightEdge => ScreenWidth / 2;

    /// <summary>A plain parent.</summary>
    public static SceneObject Group(string name, params IEnumerable<ISceneNode> children) => new SceneObject(name).With(children);

    /// <summary>A parent with a size, which draws nothing.</summary>
    public static Widget Area(float width, float height, params IEnumerable<ISceneNode> children) =>
        SceneObject.Create<Widget>("Area").Sized(width, height).With(children);

    /// <summary>An object with a view, whose content wires the view's fields and actions.</summary>
    public static TView ViewOf<TView>(string name, Func<TView, IEnumerable<ISceneNode>> content) where TView : Component, new() =>
        new SceneObject(name).WithView(content);

    /// <summary>Puts a view on an existing node, such as a card or a list row, and gives the node the content.</summary>
    public static TView WithView<TView>(this ISceneNode node, Func<TView, IEnumerable<ISceneNode>> content) where TView : Component, new()
    {
        var view = node.SceneObject.Add<TView>();
        return view.With(content(view));
    }

    /// <summary>Side by side. Inactive children take no room.</summary>
    public static Table Row(float gap, params IEnumerable<ISceneNode> children) =>
        SceneObject.Create("Row", new Table { Horizontal = true, Gap = gap }).With(children);

    /// <summary>One under another. Inactive children take no room.</summary>
    public static Table Column(float gap, params IEnumerable<ISceneNode> children) =>
        SceneObject.Create("Column", new Table { Gap = gap }).With(children);

    public static Grid Cells(int perLine, float cellWidth, float cellHeight, params IEnumerable<ISceneNode> children) =>
        SceneObject.Create("Grid", new Grid { MaxPerLine = perLine, CellSize = new Vector2(cellWidth, cellHeight) }).With(children);

    public static Table Aligned(this Table table, CrossAlign align) => table.Set(each => each.Align = align);

    /// <summary>Cuts its children off at its edge.</summary>
    public static Panel Clipped(float width, float height, float radius, params IEnumerable<ISceneNode> children) =>
        SceneObject.Create("Clip", new Panel { Clips = true, CornerRadius = radius }).Sized(width, height).With(children);

    /// <summary>Draws its children after everything of a lower panel depth.</summary>
    public static Panel Overlay(string name, int depth, params IEnumerable<ISceneNode> children) =>
        SceneObject.Create(name, new Panel { Depth = depth }).With(children);

    /// <summary>An invisible sheet over the whole screen that swallows presses.</summary>
    public static Widget Shield() => Area(ScreenWidth * 3, GameScreen.Height * 4).Named("Shield").Hittable();
}
