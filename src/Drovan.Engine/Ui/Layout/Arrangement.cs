namespace Drovan.Engine.Ui;

/// <summary>Places its object's active children, and takes their size. It keeps up by itself as they come, go and change.</summary>
public abstract class Arrangement : Widget
{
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
}
