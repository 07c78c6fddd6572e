/*
 * Starts a game server on local sockets, drives it with real clients, and checks the warnings it
 * logs together with the answers that the clients get; one test drives a connection gate by
 * itself. A server test gets its server from StartAsync, which hands it this class's temporary
 * folder and log, and counts warnings by their text with Lines. A ping sent behind a request
 * serves as a fence: once its Pong is back, the test takes the request as handled. In the
 * full-disk tests the order matters: accounts, logins and pairings that a test needs must be in
 * place before the database is barred from growing, because later writes fail.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Drovan.GameServer.Core;
using Drovan.GameServer.Hosting;
using Drovan.GameServer.Matches;
using Drovan.GameServer.Storage;
using Drovan.Protocol;
using Drovan.Rules.Match;
using Drovan.Rules.Players;
using Drovan.Rules.Server;
using Drovan.Rules.Store;
using Drovan.Testing;
using Microsoft.AspNetCore.Connections;
using Microsoft.Extensions.Configuration;
using Codes = Drovan.Rules.Server.ExtensionRequestTypes;

namespace Drovan.Tests.GameServer;

/// <summary>What clients make the server write in its own log, and in its database when the disk is full.</summary>
[Collection(RealSockets.Name)]
public sealed class ServerLogTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each theory case, so a database or
    /// a warning left by one can't change the counts of another.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("drovan-log");
    private readonly WarningLog logs = new();

    /// <summary>
    /// Runs after the test method has ended, and so after its "await using" has shut the server
    /// down; the server keeps its data in this folder, so deleting it sooner would pull the files
    /// from under it.
    /// </summary>
    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task A_client_that_saves_an_avatar_it_may_not_wear_again_and_again_writes_a_few_lines_a_minute()
    {
        const string Avatar = """{"colorSkin":{"r":1,"g":2,"b":3},"components":[{"type":"hair","id":"999"}]}""";
        await using var server = await StartAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        using var player = (await SocketClient.NewGuestAsync(server.GamePort, patience.Token)).Client;

        // Sixty saves must be more than LinesPerMinute, or the limit would not be reached and the
        // count below would prove nothing.
        for (var time = 0; time < 60; time++)
        {
            await player.SendAsync(new ExtensionRequest("Ar", new WireObject { ["a"] = Avatar }), patience.Token);
            // Waiting for the Pong keeps the saves in step with the server, so that no refusal is
            // still to come when the lines are counted.
            await player.AskAsync(new PingRequest(time), frame => frame is Pong, patience.Token);
        }

        // The equality binds both ways: a server that logged every refusal would fail here, and so
        // would one that logged none.
        Assert.Equal(ClientWarnings.LinesPerMinute, Lines("Refused an avatar"));
    }

    [Fact]
    public async Task Many_addresses_that_each_send_what_is_no_message_write_a_few_dozen_lines_a_minute_in_all()
    {
        await using var server = await StartAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        for (var address = 1; address <= 2 * ClientWarnings.LinesInAll; address++)
        {
            using var client = await SocketClient.OpenAsync(IPAddress.Parse($"127.0.1.{address}"), server.GamePort, patience.Token);
            await client.SendAsync(new byte[] { 3, 0xFF }, patience.Token);
            // No frame satisfies this predicate, so the wait can end well only through the
            // IOException of a broken link. That proves the server dropped the client, and holds
            // the next one back until it has.
            await Assert.ThrowsAsync<IOException>(() => client.UntilAsync(_ => false, patience.Token));
        }

        Assert.Equal(ClientWarnings.LinesInAll, Lines("for a malformed message"));
    }

    [Fact]
    public async Task Connections_that_give_way_at_the_bound_are_told_once_and_none_of_them_as_an_error()
    {
        // With a bound of 3, nearly the whole crowd of 40 has to be pushed out, which gives the
        // server plenty of chances to repeat its line.
        await using var server = await StartAsync(("Connections:Total", "3"));
        var crowd = new List<TcpClient>();
        try
        {
            using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2));
            for (var count = 0; count < 40; count++)
            {
                var socket = new TcpClient();
                crowd.Add(socket);
                try
                {
                    // Even counts go to the game port and odd ones to the HTTP port, 20 each, so
                    // the bound of 3 has to hold over both ports together.
                    await socket.ConnectAsync(IPAddress.Loopback, count % 2 == 0 ? server.GamePort : server.HttpPort, patience.Token);
                }
                catch (SocketException)
                {
                    // Reset by a busy machine before it was taken: one less in the crowd.
                    crowd.Remove(socket);
                    // The socket has left the crowd, so the clean-up in the finally block no
                    // longer reaches it and it must be disposed here.
                    socket.Dispose();
                }
            }

            // Every one beyond the bound has pushed out one before it, as the server counts them.
            while (server.Gate.Open > 3 || crowd.Count(socket => IsClosed(socket)) < crowd.Count - 3)
                await Task.Delay(10, patience.Token);
        }
        finally
        {
            // The sockets stay open until the waiting is over. Closing one earlier would bring the
            // open count down without the gate having pushed anyone out.
            crowd.ForEach(socket => socket.Dispose());
        }

        // If all 40 connect, at least 37 of them are closed for a newcomer by now, yet one line
        // must stand for them all.
        Assert.Equal(1, Lines("to make room for a newcomer"));
        // The first letter is left out because Lines compares case exactly: this part matches
        // "Unhandled" and "unhandled" alike.
        Assert.Equal(0, Lines("nhandled"));
    }

    [Fact]
    public async Task A_request_for_the_games_path_that_is_no_game_link_is_refused_and_writes_no_line()
    {
        await using var server = await StartAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        for (var time = 0; time < 20; time++)
        {
            using var tcp = new TcpClient();
            await tcp.ConnectAsync(IPAddress.Loopback, server.GamePort, patience.Token);
            // The callback accepts whatever certificate the server presents, so the handshake does
            // not depend on what this machine trusts.
            await using var tls = new SslStream(tcp.GetStream(), leaveInnerStreamOpen: false, (_, _, _, _) => true);
            await tls.AuthenticateAsClientAsync(new SslClientAuthenticationOptions { TargetHost = "localhost" }, patience.Token);
            // The path and the subprotocol are those of the game, but there are no Upgrade,
            // Connection or key headers, so this is a plain GET and not a WebSocket handshake. The
            // empty line at the end closes the headers; without it the server would go on waiting
            // for more.
            var ask = $"GET {FrameCodec.SocketPath} HTTP/1.1\r\nHost: localhost\r\nSec-WebSocket-Protocol: {FrameCodec.SubProtocol}\r\n\r\n";
            await tls.WriteAsync(Encoding.ASCII.GetBytes(ask), patience.Token);
            using var answer = new StreamReader(tls);
            Assert.Equal("HTTP/1.1 404 Not Found", await answer.ReadLineAsync(patience.Token));
        }

        // No part is given, so a warning of any kind fails the test, not just one about the
        // request.
        Assert.Empty(Lines());
    }

    /// <summary>A close that the gate makes breaks whatever the connection was doing, and is not the connection's error.</summary>
    [Fact]
    public async Task What_breaks_when_the_gate_closes_a_connection_ends_there()
    {
        // Both connections come from the same address, and 10 are allowed for it, so the total of
        // 1 is the bound that the second one meets.
        var gate = new ConnectionGate(perAddress: 10, total: 1);
        var gaveWay = 0;
        gate.GaveWay += () => gaveWay++;
        // The inner handler stands for any work in progress: it waits without end and breaks with
        // a cancellation as soon as its connection is closed.
        var middleware = gate.Middleware(connection => Task.Delay(Timeout.Infinite, connection.ConnectionClosed));
        var (first, second) = (Connection(), Connection());

        // Neither call is awaited yet, since the first can't end until the second has pushed it
        // out. Awaiting it here would hang the test.
        var holding = middleware(first);
        var newcomer = middleware(second);

        // The await itself is the check: the handler was cancelled, and had the gate let that
        // exception through, it would be thrown here.
        await holding;
        Assert.Equal(1, gaveWay);
        Assert.False(newcomer.IsCompleted);
        // This close comes from the connection and not from the gate, so here the cancellation
        // must reach the caller. The gate may swallow just the breaks that it caused itself.
        second.Abort();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => newcomer);

        static DefaultConnectionContext Connection() => new() { RemoteEndPoint = new IPEndPoint(IPAddress.Loopback, 40_000) };
    }

    [Fact]
    public async Task On_a_full_disk_guests_are_refused_with_their_answer_the_disk_is_told_once_and_players_are_not_cut()
    {
        await using var server = await StartAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        var database = server.Core.Get<Database>();
        // The guest is made and its link dropped at once: the test needs an account that exists
        // but is away, and goes on using its Id and Name after the client is gone.
        var away = await SocketClient.NewGuestAsync(server.GamePort, patience.Token);
        away.Client.Dispose();
        using var player = (await SocketClient.NewGuestAsync(server.GamePort, patience.Token)).Client;
        await player.SendAsync(new ExtensionRequest("Far", new WireObject { ["f"] = new[] { away.Id } }), patience.Token);

        // The database may grow no further than it is: to SQLite, as full as its disk would be.
        await server.Loop.Run(() => database.Execute("PRAGMA max_page_count = 1"));
        var codes = new List<string?>();
        // Without room to grow, SQLite can still fill the space left in pages it has, so the first
        // guests may well be accepted. Hence the run of 20, and a check that the refusal occurs
        // among the codes rather than that all of them are refusals.
        for (var count = 0; count < 20; count++)
        {
            using var guest = await SocketClient.OpenAsync(IPAddress.Loopback, server.GamePort, patience.Token);
            await guest.AskAsync(RawClient.LoginFrame("", ""), frame => frame is LoginAccepted, patience.Token);
            var answer = (ExtensionMessage)await guest.AskAsync(NewGuest, SocketClient.AnswerTo("Rguestx"), patience.Token);
            // An answer that carries "C" counts as a success; without it, the code is read from
            // "A".
            codes.Add(answer.Parameters.GetText("C") is null ? answer.Parameters.GetText("A") : RegistrationCode.REGISTRATION_OK);
        }

        // A line for a player who is away is given back to its sender, as one beyond the pace of chat is.
        var line = new string('x', 190);
        ExtensionMessage? leftOut = null;
        // The same reasoning as for the guests: up to 200 lines of 190 characters, 38,000 in all,
        // use up what space is left until one comes back. If none does, leftOut stays null and the
        // comparison with the line fails.
        for (var count = 0; leftOut is null && count < 200; count++)
        {
            await player.SendAsync(new ExtensionRequest("Cpr", new WireObject { ["A"] = away.Name, ["B"] = line }), patience.Token);
            // Whichever frame comes first decides: a Pong means that the line was not handed back,
            // and the cast below turns it into null, so the loop goes on.
            var next = await player.AskAsync(new PingRequest(count), frame => frame is Pong || frame is ExtensionMessage { Command: "Clox" }, patience.Token);
            leftOut = next as ExtensionMessage;
        }

        // And the server's own work that would write, such as a match's end on its timer.
        server.Loop.Post(() => database.Execute("CREATE TABLE Filler (Bytes BLOB); INSERT INTO Filler VALUES (randomblob(100000))"));
        // Post does not wait for its work. This empty run is queued behind it and so ends after
        // the write has been tried, which keeps the counts below from being taken too early.
        await server.Loop.Run(() => { });

        Assert.Contains(RegistrationCode.UNEXPECTED_ERROR, codes);
        Assert.Equal(line, leftOut?.Parameters.GetText("B"));
        Assert.Equal(1, Lines("The disk that holds the database is full"));
        // The writes that found no room must not turn up as failed work as well; the one line
        // about the disk is all that the log may say of them.
        Assert.Equal(0, Lines("failed"));
        Assert.IsType<Pong>(await player.AskAsync(new PingRequest(1), frame => frame is Pong, patience.Token));
    }

    /// <summary>
    /// Each request that must write, on a disk with no room for it: refused with the answer that its client knows for a failure,
    /// or left unanswered where it has none, its link kept and the disk told once. What can wait (a login's bonus, its device)
    /// waits, and the player signs in with what is kept.
    /// </summary>
    [Theory]
    [InlineData("a login with a password")]
    [InlineData("a login with a session token")]
    [InlineData("a registration")]
    [InlineData("a guest's name, address and password")]
    [InlineData("an address and password")]
    [InlineData("a registration through the social network")]
    [InlineData("a login through the social network")]
    [InlineData("a purchase with coins")]
    [InlineData("a receipt of the app store")]
    [InlineData("a friend")]
    [InlineData("an opinion")]
    public async Task On_a_full_disk_a_request_that_writes_is_refused_as_its_client_knows_and_keeps_its_link(string request)
    {
        const string Password = "secret123";
        await using var server = await StartAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        var stop = patience.Token;
        var database = server.Core.Get<Database>();
        // The same token registers the social account now and signs in to it later, so that login
        // meets an account that exists, while the social registration below brings a new token.
        var access = SocialIdentity.NewToken();
        using (var registering = await SocketClient.SignedOutAsync(IPAddress.Loopback, server.GamePort, stop))
        {
            var account = new WireObject { ["username"] = "ann", ["email"] = "ann@example.com", ["password"] = Password };
            await registering.AskAsync(new ExtensionRequest(Codes.REGISTER, account), SocketClient.AnswerTo(Codes.REGISTER_RESPONSE), stop);
            var social = new WireObject { ["A"] = "bob", ["D"] = access };
            await registering.AskAsync(
                new ExtensionRequest(Codes.REGISTER_FACEBOOK_REQUEST, social), SocketClient.AnswerTo(Codes.REGISTER_RESPONSE), stop);
        }

        var guest = await SocketClient.NewGuestAsync(server.GamePort, stop);
        using var player = guest.Client;
        using var newcomer = await SocketClient.SignedOutAsync(IPAddress.Loopback, server.GamePort, stop);
        // The database is used from the server's loop, as the server's own work is, so the test
        // does not touch it in the middle of something else. The coins are read now to be compared
        // with what the guest's login reports once the disk is full.
        var (annsId, coins) = await server.Loop.Ask(() =>
        {
            // Today's bonus is due to the guest, so that its next login has something to pay.
            database.Execute("UPDATE Accounts SET LastBonusDay = LastBonusDay - 1 WHERE Id = @Id", new { guest.Id });
            return (
                database.First<string>("SELECT Id FROM Accounts WHERE Username = 'ann'")!,
                database.First<long>("SELECT Coins FROM Accounts WHERE Id = @Id", new { guest.Id }));
        });
        // From here on writes fail, so the accounts, the guest, the open links and the bonus that
        // is due all had to come first.
        await MakeFullAsync(server);

        (SocketClient Client, ClientFrame Frame, Func<ServerFrame, bool> IsAnswer) asked = request switch
        {
            "a login with a password" => (newcomer, RawClient.LoginFrame("ann", Password), IsLogin),
            "a login with a session token" => (newcomer, RawClient.LoginFrame(guest.Name, "", guest.Token), IsLogin),
            "a registration" => (
                newcomer,
                Ask(Codes.REGISTER, new WireObject { ["username"] = "cat", ["email"] = "cat@example.com", ["password"] = Password }),
                SocketClient.AnswerTo(Codes.REGISTER_RESPONSE)),
            "a guest's name, address and password" => (
                player,
                Ask(
                    Codes.BIND_EMAIL_ACCOUNT_TO_GUEST,
                    new WireObject { ["B"] = "dan", ["C"] = "dan@example.com", ["D"] = Password, ["E"] = "male" }),
                SocketClient.AnswerTo(Codes.BIND_EMAIL_ACCOUNT_TO_GUEST)),
            "an address and password" => (
                player,
                Ask(Codes.BIND_EMAIL_AND_PASSWORD, new WireObject { ["E"] = "eve@example.com", ["P"] = Password }),
                SocketClient.AnswerTo(Codes.BIND_EMAIL_AND_PASSWORD_RESPONSE)),
            "a registration through the social network" => (
                newcomer,
                Ask(Codes.REGISTER_FACEBOOK_REQUEST, new WireObject { ["A"] = "fay", ["D"] = SocialIdentity.NewToken() }),
                SocketClient.AnswerTo(Codes.REGISTER_FACEBOOK_DENIED_RESPONSE)),
            "a login through the social network" => (
                newcomer,
                Ask(Codes.LOGIN_FACEBOOK_REQUEST, new WireObject { ["D"] = access }),
                SocketClient.AnswerTo(Codes.LOGIN_FACEBOOK_DENIED_RESPONSE)),
            "a purchase with coins" => (
                player,
                Ask(Codes.CHECKOUT_REQUEST, new WireObject { ["a"] = new[] { "game_family|phrase|set_1" } }),
                SocketClient.AnswerTo(Codes.CHECKOUT_RESPONSE)),
            "a receipt of the app store" => (
                player,
                Ask(Codes.ANDROID_PURCHASE_REQUEST, new WireObject { ["b"] = Receipt(), ["d"] = "transaction" }),
                SocketClient.AnswerTo(Codes.ANDROID_PURCHASE_RESPONSE)),
            "a friend" => (player, Ask(Codes.ADD_FRIEND_REQUEST, new WireObject { ["f"] = new[] { annsId } }), frame => frame is Pong),
            "an opinion" => (player, Ask(Codes.BAR_RATE_OPINION, new WireObject { ["A"] = "slow" }), frame => frame is Pong),
            _ => throw new ArgumentOutOfRangeException(nameof(request)),
        };
        // The tuple holds the link to ask on, the request, and the test for its answer. A friend
        // and an opinion have no answer of their own, so for them the Pong behind the request is
        // the expected frame.
        var (client, frame, isAnswer) = asked;
        await client.SendAsync(frame, stop);
        // The ping follows without waiting for an answer, so a request that gets none ends in a
        // Pong instead of hanging until the two minutes are up.
        await client.SendAsync(new PingRequest(0), stop);
        var answer = await client.UntilAsync(frame => isAnswer(frame) || frame is Pong, stop);

        // A Pong that arrives where a real answer was expected fails here, with the name of the
        // case in the message.
        Assert.True(isAnswer(answer), $"{request} had no answer");
        // The two denials of the social network and the Pong match no case: that they arrived is
        // the whole check. The cases for the login depend on their order, as the second takes any
        // login that the first one's condition lets pass.
        switch (answer)
        {
            case LoginAccepted login when request == "a login with a password":
                // The password login is accepted all the same, but its result says guest and lists
                // no errors, so the client is not signed in to ann's account.
                Assert.Equal("[]", SocketClient.LoginResult(login)["errors"]!.ToJsonString());
                Assert.True((bool)SocketClient.LoginResult(login)["isGuest"]!);
                break;
            case LoginAccepted login:
                var result = SocketClient.LoginResult(login);
                var record = JsonNode.Parse((string)result["playerData"]!)!;
                // The session token does sign the guest in. A bonus was due, yet the login must
                // report none and the same coins as before, because a bonus that can't be stored
                // must not be shown as paid.
                Assert.Equal((guest.Name, false, coins), (login.User.Name, (bool)result["hasLoginBonus"]!, (long)record["coin"]!["amount"]!));
                break;
            case ExtensionMessage { Command: Codes.CHECKOUT_RESPONSE } checkout:
                Assert.False(checkout.Parameters.GetBool("A"));
                break;
            case ExtensionMessage { Command: Codes.ANDROID_PURCHASE_RESPONSE } receipt:
                // The type check also rules out a missing error, as null is no string: the client
                // must be told of a failure, and of one other than a purchase already made.
                Assert.NotEqual(PurchaseErrors.AlreadyPurchased, Assert.IsType<string>(receipt.Parameters.GetText("error")));
                break;
            case ExtensionMessage
            {
                Command: Codes.REGISTER_RESPONSE or Codes.BIND_EMAIL_ACCOUNT_TO_GUEST or Codes.BIND_EMAIL_AND_PASSWORD_RESPONSE,
            } refusal:
                Assert.Equal(RegistrationCode.UNEXPECTED_ERROR, refusal.Parameters.GetText("A"));
                break;
        }

        Assert.IsType<Pong>(await client.AskAsync(new PingRequest(1), frame => frame is Pong, stop));
        Assert.Equal(1, Lines("The disk that holds the database is full"));
        Assert.Equal(0, Lines("failed"));

        static ExtensionRequest Ask(string code, WireObject parameters) => new(code, parameters);

        static bool IsLogin(ServerFrame frame) => frame is LoginAccepted;

        // The receipt is sealed with the default key, which suits a server started without
        // settings, and the new GUID keeps it from repeating an earlier one.
        static string Receipt() => new ReceiptSeal(ReceiptSeal.DefaultKey).Issue(
            new GooglePlayPayload(
                $"PRETEND.{Guid.NewGuid():N}", ReceiptSeal.PackageName, "coin_10k", 0, GooglePlayPayload.Purchased, "token", false));
    }

    /// <summary>
    /// The end of a match that the disk has no room for is not played: a draw is dropped as one turned down, the board stays as
    /// the disk has it, the other player never sees the move, and the mover's client is told its board has parted, which it mends
    /// by reconnecting. A match that cannot start sends its player back from the waiting room.
    /// </summary>
    [Fact]
    public async Task On_a_full_disk_a_move_that_would_end_its_match_is_not_played_and_no_match_starts()
    {
        await using var server = await StartAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        var stop = patience.Token;
        var ann = await SocketClient.NewGuestAsync(server.GamePort, stop);
        using var _ = ann.Client;
        using var bob = (await SocketClient.NewGuestAsync(server.GamePort, stop)).Client;
        // These two names may be swapped below to follow the order of play, while ann.Client and
        // bob keep the links for disposal.
        var (first, second) = (ann.Client, bob);
        using var waiting = (await SocketClient.NewGuestAsync(server.GamePort, stop)).Client;
        using var late = (await SocketClient.NewGuestAsync(server.GamePort, stop)).Client;
        var queue = Queue;
        // The pair must be matched before "waiting" and "late" queue up, or one of those could be
        // given a seat in this match.
        var room = await PairAsync(first, second, stop);

        // Ann waited first, so she has the first seat.
        var raffles = new List<float>();
        foreach (var player in new[] { first, second })
        {
            var raffle = await player.AskAsync(
                new ExtensionRequest(Codes.GAME_INITIAL_ACTION_REQUEST, new WireObject(), room), IsAction(0), stop);
            // The raffles are kept in the order of the seats, so raffles[0] belongs to seat 0, and
            // the wait for action 0 also clears that frame from both links.
            raffles.Add(((ExtensionMessage)raffle).Parameters.GetFloat("r"));
        }

        if (BoardRules.FirstSeat(raffles[0]) == 1)
            (first, second) = (second, first);

        // Ann's column and Bob's beside it, three each: the next piece in Ann's column is her fourth.
        for (var id = 1; id <= 6; id++)
        {
            // Odd ids are moves of the player who opens, in column 0, and even ids those of the
            // other, in column 1: 1, 3 and 5 against 2, 4 and 6. Id 7 is then the opener's turn
            // again, and the winning piece.
            var (mover, other) = id % 2 == 1 ? (first, second) : (second, first);
            await mover.SendAsync(Move(id, id % 2 == 1 ? 0 : 1), stop);
            // The next move is sent after the other player has seen this one, so the moves can't
            // reach the server out of turn.
            await other.UntilAsync(IsAction(id), stop);
        }

        // The proposal is made while the disk has room, so that it is the acceptance, which would
        // end the match, that meets the full disk.
        await first.SendAsync(new ExtensionRequest(Codes.DRAW_PROPOSE_REQUEST, new WireObject(), room), stop);
        await second.UntilAsync(SocketClient.AnswerTo(Codes.DRAW_PROPOSE_RESPONSE), stop);
        await waiting.SendAsync(queue, stop);
        // Makes sure that this player is already waiting when "late" asks for a match; with nobody
        // to pair, no match would be tried and nothing refused.
        await waiting.AskAsync(new PingRequest(0), frame => frame is Pong, stop);
        await MakeFullAsync(server);

        // The draw that cannot be kept is dropped for both, as one turned down.
        await second.AskAsync(
            new ExtensionRequest(Codes.DRAW_ACCEPT_REQUEST, new WireObject(), room),
            SocketClient.AnswerTo(Codes.DRAW_REJECT_RESPONSE),
            stop);
        await first.UntilAsync(SocketClient.AnswerTo(Codes.DRAW_REJECT_RESPONSE), stop);

        var told = (ExtensionMessage)await first.AskAsync(Move(7, 0), SocketClient.AnswerTo(Codes.SERVER_DISCONNECT_USER_RESPONSE), stop);
        // RoomJoined is let through as well, so that a match that did start fails the check on the
        // frame's type at once instead of running into the timeout.
        var sent = await late.AskAsync(
            queue,
            frame => frame is RoomJoined || SocketClient.AnswerTo(Codes.IS_SERVER_UNDER_MAINTENANCE_RESPONSE)(frame),
            stop);

        Assert.Equal(DisconnectionTypes.ACTION_ERROR, told.Parameters.GetText("a"));
        // The predicate also takes move 7: had it been passed on, it would come ahead of the Pong
        // and fail the type check.
        Assert.IsType<Pong>(await second.AskAsync(new PingRequest(1), frame => frame is Pong || IsAction(7)(frame), stop));
        var (moves, isDecided) = await server.Loop.Ask(() => server.Core.Get<MatchRooms>().SeatOf(ann.Id)!.Room is var match
            ? (match.MoveCount, match.Outcome is not null)
            : default);
        // Six moves and no outcome: the seventh left no trace on the board, and neither did the
        // draw.
        Assert.Equal((6, false), (moves, isDecided));
        Assert.Equal(Codes.IS_SERVER_UNDER_MAINTENANCE_RESPONSE, Assert.IsType<ExtensionMessage>(sent).Command);
        Assert.IsType<Pong>(await late.AskAsync(new PingRequest(2), frame => frame is Pong, stop));
        Assert.Equal(1, Lines("The disk that holds the database is full"));
        Assert.Equal(0, Lines("failed"));

        ExtensionRequest Move(int id, int column) => new(
            Codes.GAME_ACTION, new WireObject { ["AC"] = new WireObject { ["T"] = "m", ["I"] = id, ["c"] = column, ["P"] = true } }, room);

        // Action frames carry the id of their move in "I", so a wait for one move passes over the
        // others.
        static Func<ServerFrame, bool> IsAction(int id) =>
            frame => frame is ExtensionMessage { Command: Codes.GAME_ACTION } action && action.Parameters.GetInt("I") == id;
    }

    /// <summary>
    /// A challenge accepted when the disk has no room to start its match is withdrawn for both, as one that ran out, and neither
    /// is told it is confirmed; so is one whose open seat the waiting room would fill, for its sender. Both keep their links.
    /// </summary>
    [Fact]
    public async Task On_a_full_disk_an_accepted_challenge_is_withdrawn_for_both_and_neither_is_told_it_is_confirmed()
    {
        const string Password = "secret123";
        await using var server = await StartAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        var stop = patience.Token;
        var players = new List<SocketClient>();
        foreach (var name in new[] { "ann", "bob" })
        {
            // Registering has a link of its own, closed before the player signs in on a fresh one,
            // which then stays open for the rest of the test.
            using (var registering = await SocketClient.SignedOutAsync(IPAddress.Loopback, server.GamePort, stop))
            {
                var account = new WireObject { ["username"] = name, ["email"] = $"{name}@example.com", ["password"] = Password };
                await registering.AskAsync(new ExtensionRequest(Codes.REGISTER, account), SocketClient.AnswerTo(Codes.REGISTER_RESPONSE), stop);
            }

            var player = await SocketClient.SignedOutAsync(IPAddress.Loopback, server.GamePort, stop);
            players.Add(player);
            await player.LogInAsync(name, Password, stop);
        }

        using var ann = players[0];
        using var bob = players[1];
        var challenge = new WireObject
        {
            ["a"] = "c1",
            ["b"] = new[] { "ann", "bob" },
            ["c"] = "Passport",
            ["d"] = new[] { MatchModes.Standard, MatchModes.TwoPlayers },
        };
        await ann.SendAsync(new ExtensionRequest(Codes.CHALLENGE_PLAYER_REQUEST, challenge), stop);
        // Bob has to have the challenge before the disk fills up; what is tested is his
        // acceptance, not the sending.
        await bob.UntilAsync(SocketClient.AnswerTo(Codes.CHALLENGE_PLAYER_RESPONSE), stop);
        await MakeFullAsync(server);

        await bob.SendAsync(new ExtensionRequest(Codes.CHALLENGE_CONFIRM_REQUEST, new WireObject { ["a"] = "c1" }), stop);
        var told = new List<ServerFrame>();
        // For both players the first of three frames is kept: a room joined, a confirmation or a
        // withdrawal. A confirmation sent ahead of the withdrawal is thus caught and not skipped.
        foreach (var player in new[] { bob, ann })
        {
            told.Add(await player.UntilAsync(
                frame => frame is RoomJoined || SocketClient.AnswerTo(Codes.CHALLENGE_CONFIRM_RESPONSE)(frame)
                    || SocketClient.AnswerTo(Codes.CHALLENGE_REJECTED_RESPONSE)(frame),
                stop));
        }

        // The same object is changed into a second challenge with its own id, whose empty second
        // name leaves a seat open.
        challenge["a"] = "c2";
        challenge["b"] = new[] { "ann", "" };
        challenge["e"] = true;
        await ann.SendAsync(new ExtensionRequest(Codes.CHALLENGE_CUSTOM_REQUEST, challenge), stop);
        told.Add(await ann.UntilAsync(
            frame => frame is RoomJoined || SocketClient.AnswerTo(Codes.CHALLENGE_CONFIRM_RESPONSE)(frame)
                || SocketClient.AnswerTo(Codes.CHALLENGE_REJECTED_RESPONSE)(frame),
            stop));

        // Three frames have been gathered by now: one from bob and one from ann for the first
        // challenge, and ann's for the second.
        Assert.All(told, frame => Assert.Equal(Codes.CHALLENGE_REJECTED_RESPONSE, Assert.IsType<ExtensionMessage>(frame).Command));
        // The id shows that the last withdrawal belongs to the second challenge and is not a
        // repeat of the first.
        Assert.Equal("c2", ((ExtensionMessage)told[^1]).Parameters.GetText("a"));
        Assert.Empty(await server.Loop.Ask(() => server.Core.Get<MatchRooms>().Open));
        foreach (var player in new[] { ann, bob })
            Assert.IsType<Pong>(await player.AskAsync(new PingRequest(1), frame => frame is Pong, stop));
        Assert.Equal(1, Lines("The disk that holds the database is full"));
        Assert.Equal(0, Lines("failed"));
    }

    /// <summary>
    /// A player who leaves an undecided match when the disk has no room for his forfeit, or for the cheat that a false result or
    /// the client's own report marks, goes as if his link were lost: his seat waits away and unforfeited, as the disk has it, the
    /// other player is told that he left, nobody hears a verdict, and his link is kept. From a decided match he goes for good.
    /// </summary>
    [Theory]
    [InlineData(Codes.MATCH_QUIT_PLAYER, false)]
    [InlineData(Codes.MATCH_RESULT_REQUEST, false)]
    [InlineData(Codes.MATCH_CHEAT_REQUEST, false)]
    [InlineData(Codes.MATCH_CHEAT_REQUEST, true)]
    public async Task On_a_full_disk_a_player_who_leaves_a_match_goes_as_a_lost_link_and_keeps_his_link(string code, bool isDecided)
    {
        await using var server = await StartAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        var stop = patience.Token;
        var ann = await SocketClient.NewGuestAsync(server.GamePort, stop);
        using var leaver = ann.Client;
        var bob = await SocketClient.NewGuestAsync(server.GamePort, stop);
        using var stayer = bob.Client;
        var room = await PairAsync(leaver, stayer, stop);
        // The outcome has to be decided while it can still be written. Single holds because this
        // test has paired just the one match.
        if (isDecided)
            await server.Loop.Run(() => server.Core.Get<Referee>().Decide(server.Core.Get<MatchRooms>().Open.Single(), new Outcome(0)));
        await MakeFullAsync(server);

        // The same parameters go with each of the codes under test. No result has been reached in
        // the undecided cases, so one that is claimed there is false.
        var result = new WireObject { ["a"] = new[] { ann.Name }, ["b"] = new[] { bob.Name } };
        await leaver.SendAsync(new ExtensionRequest(code, result, room), stop);
        // A verdict on cheating would come ahead of the Pong and be caught here, so a Pong shows
        // that the leaver heard none and still has his link.
        var heard = await leaver.AskAsync(
            new PingRequest(0), frame => frame is Pong || SocketClient.AnswerTo(Codes.MATCH_CHEAT_RESPONSE)(frame), stop);
        await stayer.UntilAsync(frame => frame is UserLeft, stop);

        Assert.IsType<Pong>(heard);
        // The cast makes the pair nullable, so that having no seat at all (null, expected after a
        // decided match) differs from a seat that is away and not forfeited.
        var seat = await server.Loop.Ask(() => server.Core.Get<MatchRooms>().SeatOf(ann.Id) is { } away
            ? (away.State, away.HasForfeited)
            : ((SeatState, bool)?)null);
        Assert.Equal(isDecided ? null : (SeatState.Away, false), seat);
        Assert.IsType<Pong>(await stayer.AskAsync(new PingRequest(1), frame => frame is Pong, stop));
        Assert.Equal(1, Lines("The disk that holds the database is full"));
        Assert.Equal(0, Lines("failed"));
    }

    /// <summary>To SQLite, a disk with no room at all: every change to any table needs pages that the database may not have.</summary>
    private static Task MakeFullAsync(HostedServer server) => server.Loop.Run(() =>
    {
        var database = server.Core.Get<Database>();
        // The names are asked for before Filler is made, as the triggers' own target needs none.
        // SQLite's internal tables are left out because it allows no triggers on them.
        var tables = database.Query<string>("SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite%'");
        database.Execute("CREATE TABLE Filler (Bytes BLOB)");
        foreach (var table in tables)
        {
            foreach (var change in new[] { "INSERT", "UPDATE", "DELETE" })
            {
                // The trigger runs inside the statement that fires it, so when its 100,000 bytes
                // find no pages, the change itself fails too. That covers deletes and small
                // updates, which might otherwise fit into existing pages. SQLite fires triggers
                // per row, so a statement that touches no row still goes through.
                database.Execute(
                    $"CREATE TRIGGER \"Fill{table}{change}\" AFTER {change} ON \"{table}\" BEGIN INSERT INTO Filler VALUES (randomblob(100000)); END");
            }
        }

        // This has to come last, since the table and the triggers need pages themselves. SQLite
        // does not lower the limit below the present size, so asking for 1 page means no growth
        // from here on.
        database.Execute("PRAGMA max_page_count = 1");
    });

    /// <summary>Pairs the two in the waiting room of a venue, the first waiting first; gives their room.</summary>
    private static async Task<int> PairAsync(SocketClient first, SocketClient second, CancellationToken stop)
    {
        await first.SendAsync(Queue, stop);
        // The Pong shows that the first player is in the queue before the second asks, which
        // settles who has the first seat.
        await first.AskAsync(new PingRequest(0), frame => frame is Pong, stop);
        await second.SendAsync(Queue, stop);
        var room = ((RoomJoined)await second.UntilAsync(frame => frame is RoomJoined, stop)).RoomId;
        // The first player's own frame is read as well, so that later waits on that link start
        // behind it.
        await first.UntilAsync(frame => frame is RoomJoined, stop);
        return room;
    }

    private static ExtensionRequest Queue => new(Codes.LIMBO, new WireObject { ["venue"] = "Passport" });

    private static ExtensionRequest NewGuest => new("Rguestr", new WireObject { ["username"] = "", ["sex"] = "undefined" });

    /// <summary>
    /// A socket polls as readable when bytes have come or when the other end has closed; with
    /// nothing available to read, it is the close. Bytes still unread make it count as open.
    /// </summary>
    private static bool IsClosed(TcpClient socket) => socket.Client.Poll(0, SelectMode.SelectRead) && socket.Client.Available == 0;

    /// <summary>
    /// Port 0 lets the system choose a free port, so tests have to take the real ones from the
    /// server. The settings are laid over as configuration in memory, for example
    /// "Connections:Total" with "3".
    /// </summary>
    private Task<HostedServer> StartAsync(params (string Key, string Value)[] settings) => HostedServer.StartAsync(
        new HostSettings { DataFolder = folder.FullName, GamePort = 0, HttpPort = 0 },
        logs,
        new ConfigurationBuilder().AddInMemoryCollection(settings.Select(setting => new KeyValuePair<string, string?>(setting.Key, setting.Value))).Build());

    /// <summary>
    /// Counts warnings and not occurrences: one that holds the part twice still counts once.
    /// </summary>
    private int Lines(string part) => Lines().Count(warning => warning.Contains(part, StringComparison.Ordinal));

    private List<string> Lines()
    {
        // The server may add warnings from its own threads while a test reads, so the list is
        // copied under its lock and callers count over a snapshot.
        lock (logs.Warnings)
            return [.. logs.Warnings];
    }
}
