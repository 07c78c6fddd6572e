namespace Drovan.Client.Shell;

/// <summary>A check box outside any form. It reports its value on the press and again, flipped, on the release.</summary>
internal sealed class CheckBoxStandaloneView : EventView
{
    public bool defaultValue { get; init; } = true;

    public bool Value
    {
        get;
        set
        {
            field = value;
            SceneObject.Get<Sprite>()?.SpriteName = value ? "checkbox-checked" : "checkbox-unchecked";
        }
    }

    public void Init()
    {
        Value = defaultValue;
        this.Hittable().Events().Press = OnPressCheckbox;
    }

    public void OnPressCheckbox(bool pressed)
    {
        if (!pressed)
            Value = !Value;
        Dispatcher.Dispatch(ModelEvents.CHANGE, Value);
    }
}

internal sealed class CheckBoxStandaloneMediator : Mediator<CheckBoxStandaloneView>
{
    protected override void OnRegister() => View.Init();
}
