using System.Numerics;
using Drovan.Engine.Input;
using Drovan.Engine.Scenes;

namespace Drovan.Engine.Ui;

/// <summary>
/// A value from 0 to 1 along its object's element, left to right or top to bottom. With a hit area the player can drag it;
/// without one it is a progress bar.
/// </summary>
public sealed class Slider : Component, IDragTarget
{
    /// <summary>Raised when the player moves it.</summary>
    public Action<float>? Changed { get; set; }

    public bool Vertical { get; init; }

    /// <summary>A child stretched from the track's left end up to the value.</summary>
    public Widget? Fill { get; init; }

    /// <summary>A child that rides the track, wholly inside it.</summary>
    public Widget? Thumb { get; init; }

    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            Arrange();
        }
    }

    bool IDragTarget.AcceptsDrag => SceneObject.Get<HitArea>() is not null;

    private (float From, float To) Travel
    {
        get
        {
            var track = SceneObject.Require<Element>().Bounds;
            var half = (Thumb?.Size ?? Vector2.Zero) / 2;
            return Vertical ? (track.Top - half.Y, track.Bottom + half.Y) : (track.Left + half.X, track.Right - half.X);
        }
    }

    void IDragTarget.OnDragStart() { }

    void IDragTarget.OnDrag(Vector2 delta) => FollowPointer();

    void IDragTarget.OnDragEnd() { }

    internal void FollowPointer()
    {
        var point = SceneObject.ToLocal(Host.Input.Pointer);
        var (from, to) = Travel;
        Value = ((Vertical ? point.Y : point.X) - from) / (to - from);
        Changed?.Invoke(Value);
    }

    protected override void OnAttach() => Arrange();

    private void Arrange()
    {
        var track = SceneObject.Require<Element>().Bounds;
        var along = float.Lerp(Travel.From, Travel.To, Value);
        Thumb?.SceneObject.Position = Vertical ? new Vector2(track.Center.X, along) : new Vector2(along, track.Center.Y);
        if (Fill is null)
            return;

        // Never narrower than it is high, so that the round ends keep their shape.
        var inset = (track.Height - Fill.Height) / 2;
        Fill.Pivoted(Pivot.Left).At(track.Left + inset, track.Center.Y);
        Fill.Width = Value > 0 ? Math.Max(Fill.Height, (track.Width - (inset * 2)) * Value) : 0;
    }
}
