/*
 * Moves captions a little while their button is held. ButtonShiftTextView takes over its parent's
 * press and drag events, ButtonLabelView compares its parent's state on each fixed step, and
 * PressShiftActions waits for its handlers to be called. All three count from a remembered rest
 * position, so repeated presses cannot add up to a drift. StaticPanel serves ButtonLabelView by
 * letting the panel's widgets move for a moment.
 */
namespace Drovan.Client.Shell;

/// <summary>A caption that shifts while the object it is on top of is held.</summary>
internal sealed class ButtonShiftTextView : View
{
    private static readonly Vector2 Shift = new(2, -2);

    private Vector2 position;
    private bool pressed;

    /// <summary>
    /// Needs a parent object, and must run while the caption is at rest, since the position read
    /// here is the one it returns to.
    /// </summary>
    public void Init()
    {
        position = SceneObject.Position;
        var button = SceneObject.Parent!.Events();
        button.Press = isDown => Place(pressed = isDown);
        // Dragging out leaves the pressed flag as it is, so dragging back in shifts the caption
        // again only if the button is still held.
        button.DragOut = () => Place(shifted: false);
        button.DragOver = () => Place(pressed);
    }

    private void Place(bool shifted) => SceneObject.Position = shifted ? position + Shift : position;
}

internal sealed class ButtonTextHomeMediator : Mediator<ButtonShiftTextView>
{
    protected override void OnRegister() => View.Init();
}

/// <summary>A caption that sinks while the button on its parent object is pressed.</summary>
internal sealed class ButtonLabelView : View
{
    private const int MovingMillis = 15;

    public StaticPanel? staticPanel;

    private Vector2 position;
    private Button? parent;
    private ButtonState lastButtonState;

    public float offset { get; init; } = 2;

    public void Init()
    {
        position = SceneObject.Position;
        parent = SceneObject.Parent?.Get<Button>();
        if (parent is null)
            return;
        lastButtonState = parent.State;
        SceneObject.Get<Sprite>()?.MakePixelPerfect();
    }

    protected override void OnFixedStep()
    {
        if (parent is null || parent.State == lastButtonState)
            return;
        lastButtonState = parent.State;
        // The panel is freed before the label moves, because its widgets are otherwise treated as
        // static.
        staticPanel?.DisableStatic(MovingMillis);
        // With an offset of 2 and a rest height of 10, the pressed state gives 8 and any other
        // state gives 10.
        SceneObject.Y = position.Y - (lastButtonState == ButtonState.Pressed ? offset : 0);
    }
}

internal sealed class ButtonLabelMediator : Mediator<ButtonLabelView>
{
    protected override void OnRegister() => View.Init();
}

/// <summary>Shifts its object while a button is held; a layout binds the four actions to that button's events.</summary>
internal sealed class PressShiftActions : Component
{
    private Vector2 originalPosition;
    private bool isPressed;

    public bool justVertical { get; init; }

    public void onPressed() => Place(isPressed = true);

    public void onReleased() => Place(isPressed = false);

    public void onDragOver() => Place(isPressed);

    public void onDragOut() => Place(shifted: false);

    protected override void OnStart() => originalPosition = SceneObject.Position;

    /// <summary>
    /// From a rest position of (10, 20) a press leads to (11, 19), or to (10, 17.5) with
    /// justVertical.
    /// </summary>
    private void Place(bool shifted) =>
        SceneObject.Position = originalPosition + (!shifted ? Vector2.Zero : justVertical ? new Vector2(0, -2.5f) : new Vector2(1, -1));
}

/// <summary>Lets the widgets of a static panel move for a moment.</summary>
internal sealed class StaticPanel : Component
{
    private int timerId = -1;

    /// <summary>
    /// A new call cancels the pending timer, so the time counts from the latest call: two calls of
    /// 15 ms made 10 ms apart make the panel static again 25 ms after the first.
    /// </summary>
    public void DisableStatic(int disableMillis)
    {
        if (SceneObject.Get<Panel>() is not { } panel)
            return;
        panel.WidgetsAreStatic = false;
        MyTimer.clearTimeout(timerId);
        timerId = MyTimer.setTimeout(() => panel.WidgetsAreStatic = true, disableMillis, persistent: false);
    }
}
