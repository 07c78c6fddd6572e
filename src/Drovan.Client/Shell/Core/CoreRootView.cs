namespace Drovan.Client.Shell;

/// <summary>The root of the core context. It outlives every scene, and so do the views that the modules put below it.</summary>
internal sealed class CoreRootView(IReadOnlyList<CoreModule> modules) : ContextView
{
    protected override bool StartsWhenCreated => false;

    protected override Context CreateContext() => new CoreContext(modules);

    protected override void OnCreate()
    {
        TextSources.Register(Host);
        foreach (var module in modules)
            module.LoadContent(Host.Scenes, Host.Templates);
        StartContext();
        foreach (var module in modules)
            SceneObject.WithLayout(module.CreateViews);
    }
}
