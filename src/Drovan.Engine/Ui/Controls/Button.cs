/*
 * Turns the pointer's flags and Interactable into one of four looks. Each change goes through
 * Show, which works out the state and stops if it is the same as before. Otherwise it moves the
 * Face, shades the widget and calls StateChanged.
 */
using Drovan.Engine.Input;
using Drovan.Engine.Rendering;
using Drovan.Engine.Scenes;

namespace Drovan.Engine.Ui;

public enum ButtonState { Normal, Hover, Pressed, Disabled }

/// <summary>Gives a hittable object its four looks. Clicks go to the object's <see cref="PointerEvents"/>.</summary>
public sealed class Button : Component
{
    private const float PressedSink = 3;

    /// <summary>
    /// Indexed by the number of the ButtonState, so both must keep the same order.
    /// </summary>
    private static readonly Color[] Shades = [Color.White, new(1.14f, 1.14f, 1.14f), new(0.88f, 0.88f, 0.88f), new(0.5f, 0.5f, 0.6f)];

    private bool over;
    private bool held;

    public Action<ButtonState>? StateChanged { get; set; }

    public ButtonState State { get; private set; }

    /// <summary>A child that sinks while the button is pressed.</summary>
    public SceneObject? Face { get; set; }

    /// <summary>The button's caption, when it has one.</summary>
    public Label? Label => SceneObject.GetInChildren<Label>(includeInactive: true);

    public Action? Click { get => this.Events().Click; set => this.Events().Click = value; }

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            Show();
        }
    } = true;

    internal void SetPointer(bool over, bool held)
    {
        (this.over, this.held) = (over, held);
        Show();
    }

    protected override void OnAttach() => this.Hittable().Events();

    /// <summary>
    /// Clears hover and press, so a button disabled while pressed gets its face back up.
    /// </summary>
    protected override void OnDisable() => SetPointer(over: false, held: false);

    private void Show()
    {
        var state = !Interactable ? ButtonState.Disabled : !over ? ButtonState.Normal : held ? ButtonState.Pressed : ButtonState.Hover;
        if (state == State)
            return;
        // The move is relative, so it is made only on entering or leaving Pressed: 3 down, then 3
        // up.
        if (Face is not null && (state == ButtonState.Pressed || State == ButtonState.Pressed))
            Face.Y += state == ButtonState.Pressed ? -PressedSink : PressedSink;
        // Set before the callback, so a handler that changes Interactable is compared with the new
        // state.
        State = state;
        SceneObject.GetOrAdd<Widget>().Shade = Shades[(int)state];
        StateChanged?.Invoke(state);
    }
}
