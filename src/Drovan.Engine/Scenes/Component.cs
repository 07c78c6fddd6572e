namespace Drovan.Engine.Scenes;

/// <summary>A behaviour on a scene object. An exception in a hook is logged and ends only that call.</summary>
public abstract class Component : ISceneNode
{
    private SceneObject? owner;
    private bool created;
    private bool awake;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is on no scene object.");

    public bool IsDestroyed { get => field || owner is { IsDestroyed: true }; private set; }

    /// <summary>A disabled component gets no frame hooks, is not drawn and is not hit.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Version++;
            owner?.Invalidate();
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in the scene.</summary>
    public bool IsRunning => Enabled && !IsDestroyed && owner is { ActiveInScene: true };

    internal bool Started { get; private set; }

    /// <summary>Grows with every change of what the component shows, so that a picture of it can be kept until the next one.</summary>
    internal int Version { get; private set; }

    protected static GameHost Host => GameHost.Current;

    /// <summary>Runs the routine up to its first wait. It goes on, active or not, until it ends or this component is destroyed.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Host.Routines.Start(this, steps);

    public void StopRoutines() => Host.Routines.StopAll(this);

    /// <summary>Takes this component off its object.</summary>
    public void Remove()
    {
        owner?.Remove(this);
        End();
    }

    internal void AttachTo(SceneObject sceneObject)
    {
        if (owner is not null)
            throw new InvalidOperationException($"{GetType().Name} is already on {owner.Path}.");
        owner = sceneObject;
        OnAttach();
    }

    internal void Refresh()
    {
        if (owner is { ActiveInScene: true })
            Create();
        if (created && awake != IsRunning)
        {
            awake = IsRunning;
            Run(awake ? Hook.Enable : Hook.Disable);
        }
    }

    internal void Create()
    {
        if (created || IsDestroyed)
            return;
        created = true;
        Host.Hooks.Add(this);
        Run(Hook.Create);
    }

    /// <summary>Everything that entered the scene together with this component has been created.</summary>
    internal void Settle()
    {
        if (!IsDestroyed)
            Run(Hook.Settle);
    }

    /// <summary>The window has changed size; only a component that was created hears of it.</summary>
    internal void AfterScreenResized()
    {
        if (created && !IsDestroyed)
            Run(Hook.ScreenResized);
    }

    internal virtual void BeforeCreate() { }

    internal virtual void AfterTreeCreated() { }

    internal virtual void AfterDestroy() { }

    internal void End()
    {
        IsDestroyed = true;
        if (!created)
            return;
        Refresh();
        created = false;
        Run(Hook.Destroy);
        Run(Hook.Release);
    }

    internal void Run(Hook hook)
    {
        Started |= hook == Hook.Start;
        try
        {
            switch (hook)
            {
                case Hook.Create: BeforeCreate(); OnCreate(); break;
                case Hook.Settle: AfterTreeCreated(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.FixedStep: OnFixedStep(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.LateFrame: OnLateFrame(); break;
                case Hook.ScreenResized: OnScreenResized(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.Release: AfterDestroy(); break;
            }
        }
        catch (Exception error)
        {
            Host.Log.Error($"{GetType().Name}.On{hook} failed on {SceneObject.Path}", error);
        }
    }

    /// <summary>Sets a value that shows on screen.</summary>
    protected bool Change<T>(ref T target, T value)
    {
        if (EqualityComparer<T>.Default.Equals(target, value))
            return false;
        target = value;
        Redraw();
        return true;
    }

    /// <summary>Asks for a new picture of this component, for a change that no property of its own shows.</summary>
    protected void Redraw()
    {
        Version++;
        owner?.Invalidate();
    }

    /// <summary>At once, when the component is put on an object, which may still be detached.</summary>
    protected virtual void OnAttach() { }

    /// <summary>Once, when the object is first active in the scene; parents before children.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first frame hook, after everything added with it has been created.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After all frame hooks, routines and tweens.</summary>
    protected virtual void OnLateFrame() { }

    /// <summary>
    /// After the window has changed size, at the start of the next frame, active or not: the width in units, the pixels a unit, or
    /// both, are new, and everything built from a layout has been laid out again for the width. A component that places things by
    /// the width as it runs, or keeps pictures made at the window's pixel size, does so again here.
    /// </summary>
    protected virtual void OnScreenResized() { }

    protected virtual void OnDisable() { }

    /// <summary>Only on a component that was created; children before parents.</summary>
    protected virtual void OnDestroy() { }
}
