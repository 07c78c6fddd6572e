namespace Drovan.Client.Players;

internal interface IPassword
{
    string RawPassword { get; }
}

/// <summary>A password as it was typed.</summary>
internal sealed record Password(string RawPassword) : IPassword
{
    // A record prints its members, and a password must never reach a log.
    public override string ToString() => nameof(Password);
}

internal interface INickValidator
{
    bool IsValid(string? nick);
}

internal interface IEmailValidator
{
    bool IsValid(string? email);
}

internal interface IPasswordValidator
{
    bool IsValid(IPassword? password);

    bool AreEquals(IPassword? passwordA, IPassword? passwordB);
}

internal sealed class NickValidator : INickValidator
{
    public bool IsValid(string? nick) => Credentials.IsValidNick(nick);
}

internal sealed class EmailValidator : IEmailValidator
{
    public bool IsValid(string? email) => Credentials.IsValidEmail(email);
}

internal sealed class PasswordValidator : IPasswordValidator
{
    public bool IsValid(IPassword? password) => Credentials.IsValidPassword(password?.RawPassword);

    public bool AreEquals(IPassword? passwordA, IPassword? passwordB) =>
        passwordA is not null && passwordB is not null && passwordA.RawPassword == passwordB.RawPassword;
}
