namespace Drovan.Engine.Mvcs;

/// <summary>The root of a context: it binds the context, registers the views below it, starts it, and removes it when destroyed.</summary>
public abstract class ContextView : View
{
    public Context? Context { get; private set; }

    /// <summary>False for a root that picks its own moment and calls <see cref="StartContext"/>.</summary>
    protected virtual bool StartsWhenCreated => true;

    protected abstract Context CreateContext();

    protected void StartContext()
    {
        Bind();
        AfterTreeCreated();
    }

    internal override void BeforeCreate()
    {
        if (StartsWhenCreated)
            Bind();
        base.BeforeCreate();
    }

    internal override void AfterTreeCreated()
    {
        if (Context is not { IsBound: true, IsStarted: false })
            return;
        base.AfterTreeCreated();
        Context.Start();
    }

    internal override void AfterDestroy()
    {
        base.AfterDestroy();
        Context?.Remove();
    }

    private void Bind()
    {
        if (Context is not null)
            return;
        Context = CreateContext();
        Context.Bind(this);
    }
}
