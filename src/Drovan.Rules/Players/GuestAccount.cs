namespace Drovan.Rules.Players;

/// <summary>The marks of an account that was made without a nickname or an e-mail address.</summary>
public static class GuestAccount
{
    public const string NamePrefix = "G_";
    public const int NameLength = 14;

    /// <summary>The domain of the placeholder address that an account has until it is given a real one.</summary>
    public const string GUEST_EMAIL_DOMAIN = "guest.drovan.invalid";

    public static bool HasGuestName(string username) => username.StartsWith(NamePrefix, StringComparison.Ordinal);

    public static bool IsRealEmail(string? email) =>
        !string.IsNullOrEmpty(email) && !email.Contains(GUEST_EMAIL_DOMAIN, StringComparison.Ordinal);
}
