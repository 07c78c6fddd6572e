using Drovan.Client.Kernel;
using Drovan.Testing;

namespace Drovan.Tests.Harness;

/// <summary>With several clients in one test, the static facades must act on the game the test means.</summary>
public sealed class CurrentGameTests
{
    [Fact]
    public void Reading_another_client_leaves_the_first_ones_game_current_until_the_other_is_entered()
    {
        using var world = new TestWorld();
        var ann = world.StartGuest("ann");
        var bob = world.StartGuest("bob", ClientOptions.NarrowFrench);

        _ = (bob.Host, bob.Scene, bob.Texts, bob.Player, bob.IsCurtainOpen);
        bob.WaitForLobby();
        Assert.Equal("Yes", Trans.Get(Terms.Buttons.YES));

        using (bob.Enter())
            Assert.Equal("Oui", Trans.Get(Terms.Buttons.YES));
        Assert.Equal("Yes", Trans.Get(Terms.Buttons.YES));
        Assert.Equal("Home", ann.Scene);
    }
}
