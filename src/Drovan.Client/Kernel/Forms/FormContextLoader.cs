namespace Drovan.Client.Kernel;

/// <summary>Plugs forms into a scene. Several of a scene's features may load it.</summary>
internal sealed class FormContextLoader : IContextLoader
{
    public void LoadMediators(Context context)
    {
        if (context.Mediators.Has<FormView>())
            return;
        context.Mediators.Map<FormView, FormMediator>();
        context.Mediators.Map<FormWidgetView, FormWidgetMediator>();
        context.Mediators.Map<FormOptionView, FormOptionMediator>();
    }
}

/// <summary>The context of a scene that holds nothing but forms.</summary>
internal sealed class ComponentsContext : MVCSContextBase
{
    protected override IEnumerable<IContextLoader> SetupLoaders() => [new FormContextLoader()];
}

internal sealed class ComponentsRootView : ContextViewBase<ComponentsContext>;

internal sealed class FormMediator : Mediator<FormView>
{
    protected override void OnRemove() => View.RemoveListeners();
}

internal sealed class FormWidgetMediator : Mediator<FormWidgetView>
{
    protected override void OnRemove() => View.RemoveListeners();
}

internal sealed class FormOptionMediator : Mediator<FormOptionView>;

internal sealed class FormSubmitMediator : Mediator<FormSubmitView>;
