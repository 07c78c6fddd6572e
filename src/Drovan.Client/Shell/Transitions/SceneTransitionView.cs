using static Drovan.Client.Shell.SceneController;

namespace Drovan.Client.Shell;

/// <summary>The curtain that covers every scene change. Its widget's alpha is 0 when open and 1 when closed.</summary>
internal sealed class SceneTransitionView : View
{
    public const float ANIMATION_OPEN_TIME = 0.5f;
    public const float ANIMATION_CLOSE_TIME = 0.19f;
    public const int SCENE_TRANSITION_PANEL_LAYER = LayerHelper.TRANSITION_PANEL;

    public Widget loaderWidget = null!;
    public LoadingWidgetView loadingWidget = null!;

    [Inject] public ISceneController sceneController { get; set; } = null!;

    [Inject] public ApplicationConfiguration appConfiguration { get; set; } = null!;

    [Inject] public IGameServerMediator serverMediator { get; set; } = null!;

    [Inject] public ISystemStatus systemStatus { get; set; } = null!;

    public bool IsOpen => this.Fader().Alpha == 0;

    public void OpenAnimation() => MyTimer.Defer(() => FadeTo(0, ANIMATION_OPEN_TIME));

    public void CloseAnimation() => MyTimer.Defer(() => FadeTo(1, ANIMATION_CLOSE_TIME));

    public void ClosePosition() => FadeTo(1, 0);

    public void OpenPosition() => FadeTo(0, 0);

    /// <summary>Leaves the curtain where its running fade has brought it.</summary>
    public void StopTween() => this.CancelTweens(TweenSlot.Alpha);

    public void CloseOnExitAnimation() => CloseAnimation();

    public void ShowProgressBar() => loadingWidget.Show();

    public void HideProgressBar() => loadingWidget.Hide();

    public void UpdateProgressBar(float progress) => loadingWidget.UpdateProgress(progress);

    /// <summary>Whether the reconnection scene is about to reconnect by itself, with nothing to show.</summary>
    public bool hasReconnectReason() => serverMediator.DisconnectionReason switch
    {
        null => true,
        { Reason: DisconnectionTypes.GAME_ERROR or DisconnectionTypes.USER_LOGIN } => false,
        _ => !systemStatus.IsOnBackground(),
    };

    protected override void OnCreate()
    {
        OpenPosition();
        Host.Scenes.Loaded += OnStartSceneAction;
    }

    protected override void OnDestroy() => Host.Scenes.Loaded -= OnStartSceneAction;

    // The spinner moves for as long as it is active, and that would redraw a still screen.
    protected override void OnLateFrame() => loaderWidget.SceneObject.Active = !IsOpen && !loadingWidget.SceneObject.Active;

    private void FadeTo(float alpha, float seconds)
    {
        StopTween();
        this.TweenAlpha(alpha, seconds);
    }

    private void OnStartSceneAction(string scene)
    {
        // The transition scene leaves without the event that hides the bar, and a shown bar keeps Back disabled.
        if (loadingWidget.SceneObject.Active)
            HideProgressBar();
        if (StaysClosedOver(scene))
            ClosePosition();
        else if (scene != MATCH_SCENE_NAME)
            OpenAnimation();
    }

    private bool StaysClosedOver(string scene) => !sceneController.IsCurrentScene(scene) || scene switch
    {
        SETATLAS_SCENE_NAME or MATCH_CHANGE_ROUND_SCENE_NAME => true,
        CUSTOM_PLAYERS_SCENE_NAME => !appConfiguration.IsEnabledCustomPlayers(),
        CUSTOM_MATCH_SCENE_NAME => !appConfiguration.HasMatchSettingsToConfig(),
        RESCONNECTION_SCENE_NAME => hasReconnectReason(),
        _ => false,
    };
}

internal sealed class SceneTransitionMediator : Mediator<SceneTransitionView>
{
    protected override void OnRegister()
    {
        View.HideProgressBar();
        Listen(SceneTransitionEvent.OPEN_ANIMATION, View.OpenAnimation);
        Listen(SceneTransitionEvent.CLOSE_ANIMATION, View.CloseAnimation);
        Listen(SceneTransitionEvent.CLOSE_POSITION, View.CloseAnimation);
        Listen(SceneTransitionEvent.SHOW_PROGRESS_BAR, View.ShowProgressBar);
        Listen(SceneTransitionEvent.HIDE_PROGRESS_BAR, View.HideProgressBar);
        Listen<float>(SceneTransitionEvent.UPDATE_PROGRESS_BAR, View.UpdateProgressBar);
        Listen(CoreEvents.PRE_EXIT_SCENE, View.CloseOnExitAnimation);
    }
}
