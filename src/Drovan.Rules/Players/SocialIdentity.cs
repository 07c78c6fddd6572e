using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Drovan.Rules.Players;

/// <summary>An identity on the local social network: its access token is a random secret, from which its id is derived.</summary>
public static class SocialIdentity
{
    private const int TokenLength = 64;
    private const int IdLength = 32;

    public static string NewToken() => RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);

    public static bool IsToken([NotNullWhen(true)] string? text) => text is { Length: TokenLength } && text.All(char.IsAsciiHexDigitLower);

    public static string IdOf(string accessToken) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(accessToken)))[..IdLength];
}
