using System.Numerics;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;

namespace Drovan.Engine.Input;

/// <summary>A finger on the screen, in pixels from the picture's lower left corner.</summary>
public readonly record struct Touch(Vector2 Position, Vector2 Delta);

/// <summary>
/// The pointer and the keyboard. The host queues what happens; a frame takes it up to the first press or release,
/// so even the quickest click is held for one whole frame.
/// </summary>
public sealed class GameInput
{
    private readonly GameHost host;
    private readonly PointerRouter router;
    private readonly Queue<(Action Apply, bool EndsFrame)> queue = new();
    private readonly HashSet<Key> keys = [];
    private readonly List<Touch> touches = [];
    private bool pointerInWindow;

    internal GameInput(GameHost host)
    {
        this.host = host;
        router = new PointerRouter(host);
    }

    /// <summary>Raised for every key, after the focused text input has had it.</summary>
    public event Action<Key>? KeyPressed;

    /// <summary>In units from the centre of the screen.</summary>
    public Vector2 Pointer { get; private set; }

    /// <summary>In pixels from the picture's lower left corner.</summary>
    public Vector2 PointerPixels => host.Screen.ToPicture(Pointer);

    public bool IsPressed { get; private set; }

    public bool WasPressedThisFrame { get; private set; }

    public bool WasReleasedThisFrame { get; private set; }

    /// <summary>The mouse counts as one finger while its button is held.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>True while queued input has not been handled yet.</summary>
    public bool IsBusy => queue.Count > 0;

    /// <summary>The text input that typing goes to.</summary>
    public TextInput? Focus
    {
        get;
        set
        {
            if (field == value)
                return;
            var previous = field;
            field = value;
            previous?.OnFocus(false);
            value?.OnFocus(true);
        }
    }

    public bool WasPressed(Key key) => keys.Contains(key);

    /// <summary>The object that a press at this point would reach.</summary>
    public SceneObject? HitTest(Vector2 point)
    {
        using var scope = host.Enter();
        return host.Screen.Bounds.Contains(point) ? host.Renderer.Scene.HitTest(point)?.SceneObject : null;
    }

    /// <param name="point">In units; see <see cref="GameScreen.ToUnits"/>.</param>
    public void MovePointer(Vector2 point) => Queue(() =>
    {
        var delta = point - Pointer;
        (Pointer, pointerInWindow) = (point, true);
        router.Move(delta);
    });

    public void LeaveWindow() => Queue(() => pointerInWindow = false);

    public void PressPointer() => Queue(() => SetPressed(true), endsFrame: true);

    public void ReleasePointer() => Queue(() => SetPressed(false), endsFrame: true);

    /// <param name="notches">Of the wheel; positive is away from the player.</param>
    public void Scroll(float notches) => Queue(() => router.Scroll(notches));

    public void TypeText(string text) => Queue(() => Focus?.Insert(text));

    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None) => Queue(() => HandleKey(key, modifiers), key == Key.Escape);

    internal void Step()
    {
        var before = PointerPixels;
        WasPressedThisFrame = WasReleasedThisFrame = false;
        keys.Clear();
        while (queue.TryDequeue(out var next))
        {
            host.Guard("Handling input", next.Apply);
            if (next.EndsFrame)
                break;
        }
        router.UpdateHover(pointerInWindow || IsPressed);

        touches.Clear();
        if (IsPressed)
            touches.Add(new Touch(PointerPixels, WasPressedThisFrame ? Vector2.Zero : PointerPixels - before));
    }

    private void Queue(Action apply, bool endsFrame = false) => queue.Enqueue((apply, endsFrame));

    private void SetPressed(bool pressed)
    {
        if (IsPressed == pressed)
            return;
        (IsPressed, WasPressedThisFrame, WasReleasedThisFrame) = (pressed, pressed, !pressed);
        if (pressed)
            router.Press();
        else
            router.Release();
    }

    private void HandleKey(Key key, KeyModifiers modifiers)
    {
        keys.Add(key);
        if (key == Key.Tab)
            MoveFocus(modifiers.HasFlag(KeyModifiers.Shift) ? -1 : 1);
        else
            Focus?.OnKey(key, modifiers);
        KeyPressed?.Invoke(key);
    }

    /// <summary>Tab visits only the inputs that the pointer could reach, so never one behind a dialog.</summary>
    private void MoveFocus(int step)
    {
        var inputs = host.Scenes.FindAll<TextInput>().FindAll(input => HitTest(input.WorldBounds.Center) == input.SceneObject);
        if (inputs.Count == 0)
            return;
        var at = Focus is null ? -1 : inputs.IndexOf(Focus);
        Focus = inputs[at < 0 ? 0 : (at + step + inputs.Count) % inputs.Count];
        Focus.Select(0, Focus.Value.Length);
    }
}
