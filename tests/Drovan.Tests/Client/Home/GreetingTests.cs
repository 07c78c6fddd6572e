/*
 * Checks what greets a player on entering the lobby: a cheat verdict, the daily points limit and
 * the request to rate the game. Most tests push a message into a client service and then call
 * GoToHome, since the entry into the scene is what picks the message up. The rating tests open
 * their panel through its service instead, and the last one plays a whole online match to reach
 * it. What the server stores is polled with world.WaitFor, because it arrives after the press that
 * sent it.
 */
using Drovan.Client.Home;
using Drovan.Client.Kernel;
using Drovan.Client.Server;
using Drovan.Client.Shell;
using Drovan.GameServer.Storage;
using Drovan.Rules.Match;
using Drovan.Rules.Players;
using Drovan.Testing;
using Drovan.Tests.Client.Match;

namespace Drovan.Tests.Client;

public sealed class GreetingTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_cheat_verdict_is_told_on_the_way_home_and_nothing_else_greets()
    {
        var ann = world.SignIn("ann");
        // Two messages wait at the same time here, and both must be pushed before GoToHome. The
        // verdict has to win and the moderator's notice has to stay unseen.
        ann.Get<INotificationManager>().PushModeratorNotification(new ModeratorNotification(OnHomeStartCommand.CONNECTION_CHECKER_NOTICE));
        ann.Get<ICrossSceneData>().PushData(new MatchCheatResponse { matchId = "m42" });

        ann.Get<ISceneController>().GoToHome();

        var notice = Trans.Vars(Trans.Notifications.cheat_notification, ("username", "ann"), ("match_id", "m42"));
        // The check that nothing else greets comes after the verdict is accepted and the scene has
        // settled, when a second message would have had its chance to appear.
        ann.WaitFor(notice).Press(Terms.Buttons.ACCEPT).WaitUntilGone(notice).Settle();
        Assert.False(ann.Sees(Trans.Reconnection.disconnection_invalid_match));
    }

    [Fact]
    public void Rating_counts_when_the_panel_opens_and_few_stars_ask_what_to_improve()
    {
        var ann = world.SignIn("ann");

        ann.Get<RateAppViewService>().OpenAndroidRatePanel();
        ann.WaitFor(Terms.HomeButtons.rate_the_app).Settle().Screenshot("rate-app");
        // The account is marked as rated when the panel opens, before any star is chosen, so
        // closing the panel at once still counts.
        world.WaitFor(() => world.Server.AccountOf("ann").RatedOnAndroid);
        Assert.True(ann.Player.HasRateOnGooglePlay());

        // Sending without a star keeps the panel open and asks for one.
        ann.Press(Terms.HomeButtons.rate_send).WaitFor(Terms.HomeButtons.select_a_start_rate);
        // A later choice replaces the earlier one: after star 4 and then star 2, two stars are
        // full and the third is empty. Two stars lead to the question of what to improve.
        ann.Press("Star 4").Press("Star 2").Press(Terms.HomeButtons.rate_send).WaitFor(Terms.HomeButtons.how_can_improve);
        Assert.Equal(
            [RateAppView.FULL_STAR, RateAppView.FULL_STAR, RateAppView.EMPTY_STAR],
            ann.WaitFor<RateAppView>().stars.Take(3).Select(star => star.SpriteName));
        ann.Fill(ann.WaitFor<RateAppView>().textarea, "More tables, please").Press(Terms.HomeButtons.rate_send);

        ann.WaitUntilGone(Terms.HomeButtons.how_can_improve);
        world.WaitFor(() => OpinionOf("ann") == "More tables, please");
    }

    [Fact]
    public void Many_stars_lead_to_the_store_page_of_the_game()
    {
        var ann = world.SignIn("ann");

        ann.Get<RateAppViewService>().OpenAndroidRatePanel();
        ann.WaitFor(Terms.HomeButtons.rate_the_app).Press("Star 5").Press(Terms.HomeButtons.rate_send);
        // Five stars lead to the store question rather than the text box, and the store page opens
        // when rate_now is pressed.
        ann.WaitFor(Terms.HomeButtons.would_rate_on_google_play).Press(Terms.HomeButtons.rate_now);

        ann.WaitFor(Terms.HomeButtons.thanks_for_your_opinion);
        Assert.Single(ann.OpenedAddresses);
        Assert.False(ann.Sees(Terms.HomeButtons.would_rate_on_itunes));
    }

    [Fact]
    public void The_days_points_reached_in_a_room_are_told_once_in_the_next_scene_with_the_way_to_vip()
    {
        var ann = world.SignIn("ann");
        // The flag is set by hand, in place of points earned in a room. The scene entered next
        // shows the message.
        ann.Get<DailyPointsFlag>().PushMaxPointsReached(new MaxDailyPointsReachedResponse { Username = "ann", VenueName = "Turist" });

        ann.Get<ISceneController>().GoToHome();

        ann.WaitFor(Terms.DailyCoins.MAX_DAILY_POINTS_REACHED).Settle().Screenshot("daily-points-reached");
        // The picture is chosen from the venue's name: Turist gives limbo-venue-turist, in lower
        // case.
        Assert.Equal("limbo-venue-turist", ann.WaitFor<DailyPointsReachedView>().venueSprite.SpriteName);
        // Showing the message clears the flag, which keeps it from being told again at the next
        // entry.
        Assert.False(ann.Get<DailyPointsFlag>().HasDailyPointsReached());
        ann.Press(Terms.Marketing.become_vip_go).WaitFor(Terms.VIP_Shop.BECOME_VIP);
    }

    [Fact]
    public void After_an_online_win_a_player_of_level_five_is_asked_to_rate_and_the_other_is_not()
    {
        // Both players get the fewest points that make level five, so the win is all that tells
        // them apart.
        var points = LevelCurve.MinimumPoints(5);
        var (ann, bob) = (world.SignIn("ann", points: points), world.SignIn("bob", points: points));
        var tables = OnlineTable.Start(ann, bob);
        // The player on turn at the start is the one who will win with these moves. This must be
        // read before PlayOut, because the turn passes with each move.
        var winner = OnlineTable.OnTurn(tables).Mover.Client;

        OnlineTable.PlayOut(tables, "0101010");
        world.WaitFor(() => tables.All(table => table.IsOver));
        foreach (var client in (TestClient[])[ann, bob])
            client.Press(Terms.Buttons.GO_TO_HOME, timeout: 30).WaitForLobby();

        winner.WaitFor(Terms.HomeButtons.rate_the_app);
        var loser = winner == ann ? bob : ann;
        // An absence cannot be waited for, so the loser gets two more seconds after the winner's
        // panel has shown.
        world.Wait(2);
        Assert.False(loser.Sees(Terms.HomeButtons.rate_the_app));
    }

    /// <summary>
    /// Reads the opinion by account id straight from the table. A null result is unequal to the
    /// expected text, so the caller's WaitFor goes on polling.
    /// </summary>
    private string? OpinionOf(string name) => world.Server.Get<Database>().First<string>(
        "SELECT Text FROM Opinions WHERE AccountId = @Id", new { world.Server.AccountOf(name).Id });
}
