namespace Drovan.GameServer.Accounts;

/// <summary>Makes full accounts and guest accounts, and gives a guest account a name, an address and a password.</summary>
internal sealed class RegistrationHandlers(
    AccountStore accounts,
    Registrar registrar,
    Secrets secrets,
    Database database,
    IEncripter encripter,
    AccountPace pace,
    IntakeSettings budget,
    Relationships relationships,
    PlayerRecords records,
    Zone zone,
    TimeProvider time) : IHandlers
{
    private readonly AddressAllowances guests = new(() => budget.GuestAccountsPerHour, time);

    public void Register(Routes routes, Hooks hooks)
    {
        routes.ForAnyone(Codes.REGISTER, RegisterAccount, whenFull: (user, _) => Unexpected(user, Codes.REGISTER_RESPONSE));
        routes.ForAnyone<RegisterGuestInfo>(
            Codes.REGISTER_GUEST, RegisterGuest, whenFull: (user, _) => Unexpected(user, Codes.REGISTER_GUEST_RESPONSE));
        routes.ForAccounts<BindEmailAccountToGuest>(
            Codes.BIND_EMAIL_ACCOUNT_TO_GUEST, CompleteGuestAccount, whenFull: (user, _) => Unexpected(user, Codes.BIND_EMAIL_ACCOUNT_TO_GUEST));
        routes.ForAccounts<ConfirmAccountEmailInfo>(
            Codes.BIND_EMAIL_AND_PASSWORD, ConfirmByEmail, whenFull: (user, _) => Unexpected(user, Codes.BIND_EMAIL_AND_PASSWORD_RESPONSE));
        routes.ForAccounts<ChangeUsernameRequest>(Codes.DEFINE_USER_NAME, Rename, whenFull: (user, _) => user.Send(Codes.DEFINE_USER_NAME_ERROR));
    }

    /// <summary>The refusal that the client shows as a failure to try again later.</summary>
    private static void Unexpected(ZoneUser user, string answerCode) =>
        user.Send(answerCode, new RegistrationResult { Code = RegistrationCode.UNEXPECTED_ERROR });

    /// <summary>The client's registration writes itself, so it is read by the keys that both sides take from the rules.</summary>
    private void RegisterAccount(ZoneUser user, WireObject request)
    {
        var account = new NewAccount(request.GetText(RegistrationKeys.USERNAME) ?? "")
        {
            Email = request.GetText(RegistrationKeys.EMAIL),
            Sex = request.GetText(RegistrationKeys.SEX),
            Country = request.GetText(RegistrationKeys.COUNTRY_CODE),
            Language = request.GetText(RegistrationKeys.LANGUAGE),
        };
        registrar.MakeFullAccount(
            user,
            request.GetText(RegistrationKeys.PASSWORD) ?? "",
            refusal: () => registrar.RefuseName(account.Username) ?? registrar.RefuseEmail(account.Email),
            refuse: Answer,
            make: hash =>
            {
                accounts.Create(account with { PasswordHash = hash });
                Answer(RegistrationCode.REGISTRATION_OK);
            });

        void Answer(string code) => user.Send(Codes.REGISTER_RESPONSE, new RegistrationResult { Code = code });
    }

    private void RegisterGuest(ZoneUser user, RegisterGuestInfo request)
    {
        var name = request.Username;
        if (!string.IsNullOrEmpty(name) && registrar.RefuseName(name) is { } refusal)
        {
            user.Send(Codes.REGISTER_GUEST_RESPONSE, new RegistrationResult { Code = refusal });
            return;
        }

        if (!guests.TryTake(user.Connection.Address))
        {
            user.Send(Codes.REGISTER_GUEST_RESPONSE, new RegistrationResult { Code = RegistrationCode.UNEXPECTED_ERROR });
            return;
        }

        pace.Make(user.Connection, () =>
        {
            // Someone else may have taken the name while this one waited.
            if (!string.IsNullOrEmpty(name) && registrar.RefuseName(name) is { } late)
            {
                user.Send(Codes.REGISTER_GUEST_RESPONSE, new RegistrationResult { Code = late });
                return;
            }

            // One write to the disk for the account and its token.
            var (account, token) = (default(Account)!, "");
            database.Transaction(() =>
            {
                account = accounts.Create(new NewAccount(string.IsNullOrEmpty(name) ? registrar.NewGuestName() : name)
                {
                    Language = request.Language,
                });
                token = secrets.IssueToken(account.Id);
            });

            user.Send(Codes.REGISTER_GUEST_RESPONSE, new RegisterGuestResponse { SessionToken = token, Username = account.Username });
        });
    }

    private void CompleteGuestAccount(SignedInUser user, BindEmailAccountToGuest request)
    {
        var (name, sex) = (request.username, request.gender);
        var binding = new Binding(
            Codes.BIND_EMAIL_ACCOUNT_TO_GUEST, () => new BindEmailAccountToGuestResponse(), request.email, request.password);
        Bind(
            user,
            binding,
            alsoRefuse: () => registrar.RefuseRename(user.Account, name),
            alsoDo: () =>
            {
                registrar.Rename(user.Id, name);

                // The form always names a sex; it must not undo the avatar of a guest who has chosen one already.
                if (AccountStore.IsDefined(sex) && !AccountStore.IsDefined(user.Account.Sex))
                    accounts.SetSex(user.Id, sex);
            },
            then: () => TellFriends(user.Account));
    }

    private void ConfirmByEmail(SignedInUser user, ConfirmAccountEmailInfo request) => Bind(user, new Binding(
        Codes.BIND_EMAIL_AND_PASSWORD_RESPONSE, () => new BindEmailAndPasswordResponse(), request.Email, request.Password));

    /// <summary>Only for an account without an address: on any other it would change the password without knowing it.</summary>
    private void Bind(SignedInUser user, Binding binding, Func<string?>? alsoRefuse = null, Action? alsoDo = null, Action? then = null) =>
        registrar.GivePassword(
            user,
            binding.Password,
            refusal: () => user.Account.Email is null
                ? alsoRefuse?.Invoke() ?? registrar.RefuseEmail(binding.Email)
                : RegistrationCode.UNEXPECTED_ERROR,
            refuse: code => user.Send(binding.AnswerCode, new RegistrationResult { Code = code }),
            accept: hash =>
            {
                var token = "";
                database.Transaction(() =>
                {
                    alsoDo?.Invoke();
                    database.Execute("UPDATE Accounts SET Email = @Email WHERE Id = @Id", new { user.Id, binding.Email });
                    token = secrets.SetPassword(user.Id, hash);
                });
                var answer = binding.NewAnswer();
                (answer.EncodedSessionToken, answer.Username, answer.Email) = (encripter.Encode(token), user.Account.Username, binding.Email);
                user.Send(binding.AnswerCode, answer);
                then?.Invoke();
            });

    private void Rename(SignedInUser user, ChangeUsernameRequest request)
    {
        var name = request.NewUsername;
        if (registrar.RefuseRename(user.Account, name) is not null)
        {
            user.Send(Codes.DEFINE_USER_NAME_ERROR);
            return;
        }

        registrar.Rename(user.Id, name);
        user.Send(Codes.DEFINE_USER_NAME, new ChangeUsernameRequest { NewUsername = name });
        TellFriends(user.Account);
    }

    /// <summary>
    /// Friends who are online know the player by the name and the look they had: they are sent the new record, as if they had
    /// asked for it, so that their lists and conversations follow the player under the new name.
    /// </summary>
    private void TellFriends(Account renamed)
    {
        var record = records.JsonOf(renamed);
        foreach (var friend in relationships.RelatedTo(renamed.Id).Select(zone.Find).OfType<SignedInUser>())
            friend.SendRecords(Codes.PLAYERS_INFO_RESPONSE, [record]);
    }

    private sealed record Binding(string AnswerCode, Func<EmailBindingAnswer> NewAnswer, string Email, string Password);
}
