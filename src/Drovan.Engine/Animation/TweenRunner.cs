using System.Numerics;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;

namespace Drovan.Engine.Animation;

/// <summary>An object has one restartable tween of each kind, beside any number of free ones.</summary>
public enum TweenSlot { Free, Position, Scale, Alpha }

/// <summary>The restartable tweens: each replaces the object's running one of its kind. In no time, they act at once.</summary>
public static class NodeTweens
{
    public static Tween TweenPosition(this ISceneNode node, Vector2 to, float seconds) =>
        Restart(node, TweenSlot.Position, seconds, Tween.Move(node, to, seconds));

    /// <summary>What grows or shrinks has its art rasterised ahead at the sizes on its way.</summary>
    public static Tween TweenScale(this ISceneNode node, Vector2 to, float seconds)
    {
        if (seconds > 0)
            GameHost.Current.PrepareArt(node, node.SceneObject.Scale, to);
        return Restart(node, TweenSlot.Scale, seconds, Tween.Scale(node, to, seconds));
    }

    /// <summary>What fades in from out of sight has its art rasterised ahead, so that its first frames in sight stay smooth.</summary>
    public static Tween TweenAlpha(this ISceneNode node, float to, float seconds)
    {
        if (seconds > 0 && to > 0 && node.Fader().Alpha <= 0)
            GameHost.Current.PrepareArt(node);
        return Restart(node, TweenSlot.Alpha, seconds, Tween.Fade(node, to, seconds));
    }

    /// <summary>Cancels the object's tweens of one kind, or all of them.</summary>
    public static void CancelTweens(this ISceneNode node, TweenSlot? slot = null)
    {
        foreach (var tween in GameHost.Current.Tweens.Of(node.SceneObject).Where(tween => slot is null || tween.Slot == slot))
            tween.Cancel();
    }

    public static bool IsTweening(this ISceneNode node) => GameHost.Current.Tweens.Of(node.SceneObject).Any();

    private static Tween Restart(ISceneNode node, TweenSlot slot, float seconds, Tween tween)
    {
        node.CancelTweens(slot);
        tween.Slot = slot;
        if (seconds <= 0)
            tween.Step(0);
        return tween;
    }
}

internal sealed class TweenRunner(GameHost host)
{
    private readonly List<Tween> running = [];

    public void Add(Tween tween) => running.Add(tween);

    public IEnumerable<Tween> Of(SceneObject owner) => running.Where(tween => tween.Owner == owner && !tween.IsDone);

    /// <summary>Tweens started by a completion wait for the next frame.</summary>
    public void Step()
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            try
            {
                running[i].Step(host.Time.Delta);
            }
            catch (Exception error)
            {
                running[i].Cancel();
                host.Log.Error($"A tween of {running[i].Owner.Path} failed", error);
            }
        }
        running.RemoveAll(static tween => tween.IsDone);
    }
}
