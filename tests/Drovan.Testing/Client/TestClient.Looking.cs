using System.Runtime.CompilerServices;
using Drovan.Client.Shell;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;

namespace Drovan.Testing;

// A "what" is a label's text as it reads, a text's term key, an object's name, or the end of its path such as "Row 2/Buy".
internal sealed partial class TestClient
{
    private const int StillFrames = 15;
    private const double LongestSettling = 1.5;

    /// <summary>The texts on screen, back to front, those under a popup included.</summary>
    public List<string> Texts => In(() => Host.VisibleWidgets().OfType<Label>().Select(label => label.PlainText).Where(text => text != "").ToList());

    public bool IsCurtainOpen => In(() => Host.Scenes.Find<SceneTransitionView>()?.IsOpen ?? true);

    /// <summary>What covers the game and holds the player back: the closed curtain, a blur or a spinner; none is null.</summary>
    public string? Cover => In(() => Host.Scenes switch
    {
        _ when !IsCurtainOpen => "the curtain",
        var scenes when scenes.Find<BlurColliderView>() is { SceneObject.ActiveInScene: true } => "a blur",
        var scenes when scenes.Find<LoaderWidgetView>() is { SceneObject.ActiveInScene: true } => "a spinner",
        var scenes when scenes.Find<LoadingWidgetView>() is { SceneObject.ActiveInScene: true } => "a loading bar",
        _ => null,
    });

    /// <summary>Texts on screen that were meant to shrink into their place and still outgrow it.</summary>
    public List<string> Misfits() => In(() => (
        from label in Host.VisibleWidgets().OfType<Label>()
        where label.Overflow == Overflow.Shrink && label.PlainText != ""
        where label.PrintedSize.X > label.Size.X + 1 || label.PrintedSize.Y > label.Size.Y + 1
        select $"\"{label.PlainText}\" {label.PrintedSize} in {label.Size}").ToList());

    /// <summary>Whether it is drawn now. Something behind a popup or the curtain is.</summary>
    public bool Sees(string what) => In(() =>
    {
        var matches = FindAll(what);
        return matches.Count > 0 && Host.VisibleWidgets().Exists(widget => matches.Exists(widget.SceneObject.IsWithin));
    });

    /// <summary>The one active object of this description.</summary>
    public SceneObject Find(string what) => FindAll(what) is [var only]
        ? only
        : throw new InvalidOperationException($"{FindAll(what).Count} objects match \"{what}\".\n{Describe()}");

    public List<SceneObject> FindAll(string what) => In<List<SceneObject>>(() =>
    {
        var text = what.Contains('/', StringComparison.Ordinal) && Host.Localizer.Has(what) ? Host.Localizer.Translate(what) : what;
        return
        [
            .. Host.Scenes.Roots.Where(root => root.Active)
                .SelectMany(root => root.Subtree(includeInactive: false))
                .Where(item => IsNamed(item, what) || (item.Get<Label>() is { } label && (label.Term == what || label.PlainText == text))),
        ];
    });

    /// <summary>What the first label on or below the named object says.</summary>
    public string TextOf(string what) => In(() => Find(what).GetInChildren<Label>()?.PlainText ?? "");

    /// <summary>The active view or other component of this type, once there is one.</summary>
    public T WaitFor<T>(double timeout = TestWorld.DefaultTimeout) where T : class
    {
        WaitFor(() => Host.Scenes.Find<T>() is not null, timeout, $"a {typeof(T).Name}");
        return In(() => Host.Scenes.Find<T>()!);
    }

    public TestClient WaitFor(string what, double timeout = TestWorld.DefaultTimeout) => WaitFor(() => Sees(what), timeout, $"\"{what}\"");

    public TestClient WaitUntilGone(string what, double timeout = TestWorld.DefaultTimeout) =>
        WaitFor(() => !Sees(what), timeout, $"\"{what}\" to go");

    public TestClient WaitFor(
        Func<bool> outcome, double timeout = TestWorld.DefaultTimeout, [CallerArgumentExpression(nameof(outcome))] string what = "")
    {
        using var scope = Enter();
        world.WaitFor(outcome, timeout, what);
        CheckLog();
        return this;
    }

    /// <summary>Waits until the scene is loaded, is not being left, and the curtain has opened on it.</summary>
    public TestClient WaitForScene(string scene, double timeout = TestWorld.DefaultTimeout) =>
        WaitFor(() => Scene == scene && Get<ISceneController>().IsCurrentScene(scene) && IsCurtainOpen, timeout, $"the scene {scene}");

    public TestClient WaitForLobby() => WaitForScene(SceneController.HOME_SCENE_NAME);

    /// <summary>Waits until the picture stands still, or a moment at most when something in it always moves.</summary>
    public TestClient Settle()
    {
        using var scope = Enter();
        var (revision, still) = (Host.Revision, 0);
        world.RunUntil(
            () =>
            {
                (revision, still) = (Host.Revision, Host.Revision == revision ? still + 1 : 0);
                return still > StillFrames;
            },
            LongestSettling);
        return this;
    }

    /// <summary>Writes the window's picture to artifacts/screens/NAME.png.</summary>
    public TestClient Screenshot(string fileName, bool settle = true)
    {
        using var scope = Enter();
        if (settle)
            Settle();
        var artifacts = new DirectoryInfo(AppContext.BaseDirectory);
        while (artifacts.Name != "artifacts" && artifacts.Parent is { } parent)
            artifacts = parent;
        var folder = Path.Combine(artifacts.Parent is null ? AppContext.BaseDirectory : artifacts.FullName, "screens");
        using var picture = Host.Screenshot();
        File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(folder).FullName, $"{fileName}.png"), picture.EncodePng());
        CheckLog();
        return this;
    }

    /// <summary>The state of the screen, for the message of a failed test.</summary>
    public string Describe() => IsRunning
        ? In(() => $"{name} is in \"{Scene}\"{(IsCurtainOpen ? "" : " behind the curtain")} and sees: {string.Join(" | ", Texts)}")
        : $"{name}'s game is not running.";

    private static bool IsNamed(SceneObject item, string what) =>
        what.EndsWith(item.Name, StringComparison.Ordinal) && $"/{item.Path}".EndsWith($"/{what}", StringComparison.Ordinal);
}
