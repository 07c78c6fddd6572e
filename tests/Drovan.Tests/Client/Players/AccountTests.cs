/*
 * Runs account actions through a signed-in test client and reads the outcome from its session or
 * from a restarted or second client. Most tests call the client's managers or raise its events
 * directly instead of pressing buttons. What the server answers arrives later, so they wait for a
 * scene, a text or a new player object before they compare.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Players;
using Drovan.Client.Server;
using Drovan.Engine.Mvcs;
using Drovan.Protocol;
using Drovan.Rules.Players;
using Drovan.Rules.Server;
using Drovan.Rules.Store;
using Drovan.Testing;

namespace Drovan.Tests.Client.Players;

/// <summary>What a signed-in account keeps on the server: settings, country, password, coins and gifts.</summary>
public sealed class AccountTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Settings_follow_the_account_to_another_device_and_the_country_changes_once()
    {
        var settings = world.SignIn("ann").Get<ISettingsManager>();
        settings.ChangeLanguage("pt-BR");
        settings.DisableMusic();
        settings.EnableFriendsChallenge();
        settings.ChangeCountry(new Location("FR"));
        // The first change uses up the only one allowed, so ES must be ignored and FR must remain.
        settings.ChangeCountry(new Location("ES"));
        Assert.Equal("Portuguese", Trans.CurrentLanguage);

        // A second client signs in to the same account, so what it shows has come from the server.
        var elsewhere = world.LaunchAs("ann").WaitForLobby();
        var saved = elsewhere.Get<ISession>().Settings!;

        Assert.Equal(("Portuguese", "FR"), (Trans.CurrentLanguage, elsewhere.Player.Location.CountryCode));
        // Effects were never touched and must still be on, which shows that switching off the
        // music saved nothing else.
        Assert.True(!saved.IsMusicEnable() && saved.IsFxEnable() && saved.IsFriendsChallengeEnable() && !saved.IsCoutryChangeAvailable());
    }

    [Theory]
    [InlineData(TestServer.Password, "Settings/PasswordModified", "Settings/PasswordError")]
    [InlineData("not it at all", "Settings/PasswordError", "Settings/PasswordModified")]
    public void A_password_change_is_announced_as_it_ended_and_the_device_stays_signed_in(string current, string shown, string never)
    {
        var ann = world.SignIn("ann");
        // The command is bound here by hand so that the event dispatched below reaches it.
        ann.Context.Commands.Bind<ChangePasswordRequestCommand>(CoreEvents.CHANGE_PASSWORD_REQUEST);

        ann.Context.Dispatcher.Dispatch(
            CoreEvents.CHANGE_PASSWORD_REQUEST, new ChangePasswordEvent(new Password(current), new Password("brand new")));

        Assert.False(ann.Sees(never));
        // The restart gives no password. Reaching the lobby shows that the stored sign-in still
        // works, both after a change and after a refusal.
        ann.WaitFor(shown).Restart().WaitForLobby();
        Assert.Equal("ann", ann.Player.Username);
    }

    [Fact]
    public void A_sync_takes_the_servers_figures_and_keeps_what_the_record_does_not_carry()
    {
        var ann = world.SignIn("ann", coins: 700);
        var before = ann.Player;
        // These coins exist only on the client, which now has 799 against the server's 700; the
        // sync must drop them.
        before.AddCoins(new Coin(99));
        before.FriendsIds.Add("friend");
        before.BlockedIds.Add("foe");

        ann.Get<ISession>().SyncServerSessionPlayer();
        // A sync puts a new player object in place of the old one, so a change of reference marks
        // its end. Code that keeps the old object goes on seeing the old figures.
        var after = ann.WaitFor(() => ann.Player != before).Player;

        Assert.Equal((700, before.SessionToken, before.Email), (after.Coin.Amount, after.SessionToken, after.Email));
        // Friends, blocked players, token and email are carried over from the old player.
        Assert.Equal(["friend", "foe"], [.. after.FriendsIds, .. after.BlockedIds]);
    }

    [Fact]
    public void A_sync_or_a_token_that_arrives_after_a_logout_signs_nobody_in()
    {
        var ann = world.SignIn("ann");
        var session = ann.Get<ISession>();

        // The order matters: the sync is still unanswered when the logout comes, and the token is
        // saved only after it.
        session.SyncServerSessionPlayer();
        session.Logout();
        session.SaveLastSessionToken(new SessionToken("late"));

        Assert.True(ann.WaitForScene("Login").Player.IamGuest());
        // The late token must not be stored either, or the next start could sign the player in
        // again.
        Assert.Null(ann.Get<IPlayerLoginDtoRepository>().Find());
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_free_spin_gift_is_asked_for_at_login_from_level_three(int level, bool given)
    {
        // The points are the lowest for the level, so the two cases lie on either side of the
        // limit.
        var ann = world.SignIn("ann", points: LevelCurve.MinimumPoints(level), welcomed: false);
        ann.Get<IUserGiftRequestManager>().OpenAutomaticPendingGifts();
        world.Step(10);

        var gifts = ann.Get<ISession>().Gifts;
        // The gift has to be opened as well as present; at level 2 no opened one may exist.
        Assert.Equal(given, gifts.Exists(gift => gift.IsName(GiftType.MINISLOTS_FREE_SPIN) && gift.IsOpened()));
    }

    [Fact]
    public void A_login_result_with_only_a_player_still_gives_a_working_session()
    {
        var ann = world.SignIn("ann");
        // The player is JSON inside a JSON string and holds only a username. Ratings are null and
        // settings are absent.
        const string Result = """{"playerData":"{\"username\":\"bare\"}","sessionToken":"t","userRatings":null,"errors":null}""";

        var answer = new WireObject { [LoginParameters.LOGIN_RESULT] = Result };
        ann.Get<ICrossContextDispatcher>().Dispatch(CoreEvents.ON_LOGIN, new LoginEvent(null!, answer));

        Assert.Equal("bare", ann.Player.Username);
        // Missing parts fall back to defaults: no rating given, and music on.
        Assert.False(ann.Player.HasRateOnGooglePlay());
        Assert.True(ann.Get<ISession>().Settings!.IsMusicEnable());
    }
}
