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
    /// <summary>The names under which a login carries its values to the server.</summary>
    public const string PASSWORD_ALIAS = LoginParameters.PASSWORD;
    public const string DEVICE_ALIAS = LoginParameters.DEVICE;
    public const string SESSION_TOKEN_ALIAS = LoginParameters.SESSION_TOKEN;
    public const string CLIENT_VERSION = LoginParameters.CLIENT_VERSION;

    public string Username => username;

    public string Password => password;

    public string SessionToken => sessionToken;

    public IDevice Device => device;
}
