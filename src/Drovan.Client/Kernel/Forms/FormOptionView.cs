/*
 * Keeps one option's on or off state and picks the sprite name that shows it. BindConfigOption
 * finds the icon and hooks up the mouse; before that, state changes are kept but not drawn. A
 * click ends in SimulateClick, which changes the state and raises CHANGE with this view on its own
 * dispatcher, where FormWidgetView applies the rules among sibling options.
 */
namespace Drovan.Client.Kernel;

/// <summary>One option of a form, drawn by its child "Icon" as a radio button or a check box.</summary>
internal sealed class FormOptionView : EventView
{
    public const string IconName = "Icon";
    public const string LabelName = "Label";

    private Sprite? ui;
    private bool multiSelect;

    public string RadioChecked { get; init; } = "radiobutton-checked";

    public string RadioUnchecked { get; init; } = "radiobutton-unchecked";

    public string CheckBoxChecked { get; init; } = "checkbox-checked";

    public string CheckBoxUnchecked { get; init; } = "checkbox-unchecked";

    /// <summary>Whether the child "Label" takes the option's name as its term.</summary>
    public bool ReWriteLabel { get; init; }

    public IConfigOption? option { get; private set; }

    public bool isActive
    {
        get;
        private set
        {
            field = value;
            refresh();
        }
    }

    public void BindConfigOption(IConfigOption option)
    {
        this.option = option;
        ui = SceneObject.Find(IconName)?.Get<Sprite>();
        if (ReWriteLabel)
            SceneObject.Find(LabelName)?.Get<Label>()?.Term = option.Name;

        // Removing each handler before adding it leaves one subscription after a second binding;
        // two would make one click flip a check box twice, back to where it was.
        var events = this.Hittable().Events();
        events.Click -= SimulateClick;
        events.Click += SimulateClick;
        events.Hover -= OnHover;
        events.Hover += OnHover;
        refresh();
    }

    /// <summary>
    /// The state changes before the event goes out, so listeners read the new isActive. A plain
    /// Activate, Toggle or Deactivate redraws but tells nobody.
    /// </summary>
    public void SimulateClick()
    {
        Activate();
        Dispatcher.Dispatch(ModelEvents.CHANGE, this);
    }

    public void Toggle() => isActive = !isActive;

    /// <summary>Flips a check box and sets a radio button.</summary>
    public void Activate() => isActive = !multiSelect || !isActive;

    public void Deactivate() => isActive = false;

    public void EnableMultiSelect() => SetMultiSelect(true);

    public void DisableMultiSelect() => SetMultiSelect(false);

    public bool HasBindedOption() => option is not null;

    /// <summary>
    /// Compares names, so an option of the same name from another definition matches.
    /// </summary>
    public bool HasConfigOption(IConfigOption other) => option?.Name == other.Name;

    public void Hide() => MySprite.Deactivate(this);

    private static void OnHover(bool over)
    {
        if (over)
            MySprite.showHand();
        else
            MySprite.hideHand();
    }

    private void SetMultiSelect(bool value)
    {
        multiSelect = value;
        refresh();
    }

    private void refresh() => ui?.SpriteName = (multiSelect, isActive) switch
    {
        (true, true) => CheckBoxChecked,
        (true, false) => CheckBoxUnchecked,
        (false, true) => RadioChecked,
        (false, false) => RadioUnchecked,
    };
}
