using System.Security.Cryptography;

namespace Drovan.GameServer.Accounts;

/// <summary>Logging in through the social network. An identity is what its access token proves, never the id sent with it.</summary>
internal sealed class SocialHandlers(
    AccountStore accounts, Registrar registrar, Secrets secrets, Database database, IEncripter encripter, ZoneSettings zone) : IHandlers
{
    public void Register(Routes routes, Hooks hooks)
    {
        routes.ForAnyone(Codes.LOGIN_FACEBOOK_REQUEST, LogIn);
        routes.ForAnyone(Codes.REGISTER_FACEBOOK_REQUEST, RegisterAccount);
        routes.ForAnyone<UserIdByFacebookAccessToken>(Codes.USER_BY_FACEBOOK_ACCOUNT, TellOwner);
        routes.ForAccounts<BindFacebookAccountInfo>(Codes.BIND_FACEBOOK_ACCOUNT, Bind);
    }

    private void LogIn(ZoneUser user, WireObject request)
    {
        var token = request.GetText("D");
        if (!SocialIdentity.IsToken(token))
        {
            user.Send(Codes.LOGIN_FACEBOOK_DENIED_RESPONSE);
        }
        else if (OwnerOf(token) is { } owner)
        {
            AllowLogin(user, owner);
        }
        else
        {
            user.Send(Codes.REGISTER_FACEBOOK_ALLOWED_RESPONSE, new WireObject
            {
                ["A"] = request.GetText("A"),
                ["B"] = SocialIdentity.IdOf(token),
                ["C"] = request.GetText("C"),
                ["D"] = token,
                ["F"] = zone.Country,
            });
        }
    }

    private void RegisterAccount(ZoneUser user, WireObject request)
    {
        var (token, email) = (request.GetText("D"), request.GetText("C"));
        var account = new NewAccount(request.GetText("A") ?? "")
        {
            Sex = request.GetText("E"),
            Country = request.GetText("F"),
            Language = request.GetText("G"),
        };
        var password = RandomNumberGenerator.GetHexString(Credentials.MAX_PASSWORD_LENGTH);
        registrar.HashUnlessRefused(
            user,
            password,
            refusal: () => SocialIdentity.IsToken(token) && OwnerOf(token) is null
                ? registrar.RefuseName(account.Username)
                : RegistrationCode.UNEXPECTED_ERROR,
            refuse: _ => user.Send(Codes.REGISTER_FACEBOOK_DENIED_RESPONSE),
            accept: hash =>
            {
                // Nothing proves the address, so one that belongs to another account is left out rather than joined to it.
                var freeEmail = registrar.RefuseEmail(email) is null ? email : null;
                accounts.Create(account with { PasswordHash = hash, SocialId = SocialIdentity.IdOf(token!), Email = freeEmail });
                user.Send(Codes.REGISTER_RESPONSE, new RegisterResponse { Data = encripter.Encode(password) });
            });
    }

    private void TellOwner(ZoneUser user, UserIdByFacebookAccessToken request)
    {
        var token = request.FacebookAccessToken ?? "";
        user.Send(
            Codes.USER_BY_FACEBOOK_ACCOUNT, new UserIdByFacebookAccessToken { FacebookAccessToken = token, UserId = OwnerOf(token)?.Id ?? "" });
    }

    /// <summary>A free identity joins the user's account; a taken one leads to its own. The client then logs in there.</summary>
    private void Bind(SignedInUser user, BindFacebookAccountInfo request)
    {
        var token = request.FacebookAccessToken;
        if (SocialIdentity.IsToken(token) && OwnerOf(token) is null)
        {
            database.Execute(
                "UPDATE Accounts SET SocialId = @socialId WHERE Id = @Id AND SocialId IS NULL",
                new { user.Id, socialId = SocialIdentity.IdOf(token) });
        }

        if (OwnerOf(token ?? "") is { } owner)
            AllowLogin(user, owner);
        else
            user.Send(Codes.LOGIN_FACEBOOK_DENIED_RESPONSE);
    }

    private Account? OwnerOf(string token) => accounts.FindBySocialId(SocialIdentity.IdOf(token));

    private void AllowLogin(ZoneUser user, Account account) => user.Send(Codes.LOGIN_FACEBOOK_ALLOWED_RESPONSE, new WireObject
    {
        ["A"] = account.Username,
        ["B"] = account.SocialId,
        ["H"] = encripter.Encode(secrets.IssueToken(account.Id)),
    });
}
