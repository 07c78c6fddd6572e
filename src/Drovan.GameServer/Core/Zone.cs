namespace Drovan.GameServer.Core;

/// <summary>Who is online. An account is on one connection at most.</summary>
internal sealed class Zone(Hooks hooks)
{
    private readonly OrderedDictionary<string, SignedInUser> signedIn = [];
    private int lastNumber;

    /// <summary>A copy, so that it may be walked while users come and go.</summary>
    public IReadOnlyList<SignedInUser> SignedInUsers => [.. signedIn.Values];

    public SignedInUser? Find(string accountId) => signedIn.GetValueOrDefault(accountId);

    public int NextUserNumber() => ++lastNumber;

    public void Enter(ZoneUser user)
    {
        if (user is SignedInUser newcomer)
        {
            Find(newcomer.Id)?.Disconnect(DisconnectionTypes.USER_LOGIN);
            signedIn[newcomer.Id] = newcomer;
        }

        user.Connection.User = user;
    }

    public void Leave(Connection connection)
    {
        var user = connection.User;
        connection.User = null;
        if (user is SignedInUser leaver)
        {
            signedIn.Remove(leaver.Id);
            hooks.OnSignedOut(leaver);
        }
    }
}
