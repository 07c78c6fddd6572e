namespace Drovan.GameServer.Accounts;

/// <summary>
/// Decides who may have a nickname or an e-mail address, and bounds the full accounts that an address makes, whichever way it asks.
/// Each check answers with a <see cref="RegistrationCode"/>.
/// </summary>
internal sealed class Registrar(
    AccountStore accounts,
    Secrets secrets,
    Presence presence,
    Database database,
    Random random,
    AccountPace pace,
    IntakeSettings budget,
    TimeProvider time)
{
    private const string GuestNameLetters = "0123456789abcdefghjkmnpqrstuvwxyz";

    /// <summary>Taken once the account is made; an address with none left is refused before its password is hashed.</summary>
    private readonly AddressAllowances fullAccounts = new(() => budget.FullAccountsPerHour, time);

    /// <returns>Null when the nickname may be taken.</returns>
    public string? RefuseName(string? name)
    {
        if (!Credentials.IsValidNick(name) || name.StartsWith(GuestAccount.NamePrefix, StringComparison.OrdinalIgnoreCase))
            return RegistrationCode.USERNAME_OR_EMAIL_ERROR;

        return accounts.FindByName(name) is null ? null : RegistrationCode.USER_ALREADY_EXISTS;
    }

    /// <returns>Null when the address may be taken.</returns>
    public string? RefuseEmail(string? email)
    {
        if (!Credentials.IsValidEmail(email) || !GuestAccount.IsRealEmail(email))
            return RegistrationCode.USERNAME_OR_EMAIL_ERROR;

        return accounts.FindByEmail(email) is null ? null : RegistrationCode.USER_ALREADY_EXISTS;
    }

    /// <summary>Only a guest account changes its name, and not during a match, whose seats are known by name.</summary>
    public string? RefuseRename(Account account, string? name) =>
        account.IsGuestAccount && !presence.IsSeated(account.Id) ? RefuseName(name) : RegistrationCode.UNEXPECTED_ERROR;

    public void Rename(string id, string name) =>
        database.Execute("UPDATE Accounts SET FormerName = Username, Username = @name WHERE Id = @id", new { id, name });

    public string NewGuestName()
    {
        while (true)
        {
            var name = GuestAccount.NamePrefix
                + random.GetString(GuestNameLetters, GuestAccount.NameLength - GuestAccount.NamePrefix.Length);
            if (accounts.FindByName(name) is null)
                return name;
        }
    }

    /// <summary>
    /// Makes a full account within the address's allowance and at the pace of accounts in all. The refusal is asked before the
    /// password is hashed, after it, and again once the account's turn has come, since someone else may take the name meanwhile.
    /// </summary>
    public void MakeFullAccount(ZoneUser user, string password, Func<string?> refusal, Action<string> refuse, Action<string> make)
    {
        var address = user.Connection.Address;
        HashUnlessRefused(
            user,
            password,
            refusal: () => fullAccounts.HasLeft(address) ? refusal() : RegistrationCode.UNEXPECTED_ERROR,
            refuse,
            accept: hash =>
            {
                // The refusal has just found one left.
                _ = fullAccounts.TryTake(address);
                pace.Make(user.Connection, () =>
                {
                    if (refusal() is { } late)
                        refuse(late);
                    else
                        make(hash);
                });
            });
    }

    /// <summary>
    /// Gives a password to an account that had none, as a guest's, within the address's allowance of full accounts: it becomes one.
    /// </summary>
    public void GivePassword(SignedInUser user, string password, Func<string?> refusal, Action<string> refuse, Action<string> accept)
    {
        var address = user.Connection.Address;
        bool IsNew() => !secrets.HasPassword(user.Id);
        HashUnlessRefused(
            user,
            password,
            refusal: () => !IsNew() || fullAccounts.HasLeft(address) ? refusal() : RegistrationCode.UNEXPECTED_ERROR,
            refuse,
            accept: hash =>
            {
                if (IsNew())
                    _ = fullAccounts.TryTake(address);
                accept(hash);
            });
    }

    /// <summary>Hashes the password off the loop. Someone else may register meanwhile, so the refusal is asked before and after.</summary>
    public void HashUnlessRefused(ZoneUser user, string password, Func<string?> refusal, Action<string> refuse, Action<string> accept)
    {
        if ((refusal() ?? (Credentials.IsValidPassword(password) ? null : RegistrationCode.PASSWORD_ERROR)) is { } early)
        {
            refuse(early);
            return;
        }

        user.Connection.Await(() => secrets.Hash(password), hash =>
        {
            if (refusal() is { } late)
                refuse(late);
            else
                accept(hash);
        });
    }
}
