namespace Drovan.Client.Shell;

/// <summary>How every scene's layout begins.</summary>
internal static class SceneRoot
{
    /// <summary>The scene's one root object, with its root view and, below it, everything the scene shows.</summary>
    public static TRootView Create<TRootView>(Func<TRootView, IEnumerable<ISceneNode>>? content = null) where TRootView : ContextView, new()
    {
        var root = SceneObject.Create<TRootView>(ViewFinder.UI_ROOT_NAME).Having(new UiRoot()).OnLayer(LayerHelper.UI);
        return root.With(content?.Invoke(root) ?? []);
    }
}
