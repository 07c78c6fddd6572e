/*
 * Checks how the injector builds services: in a circle, across a core and a scene injector, and
 * after a failed attempt. Hen and Egg need each other in their constructors, while Resident takes
 * a named text that tells which injector built it.
 */
using Drovan.Engine.Mvcs;

namespace Drovan.Tests.Engine;

public sealed class InjectorTests
{
    [Fact]
    public void Singletons_may_need_each_other_and_their_hooks_see_a_finished_graph()
    {
        var injector = new Injector();
        injector.Singleton<Hen>();
        injector.Singleton<Egg>();

        var hen = injector.Get<Hen>();

        Assert.Same(hen, hen.Egg.Hen);
        // The hook reads the egg through the hen, so it finds the right one only if it runs after
        // both are complete.
        Assert.Same(hen.Egg, hen.Egg.SeenByHook);
    }

    [Fact]
    public void A_shared_service_is_built_from_the_core_whoever_asks_first_and_other_bindings_stay_private()
    {
        var core = new Injector();
        var scene = new Injector(core);
        core.Value("core", name: "place");
        scene.Value("scene", name: "place");
        core.Shared<Resident>();
        core.Singleton<Hen>();

        // The scene asks first, yet the place is the core's, because a shared service gets its
        // needs from the injector that holds the binding.
        Assert.Equal("core", scene.Get<Resident>().Place);
        Assert.Same(core.Get<Resident>(), scene.Get<Resident>());
        // Create builds a new Resident from the scene's own bindings and passes over the shared
        // one.
        Assert.Equal("scene", scene.Create<Resident>().Place);
        Assert.False(scene.Has<Hen>());
    }

    [Fact]
    public void A_missing_binding_names_who_asked_and_leaves_no_half_built_singleton()
    {
        var injector = new Injector();
        injector.Singleton<Hen>();

        var error = Assert.Throws<InvalidOperationException>(() => injector.Get<Hen>());
        // Bound only after the failure. The Get below succeeds only if the first attempt left no
        // unfinished Hen behind.
        injector.Singleton<Egg>();

        Assert.Equal("Nothing is bound to Egg, which Hen needs.", error.Message);
        Assert.NotNull(injector.Get<Hen>().Egg);
    }

    private sealed record Resident([Inject("place")] string Place);

    private sealed class Hen(Egg egg)
    {
        public Egg Egg => egg;
    }

    private sealed class Egg(Hen hen)
    {
        public Hen Hen => hen;

        public Egg? SeenByHook { get; private set; }

        [PostConstruct]
        private void Look() => SeenByHook = hen.Egg;
    }
}
