/*
 * Binds a field's options to option views by position and keeps their choices consistent. FormView
 * calls BindConfigField first, then sets the mode, then the defaults, and attaches its listener
 * later. Each option's CHANGE event arrives at OnOptionChange, which corrects the siblings before
 * passing the change on to the form. CreateConfigField reads the result from the options'
 * isActive.
 */
namespace Drovan.Client.Kernel;

/// <summary>One field of a form. Its direct children are its option views, of which at least one is always chosen.</summary>
internal sealed class FormWidgetView : EventView
{
    private List<FormOptionView> options = [];
    private IConfigField? field;
    private FormView.FormChangeDelegate? onChange;
    private bool multiSelect;

    /// <summary>Stays single-choice whatever the form asks.</summary>
    public bool forceRadioButton { get; init; }

    /// <summary>Fails when there are more option views than options.</summary>
    public void BindConfigField(IConfigField field)
    {
        // Works on the current list, so it must run before options is replaced, or views that drop
        // out of the list would keep their handler.
        RemoveListeners();
        this.field = field;
        onChange = null;
        options = this.OnChildren<FormOptionView>();
        MySprite.Activate(this);

        foreach (var (optionBindCount, view) in options.Index())
        {
            view.BindConfigOption(field.GetOption(optionBindCount) ?? throw new InvalidOperationException(
                $"Form Option: '{view.SceneObject.Name}' from widget: '{SceneObject.Name}' "
                + $"does not have data to configurate {optionBindCount}"));
            if (forceRadioButton)
                view.DisableMultiSelect();
            view.Dispatcher.AddListener<FormOptionView>(ModelEvents.CHANGE, OnOptionChange);
        }
        // Options past the last view are not shown: three options on two views bind the first two
        // and warn.
        if (options.Count != field.CountOptions())
            Log.Warning($"There are different number of Options Views than field options on {field.Name} field");
    }

    /// <summary>Chooses the options of another field as if they were clicked.</summary>
    public void Refresh(IConfigField configField)
    {
        // A click flips a check box, so an option that is already on would be switched off by the
        // loop below unless all are cleared first.
        if (multiSelect)
            DeactivateAllOptions();
        foreach (var option in configField.GetOptions())
        {
            options.Find(view => view.HasConfigOption(option))?.SimulateClick();
            Log.Trace($"Refresh: {field?.Name} - option: {option.Name}");
        }
        // In multi-choice mode, no match leaves everything off; OnOptionChange then turns the
        // first option on and tells the form.
        if (HasOptions() && !options.Exists(view => view.isActive))
            OnOptionChange(options[0]);
    }

    /// <summary>Every option in multi-choice mode, else the first.</summary>
    public void SetDefaultValues()
    {
        // Clearing comes first because Activate flips in multi-choice mode. No CHANGE event is
        // raised.
        DeactivateAllOptions();
        foreach (var view in multiSelect ? options : options.Take(1))
            view.Activate();
    }

    public void EnableMultiSelect()
    {
        if (forceRadioButton)
            return;
        multiSelect = true;
        options.ForEach(view => view.EnableMultiSelect());
    }

    public void DisableMultiSelect()
    {
        multiSelect = false;
        options.ForEach(view => view.DisableMultiSelect());
    }

    /// <summary>A new field of the bound one's class that holds the chosen options.</summary>
    public IConfigField CreateConfigField()
    {
        var kind = field?.GetType() ?? throw new InvalidOperationException($"{SceneObject.Path} has no field.");
        // The field's class needs a public parameterless constructor, or this throws.
        var chosen = (IConfigField)Activator.CreateInstance(kind)!;
        foreach (var view in options)
        {
            if (view is { isActive: true, option: { } option })
                chosen.AddOption(option);
        }
        return chosen;
    }

    public bool HasConfigField(IConfigField other) => field?.Name == other.Name;

    public bool HasOptions() => options.Count > 0;

    public void AddListenerToOnChange(FormView.FormChangeDelegate listener) => onChange = listener;

    public void DeactivateAllOptions() => options.ForEach(view => view.Deactivate());

    public void HideNonUsedOptions() => options.FindAll(view => !view.HasBindedOption()).ForEach(view => view.Hide());

    public void Hide() => MySprite.Deactivate(this);

    public void RemoveListeners() =>
        options.ForEach(view => view.Dispatcher.RemoveListener<FormOptionView>(ModelEvents.CHANGE, OnOptionChange));

    /// <summary>
    /// In multi-choice mode, unticking the only ticked box leaves none on, so Activate flips it
    /// back; the form is still told. Activate and Deactivate raise no event, so this does not call
    /// itself.
    /// </summary>
    private void OnOptionChange(FormOptionView changed)
    {
        if (!multiSelect)
            options.FindAll(view => view != changed).ForEach(view => view.Deactivate());
        else if (!options.Exists(view => view.isActive))
            changed.Activate();
        onChange?.Invoke(changed);
    }
}
