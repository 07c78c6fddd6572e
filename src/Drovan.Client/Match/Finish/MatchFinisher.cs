namespace Drovan.Client.Match;

internal interface IMatchFinisher
{
    /// <summary>This scene's match has finished, is being left, or has given way to another. From then on nothing may move.</summary>
    bool IsOver { get; }

    /// <summary>Only the first result of a match counts, and none after another scene has taken over.</summary>
    void Finalize(IMatchResult matchResult);

    /// <summary>The result is known and follows shortly: from now on nothing moves, and no other result is taken.</summary>
    void Halt(IMatchResult matchResult);

    void FinalizeWithDraw();

    /// <inheritdoc cref="Halt"/>
    void HaltWithDraw();

    void FinalizeWithCheat();

    /// <summary>Goes home without a summary.</summary>
    void QuitMatch();
}

/// <summary>Ends the match of one match scene.</summary>
internal sealed class MatchFinisher(IEventDispatcher dispatcher, IMatchManager matchManager, ISceneController sceneController)
    : IMatchFinisher
{
    private IMatch match = null!;
    private bool isFinished;
    private IMatchResult? haltedWith;
    private List<string> offlineWhenHalted = [];

    public bool IsOver => isFinished || haltedWith is not null || HasGone;

    private bool HasGone => matchManager.Match != match || !sceneController.IsCurrentScene(SceneController.MATCH_SCENE_NAME);

    [PostConstruct]
    public void TakeMatch() => match = matchManager.Match;

    public void Finalize(IMatchResult matchResult)
    {
        if (isFinished || HasGone)
            return;
        isFinished = true;
        var offline = haltedWith is null ? Offline() : offlineWhenHalted;
        dispatcher.Dispatch(GameFlowEvents.GAME_COMUNICATE_FINISH_MATCH, new MatchFinishInfo(haltedWith ?? matchResult, match, offline));
    }

    public void Halt(IMatchResult matchResult)
    {
        if (IsOver)
            return;
        haltedWith = matchResult;
        offlineWhenHalted = Offline();
    }

    /// <summary>Who has left the room by now. Players leave a decided match as they please, and that changes nothing it paid.</summary>
    private List<string> Offline() => [.. match.Players.Where(seat => seat.IsDisconnectedUser()).Select(seat => seat.Username)];

    public void FinalizeWithDraw() => Finalize(Draw());

    /// <summary>Stops play for an agreed draw that is shown in a moment.</summary>
    public void HaltWithDraw() => Halt(Draw());

    private IMatchResult Draw() => MatchResult.Of(match.Players, hasWon: _ => true);

    public void FinalizeWithCheat() => dispatcher.Dispatch(GameFlowEvents.GAME_COMUNICATE_MATCH_CHEAT);

    public void QuitMatch()
    {
        // The question whether to leave can outlive its scene, and must not forfeit the match that followed.
        if (matchManager.Match != match)
            return;
        if (match.IsOnline())
            dispatcher.Dispatch(GameFlowEvents.GAME_COMUNICATE_QUIT_MATCH);
        sceneController.GoToHome();
    }
}
