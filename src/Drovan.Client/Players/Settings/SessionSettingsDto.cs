namespace Drovan.Client.Players;

/// <summary>A player's preferences, as the server keeps them.</summary>
internal sealed class SessionSettingsDto
{
    public string language { get; set; } = "en";

    public bool music { get; set; } = true;

    public bool fx { get; set; } = true;

    public string privateChat { get; set; } = SettingsType.PRIVATE_CHAT_FRIENDS_ONLY;

    public string challenge { get; set; } = SettingsType.CHALLENGE_ALL;

    public string friendsNot { get; set; } = SettingsType.FRIENDSHIP_NOTIFICATION_ALL;

    /// <summary>How many times the country has been changed.</summary>
    public int country { get; set; }
}
