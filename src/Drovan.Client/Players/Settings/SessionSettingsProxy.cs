namespace Drovan.Client.Players;

/// <summary>A player's preferences. Screens read them here and change them through <see cref="ISettingsManager"/>.</summary>
internal interface ISettings : IPreferenceSwitches
{
    SessionSettingsDto SettingsDto { get; }

    /// <summary>"English", "Spanish", "French" or "Portuguese".</summary>
    string Language { get; }

    void ChangeLanguage(string language);

    void IncreaseCountryChanges();

    bool IsCoutryChangeAvailable();

    bool IsMusicEnable();

    bool IsFxEnable();

    bool IsPrivateChatEnable();

    bool IsAllChallengeEnable();

    bool IsChallengeDisable();

    bool IsFriendsChallengeEnable();

    bool IsFriendshipNotificationEnable();
}

/// <summary>Typed access to a settings record.</summary>
internal sealed class SessionSettingsProxy(SessionSettingsDto record) : ISettings
{
    public const int MAX_COUNTRY_CHANGES = 1;

    private readonly LanguageNormalizer normalizer = new();

    public SessionSettingsDto SettingsDto => record;

    public string Language => normalizer.TranslateToEngineLanguage(record.language);

    public int CountryChanges => record.country;

    public void ChangeLanguage(string language) => record.language = language;

    public void IncreaseCountryChanges() => record.country++;

    public bool IsCoutryChangeAvailable() => record.country < MAX_COUNTRY_CHANGES;

    public void EnableMusic() => record.music = true;

    public void DisableMusic() => record.music = false;

    public void EnableFx() => record.fx = true;

    public void DisableFx() => record.fx = false;

    public void EnablePrivateChat() => record.privateChat = SettingsType.PRIVATE_CHAT_FRIENDS_ONLY;

    public void DisablePrivateChat() => record.privateChat = SettingsType.PRIVATE_CHAT_DISABLE;

    public void EnableAllChallenge() => record.challenge = SettingsType.CHALLENGE_ALL;

    public void EnableFriendsChallenge() => record.challenge = SettingsType.CHALLENGE_FRIENDS_ONLY;

    public void DisableChallenge() => record.challenge = SettingsType.CHALLENGE_DISABLE;

    public void EnableFriendshipNotification() => record.friendsNot = SettingsType.FRIENDSHIP_NOTIFICATION_ALL;

    public void DisableFriendshipNotification() => record.friendsNot = SettingsType.FRIENDSHIP_NOTIFICATION_DISABLE;

    public bool IsMusicEnable() => record.music;

    public bool IsFxEnable() => record.fx;

    public bool IsPrivateChatEnable() => record.privateChat == SettingsType.PRIVATE_CHAT_FRIENDS_ONLY;

    public bool IsAllChallengeEnable() => record.challenge == SettingsType.CHALLENGE_ALL;

    public bool IsChallengeDisable() => record.challenge == SettingsType.CHALLENGE_DISABLE;

    public bool IsFriendsChallengeEnable() => record.challenge == SettingsType.CHALLENGE_FRIENDS_ONLY;

    public bool IsFriendshipNotificationEnable() => record.friendsNot == SettingsType.FRIENDSHIP_NOTIFICATION_ALL;
}
