/*
 * Remembers the hovered and the pressed object between calls and works out from them which
 * handlers to run. Press takes its object from a fresh hover, Move holds back until the movement
 * counts as a drag, and Release ends the drag or makes the click. The hovered object changes only
 * through UpdateHover, which Press and Release therefore call before they read it.
 */
using System.Numerics;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;

namespace Drovan.Engine.Input;

/// <summary>Turns the pointer's presses and movements into hovers, clicks and drags of the objects under it.</summary>
internal sealed class PointerRouter(GameHost host)
{
    private const float DragThreshold = 8;
    private const double DoubleClickSeconds = 0.35;

    private SceneObject? hovered;
    private SceneObject? pressed;
    /// <summary>
    /// Empty after a double click, so three clicks at 0, 0.2 and 0.4 seconds give one double click,
    /// not two.
    /// </summary>
    private SceneObject? lastClicked;
    private double lastClickTime;
    private Vector2 pressPoint;
    private bool dragging;
    private IDragTarget? dragTarget;
    private (Vector2 Pointer, long Revision, bool Present) hoverCheckedAt;

    private Vector2 Pointer => host.Input.Pointer;

    /// <summary>
    /// Reads the pressed object, so Release must ask before it clears that field.
    /// </summary>
    private bool IsSecondClick => pressed == lastClicked && host.Time.Now - lastClickTime < DoubleClickSeconds;

    public void Press()
    {
        UpdateHover(present: true);
        (pressed, pressPoint, dragging, dragTarget) = (hovered, Pointer, false, null);
        var input = pressed?.Get<TextInput>();
        host.Input.Focus = input;
        input?.OnPressed(IsSecondClick);
        pressed?.GetInParents<ScrollView>()?.Halt();
        pressed?.Get<Slider>()?.FollowPointer();
        ShowStates(pressed);
        Handlers(pressed)?.Press?.Invoke(true);
    }

    public void Move(Vector2 delta)
    {
        if (!pressed.IsAlive())
            return;
        if (!dragging)
        {
            // Movement below 8 units is held back but not lost: the first drag delta runs from the
            // press point, so steps of 5 and 4 in one direction arrive as a single 9.
            if (Vector2.Distance(Pointer, pressPoint) < DragThreshold)
                return;
            (dragging, delta) = (true, Pointer - pressPoint);
            // The object's own drag handler wins; without one, the nearest accepting target at or
            // above the object takes the drag.
            dragTarget = Handlers(pressed)?.Drag is null ? FindDragTarget(pressed) : null;
            dragTarget?.OnDragStart();
            ShowStates(pressed);
            Handlers(pressed)?.DragStart?.Invoke();
        }
        dragTarget?.OnDrag(delta);
        Handlers(pressed)?.Drag?.Invoke(delta);
    }

    public void Release()
    {
        UpdateHover(present: true);
        var target = pressed;
        // A drag that neither a target nor a handler took still counts as a click if it ends on
        // the same object.
        var carriedOff = dragging && (dragTarget is not null || Handlers(target)?.Drag is not null);
        var clicked = target is not null && target == hovered && !carriedOff;
        var twice = IsSecondClick;
        // Kept in a local because the fields are cleared before the handlers below run; one that
        // throws leaves no press behind.
        var ended = dragTarget;
        (pressed, dragTarget) = (null, null);
        ShowStates(target);
        ShowStates(hovered);

        ended?.OnDragEnd();
        if (dragging)
            Handlers(target)?.DragEnd?.Invoke();
        Handlers(target)?.Press?.Invoke(false);
        if (!clicked)
            return;

        (lastClicked, lastClickTime) = (twice ? null : target, host.Time.Now);
        Handlers(target)?.Click?.Invoke();
        if (twice)
            Handlers(target)?.DoubleClick?.Invoke();
    }

    public void Scroll(float notches) => host.Input.HitTest(Pointer)?.GetInParents<ScrollView>()?.OnWheel(notches);

    public void UpdateHover(bool present)
    {
        // The hit test is repeated only when the pointer, the host's revision or the pointer's
        // presence has changed.
        if (hoverCheckedAt == (Pointer, host.Revision, present))
            return;
        hoverCheckedAt = (Pointer, host.Revision, present);
        var now = present ? host.Input.HitTest(Pointer) : null;
        if (now != hovered)
            ChangeHover(hovered, now);
    }

    /// <summary>A disabled button still shields what is under it, but its handlers stay silent.</summary>
    private static PointerEvents? Handlers(SceneObject? target) =>
        target.IsAlive() && target.Get<Button>() is not { Interactable: false } && target.Get<PointerEvents>() is { Enabled: true } events ? events : null;

    private static IDragTarget? FindDragTarget(SceneObject? from) =>
        from is null ? null : from.Get<IDragTarget>() is { AcceptsDrag: true } target ? target : FindDragTarget(from.Parent);

    private void ChangeHover(SceneObject? before, SceneObject? now)
    {
        // Set first, since ShowStates compares against it.
        hovered = now;
        ShowStates(before);
        ShowStates(now);
        host.Guard("A hover handler", () =>
        {
            Handlers(before)?.Hover?.Invoke(false);
            Handlers(now)?.Hover?.Invoke(true);
            if (pressed is null)
                return;
            Handlers(before)?.DragOut?.Invoke();
            Handlers(now)?.DragOver?.Invoke();
        });
    }

    private void ShowStates(SceneObject? target) =>
        target?.Get<Button>()?.SetPointer(over: target == hovered && dragTarget is null, held: target == pressed);
}
