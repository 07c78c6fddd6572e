namespace Drovan.Client.Shell;

/// <summary>How every scene's layout begins. Escape, the blur and the popups need nothing of it: they outlive scenes.</summary>
internal static class SceneRoot
{
    /// <summary>The scene's one root object, with its root view and, below it, the game's background and then the content.</summary>
    public static TRootView Create<TRootView>(Func<TRootView, IEnumerable<ISceneNode>> content) where TRootView : ContextView, new() =>
        Bare<TRootView>(root => [SceneObject.Create<TextureWidget>("Background").Having(new GameBackgroundView()), .. content(root)]);

    /// <summary>For a scene that has a background of its own, or shows nothing.</summary>
    public static TRootView Bare<TRootView>(Func<TRootView, IEnumerable<ISceneNode>> content) where TRootView : ContextView, new() =>
        new SceneObject(ViewFinder.UI_ROOT_NAME).Having(new UiRoot()).OnLayer(LayerHelper.UI).WithView(content);
}
