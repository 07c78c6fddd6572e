namespace Drovan.Client.Kernel;

/// <summary>
/// Lets the player choose among a definition's options. Its direct children are its widgets, which take the non-empty fields in
/// order, and its submit views. It raises "change" on its own channel and "submit", with the choice, on the context's.
/// </summary>
internal sealed class FormView : ContextEventView
{
    private readonly List<FormWidgetView> widgets = [];
    private readonly List<FormWidgetView> unactiveWidgets = [];
    private int fieldBindCount;
    private List<FormSubmitView> submits = [];
    private IConfigDefinition? config;

    public delegate void FormChangeDelegate(FormOptionView option);

    /// <summary>A second call starts afresh. Changes are reported from the next frame on.</summary>
    public FormView Init(IConfigDefinition config, bool enableMultiSelect = true)
    {
        this.config = config;
        BindFields(config.GetFields());

        RemoveListeners();
        submits = this.OnChildren<FormSubmitView>();
        submits.ForEach(submit => submit.Dispatcher.AddListener(ModelEvents.SUBMIT, OnSubmit));

        if (enableMultiSelect)
            EnableMultiSelect();
        else
            DisableMultiSelect();
        SetDefaultValues();
        MyTimer.Defer(() => widgets.ForEach(widget => widget.AddListenerToOnChange(OnChange)));
        return this;
    }

    /// <summary>Shows the options of another definition as chosen.</summary>
    public FormView Refresh(IConfigDefinition config)
    {
        foreach (var field in config.GetFields())
            widgets.Find(widget => widget.HasConfigField(field))?.Refresh(field);
        return this;
    }

    public void HideNonUsedWidgetsAndOptions()
    {
        widgets.ForEach(widget => widget.HideNonUsedOptions());
        unactiveWidgets.ForEach(widget => widget.Hide());
    }

    /// <summary>The chosen options as a new definition; none before the form is initialised.</summary>
    public IConfigDefinition? GetConfig()
    {
        if (config is null)
            return null;
        var chosen = new ConfigDefinition();
        widgets.ForEach(widget => chosen.AddField(widget.CreateConfigField()));
        return chosen;
    }

    public void EnableMultiSelect() => widgets.ForEach(widget => widget.EnableMultiSelect());

    public void DisableMultiSelect() => widgets.ForEach(widget => widget.DisableMultiSelect());

    public void SetDefaultValues() => widgets.ForEach(widget => widget.SetDefaultValues());

    public void RemoveListeners() => submits.ForEach(submit => submit.Dispatcher.RemoveListener(ModelEvents.SUBMIT, OnSubmit));

    private void BindFields(List<IConfigField> fields)
    {
        widgets.Clear();
        unactiveWidgets.Clear();
        fieldBindCount = 0;
        foreach (var widget in this.OnChildren<FormWidgetView>())
            BindFieldToWidget(widget, fields);

        var filled = fields.Count(field => !field.IsEmpty());
        if (widgets.Count < filled)
            Log.Trace($"There are less Fields Widget Views ({filled}) than widgets({widgets.Count}) on Form ");
    }

    /// <summary>Gives the widget the next field that has options; a widget left over when they run out is inactive.</summary>
    private void BindFieldToWidget(FormWidgetView? widget, List<IConfigField> fields)
    {
        if (widget is null || fieldBindCount >= fields.Count)
            return;
        var next = fields.FindIndex(fieldBindCount, field => !field.IsEmpty());
        if (next < 0)
        {
            fieldBindCount = fields.Count;
            unactiveWidgets.Add(widget);
            return;
        }
        widget.BindConfigField(fields[next]);
        widgets.Add(widget);
        fieldBindCount = next + 1;
    }

    private void OnChange(FormOptionView option) => Dispatcher.Dispatch(ModelEvents.CHANGE, this);

    private void OnSubmit() => contextDispatcher.Dispatch(ModelEvents.SUBMIT, GetConfig());
}

/// <summary>A child of a form whose button submits it.</summary>
internal sealed class FormSubmitView : EventView
{
    public void Submit() => Dispatcher.Dispatch(ModelEvents.SUBMIT);
}

/// <summary>How the parts of a form find each other.</summary>
internal static class FormChildren
{
    /// <summary>Such components on the direct children, hidden ones too, in order.</summary>
    public static List<T> OnChildren<T>(this View view) where T : class =>
        [.. view.SceneObject.Children.Select(child => child.Get<T>()).OfType<T>()];
}
