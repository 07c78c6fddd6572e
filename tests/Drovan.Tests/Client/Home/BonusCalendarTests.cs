using Drovan.Client.Home;
using Drovan.Engine.Rendering;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;
using Drovan.Client.Kernel;
using Drovan.GameServer.Accounts;
using Drovan.GameServer.Storage;
using Drovan.Testing;

namespace Drovan.Tests.Client;

public sealed class BonusCalendarTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_daily_calendar_shows_the_run_of_days_once_and_its_coins_are_already_there()
    {
        world.Server.Seed("ann", coins: 1000);
        world.Server.Get<Database>().Execute(
            "UPDATE Accounts SET LoginStreak = 2, LastBonusDay = @yesterday WHERE Username = 'ann'", new { yesterday = Today - 1 });

        var ann = world.LaunchAs("ann").WaitForLobby().WaitFor(Terms.DailyCoins.DAILY_PRIZE).Settle().Screenshot("daily-calendar");

        var calendar = ann.WaitFor<DailyCoinsView>();
        Assert.Equal(
            [DailyCoinsDayItemView.bgToday, DailyCoinsDayItemView.bgToday, DailyCoinsDayItemView.bgToday, DailyCoinsDayItemView.bgInactive],
            calendar.items.Take(4).Select(cell => cell.background.SpriteName));
        Assert.Equal(["500", "550", "600"], calendar.items.Take(3).Select(cell => cell.valueText.Text));
        Assert.Equal(1600, world.Server.CoinsOf("ann"));
        Assert.False(ann.CanPress(Terms.HomeButtons.SHOP));

        ann.Press(Terms.DailyCoins.COINS).WaitUntilGone(Terms.DailyCoins.DAILY_PRIZE);
        ann.Restart().WaitForLobby().Settle();
        Assert.False(ann.Sees(Terms.DailyCoins.DAILY_PRIZE));
    }

    /// <summary>A premium subscriber is offered nothing better, and the card closes up where the offer stands for a VIP one.</summary>
    [Theory]
    [InlineData(Subscription.Premium, "3.000", "50.000")]
    [InlineData(Subscription.Vip, "1.500", "20.000")]
    internal void A_subscriber_with_both_bonuses_sees_the_monthly_calendar_after_the_daily_one(Subscription subscription, string daily, string monthly)
    {
        world.Server.Seed("vip", subscription: subscription);
        world.Server.Get<Database>().Execute(
            "UPDATE Accounts SET NextVipBonusAt = @now, LastBonusDay = @yesterday WHERE Username = 'vip'",
            new { now = world.Server.Time.GetUtcNow().ToUnixTimeMilliseconds(), yesterday = Today - 1 });

        var vip = world.LaunchAs("vip").WaitForLobby().WaitFor(Terms.DailyCoins.DAILY_PRIZE).Settle();
        Assert.False(vip.Sees(Terms.DailyCoins.MONTHLY_BONUS));
        Assert.Equal(daily, vip.WaitFor<DailyCoinsView>().items[0].valueText.Text);

        vip.Press(Terms.DailyCoins.COINS).WaitFor(Terms.DailyCoins.MONTHLY_BONUS).Settle().Screenshot($"monthly-calendar-{subscription}");
        var calendar = vip.WaitFor<VipBonusView>();
        Assert.Equal(monthly, calendar.items[0].valueText.Text);
        Assert.Equal(subscription == Subscription.Vip, calendar.becomePremiumButton.ActiveInScene);
        Rect Around(SceneObject item) => item.Require<Element>().WorldBounds;
        var (text, button, card) = (Around(calendar.secondText.SceneObject), Around(calendar.acceptButton), Around(calendar.acceptButton.Parent!.Parent!));
        Assert.InRange(text.Bottom - button.Top, 8, subscription == Subscription.Vip ? 100 : 24);
        Assert.InRange(button.Bottom - card.Bottom, 8, 40);

        vip.Press(Terms.DailyCoins.COINS).WaitUntilGone(Terms.DailyCoins.MONTHLY_BONUS).Settle();
        Assert.True(vip.CanPress(Terms.HomeButtons.SHOP));
    }

    private int Today => DateOnly.FromDateTime(world.Server.Time.GetUtcNow().UtcDateTime).DayNumber;
}
