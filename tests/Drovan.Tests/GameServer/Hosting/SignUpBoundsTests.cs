using System.Diagnostics;
using System.Net;
using Drovan.GameServer.Hosting;
using Drovan.Protocol;
using Drovan.Rules.Players;
using Drovan.Testing;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging.Abstractions;
using Codes = Drovan.Rules.Server.ExtensionRequestTypes;

namespace Drovan.Tests.GameServer;

/// <summary>Logins and registrations on real sockets from several loopback addresses, each of which stands for a household.</summary>
[Collection(RealSockets.Name)]
public sealed class SignUpBoundsTests : IDisposable
{
    private const string Password = "secret123";

    private static readonly IPAddress Household = IPAddress.Parse("127.0.0.2");
    private static readonly IPAddress Neighbour = IPAddress.Parse("127.0.0.3");

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("drovan-server");
    private readonly CancellationTokenSource patience = new(TimeSpan.FromSeconds(120));

    public void Dispose()
    {
        patience.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task An_address_makes_so_many_full_accounts_and_is_then_refused_while_others_still_register()
    {
        await using var server = await StartAsync(("Intake:FullAccountsPerHour", "3"));
        using var household = await SignedOutAsync(server, Household);
        using var neighbour = await SignedOutAsync(server, Neighbour);

        // A refusal for a name taken costs nothing of the allowance.
        Assert.Equal(RegistrationCode.REGISTRATION_OK, await RegisterAsync(household, "ann"));
        Assert.Equal(RegistrationCode.USER_ALREADY_EXISTS, await RegisterAsync(household, "ann"));
        Assert.Equal(RegistrationCode.REGISTRATION_OK, await RegisterAsync(household, "bob"));
        Assert.Equal(RegistrationCode.REGISTRATION_OK, await RegisterAsync(household, "cid"));
        Assert.Equal(RegistrationCode.UNEXPECTED_ERROR, await RegisterAsync(household, "dee"));
        Assert.Equal(RegistrationCode.REGISTRATION_OK, await RegisterAsync(neighbour, "dee"));

        using var again = await SignedOutAsync(server, Household);
        Assert.Equal("dee", (await LogInAsync(again, "dee", Password)).User.Name);
    }

    [Fact]
    public async Task Accounts_made_through_the_social_network_take_from_the_same_allowance_and_wait_for_the_same_pace()
    {
        // One account at once, then one every two seconds.
        await using var server = await StartAsync(("Intake:FullAccountsPerHour", "2"), ("Intake:AccountsPerSecond", "0.5"));
        using var household = await SignedOutAsync(server, Household);
        using var neighbour = await SignedOutAsync(server, Neighbour);

        var sinceFirst = Stopwatch.StartNew();
        Assert.Equal(RegistrationCode.REGISTRATION_OK, await RegisterAsync(household, "ann"));
        Assert.Equal(RegistrationCode.REGISTRATION_OK, await RegisterSociallyAsync(household, "bob"));

        // Measured from before the first was asked, so that however late the answers travel, it is the server that held it back.
        Assert.True(sinceFirst.Elapsed >= TimeSpan.FromSeconds(1.5), $"The second account was made after {sinceFirst.Elapsed}.");
        Assert.Equal(Codes.REGISTER_FACEBOOK_DENIED_RESPONSE, await RegisterSociallyAsync(household, "cid"));
        Assert.Equal(RegistrationCode.UNEXPECTED_ERROR, await RegisterAsync(household, "dee"));
        Assert.Equal(RegistrationCode.REGISTRATION_OK, await RegisterSociallyAsync(neighbour, "cid"));
    }

    [Fact]
    public async Task A_guest_given_a_password_takes_from_the_allowance_of_full_accounts_as_a_registration_does()
    {
        await using var server = await StartAsync(("Intake:FullAccountsPerHour", "2"));
        using var neighbour = await SignedOutAsync(server, Neighbour);
        var guests = new List<SocketClient>();
        try
        {
            for (var count = 0; count < 3; count++)
                guests.Add(await GuestSignedInAsync(server, Household));

            Assert.Equal(RegistrationCode.REGISTRATION_OK, await GivePasswordAsync(guests[0], "ann"));
            Assert.Equal(RegistrationCode.REGISTRATION_OK, await RegisterAsync(guests[1], "dee"));
            Assert.Equal(RegistrationCode.UNEXPECTED_ERROR, await GivePasswordAsync(guests[2], "cid"));
            Assert.Equal(RegistrationCode.UNEXPECTED_ERROR, await RegisterAsync(guests[2], "eve"));

            using var another = await GuestSignedInAsync(server, Neighbour);
            Assert.Equal(RegistrationCode.REGISTRATION_OK, await GivePasswordAsync(another, "fay"));
            Assert.Equal(RegistrationCode.REGISTRATION_OK, await RegisterAsync(neighbour, "gus"));
        }
        finally
        {
            guests.ForEach(guest => guest.Dispose());
        }
    }

    [Fact]
    public async Task A_login_for_a_name_or_an_address_without_an_account_waits_for_a_hash_as_one_for_an_account_does()
    {
        const int Guessers = 16;
        await using var server = await StartAsync();
        using (var registering = await SignedOutAsync(server, Neighbour))
            Assert.Equal(RegistrationCode.REGISTRATION_OK, await RegisterAsync(registering, "ann"));

        var guessers = new List<SocketClient>();
        try
        {
            for (var count = 0; count < Guessers; count++)
                guessers.Add(await SocketClient.OpenAsync(Household, server.GamePort, patience.Token));
            foreach (var unknown in new[] { "nobody", "nobody@example.com" })
            {
                using var prober = await SocketClient.OpenAsync(Household, server.GamePort, patience.Token);
                var guesses = guessers.Select(guesser => LogInAsync(guesser, "ann", "wrong-guess")).ToList();
                await Task.WhenAny(guesses);

                // Checked one at a time for the address: a name without an account waits behind the guesses that came before it, as it
                // would if it had one, where it was refused at once.
                var (came, checkedAt) = await LogInMarkedAsync(prober, unknown, "wrong-guess");
                Assert.StartsWith("Guest ", checkedAt.User.Name, StringComparison.Ordinal);
                var refused = await Task.WhenAll(guesses);
                Assert.InRange(refused.Count(guess => guess.User.Id > came.User.Id && guess.User.Id < checkedAt.User.Id), 2, Guessers);
            }
        }
        finally
        {
            guessers.ForEach(guesser => guesser.Dispose());
        }
    }

    [Fact]
    public async Task Wrong_passwords_from_one_address_wait_behind_each_other_and_a_login_from_another_is_checked_at_once()
    {
        const int Guessers = 32;
        await using var server = await StartAsync();
        using (var registering = await SignedOutAsync(server, Neighbour))
            Assert.Equal(RegistrationCode.REGISTRATION_OK, await RegisterAsync(registering, "ann"));

        using var owner = await SocketClient.OpenAsync(Neighbour, server.GamePort, patience.Token);
        var guessers = new List<SocketClient>();
        try
        {
            for (var count = 0; count < Guessers; count++)
                guessers.Add(await SocketClient.OpenAsync(Household, server.GamePort, patience.Token));
            var guesses = guessers.Select(guesser => LogInAsync(guesser, "ann", "wrong-guess")).ToList();
            await Task.WhenAny(guesses);

            var (came, checkedAt) = await LogInMarkedAsync(owner, "ann", Password);
            Assert.Equal("ann", checkedAt.User.Name);

            // Each guess is checked in turn, one of the address's at a time, while the owner's was checked beside them: the one under
            // way and the next at most pass meanwhile, where all checked at once let a dozen or more go first.
            var refused = await Task.WhenAll(guesses);
            Assert.InRange(refused.Count(guess => guess.User.Id > came.User.Id && guess.User.Id < checkedAt.User.Id), 0, 3);
            Assert.All(refused, guess => Assert.StartsWith("Guest ", guess.User.Name, StringComparison.Ordinal));
        }
        finally
        {
            guessers.ForEach(guesser => guesser.Dispose());
        }
    }

    [Fact]
    public async Task A_login_from_an_address_that_has_asked_nothing_goes_before_the_next_guesses_of_many_addresses()
    {
        const int Addresses = 4;
        const int GuessesEach = 3;
        await using var server = await StartAsync(("Intake:PasswordHashesAtOnce", "1"));
        using (var registering = await SignedOutAsync(server, Neighbour))
            Assert.Equal(RegistrationCode.REGISTRATION_OK, await RegisterAsync(registering, "ann"));

        using var owner = await SocketClient.OpenAsync(Neighbour, server.GamePort, patience.Token);
        var guessers = new List<SocketClient>();
        try
        {
            for (var count = 0; count < Addresses * GuessesEach; count++)
                guessers.Add(await SocketClient.OpenAsync(IPAddress.Parse($"127.0.1.{1 + (count % Addresses)}"), server.GamePort, patience.Token));
            var guesses = guessers.Select(guesser => LogInAsync(guesser, "ann", "wrong-guess")).ToList();

            // Each address has had its first guess checked, and has more to come.
            while (guesses.Count(guess => guess.IsCompleted) < Addresses)
                await Task.WhenAny(guesses.Where(guess => !guess.IsCompleted));
            var (came, checkedAt) = await LogInMarkedAsync(owner, "ann", Password);
            Assert.Equal("ann", checkedAt.User.Name);

            // The guess under way when the owner came, and no turn of each of the other addresses.
            var refused = await Task.WhenAll(guesses);
            Assert.InRange(refused.Count(guess => guess.User.Id > came.User.Id && guess.User.Id < checkedAt.User.Id), 0, 2);
        }
        finally
        {
            guessers.ForEach(guesser => guesser.Dispose());
        }
    }

    [Fact]
    public async Task Beyond_the_rate_in_all_accounts_wait_their_turn_and_addresses_take_turns()
    {
        const int Asked = 6;
        await using var server = await StartAsync(("Intake:AccountsPerSecond", "1"));
        using var newcomer = await SignedOutAsync(server, Neighbour);
        var household = new List<SocketClient>();
        try
        {
            for (var count = 0; count < Asked; count++)
                household.Add(await SignedOutAsync(server, Household));
            var made = household.Select(MakeGuestAsync).ToList();
            await Task.WhenAny(made);

            var newcomers = await MakeGuestAsync(newcomer);
            Assert.NotEqual("", newcomers);

            // One at once, then one of each address in turn: counted in the order in which the server made them.
            Assert.InRange(AccountsMadeBefore(newcomers), 1, 3);
        }
        finally
        {
            household.ForEach(client => client.Dispose());
        }
    }

    private async Task<HostedServer> StartAsync(params (string Key, string Value)[] settings) => await HostedServer.StartAsync(
        new HostSettings { DataFolder = folder.FullName, GamePort = 0, HttpPort = 0 },
        NullLoggerFactory.Instance,
        new ConfigurationBuilder().AddInMemoryCollection(settings.Select(setting => new KeyValuePair<string, string?>(setting.Key, setting.Value)))
            .Build());

    /// <summary>The players' accounts that the server made before this one, by their order in its database.</summary>
    private long AccountsMadeBefore(string name)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder.FullName, "drovan.db")};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var count = connection.CreateCommand();
        count.CommandText = "SELECT COUNT(*) FROM Accounts WHERE IsBot = 0 AND rowid < (SELECT rowid FROM Accounts WHERE Username = $name)";
        count.Parameters.AddWithValue("$name", name);
        return (long)count.ExecuteScalar()!;
    }

    private Task<SocketClient> SignedOutAsync(HostedServer server, IPAddress from) =>
        SocketClient.SignedOutAsync(from, server.GamePort, patience.Token);

    private async Task<string?> RegisterAsync(SocketClient client, string name)
    {
        var account = new WireObject { ["username"] = name, ["email"] = $"{name}@example.com", ["password"] = Password };
        var answer = await client.AskAsync(
            new ExtensionRequest(Codes.REGISTER, account), SocketClient.AnswerTo(Codes.REGISTER_RESPONSE), patience.Token);
        return ((ExtensionMessage)answer).Parameters.GetText("A");
    }

    /// <returns>The answer's code, or the code of the refusal that carries none.</returns>
    private async Task<string?> RegisterSociallyAsync(SocketClient client, string name)
    {
        var profile = new WireObject { ["A"] = name, ["D"] = SocialIdentity.NewToken() };
        var answer = (ExtensionMessage)await client.AskAsync(
            new ExtensionRequest(Codes.REGISTER_FACEBOOK_REQUEST, profile),
            frame => SocketClient.AnswerTo(Codes.REGISTER_RESPONSE)(frame) || SocketClient.AnswerTo(Codes.REGISTER_FACEBOOK_DENIED_RESPONSE)(frame),
            patience.Token);
        return answer.Command == Codes.REGISTER_RESPONSE ? answer.Parameters.GetText("A") : answer.Command;
    }

    /// <summary>A guest account made from the address and signed in on a connection of its own.</summary>
    private async Task<SocketClient> GuestSignedInAsync(HostedServer server, IPAddress from)
    {
        var client = await SignedOutAsync(server, from);
        var (name, token) = await client.MakeGuestAsync(patience.Token);
        Assert.Equal(name, (await LogInAsync(client, name, "", token)).User.Name);
        return client;
    }

    /// <summary>Gives the signed-in guest an address and a password.</summary>
    private async Task<string?> GivePasswordAsync(SocketClient guest, string name)
    {
        var binding = new WireObject { ["B"] = name, ["C"] = $"{name}@example.com", ["D"] = Password, ["E"] = "male" };
        var answer = await guest.AskAsync(
            new ExtensionRequest(Codes.BIND_EMAIL_ACCOUNT_TO_GUEST, binding),
            SocketClient.AnswerTo(Codes.BIND_EMAIL_ACCOUNT_TO_GUEST),
            patience.Token);
        return ((ExtensionMessage)answer).Parameters.GetText("A");
    }

    /// <returns>The new guest's name.</returns>
    private async Task<string> MakeGuestAsync(SocketClient client) => (await client.MakeGuestAsync(patience.Token)).Name;

    /// <summary>
    /// Comes in as an anonymous guest and asks at once to log in. The server numbers users as it lets them in, so the two numbers
    /// tell which others it let in between the request's coming and its check, however late the answers travel.
    /// </summary>
    private async Task<(LoginAccepted Came, LoginAccepted Checked)> LogInMarkedAsync(SocketClient client, string name, string password)
    {
        await client.SendAsync(RawClient.LoginFrame("", ""), patience.Token);
        var came = (LoginAccepted)await client.AskAsync(RawClient.LoginFrame(name, password), frame => frame is LoginAccepted, patience.Token);
        return (came, (LoginAccepted)await client.UntilAsync(frame => frame is LoginAccepted, patience.Token));
    }

    private Task<LoginAccepted> LogInAsync(SocketClient client, string name, string password, string token = "") =>
        client.LogInAsync(name, password, patience.Token, token);
}
