/*
 * Each test drives a client through a long chain of screens and hands each one to a Look delegate,
 * which takes the screenshot and adds texts that do not fit to the shared misfits list. The list
 * is checked only at the end, so one run reports the misfits of the whole walk instead of stopping
 * at the first. The steps depend on their order: each starts where the one before left the client,
 * so a screen added in the middle must be closed again before the walk goes on. xUnit builds a new
 * instance for each case, which gives each its own world and an empty list.
 */
using Drovan.Client.Home;
using Drovan.Client.Kernel;
using Drovan.Client.Match;
using Drovan.Client.Matchmaking;
using Drovan.Client.Players;
using Drovan.Client.Server;
using Drovan.Client.Shell;
using Drovan.GameServer.Accounts;
using Drovan.GameServer.Storage;
using Drovan.Rules.Match;
using Drovan.Rules.Players;
using Drovan.Testing;
using static Drovan.Tests.Client.Matchmaking.ChallengeManagerTests;

namespace Drovan.Tests.Client.Shell;

/// <summary>
/// Walks the sign-in screens, the lobby's panels, matchmaking, the outside world's stand-ins and the popups in each
/// language and window shape, with a picture of each, and no text that outgrows the place it was given.
/// </summary>
public sealed class EveryScreenTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<string> misfits = [];

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Language and width are paired, not crossed, so each test runs four times. With the fixed
    /// height of 768 the widths give 4:3 (1024), about 16:9 (1365) and 7:3 (1792).
    /// </summary>
    public static TheoryData<string, int> Windows => new()
    {
        { "en", 1024 }, { "es", 1365 }, { "fr", 1024 }, { "pt", 1792 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_lobby_panels_fit(string language, int width)
    {
        var options = new ClientOptions { Size = (width, 768), Language = language };
        world.Server.Seed("ann", coins: 5_000, points: LevelCurve.MinimumPoints(5), subscription: Subscription.Premium, language: language);
        // Yesterday as the last bonus day with a streak of 2 makes a daily prize due today, which
        // the first picture waits for. Days are stored as day numbers and the VIP time as Unix
        // milliseconds. Both this update and the gift below must be written before ann is
        // launched, since the panels open from what she receives on signing in.
        world.Server.Get<Database>().Execute(
            "UPDATE Accounts SET LoginStreak = 2, LastBonusDay = @yesterday, NextVipBonusAt = @now WHERE Username = 'ann'",
            new { now = world.Server.Time.GetUtcNow().ToUnixTimeMilliseconds(), yesterday = Today - 1 });
        world.Server.Get<Database>().Execute(
            "INSERT INTO Gifts (AccountId, Name, Payload, IsOpen, CreatedAt) VALUES (@id, @gift, '', 1, 0)",
            new { id = world.Server.AccountOf("ann").Id, gift = GiftType.MINISLOTS_FREE_SPIN });
        var ann = world.LaunchAs("ann", options).WaitForLobby();
        var look = Looker(ann, $"{language}-{width}");

        look("daily-calendar", ann.WaitFor(Terms.DailyCoins.DAILY_PRIZE));
        look("monthly-calendar", ann.Press(Terms.DailyCoins.COINS).WaitFor(Terms.DailyCoins.MONTHLY_BONUS));
        // The caption that opened the monthly calendar also closes it. The lobby must be uncovered
        // before its own picture is taken.
        ann.Press(Terms.DailyCoins.COINS).WaitUntilGone(Terms.DailyCoins.MONTHLY_BONUS).Settle();
        look("lobby", ann);

        look("settings", ann.Press("Settings").WaitFor(Terms.Settings.YOUR_ACCOUNT));
        look("settings-language", ann.Press("Change Language").WaitFor(Terms.Settings.SelectLanguage));
        // Escape leaves the settings altogether and not just the language list, so they are opened
        // anew before each of the panels reached from them.
        ann.PressEscape().Settle().Press("Settings").WaitFor(Terms.Settings.YOUR_ACCOUNT);
        look("settings-country", ann.Press("Change Country").WaitFor("Flag ES"));
        ann.PressEscape().Settle().Press("Settings").WaitFor(Terms.Settings.YOUR_ACCOUNT);
        look("settings-password", ann.Press("Change Password").WaitFor(Terms.Settings.CHANGE));
        ann.PressEscape().Settle();

        // Opened through the service, so the walk does not depend on whatever would normally bring
        // the rating panel up.
        ann.Get<RateAppViewService>().OpenAndroidRatePanel();
        look("rate", ann.WaitFor(Terms.HomeButtons.rate_the_app));
        // A low rating of two stars leads to the question of what could be better, which is the
        // second picture here.
        look("rate-improve", ann.Press("Star 2").Press(Terms.HomeButtons.rate_send).WaitFor(Terms.HomeButtons.how_can_improve));
        ann.Press(Terms.HomeButtons.no_opinion).Settle();

        // Waiting for the loading sign to go keeps it out of the picture, as the entry alone may
        // appear before it has left.
        look("more-games", ann.Press(Terms.HomeButtons.MORE_GAMES).WaitFor("drv").WaitUntilGone("Loading"));
        ann.PressEscape().Settle();
        ann.Get<ISceneController>().GoToMoreGames();
        look("more-games-scene", ann.WaitForScene(SceneController.MOREGAMES_SCENE_NAME).WaitFor("snv"));
        ann.Get<ISceneController>().GoToHome();
        ann.WaitForLobby();

        // The receiver is evaluated before the argument, so FindAll looks for prices only after
        // the shop has been opened.
        look("purchase", ann.Press("Buy Coins").Press(ann.FindAll("Price")[0]).WaitFor(Terms.PretendStore.title));
        ann.Press(Terms.Buttons.CANCEL).Settle().PressEscape().Settle();
        look("social-sign-in", ann.Press(Terms.HomeButtons.FREE_COINS).Press(Terms.Marketing.bind_account_facebook).WaitFor(Terms.SocialStandIn.accept));
        // The whole chain runs before the picture: it accepts the sign-in left open by the line
        // above, goes back to the free coins and starts the video.
        look("house-advert", ann.Press(Terms.SocialStandIn.accept).Settle().Press(Terms.HomeButtons.FREE_COINS).Press(Terms.Marketing.show_video).WaitFor(Terms.HouseAdvert.skip), settle: false);
        ann.Press(Terms.HouseAdvert.skip).Settle().Press("Close").Settle();

        // The flag is pushed before the lobby is loaded again, and the panel is then awaited in
        // the newly opened lobby.
        ann.Get<DailyPointsFlag>().PushMaxPointsReached(new MaxDailyPointsReachedResponse { Username = "ann", VenueName = "Turist" });
        ann.Get<ISceneController>().GoToHome();
        look("daily-points", ann.WaitFor(Terms.DailyCoins.MAX_DAILY_POINTS_REACHED));
        look("become-vip", ann.Press(Terms.Marketing.become_vip_go).WaitFor(Terms.VIP_Shop.BECOME_VIP));
        ann.PressEscape().Settle();

        ann.Host.Scenes.Find<HomeView>()!.freeCoins.InviteFriends();
        // The invitation may be preceded by one or more consent screens, or by none. Each round
        // waits for either screen and accepts if it is consent, so the loop ends only when the
        // invitation itself is shown. Waiting for the title alone would time out behind an
        // unanswered consent.
        while (!ann.Sees(Terms.Marketing.facebook_invite_friends_title))
        {
            ann.WaitFor(() => ann.Sees(Terms.SocialStandIn.accept) || ann.Sees(Terms.Marketing.facebook_invite_friends_title));
            if (ann.Sees(Terms.SocialStandIn.accept))
                ann.Press(Terms.SocialStandIn.accept);
        }

        look("invite-friends", ann);
        ann.PressEscape().Settle();
        Assert.Empty(misfits);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_matchmaking_screens_fit(string language, int width)
    {
        var options = new ClientOptions { Size = (width, 768), Language = language };
        var ann = world.SignIn("ann", points: LevelCurve.MinimumPoints(6), options: options);
        var bob = world.SignIn("bob", options: options);
        var look = Looker(ann, $"{language}-{width}");

        look("venues", ann.Press("Play Online").WaitForScene(SceneController.CUSTOM_VENUE_SCENE_NAME));
        look("venues-locked", ann.Press("Turist"));
        ann.PressEscape().WaitForLobby();

        // Started through the manager with the player object for bob, so no list of opponents has
        // to be opened first.
        ann.Get<IChallengeManager>().StartChallengeProcess(PlayerOf(ann, "bob"));
        look("challenge-venues", ann.WaitFor("Venue 1"));
        Assert.True(ann.Sees("Venues/Passport"), "the rooms are named in the player's language");
        look("challenge-waiting", ann.Press("Venue 1").WaitFor(Terms.Challenge.WITHDRAW));
        // Bob gets a Look of his own because the delegate is bound to one client, but his misfits
        // land in the same list as ann's.
        Looker(bob, $"{language}-{width}")("challenge-received", bob.WaitFor(Terms.Challenge.REJECT));
        bob.Press(Terms.Challenge.REJECT);
        // A text that is just "bob" may be a name label that was there before. Only a longer text
        // with the name in it, such as a sentence about his refusal, shows that the answer has
        // arrived.
        look("challenge-declined", ann.WaitFor(() => ann.Texts.Exists(text => text.Contains("bob", StringComparison.Ordinal) && text != "bob")));
        ann.Settle();

        // Raises the event itself to open the custom challenge, which then goes through the same
        // choice of venue.
        ann.Context.Dispatcher.Dispatch(ChallengeEvents.START_CUSTOM_CHALLENGE_PLAYER, PlayerOf(ann, "bob"));
        look("custom-challenge", ann.Press("Venue 1").WaitFor(Terms.Buttons.SEND));
        ann.Press(Terms.Buttons.CANCEL).Settle();

        ann.Press("CurrentMatchesWidgetView").WaitFor<MatchesListView>();
        look("matches-running", ann);
        ann.PressEscape().Settle().Press(Terms.HomeButtons.HISTORY).WaitFor<MatchesListView>();
        look("matches-history", ann);
        ann.PressEscape().Settle();

        ann.Get<ApplicationConfiguration>().AddGameModeA(new GameMode("Blitz"));
        look("custom-match", ann.Press(Terms.HomeButtons.PLAY_OFFLINE).WaitForScene(SceneController.CUSTOM_MATCH_SCENE_NAME));
        look("custom-players", ann.Press("Start").WaitForScene(SceneController.CUSTOM_PLAYERS_SCENE_NAME));
        ann.PressEscape().WaitForLobby();

        // Kept for last, so nothing has to bring ann back out of the waiting room.
        look("waiting-room", ann.Press("Play Online").Press("Play Now").WaitForScene(SceneController.LIMBO_SCENE_NAME));
        Assert.Empty(misfits);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_sign_in_reconnection_and_popup_screens_fit(string language, int width)
    {
        var options = new ClientOptions { Size = (width, 768), Language = language };
        var player = world.StartGuest(options: options);
        var look = Looker(player, $"{language}-{width}");

        look("live-main", player.Press(Terms.HomeButtons.SIGN_IN));
        // Nothing is typed before the register button is pressed, so the picture shows the form
        // after an empty submission.
        look("live-register", player.Press(Terms.Login.RegisterWithEmail).Press(Terms.Login.UseNick).Press(Terms.Login.REGISTER));
        look("live-login", player.Press(Terms.Login.Back).Press(Terms.Login.already_velmora_account));
        player.Press("Close").Settle().Get<LiveRegisterLauncher>().LaunchDefineAvatarGender();
        look("gender", player);
        player.Press("Close").Settle();

        // Each popup below is closed with one of its own buttons before the next is opened, so no
        // picture shows two of them.
        var popups = player.Get<INotificationPanelLauncher>();
        popups.Confirm(Trans.Notifications.under_maintenance_message, () => { }, () => { });
        look("popup-confirm", player);
        player.Press(Terms.Buttons.NO).Settle();
        popups.Message(Trans.Notifications.under_maintenance_message, _ => { });
        look("popup-message", player);
        player.Press(Terms.Buttons.SEND).Settle();
        popups.GoodNews(Trans.Notifications.under_maintenance_message, Trans.Notifications.under_maintenance_message, () => { });
        look("popup-good-news", player);
        player.Press(Terms.Buttons.ACCEPT).Settle();
        popups.Toast(Trans.UpgradeApp.upgrade_up_mobile);
        // A toast leaves by itself after a few seconds, so the picture is taken at once instead of
        // after the screen has settled.
        look("toast", player, settle: false);

        player.LogOut();
        look("login-scene", player);
        look("social", player.Press(Terms.Login.LoginWithFacebook));
        look("social-nick", player.Press(Terms.SocialStandIn.accept).WaitFor(Terms.Login.RegisterWithFacebook));
        player.Press("Close").Press(Terms.Login.LoginWithEmail);
        look("login", player.Press(Terms.Login.REGISTER).Settle().Press(Terms.Login.REGISTER));

        // Comes last because the guest's walk needs the server. A client launched now cannot
        // connect and ends on the reconnection screen.
        world.Server.Stop();
        var cut = world.Launch("other", options);
        Looker(cut, $"{language}-{width}")("reconnection", cut.WaitFor(Terms.Reconnection.RECONNECT));
        Assert.Empty(misfits);
    }

    /// <summary>Takes a picture of what the client shows, once the given step has been taken, and notes what does not fit.</summary>
    private delegate void Look(string screen, TestClient shown, bool settle = true);

    /// <summary>
    /// The client is fixed here and the delegate's second argument is discarded. That argument
    /// matters all the same: C# evaluates it before the call, so the presses and waits written
    /// there have finished when the screenshot is taken. Passing another client there would still
    /// photograph this one.
    /// </summary>
    private Look Looker(TestClient client, string window) => (screen, _, settle) =>
    {
        client.Screenshot($"every-{window}-{screen}", settle);
        // The screen's name goes in front of each text, so a failure reads "settings: ..." and
        // tells where to look.
        misfits.AddRange(client.Misfits().Select(text => $"{screen}: {text}"));
    };

    /// <summary>
    /// Days since 1 January of year 1, in UTC. It follows the server's clock and not the machine's,
    /// so that Today - 1 is yesterday to the server as well.
    /// </summary>
    private int Today => DateOnly.FromDateTime(world.Server.Time.GetUtcNow().UtcDateTime).DayNumber;
}
