namespace Drovan.Client.Shell;

/// <summary>Traces the sprites below its object that have no atlas.</summary>
internal sealed class AtlasFinderView : Component
{
    protected override void OnStart() => Search(SceneObject);

    private static void Search(SceneObject parent)
    {
        foreach (var child in parent.Children)
        {
            if (child.Get<Sprite>() is not { } sprite)
                Search(child);
            else if (sprite.Atlas is null)
                Log.Trace(child.Name);
        }
    }
}
