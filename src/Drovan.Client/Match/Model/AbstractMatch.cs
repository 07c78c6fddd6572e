using Drovan.Rules.Match;

namespace Drovan.Client.Match;

/// <summary>What the three kinds of match have in common.</summary>
internal abstract class AbstractMatch(IConnectionMode connection, IVenue venue) : IMatch
{
    private bool isActive;
    private bool isChangingRound;

    public string Id { get; set; } = "";

    public IConnectionMode Connection => connection;

    public IVenue Venue => venue;

    public IGameMode? TypeModeA { get; set; }

    public IGameMode? TypeModeB { get; set; }

    public IGameMode? TypeModeC { get; set; }

    public IPlayersMode? PlayersMode { get; set; }

    public List<IGamePlayer> Players { get; } = [];

    public T? GetTypeModeA<T>() where T : class, IGameMode => (T?)TypeModeA;

    public T? GetTypeModeB<T>() where T : class, IGameMode => (T?)TypeModeB;

    public T? GetTypeModeC<T>() where T : class, IGameMode => (T?)TypeModeC;

    public bool IsChangingRound() => isChangingRound;

    public void ChangeRound() => isChangingRound = true;

    public void Active() => isActive = true;

    public bool IsActive() => isActive;

    public bool IsOnline() => connection.IsOnline();

    public bool IsOffline() => !IsOnline();

    public virtual bool IsReplay() => false;

    public bool Is2PlayersMode() => PlayersMode?.Name == MatchModes.TwoPlayers;

    public bool Is3PlayersMode() => PlayersMode?.Name == MatchModes.ThreePlayers;

    public bool Is4PlayersMode() => PlayersMode?.Name == MatchModes.FourPlayers;

    public bool IsCouplesMode() => PlayersMode?.Name == MatchModes.Couples;
}

/// <summary>A match played on this device alone.</summary>
internal sealed class OfflineMatch() : AbstractMatch(new OfflineMode(), new OfflineVenue())
{
    private readonly Dictionary<int, IAvatar> guestFaces = [];

    /// <summary>
    /// The face of a person at this device, other than the signed-in player, who sits in the given seat (counted from 0). It is drawn
    /// the first time it is asked for and stays the same for the whole match, so that the seat choice and the table show one face.
    /// </summary>
    public IAvatar GuestFace(int seat, IAvatarFactory avatarFactory)
    {
        if (!guestFaces.TryGetValue(seat, out var face))
            guestFaces[seat] = face = avatarFactory.CreateRandomAvatar();
        return face;
    }
}

/// <summary>A match in a room of the server.</summary>
internal sealed class OnlineMatch(IVenue venue) : AbstractMatch(new OnlineMode(), venue), IOnlineMatch
{
    private bool isResyncronized;

    public bool IsResyncronized() => isResyncronized;

    public void SetAsResyncronized() => isResyncronized = true;

    public void SetAsNewOnlineMatch() => isResyncronized = false;
}

/// <summary>Stands in while an online match is being chosen, before there is a room or a venue.</summary>
internal sealed class PreOnlineMatch() : AbstractMatch(new OnlineMode(), venue: null!), IOnlineMatch
{
    public bool IsResyncronized() => false;

    public void SetAsResyncronized() { }

    public void SetAsNewOnlineMatch() { }
}
