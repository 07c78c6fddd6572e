namespace Drovan.Client.Home;

/// <summary>The names under which the lobby opens its panels.</summary>
internal static class HomePanels
{
    public const string UserProfile = "User Profile Panel";
    public const string Highscores = "Highscore Panel";
    public const string UsersOnline = "Users Online Panel";
    public const string Matches = "Matches List Panel";
    public const string Settings = "Settings Panel";
    public const string MoreGames = "More Games Panel";
}
