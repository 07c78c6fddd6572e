using System.Collections.Concurrent;
using Drovan.Engine.Animation;
using Drovan.Engine.Input;

namespace Drovan.Engine.Scenes;

/// <summary>One running game: its scene, time and services. Several can share a process; each is current while it steps.</summary>
public sealed partial class GameHost : IDisposable
{
    /// <summary>Packages are kept on the server by the release, the first six characters, that can read them.</summary>
    public const string EngineVersion = "2026.1.0";

    [ThreadStatic]
    private static GameHost? current;

    private readonly ConcurrentQueue<Action> posted = new();
    private readonly Dictionary<Type, object> states = [];
    private (int Width, float PixelsPerUnit) laidOutFor;

    public GameHost(HostEnvironment environment)
    {
        Environment = environment;
        Screen = new GameScreen(environment.WindowSize.Width, environment.WindowSize.Height);
        laidOutFor = (Screen.Width, Screen.PixelsPerUnit);
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(this);
        Tweens = new TweenRunner(this);
        Input = new GameInput(this);
    }

    /// <summary>Raised at the start of every frame, for services that need stepping but have no scene object.</summary>
    public event Action? FrameStarting;

    /// <summary>Raised with true on going to the background and with false on coming back.</summary>
    public event Action<bool>? BackgroundChanged;

    public static GameHost Current => current ?? throw new InvalidOperationException("No game is running on this thread.");

    public HostEnvironment Environment { get; }

    public IHostLog Log => Environment.Log;

    public Random Random => Environment.Random;

    public TimeProvider Clock => Environment.Clock;

    public GameTime Time { get; } = new();

    public GameScreen Screen { get; }

    public SceneManager Scenes { get; }

    public TemplateLibrary Templates { get; } = new();

    public bool InBackground { get; private set; }

    public bool QuitRequested { get; private set; }

    public GameInput Input { get; }

    internal TweenRunner Tweens { get; }

    internal HookScheduler Hooks { get; } = new();

    internal RoutineRunner Routines { get; }

    /// <summary>Makes this host current until the scope ends. Needed only by code outside the frame loop.</summary>
    public Scope Enter()
    {
        var scope = new Scope(current);
        current = this;
        return scope;
    }

    /// <summary>This game's one instance of a type, made at first use: where static facades keep their state.</summary>
    public T State<T>() where T : class, new()
    {
        if (!states.TryGetValue(typeof(T), out var state))
        {
            using var scope = Enter();
            states[typeof(T)] = state = new T();
        }
        return (T)state;
    }

    /// <summary>Runs an action at the start of the next frame. The only member that other threads may call.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Runs a callback; an exception is logged and ends only that callback.</summary>
    public void Guard(string what, Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception error)
        {
            Log.Error($"{what} failed", error);
        }
    }

    public void Quit() => QuitRequested = true;

    /// <summary>Takes the window's new size at once, for the pointer; the scene is laid out again for it at the start of the next frame.</summary>
    public void Resize(int windowWidth, int windowHeight)
    {
        var detail = Screen.PixelsPerUnit;
        Screen.Resize(windowWidth, windowHeight);
        if (Screen.PixelsPerUnit != detail)
            Renderer.ForgetArt();
        Invalidate();
    }

    public void SetBackground(bool inBackground)
    {
        if (InBackground == inBackground)
            return;
        using var scope = Enter();
        InBackground = inBackground;
        Invalidate();
        Guard("A background listener", () => BackgroundChanged?.Invoke(inBackground));
    }

    /// <summary>Runs one frame.</summary>
    public void Step(TimeSpan elapsed)
    {
        using var scope = Enter();
        var fixedSteps = Time.Advance(elapsed);

        for (var waiting = posted.Count; waiting > 0 && posted.TryDequeue(out var action); waiting--)
            Guard("A posted action", action);
        if ((Screen.Width, Screen.PixelsPerUnit) != laidOutFor)
        {
            var width = laidOutFor.Width;
            laidOutFor = (Screen.Width, Screen.PixelsPerUnit);
            Relayout.Run(this, width, Screen.Width);
        }
        Guard("A frame listener", FrameStarting);
        Input.Step();

        for (var i = 0; i < fixedSteps; i++)
            Hooks.Run(Hook.FixedStep);
        Hooks.Run(Hook.Frame);
        Routines.Step();
        Tweens.Step();
        Scenes.FinishLoad();
        Hooks.Run(Hook.LateFrame);
    }

    public void Dispose()
    {
        using var scope = Enter();
        Scenes.DestroyRoots(survivorsToo: true);
        foreach (var state in states.Values.OfType<IDisposable>().Reverse().ToArray())
            state.Dispose();
        states.Clear();
    }

    /// <summary>Puts back the host that was current before.</summary>
    public readonly struct Scope(GameHost? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }
}
