/*
 * Sizes a table to its children, then lines them up, in two passes of Arrange. The first adds up
 * lengths and gaps and finds the greatest breadth, which give the table its size. The second reads
 * the resulting bounds and shifts each child into place. Both must skip the same children, or the
 * places would not match the size.
 */
using System.Numerics;

namespace Drovan.Engine.Ui;

/// <summary>Where a table puts its children across its direction.</summary>
public enum CrossAlign
{
    Start,
    Center,
    End,

    /// <summary>Each child stays where it was put.</summary>
    Free,
}

/// <summary>Lines up children of any size, downwards or rightwards.</summary>
public sealed class Table : Arrangement
{
    public bool Horizontal { get; init; }

    public float Gap { get; set => Change(ref field, value); }

    public CrossAlign Align { get; set => Change(ref field, value); } = CrossAlign.Center;

    private protected override void Arrange()
    {
        var children = SceneObject.Children;
        // Starting one gap short leaves gaps only between children: three of length 20 with a Gap
        // of 5 give -5 + 3 * 25 = 70.
        var (length, breadth) = (-Gap, 0f);
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].Active || children[i].Footprint() is not { } room)
                continue;
            length += Gap + (Horizontal ? room.Width : room.Height);
            breadth = Math.Max(breadth, Horizontal ? room.Height : room.Width);
        }
        Resize(Horizontal ? new Vector2(Math.Max(0, length), breadth) : new Vector2(breadth, Math.Max(0, length)));

        var area = Bounds;
        // The enum's order matters: Start, Center and End put 0, 0.5 and 1 of the spare breadth
        // before a child.
        var (used, share) = (0f, (int)Align / 2f);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.Active || child.Footprint() is not { } room)
                continue;
            var shift = Horizontal
                ? new Vector2(area.Left + used - room.Left, Align == CrossAlign.Free ? 0 : area.Top - ((breadth - room.Height) * share) - room.Top)
                : new Vector2(Align == CrossAlign.Free ? 0 : area.Left + ((breadth - room.Width) * share) - room.Left, area.Top - used - room.Top);
            Shift(child, shift);
            used += Gap + (Horizontal ? room.Width : room.Height);
        }
    }
}
