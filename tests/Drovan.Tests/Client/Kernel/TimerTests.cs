/*
 * Pins down when timers fire, counted in frames that the test advances by hand with
 * BareGame.Frames. The expected numbers rest on 60 frames a second, so 1000 ms is 60 frames.
 * Callbacks only change local counters or lists, which are read between frames.
 */
using Drovan.Client.Kernel;
using Drovan.Engine.Scenes;

namespace Drovan.Tests.Client.Kernel;

public sealed class TimerTests
{
    [Fact]
    public void Timers_wait_for_a_later_frame_and_fire_in_id_order()
    {
        using var game = new BareGame();
        var calls = new List<string>();
        var first = MyTimer.setTimeout(() => calls.Add("a"), 10, persistent: false);
        var second = MyTimer.Defer(() =>
        {
            calls.Add("b");
            // A timer created while timers are firing waits for the next frame, so "nested" is
            // absent after frame 1.
            MyTimer.Defer(() => calls.Add("nested"));
        });
        MyTimer.setTimeout(() => calls.Add("second"), 1000, persistent: false);
        Assert.Equal((1, 2), (first, second));
        Assert.Empty(calls);

        game.Frames();
        Assert.Equal(["a", "b"], calls);
        game.Frames(58);
        Assert.Equal(["a", "b", "nested"], calls);
        // 1 + 58 frames leave the 1000 ms timer pending; this is the 60th.
        game.Frames();
        Assert.Equal("second", calls[^1]);
    }

    [Fact]
    public void Only_persistent_timers_outlive_a_scene()
    {
        using var game = new BareGame();
        var (passing, standing) = (0, 0);
        MyTimer.setInterval(() => passing++, 0, persistent: false);
        MyTimer.setInterval(() => standing++, 0, persistent: true);
        game.Frames(2);

        MyTimer.ClearScene();
        game.Host.Scenes.Register("Next", () => new SceneObject("Next"));
        game.Host.Scenes.Load("Next");
        game.Frames(3);

        // Both ran in the 2 frames before the scene change, and the persistent one in the 3 after
        // it: 2 and 5.
        Assert.Equal((2, 5), (passing, standing));
    }

    [Fact]
    public void An_interval_ends_when_it_clears_itself_or_fails_and_the_others_go_on()
    {
        using var game = new BareGame();
        var (cleared, healthy, id) = (0, 0, 0);
        MyTimer.setInterval(() => throw new InvalidOperationException("boom"), 0, persistent: false);
        // The callback reads id when it runs, after the assignment. The first run clears -1, which
        // matches no timer, and the second clears itself.
        id = MyTimer.setInterval(() => MyTimer.clearTimeout(++cleared == 2 ? id : -1), 0, persistent: false);
        MyTimer.setInterval(() => healthy++, 0, persistent: false);

        game.Frames(5);

        Assert.Equal((2, 5), (cleared, healthy));
        Assert.Contains("boom", Assert.Single(game.Errors), StringComparison.Ordinal);
        game.Errors.Clear();
    }

    [Fact]
    public void A_debounced_callback_runs_once_a_burst()
    {
        using var game = new BareGame();
        var calls = 0;
        var debounced = Fun.Debounce(() => calls++, 100);

        debounced();
        game.Frames(5);
        debounced();
        // The first call ran at once, and this one, 5 frames or about 83 ms later, is swallowed.
        // One more frame completes 100 ms since the first call, so the swallowed call did not
        // restart the wait.
        Assert.Equal(1, calls);
        game.Frames();
        debounced();
        Assert.Equal(2, calls);
    }
}
