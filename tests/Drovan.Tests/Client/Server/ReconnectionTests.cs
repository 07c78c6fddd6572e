/*
 * Runs the client against a test server and breaks the connection in different ways: a cut link, a
 * stopped server, a login from a second device, a forced game error and a changed certificate.
 * Each test then follows the client to the reconnection scene or past it, and checks who is logged
 * in afterwards through IGameServerMediator.MySelf. Waits go by the scene or the mediator's state,
 * so a test moves on as soon as the client has reacted.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Server;
using Drovan.Client.Shell;
using Drovan.Desktop;
using Drovan.Testing;

namespace Drovan.Tests.Client;

public sealed class ReconnectionTests : IDisposable
{
    private const string Scene = SceneController.RESCONNECTION_SCENE_NAME;
    private const string Reconnect = Terms.Reconnection.RECONNECT;

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_account_whose_link_breaks_is_back_in_the_lobby_without_a_press()
    {
        var ann = world.SignIn("ann");

        ann.Network.CutLink();
        ann.WaitFor(() => ann.Scene == Scene).WaitForLobby();

        Assert.Equal("ann", ann.Get<IGameServerMediator>().MySelf?.Name);
    }

    [Fact]
    public void A_link_that_breaks_in_the_frame_of_a_scene_change_is_still_noticed()
    {
        var player = world.SignIn("ann");
        var server = player.Get<IGameServerMediator>();

        // Each round cuts the link a different number of frames after the scene change, from 0
        // (the same frame) to 39, so a moment of the change at which a break goes unnoticed shows
        // up as a timeout.
        for (var frames = 0; frames < 40; frames++)
        {
            player.Get<ISceneController>().GoToHome();
            world.Step(frames);

            player.Network.CutLink();
            // MySelf must first become null. Without that wait the second condition would already
            // hold for the login from before the cut, and the round would pass without any
            // reconnection.
            player.WaitFor(() => server.MySelf is null).WaitFor(() => server.MySelf is not null).WaitForLobby();
        }
    }

    [Fact]
    public void A_guest_reaches_the_login_screen_logged_in_so_that_registering_works()
    {
        var guest = world.StartGuest();

        guest.Network.CutLink();
        guest.WaitForScene(SceneController.LOGIN_SCENE_NAME);

        Assert.NotNull(guest.Get<IGameServerMediator>().MySelf);
    }

    [Fact]
    public void With_the_server_down_the_screen_explains_and_opens_the_help_that_ships_and_its_button_works_once_the_server_is_up()
    {
        // Stopped before the launch, so the client never gets a first connection and has to show
        // the address it tried.
        world.Server.Stop();
        var site = Directory.CreateTempSubdirectory("drovan-site-");
        var options = ClientOptions.NarrowFrench with { ShippedPages = new ShippedSite(site.FullName) };
        var player = world.Launch(options: options).WaitFor(Reconnect).Screenshot("reconnection-server-down");

        Assert.Contains(Trans.Reconnection.CONNECTION_FAIL, player.Texts);
        Assert.Contains(player.Texts, text => text.Contains("127.0.0.1:9933", StringComparison.Ordinal));
        player.Press(Terms.Reconnection.HELP);
        var help = Assert.Single(player.OpenedAddresses);
        Assert.Equal(("#error_connection", Path.Combine(site.FullName, "fr", "faq.html")), (help.Fragment, help.LocalPath));
        Assert.Contains("id=\"error_connection\"", File.ReadAllText(help.LocalPath), StringComparison.Ordinal);
        // Only deleted once the help page has been read from it.
        site.Delete(recursive: true);

        // With the server still down, the press has to end on the same screen with its button
        // usable again, ready for the press that succeeds below.
        player.Press(Reconnect).WaitFor(Reconnect);
        world.Server.Start();
        player.Press(Reconnect).WaitFor(() => player.Scene != Scene && player.IsCurtainOpen);
        Assert.True(player.Player.IamGuest());
    }

    [Fact]
    public void A_login_elsewhere_leaves_the_first_device_waiting_until_it_takes_the_account_back_or_logs_out()
    {
        var first = world.SignIn("ann");
        var second = world.LaunchAs("ann").WaitForLobby();
        first.WaitFor(Reconnect).Screenshot("reconnection-other-device");
        // Ten seconds give the first device time to reconnect by itself. If it did, it would take
        // the account back and the scenes compared below would differ.
        world.Wait(10);

        Assert.Equal((Scene, SceneController.HOME_SCENE_NAME), (first.Scene, second.Scene));
        Assert.False(first.Sees(Terms.Reconnection.HELP));
        Assert.Contains(Trans.Reconnection.logged_in_other_device, first.Texts);

        first.Press(Reconnect).WaitForLobby();
        second.Press(Terms.Reconnection.login_new_user).WaitForScene(SceneController.LOGIN_SCENE_NAME);
        Assert.True(second.Player.IamGuest());
        Assert.Equal("ann", first.Get<IGameServerMediator>().MySelf?.Name);
    }

    [Fact]
    public void After_a_game_error_the_game_waits_nine_seconds_and_then_reconnects_by_itself()
    {
        var ann = world.SignIn("ann");

        ann.Get<ISystemStatus>().ForceDisconnectionGameError();
        ann.WaitFor(() => ann.Scene == Scene);
        // Together with the one-second timeout below, this brackets the delay: still disconnected
        // 8.5 seconds after the scene appears, connected by 9.5.
        world.Wait(8.5);

        Assert.False(ann.Get<IGameServerMediator>().isConnected());
        ann.WaitFor(ann.Get<IGameServerMediator>().isConnected, timeout: 1).WaitForLobby();
    }

    [Fact]
    public void The_first_certificate_is_remembered_over_a_restart_and_a_changed_one_is_explained()
    {
        var player = world.Launch(options: ClientOptions.NarrowFrench);
        player.Network.Certificate = "first";
        player.WaitForLobby();

        player.Network.Certificate = "second";
        // Restart keeps what the client has stored, so the certificate seen in the first run is
        // what "second" is compared with.
        player.Restart().WaitFor(Reconnect).Screenshot("reconnection-certificate");

        Assert.Contains(player.Texts, text => text.Contains("certificat", StringComparison.Ordinal));
        Assert.False(player.Get<IGameServerMediator>().isConnected());
    }
}
