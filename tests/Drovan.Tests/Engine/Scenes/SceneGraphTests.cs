using Drovan.Engine.Scenes;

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

        Host.Scenes.Load("a");
        Host.Scenes.Load("b");
        Step();

        Assert.Equal(["kept", "B"], Host.Scenes.Roots.Select(root => root.Name));
    }

    [Fact]
    public void A_failing_routine_ends_alone_and_the_others_keep_time_until_their_owner_goes()
    {
        var owner = Show(Probe("owner"));
        var ticks = 0;
        owner.StartRoutine(Every(0, () => throw new InvalidOperationException("broken")));
        owner.StartRoutine(Every(0.5, () => ticks++));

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
        var root = new SceneObject("root").With(new SceneObject("Shop/Vip Panel").With(leaf));

        Assert.Same(leaf, root.Find("Shop/Vip Panel/Buttons/PLAY"));
        Assert.Null(root.Find("Shop"));
    }

    private static IEnumerable<Wait> Every(double seconds, Action action)
    {
        while (true)
        {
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
    }
}
