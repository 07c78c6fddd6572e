/*
 * Handles the requests by which signed-in players change their password, settings, country, status
 * and sex, or leave a rating. Register ties each code to its handler and, for those that write to
 * the database, says what the client hears when the disk is full: a failure message or nothing.
 * The handlers check the request first and then write, directly or through AccountStore and
 * Secrets. Only the status stays in memory, on the user in the zone.
 */
namespace Drovan.GameServer.Accounts;

/// <summary>What players change about their own account.</summary>
internal sealed class ProfileHandlers(
    AccountStore accounts,
    AccountSettings settings,
    Secrets secrets,
    PlayerRecords records,
    Database database,
    IEncripter encripter,
    TimeProvider time) : IHandlers
{
    /// <summary>
    /// Counted in characters of the text as received: 1,024 pass and 1,025 do not.
    /// </summary>
    private const int MaxSettingsLength = 1_024;
    /// <summary>
    /// Accounts start at 0 changes, so the first is allowed (0 &lt; 1) and the next is not (1 &lt;
    /// 1).
    /// </summary>
    private const int MaxCountryChanges = 1;

    public void Register(Routes routes, Hooks hooks)
    {
        routes.ForAccounts<ChangePasswordRequest>(
            Codes.CHANGE_PASSWORD_REQUEST,
            ChangePassword,
            whenFull: (user, _) => user.Send(Codes.CHANGE_PASSWORD_RESPONSE, new ChangePasswordResponse { StatusResponse = false }));
        routes.ForAccounts<SettingsSaveRequest>(Codes.SAVE_SETTINGS_REQUEST, SaveSettings, Routes.Unanswered);
        routes.ForAccounts<ChangeLocationRequest>(Codes.CHANGE_PLAYER_COUNTRY_REQUEST, ChangeCountry, Routes.Unanswered);
        routes.ForAccounts<UpdatePlayerStatusRequest>(Codes.UPDATE_PLAYER_STATUS_REQUEST, UpdateStatus);
        routes.ForAccounts<SelectSexRequest>(Codes.DEFINE_USER_GENDER, DefineSex, whenFull: (user, _) => user.Send(Codes.DEFINE_USER_GENDER_ERROR));
        routes.ForAccounts<SelectSexRequest>(Codes.SELECT_SEX_REQUEST, SelectSex, Routes.Unanswered);
        routes.ForAccounts<BadRateOpinionRequest>(Codes.BAR_RATE_OPINION, KeepOpinion, Routes.Unanswered);
        routes.ForAccounts(
            Codes.RATE_ON_ANDROID,
            (user, _) => database.Execute("UPDATE Accounts SET RatedOnAndroid = 1 WHERE Id = @Id", new { user.Id }),
            Routes.Unanswered);
        routes.ForAccounts(
            Codes.RATE_ON_IOS,
            (user, _) => database.Execute("UPDATE Accounts SET RatedOnIos = 1 WHERE Id = @Id", new { user.Id }),
            Routes.Unanswered);
        routes.ForAccounts(Codes.SYNC_SESSION_PLAYER_REQUEST, (user, _) => records.Refresh(user));
    }

    /// <summary>
    /// Runs in two waits off the loop, first to check the current password and then to hash the new
    /// one. A wrong current password and an invalid new one get the same answer, and an account
    /// without a password is refused as well.
    /// </summary>
    private void ChangePassword(SignedInUser user, ChangePasswordRequest request)
    {
        var password = request.NewPassword;
        secrets.CheckPassword(user.Connection, user.Id, request.CurrentPassword, isRight =>
        {
            if (!isRight || !Credentials.IsValidPassword(password))
            {
                user.Send(Codes.CHANGE_PASSWORD_RESPONSE, new ChangePasswordResponse { StatusResponse = false });
                return;
            }

            // SetPassword runs while the response is being built, so success is not reported
            // unless the password was stored. It also deletes the account's session tokens, so the
            // client needs the new token sent here to log in by token again.
            user.Connection.Await(() => secrets.Hash(password), hash => user.Send(Codes.CHANGE_PASSWORD_RESPONSE, new ChangePasswordResponse
            {
                StatusResponse = true,
                NewEncodedSessionToken = encripter.Encode(secrets.SetPassword(user.Id, hash)),
            }));
        });
    }

    private void SaveSettings(SignedInUser user, SettingsSaveRequest request)
    {
        // The pattern fails for null too, so missing settings are refused like overlong ones.
        if (request.SerializedSettings is not { Length: <= MaxSettingsLength } text)
            throw new WireFormatException("The settings are too long.");

        // Writing the parsed object out again drops differences in spacing, so the comparison in
        // the UPDATE can skip settings that say the same.
        var json = ReadSettings(text).ToJsonString();
        database.Execute("UPDATE Accounts SET Settings = @json WHERE Id = @Id AND Settings <> @json", new { user.Id, json });
    }

    private static JsonObject ReadSettings(string text)
    {
        try
        {
            // Duplicate keys are refused here because a JsonObject would otherwise fail on them
            // only later, when its properties are first used. JSON that is no object, such as []
            // or null, takes the same way out through the exception.
            return JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false }) as JsonObject
                ?? throw new JsonException();
        }
        catch (JsonException error)
        {
            throw new WireFormatException("The settings are not a JSON object.", error);
        }
    }

    /// <summary>
    /// A bad code or a spent allowance is passed over without an answer.
    /// </summary>
    private void ChangeCountry(SignedInUser user, ChangeLocationRequest request)
    {
        var country = request.CountryCode;
        if (ZoneSettings.IsCountryCode(country) && user.Account.CountryChanges < MaxCountryChanges)
        {
            database.Execute(
                "UPDATE Accounts SET Country = @country, CountryChanges = CountryChanges + 1 WHERE Id = @Id", new { user.Id, country });
        }
    }

    private static void UpdateStatus(SignedInUser user, UpdatePlayerStatusRequest request)
    {
        // A client may claim only these three; another value leaves the status as it was. Being in
        // an online match is not claimed but worked out by Presence from the user's room.
        if (request.Status is (PlayerStatusType.IDLE or PlayerStatusType.OFFLINE_MATCH or PlayerStatusType.SPECTATOR) and var status)
            user.Status = status;
    }

    /// <summary>
    /// Works only while the account's sex is undefined, whereas SelectSex may replace one already
    /// chosen.
    /// </summary>
    private void DefineSex(SignedInUser user, SelectSexRequest request)
    {
        var sex = request.sex;
        if (!AccountStore.IsDefined(sex) || AccountStore.IsDefined(user.Account.Sex))
        {
            user.Send(Codes.DEFINE_USER_GENDER_ERROR);
            return;
        }

        accounts.SetSex(user.Id, sex);
        user.Send(Codes.AVATAR_RESET);
    }

    private void SelectSex(SignedInUser user, SelectSexRequest request)
    {
        var sex = request.sex;
        if (!AccountStore.IsDefined(sex))
            return;

        accounts.SetSex(user.Id, sex);
        user.Send(Codes.SELECT_SEX_RESPONSE);
    }

    /// <summary>
    /// AccountId is the table's primary key, so a later opinion replaces the earlier one. Text
    /// beyond the limit is cut off, not refused.
    /// </summary>
    private void KeepOpinion(SignedInUser user, BadRateOpinionRequest request) => database.Execute(
        "REPLACE INTO Opinions VALUES (@Id, substr(@text, 1, @MaxOpinionLength), @now)",
        new { user.Id, text = request.reason, settings.MaxOpinionLength, now = time.NowMillis() });
}
