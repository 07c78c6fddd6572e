/*
 * Checks how contexts, views, mediators and commands work together, by the order in which they
 * write to one shared list. The constructor starts a core context that shares this list, and the
 * contexts a test starts afterwards get it by injection. Start wraps a mapping callback in a root
 * view, whose context runs it when its bindings are made. The small probe, mediator and command
 * classes at the end do nothing but write down that they ran, so an expected list is a full record
 * of a test.
 */
using Drovan.Engine.Mvcs;
using Drovan.Engine.Scenes;

namespace Drovan.Tests.Engine;

public sealed class ContextTests : IDisposable
{
    private readonly GameHost host = new(new HostEnvironment());
    private readonly GameHost.Scope scope;
    private readonly List<string> heard = [];
    private readonly Context core;

    public ContextTests()
    {
        scope = host.Enter();
        // Sharing the list is what lets probes and commands in later contexts have it injected
        // without a binding of their own.
        core = Start(context => context.Services.Value(heard, shared: true));
    }

    public void Dispose()
    {
        host.Dispose();
        scope.Dispose();
    }

    [Fact]
    public void Views_are_injected_then_created_then_mediated_children_first_and_all_before_the_start_event()
    {
        Start(
            context =>
            {
                context.Mediators.Map<Probe, ProbeMediator>();
                context.Commands.Bind<Note>(ContextEvent.START);
            },
            NewProbe("parent").With(NewProbe("hidden child").Inactive()));

        // Creation goes from parent to child and mediation from child to parent. The inactive
        // child takes part in both, and the start event comes after all of them.
        Assert.Equal(["parent created", "hidden child created", "hidden child mediated", "parent mediated", ContextEvent.START], heard);
    }

    [Fact]
    public void A_view_made_later_falls_back_to_the_cores_mediator_whose_listeners_go_with_it()
    {
        core.Mediators.Map<Probe, ProbeMediator>();
        // This context maps nothing, so the mediator can only come from the core's mapping.
        var probe = Start(_ => { }).RootView.SceneObject.Spawn(() => NewProbe("row"));

        core.Dispatcher.Dispatch("ping", 1);
        probe.SceneObject.Destroy();
        core.Dispatcher.Dispatch("ping", 2);

        // The second ping is missing because destroying the view removed its mediator's listener.
        Assert.Equal(["row created", "row mediated", "row heard 1"], heard);
    }

    [Fact]
    public void Only_bridged_events_and_those_of_the_shared_channel_reach_other_contexts_and_only_once()
    {
        var (scene, other) = (Start(_ => { }), Start(_ => { }));
        core.Bridge("bridged");
        foreach (var name in new[] { "bridged", "local", "shared" })
        {
            // Core and the other context both wait for all three names, so an event that strays or
            // arrives twice would show up in the list.
            core.Commands.Bind<Note>(name);
            other.Dispatcher.AddListener(name, () => heard.Add($"other {name}"));
        }

        scene.Dispatcher.Dispatch("bridged");
        scene.Dispatcher.Dispatch("local");
        // Takes the other context's listeners away, which leaves the core alone to hear the shared
        // event.
        other.RootView.SceneObject.Destroy();
        scene.Services.Get<ICrossContextDispatcher>().Dispatch("shared");

        Assert.Equal(["bridged", "other bridged", "shared"], heard);
    }

    [Theory]
    [InlineData(true, "waiting, released, go")]
    [InlineData(false, "waiting, go, released")]
    public void A_retained_command_holds_up_a_sequence_only_and_a_once_binding_fires_once(bool inSequence, string expected)
    {
        var binding = core.Commands.Bind<WaitForAnswer>("go").To<Note>().Once();
        if (inSequence)
            binding.InSequence();

        core.Dispatcher.Dispatch("go");
        // In the sequence this arrives while the first run is still waiting for its answer. The
        // binding is already used up, so it starts nothing.
        core.Dispatcher.Dispatch("go");
        core.Dispatcher.Dispatch("answer");

        // In a sequence the note waits until the first command is released. Otherwise it runs at
        // once, while that command is still retained. It writes "go" in both cases, the event that
        // started it and not the answer.
        Assert.Equal(expected, string.Join(", ", heard));
    }

    [Fact]
    public void A_delivery_skips_listeners_that_left_or_came_during_it()
    {
        var dispatcher = new EventDispatcher();
        void Leaving() => heard.Add("leaving");
        void Coming() => heard.Add("coming");
        dispatcher.AddListener("go", () =>
        {
            // Leaving is taken out before its turn, and Coming is added while the delivery is
            // under way. Neither may be called in this round.
            dispatcher.RemoveListener("go", Leaving);
            dispatcher.AddListener("go", Coming);
        });
        dispatcher.AddListener("go", Leaving);

        dispatcher.Dispatch("go");
        Assert.Empty(heard);

        dispatcher.Dispatch("go");
        // The first listener adds Coming once more during this round, and it is still heard only
        // once.
        Assert.Equal(["coming"], heard);
    }

    private static Probe NewProbe(string name) => SceneObject.Create<Probe>(name);

    /// <summary>
    /// The context exists once the root is in the scene, so the result can be used at once.
    /// Children are attached before that, which makes them part of the start.
    /// </summary>
    private Context Start(Action<Context> map, params ISceneNode[] children) =>
        host.Scenes.Add(SceneObject.Create("Root", new Root(map)).With(children)).Context!;

    private sealed class Root(Action<Context> map) : ContextView
    {
        protected override Context CreateContext() => new MappedContext(map);
    }

    private sealed class MappedContext(Action<Context> map) : Context
    {
        protected override void mapBindings() => map(this);
    }

    private sealed class Probe : View
    {
        [Inject] public List<string> heard { get; set; } = null!;

        public void Say(string what) => heard.Add($"{SceneObject.Name} {what}");

        protected override void OnCreate() => Say("created");
    }

    private sealed class ProbeMediator : Mediator<Probe>
    {
        protected override void OnRegister()
        {
            View.Say("mediated");
            Listen<int>("ping", number => View.Say($"heard {number}"));
        }
    }

    private sealed class Note(List<string> heard) : Command
    {
        protected override void Execute() => heard.Add(Event.Name);
    }

    private sealed class WaitForAnswer(List<string> heard) : Command
    {
        protected override void Execute()
        {
            // Without this the command would count as finished when Execute returns, and a
            // sequence would go on before the answer came.
            Retain();
            heard.Add("waiting");
            Dispatcher.AddListener("answer", () =>
            {
                heard.Add("released");
                Release();
            });
        }
    }
}
