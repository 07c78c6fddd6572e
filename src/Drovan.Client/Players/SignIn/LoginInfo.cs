namespace Drovan.Client.Players;

internal interface ILoginInfo
{
    string Username { get; }

    /// <summary>As typed; empty for a login by token.</summary>
    string Password { get; }

    /// <summary>Empty for a login by password.</summary>
    string SessionToken { get; }

    IDevice Device { get; }
}

/// <summary>The credentials of one login.</summary>
internal sealed class LoginInfo(string username, string password, string sessionToken, IDevice device) : ILoginInfo
{
    public string Username => username;

    public string Password => password;

    public string SessionToken => sessionToken;

    public IDevice Device => device;
}
