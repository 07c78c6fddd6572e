/*
 * Animates a value by calling a delegate with an eased share of the way from start to end. The
 * static factories wrap what to read and write in a begin delegate, and the constructor adds the
 * new tween to the current host's runner, so creating one is enough to start it. Eased, Delayed,
 * Loop, PingPong and OnComplete change that same tween and return it for chaining. Step then
 * counts the time, calls begin once and applies values until the last leg ends.
 */
using System.Numerics;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;

namespace Drovan.Engine.Animation;

/// <summary>
/// A change over time, and the handle on it. It starts with the next step, from the value found when its delay has passed,
/// and dies with its object.
/// </summary>
public sealed class Tween
{
    /// <summary>So that a tween of n frames' length ends on its nth frame despite rounding.</summary>
    private const float Tolerance = 1e-4f;

    private readonly float seconds;
    private readonly Func<Action<float>> begin;
    private Action<float>? apply;
    private Easing easing = Ease.Linear;
    private Action? completed;
    /// <summary>
    /// Negative while the delay runs: Delayed(0.5) sets -0.5, and Step applies nothing until the
    /// sum reaches 0.
    /// </summary>
    private float elapsed;
    private int legs = 1;
    private bool alternates;

    private Tween(ISceneNode owner, float seconds, Func<Action<float>> begin)
    {
        Owner = owner.SceneObject;
        this.seconds = seconds;
        this.begin = begin;
        GameHost.Current.Tweens.Add(this);
    }

    public bool IsDone { get => field || Owner.IsDestroyed; private set; }

    public bool IsPaused { get; private set; }

    internal SceneObject Owner { get; }

    internal TweenSlot Slot { get; set; }

    public static Tween Value(ISceneNode owner, float from, float to, float seconds, Action<float> apply) =>
        new(owner, seconds, () => t => apply(float.Lerp(from, to, t)));

    public static Tween Move(ISceneNode node, Vector2 to, float seconds) =>
        Of(node, item => item.Position, (item, value) => item.Position = value, to, seconds);

    public static Tween MoveX(ISceneNode node, float to, float seconds) => Of(node, item => item.X, (item, x) => item.X = x, to, seconds);

    public static Tween MoveY(ISceneNode node, float to, float seconds) => Of(node, item => item.Y, (item, y) => item.Y = y, to, seconds);

    public static Tween Scale(ISceneNode node, Vector2 to, float seconds) =>
        Of(node, item => item.Scale, (item, value) => item.Scale = value, to, seconds);

    public static Tween Scale(ISceneNode node, float to, float seconds) => Scale(node, new Vector2(to), seconds);

    public static Tween Rotate(ISceneNode node, float degrees, float seconds) =>
        Of(node, item => item.Rotation, (item, value) => item.Rotation = value, degrees, seconds);

    public static Tween Fade(ISceneNode node, float alpha, float seconds)
    {
        var element = node.Fader();
        // Lerp goes past its ends when a curve overshoots, so alpha is clamped.
        return Of(node, _ => element.Alpha, (_, value) => element.Alpha = Math.Clamp(value, 0, 1), alpha, seconds);
    }

    public Tween Eased(Easing curve)
    {
        easing = curve;
        return this;
    }

    public Tween Delayed(float delaySeconds)
    {
        elapsed = -delaySeconds;
        return this;
    }

    /// <summary>Plays a number of times, or for ever.</summary>
    public Tween Loop(int times = int.MaxValue)
    {
        legs = times;
        return this;
    }

    /// <summary>Goes there and back a number of times, or for ever.</summary>
    public Tween PingPong(int times = int.MaxValue / 2)
    {
        alternates = true;
        // The default count is half of int.MaxValue, so doubling it still fits an int.
        return Loop(times * 2);
    }

    /// <summary>Not called when the tween is cancelled or dies.</summary>
    public Tween OnComplete(Action? callback)
    {
        completed += callback;
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    public void Cancel() => IsDone = true;

    internal void Step(float delta)
    {
        // The order matters: a paused tween returns before its time is added, so it resumes where
        // it stopped.
        if (IsDone || IsPaused || (elapsed += delta) < 0)
            return;
        apply ??= begin();
        // Progress counts legs: at 2 seconds a leg, 2.5 elapsed seconds give about 1.25, which is
        // leg 1 with share 0.25, and an alternating tween plays that as 0.75. A length of zero
        // gives infinity, which ends the tween in this step whatever its loop count.
        var progress = seconds > 0 ? (elapsed + Tolerance) / seconds : float.PositiveInfinity;
        if (progress < legs)
        {
            var share = progress % 1;
            apply(easing(alternates && (int)progress % 2 == 1 ? 1 - share : share));
            return;
        }
        // Marked done before the callback, so a completion handler no longer finds this tween
        // running. The last value is set exactly: the end, or the start again for an alternating
        // tween.
        IsDone = true;
        apply(easing(alternates ? 0 : 1));
        completed?.Invoke();
    }

    /// <summary>
    /// Runs a single number through the vector version: both components carry it and only X is
    /// written back.
    /// </summary>
    private static Tween Of(ISceneNode node, Func<SceneObject, float> read, Action<SceneObject, float> write, float to, float seconds) =>
        Of(node, item => new Vector2(read(item)), (item, value) => write(item, value.X), new Vector2(to), seconds);

    private static Tween Of(ISceneNode node, Func<SceneObject, Vector2> read, Action<SceneObject, Vector2> write, Vector2 to, float seconds) =>
        new(node, seconds, () =>
        {
            var from = read(node.SceneObject);
            return t => write(node.SceneObject, Vector2.Lerp(from, to, t));
        });
}
