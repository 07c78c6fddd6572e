/*
 * Checks how often adverts come, who is shown them and what a finished video pays. The first two
 * tests call AdsPacing directly with tables of numbers, so they need no server or client. The
 * others sign a player in through World, drive the client's screens and compare the coins held by
 * the server or the client. The two video tests share SignInLinked, which leaves the free-coins
 * panel open for them.
 */
using Drovan.Client.Home;
using Drovan.Client.Kernel;
using Drovan.Client.Outside;
using Drovan.Client.Store;
using Drovan.Engine.Promises;
using Drovan.GameServer.Accounts;
using Drovan.Rules.Players;
using Drovan.Rules.Store;
using Drovan.Testing;

namespace Drovan.Tests.Client;

public sealed class AdvertTests : StoreTest
{
    /// <summary>
    /// The third and fifth rows differ only in payments: with a streak of 5, 20 matches and level
    /// 25, engagement drops from 100 to 25 and the gap grows from 600 to 1,583 seconds.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5, 0, 0, 12, 2_647)]
    [InlineData(1, 1, 40, 0, 0, 62, 838)]
    [InlineData(5, 20, 25, 0, 0, 100, 600)]
    [InlineData(9, 99, 25, 1, 0, 75, 734)]
    [InlineData(5, 20, 25, 2, 3, 25, 1_583)]
    public void Keen_players_who_do_not_pay_see_adverts_most_often(
        int streak, int matches, int level, int recentPayments, int yearPayments, int engagement, int gapSeconds)
    {
        var info = new UserAdsInfo
        {
            consecutiveLoginBonus = streak,
            matchesInAWeek = matches,
            realPaymentsInThreeMonths = recentPayments,
            realPaymentsInTwelveMonths = yearPayments,
        };

        Assert.Equal(engagement, AdsPacing.Engagement(info, level));
        Assert.Equal(gapSeconds, AdsPacing.MinimumGap(engagement).TotalSeconds);
    }

    /// <summary>
    /// At engagement 51 a draw of 32 is due at once, while a draw of 33 has to wait out the gap,
    /// which ends between 961 and 962 seconds. At engagement 10 even 99,999 seconds are not enough.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 99_999, false)]
    [InlineData(50, 0, 0, false)]
    [InlineData(51, 32, 0, true)]
    [InlineData(51, 33, 961, false)]
    [InlineData(51, 33, 962, true)]
    public void An_advert_is_due_by_luck_or_after_its_gap(int engagement, int draw, int seconds, bool isDue) =>
        Assert.Equal(isDue, AdsPacing.IsDue(engagement, draw, adsShown: 0, TimeSpan.FromSeconds(seconds)));

    [Theory]
    [InlineData(0, PromiseState.Resolved)]
    [InlineData(1, PromiseState.Rejected)]
    public void A_due_interstitial_plays_for_everyone_but_subscribers(int subscription, PromiseState outcome)
    {
        var ann = World.SignIn("ann", points: LevelCurve.MinimumPoints(5), subscription: (Subscription)subscription).Settle();
        var ads = ann.Get<IAdsManager>();
        // An hour is longer than 2,647 seconds, the longest gap among the pacing rows above.
        World.Server.Time.Advance(TimeSpan.FromHours(1));

        var shown = ads.Show();

        // The promise settles while the client runs, so its outcome can be read only once it is no
        // longer pending.
        ann.WaitFor(() => shown.State != PromiseState.Pending);
        Assert.Equal(outcome, shown.State);
    }

    [Fact]
    public void A_linked_player_earns_coins_for_a_finished_video_and_none_for_a_skipped_one()
    {
        var ann = SignInLinked(PretendFaults.None);

        ann.Press(Terms.Marketing.show_video).Press(Terms.HouseAdvert.skip);
        // A reward given by mistake could arrive late, so time passes before the balance is
        // compared.
        World.Wait(7);
        Assert.Equal(5_000, World.Server.CoinsOf(ann.Player.Username));

        // This video is left to run to its end. The picture is taken without settling, to catch
        // the second slide while it is up, and the reward of 250 then lifts 5,000 to 5,250.
        ann.Press(Terms.Marketing.show_video).WaitFor(Terms.HouseAdvert.slide_2).Screenshot("house-advert", settle: false);
        ann.WaitFor(() => ann.Player.Coin.Amount == 5_250).Screenshot("free-coins");
    }

    [Fact]
    public void A_video_that_fails_is_explained()
    {
        var ann = SignInLinked(PretendFaults.Adverts);
        ann.Log.Expect("The ad failed to be shown.");

        ann.Press(Terms.Marketing.show_video).WaitFor(Terms.Marketing.video_not_available);

        Assert.Equal(5_000, World.Server.CoinsOf(ann.Player.Username));
    }

    [Fact]
    public void The_slots_offer_names_its_coins_and_gives_the_lobby_back()
    {
        var ann = World.SignIn("ann", options: ClientOptions.NarrowFrench);
        ann.Get<DailyCoinsFlag>().ActiveSlotsFreeCoins(true, 25_000);

        ann.WaitFor<HomeView>().slotsFreeCoins.LoadAssetsAndShow();

        ann.WaitFor(() => ann.Texts.Exists(text => text.StartsWith("25.000", StringComparison.Ordinal))).Screenshot("slots-free-coins");
        // Pressing SHOP works only if the closed offer no longer covers the lobby.
        ann.Press("Close").Press(Terms.HomeButtons.SHOP).Screenshot("shop-home");
    }

    /// <summary>Links a guest account from the free-coins panel, and opens the panel again.</summary>
    private TestClient SignInLinked(PretendFaults faults)
    {
        var ann = World.SignInAsGuestAccount(options: new() { Settings = new() { PretendFaults = faults } });
        ann.Press(Terms.HomeButtons.FREE_COINS).Press(Terms.Marketing.bind_account_facebook).Press(Terms.SocialStandIn.accept);
        // The link must be complete and the lobby back before FREE_COINS can be pressed a second
        // time.
        ann.WaitFor(() => ann.Player.FacebookBusinessToken != "").Settle().WaitForLobby();
        return ann.Press(Terms.HomeButtons.FREE_COINS);
    }
}
