namespace Drovan.Client.Home;

/// <summary>Counts the visits to the lobby since the last login.</summary>
internal sealed class UserTracker
{
    public int HomeVisits { get; set; }

    public void VisitHome() => HomeVisits++;

    public void ResetVisitHome() => HomeVisits = 0;

    public void Reset() => ResetVisitHome();
}
