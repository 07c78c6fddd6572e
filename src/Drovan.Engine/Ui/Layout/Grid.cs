using System.Numerics;
using Drovan.Engine.Input;
using Drovan.Engine.Scenes;

namespace Drovan.Engine.Ui;

/// <summary>Puts each child in the middle of a cell, row by row.</summary>
public sealed class Grid : Arrangement
{
    private const float Stiffness = 18;

    public Vector2 CellSize { get; set => Change(ref field, value); }

    /// <summary>At 0, everything is on one line.</summary>
    public int MaxPerLine { get; set => Change(ref field, value); }

    /// <summary>Raised when the player has dropped a <see cref="GridDragItem"/>; the children are then in their new order.</summary>
    public Action? Reordered { get; set; }

    internal SceneObject? Dragged { get; set; }

    /// <summary>The child whose cell holds a point of the grid.</summary>
    internal SceneObject? ChildAt(Vector2 point) =>
        SceneObject.Children.Where(child => child.Active).Index().MinBy(cell => Vector2.DistanceSquared(CellCenter(cell.Index), point)).Item;

    private protected override void Arrange()
    {
        var children = SceneObject.Children;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
            count += children[i].Active ? 1 : 0;
        var columns = MaxPerLine > 0 ? MaxPerLine : Math.Max(1, count);
        Size = CellSize * new Vector2(columns, (count + columns - 1) / columns);

        for (int i = 0, cell = 0; i < children.Count; i++)
        {
            if (!children[i].Active)
                continue;
            var target = CellCenter(cell++);
            var glides = Dragged is not null && Vector2.Distance(children[i].Position, target) > 1;
            if (children[i] != Dragged)
                children[i].Position = glides ? Vector2.Lerp(target, children[i].Position, MathF.Exp(-Stiffness * Host.Time.Delta)) : target;
        }
    }

    private Vector2 CellCenter(int cell)
    {
        var (row, column) = MaxPerLine > 0 ? Math.DivRem(cell, MaxPerLine) : (0, cell);
        return new Vector2(Bounds.Left + ((column + 0.5f) * CellSize.X), Bounds.Top - ((row + 0.5f) * CellSize.Y));
    }
}

/// <summary>On a hittable child of a grid: lets the player drag it to another cell.</summary>
public sealed class GridDragItem : Component, IDragTarget
{
    private const int LiftedDepth = 1000;
    private const float EdgeZone = 32;
    private const float EdgeSpeed = 600;

    private Vector2 grip;
    private int restingDepth;

    /// <summary>Called once the item has been let go and the grid has taken its new order.</summary>
    public Action? DragEnded { get; set; }

    bool IDragTarget.AcceptsDrag => Enabled;

    private Grid? Grid => SceneObject.Parent?.Get<Grid>();

    void IDragTarget.OnDragStart()
    {
        var widget = SceneObject.GetOrAdd<Widget>();
        (restingDepth, widget.Depth) = (widget.Depth, LiftedDepth);
        grip = SceneObject.WorldPosition - Host.Input.Pointer;
        Grid?.Dragged = SceneObject;
    }

    void IDragTarget.OnDrag(Vector2 delta) => Follow();

    void IDragTarget.OnDragEnd()
    {
        SceneObject.Require<Widget>().Depth = restingDepth;
        Grid?.Dragged = null;
        Grid?.Reposition();
        Grid?.Reordered?.Invoke();
        DragEnded?.Invoke();
    }

    /// <summary>Held near the top or bottom of a scroll view, the item scrolls it.</summary>
    protected override void OnFrame()
    {
        if (Grid?.Dragged != SceneObject || SceneObject.GetInParents<ScrollView>() is not { Horizontal: false } scroll)
            return;
        var calm = scroll.SceneObject.Require<Panel>().WorldBounds.Grown(-EdgeZone);
        var y = Host.Input.Pointer.Y;
        scroll.Offset += (y < calm.Bottom ? 1 : y > calm.Top ? -1 : 0) * EdgeSpeed * Host.Time.Delta;
        Follow();
    }

    private void Follow()
    {
        if (Grid is not { } grid)
            return;
        var wanted = grid.SceneObject.ToLocal(Host.Input.Pointer + grip);
        var cells = grid.Bounds;
        SceneObject.Position = Vector2.Clamp(
            wanted, new Vector2(cells.Left, cells.Bottom) + (grid.CellSize / 2), new Vector2(cells.Right, cells.Top) - (grid.CellSize / 2));
        if (grid.ChildAt(SceneObject.Position) is { } other && other != SceneObject)
            SceneObject.SiblingIndex = other.SiblingIndex;
    }
}
