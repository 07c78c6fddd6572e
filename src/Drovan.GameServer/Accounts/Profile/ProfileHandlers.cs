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
    private const int MaxSettingsLength = 1_024;
    private const int MaxCountryChanges = 1;

    public void Register(Routes routes, Hooks hooks)
    {
        routes.ForAccounts(Codes.CHANGE_PASSWORD_REQUEST, ChangePassword);
        routes.ForAccounts(Codes.SAVE_SETTINGS_REQUEST, SaveSettings);
        routes.ForAccounts(Codes.CHANGE_PLAYER_COUNTRY_REQUEST, ChangeCountry);
        routes.ForAccounts(Codes.UPDATE_PLAYER_STATUS_REQUEST, UpdateStatus);
        routes.ForAccounts(Codes.DEFINE_USER_GENDER, DefineSex);
        routes.ForAccounts(Codes.SELECT_SEX_REQUEST, SelectSex);
        routes.ForAccounts(Codes.BAR_RATE_OPINION, KeepOpinion);
        routes.ForAccounts(Codes.RATE_ON_ANDROID, (user, _) =>
            database.Execute("UPDATE Accounts SET RatedOnAndroid = 1 WHERE Id = @Id", new { user.Id }));
        routes.ForAccounts(Codes.RATE_ON_IOS, (user, _) =>
            database.Execute("UPDATE Accounts SET RatedOnIos = 1 WHERE Id = @Id", new { user.Id }));
        routes.ForAccounts(Codes.SYNC_SESSION_PLAYER_REQUEST, (user, _) => records.Refresh(user));
    }

    private void ChangePassword(SignedInUser user, WireObject request)
    {
        var password = request.GetText("A");
        secrets.CheckPassword(user.Connection, user.Id, request.GetText("B") ?? "", isRight =>
        {
            if (!isRight || !Credentials.IsValidPassword(password))
            {
                user.Send(Codes.CHANGE_PASSWORD_RESPONSE, new WireObject { ["C"] = false });
                return;
            }

            user.Connection.Await(() => secrets.Hash(password), hash => user.Send(Codes.CHANGE_PASSWORD_RESPONSE, new WireObject
            {
                ["C"] = true,
                ["D"] = encripter.Encode(secrets.SetPassword(user.Id, hash)),
            }));
        });
    }

    private void SaveSettings(SignedInUser user, WireObject request)
    {
        if (request.GetText("A") is not { Length: <= MaxSettingsLength } text)
            throw new WireFormatException("The settings are missing or too long.");

        var json = ReadSettings(text).ToJsonString();
        database.Execute("UPDATE Accounts SET Settings = @json WHERE Id = @Id AND Settings <> @json", new { user.Id, json });
    }

    private static JsonObject ReadSettings(string text)
    {
        try
        {
            return JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false }) as JsonObject
                ?? throw new JsonException();
        }
        catch (JsonException error)
        {
            throw new WireFormatException("The settings are not a JSON object.", error);
        }
    }

    private void ChangeCountry(SignedInUser user, WireObject request)
    {
        var country = request.GetText("A");
        if (ZoneSettings.IsCountryCode(country) && user.Account.CountryChanges < MaxCountryChanges)
        {
            database.Execute(
                "UPDATE Accounts SET Country = @country, CountryChanges = CountryChanges + 1 WHERE Id = @Id", new { user.Id, country });
        }
    }

    private static void UpdateStatus(SignedInUser user, WireObject request)
    {
        if (request.GetText("A") is (PlayerStatusType.IDLE or PlayerStatusType.OFFLINE_MATCH or PlayerStatusType.SPECTATOR) and var status)
            user.Status = status;
    }

    private void DefineSex(SignedInUser user, WireObject request)
    {
        var sex = request.GetText("A");
        if (!AccountStore.IsDefined(sex) || AccountStore.IsDefined(user.Account.Sex))
        {
            user.Send(Codes.DEFINE_USER_GENDER_ERROR);
            return;
        }

        accounts.SetSex(user.Id, sex);
        user.Send(Codes.AVATAR_RESET);
    }

    private void SelectSex(SignedInUser user, WireObject request)
    {
        var sex = request.GetText("A");
        if (!AccountStore.IsDefined(sex))
            return;

        accounts.SetSex(user.Id, sex);
        user.Send(Codes.SELECT_SEX_RESPONSE);
    }

    private void KeepOpinion(SignedInUser user, WireObject request) => database.Execute(
        "REPLACE INTO Opinions VALUES (@Id, substr(@text, 1, @MaxOpinionLength), @now)",
        new { user.Id, text = request.GetText("A") ?? "", settings.MaxOpinionLength, now = time.NowMillis() });
}
