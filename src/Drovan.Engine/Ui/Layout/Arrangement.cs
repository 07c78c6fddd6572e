using System.Numerics;
using Drovan.Engine.Scenes;

namespace Drovan.Engine.Ui;

/// <summary>Places its object's active children, and takes their size. It keeps up by itself as they come, go and change.</summary>
public abstract class Arrangement : Widget
{
    /// <summary>Rounding noise must not count as a change, or the picture would never come to rest.</summary>
    private const float Noise = 0.1f;

    private long arrangedAt = -1;

    /// <summary>Off, the children are placed only by <see cref="Reposition"/> and may be moved freely in between.</summary>
    public bool Automatic { get; set; } = true;

    public void Reposition()
    {
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Active)
                children[i].Get<Arrangement>()?.KeepUp();
        }
        Arrange();
        arrangedAt = Host.Revision;
    }

    internal void KeepUp()
    {
        if (Automatic && (arrangedAt != Host.Revision || !SceneObject.ActiveInScene))
            Reposition();
    }

    protected override void OnCreate() => Reposition();

    protected override void OnLateFrame() => KeepUp();

    private protected abstract void Arrange();

    private protected static void Shift(SceneObject child, Vector2 by)
    {
        if (by.Length() > Noise)
            child.Position += by;
    }

    private protected void Resize(Vector2 size)
    {
        if (Vector2.Distance(size, Size) > Noise)
            Size = size;
    }
}
