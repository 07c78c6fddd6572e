namespace Drovan.Client.Shell;

/// <summary>Every change of scene goes through here. None happens within the call.</summary>
internal interface ISceneController
{
    ISceneChangeInfo SceneChangeInfo { get; }

    /// <summary>The scene that was open when the connection was last lost; empty before that.</summary>
    string SceneBeforeDisconnect { get; }

    /// <summary>True from the moment the scene is asked for, before it is loaded.</summary>
    bool IsCurrentScene(string? sceneName);

    void GoToLogin();

    void GoToUpgradeApplication();

    void GoToCompleteRegister();

    void GoToHome(object? data = null);

    void GoToReconnecting();

    void GoToResyncronizer();

    void GoToMatch();

    void GoToDebugMatch();

    void GoToMatchChangeRound();

    void GoToCustomPlayers(IConfigDefinition config);

    void GoToCustomPlayers();

    void GoToCustomMatchOnline();

    void GoToCustomVenue();

    void GoToCustomMatchOffline();

    void GoToUsersList(MyObject? obj = null);

    void GoToLimbo();

    /// <summary>Hands the configuration to the waiting room, then goes there.</summary>
    void GoToLimbo(IConfigGame config);

    void GoToMoreGames();

    void GoToAvatarometer();

    void GoToSetAtlas();

    void GoToSlots();

    void GoToSlotsVenue(string venueName);

    /// <summary>Loads a scene without announcing a change: how the transition scene goes on to its target.</summary>
    void ForceChangeScene(string sceneName);
}
