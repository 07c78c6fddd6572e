using Drovan.Client.Kernel;
using Drovan.Client.Match;
using Drovan.Client.Shell;
using Drovan.Testing;

namespace Drovan.Tests.Client.Match;

/// <summary>The screens after a match, reached by playing one.</summary>
public sealed class MatchSummaryTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_offline_loss_to_the_computer_shows_the_lose_ribbon_to_a_winning_tune_and_leads_home()
    {
        var ann = world.SignIn("ann", coins: 700);
        var sounds = Sounds(ann);
        var table = Board.Enter(ann, computerSeats: [false, true]);

        while (!table.IsOver)
        {
            ann.WaitFor(() => table.IsOver || table.IsMyTurn, timeout: 10);
            if (!table.IsOver)
                table.Drop(Enumerable.Range(0, 7).First(column => table.Logic.MayMove(column)), drags: false);
        }
        ann.WaitFor(MatchSummaryView.RESOURCES_NAME).Settle().Screenshot("summary-offline-loss");

        Assert.Contains(Trans.Winner.YOU_LOSE, ann.Texts);
        Assert.Contains(FXConst.MATCH_WIN, sounds);
        Assert.False(ann.Sees("Confetti") || ann.Sees("TopBar") || ann.Sees("Coins Won"));
        Assert.Equal(700, ann.Player.Coin.Amount);
        ann.Press(Terms.Buttons.GO_TO_HOME).WaitForLobby();
    }

    [Theory]
    [InlineData("0101010", Terms.Winner.YOU_WON, 1)]
    [InlineData(Board.FullBoard, Terms.Winner.DRAW, 2)]
    public void Two_people_at_one_screen_see_who_won_or_share_first_place_and_can_set_up_another_match(
        string columns, string ribbon, int firstPlaces)
    {
        var ann = world.SignIn("ann", options: ClientOptions.NarrowFrench);
        var table = Board.Enter(ann, computerSeats: [false, false]);

        foreach (var (move, column) in columns.Index())
        {
            ann.WaitFor(() => table.IsMyTurn && table.Logic.NumberOfPieces() == move, timeout: 5);
            table.Drop(column - '0', drags: false);
        }
        ann.WaitFor(MatchSummaryView.RESOURCES_NAME).Settle().Screenshot($"summary-offline-{firstPlaces}-fr");

        var cards = ann.Host.Scenes.FindAll<PlayerSummaryView>().FindAll(card => card.SceneObject.ActiveInScene);
        Assert.Contains(Trans.Get(ribbon), ann.Texts);
        Assert.Equal(firstPlaces, cards.Count(card => card.GetPlayerPosition() == 1));
        Assert.Equal([0f, 0f], cards.Select(card => card.SceneObject.X));
        ann.Press(Terms.Buttons.PLAY_AGAIN).WaitForScene(SceneController.CUSTOM_PLAYERS_SCENE_NAME);
    }

    private static List<string> Sounds(TestClient client)
    {
        List<string> started = [];
        client.Host.Audio.Started += clip => started.Add(clip.Name);
        return started;
    }
}
