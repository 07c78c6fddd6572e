namespace Drovan.Client.Slots;

/// <summary>What all players of a venue share.</summary>
internal sealed class SlotsSharedStatus
{
    /// <summary>Without one, changes are not announced.</summary>
    [Inject] public IEventDispatcher? dispatcher { get; set; }

    public int Jackpot { get; set; }

    public string Venue { get; init; } = "";

    public void UpdateJackpot(int jackpot)
    {
        Jackpot = jackpot;
        dispatcher?.Dispatch(SlotsVenueEvents.SHARED_STATUS_UPDATED);
    }
}
