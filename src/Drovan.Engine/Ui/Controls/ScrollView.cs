/*
 * Slides Content behind a Panel by one number, the offset, which rests between 0 and the range.
 * Dragging changes the offset directly and setting Offset jumps, while the wheel, a release and
 * ScrollTo only set a destination. OnLateFrame eases towards that destination, or back into the
 * range, and then calls Place. Place and the Range property call Measure first, as start and range
 * are only as fresh as the last measurement.
 */
using System.Numerics;
using Drovan.Engine.Input;
using Drovan.Engine.Rendering;
using Drovan.Engine.Scenes;

namespace Drovan.Engine.Ui;

/// <summary>Moves a child behind its object's clipping panel, by drag, wheel or bar. It measures the content by itself.</summary>
public sealed class ScrollView : Component, IDragTarget
{
    private const float WheelStep = 96;
    private const float Stiffness = 14;
    private const float CoastSeconds = 0.22f;
    private const float Elasticity = 0.35f;
    private const float ShortestThumb = 40;

    private float offset;
    private float? destination;
    private float velocity;
    private float draggedThisFrame;
    private bool dragging;
    private long measuredAt = -1;
    private float start;
    private float range;

    public required SceneObject Content { get; init; }

    public bool Horizontal { get; init; }

    /// <summary>Air before the first item and after the last.</summary>
    public float Padding { get; set; }

    /// <summary>Comes to rest with one of the content's children in the middle.</summary>
    public bool SnapsToCenter { get; init; }

    /// <summary>Raised when another child is chosen for the middle.</summary>
    public Action<SceneObject>? CenterChanged { get; set; }

    public SceneObject? Centered { get; private set; }

    /// <summary>Follows the position and moves it; hidden while everything fits.</summary>
    public Slider? Bar
    {
        get;
        set
        {
            field = value;
            // Takes over the slider's Changed callback. Place sets the bar's Value in return,
            // which does not raise Changed, so the two do not loop.
            field?.Changed = share => Value = share;
        }
    }

    /// <summary>How far the content can move, in units.</summary>
    public float Range
    {
        get
        {
            Measure();
            return range;
        }
    }

    /// <summary>How far the content has moved from its beginning. Setting it jumps.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            (offset, destination) = (Math.Clamp(value, 0, Range), null);
            Place();
        }
    }

    /// <summary>The position from 0, the beginning, to 1, the end.</summary>
    public float Value { get => Range > 0 ? offset / range : 0; set => Offset = value * Range; }

    bool IDragTarget.AcceptsDrag => Enabled && Range > 0;

    private Rect Window => SceneObject.Require<Panel>().Bounds;

    public void ResetPosition() => Offset = 0;

    /// <summary>Glides to an offset.</summary>
    public void ScrollTo(float target) => destination = Math.Clamp(target, 0, Range);

    /// <summary>Brings something inside the content as near to the middle as the range allows.</summary>
    public void CenterOn(ISceneNode item, bool animated = true)
    {
        if (animated)
            ScrollTo(OffsetOf(item.SceneObject));
        else
            Offset = OffsetOf(item.SceneObject);
        if (!SnapsToCenter || Centered == item.SceneObject)
            return;
        Centered = item.SceneObject;
        CenterChanged?.Invoke(Centered);
    }

    /// <summary>In a snapping view, moves on by a number of children.</summary>
    public void CenterOnNeighbour(int step)
    {
        var items = Content.Children.Where(child => child.Active).ToList();
        // Counts from the destination while gliding, so quick repeated steps add up. Without
        // active children Nearest gives null, and the clamp, which would throw on an empty list,
        // is not reached.
        if (Nearest(destination ?? offset) is { } current)
            CenterOn(items[Math.Clamp(items.IndexOf(current) + step, 0, items.Count - 1)]);
    }

    void IDragTarget.OnDragStart() => (dragging, destination, velocity) = (true, null, 0);

    void IDragTarget.OnDrag(Vector2 delta)
    {
        // Subtracting the transformed zero leaves a pure displacement, without the object's own
        // position.
        var moved = Along(SceneObject.ToLocal(delta) - SceneObject.ToLocal(Vector2.Zero));
        draggedThisFrame -= moved;
        // Beyond either end the content follows at 35% of the drag, while the velocity still
        // counts the full movement.
        offset -= offset < 0 || offset > range ? moved * Elasticity : moved;
    }

    void IDragTarget.OnDragEnd()
    {
        dragging = false;
        // A release at 200 units per second aims 44 units further on.
        var resting = offset + (velocity * CoastSeconds);
        if (SnapsToCenter && Nearest(resting) is { } item)
            CenterOn(item);
        else
            ScrollTo(resting);
    }

    internal void Halt()
    {
        // A snapping view keeps its destination, or it could stop between two children.
        if (!SnapsToCenter)
            destination = null;
    }

    internal void OnWheel(float notches)
    {
        if (SnapsToCenter)
            CenterOnNeighbour(-Math.Sign(notches));
        else if (Enabled)
            ScrollTo((destination ?? offset) - (notches * WheelStep));
    }

    protected override void OnAttach()
    {
        SceneObject.Require<Panel>().Clips = true;
        this.Hittable();
    }

    protected override void OnLateFrame()
    {
        var delta = Host.Time.Delta;
        if (dragging)
        {
            // Blends in 40% of the frame's speed: from rest, 10 units in 0.02 s is 500 per second
            // and gives 200. A frame of zero length keeps the old velocity.
            velocity = delta > 0 ? float.Lerp(velocity, draggedThisFrame / delta, 0.4f) : velocity;
            draggedThisFrame = 0;
        }
        else if (destination is not null || offset < 0 || offset > Range)
        {
            var target = Math.Clamp(destination ?? offset, 0, Range);
            // The exponential makes the glide independent of the frame rate. At 1/60 s about 79%
            // of the distance remains after each frame, and under half a unit it lands exactly.
            offset = Math.Abs(target - offset) < 0.5f ? target : float.Lerp(target, offset, MathF.Exp(-Stiffness * delta));
            destination = offset == target ? null : target;
        }
        Place();
    }

    /// <summary>The distance in the direction of reading: rightwards or downwards.</summary>
    private float Along(Vector2 point) => Horizontal ? point.X : -point.Y;

    private float OffsetOf(SceneObject item)
    {
        Measure();
        // The offset that puts the item's position in the middle of the window; it may lie outside
        // the range, so callers clamp it.
        return Along(Content.ToLocal(item.WorldPosition)) - start - Along(Window.Center);
    }

    private SceneObject? Nearest(float to) => Content.Children.Where(child => child.Active).MinBy(child => Math.Abs(OffsetOf(child) - to));

    private void Measure()
    {
        // The result is reused while the host's revision stands still, but an inactive object is
        // measured afresh each time.
        if (measuredAt == Host.Revision && SceneObject.ActiveInScene)
            return;
        // The children must be arranged before their footprint is taken.
        Content.Get<Arrangement>()?.KeepUp();
        var content = Content.ChildrenFootprint() ?? default;
        var (first, last) = (Along(new Vector2(content.Left, content.Top)), Along(new Vector2(content.Right, content.Bottom)));
        var (near, far) = (Along(new Vector2(Window.Left, Window.Top)), Along(new Vector2(Window.Right, Window.Bottom)));
        // When snapping, the air lets the first child reach the middle at offset 0: a window of
        // 400 and a child of 100 give 150.
        var air = SnapsToCenter ? (far - near - FirstItemLength()) / 2 : Padding;
        start = first - air - near;
        // Content 1000 long with 10 of padding in a window of 400 can move 620.
        range = Math.Max(0, last - first + (air * 2) - (far - near));
        measuredAt = Host.Revision;
    }

    private float FirstItemLength() =>
        Content.Children.Count > 0 && Content.Children[0].Footprint() is { } item ? Math.Abs(Along(item.Size)) : 0;

    private void Place()
    {
        Measure();
        if (Horizontal)
            Content.X = -start - offset;
        else
            Content.Y = start + offset;
        if (Bar is null)
            return;

        Bar.SceneObject.Active = range > 0;
        var (track, window) = (Bar.SceneObject.Require<Element>().Size, Math.Abs(Along(Window.Size)));
        var length = Math.Max(ShortestThumb, Math.Abs(Along(track)) * window / (window + range));
        // The thumb is sized before Value is set, because the slider uses that size to place it.
        Bar.Thumb?.Size = Horizontal ? Bar.Thumb.Size with { X = length } : Bar.Thumb.Size with { Y = length };
        Bar.Value = Value;
    }
}
