/*
 * Drives login, registration, guest accounts and social identities through raw clients against a
 * test server. LogIn without a name gives a guest connection, from which the registration requests
 * are sent, while NewPlayer gives a named player. Ask sends a request code and returns the answer
 * with the expected code, so some steps are checked by the answer code alone. An account holds one
 * live session, so a helper such as Opens, which logs in, ends an earlier session of that account.
 */
using Drovan.GameServer.Storage;
using Drovan.Protocol;
using Drovan.Rules.Players;
using Drovan.Testing;

namespace Drovan.Tests.GameServer;

public sealed class LoginTests : ServerTest
{
    /// <summary>
    /// A null error means the login succeeds. The name may be an email address in another case, and
    /// 5.0.0 is accepted where 4.9.9 is refused. An unknown name gets the same code as a wrong
    /// password, so the answer does not tell which names exist.
    /// </summary>
    [Theory]
    [InlineData("ann", TestServer.Password, "5.0.0", null)]
    [InlineData("ANN@example.com", TestServer.Password, "5.1.0", null)]
    [InlineData("ann", "wrong-one", "5.0.0", LoginCode.LOGIN_ERROR_BAD_CREDENTIAL)]
    [InlineData("ann", "", "5.0.0", LoginCode.LOGIN_ERROR_BAD_CREDENTIAL)]
    [InlineData("nobody", TestServer.Password, "5.0.0", LoginCode.LOGIN_ERROR_BAD_CREDENTIAL)]
    [InlineData("banned", TestServer.Password, "5.0.0", LoginCode.LOGIN_ERROR_USER_DISABLED)]
    [InlineData("ann", TestServer.Password, "4.9.9", LoginCode.LOGIN_ERROR_MIN_CLIENT_VERSION)]
    public void A_refused_login_is_a_guest_with_the_error(string name, string password, string version, string? error)
    {
        Server.Seed("ann");
        Server.Get<Database>().Execute("UPDATE Accounts SET IsDisabled = 1 WHERE Id = @Id", new { Server.Seed("banned").Id });

        var result = new RawClient(Server).LogIn(RawClient.LoginFrame(name, password, version: version)).Result;

        Assert.Equal(error is not null, (bool)result["isGuest"]!);
        // SingleOrDefault also fails the test if the server lists more than one error.
        Assert.Equal(error, (string?)result["errors"]!.AsArray().SingleOrDefault());
        Assert.Equal(20010, (int)result["assetsVersion"]!);
    }

    [Fact]
    public void A_second_login_sends_the_first_away_with_the_reason()
    {
        var first = NewPlayer("ann");
        var second = LogIn("ann");

        // The first client is told why before its link closes. The player count of 1 then shows
        // that the replaced session is no longer counted.
        Assert.Equal("user_loging", first.Take("sdx").Single().GetText("a"));
        Assert.False(first.Link.IsOpen);
        Assert.Equal(1, second.Ask("Pcr", null, "Pcx").GetInt("C"));
    }

    [Fact]
    public void A_token_outlives_logins_and_restarts_but_not_a_password_change_and_opens_no_other_account()
    {
        var token = (string)NewPlayer("ann").Result["sessionToken"]!;
        Server.Seed("bob");
        Server.Restart();
        Assert.True(Opens("ann", token));
        Assert.False(Opens("bob", token));
        // The stored column must not hold the token in readable form, so a copy of the table
        // cannot be used to log in.
        Assert.DoesNotContain(token, Server.Get<Database>().Query<string>("SELECT Hash FROM SessionTokens"));

        var ann = LogIn("ann");
        // The first request gives a wrong current password and the second a new password that is
        // too short. Both must be refused before the third, which has both right, is accepted.
        Assert.False(ann.Ask("Cwr", new() { ["A"] = "brand-new", ["B"] = "not-mine" }, "Cwx").GetBool("C"));
        Assert.False(ann.Ask("Cwr", new() { ["A"] = "tiny", ["B"] = TestServer.Password }, "Cwx").GetBool("C"));
        var answer = ann.Ask("Cwr", new() { ["A"] = "brand-new", ["B"] = TestServer.Password }, "Cwx");

        // The change cancels the old token and returns a scrambled replacement. These checks come
        // after the requests because Opens logs in as ann and so displaces the client that sent
        // them.
        Assert.False(Opens("ann", token));
        Assert.True(Opens("ann", RawClient.Scrambler.Decode(answer.GetText("D")!)));
        Assert.Equal("ann", (string?)LogIn("ann", "brand-new").Player["username"]);
    }

    [Theory]
    [InlineData("bob", "bob@example.com", "secret123", RegistrationCode.REGISTRATION_OK)]
    [InlineData("ANN", "bob@example.com", "secret123", RegistrationCode.USER_ALREADY_EXISTS)]
    [InlineData("bob", "Ann@example.com", "secret123", RegistrationCode.USER_ALREADY_EXISTS)]
    [InlineData("G_bob", "bob@example.com", "secret123", RegistrationCode.USERNAME_OR_EMAIL_ERROR)]
    [InlineData("b'--", "bob@example.com", "secret123", RegistrationCode.USERNAME_OR_EMAIL_ERROR)]
    [InlineData("bob", "bob", "secret123", RegistrationCode.USERNAME_OR_EMAIL_ERROR)]
    [InlineData("bob", "bob@example.com", "tiny", RegistrationCode.PASSWORD_ERROR)]
    public void Registration_checks_every_field(string name, string email, string password, string code)
    {
        Server.Seed("ann");

        Assert.Equal(code, LogIn().Ask("R", Registration(name, email, password), "Rx").GetText("A"));
    }

    [Fact]
    public void Of_two_registrations_of_one_name_at_once_the_second_is_refused()
    {
        // Both frames go straight onto the links before Server.Pump runs, so the server finds two
        // pending requests for one name. The emails differ, bob0 and bob1, so that only the name
        // can cause the refusal.
        RawClient[] guests = [LogIn(), LogIn()];
        foreach (var (index, guest) in guests.Index())
            guest.Link.Send(FrameCodec.Encode(new ExtensionRequest("R", Registration("bob", $"bob{index}@example.com", "secret123"))));
        Server.Pump();

        Assert.Equal(["REGISTRATION_OK", "USER_ALREADY_EXISTS"], guests.Select(guest => guest.Take("Rx").Single().GetText("A")));
        var bob = LogIn("bob");
        Assert.Equal((5_000, "FR"), ((int)bob.Player["coin"]!["amount"]!, (string?)bob.Player["location"]!["countryCode"]));
        Assert.Contains("French", (string?)bob.Result["settings"], StringComparison.Ordinal);
    }

    [Fact]
    public void A_guest_account_becomes_a_full_one_and_its_old_name_still_resolves()
    {
        var client = LogIn();
        var made = client.Ask("Rguestr", new() { ["username"] = "", ["sex"] = "undefined" }, "Rguestx");
        var guestName = made.GetText("C")!;
        // A guest account has no password. It logs in with the generated name and the token that
        // came with it.
        client.LogIn(RawClient.LoginFrame(guestName, "", made.GetText("B")!));
        Assert.Matches("^G_.{12}$", guestName);
        Assert.Equal("undefined", (string?)client.Player["sex"]!["sex"]);
        Assert.NotEmpty(client.Player["avatar"]!["components"]!.AsArray());

        var victim = Server.Seed("victim");
        // The request carries the victim's id, yet the account that changes must be the one logged
        // in on this connection. The victim's account is compared afterwards to show it is
        // untouched.
        var binding = new WireObject { ["A"] = victim.Id, ["B"] = "bob", ["C"] = "bob@example.com", ["D"] = "secret456", ["E"] = "man" };
        var bound = client.Ask("Bcctg", binding, "Bcctg");

        Assert.Equal(victim, Server.AccountOf("victim"));
        // The guest name still logs in after the binding, with the new token from the answer. The
        // lookup below likewise finds the player by that old name.
        Assert.True(Opens(guestName, RawClient.Scrambler.Decode(bound.GetText("B")!)));
        client = LogIn("bob", "secret456");
        Assert.Equal("man", (string?)client.Player["avatar"]!["sex"]!["sex"]);
        Assert.Contains(client.Ask("Piur", new() { ["i"] = new[] { guestName } }, "Pix").GetTexts("l"), json => json.Contains(guestName, StringComparison.Ordinal));
        // The value "takeover" is not this account's password, secret456, and the request must be
        // refused.
        Assert.Equal("UNEXPECTED_ERROR", client.Ask("Cemr", new() { ["E"] = "x@example.com", ["P"] = "takeover" }, "Cemx").GetText("A"));
        client.Ask("Dfun", new() { ["A"] = "robert" }, "Dfunerr");
    }

    [Fact]
    public void A_social_identity_is_proved_by_its_token_alone()
    {
        var (client, token) = (LogIn(), SocialIdentity.NewToken());
        // An unknown identity is answered with an offer to register. Sending the offer back
        // unchanged gets RFdx, and only with the name set to "ann" does registration succeed and
        // return a scrambled password.
        var offer = client.Ask("LFr", new() { ["A"] = "Ann Lee", ["D"] = token }, "RFax");
        client.Ask("RFr", offer, "RFdx");
        var password = RawClient.Scrambler.Decode(client.Ask("RFr", offer.Put("A", "ann"), "Rx").GetText("B")!);
        Assert.NotEmpty((string)LogIn("ann", password).Result["facebookBusinessToken"]!);

        var allowed = client.Ask("LFr", new() { ["D"] = token }, "LFax");
        Assert.True(Opens(allowed.GetText("A")!, RawClient.Scrambler.Decode(allowed.GetText("H")!)));
        // The claimed id belongs to ann's identity but the token does not. The RFax answer shows
        // that the token decides, as for a newcomer.
        client.Ask("LFr", new() { ["B"] = SocialIdentity.IdOf(token), ["D"] = SocialIdentity.NewToken() }, "RFax");

        var bob = NewPlayer("bob");
        Assert.Equal(Server.AccountOf("ann").Id, bob.Ask("GtFaccr", new() { ["A"] = token }, "GtFaccr").GetText("B"));
        // A token already tied to ann logs in as ann even from bob's connection, while a fresh
        // token is tied to bob.
        Assert.Equal("ann", bob.Ask("BFaccr", new() { ["T"] = token }, "LFax").GetText("A"));
        Assert.Equal("bob", bob.Ask("BFaccr", new() { ["T"] = SocialIdentity.NewToken() }, "LFax").GetText("A"));
    }

    private static WireObject Registration(string name, string email, string password) =>
        new() { ["username"] = name, ["email"] = email, ["password"] = password, ["country"] = "FR", ["language"] = "French" };

    /// <summary>
    /// Tries a token with an empty password on a new connection. A refused login leaves a guest, so
    /// not being a guest is what counts as success.
    /// </summary>
    private bool Opens(string name, string token) =>
        !(bool)new RawClient(Server).LogIn(RawClient.LoginFrame(name, "", token)).Result["isGuest"]!;
}
