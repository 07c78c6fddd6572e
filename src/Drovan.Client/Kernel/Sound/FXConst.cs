/*
 * Given to FXManager's Play, Stop or UpdateVolume, a value here is the name under which
 * MyResources looks for an installed AudioClip, so renaming one means renaming its asset too; a
 * name without a clip is logged as a defect on first use, remembered as missing and stays silent.
 */
namespace Drovan.Client.Kernel;

/// <summary>The names of the shared sound effects.</summary>
internal static class FXConst
{
    public const string BUTTON_PRESS_SOUND = "Button Press Sound";
    public const string BUY_ITEM = "Buy Item";
    public const string CHALLENGE_INVITATION = "Challenge Invitation";
    public const string COLLECTING_CHIPS = "Collecting Chips";
    public const string LEVEL_UP = "Level Up";
    public const string LEVEL_UP_AFTER_MATCH = "Level Up After Match";
    public const string MATCH_LOSE_TIE = "Match Lose Tie";
    public const string MATCH_STARTING = "Match Starting";
    public const string MATCH_WIN = "Match Win";
    public const string PRIVATE_CHAT_NOTIFICATION = "Private Chat Notification";
    public const string TIME_RUNNING_OUT = "Time Running Out";
    public const string TIME_UP = "Time Up";
    public const string YOUR_TURN = "Your Turn";
    public const string SEARCH_PLAYER = "Search Player";
    public const string MATCH_MATCHING = "Match Matching";
}
