/*
 * Answers the game's social network calls within the client. LogIn, SendAppRequest, ShareLink and
 * Pay prepare their successful answer first and go through Ask, which opens a dialog that returns
 * either that answer, a cancellation or an error. Query shows no dialog: it knows two paths, needs
 * a login and posts its result through the host. Id, name and access token all come from the one
 * token that Secret keeps in the preferences.
 */
namespace Drovan.Client.Outside;

/// <summary>
/// Stands in for a social network. Whatever would need the user's consent opens a dialog in which it can succeed, be cancelled or
/// fail. The identity is a secret kept in the profile, so each profile is one person and nobody can claim another's.
/// </summary>
internal sealed class LocalSocialNetwork(GameHost host, ISerializer serializer) : ISocialNetwork
{
    public const string DialogName = "Outside/Social Network Dialog";

    private const string TokenKey = "social_network_token";
    private const int NameTagLength = 4;

    private static readonly string[] GivenNames =
        ["Alba", "Bruno", "Chloe", "Diego", "Elsa", "Farid", "Greta", "Hugo", "Ines", "Jonas", "Keiko", "Luca"];

    private static readonly string[] FamilyNames = ["Marlow", "Duarte", "Fontaine", "Okafor", "Lindqvist"];

    public string GraphApiVersion => "local";

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn { get; private set; }

    /// <summary>
    /// The token is the stored secret itself, given out only while logged in.
    /// </summary>
    public string AccessToken => IsLoggedIn ? Secret() : "";

    private string Id => SocialIdentity.IdOf(Secret());

    /// <summary>
    /// Takes the first four characters of the id, so an id that starts with 3f9a gives Player_3f9a.
    /// An id shorter than four characters would throw.
    /// </summary>
    private string Name => $"Player_{Id[..NameTagLength]}";

    public void Initialize(Action completed)
    {
        IsInitialized = true;
        completed();
    }

    public void ActivateApp() => Log.Trace("Social network stand-in ready");

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialResult> callback) =>
        Ask(Trans.Vars(Trans.SocialStandIn.login, ("name", Name)), new { permissions = readPermissions }, result =>
        {
            // Every answer overwrites the login state, so a cancelled or failed attempt leaves the
            // player logged out, even one who was logged in before. It is set before the callback
            // runs, so that the callback can already read AccessToken.
            IsLoggedIn = result.Succeeded;
            callback(result);
        });

    public void Query(string graphPath, Action<SocialResult> callback)
    {
        // Only the part before the question mark chooses the answer: "/me?fields=id" is treated as
        // "/me", and the fields asked for are ignored.
        var result = !IsLoggedIn ? new SocialResult(Error: "Not logged in.")
            : graphPath.Split('?')[0] switch
            {
                "/me" => Success(new { id = Id, name = Name }),
                "/me/invitable_friends" => Success(new { data = Friends() }),
                _ => new SocialResult(Error: "Unknown query."),
            };
        host.Post(() => callback(result));
    }

    public void SendAppRequest(string title, string message, IReadOnlyList<string> recipients, Action<SocialResult> callback) => Ask(
        Trans.Vars(Trans.SocialStandIn.invite, ("count", $"{recipients.Count}"), ("message", message)),
        new { request = NewReference(), to = recipients },
        callback);

    public void ShareLink(string link, Action<SocialResult> callback) =>
        Ask(Trans.Vars(Trans.SocialStandIn.share, ("link", link)), new { post_id = NewReference() }, callback);

    public void Pay(string productAddress, string action, int quantity, Action<SocialResult> callback) => Ask(
        Trans.Vars(Trans.SocialStandIn.pay, ("link", productAddress)),
        new FacebookPurchaseApiResponse { response = { payment_id = NewReference(), quantity = $"{quantity}", status = "completed" } },
        callback);

    /// <summary>
    /// Pairs each of the 5 family names with each of the 12 given names, which makes 60 friends,
    /// all the Marlows first. The id is built from the name, as in alba.marlow, so a friend keeps
    /// the same id from one query to the next.
    /// </summary>
    private static IEnumerable<FacebookInvitableFriend> Friends() =>
        from family in FamilyNames
        from given in GivenNames
        select new FacebookInvitableFriend
        {
            id = $"{given}.{family}".ToLowerInvariant(),
            name = $"{given} {family}",
            picture = { data = { is_silhouette = true } },
        };

    /// <summary>
    /// Creates the token on first use and saves it. A stored text that isn't a valid token is
    /// replaced too, and the player then becomes a different person with a new id and name.
    /// </summary>
    private string Secret()
    {
        if (!SocialIdentity.IsToken(host.Preferences.Get(TokenKey)))
            host.Preferences.Set(TokenKey, SocialIdentity.NewToken());
        return host.Preferences.Get(TokenKey);
    }

    /// <summary>
    /// Pads to 16 hexadecimal digits, so 255 becomes 00000000000000ff.
    /// </summary>
    private string NewReference() => $"{host.Random.NextInt64():x16}";

    private SocialResult Success(object answer) => new(serializer.Serialize(answer));

    /// <summary>
    /// Each call opens a dialog of its own, which outlives scene loads so that the caller can still
    /// get an answer. The success answer is serialized before the player decides, so its reference
    /// number is drawn even if the player cancels.
    /// </summary>
    private void Ask(string question, object answer, Action<SocialResult> callback) =>
        host.Scenes.Add(host.Templates.Instantiate(DialogName), survivesLoad: true)
            .Get<SocialNetworkDialogView>()!
            .Ask(question, Success(answer), callback);
}
