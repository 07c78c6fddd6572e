namespace Drovan.Client.Players;

/// <summary>What the game needs of a social network. Every callback runs on the frame thread.</summary>
internal interface ISocialNetwork
{
    string GraphApiVersion { get; }

    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>Empty unless logged in.</summary>
    string AccessToken { get; }

    void Initialize(Action completed);

    void ActivateApp();

    void LogIn(IReadOnlyList<string> readPermissions, Action<SocialResult> callback);

    void Query(string graphPath, Action<SocialResult> callback);

    /// <summary>The result holds the "request" id and the recipients, "to".</summary>
    void SendAppRequest(string title, string message, IReadOnlyList<string> recipients, Action<SocialResult> callback);

    void ShareLink(string link, Action<SocialResult> callback);

    void Pay(string productAddress, string action, int quantity, Action<SocialResult> callback);
}

/// <summary>How a call to the social network ended, and its answer as JSON.</summary>
internal sealed record SocialResult(string Json = "{}", bool Cancelled = false, string Error = "")
{
    public bool Succeeded => !Cancelled && Error == "";
}
