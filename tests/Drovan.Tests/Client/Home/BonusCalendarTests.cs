/*
 * Plays through the daily coins calendar and the monthly subscriber calendar, from sign-in to the
 * lobby they cover. A test first writes the account's bonus dates straight into the server's
 * database and then launches a client, because the sign-in is what makes a bonus due. The tests go
 * on to read the views' cells and press their buttons. Dates come from the server's clock through
 * Today, so that the seeded rows and the server agree on which day it is.
 */
using Drovan.Client.Home;
using Drovan.Engine.Rendering;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;
using Drovan.Client.Kernel;
using Drovan.Client.Shell;
using Drovan.Client.Store;
using Drovan.GameServer.Accounts;
using Drovan.GameServer.Storage;
using Drovan.Testing;

namespace Drovan.Tests.Client;

public sealed class BonusCalendarTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no accounts, clock or clients pass from
    /// one case to another.
    /// </summary>
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_daily_calendar_shows_the_run_of_days_once_and_its_coins_are_already_there()
    {
        world.Server.Seed("ann", coins: 1000);
        // A last bonus dated yesterday keeps the run of days going, so the stored streak of 2
        // becomes day 3 at this sign-in. An older date would not stand for consecutive days.
        world.Server.Get<Database>().Execute(
            "UPDATE Accounts SET LoginStreak = 2, LastBonusDay = @yesterday WHERE Username = 'ann'", new { yesterday = Today - 1 });

        var ann = world.LaunchAs("ann").WaitForLobby().WaitFor(Terms.DailyCoins.DAILY_PRIZE).Settle().Screenshot("daily-calendar");

        var calendar = ann.WaitFor<DailyCoinsView>();
        // Day 3 of the run: the first three cells carry the today background and the fourth is
        // still inactive.
        Assert.Equal(
            [DailyCoinsDayItemView.bgToday, DailyCoinsDayItemView.bgToday, DailyCoinsDayItemView.bgToday, DailyCoinsDayItemView.bgInactive],
            calendar.items.Take(4).Select(cell => cell.background.SpriteName));
        Assert.Equal(["500", "550", "600"], calendar.items.Take(3).Select(cell => cell.valueText.Text));
        // 1000 seeded plus 600 for the third day. The 500 and 550 of the earlier days are shown
        // but not paid again, and the coins are there before the calendar is dismissed.
        Assert.Equal(1600, world.Server.CoinsOf("ann"));
        // While the calendar is up, the lobby beneath it takes no presses.
        Assert.False(ann.CanPress(Terms.HomeButtons.SHOP));

        ann.Press(Terms.DailyCoins.COINS).WaitUntilGone(Terms.DailyCoins.DAILY_PRIZE);
        // The restart falls on the same server day, so the bonus has been taken and no calendar
        // may greet the player.
        ann.Restart().WaitForLobby().Settle();
        Assert.False(ann.Sees(Terms.DailyCoins.DAILY_PRIZE));
    }

    /// <summary>A premium subscriber is offered nothing better, and the card closes up where the offer stands for a VIP one.</summary>
    [Theory]
    [InlineData(Subscription.Premium, "3.000", "50.000")]
    [InlineData(Subscription.Vip, "1.500", "20.000")]
    internal void A_subscriber_with_both_bonuses_sees_the_monthly_calendar_after_the_daily_one(Subscription subscription, string daily, string monthly)
    {
        SeedBothBonuses("vip", subscription);

        var vip = world.LaunchAs("vip").WaitForLobby().WaitFor(Terms.DailyCoins.DAILY_PRIZE).Settle();
        // Both bonuses are due, yet they come one after the other: the monthly calendar must wait
        // until the daily one is accepted.
        Assert.False(vip.Sees(Terms.DailyCoins.MONTHLY_BONUS));
        Assert.Equal(daily, vip.WaitFor<DailyCoinsView>().items[0].valueText.Text);

        vip.Press(Terms.DailyCoins.COINS).WaitFor(Terms.DailyCoins.MONTHLY_BONUS).Settle().Screenshot($"monthly-calendar-{subscription}");
        var calendar = vip.WaitFor<VipBonusView>();
        Assert.Equal(monthly, calendar.items[0].valueText.Text);
        // The button to become premium is active for a VIP subscriber but not for a premium one.
        Assert.Equal(subscription == Subscription.Vip, calendar.becomePremiumButton.ActiveInScene);
        // Bounds are taken in world coordinates, where y grows upwards, so the gap between two
        // stacked elements is the bottom of the upper one less the top of the lower one.
        Rect Around(SceneObject item) => item.Require<Element>().WorldBounds;
        var (text, button, card) = (Around(calendar.secondText.SceneObject), Around(calendar.acceptButton), Around(calendar.acceptButton.Parent!.Parent!));
        // The VIP card may keep up to 100 between text and button, where the offer stands. For
        // premium the limit of 24 fails if the hidden offer leaves its space empty.
        Assert.InRange(text.Bottom - button.Top, 8, subscription == Subscription.Vip ? 100 : 24);
        Assert.InRange(button.Bottom - card.Bottom, 8, 40);

        vip.Press(Terms.DailyCoins.COINS).WaitUntilGone(Terms.DailyCoins.MONTHLY_BONUS).Settle();
        Assert.True(vip.CanPress(Terms.HomeButtons.SHOP));
    }

    /// <summary>
    /// A subscriber who leaves the daily calendar for the VIP offer meets the monthly one at the next entry into the lobby,
    /// and the greetings come back after it.
    /// </summary>
    [Fact]
    public void Leaving_the_daily_calendar_for_the_vip_offer_brings_the_monthly_one_next_and_then_the_greetings()
    {
        SeedBothBonuses("vip", Subscription.Vip);
        var vip = world.LaunchAs("vip").WaitForLobby().WaitFor(Terms.DailyCoins.DAILY_PRIZE).Settle();

        vip.Press(Terms.Settings.SEE_IMPROVEMENTS).WaitFor(ShopPanels.Vip).Settle();
        Assert.Empty(vip.FindAll("Vip Bonus Panel"));
        vip.PressEscape().WaitUntilGone(ShopPanels.Vip).Settle();

        // The monthly calendar is looked for on entry into the lobby, so closing the shop is not
        // enough and the scene has to be entered again.
        vip.Get<ISceneController>().GoToHome();
        vip.WaitForLobby().WaitFor(Terms.DailyCoins.MONTHLY_BONUS).Settle();
        Assert.False(vip.Sees(Terms.DailyCoins.DAILY_PRIZE));
        vip.Press(Terms.DailyCoins.COINS).WaitUntilGone(Terms.DailyCoins.MONTHLY_BONUS).Settle();

        // A moderator's notice serves as a sample greeting: it must be shown at the next entry,
        // which proves that the calendars no longer hold the others back.
        vip.Get<INotificationManager>().PushModeratorNotification(new ModeratorNotification(OnHomeStartCommand.CONNECTION_CHECKER_NOTICE));
        vip.Get<ISceneController>().GoToHome();
        vip.WaitForLobby().WaitFor(Trans.Reconnection.disconnection_invalid_match);
    }

    /// <summary>A subscriber whose day and month are both due at the next sign-in.</summary>
    private void SeedBothBonuses(string name, Subscription subscription)
    {
        // The row has to exist before the update can find it, and both must be done before the
        // client launches. Setting NextVipBonusAt to the present, in Unix milliseconds, makes the
        // month due at once.
        world.Server.Seed(name, subscription: subscription);
        world.Server.Get<Database>().Execute(
            "UPDATE Accounts SET NextVipBonusAt = @now, LastBonusDay = @yesterday WHERE Username = @name",
            new { name, now = world.Server.Time.GetUtcNow().ToUnixTimeMilliseconds(), yesterday = Today - 1 });
    }

    /// <summary>
    /// The day is a count of whole days in UTC, so yesterday is simply Today - 1, across the ends
    /// of months and years too.
    /// </summary>
    private int Today => DateOnly.FromDateTime(world.Server.Time.GetUtcNow().UtcDateTime).DayNumber;
}
