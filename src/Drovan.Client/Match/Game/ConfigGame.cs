/*
 * Describes four-in-a-row to the platform, all in the constructor: its modes, player class,
 * actions, venues and designs. The mode objects that are registered also form the default
 * challenge.
 */
using Drovan.Rules.Match;

namespace Drovan.Client.Match;

/// <summary>Registers four-in-a-row with the platform.</summary>
internal sealed class ConfigGame : ApplicationConfiguration
{
    private const int AssetsRevision = 10;

    public ConfigGame()
    {
        var twoPlayers = new Players2Mode();
        var standard = new GameMode(MatchModes.Standard);
        AddPlayersMode(twoPlayers);
        AddGameModeA(standard);

        // A board is small: any gap among the actions is mended with a fresh snapshot.
        SetsMaxActionDistance(0);
        SetPlayerClass<DrovanPlayer>();
        RegisterAction<RaffleAction>();
        RegisterAction<MoveAction>();
        SetDefaultChallenge(standard, twoPlayers);

        AddVenue(new PassportVenue(VenueRules.Passport.IsVip));
        AddVenue(new TuristVenue(VenueRules.Turist.IsVip));
        AddVenue(new PriorityVenue(VenueRules.Priority.IsVip));

        foreach (var design in DesignCatalogue.Offered)
            AddDesign(design);
    }

    public override string AppVersion => "5.0.0";

    /// <summary>
    /// Raising either part changes the version under which GameAssetLoader requests the design's
    /// package: a game version of 3, say, gives 3 + 10 = 13.
    /// </summary>
    public override int AppCacheVersion => versionCalculator.GetGameVersion(GameTypes.DROVAN) + AssetsRevision;
}
