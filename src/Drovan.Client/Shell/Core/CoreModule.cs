namespace Drovan.Client.Shell;

/// <summary>What one area of the game adds for the whole run. <see cref="CoreModules"/> lists them all.</summary>
internal abstract class CoreModule
{
    /// <summary>Registers the scenes, and the templates that are opened by name.</summary>
    public virtual void LoadContent(SceneManager scenes, TemplateLibrary templates) { }

    public virtual void LoadServices(CoreContext core) { }

    public virtual void LoadMediators(CoreContext core) { }

    public virtual void LoadCommands(CoreContext core) { }

    /// <summary>
    /// The objects that outlive scenes. They enter the game after the start sequence, in this order. Called again when the screen's
    /// width changes, to lay them out anew, so that all but those kept in fields are made afresh.
    /// </summary>
    public virtual IEnumerable<ISceneNode> CreateViews() => [];
}
