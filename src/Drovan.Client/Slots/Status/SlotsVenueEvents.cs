namespace Drovan.Client.Slots;

/// <summary>The events of the slots lobby and the venues.</summary>
internal static class SlotsVenueEvents
{
    public const string CONSOLE_SETTINGS_CHANGED = "CONSOLE_SETTINGS_CHANGED";
    public const string CONSOLE_PRIZE_CHANGED = "CONSOLE_PRIZE_CHANGED";
    public const string USER_STATUS_UPDATED = "USER_STATUS_UPDATED";
    public const string USER_VENUE_BONUS_UPDATED = "USER_VENUE_BONUS_UPDATED";

    /// <summary>One event with the user status's: a change of either reaches the listeners of both.</summary>
    public const string SHARED_STATUS_UPDATED = USER_STATUS_UPDATED;

    public const string TOURNAMENT_STATUS_UPDATED = "TOURNAMENT_STATUS_UPDATED";
    public const string TOURNAMENT_FINISHED = "TOURNAMENT_FINISHED";
}
