/*
 * Opens the list of other games, once from the lobby button and once as a scene of its own, and
 * follows its entries to their store pages. The list is loaded after the press, so the tests wait
 * for a game's name before pressing it, and the pages opened are read from the client's
 * OpenedAddresses.
 */
using Drovan.Client.Home;
using Drovan.Client.Kernel;
using Drovan.Client.Shell;
using Drovan.Testing;

namespace Drovan.Tests.Client;

public sealed class MoreGamesTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("en", "moregames-en")]
    [InlineData("fr", "moregames-en")]
    [InlineData("pt", "moregames-pt")]
    public void The_games_come_in_the_players_language_and_each_leads_to_its_store_page(string language, string package)
    {
        var ann = world.SignIn("ann", options: new ClientOptions { Language = language });

        ann.Press(Terms.HomeButtons.MORE_GAMES).WaitFor("drv").WaitUntilGone("Loading").Settle().Screenshot($"more-games-{language}");
        // The package for the language leaves a file with its name in the client's profile folder.
        // French is served by the English package.
        Assert.NotEmpty(Directory.GetFiles(ann.ProfileFolder, $"*{package}*", SearchOption.AllDirectories));

        ann.Press("drv").Press("ksr");
        // Distinct addresses are counted, so two games leading to the same page would fail.
        Assert.Equal(2, ann.OpenedAddresses.Distinct().Count());
    }

    [Fact]
    public void The_games_also_open_as_a_scene_of_their_own()
    {
        var ann = world.SignIn("ann");

        ann.Get<ISceneController>().GoToMoreGames();

        ann.WaitForScene(SceneController.MOREGAMES_SCENE_NAME).WaitFor("snv").Press("snv");
        Assert.Single(ann.OpenedAddresses);
    }
}
