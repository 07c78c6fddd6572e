/*
 * Feeds the polling counter of LiveCounterView with the number of running matches, asked of the
 * match list provider, and with its two captions. The mediator's Init call sets the first caption
 * and sends the first request.
 */
namespace Drovan.Client.Home;

/// <summary>How many online matches are being played.</summary>
internal sealed class RunningMatchesWidgetView : LiveCounterView
{
    [Inject]
    public IMatchListProvider matchListProvider { get; set; } = null!;

    protected override string SingularTerm => Terms.HomeButtons.CURRENT_MATCH;

    protected override string PluralTerm => Terms.HomeButtons.CURRENT_MATCHES;

    protected override void RequestCount(IntegerCallback callback) => matchListProvider.RequestCountRunningMatches(callback);
}

/// <summary>Starts the polling.</summary>
internal sealed class RunningMatchesWidgetMediator : Mediator<RunningMatchesWidgetView>
{
    protected override void OnRegister() => View.Init();
}
