/*
 * Drives easings, tweens and animators frame by frame on a bare engine and checks where things
 * stand after a known number of frames. Time moves only when a test calls Step, so the results do
 * not depend on the speed of the machine. The base class also fails a test when the engine logs a
 * problem that the test did not expect.
 */
using System.Numerics;
using System.Reflection;
using Drovan.Engine.Animation;
using Drovan.Engine.Scenes;

namespace Drovan.Tests.Engine;

public sealed class AnimationTests : BareHost
{
    [Fact]
    public void Every_easing_runs_from_0_to_1_without_a_jump()
    {
        // Finds the easings by reflection, so a new one is covered without a change here. It also
        // means that each public static field of Ease must be an Easing.
        foreach (var field in typeof(Ease).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // Samples at steps of 0.001. Neighbours may differ by less than 0.05, which leaves
            // room for steep curves but not for a jump.
            var values = Enumerable.Range(0, 1001).Select(step => ((Easing)field.GetValue(null)!)(step / 1000f)).ToList();
            Assert.True(Math.Abs(values[0]) < 0.002 && Math.Abs(values[^1] - 1) < 0.002, field.Name);
            Assert.True(values.Zip(values.Skip(1), (a, b) => Math.Abs(a - b)).Max() < 0.05, field.Name);
        }
    }

    [Fact]
    public void A_restarted_tween_replaces_its_kind_only_and_a_dead_object_completes_nothing()
    {
        var box = Show(NewBox("box"));
        var doomed = Show(NewBox("doomed"));
        var completed = new List<string>();
        box.TweenPosition(new Vector2(500, 0), 1).OnComplete(() => completed.Add("replaced"));
        box.TweenAlpha(0, 0.5f).OnComplete(() => completed.Add("alpha"));
        Tween.MoveX(doomed, 1, 0.5f).OnComplete(() => completed.Add("doomed"));

        Step(15);
        box.TweenPosition(new Vector2(0, 40), 0.25f);
        doomed.SceneObject.Destroy();
        Step(90);

        Assert.Equal(new Vector2(0, 40), box.SceneObject.Position);
        // The second position tween replaced the first, so that one never completes. The alpha
        // tween is of another kind and runs on, and the destroyed object's tween ends in silence.
        Assert.Equal(["alpha"], completed);
    }

    [Fact]
    public void A_delayed_tween_goes_there_and_back_from_where_it_then_is()
    {
        var box = Show(new SceneObject("box"));
        var tween = Tween.MoveX(box, 100, 0.5f).Delayed(0.5f).PingPong(1);
        // Set after the tween was made but before its delay is over. The tween reads its start
        // when it begins to move, so it returns to 20 and not to 0.
        box.X = 20;

        // Half a second of delay and half a second outward take these 60 frames, and the way back
        // takes the next 30.
        Step(60);
        Assert.Equal(100, box.X, 0.1);
        Step(30);
        Assert.Equal((20, true), (box.X, tween.IsDone));
    }

    [Fact]
    public void An_animator_loops_at_its_speed_and_leaves_by_flag_or_trigger()
    {
        var turns = 0;
        var animator = Show(SceneObject.Create("card", new Animator(
            [new("idle"), new("spin", 0.5f) { Loops = true, Events = [(0.5f, () => turns++)] }, new("rest")],
            [
                new(null, "idle") { Trigger = "reset" },
                new("idle", "spin") { When = card => card.GetFlag("go") },
                new("spin", "rest") { When = card => !card.GetFlag("go"), AtEnd = true },
            ])));

        animator.SetFlag("go", true);
        animator.Speed = 2;
        Step(35);
        // At double speed a turn of 0.5 seconds takes 0.25, so 35 frames fall in the third turn.
        // AtEnd lets that turn finish before the animator leaves, which makes 3 turns and not 2.
        animator.SetFlag("go", false);
        Step(30);
        Assert.Equal((3, "rest"), (turns, animator.State.Name));

        // The transition for "reset" names no state to leave, so it also works from "rest".
        animator.SetTrigger("reset");
        Step();
        Assert.Equal("idle", animator.State.Name);
    }
}
