using Drovan.Client.Players;
using Drovan.Engine.Mvcs;
using Drovan.Testing;

namespace Drovan.Tests.Client;

public sealed class StartUpTests
{
    [Fact]
    public void Everything_that_the_core_context_builds_has_its_dependencies_bound()
    {
        using var world = new TestWorld();
        world.Launch();

        Assert.Empty(Context.Core!.FindMissingBindings());
    }

    [Fact]
    public void Tmp()
    {
        using var world = new TestWorld();
        var guest = world.Launch();
        guest.WaitFor(() => guest.Get<ISession>().HasSession());
        world.Wait(3);
    }
}
