namespace Drovan.Client.Players;

/// <summary>Who is signed in. The Save operations announce their change; the Initialize ones, used at login, are quiet.</summary>
internal interface ISession
{
    /// <summary>Null before the first login and after a logout: code that can run then asks <see cref="HasSession"/> first.</summary>
    ISessionPlayer Player { get; }

    /// <summary>Null before the first login, after a logout and in an offline session.</summary>
    ISettings? Settings { get; }

    List<IPhrase> SortedPhrases { get; }

    List<UserGift> Gifts { get; }

    /// <summary>The gifts opened since the program started, whoever was signed in.</summary>
    List<UserGift> OpenedGiftOnSession { get; }

    void AddOpenedGift(UserGift gift);

    void RemoveOpenedGift(UserGift gift);

    bool HasSession();

    void SavePlayer(ISessionPlayer player);

    void SaveSettings(ISettings settings);

    void SaveSortedPhrases(List<IPhrase> sortedPhrases);

    void SaveLastSessionToken(SessionToken sessionToken);

    void InitializeSettings(ISettings settings);

    void InitializeSortedPhrases(List<IPhrase> sortedPhrases);

    void InitializeGifts(List<UserGift> gifts);

    void SaveGifts(List<UserGift> gifts);

    void SaveRateOnAndroid();

    void SaveRateOnIos();

    bool IsOnlineSession();

    bool IsOfflineSession();

    void Logout();

    /// <summary>Asks the server for a fresh copy of the player, after a change that only the server knows.</summary>
    void SyncServerSessionPlayer();
}

/// <summary>Holds the signed-in player with their settings, phrases and gifts, and keeps the stored login in step.</summary>
internal sealed class Session(IEventDispatcher dispatcher, IPlayerLoginDtoRepository repository) : ISession
{
    private ISessionPlayer? player;
    private bool isUnsavedLoginReported;

    public ISessionPlayer Player => player!;

    public ISettings? Settings { get; private set; }

    public List<IPhrase> SortedPhrases { get; private set; } = [];

    public List<UserGift> Gifts { get; private set; } = [];

    public List<UserGift> OpenedGiftOnSession { get; } = [];

    private bool HasAccount => player?.IamGuest() == false;

    public void AddOpenedGift(UserGift gift)
    {
        RemoveOpenedGift(gift);
        OpenedGiftOnSession.Add(gift);
    }

    public void RemoveOpenedGift(UserGift gift) => OpenedGiftOnSession.RemoveAll(opened => opened.id == gift.id);

    public bool HasSession() => player is not null;

    public void SavePlayer(ISessionPlayer player)
    {
        this.player = player;
        PersistLogin();
        dispatcher.Dispatch(CoreEvents.SESSION_PLAYER_SAVED, player);
    }

    public void SaveSettings(ISettings settings)
    {
        Settings = settings;
        dispatcher.Dispatch(CoreEvents.SESSION_SETTINGS_SAVED, settings);
        dispatcher.Dispatch(CoreEvents.SESSION_SETTINGS_UPDATED, settings);
    }

    public void SaveSortedPhrases(List<IPhrase> sortedPhrases)
    {
        if (!HasAccount)
            return;
        SortedPhrases = sortedPhrases;
        dispatcher.Dispatch(CoreEvents.SESSION_PHRASES_ORDER_SAVED);
    }

    public void SaveLastSessionToken(SessionToken sessionToken)
    {
        player?.ChangeSessionToken(sessionToken);
        PersistLogin();
    }

    public void InitializeSettings(ISettings settings)
    {
        Settings = settings;
        dispatcher.Dispatch(CoreEvents.SESSION_SETTINGS_UPDATED, settings);
    }

    public void InitializeSortedPhrases(List<IPhrase> sortedPhrases)
    {
        if (HasAccount)
            SortedPhrases = sortedPhrases;
    }

    public void InitializeGifts(List<UserGift> gifts) => Gifts = gifts;

    public void SaveGifts(List<UserGift> gifts)
    {
        Gifts = gifts;
        dispatcher.Dispatch(CoreEvents.SESSION_GIFT_SAVED, player);
    }

    public void SaveRateOnAndroid() => SaveRating(ratings => ratings.RateOnGooglePlay());

    public void SaveRateOnIos() => SaveRating(ratings => ratings.RateOnIos());

    public bool IsOnlineSession() => !IsOfflineSession();

    public bool IsOfflineSession() => player is SessionOfflinePlayer;

    public void Logout()
    {
        repository.Remove();
        player = null;
        Settings = null;
        SortedPhrases = [];
        Gifts.Clear();
        dispatcher.Dispatch(CoreEvents.LOGOUT);
    }

    public void SyncServerSessionPlayer() => dispatcher.Dispatch(CoreEvents.REQUEST_SESSION_PLAYER_SYNC);

    private void SaveRating(Action<UserRatings> rate)
    {
        if (player is null)
            return;
        rate(player.UserRatings);
        GameHost.Current.Guard("Announcing a rating", () => dispatcher.Dispatch(CoreEvents.SESSION_PLAYER_SAVED, player));
    }

    private void PersistLogin()
    {
        if (player is not SessionPlayer account)
            return;
        var login = new PlayerLoginDto(account.Username, account.SessionToken.Token);
        repository.Persist(login);

        // An account without credentials can be reached only by its token, so the token is kept beyond a logout.
        var guest = repository.FindGuest();
        if (!account.HasAnyCredentialsValidated && guest is null)
            repository.PersistGuestPlayer(login);
        else if (account.HasAnyCredentialsValidated && guest?.username == account.Username)
            repository.RemoveGuest();

        // A device that cannot keep the login is worth one warning a run: an account without credentials would be lost with it.
        if (repository.IsUnsaved() && !isUnsavedLoginReported)
        {
            isUnsavedLoginReported = true;
            dispatcher.Dispatch(CoreEvents.SESSION_LOGIN_UNSAVED, account);
        }
    }
}
