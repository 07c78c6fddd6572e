using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Drovan.GameServer.Accounts;

/// <summary>Passwords and session tokens. Only their hashes are kept.</summary>
internal sealed class Secrets(
    Database database, Zone zone, IOptions<PasswordHasherOptions> hashing, ClientWarnings warnings, TimeProvider time)
{
    private const int TokenLength = 64;

    /// <summary>
    /// The tokens that an account keeps, one for each profile or device that stays signed in to it, those used least lately
    /// dropped; the token of the session signed in now is kept besides.
    /// </summary>
    private const int TokensKept = 8;

    private static readonly TimeSpan UseNotedEvery = TimeSpan.FromHours(1);

    private readonly PasswordHasher<Secrets> hasher = new(hashing);

    /// <summary>The hash of a password that nobody knows, made off the loop by the first check that needs it.</summary>
    private readonly Lazy<string> nobodysHash = new(() => new PasswordHasher<Secrets>(hashing).HashPassword(null!, Guid.NewGuid().ToString()));

    /// <summary>Slow on purpose: call it off the loop.</summary>
    public string Hash(string password) => hasher.HashPassword(this, password);

    /// <summary>
    /// Checks the password off the loop; the verdict is against the hash that the account has when it arrives. No account, or one
    /// without a password, is refused after the same work as a wrong password.
    /// </summary>
    public void CheckPassword(Connection connection, string? accountId, string password, Action<bool> then)
    {
        var hash = accountId is null ? null : PasswordHashOf(accountId);
        connection.Await(
            () => hasher.VerifyHashedPassword(this, hash ?? nobodysHash.Value, password) != PasswordVerificationResult.Failed
                && hash is not null,
            isRight => then(isRight && hash == PasswordHashOf(accountId!)));
    }

    /// <summary>Signs out every device that knew the account before.</summary>
    /// <returns>The account's only session token from now on.</returns>
    public string SetPassword(string accountId, string hash)
    {
        var token = "";
        database.Transaction(() =>
        {
            database.Execute("UPDATE Accounts SET PasswordHash = @hash WHERE Id = @accountId", new { accountId, hash });
            database.Execute("DELETE FROM SessionTokens WHERE AccountId = @accountId", new { accountId });
            token = IssueToken(accountId);
        });
        return token;
    }

    /// <summary>A new token, in the place of the one used least lately once the account keeps enough.</summary>
    public string IssueToken(string accountId)
    {
        var token = RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);
        var spared = zone.Find(accountId)?.SessionToken is { Length: > 0 } signedIn ? Digest(signedIn) : "";
        database.Transaction(() =>
        {
            database.Execute(
                "INSERT INTO SessionTokens VALUES (@hash, @accountId, @now)", new { hash = Digest(token), accountId, now = time.NowMillis() });
            database.Execute(
                """
                DELETE FROM SessionTokens WHERE AccountId = @accountId AND Hash <> @spared AND Hash NOT IN (
                    SELECT Hash FROM SessionTokens WHERE AccountId = @accountId ORDER BY UsedAt DESC, rowid DESC LIMIT @TokensKept)
                """,
                new { accountId, spared, TokensKept });
        });
        return token;
    }

    /// <summary>
    /// Notes the use, once in a while, so that a device that keeps signing in keeps its token; when the disk has no room for the
    /// note, at a later use.
    /// </summary>
    public bool IsTokenOf(string accountId, string token)
    {
        var hash = Digest(token);
        var now = time.NowMillis();
        var isOwn = database.First<string>("SELECT AccountId FROM SessionTokens WHERE Hash = @hash", new { hash }) == accountId;
        if (isOwn)
        {
            warnings.TryKeep(() => database.Execute(
                "UPDATE SessionTokens SET UsedAt = @now WHERE Hash = @hash AND UsedAt < @stale",
                new { hash, now, stale = now - (long)UseNotedEvery.TotalMilliseconds }));
        }

        return isOwn;
    }

    public bool HasPassword(string accountId) => PasswordHashOf(accountId) is not null;

    private string? PasswordHashOf(string id) => database.First<string>("SELECT PasswordHash FROM Accounts WHERE Id = @id", new { id });

    private static string Digest(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
