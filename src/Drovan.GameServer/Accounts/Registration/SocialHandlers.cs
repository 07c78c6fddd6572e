/*
 * Answers four requests that carry a social network's access token: log in, register, look up the
 * owner and bind an identity to a signed-in account. Each turns the token into a social id through
 * SocialIdentity and searches the accounts for that id. A login whose token has no account yet is
 * answered with a partly filled profile that holds the token, and registration reads a profile of
 * the same shape. Login and binding end in AllowLogin when an owner is found, which hands out a
 * session token for that owner's account.
 */
using System.Security.Cryptography;

namespace Drovan.GameServer.Accounts;

/// <summary>Logging in through the social network. An identity is what its access token proves, never the id sent with it.</summary>
internal sealed class SocialHandlers(
    AccountStore accounts, Registrar registrar, Secrets secrets, Database database, IEncripter encripter, ZoneSettings zone) : IHandlers
{
    public void Register(Routes routes, Hooks hooks)
    {
        // What a request leaves out stays unknown, and is answered and stored as such.
        routes.ForAnyone(
            Codes.LOGIN_FACEBOOK_REQUEST,
            (user, request) => LogIn(user, WireRecords.Fill(UnknownLogin(), request)),
            whenFull: (user, _) => user.Send(Codes.LOGIN_FACEBOOK_DENIED_RESPONSE));
        routes.ForAnyone(
            Codes.REGISTER_FACEBOOK_REQUEST,
            (user, request) => RegisterAccount(user, WireRecords.Fill(UnknownProfile(), request)),
            whenFull: (user, _) => user.Send(Codes.REGISTER_FACEBOOK_DENIED_RESPONSE));
        routes.ForAnyone<UserIdByFacebookAccessToken>(Codes.USER_BY_FACEBOOK_ACCOUNT, TellOwner);
        routes.ForAccounts<BindFacebookAccountInfo>(
            Codes.BIND_FACEBOOK_ACCOUNT, Bind, whenFull: (user, _) => user.Send(Codes.LOGIN_FACEBOOK_DENIED_RESPONSE));
    }

    private void LogIn(ZoneUser user, FacebookBrowserLogin request)
    {
        var token = request.accessToken;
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
            // The token names an identity that no account holds yet, so the client is invited to
            // register. The id comes from the token and the country from the zone; only the name
            // and the address are echoed from the request.
            user.Send(Codes.REGISTER_FACEBOOK_ALLOWED_RESPONSE, new FacebookRegisterInfo
            {
                username = request.name,
                facebookId = SocialIdentity.IdOf(token),
                email = request.email,
                accessToken = token,
                sex = null,
                countryCode = zone.Country,
                language = null,
            });
        }
    }

    private void RegisterAccount(ZoneUser user, FacebookRegisterInfo request)
    {
        var (token, email) = (request.accessToken, request.email);
        var account = new NewAccount(request.username ?? "")
        {
            Sex = request.sex,
            Country = request.countryCode,
            Language = request.language,
        };
        // The player types no password here, so a random one of the greatest allowed length is
        // drawn. The account stores only its hash, and the answer below carries the password
        // itself, encoded, to the client.
        var password = RandomNumberGenerator.GetHexString(Credentials.MAX_PASSWORD_LENGTH);
        // The refusal is a delegate, so the token, its owner and the name are tested when the
        // registrar calls it, not here. Whatever code it gives, the client gets the same bare
        // denial.
        registrar.MakeFullAccount(
            user,
            password,
            refusal: () => SocialIdentity.IsToken(token) && OwnerOf(token) is null
                ? registrar.RefuseName(account.Username)
                : RegistrationCode.UNEXPECTED_ERROR,
            refuse: _ => user.Send(Codes.REGISTER_FACEBOOK_DENIED_RESPONSE),
            make: hash =>
            {
                // Nothing proves the address, so one that belongs to another account is left out rather than joined to it.
                var freeEmail = registrar.RefuseEmail(email) is null ? email : null;
                // The token! relies on the refusal above having passed, which needs IsToken to
                // hold. A refused address does not stop the registration; it only leaves Email
                // null.
                accounts.Create(account with { PasswordHash = hash, SocialId = SocialIdentity.IdOf(token!), Email = freeEmail });
                user.Send(Codes.REGISTER_RESPONSE, new RegisterResponse { Data = encripter.Encode(password) });
            });
    }

    private void TellOwner(ZoneUser user, UserIdByFacebookAccessToken request)
    {
        var token = request.FacebookAccessToken ?? "";
        // An identity without an account is still answered, with an empty UserId.
        user.Send(
            Codes.USER_BY_FACEBOOK_ACCOUNT, new UserIdByFacebookAccessToken { FacebookAccessToken = token, UserId = OwnerOf(token)?.Id ?? "" });
    }

    /// <summary>A free identity joins the user's account; a taken one leads to its own. The client then logs in there.</summary>
    private void Bind(SignedInUser user, BindFacebookAccountInfo request)
    {
        var token = request.FacebookAccessToken;
        if (SocialIdentity.IsToken(token) && OwnerOf(token) is null)
        {
            // The IS NULL condition keeps the first identity an account was given: for a user who
            // has one, no row changes, the lookup below finds no owner, and the request is denied.
            database.Execute(
                "UPDATE Accounts SET SocialId = @socialId WHERE Id = @Id AND SocialId IS NULL",
                new { user.Id, socialId = SocialIdentity.IdOf(token) });
        }

        // Looked up afresh, since the update may have changed nothing. The owner can be another
        // account than the user's, and the session token is then for that one.
        if (OwnerOf(token ?? "") is { } owner)
            AllowLogin(user, owner);
        else
            user.Send(Codes.LOGIN_FACEBOOK_DENIED_RESPONSE);
    }

    private Account? OwnerOf(string token) => accounts.FindBySocialId(SocialIdentity.IdOf(token));

    /// <summary>The account is always one found by its social identity.</summary>
    private void AllowLogin(ZoneUser user, Account account) => user.Send(Codes.LOGIN_FACEBOOK_ALLOWED_RESPONSE, new FacebookBrowserLogin
    {
        name = account.Username,
        id = account.SocialId!,
        email = null,
        accessToken = null,
        encodedSessionToken = encripter.Encode(secrets.IssueToken(account.Id)),
    });

    private static FacebookBrowserLogin UnknownLogin() => new() { name = null, email = null, accessToken = null };

    private static FacebookRegisterInfo UnknownProfile() =>
        new() { username = null, email = null, accessToken = null, sex = null, countryCode = null, language = null };
}
