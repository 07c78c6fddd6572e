/*
 * Fills in what LiveCounterView needs to count running matches: the two captions, the place for
 * its timer id and the request itself. The mediator calls Init on registration, and the match list
 * provider answers through the callback.
 */
namespace Drovan.Client.Home;

/// <summary>How many online matches are being played.</summary>
internal sealed class CurrentMatchesWidgetView : LiveCounterView
{
    [Inject]
    public IMatchListProvider matchListProvider { get; set; } = null!;

    public int RequestCountRunningMatchesId { get; private set; } = -1;

    /// <summary>
    /// Stored in the public property, so the timer's id can be read from outside; it is -1 until
    /// set.
    /// </summary>
    protected override int TimerId { get => RequestCountRunningMatchesId; set => RequestCountRunningMatchesId = value; }

    protected override string SingularTerm => Terms.HomeButtons.CURRENT_MATCH;

    protected override string PluralTerm => Terms.HomeButtons.CURRENT_MATCHES;

    protected override void RequestCount(IntegerCallback callback) => matchListProvider.RequestCountRunningMatches(callback);
}

/// <summary>Starts the polling.</summary>
internal sealed class CurrentMatchesWidgetMediator : Mediator<CurrentMatchesWidgetView>
{
    protected override void OnRegister() => View.Init();
}
