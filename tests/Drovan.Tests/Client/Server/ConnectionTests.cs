/*
 * Checks the client's link to the game server: the order of login and logout, lost and replaced
 * connections, broken messages and time spent in the background. The tests act on
 * IGameServerMediator or feed messages in through client.Network, then count what was sent or read
 * the reason for a disconnection through ReasonOf. The clock belongs to the test world, so
 * timeouts pass only when a test advances it. InARoom puts a client into a match as far as the
 * connection can tell.
 */
using System.Globalization;
using Drovan.Client.Kernel;
using Drovan.Client.Players;
using Drovan.Client.Server;
using Drovan.Engine.Mvcs;
using Drovan.Engine.Scenes;
using Drovan.GameServer.Core;
using Drovan.Protocol;
using Drovan.Rules.Server;
using Drovan.Testing;

namespace Drovan.Tests.Client;

public sealed class ConnectionTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Of_two_logins_asked_for_at_once_only_the_last_is_sent_after_the_logout()
    {
        world.Server.Seed("ann");
        world.Server.Seed("bob");
        var player = world.StartGuest();
        // Marks where the start-up traffic ends, so the visitor's own login is not counted below.
        var before = player.Network.Sent.Count;

        player.Get<ILogin>().SubmitSessionTokenLogin("ann", world.Server.TokenOf("ann"));
        // Asked for before the logout caused by the first call is finished, so it takes the first
        // one's place. Only bob's login may follow the logout.
        player.Get<ILogin>().SubmitSessionTokenLogin("bob", world.Server.TokenOf("bob"));
        player.WaitFor(() => player.Player.Username == "bob");

        var sent = player.Network.Sent.Skip(before).ToList();
        Assert.IsType<LogoutRequest>(sent[0]);
        Assert.Equal("bob", Assert.Single(sent.OfType<LoginRequest>()).UserName);
    }

    [Fact]
    public void Requests_before_the_login_are_dropped_and_a_replaced_connection_is_not_reported_lost()
    {
        var ann = world.SignIn("ann");
        var server = ann.Get<IGameServerMediator>();
        var losses = 0;
        Context.Core!.Dispatcher.AddListener(CoreEvents.ON_CONNECTION_LOST, () => losses++);

        server.Reconnect();
        // Waits for the connection only, not for the login. The keep-alive sent next falls into
        // that gap and has to be dropped, not held back until MySelf is set.
        ann.WaitFor(server.isConnected);
        server.SendKeepConnectionAlive();
        ann.WaitFor(() => server.MySelf is not null).WaitForLobby();

        Assert.Equal((0, 0), (ann.Network.CountSent(ExtensionRequestTypes.KEEP_ALIVE), losses));
    }

    [Fact]
    public void A_game_whose_link_fails_to_close_still_closes_and_says_so_in_its_log()
    {
        var ann = world.SignIn("ann");
        // Announces the error before it is caused, because quitting is meant to log it here.
        ann.Log.Expect("GameServerConnector.OnDestroy failed");

        ann.Network.FailToClose();
        ann.Quit();

        Assert.Contains(ann.Log.Lines, line => line.Contains("The connection was not closed cleanly", StringComparison.Ordinal));
    }

    [Fact]
    public void With_sending_muted_only_leaving_the_waiting_room_goes_out()
    {
        var ann = world.SignIn("ann");
        var server = ann.Get<IGameServerMediator>();

        server.DebugDisableSendExtensionMessages();
        server.SendKeepConnectionAlive();
        server.ExitLimbo();
        // LIMBO_EXIT was sent after the keep-alive, so once it is counted, a keep-alive that got
        // past the muting would have been counted too.
        ann.WaitFor(() => ann.Network.CountSent(ExtensionRequestTypes.LIMBO_EXIT) == 1);

        Assert.Equal(0, ann.Network.CountSent(ExtensionRequestTypes.KEEP_ALIVE));
    }

    [Fact]
    public void A_malformed_answer_is_logged_and_the_next_one_still_reaches_everyone_waiting()
    {
        var ann = world.SignIn("ann");
        ann.Log.Expect("A server message failed");
        List<DateTime> answers = [];
        var clock = ann.Get<IServerDatetimeProvider>();

        // The handler cannot read 5 as a date. It fails before anyone has asked, and must not stop
        // the answer to the two requests that follow.
        ann.Network.Deliver(new ExtensionMessage(ExtensionRequestTypes.SERVER_DATETIME_RESPONSE, new WireObject { ["A"] = 5 }));
        clock.Request(answers.Add);
        clock.Request(answers.Add);
        world.Step(10);

        Assert.Contains(ann.Log.Lines, line => line.Contains("A server message failed", StringComparison.Ordinal));
        Assert.Equal(2, answers.Count);
        // The expected time is made from the server's clock through ShownTime. The tolerance of a
        // second allows for the time that passed on the way.
        var now = DateTime.Parse(ShownTime.Of(world.Server.Time.GetUtcNow().ToUnixTimeMilliseconds()), CultureInfo.InvariantCulture);
        Assert.Equal(now, answers[1], TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void A_silent_link_is_given_up_for_an_account_but_not_for_a_guest()
    {
        var (ann, guest) = (world.SignIn("ann"), world.StartGuest());
        // Fifteen seconds with a working link come first, to show that silence and not mere
        // waiting ends the connection below.
        world.Wait(15);
        Assert.True(ann.Get<IGameServerMediator>().isConnected());

        ann.Network.IsSilent = guest.Network.IsSilent = true;
        ann.WaitFor(() => ReasonOf(ann) == DisconnectionTypes.APPLICATION_NETWORK_ERROR, timeout: 13);
        ann.Network.IsSilent = false;
        // Once the link answers again, the client returns to the lobby without a press, and the
        // reason is cleared.
        ann.WaitFor(() => ReasonOf(ann) is null).WaitForLobby();
        world.Wait(10);

        // The guest's link has been silent since before ann's was given up, and still counts as
        // connected.
        Assert.True(guest.Get<IGameServerMediator>().isConnected());
        Assert.Null(ReasonOf(guest));
    }

    [Fact]
    public void In_the_lobby_the_background_is_only_reported_and_the_link_is_kept_alive()
    {
        var ann = world.SignIn("ann");

        ann.Host.SetBackground(true);
        world.Wait(181);
        ann.Host.SetBackground(false);

        string[] codes = ["Penb", "Z", "Pexb"];
        // Where skips other commands but keeps order and repeats, so each of the three codes must
        // go out exactly once, in this order.
        Assert.Equal(codes, ann.Network.Sent.OfType<ExtensionRequest>().Select(request => request.Command).Where(codes.Contains));
        Assert.Null(ReasonOf(ann));
    }

    [Fact]
    public void A_phone_that_goes_to_the_background_in_a_match_disconnects_and_waits_for_its_player()
    {
        var ann = InARoom(HostPlatform.Android);

        ann.Host.SetBackground(true);
        ann.WaitFor(Terms.Reconnection.RECONNECT);

        Assert.Contains(Trans.Reconnection.application_on_background_on_mobile, ann.Texts);
        // The player is told about the background instead of a lost connection, although the link
        // is really closed.
        Assert.False(ann.Sees(Terms.Reconnection.CONNECTION_LOST));
        Assert.False(ann.Get<IGameServerMediator>().isConnected());
        ann.Host.SetBackground(false);
        ann.Press(Terms.Reconnection.RECONNECT).WaitForLobby();
    }

    [Fact]
    public void Elsewhere_slow_frames_count_as_the_background_and_end_a_match_after_thirty_seconds()
    {
        var ann = InARoom(HostPlatform.WebGL);
        var slowFrames = 0;

        // The bound of 60 ends the loop if the client never disconnects; the assert on the reason
        // then fails.
        for (; ReasonOf(ann) is null && slowFrames < 60; slowFrames++)
        {
            // Server and client advance by the same second, so a long frame is the only thing out
            // of the ordinary.
            world.Server.Advance(TimeSpan.FromSeconds(1));
            ann.Host.Step(TimeSpan.FromSeconds(1));
        }

        Assert.Equal(DisconnectionTypes.APPLICATION_ON_BACKGROUND_TIMEOUT, ReasonOf(ann));
        // Thirty seconds have to be exceeded, so the match ends on frame 31 or 32.
        Assert.InRange(slowFrames, 31, 32);
        // Slow frames in a row count as one stay in the background, so entering it is reported
        // once and not per frame.
        Assert.Equal(1, ann.Network.CountSent(ExtensionRequestTypes.PLAYER_ENTER_BACKGROUND));
    }

    /// <summary>
    /// Null as long as no disconnection is recorded, which the tests use to tell that the link is
    /// up or restored.
    /// </summary>
    private static string? ReasonOf(TestClient client) => client.Get<IGameServerMediator>().DisconnectionReason?.Reason;

    /// <summary>In a room as far as the connection knows, without a match being set up from it.</summary>
    private TestClient InARoom(HostPlatform platform)
    {
        var ann = world.SignIn("ann", options: new ClientOptions { Platform = platform });
        var server = ann.Get<IGameServerMediator>();
        // Has to come before the message is delivered, or the command bound to joining a room
        // would start to set up a match.
        Context.Core!.Commands.Unbind(CoreEvents.ON_JOIN_ROOM);
        ann.Network.Deliver(new RoomJoined(1, "match", new WireObject(), []));
        return ann.WaitFor(server.IamPlayingOnlineMatch);
    }
}
