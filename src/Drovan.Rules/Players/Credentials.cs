using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Drovan.Rules.Players;

/// <summary>What a nickname, a password and an e-mail address must look like.</summary>
public static partial class Credentials
{
    public const int MIN_NICK_LENGTH = 3;
    public const int MAX_NICK_LENGTH = 15;
    public const int MIN_PASSWORD_LENGTH = 6;
    public const int MAX_PASSWORD_LENGTH = 20;

    /// <summary>The longest address that mail can be delivered to. It also bounds the work of the pattern.</summary>
    public const int MAX_EMAIL_LENGTH = 254;

    public static bool IsValidNick([NotNullWhen(true)] string? nick) =>
        nick is { Length: >= MIN_NICK_LENGTH and <= MAX_NICK_LENGTH } && NickPattern().IsMatch(nick);

    public static bool IsValidPassword([NotNullWhen(true)] string? password) =>
        password is { Length: >= MIN_PASSWORD_LENGTH and <= MAX_PASSWORD_LENGTH };

    public static bool IsValidEmail([NotNullWhen(true)] string? email) =>
        email is { Length: <= MAX_EMAIL_LENGTH } && EmailPattern().IsMatch(email);

    [GeneratedRegex(@"^[a-zA-Z0-9_-]*\z")]
    private static partial Regex NickPattern();

    [GeneratedRegex(
        """^(?!\.)("([^"\r\\]|\\["\r\\])*"|([-a-z0-9!#$%&'*+/=?^_`{|}~]|(?<!\.)\.)+)(?<!\.)"""
        + @"@[a-z0-9][\w\.-]*[a-z0-9]\.[a-z][a-z\.]*[a-z]\z",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex EmailPattern();
}
