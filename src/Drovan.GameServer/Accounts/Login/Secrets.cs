using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Drovan.GameServer.Accounts;

/// <summary>Passwords and session tokens. Only their hashes are kept.</summary>
internal sealed class Secrets(Database database, IOptions<PasswordHasherOptions> hashing, TimeProvider time)
{
    private const int TokenLength = 64;

    private readonly PasswordHasher<Secrets> hasher = new(hashing);

    /// <summary>Slow on purpose: call it off the loop.</summary>
    public string Hash(string password) => hasher.HashPassword(this, password);

    /// <summary>Checks the password off the loop; the verdict is against the hash that the account has when it arrives.</summary>
    public void CheckPassword(Connection connection, string accountId, string password, Action<bool> then)
    {
        var hash = PasswordHashOf(accountId);
        connection.Await(
            () => hash is not null && hasher.VerifyHashedPassword(this, hash, password) != PasswordVerificationResult.Failed,
            isRight => then(isRight && hash == PasswordHashOf(accountId)));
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

    public string IssueToken(string accountId)
    {
        var token = RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);
        database.Execute(
            "INSERT INTO SessionTokens VALUES (@hash, @accountId, @now)", new { hash = Digest(token), accountId, now = time.NowMillis() });
        return token;
    }

    public bool IsTokenOf(string accountId, string token) =>
        database.First<string>("SELECT AccountId FROM SessionTokens WHERE Hash = @hash", new { hash = Digest(token) }) == accountId;

    private string? PasswordHashOf(string id) => database.First<string>("SELECT PasswordHash FROM Accounts WHERE Id = @id", new { id });

    private static string Digest(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
