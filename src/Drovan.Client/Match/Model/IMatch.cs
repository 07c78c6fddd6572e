namespace Drovan.Client.Match;

/// <summary>The match that is being played or is about to be: where, how and by whom.</summary>
internal interface IMatch
{
    string Id { get; set; }

    IConnectionMode Connection { get; }

    /// <summary>Null only in a <see cref="PreOnlineMatch"/>, which is never played.</summary>
    IVenue Venue { get; }

    IGameMode? TypeModeA { get; set; }

    IGameMode? TypeModeB { get; set; }

    IGameMode? TypeModeC { get; set; }

    IPlayersMode? PlayersMode { get; set; }

    /// <summary>The seats, in order.</summary>
    List<IGamePlayer> Players { get; }

    T? GetTypeModeA<T>() where T : class, IGameMode;

    T? GetTypeModeB<T>() where T : class, IGameMode;

    T? GetTypeModeC<T>() where T : class, IGameMode;

    bool IsChangingRound();

    void ChangeRound();

    /// <summary>Marks the match as launched.</summary>
    void Active();

    bool IsActive();

    bool IsOnline();

    bool IsOffline();

    bool IsReplay();

    bool Is2PlayersMode();

    bool Is3PlayersMode();

    bool Is4PlayersMode();

    bool IsCouplesMode();
}

/// <summary>A match that may have been entered halfway, and then counts as resynchronised until its board has arrived.</summary>
internal interface IOnlineMatch
{
    bool IsResyncronized();

    void SetAsResyncronized();

    void SetAsNewOnlineMatch();
}
