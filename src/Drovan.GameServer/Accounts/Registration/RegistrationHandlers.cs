namespace Drovan.GameServer.Accounts;

/// <summary>Makes full accounts and guest accounts, and gives a guest account a name, an address and a password.</summary>
internal sealed class RegistrationHandlers(
    AccountStore accounts, Registrar registrar, Secrets secrets, Database database, IEncripter encripter) : IHandlers
{
    public void Register(Routes routes, Hooks hooks)
    {
        routes.ForAnyone(Codes.REGISTER, RegisterAccount);
        routes.ForAnyone(Codes.REGISTER_GUEST, RegisterGuest);
        routes.ForAccounts(Codes.BIND_EMAIL_ACCOUNT_TO_GUEST, CompleteGuestAccount);
        routes.ForAccounts(Codes.BIND_EMAIL_AND_PASSWORD, ConfirmByEmail);
        routes.ForAccounts(Codes.DEFINE_USER_NAME, Rename);
    }

    private void RegisterAccount(ZoneUser user, WireObject request)
    {
        var account = new NewAccount(request.GetText("username") ?? "")
        {
            Email = request.GetText("email"),
            Sex = request.GetText("sex"),
            Country = request.GetText("country"),
            Language = request.GetText("language"),
        };
        registrar.HashUnlessRefused(
            user,
            request.GetText("password") ?? "",
            refusal: () => registrar.RefuseName(account.Username) ?? registrar.RefuseEmail(account.Email),
            refuse: Answer,
            accept: hash =>
            {
                accounts.Create(account with { PasswordHash = hash });
                Answer(RegistrationCode.REGISTRATION_OK);
            });

        void Answer(string code) => user.Send(Codes.REGISTER_RESPONSE, new WireObject { ["A"] = code });
    }

    private void RegisterGuest(ZoneUser user, WireObject request)
    {
        var name = request.GetText("username");
        if (!string.IsNullOrEmpty(name) && registrar.RefuseName(name) is { } refusal)
        {
            user.Send(Codes.REGISTER_GUEST_RESPONSE, new WireObject { ["A"] = refusal });
            return;
        }

        var account = accounts.Create(new NewAccount(string.IsNullOrEmpty(name) ? registrar.NewGuestName() : name)
        {
            Language = request.GetText("language"),
        });
        user.Send(Codes.REGISTER_GUEST_RESPONSE, Success(secrets.IssueToken(account.Id), account));
    }

    private void CompleteGuestAccount(SignedInUser user, WireObject request)
    {
        var (name, sex) = (request.GetText("B") ?? "", request.GetText("E"));
        var binding = new Binding(Codes.BIND_EMAIL_ACCOUNT_TO_GUEST, request.GetText("C"), request.GetText("D"));
        Bind(user, binding, alsoRefuse: () => registrar.RefuseRename(user.Account, name), alsoDo: () =>
        {
            registrar.Rename(user.Id, name);

            // The form always names a sex; it must not undo the avatar of a guest who has chosen one already.
            if (AccountStore.IsDefined(sex) && !AccountStore.IsDefined(user.Account.Sex))
                accounts.SetSex(user.Id, sex);
        });
    }

    private void ConfirmByEmail(SignedInUser user, WireObject request) =>
        Bind(user, new Binding(Codes.BIND_EMAIL_AND_PASSWORD_RESPONSE, request.GetText("E"), request.GetText("P")));

    /// <summary>Only for an account without an address: on any other it would change the password without knowing it.</summary>
    private void Bind(SignedInUser user, Binding binding, Func<string?>? alsoRefuse = null, Action? alsoDo = null) =>
        registrar.HashUnlessRefused(
            user,
            binding.Password ?? "",
            refusal: () => user.Account.Email is null
                ? alsoRefuse?.Invoke() ?? registrar.RefuseEmail(binding.Email)
                : RegistrationCode.UNEXPECTED_ERROR,
            refuse: code => user.Send(binding.AnswerCode, new WireObject { ["A"] = code }),
            accept: hash =>
            {
                var token = "";
                database.Transaction(() =>
                {
                    alsoDo?.Invoke();
                    database.Execute("UPDATE Accounts SET Email = @Email WHERE Id = @Id", new { user.Id, binding.Email });
                    token = secrets.SetPassword(user.Id, hash);
                });
                user.Send(binding.AnswerCode, Success(encripter.Encode(token), user.Account).Put("E", binding.Email));
            });

    private void Rename(SignedInUser user, WireObject request)
    {
        var name = request.GetText("A") ?? "";
        if (registrar.RefuseRename(user.Account, name) is not null)
        {
            user.Send(Codes.DEFINE_USER_NAME_ERROR);
            return;
        }

        registrar.Rename(user.Id, name);
        user.Send(Codes.DEFINE_USER_NAME, new WireObject { ["A"] = name });
    }

    private static WireObject Success(string token, Account account) =>
        new() { ["A"] = RegistrationCode.REGISTRATION_OK, ["B"] = token, ["C"] = account.Username };

    private sealed record Binding(string AnswerCode, string? Email, string? Password);
}
