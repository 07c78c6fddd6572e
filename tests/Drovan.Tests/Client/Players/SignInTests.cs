/*
 * Plays each way into an account through the screens: visitor, guest account, e-mail, social
 * profile, stored login and a second device. A test prepares accounts or quotas in world.Server,
 * starts a client as a visitor, at the login scene or with a guest account, and then presses and
 * fills what a person would. IamGuest is true for a visitor without an account, IamRegisteredGuest
 * for a guest account on the server. Screens answer later than the press, so a WaitFor has to come
 * before a check on its result. Checks read the client's player, the visible texts or the server's
 * stored account.
 */
using Drovan.Client.Avatars;
using Drovan.Client.Kernel;
using Drovan.Client.Players;
using Drovan.Client.Shell;
using Drovan.Engine.Input;
using Drovan.Engine.Rendering;
using Drovan.Engine.Ui;
using Drovan.GameServer.Accounts;
using Drovan.GameServer.Core;
using Drovan.GameServer.Storage;
using Drovan.Testing;
using Drovan.Rules.Avatars;
using Drovan.Rules.Players;

namespace Drovan.Tests.Client.Players;

/// <summary>Every way into an account, played as a person would.</summary>
public sealed class SignInTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_visitor_becomes_a_guest_account_then_a_full_one_and_stays_signed_in()
    {
        var ann = world.StartGuest();
        Assert.True(ann.Player.IamGuest());

        ann.Press(Terms.HomeButtons.SIGN_IN).Press(Terms.Login.PlayAsGuest).WaitFor(() => !ann.Player.IamGuest()).Settle().WaitForLobby();
        // Compared after the registration below: the guest account must be turned into the full
        // one, not replaced by a new account.
        var id = ann.Player.UserId;
        Assert.True(ann.Player.IamRegisteredGuest());
        Assert.True(ann.Get<IPlayerLoginDtoRepository>().ExistsGuest());

        ann.Press(Terms.HomeButtons.CONFIRM_ACCOUNT);
        Register(ann, "ann", "ann@example.com").WaitForAccount("ann");
        // After the restart the client has only its stored login to go by, so the checks below
        // cover what was kept and not just what was in memory. The stored guest login must be gone
        // by then.
        ann.Restart().WaitForLobby();

        Assert.Equal(("ann", id, "ann@example.com"), (ann.Player.Username, ann.Player.UserId, ann.Player.Email));
        Assert.True(ann.Player.HasAnyCredentialsValidated);
        Assert.False(ann.Get<IPlayerLoginDtoRepository>().ExistsGuest());
    }

    [Theory]
    [InlineData(AvatarDto.WOMAN)]
    [InlineData(AvatarDto.UNDEFINED)]
    public void A_guest_who_registers_without_touching_the_gender_keeps_the_avatar(string avatarSex)
    {
        var ann = world.SignInAsGuestAccount();
        var accounts = world.Server.Get<AccountStore>();
        // `isMan` is false for both cases, so the avatar is drawn as a woman's and the sex under
        // test is written over it afterwards. The fixed seed gives the same avatar on each run.
        var avatar = RandomAvatars.Create(new Random(7), isMan: avatarSex == AvatarDto.MAN);
        avatar.sex = new AvatarSexDto(avatarSex);
        accounts.SetAvatar(ann.Player.UserId, avatar);
        // Read back from the store, so that both sides of the later comparison are in the stored
        // form.
        var before = accounts.Get(ann.Player.UserId).Avatar;
        // The avatar was changed directly on the server; the restart makes the client load it
        // before the form opens.
        ann.Restart().WaitForLobby();

        ann.Press(Terms.HomeButtons.CONFIRM_ACCOUNT);
        // Read before anything is filled in, so it is the gender the form chose by itself.
        var form = ann.WaitFor<GuestLiveRegisterView>().registerForm.selectGender.sex.Name;
        Register(ann, "ann", "ann@example.com").WaitForAccount("ann");

        var after = accounts.Get(ann.Player.UserId);
        Assert.Equal(before, after.Avatar);
        Assert.Equal((avatarSex, avatarSex), (form, after.Sex));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_visitor_who_registers_without_touching_the_gender_keeps_the_avatar(bool isMan, bool choosesTheOther)
    {
        var ann = world.StartGuest();
        var avatar = RandomAvatars.Create(new Random(7), isMan);
        var visitor = new GuestPlayerDto { username = ann.Player.Username, zoneAlias = ann.Player.ZoneAlias };
        // Gives the visitor a known avatar while keeping the name and zone already in use, so that
        // the avatar stored after registering can be compared with it.
        ann.Get<ISession>().SavePlayer(new SessionGuestPlayer(visitor, new AvatarProxy(avatar)));

        ann.Press(Terms.HomeButtons.SIGN_IN).Press(Terms.Login.RegisterWithEmail);
        var form = ann.WaitFor<GuestLiveRegisterView>().registerForm.selectGender.sex.Name;
        if (choosesTheOther)
            ann.Press(isMan ? Terms.Login.Woman : Terms.Login.Man);
        Register(ann, "ann", "ann@example.com").WaitForAccount("ann");

        var account = world.Server.AccountOf("ann");
        var worn = System.Text.Json.JsonSerializer.Serialize(avatar);
        Assert.Equal(avatar.sex!.sex, form);
        // The two flags work as an exclusive or: a man who keeps his gender and a woman who picks
        // the other both end as a man, while (false, false) stays a woman.
        Assert.Equal(isMan != choosesTheOther, account.Sex == AvatarDto.MAN);
        // An untouched gender must keep the avatar to the last character of its JSON; choosing the
        // other one must lead to a different avatar.
        Assert.Equal(!choosesTheOther, worn == account.Avatar);
        Assert.Equal(account.Avatar, System.Text.Json.JsonSerializer.Serialize(((IAvatarProxy)ann.Player.Avatar).AvatarDto));
    }

    [Fact]
    public void The_login_screen_explains_bad_entries_and_a_taken_nickname_before_it_registers()
    {
        world.Server.Seed("bob");
        var ann = world.StartAtLogin().Press(Terms.Login.LoginWithEmail).Press(Terms.Login.REGISTER).Settle();

        // Nickname and address are both refused by the form, while the helper's password is valid,
        // so an error at the password would be wrong.
        Register(ann, "a", "@example.com");
        Assert.True(ann.Sees(Terms.Login.error_nick) && ann.Sees(Terms.Login.error_email));
        Assert.False(ann.Sees(Terms.Login.error_password));

        // "bob" is well formed but taken, so this entry passes the form and is refused by the
        // server. The nickname error of the previous attempt has to be gone.
        Register(ann, "bob", "ann@example.com").WaitFor(Terms.Login.error_register);
        Assert.False(ann.Sees(Terms.Login.error_nick));

        Register(ann.Press(Terms.Login.Woman), "ann", "ann@example.com").WaitForAccount("ann");
        Assert.True(ann.Player.Sex.IsWoman);
        // The amount of coins a new account starts with.
        Assert.Equal(5_000, ann.Player.Coin.Amount);
    }

    [Fact]
    public void The_registration_form_stays_under_the_pointer_as_its_errors_show_and_go()
    {
        world.Server.Seed("bob");
        var ann = world.StartGuest(options: ClientOptions.NarrowFrench).Press(Terms.HomeButtons.SIGN_IN).Press(Terms.Login.RegisterWithEmail);
        var panel = ann.Settle().WaitFor<GuestLiveRegisterView>();
        var form = panel.registerForm;
        // FindAll returns whatever carries this term. OfType drops the matches without a Label,
        // and Single fails unless exactly one remains.
        var useNick = ann.FindAll(Terms.Login.UseNick).Select(found => found.Get<Label>()).OfType<Label>().Single();
        // Measures anew on each call. The lists are compared value by value with `clean`, so any
        // widget that moves or changes size when an error appears fails the test.
        List<Rect> Places() =>
        [
            .. new Element[] { form.nickInput, form.emailInput, form.passwordInput, form.selectGender.manRadioButton, panel.nickIosInput, useNick }
                .Select(widget => widget.WorldBounds),
        ];
        var clean = Places();

        Register(ann, "a", "@example.com").Settle();
        Assert.True(ann.Sees(Terms.Login.error_nick) && ann.Sees(Terms.Login.error_email));
        Assert.Equal(clean, Places());

        ann.Fill(panel.nickIosInput, "a").Press(Terms.Login.UseNick).Settle();
        Assert.NotNull(panel.errorIosNick.Error);
        Assert.Equal(clean, Places());

        // The errors now change places: the one at the nickname goes and the server's message
        // comes, still without moving a widget.
        Register(ann, "bob", "ann@example.com").WaitFor(Terms.Login.error_register).Settle();
        Assert.Null(form.errorNick.Error);
        Assert.Equal(clean, Places());
    }

    [Fact]
    public void A_registration_that_the_server_makes_no_more_of_from_this_address_is_not_told_as_a_taken_nickname()
    {
        // With a quota of zero the very first registration is already refused.
        world.Server.Get<IntakeSettings>().FullAccountsPerHour = 0;
        var ann = world.StartAtLogin().Press(Terms.Login.LoginWithEmail).Press(Terms.Login.REGISTER).Settle();

        Register(ann, "ann", "ann@example.com").WaitFor(Terms.Login.error_register_guest);
        Assert.False(ann.Sees(Terms.Login.error_register));
    }

    [Fact]
    public void A_wrong_password_is_explained_and_the_address_works_as_well_as_the_nickname()
    {
        var email = world.Server.Seed("ann").Email!;
        var ann = world.StartAtLogin().Press(Terms.Login.LoginWithEmail);

        // The message has to be accepted before the fields can be used again.
        ann.EnterCredentials("ann", "not it").WaitFor(Terms.Login.error_login_bad_credentials).Press(Terms.Buttons.ACCEPT);
        // Without a second argument, EnterCredentials uses the password that seeded accounts have.
        ann.EnterCredentials(email).WaitForAccount("ann");
    }

    [Theory]
    [InlineData(false, "Login/error_login_bad_credentials")]
    [InlineData(true, "Login/error_login_user_disabled")]
    public void A_login_refused_in_the_lobby_is_explained_on_the_login_screen(bool disabled, string message)
    {
        world.Server.Seed("ann");
        // There is no WHERE, so the value is written to every account. In the first case it is
        // false, and the wrong password is the only reason for a refusal.
        world.Server.Get<Database>().Execute("UPDATE Accounts SET IsDisabled = @disabled", new { disabled });
        var ann = world.StartGuest().Press(Terms.HomeButtons.SIGN_IN).Press(Terms.Login.already_velmora_account);

        // A disabled account gets its right password, so the refusal can come only from the flag.
        // The login starts in the lobby, and the refusal moves the client to the login scene.
        ann.EnterCredentials("ann", disabled ? TestServer.Password : "not it").WaitForScene("Login").WaitFor(message);
    }

    [Fact]
    public void The_guest_button_returns_to_the_guest_account_until_the_server_refuses_it()
    {
        var guest = world.SignInAsGuestAccount();
        var name = guest.Player.Username;
        // The stored guest login is used again: waiting for the same name proves that no new
        // account was made.
        guest.LogOut().Press(Terms.Login.PlayAsGuest).WaitForAccount(name);

        // Overwrites the stored guest login with a token the server does not accept.
        guest.LogOut().Get<IPlayerLoginDtoRepository>().PersistGuestPlayer(new PlayerLoginDto(name, "stale"));
        // The first press is refused and explained. Once that is accepted, the second press no
        // longer uses the stored login and creates a new guest account, hence the different name
        // below.
        guest.Press(Terms.Login.PlayAsGuest).Press(Terms.Buttons.ACCEPT).Press(Terms.Login.PlayAsGuest);

        guest.WaitFor(() => !guest.Player.IamGuest()).WaitForLobby();
        Assert.NotEqual(name, guest.Player.Username);
    }

    [Fact]
    public void A_guest_account_refused_to_a_busy_network_is_explained_and_the_dialog_offers_the_other_ways()
    {
        world.Server.Get<IntakeSettings>().GuestAccountsPerHour = 0;
        var ann = world.StartGuest().Press(Terms.HomeButtons.SIGN_IN);

        ann.Press(Terms.Login.PlayAsGuest).WaitFor(Terms.Login.error_guest_accounts_from_network);
        ann.Screenshot("join-guest-refused");
        // The refusal must not leave a half-made account behind: the player is still a visitor,
        // and the dialog's other buttons still work.
        Assert.True(ann.Player.IamGuest());

        ann.Press(Terms.Login.already_velmora_account).WaitFor(Terms.Login.LOGIN_TITLE);
    }

    [Fact]
    public void A_guest_account_refused_on_the_login_screen_is_explained_there_and_the_visitor_stays_on_it()
    {
        world.Server.Get<IntakeSettings>().GuestAccountsPerHour = 0;
        // Goes to the login scene by way of the settings, so the refusal below appears in the
        // scene and not in the lobby's dialog.
        var ann = world.StartGuest().Press("Settings").WaitFor(Terms.Settings.YOUR_ACCOUNT).Settle();
        ann.Press(Terms.Settings.LOG_IN).WaitForScene("Login");

        ann.Press(Terms.Login.PlayAsGuest).WaitFor(Terms.Login.error_guest_accounts_from_network).Settle();
        ann.Screenshot("login-guest-refused");
        Assert.Equal(("Login", true), (ann.Scene, ann.Player.IamGuest()));

        ann.Press(Terms.Login.LoginWithEmail).WaitFor(Terms.Login.LOGIN_TITLE);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_visitor_refused_on_the_login_screen_goes_back_to_the_lobby_and_plays_offline(bool byEscape)
    {
        world.Server.Get<IntakeSettings>().GuestAccountsPerHour = 0;
        var ann = world.StartAtLogin();
        ann.Press(Terms.Login.PlayAsGuest).WaitFor(Terms.Login.error_guest_accounts_from_network).Settle();

        if (byEscape)
        {
            // Opens a panel above the scene, so that two presses of Escape are needed: the first
            // closes only the panel, the second leaves for the lobby.
            ann.Press(Terms.Login.LoginWithEmail).WaitFor(Terms.Login.LOGIN_TITLE).Settle();
            ann.PressEscape().WaitUntilGone(Terms.Login.LOGIN_TITLE);
            Assert.Equal("Login", ann.Scene);
            ann.PressEscape();
        }
        else
        {
            ann.Press("Back");
        }

        ann.WaitForLobby().Press(Terms.HomeButtons.PLAY_OFFLINE).WaitForScene(SceneController.CUSTOM_PLAYERS_SCENE_NAME);
        Assert.True(ann.Player.IamGuest());
    }

    [Fact]
    public void A_nickname_refused_to_a_busy_network_says_so_while_a_taken_one_is_still_called_taken()
    {
        world.Server.Seed("bob");
        world.Server.Get<IntakeSettings>().GuestAccountsPerHour = 0;
        var ann = world.StartGuest().Press(Terms.HomeButtons.SIGN_IN).Press(Terms.Login.RegisterWithEmail);

        // The quota for guest accounts is zero here too, yet a taken name must be reported as
        // taken. The free name "ann" below then meets the quota.
        ann.Fill(Terms.Login.NickOnly, "bob").Press(Terms.Login.UseNick).WaitFor(Terms.Login.error_nick_already_exists);
        Assert.False(ann.Sees(Terms.Login.error_guest_accounts_from_network));

        ann.Fill(Terms.Login.NickOnly, "ann").Press(Terms.Login.UseNick).WaitFor(Terms.Login.error_guest_accounts_from_network);
        ann.Screenshot("join-nickname-guest-refused");
        Assert.False(ann.Sees(Terms.Login.error_nick_already_exists));
        Assert.True(ann.Player.IamGuest());
    }

    [Fact]
    public void A_guest_account_takes_a_free_nickname_and_keeps_its_identity()
    {
        world.Server.Seed("bob");
        var ann = world.SignInAsGuestAccount();
        // The nickname is given to the existing guest account, so this id must be the same at the
        // end.
        var id = ann.Player.UserId;
        ann.Get<LiveRegisterLauncher>().LaunchLiveRegister();

        ann.Fill(Terms.Login.NickOnly, "bob").Press(Terms.Login.UseNick).WaitFor(Terms.Login.error_nick_already_exists);
        ann.Fill(Terms.Login.NickOnly, "ann").Press(Terms.Login.UseNick).WaitForAccount("ann");

        Assert.Equal(id, ann.Player.UserId);
        Assert.False(ann.Player.IamAnyKindGuest());
    }

    [Fact]
    public void A_social_profile_registers_from_the_lobby_and_later_logs_straight_in()
    {
        world.Server.Seed("bob");
        var ann = world.StartGuest().Press(Terms.HomeButtons.SIGN_IN);
        // Neither a cancelled nor a failed social login may open the nickname panel; Settle leaves
        // it time to appear if it did.
        ann.Press(Terms.Login.LoginWithFacebook).Press(Terms.SocialStandIn.cancel);
        ann.Press(Terms.Login.LoginWithFacebook).Press(Terms.SocialStandIn.fail).Settle();
        Assert.False(ann.Sees(Terms.Login.RegisterWithFacebook));

        ann.Press(Terms.Login.LoginWithFacebook).Press(Terms.SocialStandIn.accept).WaitFor(Terms.Login.RegisterWithFacebook);
        // Enter submits the form. A taken nickname leaves the panel open, so the next one is typed
        // without going through the social dialog again.
        ann.Fill(Terms.Login.Nick, "bob").PressKey(Key.Enter).WaitFor(Terms.Login.error_nick_already_exists);
        ann.Fill(Terms.Login.Nick, "ann").PressKey(Key.Enter).WaitForAccount("ann");
        Assert.True(ann.Player.HasAnyCredentialsValidated);

        // The profile now belongs to an account, so accepting leads straight to it without a
        // question for a nickname.
        ann.LogOut().Press(Terms.Login.LoginWithFacebook).Press(Terms.SocialStandIn.accept).WaitForAccount("ann");
    }

    [Fact]
    public void A_social_login_that_the_server_refuses_is_explained_and_the_screen_stays_usable()
    {
        var ann = world.StartAtLogin();

        // Calls the login directly with a token the server refuses, which the dialog's own buttons
        // do not produce.
        ann.Get<ILogin>().RequestFacebookLogin(new FacebookBrowserLogin { name = "ann", accessToken = "not a token" });

        ann.WaitFor(Terms.Login.error_login_bad_credentials).Press(Terms.Buttons.ACCEPT);
        ann.Press(Terms.Login.LoginWithFacebook).Press(Terms.SocialStandIn.accept).WaitFor(Terms.Login.RegisterWithFacebook);
    }

    [Fact]
    public void Linking_a_profile_that_has_an_account_asks_before_switching_to_it()
    {
        var device = world.SignInAsGuestAccount();
        var first = device.Player.Username;
        // The first link finds no account for the profile, so it confirms the present guest
        // account without asking anything.
        LinkProfile(device).WaitFor(() => device.Player.HasAnyCredentialsValidated).Settle().WaitForLobby();

        // The first account is no longer a guest one, so the guest button creates a second
        // account; the differing name below confirms it.
        device.LogOut().Press(Terms.Login.PlayAsGuest).WaitFor(() => device.Player.IamRegisteredGuest() && !device.Player.IamGuest());
        world.Wait(1);
        Assert.NotEqual(first, device.WaitForLobby().Player.Username);

        // The profile is already tied to the first account. The client therefore asks, and
        // accepting switches accounts instead of linking the second one.
        LinkProfile(device).Press(Terms.Login.accept_autologin_facebook_account_user).WaitForAccount(first);

        static TestClient LinkProfile(TestClient client) =>
            client.Press(Terms.HomeButtons.CONFIRM_ACCOUNT).Press(Terms.Login.LoginWithFacebook).Press(Terms.SocialStandIn.accept);
    }

    [Fact]
    public void Confirming_by_email_keeps_the_name_and_refuses_an_address_in_use()
    {
        var taken = world.Server.Seed("bob").Email!;
        var guest = world.SignInAsGuestAccount();
        var name = guest.Player.Username;
        // Opens the confirmation panel by its name, without going through the lobby button.
        guest.Get<IPanelLoader>().Go(new NoAnimationNoHidePrevPanelLoaderModel(GuestLiveConfirmAccountView.PanelName));

        Confirm(taken).WaitFor(Terms.Login.error_register_guest_email_already_exists);
        // A refused address leaves the account unconfirmed and the panel open, so the second call
        // of Confirm can fill the same fields.
        Assert.False(guest.Player.HasAnyCredentialsValidated);
        Confirm("new@example.com").WaitUntilGone(Terms.Login.live_confirm_account_title);

        // Signs in afresh, so the name and the address are what was really saved.
        guest.Restart().WaitForLobby();
        Assert.Equal((name, "new@example.com"), (guest.Player.Username, guest.Player.Email));

        TestClient Confirm(string email) =>
            guest.Fill(Terms.Login.Email, email).Fill(Terms.Login.Password, TestServer.Password).PressKey(Key.Enter);
    }

    [Fact]
    public void The_complete_registration_scene_sets_the_gender_and_goes_home()
    {
        var guest = world.SignInAsGuestAccount();
        guest.Get<ISceneController>().GoToCompleteRegister();

        guest.Press(Terms.Login.Woman).Press(Terms.Login.SELECT_SEX).WaitForLobby();

        Assert.True(guest.Player.Sex.IsWoman);
    }

    [Fact]
    public void A_guest_account_chooses_a_gender_on_its_way_to_the_avatar_editor()
    {
        var guest = world.SignInAsGuestAccount();

        // The avatar editor is not opened at once: a guest account without a gender passes through
        // the chooser first, and goes on to the editor after SELECT_SEX.
        guest.Press(Terms.HomeButtons.AVATAROMETER).Press(Terms.Login.Woman).Press(Terms.Login.SELECT_SEX);

        guest.WaitFor(() => guest.Get<ISceneController>().IsCurrentScene(SceneController.AVATAROMETER_SCENE_NAME));
        // The choice has to reach both the player and the avatar, which each hold a sex of their
        // own.
        Assert.True(guest.Player.Sex.IsWoman && guest.Player.Avatar.Sex.IsWoman);
    }

    [Fact]
    public void A_start_that_stays_on_the_preload_scene_ends_as_a_failed_connection()
    {
        var visitor = world.StartGuest();

        // Nothing moves the client on from this scene, so the start has to give up by itself,
        // offer offline play and end on the reconnection scene.
        visitor.Host.Scenes.Load(SceneController.PRELOAD_SCENE_NAME);

        visitor.WaitFor(Terms.Login.PlayOffline).WaitFor(() => visitor.Scene == SceneController.RESCONNECTION_SCENE_NAME);
    }

    [Fact]
    public void An_unreadable_stored_login_is_a_first_start()
    {
        var ann = world.SignIn("ann");
        // Valid JSON, but with nothing besides a name. The restart must treat it like no login at
        // all and start as a visitor.
        ann.Get<LocalStoreDriver>().Persist(PlayerLoginDtoRepository.PLAYER_DATA_KEY, """{"username":"ann"}""");

        Assert.True(ann.Restart().WaitForLobby().Player.IamGuest());
    }

    [Fact]
    public void A_second_device_displaces_the_first_which_can_log_out_and_in_as_someone_else()
    {
        world.Server.Seed("bob");
        var first = world.SignIn("ann");
        // The same account on a second client pushes the first one out, which then shows the
        // reconnection choices.
        world.LaunchAs("ann").WaitForLobby();

        first.Press(Terms.Reconnection.login_new_user).WaitForScene("Login");
        first.Press(Terms.Login.LoginWithEmail).EnterCredentials("bob").WaitForAccount("bob");
    }

    [Fact]
    public void A_client_that_is_too_old_is_told_to_upgrade()
    {
        // Raised before the server restarts and before the client is launched, so the client meets
        // it on its first connection.
        world.Server.Get<ZoneSettings>().MinimumClientVersion = "99.0.0";
        world.Server.Restart();

        world.Launch().WaitForScene(SceneController.UPGRADE_APPLICATION_NAME);
    }

    [Theory]
    [InlineData("en", "/resetting/request")]
    [InlineData("fr", "/fr/resetting/request")]
    public void A_forgotten_password_opens_the_reset_page_in_the_players_language(string language, string path)
    {
        // English has no prefix in the path; other tested languages put their code in front, as in
        // "/fr/resetting/request".
        var visitor = world.StartAtLogin(options: new ClientOptions { Language = language });

        visitor.Press(Terms.Login.LoginWithEmail).Press(Terms.Login.ForgottenPassword);

        Assert.Equal(path, Assert.Single(visitor.OpenedAddresses).AbsolutePath);
    }

    [Fact]
    public void The_recovery_panel_opens_the_reset_page_only_once_an_account_is_named()
    {
        var visitor = world.StartAtLogin(options: ClientOptions.NarrowFrench);
        visitor.Get<IPanelLoader>().Go(new DefaultPanelLoaderModel(RecoverPasswordView.PanelName));

        // Spaces alone do not count as a name, so no page may open.
        visitor.Fill(Terms.Login.EmailOrNick, "  ").Press(Terms.Login.RECOVER_PASSWORD).Settle();
        Assert.Empty(visitor.OpenedAddresses);

        visitor.Fill(Terms.Login.EmailOrNick, "marina").Screenshot("sign-in-recover-narrow-fr").Press(Terms.Login.RECOVER_PASSWORD);
        // Assert.Single also covers the attempt with blanks: had that opened a page, there would
        // be two addresses.
        Assert.Equal("/fr/resetting/request", Assert.Single(visitor.OpenedAddresses).AbsolutePath);
    }

    [Theory]
    [InlineData("wide")]
    [InlineData("narrow-fr")]
    [InlineData("ultrawide")]
    public void Every_sign_in_screen_fits_with_all_its_errors_showing(string window)
    {
        // For "wide", null leaves the options at their defaults.
        var player = world.StartGuest(options: window switch
        {
            "narrow-fr" => ClientOptions.NarrowFrench,
            "ultrawide" => ClientOptions.UltraWide,
            _ => null,
        });
        // The picture's name holds both screen and window, so the three cases do not overwrite
        // each other's pictures.
        void Shoot(string name) => player.Screenshot($"sign-in-{name}-{window}");

        player.Press(Terms.HomeButtons.SIGN_IN);
        Shoot("live-main");
        // Both forms are sent empty, which brings up the errors of both at once.
        player.Press(Terms.Login.RegisterWithEmail).Press(Terms.Login.UseNick).Press(Terms.Login.REGISTER);
        Shoot("live-register");
        player.Press(Terms.Login.Back).Press(Terms.Login.already_velmora_account);
        Shoot("live-login");
        player.Press("Close").Settle().Get<LiveRegisterLauncher>().LaunchDefineAvatarGender();
        Shoot("gender");
        player.Press("Close").Settle().Get<IPanelLoader>().Go(new DefaultPanelLoaderModel(GuestLiveConfirmAccountView.PanelName));
        player.Press(Terms.Login.live_confirm_account_button);
        Shoot("confirm");

        // The first half ran in the lobby's dialogs; logging out leads to the login scene for the
        // second half.
        player.LogOut();
        Shoot("scene");
        player.Press(Terms.Login.LoginWithFacebook);
        Shoot("social");
        player.Press(Terms.SocialStandIn.accept).WaitFor(Terms.Login.RegisterWithFacebook);
        Shoot("social-nick");
        player.Press("Close").Press(Terms.Login.LoginWithEmail).Fill(Terms.Login.Password, "1234").Fill(Terms.Login.EmailOrNick, "marina");
        Shoot("login");
        // The first press opens the registration form, the second sends it as it stands so that
        // its errors show.
        player.Press(Terms.Login.REGISTER).Settle().Press(Terms.Login.REGISTER);
        Shoot("register");
        // With the errors showing, the buttons to close and to register must still be within
        // reach.
        Assert.True(player.Sees(Terms.Login.error_password) && player.CanPress("Close") && player.CanPress(Terms.Login.REGISTER));
    }

    /// <summary>
    /// Needs the registration form to be open already, since REGISTER is also the term that opens
    /// it from the login panel. The password is always valid, so a refusal has to come from the
    /// nickname, the address or the server. It does not wait for the outcome; callers do.
    /// </summary>
    private static TestClient Register(TestClient client, string nick, string email) => client
        .Fill(Terms.Login.Nick, nick)
        .Fill(Terms.Login.Email, email)
        .Fill(Terms.Login.Password, TestServer.Password)
        .Press(Terms.Login.REGISTER);
}
