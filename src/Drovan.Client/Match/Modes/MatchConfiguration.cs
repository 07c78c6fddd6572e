/*
 * Holds up to three game modes and a players mode, each of which may be null and may be replaced
 * later.
 */
namespace Drovan.Client.Match;

/// <summary>The modes of a wanted match, as a challenge carries them.</summary>
internal sealed class MatchConfiguration(IGameMode? typeModeA, IGameMode? typeModeB, IGameMode? typeModeC, IPlayersMode? playersMode)
{
    /// <summary>
    /// The shorter constructors pass null for the modes they leave out, so readers must expect null
    /// in B and C.
    /// </summary>
    public MatchConfiguration(IGameMode? typeModeA, IPlayersMode? playersMode) : this(typeModeA, null, null, playersMode) { }

    public MatchConfiguration(IGameMode? typeModeA, IGameMode? typeModeB, IPlayersMode? playersMode)
        : this(typeModeA, typeModeB, null, playersMode)
    {
    }

    public IGameMode? TypeModeA { get; set; } = typeModeA;

    public IGameMode? TypeModeB { get; set; } = typeModeB;

    public IGameMode? TypeModeC { get; set; } = typeModeC;

    public IPlayersMode? PlayersMode { get; set; } = playersMode;
}
