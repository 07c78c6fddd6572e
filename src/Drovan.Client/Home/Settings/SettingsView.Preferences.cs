/*
 * Handles the presses on the preference rows and draws their state. Each handler has the settings
 * manager make the change and then calls the Render method of its own row, which reads the
 * settings field, so a control shows the stored choice rather than the press. Without settings,
 * the switches show off and the rows of options show none.
 */
namespace Drovan.Client.Home;

/// <summary>The rows of choices: music and sounds, who may chat, who may challenge, and friendship notices.</summary>
internal sealed partial class SettingsView
{
    public void ToogleMusic()
    {
        // The layout drops the switch's own new value, so the direction comes from the stored
        // setting: music that is on is turned off, and RenderMusic then sets the switch to match.
        if (settingsManager.settings.IsMusicEnable())
            settingsManager.DisableMusic();
        else
            settingsManager.EnableMusic();
        RenderMusic();
    }

    public void ToogleFX()
    {
        if (settingsManager.settings.IsFxEnable())
            settingsManager.DisableFx();
        else
            settingsManager.EnableFx();
        RenderFx();
    }

    public void PrivateChatsFriends()
    {
        settingsManager.EnablePrivateChat();
        RenderPrivateChats();
    }

    public void PrivateChatsNone()
    {
        settingsManager.DisablePrivateChat();
        RenderPrivateChats();
    }

    public void ChallengesEveryone()
    {
        settingsManager.EnableAllChallenge();
        RenderChallenges();
    }

    public void ChallengesFriends()
    {
        settingsManager.EnableFriendsChallenge();
        RenderChallenges();
    }

    public void ChallengesNone()
    {
        settingsManager.DisableChallenge();
        RenderChallenges();
    }

    public void FriendsNotificationsEveryone()
    {
        settingsManager.EnableFriendshipNotification();
        RenderFriendshipNotifications();
    }

    public void FriendsNotificationsNone()
    {
        settingsManager.DisableFriendshipNotification();
        RenderFriendshipNotifications();
    }

    /// <summary>
    /// The widest permission is tested first, then friends; whatever is left, including missing
    /// settings, shows none.
    /// </summary>
    private void RenderChallenges()
    {
        if (settings is null)
        {
            Choose(noneChallengeButton, everybodyChallengesButton, friendsChallengesButton);
            return;
        }

        if (settings.IsAllChallengeEnable())
            Choose(everybodyChallengesButton, friendsChallengesButton, noneChallengeButton);
        else if (settings.IsFriendsChallengeEnable())
            Choose(friendsChallengesButton, everybodyChallengesButton, noneChallengeButton);
        else
            Choose(noneChallengeButton, everybodyChallengesButton, friendsChallengesButton);
    }

    private void RenderFriendshipNotifications()
    {
        if (settings?.IsFriendshipNotificationEnable() == true)
            Choose(everybodyFriendshipButton, noneFriendshipButton);
        else
            Choose(noneFriendshipButton, everybodyFriendshipButton);
    }

    private void RenderPrivateChats()
    {
        if (settings?.IsPrivateChatEnable() == true)
            Choose(friendsChatButton, noneChatButton);
        else
            Choose(noneChatButton, friendsChatButton);
    }

    private void RenderMusic() => musicButton.Value = settings?.IsMusicEnable() == true;

    private void RenderFx() => fxButton.Value = settings?.IsFxEnable() == true;

    /// <summary>
    /// Keeps one option of a row on: the others are cleared before the chosen one is set. For
    /// friends, everybody and none go off and friends goes on.
    /// </summary>
    private static void Choose(Toggle chosen, params Toggle[] others)
    {
        foreach (var other in others)
            other.Value = false;
        chosen.Value = true;
    }
}
