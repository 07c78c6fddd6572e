namespace Drovan.Client.Outside;

/// <summary>An advert to play, and whom to tell how it ended.</summary>
internal sealed record AdvertShowing(bool IsRewarded, Action<ShowResult> Ended);

/// <summary>An advert service whose only advert is the game's own.</summary>
internal sealed class HouseAdverts(GameHost host, IEventDispatcher dispatcher) : IAdsService
{
    /// <summary>Carries the <see cref="AdvertShowing"/> to play.</summary>
    public const string PlayEvent = "PLAY_HOUSE_ADVERT";

    private bool isInitialized;
    private bool isPlaying;

    public void Initialize(string gameId, bool testMode) => isInitialized = gameId.Length > 0;

    public bool IsReady(string placement) => isInitialized && !isPlaying && placement is AdPlacements.Interstitial or AdPlacements.Rewarded;

    public void Show(string placement, Action<ShowResult> ended)
    {
        if (!IsReady(placement) || ClientSettings.Current.PretendFaults.HasFlag(PretendFaults.Adverts))
        {
            host.Post(() => ended(ShowResult.Failed));
            return;
        }

        isPlaying = true;
        dispatcher.Dispatch(PlayEvent, new AdvertShowing(placement == AdPlacements.Rewarded, result =>
        {
            isPlaying = false;
            ended(result);
        }));
    }
}
