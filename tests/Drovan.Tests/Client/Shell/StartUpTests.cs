/*
 * Tests what happens between launch and the lobby: the core context's bindings, the fetching of
 * flags, the sign-in, and the ways a start is turned aside by a missing server or an old version.
 * It also covers logging out, which leads back to a guest's start, and who is shown the debug
 * overlay. Tests that need just the shell pass the launched client through OnStage before waiting,
 * while others run the real lobby. World.Server is prepared before the launch wherever the client
 * must meet that state as it starts.
 */
using Drovan.Client.Avatars;
using Drovan.Client.Home;
using Drovan.Client.Kernel;
using Drovan.Client.Players;
using Drovan.Client.Server;
using Drovan.Client.Shell;
using Drovan.Client.Social;
using Drovan.Client.Store;
using Drovan.Engine.Mvcs;
using Drovan.GameServer.Core;
using Drovan.Rules.Match;
using Drovan.Testing;

namespace Drovan.Tests.Client.Shell;

public sealed class StartUpTests : ShellTest
{
    [Fact]
    public void Everything_that_the_core_context_builds_has_its_dependencies_bound()
    {
        // The bindings can be examined straight after the launch, without waiting for the lobby.
        World.Launch();

        Assert.Empty(Context.Core!.FindMissingBindings());
    }

    [Fact]
    public void The_shared_product_catalogue_is_the_games_own_and_names_its_products_to_the_server()
    {
        var client = World.Launch().WaitForLobby();
        var catalogue = client.Get<IProductConfiguration>();
        var design = client.Get<IDesignManager>().FindAll()[0];

        // The catalogue must be the very object that the configuration holds, not an equal copy.
        Assert.Same(client.Get<ApplicationConfiguration>().ProductConfiguration, catalogue);
        // The id joins the family, the kind of product and the design's name with bars; the server
        // is given this text, so its form must not drift.
        Assert.Equal($"game_family|design|{design.Name}", client.Get<IProductCheckoutIdGenerator>().GenerateCheckoutId(design));
    }

    /// <summary>
    /// What every scene shares: the events that cross contexts, a command for each shared event and server answer, and the
    /// mediators of shared views.
    /// </summary>
    [Fact]
    public void The_core_context_carries_the_shared_events_across_scenes_and_answers_each_shared_event_and_server_code()
    {
        World.Launch();
        var core = Context.Core!;

        // Events that a scene's context and the core must be able to pass between them. A name may
        // stand here and among the bound events too, as LOGOUT does, since being bridged and
        // having a command are separate demands.
        string[] bridgedEvents =
        [
            "ON_LOGIN_ERROR", "ON_EXTENSION_RESPONSE", "ON_OBJECT_MESSAGE", "ON_USER_EXIT_ROOM", "ON_USER_DISCONNECT_ROOM",
            "ON_CONNECTION_FAIL", "CONNECTING", "GAME_START_RESYNCRONIZE", "PRE_EXIT_SCENE", "ON_CHANGE_DESIGN",
            "ON_CHANGE_PHRASE", "BLUR_ON", "BLUR_OFF", "BLUR_OFF_FINISHED", "NOTIFICATION_PANEL", "SHOW_LOADER", "HIDE_LOADER",
            "AVATAR_SAVED", "CHAT_MATCH_MESSAGE_RECEIVED", "GUEST_TRIED_TO_CHAT", "SESSION_PLAYER_CHANGED",
            "SESSION_PLAYER_SAVED", "PLAYER_INFO_UPDATED", "PRODUCTS_STATUS_UPDATED", "VALID_VIRTUAL_PURCHASE",
            "ERROR_VIRTUAL_PURCHASE", "MATCH_CREATED_FROM_ROOM", "LOGOUT", "ON_CONNECTION_LOST", "CHANGE_PASSWORD",
            "CHANGE_PASSWORD_ERROR", "REQUEST_REMOVE_FRIENDS", "REQUEST_ADD_FRIENDS", "REQUEST_BLOCK_PLAYER",
            "REQUEST_UNBLOCK_PLAYER", "ERROR_ON_CHALLENGE_PLAYER", "CHALLENGE_RECEIVED", "CHALLENGE_REJECTED",
            "CHALLENGE_CONFIRM", "CHALLENGE_PLAYER_REJECTS", "USER_ACCEPTS_CHALLENGE", "USER_NOT_ACCEPT_REMATCH",
            "START_CHALLENGE_PLAYER", "GAME_COMUNICATE_MATCH_CHEAT", "GAME_PLAYER_ACTIVE_AGAIN", "GAME_PLAYER_INACTIVITY",
            "GAME_COMUNICATE_FINISH_MATCH", "POST_PROCESS_MATCH_STATUS", "PRE_PROCESS_MATCH_STATUS", "REGISTER_RESULT",
            "REGISTER_FACEBOOK_ALLOWED", "REGISTER_FACEBOOK_DENIED", "BIND_EMAIL_AND_PASSWORD_RESULT",
            "BIND_EMAIL_ACCOUNT_TO_GUEST_RESULT", "REGISTER_GUEST_RESULT", "CONNECTION_CHECKER_REQUEST", "VIP_BONUS_UPDATED",
            "ACTION_ADDED_TO_BUFFER", "PAYMENT_STARTED", "HIDE_BLUR_COLLIDER", "ON_BROWSER_MOUSE_DOWN",
            "SESSION_SETTINGS_UPDATED",
        ];
        // Server codes, not event names: NameOf turns them into the names under which the core
        // knows them.
        string[] bridgedCodes =
        [
            "G", "H", "MS", "T", "Dpx", "Drx", "Mfdx", "Slsx", "Bmnx", "QMsEr", "Slsts", "Boss", "BossEr", "SlExmsx",
            "SlExmsxEr", "Bosltntm", "Bosltntfdsm", "Exmsr", "ExmsEr", "ErxmsEr", "Exrmsr", "QMsJ", "Avrt", "Dugrerr", "Dfunerr",
            "Grcns", "SynPx", "Opgft", "Regft",
        ];
        // Events for which the core itself must have a command, whichever scene is showing.
        string[] boundEvents =
        [
            "PRE_EXIT_SCENE", "ON_JOIN_ROOM", "ON_CONNECTION", "ON_CONNECTION_LOST", "ON_CONNECTION_FAIL",
            "ON_SESSION_LOGIN_COMPLETE", "ON_LOGIN", "REGISTER_GUEST_RESULT", "ON_USER_ENTER_ROOM", "ON_USER_EXIT_ROOM",
            "ON_EXTENSION_RESPONSE", "GAME_COMUNICATE_MATCH_CHEAT", "GAME_START_CHANGING_ROUND", "REQUEST_PLAYER_INFO_TO_SERVER",
            "REQUEST_PLAYER_INFO_TO_SERVER_BY_USERNAME", "REQUEST_ONLINE_PLAYER_LIST_TO_SERVER",
            "REQUEST_COUNT_ONLINE_PLAYER_TO_SERVER", "REQUEST_RUNNING_MATCH_COUNT_TO_SERVER", "REQUEST_MATCH_INFO_TO_SERVER",
            "REQUEST_MATCH_LIST_TO_SERVER", "REQUEST_RUNNING_MATCH_LIST_TO_SERVER", "REQUEST_ADD_FRIENDS",
            "REQUEST_REMOVE_FRIENDS", "MAX_ADD_FRIENDS_REACHED", "REQUEST_PLAYER_FRIENDS", "REQUEST_BLOCK_PLAYER",
            "REQUEST_UNBLOCK_PLAYER", "MAX_BLOCK_PLAYER_REACHED", "REQUEST_HIGHSCORES_TO_SERVER", "REQUEST_RANKING_TO_SERVER",
            "REQUEST_REPORT_PLAYER", "CHAT_MATCH_MESSAGE_SEND", "CHAT_PRIVATE_MESSAGE_SEND", "CHAT_PUBLIC_MESSAGE_SEND",
            "ACTIVATE_PRODUCT", "DEACTIVATE_PRODUCT", "SESSION_PHRASES_ORDER_SAVED", "SESSION_SETTINGS_SAVED",
            "SESSION_SETTINGS_UPDATED", "LOGOUT", "SESSION_PLAYER_CHANGE_LOCATION", "REQUEST_SESSION_PLAYER_SYNC",
            "CHALLENGE_PLAYER", "CHALLENGE_CONFIRM_BY_SESSION_PLAYER", "CHALLENGE_CONFIRM", "CHALLENGE_REJECTED_BY_USER",
            "CHALLENGE_AUTO_REJECTED_BY_USER", "CHALLENGE_REJECTED", "REQUEST_PLAYER_IDS_TO_SERVER_BY_USERNAME_MATCH",
        ];
        // Server codes that need a command in the core; a few, such as SynPx, must be bridged as
        // well.
        string[] boundCodes =
        [
            "SM", "Q", "Mix", "Pix", "Pox", "Pcx", "Rmx", "Mx", "Sx", "URx", "Cx", "Fgx", "Cmx", "Cpx", "Vx", "Cwx", "Dtx",
            "Cplx", "Ccfx", "Crjx", "Chprr", "Cpaccr", "Cunarx", "Pmx", "sdx", "Pyx", "Pycx", "MCx", "Rx", "Rguestx", "Cemx",
            "Bcctg", "RFax", "RFdx", "LFax", "LFdx", "MDpx", "VBsux", "SynPx", "Sumanx", "AndPx", "AppPx", "ARtdppPr", "Regft", "Opgft",
            "Dfun", "Uadts", "GtFaccr", "IFbgrq", "VrtSt",
        ];

        // Gathers the missing names instead of stopping at the first, so that one failure lists
        // them all.
        string[] unbridged = [.. bridgedEvents.Concat(bridgedCodes.Select(EventGenerator.NameOf)).Where(name => !core.IsBridged(name))];
        string[] unbound = [.. boundEvents.Concat(boundCodes.Select(EventGenerator.NameOf)).Where(name => !core.Commands.Has(name))];
        Assert.Empty(unbridged);
        Assert.Empty(unbound);
        Assert.True(core.Mediators.Has<AvatarDisplayView>(), "an avatar in any scene, such as the lobby's top bar, has its mediator");
    }

    [Fact]
    public void A_first_start_fetches_the_flags_and_signs_in_behind_the_curtain_and_a_second_downloads_nothing()
    {
        // The stages are registered straight after the launch, before the lobby loads. The atlas
        // scene is not among them, so the real one runs and fetches the flags.
        var client = OnStage(World.Launch());
        client.WaitFor(() => client.Scene == SceneController.SETATLAS_SCENE_NAME).Screenshot("curtain", settle: false);
        Assert.False(client.IsCurtainOpen);

        client.WaitForLobby();
        Assert.True(client.Player.IamAnyKindGuest());
        Assert.True(ReferenceAtlases.Flags.Has("FR"));

        // Forgets the first start's requests, or its download of the flags would be taken for the
        // second's.
        client.Network.Requests.Clear();
        // The restarted client needs its stages registered again before it reaches the lobby.
        OnStage(client.Restart()).WaitForLobby();
        Assert.DoesNotContain(client.Network.Requests, address => address.AbsolutePath.EndsWith("flags.data", StringComparison.Ordinal));
        // Together with the check above, this shows that the flags were kept from the first start.
        Assert.True(ReferenceAtlases.Flags.Has("FR"));
    }

    [Fact]
    public void Two_players_reach_the_real_lobby_and_one_who_crashes_comes_back_as_herself()
    {
        // Neither client goes through OnStage, so both show the real lobby with its names and
        // coins.
        var ann = World.SignIn("ann", coins: 1_234);
        var guest = World.StartGuest();

        ann.Restart().WaitForLobby().Screenshot("start-lobby");

        // The 1234 coins are shown with a dot between the thousands, and they return with her name
        // after the restart.
        Assert.True(ann.Sees("ann") && ann.Sees("1.234"));
        Assert.False(guest.Sees("ann"));
    }

    [Fact]
    public void A_start_without_a_server_is_reported_at_once_and_the_flags_come_with_the_later_connection()
    {
        var client = OnStage(World.Launch());
        // The network goes down after the launch but before the flags have been fetched, so the
        // start has to fail on it.
        client.Network.IsOnline = false;
        // The short timeout is part of the test: the reconnection scene must come promptly, not
        // after a long wait for an answer.
        client.WaitFor(() => client.Scene == SceneController.RESCONNECTION_SCENE_NAME, timeout: 2);
        Assert.False(ReferenceAtlases.Flags.Has("FR"));

        client.Network.IsOnline = true;
        // The start is not run again here; the flags have to follow from the reconnection alone.
        client.Get<IGameServerMediator>().Reconnect();

        client.WaitFor(() => ReferenceAtlases.Flags.Has("FR"));
    }

    [Fact]
    public void A_client_that_is_too_old_is_led_to_the_store()
    {
        // Set before the launch, as the client is held to it while starting.
        World.Server.Get<ZoneSettings>().MinimumClientVersion = "99.0.0";
        var client = World.Launch(options: ClientOptions.NarrowFrench).WaitForScene(SceneController.UPGRADE_APPLICATION_NAME);

        client.Screenshot("upgrade").Press(Terms.UpgradeApp.UPGRADE);

        // Exactly one address may have been opened, and its query must name the game's package;
        // the rest of the address is not compared.
        Assert.Equal("?id=com.Velmora.Drovan", Assert.Single(client.OpenedAddresses).Query);
        Assert.False(client.Get<IGameServerMediator>().isConnected());
    }

    /// <summary>
    /// Run with and without another scene change on the heels of the logout, which must not keep
    /// the curtain from closing or the guest from being signed in.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Logging_out_closes_the_curtain_forgets_the_player_and_comes_back_as_a_guest(bool sceneChangesAtOnce)
    {
        World.Server.Seed("ann");
        var ann = OnStage(World.LaunchAs("ann")).WaitForLobby();
        Assert.Equal("ann", ann.Player.Username);
        // These objects are fetched before the logout and read again after it, so the logout must
        // reset them in place; putting new ones in their stead would leave the old values here.
        var (coins, points, visits) = (ann.Get<DailyCoinsFlag>(), ann.Get<DailyPointsFlag>(), ann.Get<UserTracker>());
        // From here on, each piece of the player's state is given a value that a forgotten reset
        // would leave behind.
        coins.ActivateFlag();
        coins.ActiveSlotsFreeCoins(true, 500);
        points.PushMaxPointsReached(new MaxDailyPointsReachedResponse());
        visits.HomeVisits = 7;
        var store = ann.Get<LocalStoreDriver>();
        store.Persist(ChatContainerRepository.CHAT_CONTAINER_DATA_KEY, "ann's conversations");

        ann.Get<ISession>().Logout();
        if (sceneChangesAtOnce)
            ann.Get<ISceneController>().GoToMoreGames();

        // Waits for the curtain to close first. The lobby is still open at this moment, so waiting
        // at once for a session and an open curtain could pass before the logout had begun.
        ann.WaitFor(() => !ann.IsCurtainOpen).WaitFor(() => ann.Get<ISession>().HasSession() && ann.IsCurtainOpen);
        Assert.True(ann.Player.IamAnyKindGuest());
        Assert.False(store.Exists(ChatContainerRepository.CHAT_CONTAINER_DATA_KEY));
        Assert.Equal([false, false, false], [coins.IsFlagActive(), coins.IsSlotsFreeCoinsActive(), points.HasDailyPointsReached()]);
        // The 7 visits must be gone, but one may already have been counted for the guest.
        Assert.InRange(visits.HomeVisits, 0, 1);
    }

    /// <summary>
    /// The account list and the server name each suffice to show the overlay. "ANN" matches ann, so
    /// case does not matter for accounts, and "the server" is replaced below by the configured name
    /// in capitals, which tests the same for the server.
    /// </summary>
    [Theory]
    [InlineData("ANN", "", true)]
    [InlineData("bob", "", false)]
    [InlineData("bob", "elsewhere.example", false)]
    [InlineData("bob", "the server", true)]
    public void The_debug_overlay_is_for_the_listed_accounts_or_on_the_development_server(string developer, string server, bool isShown)
    {
        World.Server.Seed("ann");
        var serverName = new ClientSettings().ServerName;
        var settings = new ClientSettings { DebugOverlayAccounts = [developer], DebugOverlayServerName = server == "the server" ? serverName.ToUpperInvariant() : server };
        var ann = OnStage(World.LaunchAs("ann", new ClientOptions { Settings = settings })).WaitForLobby();

        Assert.Equal(isShown, ann.CanPress("Log"));
        // Where the overlay is hidden there is no log to open, so those cases end here.
        if (!isShown)
            return;
        Log.Trace("a trace line");
        ann.Press("Log").Screenshot("debug-overlay");
        // Compared by its ending, which leaves room for whatever the overlay puts before the
        // message.
        Assert.Contains(ann.Texts, text => text.EndsWith("a trace line", StringComparison.Ordinal));
    }

    /// <summary>
    /// The overlay has to be showing for ann first, or its absence for the guest would prove
    /// nothing. The settings stay the same throughout, so it is the change of player that must hide
    /// it.
    /// </summary>
    [Fact]
    public void A_guest_login_after_a_listed_account_hides_the_debug_overlay_again()
    {
        World.Server.Seed("ann");
        var settings = new ClientSettings { DebugOverlayAccounts = ["ann"] };
        var ann = OnStage(World.LaunchAs("ann", new ClientOptions { Settings = settings })).WaitForLobby();
        Assert.True(ann.CanPress("Log"));

        ann.LogOut();

        Assert.True(ann.Player.IamGuest());
        Assert.False(ann.CanPress("Log"));
    }
}
