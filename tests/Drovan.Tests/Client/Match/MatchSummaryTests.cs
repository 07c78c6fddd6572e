/*
 * Drives clients through offline and online matches and checks the ribbon, sounds, cards,
 * payments, ranking and rematch that follow. Online tests start with OnlineTable.Start and mostly
 * hand PlayOut a string of columns, one digit a drop, with the seats taking turns. In "0101010"
 * the first mover stacks four pieces in column 0 with the seventh drop, so OnTurn is asked for
 * winner and loser before PlayOut. The summary gives way to the result panel by itself, so its
 * checks have to come before the waits for that panel.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Match;
using Drovan.Client.Social;
using Drovan.Engine.Rendering;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;
using Drovan.Client.Shell;
using Drovan.GameServer.Matches;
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
        var ann = world.SignIn("ann", coins: 700, options: new() { Size = (1024, 768) });
        // Sounds records clips from this moment on, so it is attached before the match begins.
        var sounds = Sounds(ann);
        var table = Board.Enter(ann, computerSeats: [false, true]);

        while (!table.IsOver)
        {
            ann.WaitFor(() => table.IsOver || table.IsMyTurn, timeout: 10);
            // The match may have ended during the wait, so IsOver is asked again before a drop.
            // Taking the first open column from the left is weak play, which the test relies on to
            // lose.
            if (!table.IsOver)
                table.Drop(Enumerable.Range(0, 7).First(column => table.Logic.MayMove(column)), drags: false);
        }
        ann.WaitFor(MatchSummaryView.RESOURCES_NAME).Settle().Screenshot("summary-offline-loss");

        Assert.True(ann.Sees(Terms.Winner.YOU_LOSE));
        Assert.Contains(FXConst.MATCH_WIN, sounds);
        Assert.False(ann.Sees("Confetti") || ann.Sees("TopBar") || ann.Sees("Coins Won"));
        // An offline match has no bet, so the coins stay at the 700 ann signed in with.
        Assert.Equal(700, ann.Player.Coin.Amount);
        ann.Press(Terms.Buttons.GO_TO_HOME).WaitForLobby();
    }

    /// <summary>
    /// The first row ends with four pieces in column 0 and one winner. The second fills the board
    /// without a line, so both cards share first place.
    /// </summary>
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
            // Waiting until the piece count equals the move's index makes sure the previous piece
            // is on the board before the next is dropped.
            ann.WaitFor(() => table.IsMyTurn && table.Logic.NumberOfPieces() == move, timeout: 5);
            // Subtracting '0' turns the digit into its column number.
            table.Drop(column - '0', drags: false);
        }
        ann.WaitFor(MatchSummaryView.RESOURCES_NAME).Settle().Screenshot($"summary-offline-{firstPlaces}-fr");

        // FindAll is narrowed to cards active in the scene, so that unused ones do not disturb the
        // counts.
        var cards = ann.Host.Scenes.FindAll<PlayerSummaryView>().FindAll(card => card.SceneObject.ActiveInScene);
        Assert.True(ann.Sees(ribbon));
        Assert.Equal(firstPlaces, cards.Count(card => card.GetPlayerPosition() == 1));
        // On this narrow screen both cards have X 0, so neither stands to the side of the other.
        Assert.Equal([0f, 0f], cards.Select(card => card.SceneObject.X));
        ann.Press(Terms.Buttons.PLAY_AGAIN).WaitForScene(SceneController.CUSTOM_PLAYERS_SCENE_NAME);
    }

    [Fact]
    public void An_offline_match_of_the_computer_against_itself_names_the_winner_and_nobody_loses()
    {
        var ann = world.SignIn("ann", options: ClientOptions.NarrowFrench with { Language = "en" });
        Board.Enter(ann, computerSeats: [true, true]);

        // Nobody has to drop a piece here, so the test just waits, with a long limit for a whole
        // match between computers.
        ann.WaitFor(MatchSummaryView.RESOURCES_NAME, timeout: 120).Settle().Screenshot("summary-offline-computers");
        var ribbon = ann.Host.Scenes.Find<MatchSummaryRibbonView>()!.RibbonText.PlainText;
        var winners = ann.Host.Scenes.FindAll<PlayerSummaryView>().FindAll(card => card.SceneObject.ActiveInScene && card.GetPlayerPosition() == 1);
        Assert.False(ann.Sees(Terms.Winner.YOU_LOSE));
        // The outcome is not fixed, so the expected ribbon comes from the cards: exactly one first
        // place names its player, and any other number means a draw.
        Assert.Equal(winners is [var winner] ? $"{winner.PlayerInfo.usernameLabel.PlainText} wins!" : "It's a draw", ribbon);
    }

    /// <summary>Each player sees the cards with the level the match reached, as the top bar shows it, and not the one it began with.</summary>
    [Fact]
    public void The_cards_after_a_match_show_the_levels_it_reached()
    {
        // The points are chosen so that the match lifts both to level 1: with ann winning, 0 + 100
        // makes 100, and bob's 90 + 20 makes 110.
        var (ann, bob) = (world.SignIn("ann", points: 0), world.SignIn("bob", points: 90));
        var tables = OnlineTable.Start(ann, bob);
        OnlineTable.PlayOut(tables, "0101010");

        foreach (var client in (TestClient[])[ann, bob])
        {
            var header = client.WaitFor<TopBarMatchSummaryView>().levelLabel;
            var cards = client.WaitFor(() => client.Host.Scenes.FindAll<PlayerSummaryView>().Count(card => card.SceneObject.ActiveInScene) == 2)
                .Host.Scenes.FindAll<PlayerSummaryView>().FindAll(card => card.SceneObject.ActiveInScene);
            // The cards can be active before their players are filled in, so the names are awaited
            // before the levels are read.
            client.WaitFor(() => cards.All(card => card.PlayerInfo.usernameLabel.PlainText != ""));
            Assert.Equal(["1", "1"], cards.Select(card => card.PlayerInfo.levelLabel.PlainText));
            // The top bar may reach the new level later than the cards, so it gets a wait of its
            // own.
            client.WaitFor(() => header.PlainText == "1", timeout: 10);
        }
        world.WaitFor(() => tables.All(table => table.Client.Sees(MatchSummaryResultView.RESOURCES_NAME)), timeout: 30);
        // The result panel has its own card type, so the levels are checked again there.
        var results = bob.Settle().Host.Scenes.FindAll<PlayerSummaryInfoView>().FindAll(card => card.SceneObject.ActiveInScene);
        Assert.Equal(["1", "1"], results.Select(card => card.PlayerInfo.levelLabel.PlainText));
    }

    /// <summary>
    /// With a ranking long enough for six rows, the rows stay in their box and clear of the buttons; and on a narrow screen, where the
    /// panel sits lower, nothing of the summary behind it shows above it, after a level-up banner or without one.
    /// </summary>
    [Theory]
    [InlineData(1365, "en")]
    [InlineData(1024, "fr")]
    public void The_result_panel_holds_six_ranking_rows_and_hides_the_summary_behind_it(int width, string language)
    {
        // Six seeded accounts and the two players make eight, enough to fill the six rows.
        foreach (var (name, points) in new[] { ("cal", 900), ("dee", 700), ("eve", 500), ("fay", 300), ("gus", 60), ("hal", 10) })
            world.Server.Seed(name, points: points);
        var options = ClientOptions.NarrowFrench with { Size = (width, 768), Language = language };
        var (ann, bob) = (world.SignIn("ann", coins: 1_000, options: options), world.SignIn("bob", coins: 1_000, options: options));
        var tables = OnlineTable.Start(ann, bob);
        OnlineTable.PlayOut(tables, "0101010");

        // The panel can show before its ranking has arrived, so the sixth row is awaited too.
        world.WaitFor(() => tables.All(table => table.Client.Sees(MatchSummaryResultView.RESOURCES_NAME) && table.Client.Sees("Row 6")), timeout: 30);
        foreach (var client in (TestClient[])[ann, bob])
        {
            client.Settle().Screenshot($"summary-result-six-rows-{client.Name}-{width}-{language}");
            var result = client.Host.Scenes.Find<MatchSummaryResultView>()!;
            Rect Bounds(SceneObject item) => item.Require<Element>().WorldBounds;
            var (box, row, buttons, card) = (Bounds(result.ranking.SceneObject), Bounds(client.Find("Row 6")), Bounds(result.buttonsGrid.SceneObject),
                Bounds(result.SceneObject.Find("Result")!));
            // Y grows upwards here, so inside means a bottom no lower and a top no higher than the
            // box.
            Assert.True(row.Bottom >= box.Bottom && row.Top <= box.Top, $"The sixth row {row} leaves its box {box}");
            // Growing the buttons by 4 units demands a small gap and not merely no overlap.
            Assert.False(row.Overlaps(buttons.Grown(4)), $"The sixth row {row} touches the buttons {buttons}");

            var summary = client.Host.Scenes.Find<MatchSummaryView>()!;
            // Widgets of both layers count, because a level-up banner may have covered the summary
            // before the result came.
            var behind = client.Host.VisibleWidgets().Where(widget =>
                widget.SceneObject.IsWithin(summary.summaryLayer) || widget.SceneObject.IsWithin(summary.levelUpLayer.SceneObject));
            // A widget fails only if it rises above the panel's top and is also on the screen; one
            // that has slid out of view does no harm.
            Assert.DoesNotContain(behind, widget => widget.WorldBounds.Top > card.Top && widget.WorldBounds.Overlaps(client.Host.Screen.Bounds));
        }
    }

    [Fact]
    public void After_an_online_win_both_see_what_the_server_paid_then_the_ranking_and_a_rematch_that_one_declines()
    {
        // Either player may move first and win, so the checks below go through won and lost.
        // Pictures from bob's narrow French client get the "-fr" ending.
        var (ann, bob) = (world.SignIn("ann", coins: 1_000), world.SignIn("bob", coins: 1_000, options: ClientOptions.NarrowFrench));
        var (annSounds, bobSounds) = (Sounds(ann), Sounds(bob));
        var tables = OnlineTable.Start(ann, bob);
        var (winner, loser) = OnlineTable.OnTurn(tables);
        OnlineTable.PlayOut(tables, "0101010");

        world.WaitFor(() => tables.All(table => table.Client.Sees(MatchSummaryView.RESOURCES_NAME)));
        var tag = bob.Host.Scenes.Find<ChatTagView>()!.tagRegular.Require<Element>().WorldBounds;
        // Written as a function because the bar moves: each call reads its present place, and the
        // wait below lasts until its top is within the screen.
        Rect Profile() => bob.Host.Scenes.Find<TopBarMatchSummaryView>()!.SceneObject.Find("Profile")!.Require<Element>().WorldBounds;
        bob.WaitFor(() => Profile().Top <= bob.Host.Screen.Bounds.Top);
        Assert.False(Profile().Overlaps(tag), $"{Profile()} covers the chat tag at {tag}");
        var (won, lost) = (winner.Client, loser.Client);
        // 1,000 coins less the bet of 100 plus 150 make 1,050. Waiting for the final animated
        // amounts keeps the texts below from being read halfway through the count.
        world.WaitFor(() => won.Host.Scenes.Find<TopBarMatchSummaryView>() is { AnimatedCoins: 1_050, AnimatedPoints: 100 });
        // The summary moves on by itself, so the pictures are taken without waiting for a still screen.
        won.Screenshot(won == ann ? "summary-online-win" : "summary-online-win-fr", settle: false);
        lost.Screenshot(lost == ann ? "summary-online-loss" : "summary-online-loss-fr", settle: false);

        // Bet 100: the winner takes 150 coins and 100 points, the loser 20 points.
        Assert.Equal((1_050, 100L), (world.Server.CoinsOf(won.Name), world.Server.AccountOf(won.Name).Points));
        // The loser gets no coins back, so 1,000 - 100 = 900.
        Assert.Equal((900, 20L), (world.Server.CoinsOf(lost.Name), world.Server.AccountOf(lost.Name).Points));
        Assert.Equal(("1.050", "+150", "+100", "100 / 316"), (won.TextOf("Coins"), won.TextOf("Coins Earned"), won.TextOf("Points Earned"), won.TextOf("Points")));
        Assert.True(won.Sees("Confetti") && won.Sees("Coins Won"));
        Assert.False(lost.Sees("Confetti") || lost.Sees("Coins Won"));
        Assert.True(lost.Sees(Terms.Winner.YOU_LOSE));
        // Outcome takes the last result tune of each client, so other clips played around it do
        // not matter.
        Assert.Equal((FXConst.MATCH_WIN, FXConst.MATCH_LOSE_TIE), (Outcome(won == ann ? annSounds : bobSounds), Outcome(lost == ann ? annSounds : bobSounds)));

        // Only the winner went up a level, and sees the banner before the result.
        won.WaitFor(Terms.Winner.LEVEL_UP, timeout: 10).Settle().Screenshot(won == ann ? "summary-level-up" : "summary-level-up-fr");
        // Two rows suffice here, since no other accounts were seeded.
        world.WaitFor(() => tables.All(table => table.Client.Sees(MatchSummaryResultView.RESOURCES_NAME) && table.Client.Sees("Row 2")));
        won.Settle().Screenshot(won == ann ? "summary-result-win" : "summary-result-win-fr");
        var result = bob.Settle().Host.Scenes.Find<MatchSummaryResultView>()!.SceneObject.Find("Result")!.Require<Element>().WorldBounds;
        Assert.False(result.Overlaps(tag), $"{result} goes under the chat tag at {tag}");
        Assert.True(won.CanPress(Terms.Buttons.SHARE));
        Assert.False(lost.CanPress(Terms.Buttons.SHARE));
        // The winner's 100 points head the ranking and already show level 1.
        Assert.Equal((won.Name, "100", "1"), (won.TextOf("Row 1/Player"), won.TextOf("Row 1/Points"), won.TextOf("Row 1/Level Number")));

        // The month's table has no levels; the arrows go round the four tables.
        won.Press("Next Ranking").WaitFor(() => won.Sees("Row 1") && won.Sees(Terms.Ranking.RANKING_MONTH));
        Assert.False(won.Sees(Terms.Ranking.Level));
        won.Press("Previous Ranking").WaitFor(() => won.Sees("Row 1") && won.Sees(Terms.Ranking.RANKING_GENERAL));
        won.Press("Previous Ranking").WaitFor(() => won.Sees(Terms.Ranking.RANKING_FRIENDS));

        lost.Press(Terms.Challenge.REMATCH);
        won.WaitFor(Terms.Challenge.i_want_rematch);
        // Once asked, a rematch cannot be asked for again while the other player decides.
        Assert.False(lost.CanPress(Terms.Challenge.REMATCH));
        // Going home serves as the refusal: the one who asked is then told that the other cannot
        // play now.
        won.Press(Terms.Buttons.GO_TO_HOME).WaitForLobby();
        lost.WaitFor(Terms.Challenge.I_can_not_play_now).Settle().Screenshot(lost == ann ? "summary-result-declined" : "summary-result-declined-fr");
    }

    [Fact]
    public void An_agreed_online_draw_pays_both_the_draw_to_a_quiet_tune_without_confetti()
    {
        var (ann, bob) = (world.SignIn("ann", coins: 1_000), world.SignIn("bob", coins: 1_000));
        var sounds = Sounds(ann);
        var tables = OnlineTable.Start(ann, bob);
        // Four pieces in four different columns make no line, and the even number brings the turn
        // back to the first mover. OnTurn is therefore asked after the drops, to find who may open
        // the options.
        OnlineTable.PlayOut(tables, "0123");
        var (asker, answerer) = OnlineTable.OnTurn(tables);
        asker.Client.Press("Options").Press("Draw").WaitFor(Terms.Game.propose_draw).Press(Terms.Buttons.YES);
        answerer.Client.WaitFor(Terms.Game.player_has_proposed_draw).Press(Terms.Buttons.YES);

        // A draw returns 75 of the bet: 1,000 - 100 + 75 = 975.
        world.WaitFor(() => tables.All(table => table.Client.Host.Scenes.Find<TopBarMatchSummaryView>() is { AnimatedCoins: 975 }));
        ann.Screenshot("summary-online-draw", settle: false);

        foreach (var client in (TestClient[])[ann, bob])
        {
            var cards = client.Host.Scenes.FindAll<PlayerSummaryView>().FindAll(card => card.SceneObject.ActiveInScene);
            Assert.True(client.Sees(Terms.Winner.DRAW) && !client.Sees("Confetti"));
            // Both cards carry place 1; there is no second place in a draw.
            Assert.Equal([1, 1], cards.Select(card => card.GetPlayerPosition()));
            Assert.Equal((975, "+75", "+40"), (world.Server.CoinsOf(client.Name), client.TextOf("Coins Earned"), client.TextOf("Points Earned")));
        }
        Assert.Equal(FXConst.MATCH_LOSE_TIE, Outcome(sounds));
        // Waiting for a ranking row first ensures that the missing share button is not just a
        // panel still to come.
        world.WaitFor(() => ann.Sees("Row 1"));
        Assert.False(ann.CanPress(Terms.Buttons.SHARE));
    }

    [Fact]
    public void A_player_past_the_daily_points_limit_gets_the_coins_but_no_points()
    {
        // Set before the match starts; with a limit of 0 the very first points are already past
        // it.
        world.Server.Get<MatchSettings>().DailyPointsLimit = 0;
        var (ann, bob) = (world.SignIn("ann", coins: 1_000, points: 500), world.SignIn("bob", coins: 1_000, points: 500));
        var tables = OnlineTable.Start(ann, bob);
        var (winner, loser) = OnlineTable.OnTurn(tables);
        OnlineTable.PlayOut(tables, "0101010");
        var won = winner.Client;

        world.WaitFor(() => won.Host.Scenes.Find<TopBarMatchSummaryView>() is { AnimatedCoins: 1_050 });
        // The points stay at 500 on the server and in the client, and the earned text is empty
        // instead of zero, while the coins are paid as usual.
        Assert.Equal((500L, 500L, "", "+150", "500 / 694"), (world.Server.AccountOf(won.Name).Points, won.Player.Score.Amount, won.TextOf("Points Earned"), won.TextOf("Coins Earned"), won.TextOf("Points")));

        won.WaitFor(MatchSummaryResultView.RESOURCES_NAME, timeout: 15);
        var cards = won.Host.Scenes.FindAll<PlayerSummaryInfoView>().FindAll(card => card.SceneObject.ActiveInScene);
        // The extra lines are filled in after the cards appear, so an early read could find them
        // empty.
        won.WaitFor(() => cards.All(card => card.PlayerInfo.extraInfoLabel.Text != ""));
        Assert.Equal(["+0pts.", "+20pts."], cards.Select(card => card.PlayerInfo.extraInfoLabel.Text));
    }

    /// <summary>The computer wins the seat of a player whose window was killed or who quit; that player was paid nothing.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_result_shows_no_points_beside_a_winner_who_was_not_there_at_the_end(bool isKilled)
    {
        var (ann, bob) = (world.SignIn("ann", coins: 1_000), world.SignIn("bob", coins: 1_000));
        var tables = OnlineTable.Start(ann, bob);
        var (gone, stayer) = OnlineTable.OnTurn(tables);
        // Six drops leave the first mover with three pieces in column 0 and the turn, one move
        // short of winning.
        OnlineTable.PlayOut(tables, "010101");
        // Leaving on one's own turn hands the computer the seat with the winning move open.
        gone.Client.WaitFor(() => gone.IsMyTurn, timeout: 10);
        if (isKilled)
            gone.Client.Kill();
        else
            gone.Client.Press("Options").Press(Terms.Game.leave_match).WaitFor(Terms.Notifications.AbandonMatch).Press(Terms.Buttons.YES);

        var seen = stayer.Client.WaitFor(MatchSummaryResultView.RESOURCES_NAME, timeout: 30);
        var cards = seen.Host.Scenes.FindAll<PlayerSummaryInfoView>().FindAll(card => card.SceneObject.ActiveInScene);
        seen.WaitFor(() => cards.All(card => card.PlayerInfo.extraInfoLabel.Text != ""));
        if (isKilled)
            seen.Settle().Screenshot("summary-result-away-winner");

        var lines = cards.Select(card => (card.Player!.Username, card.PlayerInfo.extraInfoLabel.Text));
        // The absent winner still comes first, with no points, and the player who stayed keeps the
        // 20 of second place.
        Assert.Equal([(gone.Client.Name, "+0pts."), (seen.Name, "+20pts.")], lines);
        // The absent winner loses the bet like the loser: 1,000 - 100 = 900 for both, so the 150
        // go to neither.
        Assert.Equal((900, 0L), (world.Server.CoinsOf(gone.Client.Name), world.Server.AccountOf(gone.Client.Name).Points));
        Assert.Equal((900, 20L), (world.Server.CoinsOf(seen.Name), world.Server.AccountOf(seen.Name).Points));
    }

    [Fact]
    public void A_win_that_reaches_level_five_unveils_the_room_it_opens()
    {
        // Both start at 1,950, so whoever wins passes 2,000 with 2,050 points, while the loser
        // stops at 1,970.
        var (ann, bob) = (world.SignIn("ann", points: 1_950), world.SignIn("bob", points: 1_950));
        var tables = OnlineTable.Start(ann, bob);
        var (winner, _) = OnlineTable.OnTurn(tables);
        OnlineTable.PlayOut(tables, "0101010");

        var won = winner.Client.WaitFor(Terms.Winner.venue_unblocked, timeout: 20);
        won.Settle().Screenshot("summary-level-up-venue");
        // The banner must show the new level on its shield and the picture of the room that opens
        // with it.
        Assert.Equal(("5", "limbo-venue-turist"), (won.TextOf("Level Up/Shield"), won.Host.Scenes.Find<LevelUpSummaryView>()!.venueSprite.SpriteName));
    }

    [Fact]
    public void A_bot_declines_the_rematch_a_few_seconds_after_the_result_shows()
    {
        var ann = world.SignIn("ann", coins: 1_000);
        // Just one client is passed, so the other seat goes to a bot and the list holds a single
        // table.
        var table = OnlineTable.Start(ann)[0];
        while (!table.IsOver)
        {
            ann.WaitFor(() => table.IsOver || table.IsMyTurn, timeout: 15);
            if (!table.IsOver)
                table.Drop(Enumerable.Range(0, 7).First(column => table.Logic.MayMove(column)));
        }

        // The button has to be seen working first; otherwise its later refusal would not show that
        // the bot's answer disabled it.
        ann.WaitFor(() => ann.CanPress(Terms.Challenge.REMATCH), timeout: 30);
        ann.WaitFor(Terms.Challenge.I_can_not_play_now, timeout: 10).Settle().Screenshot("summary-result-bot");
        Assert.False(ann.CanPress(Terms.Challenge.REMATCH));
        ann.Press(Terms.Buttons.GO_TO_HOME).WaitForLobby();
    }

    /// <summary>
    /// Searches from the end for one of the two result tunes and gives null if neither has played.
    /// </summary>
    private static string? Outcome(List<string> sounds) => sounds.FindLast(name => name is FXConst.MATCH_WIN or FXConst.MATCH_LOSE_TIE);

    private static List<string> Sounds(TestClient client)
    {
        List<string> started = [];
        // The handler keeps adding to the returned list, so a test holds a live record and not a
        // snapshot. Clips started before the call are missing from it.
        client.Host.Audio.Started += clip => started.Add(clip.Name);
        return started;
    }
}
