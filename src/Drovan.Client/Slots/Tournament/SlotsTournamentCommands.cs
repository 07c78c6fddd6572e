namespace Drovan.Client.Slots;

/// <summary>Reads a tournament's status from its message and stamps it with the local time of arrival.</summary>
internal abstract class SlotsTournamentCommandBase(ISerializer serializer) : RawCommand<IExtensionResponse>
{
    protected SlotsTournamentStatus Read(bool trace)
    {
        var json = Payload.data.ToJson();
        if (trace)
            Log.Trace(json);
        var status = serializer.Deserialize<SlotsTournamentStatus>(json) ?? new SlotsTournamentStatus();
        status.clientTime = SlotsTournamentStatus.Now;
        return status;
    }
}

/// <summary>The answer to a status request, or a status pushed while a tournament waits or runs.</summary>
internal sealed class SuperSlotsTournamentStatusCommand(SlotsManager slotsManager, ISerializer serializer) : SlotsTournamentCommandBase(serializer)
{
    protected override void Run()
    {
        var status = Read(trace: false);
        slotsManager.AddTournmamentStatus(status);
        Dispatcher.Dispatch(SlotsVenueEvents.TOURNAMENT_STATUS_UPDATED, status);
    }
}

/// <summary>A tournament has ended; its prizes are already credited.</summary>
internal sealed class SuperSlotsTournamentFinishedCommand(ISerializer serializer) : SlotsTournamentCommandBase(serializer)
{
    protected override void Run() => Dispatcher.Dispatch(SlotsVenueEvents.TOURNAMENT_FINISHED, Read(trace: true));
}
