using Drovan.Rules.Match;

namespace Drovan.Client.Match;

internal interface IMatchConfigurationFactory
{
    /// <summary>None without a mode A and a players mode.</summary>
    MatchConfiguration? Create(IConfigDefinition configDefinition);

    /// <summary>None unless one, two or three of the names are game modes.</summary>
    MatchConfiguration? Create(IReadOnlyList<string> gameModeNames);

    MatchConfiguration Create(IGameMode typeModeA, IPlayersMode playersMode);

    MatchConfiguration Create(IGameMode typeModeA, IGameMode typeModeB, IPlayersMode playersMode);

    MatchConfiguration Create(IGameMode typeModeA, IGameMode typeModeB, IGameMode typeModeC, IPlayersMode playersMode);
}

/// <summary>Turns forms and lists of names into the match descriptions that challenges carry.</summary>
internal sealed class MatchConfigurationFactory(ApplicationConfiguration appConfig) : IMatchConfigurationFactory
{
    public MatchConfiguration? Create(IConfigDefinition configDefinition)
    {
        var modeA = configDefinition.Chosen<IGameMode>(MatchModes.FieldA);
        var modeB = configDefinition.Chosen<IGameMode>(MatchModes.FieldB);
        var modeC = modeB is null ? null : configDefinition.Chosen<IGameMode>(MatchModes.FieldC);
        var players = configDefinition.Chosen<IPlayersMode>(MatchModes.PlayersField);
        return modeA is null || players is null ? null : new MatchConfiguration(modeA, modeB, modeC, players);
    }

    public MatchConfiguration? Create(IReadOnlyList<string> gameModeNames)
    {
        var modes = gameModeNames.Select(appConfig.FindGameMode).OfType<IGameMode>().ToList();
        var players = gameModeNames.Select(appConfig.FindPlayerMode).OfType<IPlayersMode>().LastOrDefault();
        return modes.Count is 0 or > 3 ? null : new(modes[0], modes.ElementAtOrDefault(1), modes.ElementAtOrDefault(2), players);
    }

    public MatchConfiguration Create(IGameMode typeModeA, IPlayersMode playersMode) => new(typeModeA, playersMode);

    public MatchConfiguration Create(IGameMode typeModeA, IGameMode typeModeB, IPlayersMode playersMode) =>
        new(typeModeA, typeModeB, playersMode);

    public MatchConfiguration Create(IGameMode typeModeA, IGameMode typeModeB, IGameMode typeModeC, IPlayersMode playersMode) =>
        new(typeModeA, typeModeB, typeModeC, playersMode);
}

/// <summary>Reads a filled-in form.</summary>
internal static class ConfigChoices
{
    /// <summary>The first option of a field; none when the field is missing or empty.</summary>
    public static T? Chosen<T>(this IConfigDefinition config, string fieldName) where T : class, IConfigOption =>
        config.GetField(fieldName)?.GetDefaultOption() as T;
}
