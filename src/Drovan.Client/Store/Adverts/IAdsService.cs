namespace Drovan.Client.Store;

/// <summary>The outside service that supplies and plays advert videos.</summary>
internal interface IAdsService
{
    void Initialize(string gameId, bool testMode);

    bool IsReady(string placement);

    /// <summary>The callback receives Failed, Skipped or Finished, once.</summary>
    void Show(string placement, Action<ShowResult> ended);
}

/// <summary>The two kinds of video.</summary>
internal static class AdPlacements
{
    public const string Interstitial = "video";
    public const string Rewarded = "rewardedVideo";
}

/// <summary>The ids under which the advert service knows the family's games, on Android and on iOS.</summary>
internal static class AdGameIds
{
    public static IReadOnlyDictionary<string, (string Android, string Ios)> ByZone { get; } = new Dictionary<string, (string, string)>
    {
        [GameTypes.KESSOR] = ("1010", "1011"),
        [GameTypes.TILVANE] = ("1020", "1021"),
        [GameTypes.OMBREL] = ("1030", "1031"),
        [GameTypes.PARDEL] = ("1040", "1041"),
        [GameTypes.DROVAN] = ("1050", "1051"),
        [GameTypes.SUNVOR] = ("1060", "1061"),
        [GameTypes.HALVICK] = ("1070", "1071"),
        [GameTypes.MORRIN] = ("1080", "1081"),
        [GameTypes.QUELTA] = ("1090", "1091"),
        [GameTypes.FENROW] = ("", ""),
    };
}
