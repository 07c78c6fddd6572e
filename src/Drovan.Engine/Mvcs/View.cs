using Drovan.Engine.Scenes;

namespace Drovan.Engine.Mvcs;

/// <summary>
/// A component that belongs to the nearest context above it, else to the core context. When a tree enters the scene, its views,
/// hidden ones too, are all injected, then created, and then given their mediators, children before parents.
/// </summary>
public abstract class View : Component
{
    private Subscriptions? subscriptions;
    private Context? owner;
    private Mediator? mediator;
    private bool registered;

    /// <summary>True once the [Inject] properties can be used.</summary>
    public bool IsInjected => owner is not null;

    /// <summary>Listens on a channel until this view is destroyed.</summary>
    protected void Listen(IEventDispatcher source, string name, Action listener) => (subscriptions ??= new()).Add(source, name, listener);

    protected void Listen<T>(IEventDispatcher source, string name, Action<T> listener) =>
        (subscriptions ??= new()).Add(source, name, listener);

    internal override void BeforeCreate()
    {
        if (IsInjected || NearestContext() is not { IsBound: true } context)
            return;
        var views = Family().FindAll(view => !view.IsInjected);
        views.ForEach(view => view.owner = context);
        context.Services.InjectAll(views);
    }

    internal override void AfterTreeCreated()
    {
        if (registered)
            return;
        BeforeCreate();
        if (!IsInjected)
        {
            NearestContext()?.RegisterWhenStarted(this);
            return;
        }

        var views = Family().FindAll(view => !view.registered);
        views.ForEach(view => view.registered = true);
        views.ForEach(view => view.Create());
        foreach (var view in views)
            Host.Guard($"Registering {view.GetType().Name}", view.Mediate);
    }

    internal override void AfterDestroy()
    {
        subscriptions?.Clear();
        mediator?.Remove();
    }

    private Context? NearestContext() => SceneObject.GetInParents<ContextView>() is { } root ? root.Context : Context.Core;

    private void Mediate()
    {
        if (IsDestroyed || owner is null)
            return;
        var context = owner.Mediators.For(this) is null ? Context.Core : owner;
        if (context?.Mediators.For(this) is not { } type)
            return;
        mediator = (Mediator)context.Services.Create(type);
        mediator.Register(this, context.Dispatcher);
    }

    /// <summary>The views on this object and below it that share its context, children first.</summary>
    private List<View> Family()
    {
        var views = new List<View>();
        Collect(SceneObject, views);
        return views;
    }

    private static void Collect(SceneObject node, List<View> views)
    {
        foreach (var child in node.Children)
        {
            if (child.Get<ContextView>() is null)
                Collect(child, views);
        }
        views.AddRange(node.Components.OfType<View>());
    }
}

/// <summary>A view with an event channel of its own, on which its mediator or its parent listens.</summary>
public abstract class EventView : View
{
    public IEventDispatcher Dispatcher { get; } = new EventDispatcher();
}
