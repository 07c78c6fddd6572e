using Drovan.Engine.Input;
using Drovan.Engine.Scenes;

namespace Drovan.Engine.Ui;

/// <summary>A button that is on or off: a check box, a switch or a tab.</summary>
public sealed class Toggle : Component
{
    /// <summary>Raised when the player changes the value; setting it by code only changes the look.</summary>
    public Action<bool>? Changed { get; set; }

    /// <summary>Shown while the toggle is on.</summary>
    public required SceneObject OnLook { get; init; }

    public SceneObject? OffLook { get; init; }

    /// <summary>Makes it one of a choice: a click only turns it on, and turning it on turns its exclusive siblings off.</summary>
    public bool Exclusive { get; init; }

    public bool Value
    {
        get;
        set
        {
            field = value;
            Show(value);
        }
    }

    protected override void OnAttach()
    {
        Show(Value);
        SceneObject.GetOrAdd<Button>().OnClick(() =>
        {
            Value = Exclusive || !Value;
            Changed?.Invoke(Value);
        });
    }

    /// <summary>Shows the value, and turns off the other exclusive toggles beside this one when it is on.</summary>
    private void Show(bool value)
    {
        OnLook.Active = value;
        OffLook?.Active = !value;
        if (!value || !Exclusive)
            return;
        foreach (var sibling in SceneObject.Parent?.Children ?? [])
        {
            if (sibling.Get<Toggle>() is { Exclusive: true } other && other != this)
                other.Value = false;
        }
    }
}
