namespace Drovan.Client.Players;

/// <summary>The preferences that a player switches on and off: on the record itself, or through the manager, which also saves.</summary>
internal interface IPreferenceSwitches
{
    void EnableMusic();

    void DisableMusic();

    void EnableFx();

    void DisableFx();

    void EnablePrivateChat();

    void DisablePrivateChat();

    void EnableAllChallenge();

    void EnableFriendsChallenge();

    void DisableChallenge();

    void EnableFriendshipNotification();

    void DisableFriendshipNotification();
}

internal interface ISettingsManager : IPreferenceSwitches
{
    ISettings settings { get; }

    void ChangeLanguage(string language);

    /// <summary>Ignored once the one change of country has been used.</summary>
    void ChangeCountry(ILocation location);

    bool IsCoutryChangeAvailable();

    /// <summary>The device's language if the game speaks it, else English.</summary>
    string GetSystemLanguage();

    /// <summary>
    /// The language the game speaks now: the device's at first, then the one the player chose or an account brought. A guest
    /// session and a new account take it, so that a choice made as a visitor survives signing in.
    /// </summary>
    string GetLanguageInUse();
}

/// <summary>Changes a setting and saves it, which applies it and sends it to the server.</summary>
internal sealed class SessionSettingsManager(ISession session, IEventDispatcher dispatcher) : ISettingsManager
{
    public ISettings settings => session.Settings ?? throw new InvalidOperationException("There are no settings before a login.");

    public void ChangeLanguage(string language) => Save(() => settings.ChangeLanguage(language));

    public void ChangeCountry(ILocation location)
    {
        if (!IsCoutryChangeAvailable())
            return;
        settings.IncreaseCountryChanges();
        session.Player.ChangeLocation(location);
        dispatcher.Dispatch(CoreEvents.SESSION_PLAYER_CHANGE_LOCATION, session.Player);
        session.SaveSettings(settings);
    }

    public bool IsCoutryChangeAvailable() => settings.IsCoutryChangeAvailable();

    public void EnableMusic() => Save(settings.EnableMusic);

    public void DisableMusic() => Save(settings.DisableMusic);

    public void EnableFx() => Save(settings.EnableFx);

    public void DisableFx() => Save(settings.DisableFx);

    public void EnablePrivateChat() => Save(settings.EnablePrivateChat);

    public void DisablePrivateChat() => Save(settings.DisablePrivateChat);

    public void EnableAllChallenge() => Save(settings.EnableAllChallenge);

    public void EnableFriendsChallenge() => Save(settings.EnableFriendsChallenge);

    public void DisableChallenge() => Save(settings.DisableChallenge);

    public void EnableFriendshipNotification() => Save(settings.EnableFriendshipNotification);

    public void DisableFriendshipNotification() => Save(settings.DisableFriendshipNotification);

    public string GetSystemLanguage() => GameHost.Current.Environment.SystemLanguage switch
    {
        "Spanish" or "es" => "Spanish",
        "French" or "fr" => "French",
        "Portuguese" or "pt" => "Portuguese",
        _ => "English",
    };

    public string GetLanguageInUse() => Trans.CurrentLanguage;

    private void Save(Action change)
    {
        change();
        session.SaveSettings(settings);
    }
}
