/*
 * Turns versions into integers for the asset cache. Calculate packs the major and minor parts of
 * two version strings into one number, and GetGameVersion reads a fixed table by game alias. The
 * third part is ignored, so "5.1.2" and "5.1.9" give the same number.
 */
using System.Globalization;

namespace Drovan.Client.Kernel;

internal interface IAssetsVersionCalculator
{
    int GetGameVersion(string gameAlias);

    int Calculate(string engineVersion, string appVersion);
}

/// <summary>Works out the version numbers under which asset packages are cached.</summary>
internal sealed class AssetsVersionCalculator : IAssetsVersionCalculator
{
    /// <summary>
    /// Leaves four decimal digits for the app version, which is enough while its major and minor
    /// stay below 100: "99.99.0" gives 9999.
    /// </summary>
    private const int EngineWeight = 10_000;

    private static readonly Dictionary<string, int> GameVersions = new()
    {
        [GameTypes.MORRIN] = 10_000,
        [GameTypes.DROVAN] = 20_000,
        [GameTypes.SUNVOR] = 30_000,
        [GameTypes.HALVICK] = 40_000,
        [GameTypes.PARDEL] = 50_000,
        [GameTypes.KESSOR] = 100_000,
        [GameTypes.TILVANE] = 110_000,
        [GameTypes.OMBREL] = 120_000,
        [GameTypes.QUELTA] = 200_000,
        [GameTypes.FENROW] = 210_000,
    };

    /// <summary>
    /// An alias that is not in the table throws a KeyNotFoundException.
    /// </summary>
    public int GetGameVersion(string gameAlias) => GameVersions[gameAlias];

    /// <summary>"5.1.2" and "3.4.9" give 5010304. A version that has not exactly three parts counts as 0.</summary>
    public int Calculate(string engineVersion, string appVersion) =>
        (MajorAndMinor(engineVersion) * EngineWeight) + MajorAndMinor(appVersion);

    /// <summary>
    /// "5.12.3" gives 5 * 100 + 12 = 512. With three parts, a major or minor that is not a number
    /// makes int.Parse throw instead of counting as 0.
    /// </summary>
    private static int MajorAndMinor(string version) => version.Split('.') is [var major, var minor, _]
        ? (int.Parse(major, CultureInfo.InvariantCulture) * 100) + int.Parse(minor, CultureInfo.InvariantCulture)
        : 0;
}
