namespace Drovan.Engine.Scenes;

/// <summary>Layouts that are built by name, such as panels.</summary>
public sealed class TemplateLibrary
{
    private readonly Dictionary<string, Func<ISceneNode>> builders = [];

    public IReadOnlyCollection<string> Names => builders.Keys;

    public void Register(string name, Func<ISceneNode> build) => builders[name] = build;

    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>A fresh, detached copy; it comes to life when it is given a parent in the scene.</summary>
    public SceneObject Instantiate(string name)
    {
        if (!builders.TryGetValue(name, out var build))
            throw new ArgumentException($"No template is registered as \"{name}\".", nameof(name));
        return LayoutRecipe.Make(build);
    }
}
