/*
 * Takes a connection from its login request to an answer. LogIn ends the connection's earlier stay
 * in the zone, unscrambles the fields and picks the proof to ask for, a session token or a
 * password; Decide then turns the verdict into Admit or AdmitGuest. Both enter a user into the
 * zone, fill a result that starts from NewResult, and send it through Answer. A request for
 * another zone is turned away before all this and enters nobody. A password's verdict arrives in a
 * callback, after LogIn has returned.
 */
namespace Drovan.GameServer.Accounts;

/// <summary>
/// Answers logins. One that is refused still enters the zone, as a guest whose result names the error; one that the disk has no
/// room to keep (a password's new session token) enters as a guest with no error, and the client stays where it can try again.
/// </summary>
internal sealed class Logins(
    Zone zone,
    ZoneSettings settings,
    AccountStore accounts,
    Secrets secrets,
    Bonuses bonuses,
    PlayerRecords records,
    Database database,
    IEncripter encripter,
    ClientWarnings warnings,
    Hooks hooks)
{
    /// <summary>
    /// A device outside this list is ignored, and the account keeps the one stored before.
    /// </summary>
    private static readonly string[] Devices = ["androidPhone", "androidTablet", "iphone", "ipad", "web_gl"];

    /// <summary>
    /// Parts are compared as numbers, so 2.10 is above 2.9. A part left out ranks below zero: with
    /// a minimum of 2.1.0, a client that says 2.1 is too old.
    /// </summary>
    private readonly Version minimumVersion = Version.Parse(settings.MinimumClientVersion);

    public void LogIn(Connection connection, LoginRequest request)
    {
        if (request.Zone != "" && request.Zone != settings.Name)
        {
            connection.Send(new LoginRefused("This server has no such zone."));
            return;
        }

        // Comes before the checks, so a connection that logs in again never has two users in the
        // zone, and a refused login ends the earlier session too.
        zone.Leave(connection);
        // The zone is left once more here, in case a user has already entered when the disk proves
        // full; the guest would otherwise be a second one.
        connection.RefuseWhenFull(() =>
        {
            zone.Leave(connection);
            AdmitGuest(connection);
        });
        var token = Unscramble(request, LoginParameters.SESSION_TOKEN);
        var device = request.Parameters.GetText(LoginParameters.DEVICE);
        // The order decides the answer. A version that is missing or unreadable counts as too old,
        // whatever else was sent. An empty name asks for a guest and is no error. A token takes
        // precedence over a password, and a wrong token is refused without trying the password.
        if (!Version.TryParse(Unscramble(request, LoginParameters.CLIENT_VERSION), out var version) || version < minimumVersion)
            AdmitGuest(connection, LoginCode.LOGIN_ERROR_MIN_CLIENT_VERSION);
        else if (request.UserName == "")
            AdmitGuest(connection);
        else if (token != "")
            Decide(AccountNamed(request.UserName)?.Id, isProved: id => secrets.IsTokenOf(id, token));
        else
        {
            // A name that has no account costs the same hash as one that has, so that the answer's time tells nobody which it was.
            var id = AccountNamed(request.UserName)?.Id;
            secrets.CheckPassword(connection, id, Unscramble(request, LoginParameters.PASSWORD), ok => Decide(id, isProved: _ => ok));
        }

        // That an account is disabled is told only to someone who has proved to own it. A login by
        // token keeps its token, while one by password gets a new one, issued before Admit runs so
        // that a failure to store it comes before the user enters.
        void Decide(string? accountId, Func<string, bool> isProved)
        {
            if (accountId is null || !isProved(accountId))
                AdmitGuest(connection, LoginCode.LOGIN_ERROR_BAD_CREDENTIAL);
            else if (accounts.Get(accountId).IsDisabled)
                AdmitGuest(connection, LoginCode.LOGIN_ERROR_USER_DISABLED);
            else
                Admit(connection, accountId, token != "" ? token : secrets.IssueToken(accountId), device);
        }
    }

    /// <summary>
    /// A name takes precedence: the e-mail addresses are searched only when no account answers to
    /// the text as a name.
    /// </summary>
    private Account? AccountNamed(string nameOrEmail) => accounts.FindByName(nameOrEmail) ?? accounts.FindByEmail(nameOrEmail);

    /// <summary>
    /// Without an error the result's "errors" stays an empty array, which is how a guest by choice
    /// differs from a refused login.
    /// </summary>
    private void AdmitGuest(Connection connection, string? error = null)
    {
        var number = zone.NextUserNumber();

        // The blank keeps the name apart from every nickname.
        var guest = new ZoneUser(connection, number, $"Guest {number}");
        zone.Enter(guest);
        var result = NewResult(isGuest: true, JsonSerializer.Serialize(new { username = guest.Name, zoneAlias = settings.Name }));
        if (error is not null)
            result["errors"] = new JsonArray(error);

        Answer(guest, result);
    }

    /// <summary>What the disk has no room for, the device and a bonus, is left for a later login; the player signs in all the same.</summary>
    private void Admit(Connection connection, string id, string token, string? device)
    {
        // The comparison in the WHERE clause spares a write when the device is unchanged.
        if (Devices.Contains(device))
            warnings.TryKeep(() => database.Execute("UPDATE Accounts SET Device = @device WHERE Id = @id AND Device <> @device", new { id, device }));

        var user = new SignedInUser(connection, zone.NextUserNumber(), accounts.Get(id), accounts) { SessionToken = token };
        zone.Enter(user);
        hooks.OnSigningIn(user);
        // The zeros stand when a payment cannot be kept. Each payment has its own attempt, so that
        // the failure of the daily one does not cost the player the monthly one.
        var (daily, monthly) = (0, 0);
        warnings.TryKeep(() => daily = bonuses.PayDailyIfDue(id));
        warnings.TryKeep(() => monthly = bonuses.PayMonthlyIfDue(id));
        var (hasLoginBonus, hasVipBonus) = (daily > 0, monthly > 0);

        // Taken only after the bonus calls, because the result built from it reports the balance
        // and the login streak.
        var account = user.Account;
        var clientSettings = JsonNode.Parse(account.Settings)!;
        // Despite its key this is the number of country changes made, not a country code, and it
        // replaces a "country" that the client saved itself. The settings must be a JSON object
        // for this to work, which SaveSettings ensures for what it stores.
        clientSettings["country"] = account.CountryChanges;
        var result = NewResult(isGuest: false, records.JsonOf(account));
        result["loginBonus"] = account.LoginStreak;
        result["vipBonus"] = account.IsVip ? account.VipMonth : 0;
        result["hasLoginBonus"] = hasLoginBonus;
        result["hasVipBonus"] = hasVipBonus;
        result["settings"] = clientSettings.ToJsonString();
        result["sessionToken"] = token;
        result["facebookBusinessToken"] = account.SocialId ?? "";
        result["email"] = account.Email ?? "";
        result["userRatings"] = new JsonObject
        {
            ["googlePlayStatus"] = Rating(account.RatedOnAndroid),
            ["iosStatus"] = Rating(account.RatedOnIos),
        };
        Answer(user, result);
        hooks.OnSignedIn(user);
    }

    /// <summary>
    /// Built anew for each login, since hooks receive the result and may change it. Note that some
    /// values are strings that contain JSON, while others are real arrays.
    /// </summary>
    private JsonObject NewResult(bool isGuest, string playerData) => new()
    {
        ["isGuest"] = isGuest,
        ["playerData"] = playerData,
        ["products"] = "[]",
        ["sortPhrases"] = "[]",
        ["activeProducts"] = new JsonArray(),
        ["realProducts"] = new JsonArray(),
        ["friendIds"] = new JsonArray(),
        ["blockedIds"] = new JsonArray(),
        ["chatMessages"] = new JsonArray(),
        ["userGifts"] = new JsonArray(),
        ["errors"] = new JsonArray(),
        ["assetsVersion"] = settings.AssetsVersion,
    };

    private void Answer(ZoneUser user, JsonObject result)
    {
        // Hooks must run before the result becomes text on the next line; a later change to it
        // would not reach the client.
        hooks.OnLoginResult(user, result);
        user.Send(new LoginAccepted(user.Info, new WireObject { [LoginParameters.LOGIN_RESULT] = result.ToJsonString() }));
    }

    /// <summary>
    /// An absent or empty field gives "", which LogIn reads as not sent. Text that cannot be
    /// decoded is reported as a malformed message instead of a failed login.
    /// </summary>
    private string Unscramble(LoginRequest request, string key)
    {
        try
        {
            return request.Parameters.GetText(key) is { Length: > 0 } text ? encripter.Decode(text) : "";
        }
        catch (FormatException error)
        {
            throw new WireFormatException($"The login's \"{key}\" is not scrambled.", error);
        }
    }

    private static string Rating(bool isRated) => isRated ? "RATED" : "NONE";
}
