namespace Drovan.Client.Store;

/// <summary>Plays adverts. Only the promise of the latest request is ever settled.</summary>
internal interface IAdsManager
{
    void InitializePlayerAds(ISessionPlayer user);

    void DefineUserAdsInfo(UserAdsInfo userAdsInfo);

    /// <summary>An interstitial, if the pacing allows one: resolved however it ends, rejected when none is shown.</summary>
    Promise<AdsResult> Show();

    /// <summary>A rewarded video: resolved once it is rewarded, rejected when it cannot play, left pending when skipped.</summary>
    Promise<AdsResult> ShowRewarded();

    int CountAdsShown();
}

/// <summary>How an advert ended, or which offer is to take its place.</summary>
internal enum ShowResult { Failed, Skipped, Finished, Pending, SHOW_VIP_ADVANTAGES, NO_AD_ADVANTAGE }

/// <summary>The value of an advert's promise.</summary>
internal sealed class AdsResult(ShowResult result = ShowResult.Pending)
{
    public void Finish() => result = ShowResult.Finished;

    public void Skip() => result = ShowResult.Skipped;

    public void Fail() => result = ShowResult.Failed;

    public void ShowVipAdvantages() => result = ShowResult.SHOW_VIP_ADVANTAGES;

    public void ShowNoAdAdvantages() => result = ShowResult.NO_AD_ADVANTAGE;

    public bool HasFinished() => result == ShowResult.Finished;

    public bool HasSkipped() => result == ShowResult.Skipped;

    public bool HasFail() => result == ShowResult.Failed;

    public bool HasShowVipAdvantages() => result == ShowResult.SHOW_VIP_ADVANTAGES;

    public bool HasShowNoAdAdvantages() => result == ShowResult.NO_AD_ADVANTAGE;
}
