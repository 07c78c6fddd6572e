/*
 * Builds small trees of scene objects and checks their life: hooks, scene loads, layouts made for
 * a screen width, routines and lookup by path. Recorder writes each hook it hears into the list of
 * the test, so the order of the entries is what is compared. Loads and resizes are followed by a
 * Step before their results are read.
 */
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;

namespace Drovan.Tests.Engine;

public sealed class SceneGraphTests : BareHost
{
    private readonly List<string> calls = [];

    [Fact]
    public void Hooks_wait_for_the_scene_and_for_activation_and_end_children_first()
    {
        var hidden = Probe("hidden").Inactive();
        var root = Probe("root").With(Probe("child"), hidden);
        Assert.Empty(calls);

        Show(root);
        Step();
        // Activated after the last step and destroyed before another, so this probe hears create
        // and destroy but no start.
        hidden.SceneObject.Active = true;
        root.SceneObject.Destroy();

        Assert.Equal(
            ["root create", "child create", "root start", "child start", "hidden create", "child destroy", "hidden destroy", "root destroy"], calls);
        Assert.False(hidden.IsAlive());
    }

    [Fact]
    public void A_load_replaces_everything_but_the_survivors_and_the_last_request_holds()
    {
        Host.Scenes.Register("a", () => new SceneObject("A"));
        Host.Scenes.Register("b", () => new SceneObject("B"));
        Show(new SceneObject("old"));
        Host.Scenes.Add(new SceneObject("kept"), survivesLoad: true);

        // Loading waits for the step, so the second request replaces the first and scene "a" is
        // never seen.
        Host.Scenes.Load("a");
        Host.Scenes.Load("b");
        Step();

        Assert.Equal(["kept", "B"], Host.Scenes.Roots.Select(root => root.Name));
    }

    [Fact]
    public void A_new_width_lays_out_again_what_layouts_placed_by_it_and_keeps_what_moved_since_and_what_they_did_not_make()
    {
        // The template reads the screen width while it builds, so its sizes, places, activity and
        // text width all depend on it. The halves are whole-number divisions: 1365 / 2 - 50 gives
        // 632.
        Host.Templates.Register("bar", () => Probe("bar").With(
            NewBox("strip", Host.Screen.Width, 40),
            NewBox("right").At((Host.Screen.Width / 2) - 50, 0),
            NewBox("left").At((-Host.Screen.Width / 2) + 50, 0),
            NewBox("wide").Set(box => box.SceneObject.Active = Host.Screen.Width > 1200),
            SceneObject.Create("caption", new Label(Type) { MaxWidth = Host.Screen.Width > 1200 ? float.PositiveInfinity : 400 })));
        var bar = Show(Host.Templates.Instantiate("bar"));
        Step();
        // This shift comes after the layout and must survive both resizes: -462 + 10 = -452 at
        // 1024, and -632 + 10 = -622 at 1365.
        bar.Find("left")!.X += 10;
        // Shares its name with a box of the template but was not made by it, so it must keep its
        // place at 0. Find still gives the template's box, which comes first.
        var row = new SceneObject("right");
        row.SetParent(bar);

        Host.Resize(1024, 768);
        Step();

        Assert.Equal((1024, 462, -452, false), (bar.Find("strip")!.Require<Box>().Width, bar.Find("right")!.X, bar.Find("left")!.X, bar.Find("wide")!.Active));
        Assert.Equal((0, 400), (row.X, bar.Find("caption")!.Require<Label>().MaxWidth));
        // No second create or start is heard: the bar on screen is adjusted, not replaced.
        Assert.Equal(["bar create", "bar start", "bar width 1024"], calls);

        Host.Resize(1920, 1080);
        Step();

        Assert.Equal((1365, 632, -622, true), (bar.Find("strip")!.Require<Box>().Width, bar.Find("right")!.X, bar.Find("left")!.X, bar.Find("wide")!.Active));
        Assert.Equal(float.PositiveInfinity, bar.Find("caption")!.Require<Label>().MaxWidth);
    }

    [Fact]
    public void A_failing_routine_ends_alone_and_the_others_keep_time_until_their_owner_goes()
    {
        var owner = Show(Probe("owner"));
        var ticks = 0;
        owner.StartRoutine(Every(0, () => throw new InvalidOperationException("broken")));
        owner.StartRoutine(Every(0.5, () => ticks++));

        // Sixty steps bring two ticks of half a second. The sixty after the owner is destroyed
        // must add none, even though the routine itself never ends.
        Step(60);
        owner.SceneObject.Destroy();
        Step(60);

        Assert.Equal(2, ticks);
        ExpectProblem("broken");
    }

    [Fact]
    public void A_path_is_found_through_names_that_hold_slashes()
    {
        var leaf = new SceneObject("Buttons/PLAY");
        // Both names hold a slash, so the path cannot simply be split at each one. "Shop" alone is
        // only the start of a name and must find nothing.
        var root = new SceneObject("root").With(new SceneObject("Shop/Vip Panel").With(leaf));

        Assert.Same(leaf, root.Find("Shop/Vip Panel/Buttons/PLAY"));
        Assert.Null(root.Find("Shop"));
    }

    private static IEnumerable<Wait> Every(double seconds, Action action)
    {
        while (true)
        {
            // Waits before it acts, so the first action comes one interval after the start.
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    private Recorder Probe(string name) => SceneObject.Create(name, new Recorder(calls));

    private sealed class Recorder(List<string> calls) : Component
    {
        protected override void OnCreate() => calls.Add($"{SceneObject.Name} create");

        protected override void OnStart() => calls.Add($"{SceneObject.Name} start");

        protected override void OnDestroy() => calls.Add($"{SceneObject.Name} destroy");

        protected override void OnScreenResized() => calls.Add($"{SceneObject.Name} width {Host.Screen.Width}");
    }
}
