/*
 * Decides whether an advert may play, plays it after a short delay and reports the outcome through
 * a promise. Show and ShowRewarded both go through Request, which keeps one Deferred in
 * lastResult; the handler for each kind of advert later takes it out and settles it.
 * InitializePlayerAds must come first, as it sets up the service and asks the server for the
 * player's advert data. Until DefineUserAdsInfo has stored data for the signed-in player, every
 * request is rejected.
 */
namespace Drovan.Client.Store;

/// <inheritdoc cref="IAdsManager"/>
internal sealed class AdsManager(
    GameHost host,
    IAdsService adsService,
    ILoaderPanelLauncher loaderPanelLauncher,
    ISession session,
    IServerConfig serverConfig,
    IGameServerMediator serverMediator,
    IAnalyticsManager analyticsManager) : IAdsManager
{
    private const int InterstitialDelay = 1000;
    private const int RewardedDelay = 750;
    private const int RewardSyncDelay = 500;
    private const string FailedMessage = "The ad failed to be shown.";

    private Deferred<AdsResult>? lastResult;
    private UserAdsInfo? userAdsInfo;
    /// <summary>
    /// Start of the waiting time between adverts: set on initialization and again whenever an
    /// advert ends, whatever its result. A fresh session therefore waits too, unless the
    /// first-advert chance applies.
    /// </summary>
    private DateTimeOffset watchStarted;

    // Nothing counts an advert as shown, so the first-advert chance applies to every request.
    private int adsShown;

    public void InitializePlayerAds(ISessionPlayer user)
    {
        Log.Trace("Loading Ads");
        // A zone name that is not a key of ByZone throws here, before the player's data is
        // requested.
        adsService.Initialize(AdGameIds.ByZone[serverConfig.ZoneName].Android, testMode: false);
        watchStarted = host.Clock.GetUtcNow();
        adsShown = 0;
        serverMediator.RequestUserAdsInfo();
    }

    public void DefineUserAdsInfo(UserAdsInfo userAdsInfo)
    {
        // Data for another user is dropped, for example an answer that arrives after the account
        // has changed.
        if (IsForCurrentPlayer(userAdsInfo))
            this.userAdsInfo = userAdsInfo;
    }

    public int CountAdsShown() => adsShown;

    public Promise<AdsResult> Show()
    {
        // The order matters: mustShowMandatoryAd reads the session's player and userAdsInfo
        // without checks, and validateUserAdsInfo is what guarantees both.
        var allowed = adsService.IsReady(AdPlacements.Interstitial) && validateUserAdsInfo() && mustShowMandatoryAd();
        return Request(allowed, AdPlacements.Interstitial, InterstitialDelay, "show_ad", HandleShowResult);
    }

    public Promise<AdsResult> ShowRewarded()
    {
        var isReady = adsService.IsReady(AdPlacements.Rewarded);
        Log.Trace("Rewarded 1");
        Log.Trace($"Rewarded 2: {validateUserAdsInfo()} - {isReady}");
        return Request(isReady && validateUserAdsInfo(), AdPlacements.Rewarded, RewardedDelay, "show_reward_ad", HandleShowRewardedResult);
    }

    private Promise<AdsResult> Request(bool allowed, string placement, int delay, string analyticsEvent, Action<ShowResult> ended)
    {
        if (allowed)
        {
            loaderPanelLauncher.Show();
            MyTimer.setTimeout(Play, delay, persistent: false);
        }
        else
        {
            // Reads lastResult only when it runs, after the new Deferred has been stored below.
            // Rejecting directly would hit the previous request, and the caller would not yet hold
            // the promise.
            MyTimer.Defer(() => lastResult?.Reject());
        }

        lastResult = new Deferred<AdsResult>();
        return lastResult.Promise;

        void Play()
        {
            adsService.Show(placement, result =>
            {
                watchStarted = host.Clock.GetUtcNow();
                loaderPanelLauncher.Hide();
                ended(result);
            });
            Report(analyticsEvent);
        }
    }

    private bool validateUserAdsInfo() => IsForCurrentPlayer(userAdsInfo);

    /// <summary>
    /// HasSession is tested before Player is read; no data, no session or another user's id all
    /// give false.
    /// </summary>
    private bool IsForCurrentPlayer(UserAdsInfo? info) => info is not null && session.HasSession() && info.userId == session.Player.UserId;

    private bool mustShowMandatoryAd()
    {
        var player = session.Player;
        // Names are looked up in lower case, so the keys must be lower case. The draw is 0 to 99,
        // so 100 percent always passes and 0 never does. A pass skips the subscription and pacing
        // checks; a miss falls through to them.
        if (ClientSettings.Current.AdvertTestAccounts.TryGetValue(player.Username.ToLowerInvariant(), out var percent)
            && host.Random.Next(100) < percent)
        {
            return true;
        }

        // Engagement of 10 or less gives no advert. With 8 matches, a login bonus of 4 and level
        // 25, it is 2 * 2 * 25 = 100 without payments, for a gap of 600 seconds; a payment total
        // of 3 divides it by 4 to 25, and the gap grows to about 26 minutes.
        return !player.IsAnySubscriptionEnabled() && AdsPacing.IsDue(
            AdsPacing.Engagement(userAdsInfo!, player.Score.Level), host.Random.Next(100), adsShown, host.Clock.GetUtcNow() - watchStarted);
    }

    private void HandleShowResult(ShowResult result)
    {
        // Failed and Skipped resolve the promise as well, so a caller has to look at the
        // AdsResult.
        TakeLastResult()?.Resolve(new AdsResult(result));
        switch (result)
        {
            case ShowResult.Failed:
                Report("fail_ad");
                Log.Error(FailedMessage);
                break;
            case ShowResult.Skipped:
                Report("skip_ad");
                Log.Trace("The ad was skipped before reaching the end.");
                break;
            case ShowResult.Finished:
                Report("complete_ad");
                Log.Trace("The ad was successfully shown.");
                break;
        }
    }

    private void HandleShowRewardedResult(ShowResult result)
    {
        if (result == ShowResult.Failed)
        {
            Report("fail_reward_ad");
            TakeLastResult()?.Reject();
            Log.Error(FailedMessage);
        }
        else if (result == ShowResult.Finished)
        {
            Log.Trace("HandleShowRewardedResult");
            Report("complete_reward_ad");
            SendRewardToServer();
        }
    }

    private void SendRewardToServer()
    {
        serverMediator.SubmitVideoRewarded(new VideoRewardedRequest());
        // The delay gives the server time to book the reward before the player's record is
        // fetched.
        MyTimer.setTimeout(FetchReward, RewardSyncDelay, persistent: false);
    }

    // The reward has no answer of its own; it arrives with the player's record.
    private void FetchReward()
    {
        session.SyncServerSessionPlayer();
        TakeLastResult()?.Resolve(new AdsResult(ShowResult.Finished));
    }

    /// <summary>
    /// Empties the field before the caller settles the promise. A handler of that promise can then
    /// request another advert without its new Deferred being cleared.
    /// </summary>
    private Deferred<AdsResult>? TakeLastResult()
    {
        var result = lastResult;
        lastResult = null;
        return result;
    }

    /// <summary>
    /// Without a session there is no level to read, so the event goes out with no parameters.
    /// </summary>
    private void Report(string eventName) =>
        analyticsManager.SendEvent(eventName, session.HasSession() ? new() { ["level"] = session.Player.Score.Level } : []);
}
