/*
 * Checks what a player's requests leave in the database, by running a whole server in a temporary
 * folder and talking to it over sockets. Each test starts its own server, opens clients from one
 * or both of two loopback addresses, sends requests, and then reads the database file beside the
 * running server to compare the rows with what was asked. Some requests have no answer, so a ping
 * follows them on the same connection: its pong tells that the server got that far, and an
 * exception there tells that the link was cut. The server is disposed at the end of the test
 * method, before the folder under it is deleted.
 */
using System.Globalization;
using System.Net;
using Drovan.GameServer.Core;
using Drovan.GameServer.Hosting;
using Drovan.Protocol;
using Drovan.Rules.Players;
using Drovan.Rules.Store;
using Drovan.Testing;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging.Abstractions;
using Codes = Drovan.Rules.Server.ExtensionRequestTypes;

namespace Drovan.Tests.GameServer;

/// <summary>
/// What requests from one address leave in the real database of a server on real sockets: what a player asks again takes the place
/// of what it kept, and what keeps a row of its own, or rewrites one in place, is paced.
/// </summary>
[Collection(RealSockets.Name)]
public sealed class KeptRowsTests : IDisposable
{
    /// <summary>
    /// Two addresses of the loopback range, so that one machine appears to the server as two peers.
    /// Targets and onlookers connect from the neighbour, so that their requests do not count
    /// against the pace of the household under test.
    /// </summary>
    private static readonly IPAddress Household = IPAddress.Parse("127.0.0.2");
    private static readonly IPAddress Neighbour = IPAddress.Parse("127.0.0.3");

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("drovan-server");
    /// <summary>
    /// One limit for all the waits of a test, counted from its construction: a server that stops
    /// answering, or a row that is not written, ends the test with a cancellation instead of
    /// hanging it.
    /// </summary>
    private readonly CancellationTokenSource patience = new(TimeSpan.FromSeconds(120));

    /// <summary>
    /// Runs after the test method has disposed its server, so the database is no longer held open
    /// when its folder goes.
    /// </summary>
    public void Dispose()
    {
        patience.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task A_player_reported_again_and_again_is_reported_once_by_each_and_a_flood_of_reports_is_cut()
    {
        await using var server = await StartAsync();
        var (target, targetId) = await GuestAsync(server, Neighbour);
        // This is a real variable named _, which keeps the target connected until the method ends.
        // The _ inside the deconstructions is a discard and disposes nothing.
        using var _ = target;
        var (honest, _) = await GuestAsync(server, Neighbour);
        using (honest)
            await ReportAsync(honest, targetId, "rude in the chat");

        // Filled as the clients connect, so that the finally block closes those already open even
        // when a later step throws.
        var reporters = new List<SocketClient>();
        try
        {
            // Within the pace: a burst as a quiet connection may send.
            for (var count = 0; count < 3; count++)
            {
                var (reporter, _) = await GuestAsync(server, Household);
                reporters.Add(reporter);
                // Four reports by the same player about the same target, with reasons such as 1.0
                // to 1.3: the last must replace the three before it.
                for (var again = 0; again < 4; again++)
                    await ReportAsync(reporter, targetId, $"reason {count}.{again}");
            }

            // Beyond it, as fast as the link goes: the connection is cut, as a spinner's is.
            var (flooder, _) = await GuestAsync(server, Household);
            reporters.Add(flooder);
            // Any exception will do, because a cut can show while sending or while waiting for the
            // pong. Were all 200 reports answered, nothing would be thrown and the assertion would
            // fail.
            await Assert.ThrowsAnyAsync<Exception>(async () =>
            {
                for (var again = 0; again < 200; again++)
                    await ReportAsync(flooder, targetId, "flood");
            });
        }
        finally
        {
            reporters.ForEach(reporter => reporter.Dispose());
        }

        var reasons = Query<string>("SELECT Reason FROM Reports WHERE ReportedId = $id ORDER BY Reason", ("$id", targetId));
        // One row for each of the five reporters, out of more than thirteen reports: the flooder,
        // the three of the household with their last reason, and the honest one. They are in the
        // order of the text, so "reason" comes before "rude".
        Assert.Equal(["flood", "reason 0.3", "reason 1.3", "reason 2.3", "rude in the chat"], reasons);
    }

    [Fact]
    public async Task The_connections_of_one_address_that_together_ask_beyond_its_pace_are_cut_and_another_address_goes_on()
    {
        const int Connections = 20;
        await using var server = await StartAsync();
        var (target, targetId) = await GuestAsync(server, Neighbour);
        using var _ = target;
        var household = new List<SocketClient>();
        try
        {
            for (var count = 0; count < Connections; count++)
                household.Add((await GuestAsync(server, Household)).Client);

            // Each within its own pace, all of them far beyond the address's.
            var cut = 0;
            // The connections report one after another, so the early ones use up what the address
            // may send at once and the later ones meet the limit.
            foreach (var reporter in household)
            {
                try
                {
                    for (var again = 0; again < 4; again++)
                        await ReportAsync(reporter, targetId, "rude");
                }
                catch (IOException)
                {
                    // A cut connection counts once and its remaining reports are skipped. An
                    // exception of another type is not a cut and fails the test.
                    cut++;
                }
            }

            // At least one must be cut, but not those that fit into the address's burst at four
            // reports apiece. If AtOnce were 40, ten connections would have to get through and at
            // most ten could be cut.
            Assert.InRange(cut, 1, Connections - (KeptRowsPace.AtOnce / 4));
            // Connects while the household's pace is spent: a limit shared by both addresses would
            // make this sign-in or its report throw.
            var (neighbour, _) = await GuestAsync(server, Neighbour);
            using (neighbour)
                await ReportAsync(neighbour, targetId, "rude too");
        }
        finally
        {
            household.ForEach(reporter => reporter.Dispose());
        }

        Assert.Contains("rude too", Query<string>("SELECT Reason FROM Reports WHERE ReportedId = $id", ("$id", targetId)));
    }

    [Fact]
    public async Task Logins_through_a_social_account_keep_a_few_tokens_and_the_one_signed_in_still_works()
    {
        await using var server = await StartAsync();
        var access = SocialIdentity.NewToken();
        using (var registering = await SignedOutAsync(server, Neighbour))
            await RegisterSociallyAsync(registering, "ann", access);

        // The owner signs in on the token that the social network's login gave him, and stays.
        using var owner = await SignedOutAsync(server, Neighbour);
        // The oldest of the tokens that the social logins here give. It has to outlive the sixteen
        // that follow because its owner is still connected on it.
        var ownersToken = await SocialLoginAsync(owner, access);
        Assert.Equal("ann", (await LogInAsync(owner, "ann", ownersToken)).User.Name);

        // Many more social logins, each within its connection's pace, each answered with a token of its own.
        var tokens = new List<string>();
        for (var connection = 0; connection < 4; connection++)
        {
            using var asking = await SignedOutAsync(server, Household);
            for (var count = 0; count < 4; count++)
                tokens.Add(await SocialLoginAsync(asking, access));
        }

        // Seventeen social logins have been answered by now, so at most nine rows means that older
        // tokens were dropped. Two is the least that can satisfy the loop below, which signs in on
        // the owner's token and on the newest.
        var kept = Query<long>("SELECT COUNT(*) FROM SessionTokens t JOIN Accounts a ON a.Id = t.AccountId WHERE a.Username = 'ann'").Single();
        Assert.InRange(kept, 2L, 9L);
        foreach (var token in new[] { ownersToken, tokens[^1] })
        {
            using var again = await SignedOutAsync(server, Neighbour);
            Assert.Equal("ann", (await LogInAsync(again, "ann", token)).User.Name);
        }

        // The first of the sixteen has been dropped. A login on it is still accepted, but it lands
        // on a guest account instead of ann's.
        using var late = await SignedOutAsync(server, Neighbour);
        Assert.StartsWith("Guest ", (await LogInAsync(late, "ann", tokens[0])).User.Name, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_receipt_whose_order_id_no_store_gives_is_refused_and_leaves_nothing()
    {
        await using var server = await StartAsync();
        var (buyer, _) = await GuestAsync(server, Household);
        using var _ = buyer;

        // The receipt is sealed in the same way for both calls, so the order id of 12,000
        // characters is what gets this one refused.
        Assert.Equal(PurchaseErrors.InvalidReceipt, await RedeemAsync(buyer, new string('x', 12_000)));
        Assert.Null(await RedeemAsync(buyer, $"PRETEND.{Guid.NewGuid():N}"));
        // "PRETEND." has 8 characters and a Guid in the N format has 32, which makes 40. A single
        // row of that length shows that the accepted order was stored and the refused one was not.
        Assert.Equal([40], Query<long>("SELECT length(OrderId) FROM Payments"));
    }

    [Fact]
    public async Task A_player_who_clicks_through_the_settings_is_served_and_the_last_of_them_kept()
    {
        await using var server = await StartAsync();
        var (player, playerId) = await GuestAsync(server, Household);
        using var _ = player;

        // Each click sends the whole record twice, as the client does: thirty clicks in a row, as fast as the link goes.
        for (var click = 0; click < 30; click++)
        {
            var settings = new WireObject { ["A"] = $"{{\"music\":{click}}}" };
            // Sixty requests in all, sent without waiting for anything between them.
            for (var twice = 0; twice < 2; twice++)
                await player.SendAsync(new ExtensionRequest(Codes.SAVE_SETTINGS_REQUEST, settings), patience.Token);
        }

        // Sent behind the sixty on the same connection, so its pong shows that the link survived
        // them. The row is read only after it.
        await player.AskAsync(new PingRequest(1), frame => frame is Pong, patience.Token);
        Assert.Equal(["{\"music\":29}"], Query<string>("SELECT Settings FROM Accounts WHERE Id = $id", ("$id", playerId)));
    }

    [Theory]
    [InlineData("opinions")]
    [InlineData("settings")]
    [InlineData("sex")]
    public async Task A_connection_that_rewrites_its_account_faster_than_spins_keeps_its_link_and_the_last_rewrite_is_kept(string kind)
    {
        await using var server = await StartAsync();
        var (player, playerId) = await GuestAsync(server, Household);
        using var _ = player;

        // The count is part of the opinion and of the settings, so each rewrite differs from the
        // one before. For the sex it alternates, even counts giving "man".
        ClientFrame Rewrite(int count) => kind switch
        {
            "opinions" => Ask(Codes.BAR_RATE_OPINION, $"{count:D4} the game is slow"),
            "settings" => Ask(Codes.SAVE_SETTINGS_REQUEST, $"{{\"music\":{count}}}"),
            _ => Ask(Codes.SELECT_SEX_REQUEST, count % 2 == 0 ? "man" : "woman"),
        };
        // Reads what the database holds at this moment, null while the query finds no row, which
        // the polling below takes as not written yet.
        string? Stored() => (kind switch
        {
            "opinions" => Query<string>("SELECT Text FROM Opinions WHERE AccountId = $id", ("$id", playerId)),
            "settings" => Query<string>("SELECT Settings FROM Accounts WHERE Id = $id", ("$id", playerId)),
            _ => Query<string>("SELECT Sex FROM Accounts WHERE Id = $id", ("$id", playerId)),
        }).LastOrDefault();

        // Far beyond the pace, as fast as the link goes, as many as a player clicks: the connection is answered throughout.
        for (var sent = 0; sent < 77; sent++)
        {
            await player.SendAsync(Rewrite(sent), patience.Token);
            // Asks after 25, 50 and 75 rewrites. A send can succeed on a link that the other side
            // has already closed, whereas a missing pong cannot go unnoticed.
            if (sent % 25 == 24)
                await player.AskAsync(new PingRequest(1), frame => frame is Pong, patience.Token);
        }

        // What waited beyond the pace is written once it allows, the newest of it.
        var last = kind switch { "opinions" => "0076 the game is slow", "settings" => "{\"music\":76}", _ => "man" };
        // The write may come after the answers, so the row is polled ten times a second. The token
        // in the delay ends the loop if the value does not turn up.
        while (Stored() != last)
            await Task.Delay(100, patience.Token);
        await player.AskAsync(new PingRequest(1), frame => frame is Pong, patience.Token);
    }

    [Fact]
    public async Task A_connection_that_logs_in_again_and_again_faster_than_spins_is_cut_before_it_has_written_much()
    {
        await using var server = await StartAsync();
        var flooder = await SignedOutAsync(server, Household);
        using var _ = flooder;
        var (name, token) = await flooder.MakeGuestAsync(patience.Token);
        await LogInAsync(flooder, name, token);

        // Declared outside the lambda so that the count is still there after the exception. A send
        // or ping that throws leaves its own round uncounted.
        var sent = 0;
        await Assert.ThrowsAnyAsync<Exception>(async () =>
        {
            for (; sent < 1_000; sent++)
            {
                // The device changes with every login, so no login merely repeats the one before
                // it.
                await flooder.SendAsync(RawClient.LoginFrame(name, "", token, device: sent % 2 == 0 ? "iphone" : "ipad"), patience.Token);
                if (sent % 50 == 49)
                    await flooder.AskAsync(new PingRequest(1), frame => frame is Pong, patience.Token);
            }
        });

        // What was let in before the cut, and no more.
        Assert.InRange(sent, 30, 200);
    }

    private static ExtensionRequest Ask(string code, string value) => new(code, new WireObject { ["A"] = value });

    /// <summary>
    /// Port 0 lets the system choose free ports, so servers of different tests do not collide. The
    /// clients learn the chosen one from server.GamePort.
    /// </summary>
    private async Task<HostedServer> StartAsync() => await HostedServer.StartAsync(
        new HostSettings { DataFolder = folder.FullName, GamePort = 0, HttpPort = 0 }, NullLoggerFactory.Instance, new ConfigurationBuilder().Build());

    /// <summary>
    /// Returns the first column of every row, read through a separate read-only connection while
    /// the server runs. Without pooling the file is closed as soon as the connection is disposed,
    /// so no handle of the test's is left when the folder is deleted.
    /// </summary>
    private List<T> Query<T>(string sql, params (string Name, object Value)[] values)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder.FullName, "drovan.db")};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var query = connection.CreateCommand();
        query.CommandText = sql;
        foreach (var (name, value) in values)
            query.Parameters.AddWithValue(name, value);
        using var reader = query.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(reader.GetFieldValue<T>(0));
        return rows;
    }

    private Task<SocketClient> SignedOutAsync(HostedServer server, IPAddress from) =>
        SocketClient.SignedOutAsync(from, server.GamePort, patience.Token);

    /// <summary>A new guest account, signed in on a connection of its own.</summary>
    private async Task<(SocketClient Client, string AccountId)> GuestAsync(HostedServer server, IPAddress from)
    {
        var client = await SignedOutAsync(server, from);
        var (name, token) = await client.MakeGuestAsync(patience.Token);
        await LogInAsync(client, name, token);
        // The server tells the client a name, while reports and queries need the account's id, so
        // it is looked up by that name. Single throws unless exactly one account has it. The
        // caller disposes the client.
        return (client, Query<string>("SELECT Id FROM Accounts WHERE Username = $name", ("$name", name)).Single());
    }

    private Task<LoginAccepted> LogInAsync(SocketClient client, string name, string token) => client.LogInAsync(name, "", patience.Token, token);

    /// <summary>A report has no answer: a ping after it comes back once the server has handled it.</summary>
    private async Task ReportAsync(SocketClient reporter, string reportedId, string reason)
    {
        await reporter.SendAsync(
            new ExtensionRequest(Codes.REPORT_PLAYER_REQUEST, new WireObject { ["I"] = reportedId, ["R"] = reason }), patience.Token);
        // On a connection that has been cut this throws, which is how the tests above notice it.
        await reporter.AskAsync(new PingRequest(1), frame => frame is Pong, patience.Token);
    }

    private async Task RegisterSociallyAsync(SocketClient client, string name, string access)
    {
        var answer = await client.AskAsync(
            new ExtensionRequest(Codes.REGISTER_FACEBOOK_REQUEST, new WireObject { ["A"] = name, ["D"] = access }),
            SocketClient.AnswerTo(Codes.REGISTER_RESPONSE),
            patience.Token);
        // An answer without a code counts as success, so the assertion fails only on a code other
        // than REGISTRATION_OK.
        Assert.Equal(RegistrationCode.REGISTRATION_OK, ((ExtensionMessage)answer).Parameters.GetText("A") ?? RegistrationCode.REGISTRATION_OK);
    }

    /// <returns>The session token that the login gave.</returns>
    private async Task<string> SocialLoginAsync(SocketClient client, string access)
    {
        var answer = await client.AskAsync(
            new ExtensionRequest(Codes.LOGIN_FACEBOOK_REQUEST, new WireObject { ["D"] = access }),
            SocketClient.AnswerTo(Codes.LOGIN_FACEBOOK_ALLOWED_RESPONSE),
            patience.Token);
        // The token travels scrambled in the answer and is decoded here, so that callers can pass
        // it straight to a login.
        return RawClient.Scrambler.Decode(((ExtensionMessage)answer).Parameters.GetText("H")!);
    }

    /// <returns>The answer's error, null for none.</returns>
    private async Task<string?> RedeemAsync(SocketClient buyer, string orderId)
    {
        var receipt = new ReceiptSeal(ReceiptSeal.DefaultKey).Issue(
            new GooglePlayPayload(orderId, ReceiptSeal.PackageName, "coin_10k", 0, GooglePlayPayload.Purchased, "token", false));
        var answer = await buyer.AskAsync(
            new ExtensionRequest(Codes.ANDROID_PURCHASE_REQUEST, new WireObject { ["b"] = receipt, ["d"] = "transaction" }),
            SocketClient.AnswerTo(Codes.ANDROID_PURCHASE_RESPONSE),
            patience.Token);
        return ((ExtensionMessage)answer).Parameters.GetText("error");
    }
}
