/*
 * Holds the modes and the venue of a configuration and writes them as a wire request. The modes
 * live in a definition with four fields, reached by name: the typed Add methods go through Add,
 * the typed getters through Options. ModeFieldsOf makes sure that the four fields exist, at
 * construction and again when SetConfigDefinition swaps the definition, and the null-forgiving
 * lookups rely on that. A venue has to be set before WireSerialize is called.
 */
using Drovan.Rules.Match;

namespace Drovan.Client.Kernel;

/// <summary>Three kinds of game mode, the players modes and a venue. Its wire form is the request to enter the waiting room.</summary>
internal class GameConfigBase : IConfigGame
{
    public const string VENUE_SERIALIZED_ALIAS = MatchModes.VenueField;

    private IConfigDefinition configDefinition = ModeFieldsOf(new ConfigDefinition());
    private bool enableCustomPlayers = true;
    private bool isHumanDefaultOpponnent;
    private IVenue? venue;

    public IConfigGame AddPlayersMode(IPlayersMode playersMode) => Add(MatchModes.PlayersField, playersMode);

    public IConfigGame AddGameModeA(IGameMode gameMode) => Add(MatchModes.FieldA, gameMode);

    public IConfigGame AddGameModeB(IGameMode gameMode) => Add(MatchModes.FieldB, gameMode);

    public IConfigGame AddGameModeC(IGameMode gameMode) => Add(MatchModes.FieldC, gameMode);

    public List<IPlayersMode> GetPlayersModes() => Options<IPlayersMode>(MatchModes.PlayersField);

    public List<IGameMode> GetGameModesA() => Options<IGameMode>(MatchModes.FieldA);

    public List<IGameMode> GetGameModesB() => Options<IGameMode>(MatchModes.FieldB);

    public List<IGameMode> GetGameModesC() => Options<IGameMode>(MatchModes.FieldC);

    public IPlayersMode? GetDefaultPlayersMode() => GetPlayersModes().FirstOrDefault();

    public IGameMode? GetDefaultGameModeA() => GetGameModesA().FirstOrDefault();

    public IGameMode? GetDefaultGameModeB() => GetGameModesB().FirstOrDefault();

    public IGameMode? GetDefaultGameModeC() => GetGameModesC().FirstOrDefault();

    /// <summary>
    /// Searches the A modes, then B, then C, so for a name used in more than one kind the earlier
    /// kind wins. Gives null when no mode has the name.
    /// </summary>
    public IGameMode? FindGameMode(string gameModeName) => GameModes().Find(mode => mode.Name == gameModeName);

    public IPlayersMode? FindPlayerMode(string playerModeName) => GetPlayersModes().Find(mode => mode.Name == playerModeName);

    /// <summary>
    /// Looks at the three kinds of game mode only; players modes do not count.
    /// </summary>
    public bool IsThereOptionsToConfig() => GameModes().Count > 0;

    public void DisableCustomPlayers() => enableCustomPlayers = false;

    public bool IsEnabledCustomPlayers() => enableCustomPlayers;

    public void SetHumanAsDefaultOpponent() => isHumanDefaultOpponnent = true;

    public bool IsHumanDefaultOpponnent() => isHumanDefaultOpponnent;

    public IConfigDefinition GetDefinition() => configDefinition;

    public void SetConfigDefinition(IConfigDefinition config) => configDefinition = ModeFieldsOf(config);

    public void SetVenue(IVenue venue) => this.venue = venue;

    public IVenue? GetVenue() => venue;

    public WireObject WireSerialize()
    {
        // Checked before anything is serialised, since the venue's name is part of the request.
        var chosen = venue ?? throw new InvalidOperationException("[GameConfigBase] A configuration cannot be sent without a venue.");
        return new WireSerializer().SerializeConfig(configDefinition).Put(VENUE_SERIALIZED_ALIAS, chosen.Name);
    }

    public void WireDeserialize(WireObject data) => throw new NotImplementedException("A game configuration only travels to the server.");

    /// <summary>
    /// Builds a new definition with the fields in the fixed order A, B, C, players, using an empty
    /// field where the source has none. Other fields of the source are left out. A field that is
    /// found is shared, not copied, so an option added later through this configuration also
    /// appears in the source definition.
    /// </summary>
    private static IConfigDefinition ModeFieldsOf(IConfigDefinition source)
    {
        var definition = new ConfigDefinition();
        IConfigField[] emptyFields = [new TypeAField(), new TypeBField(), new TypeCField(), new PlayersField()];
        foreach (var empty in emptyFields)
            definition.AddField(source.GetField(empty.Name) ?? empty);
        return definition;
    }

    private GameConfigBase Add(string fieldName, IConfigOption option)
    {
        configDefinition.GetField(fieldName)!.AddOption(option);
        return this;
    }

    /// <summary>
    /// Makes a new list on each call, so changing the result leaves the configuration as it was.
    /// Options of another type are skipped. The order of adding is kept, and so the first mode
    /// added is the one the GetDefault methods return.
    /// </summary>
    private List<T> Options<T>(string fieldName) => [.. configDefinition.GetField(fieldName)!.GetOptions().OfType<T>()];

    private List<IGameMode> GameModes() => [.. GetGameModesA(), .. GetGameModesB(), .. GetGameModesC()];
}
