namespace Drovan.Engine.Scenes;

/// <summary>The scenes by name, and the root objects of the one that is loaded.</summary>
public sealed class SceneManager(GameHost host)
{
    private readonly Dictionary<string, Func<ISceneNode>> builders = [];
    private readonly List<SceneObject> roots = [];
    private string? pending;

    /// <summary>Raised with the scene's name once its objects have been created, before they start.</summary>
    public event Action<string>? Loaded;

    /// <summary>The name of the loaded scene; empty before the first.</summary>
    public string Current { get; private set; } = "";

    public IReadOnlyList<SceneObject> Roots => roots;

    public IReadOnlyCollection<string> Names => builders.Keys;

    public void Register(string name, Func<ISceneNode> build) => builders[name] = build;

    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>Replaces the current scene at the end of this frame; of several requests in a frame the last holds.</summary>
    public void Load(string name) =>
        pending = Has(name) ? name : throw new ArgumentException($"No scene is registered as \"{name}\".", nameof(name));

    /// <summary>Puts an object into the scene as a root.</summary>
    public T Add<T>(T node, bool survivesLoad = false) where T : ISceneNode
    {
        var root = node.SceneObject;
        root.SurvivesLoad = survivesLoad;
        if (root.RootOf is null)
        {
            root.SetParent(null);
            root.RootOf = this;
            roots.Add(root);
            root.Refresh();
        }
        return node;
    }

    /// <summary>The first active object with the name; the loaded scene is searched before the objects that outlive it.</summary>
    public SceneObject? Find(string name) =>
        SearchOrder().Select(root => root.FindNamed(name, includeInactive: false)).FirstOrDefault(found => found is not null);

    public T? Find<T>() where T : class => SearchOrder().Select(root => root.GetInChildren<T>()).FirstOrDefault(found => found is not null);

    public List<T> FindAll<T>() where T : class => [.. SearchOrder().SelectMany(root => root.GetAllInChildren<T>())];

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);

    internal void FinishLoad()
    {
        if (pending is null)
            return;
        var name = pending;
        pending = null;
        DestroyRoots(survivorsToo: false);
        Current = name;
        host.Guard($"Loading the scene \"{name}\"", BuildCurrent);
    }

    internal void DestroyRoots(bool survivorsToo)
    {
        foreach (var root in roots.Where(root => survivorsToo || !root.SurvivesLoad).Reverse().ToArray())
            root.Destroy();
    }

    private void BuildCurrent()
    {
        Add(LayoutRecipe.Make(builders[Current]));
        Loaded?.Invoke(Current);
    }

    private IEnumerable<SceneObject> SearchOrder() => roots.Where(root => root.Active).OrderBy(root => root.SurvivesLoad);
}
