using Drovan.Client.Kernel;
using Drovan.Client.Match;
using Drovan.Client.Shell;
using Drovan.Testing;

namespace Drovan.Tests.Client;

public sealed class MatchSummaryTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_offline_loss_to_the_computer_shows_the_lose_ribbon_without_confetti_and_offers_a_new_match_or_home()
    {
        var ann = world.SignIn("ann", coins: 700);
        StartOfflineMatch(ann, humans: 1);

        ann.Get<IMatchFinisher>().Finalize(MatchResult.Of(ann.Get<IMatchManager>().Match.Players, seat => seat.IsCpu()));
        ann.WaitFor(MatchSummaryView.RESOURCES_NAME).Settle().Screenshot("summary-offline-loss");

        Assert.Contains(Trans.Winner.YOU_LOSE, ann.Texts);
        Assert.False(ann.Sees("Confetti") || ann.Sees("TopBar"));
        Assert.Equal(700, ann.Player.Coin.Amount);
        ann.Press(Terms.Buttons.GO_TO_HOME).WaitForLobby();
    }

    [Fact]
    public void Two_people_at_one_screen_who_fill_the_board_share_first_place()
    {
        var ann = world.SignIn("ann", options: ClientOptions.NarrowFrench);
        StartOfflineMatch(ann, humans: 2);

        ann.Get<IMatchFinisher>().FinalizeWithDraw();
        ann.WaitFor(MatchSummaryView.RESOURCES_NAME).Settle().Screenshot("summary-offline-draw-fr");

        Assert.Contains(Trans.Winner.DRAW, ann.Texts);
        Assert.Equal(2, ann.FindAll("Player Info").Count);
        ann.Press(Terms.Buttons.PLAY_AGAIN);
        ann.WaitFor(() => ann.Scene != SceneController.MATCH_SCENE_NAME);
    }

    private static void StartOfflineMatch(TestClient client, int humans)
    {
        var configurator = client.Get<IMatchSessionConfigurator>();
        configurator.SetUpOfflineMatch();
        configurator.SetMatchConfig(client.Get<ApplicationConfiguration>().GetDefinition());
        var seats = new ConfigDefinition();
        for (var seat = 0; seat < 2; seat++)
            seats.AddField(new PlayerTypeField().AddOption(seat < humans ? new PlayerHumanOption() : new PlayerCpuOption()));
        configurator.SetOfflinePlayerConfig(seats);
        client.Get<IMatchLauncher>().Launch((OfflineMatch)configurator.GetMatch());
        client.WaitForScene(SceneController.MATCH_SCENE_NAME).Settle();

        // The game panel, whose view makes itself the base of the panel stack.
        client.Get<IPanelLoader>().SetBaseSceneObject(client.Find("Game Panel"));
    }
}
