/*
 * Gathers one game's settings: catalogue, venues, match actions, seat class, default challenge and
 * cache versions, on top of the modes and venue held by GameConfigBase. The constructor here runs
 * before the body of a subclass's constructor, so the collectible family and the phrase category
 * are already in the catalogue when the game adds its own designs. Mistakes surface as exceptions
 * made by Misconfigured: an unknown design or a wrong player class at the call itself, a missing
 * action distance only when it is read.
 */
namespace Drovan.Client.Kernel;

/// <summary>Everything the platform needs to know about one game. The game's subclass fills it in its constructor.</summary>
internal class ApplicationConfiguration : GameConfigBase, IConfigApplication, IAppVersion
{
    /// <summary>
    /// Stands for "no distance given", so -1 cannot be used as a real distance: after
    /// SetsMaxActionDistance(-1) the getter still throws.
    /// </summary>
    private const int NotSet = -1;

    protected readonly IAssetsVersionCalculator versionCalculator = new AssetsVersionCalculator();

    private readonly DesignConfiguration designConfiguration = new();
    private readonly SecondaryDesignConfiguration secondaryDesignConfiguration = new();
    private int _maxActionDistance = NotSet;

    public ApplicationConfiguration()
    {
        ProductConfiguration.AddFamily(CollectibleConfiguration.Family());
        AddCategory(new PhraseConfiguration().LoadCategory());
    }

    /// <summary>The classes of the match actions, in the order of their registration.</summary>
    public List<Type> actions { get; } = [];

    /// <summary>The class of the seats.</summary>
    public Type? playerType { get; private set; }

    public IProductConfiguration ProductConfiguration { get; } = new ProductConfiguration();

    public IVenueConfiguration VenueConfiguration { get; } = new VenueConfiguration();

    public CollectibleConfiguration CollectibleConfiguration { get; } = new();

    public int MaxActionDistance =>
        _maxActionDistance != NotSet ? _maxActionDistance : throw Misconfigured("Max action Distance is not Setted.");

    /// <summary>The modes of a challenge for which the player chose none.</summary>
    public MatchConfiguration? DefaultChallengeConfiguration { get; set; }

    /// <summary>The version under which packages are cached: the stored one at start-up, the server's after a login.</summary>
    public int AppCacheServerVersion { get; set; }

    public string EngineVersion => "5.0.0";

    public string SlotsVersion => "3.1.0";

    public virtual string AppVersion => "5.0.0";

    /// <summary>
    /// Computed on each read from the virtual AppVersion, so a subclass that overrides only that
    /// also changes this number. With the values here, "5.0.0" twice, it is 500 * 10000 + 500 =
    /// 5000500.
    /// </summary>
    public virtual int AppCacheVersion => versionCalculator.Calculate(EngineVersion, AppVersion);

    public string AppZone => new ZoneConfiguration().AppZone;

    public IConfigApplication SetPlayerClass<T>()
    {
        playerType = typeof(T);
        // IsSubclassOf is strict: a class derived from GamePlayer passes, GamePlayer itself is
        // refused.
        return playerType.IsSubclassOf(typeof(GamePlayer)) ? this : throw Misconfigured("Player class has to Extend GamePlayer");
    }

    public Type? GetPlayerClass() => playerType;

    /// <summary>
    /// Appends without looking for duplicates, so a type registered twice is listed twice.
    /// </summary>
    public void RegisterAction<T>() => actions.Add(typeof(T));

    public void SetsMaxActionDistance(int maxActionDistance) => _maxActionDistance = maxActionDistance;

    /// <summary>
    /// Returns the category it was given, so that the caller can go on working with it in the same
    /// expression.
    /// </summary>
    public ICategoryProduct AddCategory(ICategoryProduct category)
    {
        ProductConfiguration.GameFamily().AddCategory(category);
        return category;
    }

    public void AddDesign(string designName) => AddFrom(designConfiguration, CatalogueNames.Design, "design", designName);

    public void AddSecondaryDesign(string designName) =>
        AddFrom(secondaryDesignConfiguration, CatalogueNames.SecondaryDesign, "secondary design", designName);

    public void AddVenue(IVenue venue) => VenueConfiguration.Add(venue);

    /// <summary>
    /// Each overload replaces the whole default, so the last call wins, however many game modes it
    /// names.
    /// </summary>
    public void SetDefaultChallenge(IGameMode gameModeA, IPlayersMode playersMode) =>
        DefaultChallengeConfiguration = new MatchConfiguration(gameModeA, playersMode);

    public void SetDefaultChallenge(IGameMode gameModeA, IGameMode gameModeB, IPlayersMode playersMode) =>
        DefaultChallengeConfiguration = new MatchConfiguration(gameModeA, gameModeB, playersMode);

    public void SetDefaultChallenge(IGameMode gameModeA, IGameMode gameModeB, IGameMode gameModeC, IPlayersMode playersMode) =>
        DefaultChallengeConfiguration = new MatchConfiguration(gameModeA, gameModeB, gameModeC, playersMode);

    /// <summary>Whether the set-up screens have a choice of modes to offer.</summary>
    public bool HasMatchSettingsToConfig() => GetGameModesA().Count != 1 || GetPlayersModes().Count != 1;

    private static InvalidOperationException Misconfigured(string problem) => new($"[ApplicationConfiguration] {problem}");

    /// <summary>
    /// Finds the design before touching the catalogue, so an unknown name throws and adds nothing.
    /// The kind only words the message, while the category decides where the product goes.
    /// </summary>
    private void AddFrom(DesignRegistry registry, string category, string kind, string designName)
    {
        var design = registry.FindDesign(designName)
            ?? throw Misconfigured($"Trying to add a {kind} that is not registered. [{designName}]");
        ProductConfiguration.GameFamily().AddProduct(category, design);
    }
}
