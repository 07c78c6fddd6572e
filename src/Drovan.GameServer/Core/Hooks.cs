namespace Drovan.GameServer.Core;

/// <summary>The moments at which one feature adds to the work of another.</summary>
internal sealed class Hooks(GameLoop loop)
{
    /// <summary>Inside the transaction that makes an account, also a bot's.</summary>
    public event Action<Account>? AccountCreated;

    /// <summary>An account has proved itself; its bonuses and its login result come next.</summary>
    public event Action<SignedInUser>? SigningIn;

    /// <summary>Adds to, or replaces the defaults of, the result of any login: an account's, a guest's or a refused one.</summary>
    public event Action<ZoneUser, JsonObject>? LoginResult;

    /// <summary>The login result has been sent.</summary>
    public event Action<SignedInUser>? SignedIn;

    /// <summary>After a logout, a lost connection or a login elsewhere. Nothing reaches the user any more.</summary>
    public event Action<SignedInUser>? SignedOut;

    /// <summary>Adds to the record by which every client knows a player.</summary>
    public event Action<Account, JsonObject>? PlayerRecord;

    /// <summary>Adds to the answer that refreshes a client's own player.</summary>
    public event Action<SignedInUser, SyncSessionPlayerResponse>? PlayerSync;

    /// <summary>Inside the transaction that opens a gift: the account's id and one of the <see cref="GiftType"/> names.</summary>
    public event Action<string, string>? GiftOpened;

    public event Action<SignedInUser, WireObject>? ObjectMessage;

    public event Action<SignedInUser, WireObject>? VariablesChanged;

    public void OnAccountCreated(Account account) => AccountCreated?.Invoke(account);

    public void OnSigningIn(SignedInUser user) => SigningIn?.Invoke(user);

    public void OnLoginResult(ZoneUser user, JsonObject result) => LoginResult?.Invoke(user, result);

    public void OnSignedIn(SignedInUser user) => SignedIn?.Invoke(user);

    /// <summary>Every feature must let go of the user, even if one before it fails.</summary>
    public void OnSignedOut(SignedInUser user)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(SignedOut))
            loop.Guard(() => listener(user));
    }

    public void OnPlayerRecord(Account account, JsonObject record) => PlayerRecord?.Invoke(account, record);

    public void OnPlayerSync(SignedInUser user, SyncSessionPlayerResponse answer) => PlayerSync?.Invoke(user, answer);

    public void OnGiftOpened(string accountId, string giftName) => GiftOpened?.Invoke(accountId, giftName);

    public void OnObjectMessage(SignedInUser user, WireObject message) => ObjectMessage?.Invoke(user, message);

    public void OnVariablesChanged(SignedInUser user, WireObject changes) => VariablesChanged?.Invoke(user, changes);
}
