using System.Numerics;
using Drovan.Engine.Input;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;

namespace Drovan.Testing;

// All input goes through the game's own queue and hit test. Points are in interface units from the centre of the screen.
internal sealed partial class TestClient
{
    private const int DragFrames = 12;

    /// <summary>
    /// Clicks a control as soon as it stands still within reach, scrolling to it if need be. One that stays covered, off screen or
    /// disabled fails the test. Of several that match, the first within reach is taken.
    /// </summary>
    public TestClient Press(string what, double timeout = TestWorld.DefaultTimeout) => PressAt(Reach(() => FindAll(what), what, timeout));

    public TestClient Press(ISceneNode control, double timeout = TestWorld.DefaultTimeout) => PressAt(Reach(control, timeout));

    /// <summary>Whether a click would get to the control right now.</summary>
    public bool CanPress(string what) => In(() => FindAll(what).Exists(item => PointOf(item) is not null));

    public bool CanPress(ISceneNode control) => In(() => PointOf(control.SceneObject) is not null);

    /// <summary>Every control that a click would get to right now, front and back alike.</summary>
    public List<SceneObject> Pressable() => In(() => Host.Scenes.Roots.Where(root => root.Active)
        .SelectMany(root => root.Subtree(includeInactive: false))
        .Where(item => Responds(item) && PointOf(item) is not null)
        .ToList());

    /// <summary>Answers whatever popups cover the game, with Escape or else their first button, until none is left.</summary>
    public TestClient DismissAll(int tries = 10)
    {
        for (var attempt = 0; attempt < tries && Cover is not null; attempt++)
        {
            var cover = Cover;
            PressEscape();
            world.Wait(1);
            if (Cover == cover && Pressable() is [var first, ..])
                Press(first);
            world.Wait(1);
        }
        return this;
    }

    /// <summary>Clicks a point, whatever is there.</summary>
    public TestClient PressAt(Vector2 point) => Hold(point).Release();

    public TestClient DoublePress(string what)
    {
        var point = Reach(() => FindAll(what), what, TestWorld.DefaultTimeout);
        return PressAt(point).PressAt(point);
    }

    public TestClient Hold(Vector2 point) => MoveTo(point).Send(input => input.PressPointer());

    /// <summary>Lets go, and takes the pointer away so that nothing stays hovered.</summary>
    public TestClient Release() => Send(input => input.ReleasePointer()).Send(input => input.LeaveWindow());

    public TestClient MoveTo(Vector2 point) => Send(input => input.MovePointer(point));

    public TestClient Drag(Vector2 from, Vector2 to)
    {
        Hold(from);
        for (var frame = 1f; frame <= DragFrames; frame++)
            MoveTo(Vector2.Lerp(from, to, frame / DragFrames));
        return Release();
    }

    public TestClient Drag(ISceneNode control, Vector2 to) => Drag(Reach(control, TestWorld.DefaultTimeout), to);

    /// <param name="notches">Of the wheel; positive is away from the player.</param>
    public TestClient Scroll(Vector2 point, float notches) => MoveTo(point).Send(input => input.Scroll(notches));

    /// <summary>Types into the text input that has the focus.</summary>
    public TestClient Type(string text) => Host.Input.Focus is null
        ? throw new InvalidOperationException($"No text input has the focus.\n{Describe()}")
        : Send(input => input.TypeText(text));

    /// <summary>Clicks the text input that is, holds, or stands with what is named, and types in place of what it held.</summary>
    public TestClient Fill(string what, string text)
    {
        List<SceneObject> Inputs() => [.. FindAll(what).Select(InputNear).OfType<SceneObject>()];
        return PressAt(Reach(Inputs, what, TestWorld.DefaultTimeout)).Retype(text);
    }

    public TestClient Fill(TextInput input, string text) => Press(input).Retype(text);

    public TestClient PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None) => Send(input => input.PressKey(key, modifiers));

    public TestClient PressEscape() => PressKey(Key.Escape);

    private TestClient Retype(string text) => PressKey(Key.A, KeyModifiers.Command).PressKey(Key.Backspace).Type(text);

    private TestClient Send(Action<GameInput> send)
    {
        using var scope = Enter();
        var input = Host.Input;
        send(input);
        while (input.IsBusy)
            world.Step();
        return this;
    }

    private static SceneObject? InputNear(SceneObject item) =>
        (item.GetInParents<TextInput>() ?? item.GetInChildren<TextInput>() ?? item.Parent?.GetInChildren<TextInput>())?.SceneObject;

    private Vector2 Reach(ISceneNode control, double timeout) => Reach(() => [control.SceneObject], control.SceneObject.Path, timeout);

    private Vector2 Reach(Func<List<SceneObject>> find, string what, double timeout)
    {
        using var scope = Enter();
        Vector2? before = null;
        bool StandsWithinReach()
        {
            var candidates = find();
            var now = candidates.Select(PointOf).FirstOrDefault(point => point is not null);
            if (now is null)
                candidates.ForEach(ScrollIntoView);

            // A control that only bobs or pulses is as good as still.
            var stands = before is { } last && now is { } point && Vector2.Distance(last, point) < 1;
            before = now;
            return stands;
        }

        if (world.RunUntil(StandsWithinReach, timeout))
            return before!.Value;
        var obstacle = find() is [var first, ..]
            ? $"a click on {first.Path} reaches {Host.Input.HitTest(CenterOf(first))?.Path ?? "nothing"}, or it is disabled"
            : "there is no such thing";
        throw new TimeoutException($"Cannot press \"{what}\": {obstacle}.\n{Describe()}");
    }

    /// <summary>Where to click the item, if that click would get to a control that the item is, holds, or is part of.</summary>
    private Vector2? PointOf(SceneObject item)
    {
        var point = CenterOf(item);
        var reaches = item.ActiveInScene && Host.Input.HitTest(point) is { } hit && (item.IsWithin(hit) || hit.IsWithin(item))
            && Responds(hit);
        return reaches ? point : null;
    }

    private static bool Responds(SceneObject hit) => hit.Get<Button>() is not { Interactable: false }
        && hit.Components.Any(part => part is PointerEvents or TextInput or Slider or GridDragItem && part.Enabled);

    private static Vector2 CenterOf(SceneObject item) => item.GetInChildren<HitArea>()?.WorldCenter
        ?? item.Get<Element>()?.WorldBounds.Center
        ?? item.WorldPosition;

    private static void ScrollIntoView(SceneObject item)
    {
        if (item.GetInParents<ScrollView>() is { } list && item != list.Content && item.IsWithin(list.Content)
            && list.SceneObject.Get<Element>() is { } window && !window.WorldBounds.Contains(CenterOf(item)))
        {
            list.CenterOn(item, animated: false);
        }
    }
}
