/*
 * Lets code that holds no reference to the curtain work it and its progress bar. Each method only
 * dispatches a named event; SceneTransitionMediator listens for those names and calls
 * SceneTransitionView. The curtain therefore answers only while that mediator is listening, and a
 * caller gets no word of when a fade has ended.
 */
namespace Drovan.Client.Shell;

internal static class SceneTransitionEvent
{
    public const string OPEN_ANIMATION = "SCENE_TRANSITION_OPEN_ANIMATION";
    public const string CLOSE_ANIMATION = "SCENE_TRANSITION_CLOSE_ANIMATION";
    public const string CLOSE_POSITION = "SCENE_TRANSITION_CLOSE_POSITION";
    public const string SHOW_PROGRESS_BAR = "SHOW_PROGRESS_BAR";
    public const string HIDE_PROGRESS_BAR = "HIDE_PROGRESS_BAR";
    public const string UPDATE_PROGRESS_BAR = "UPDATE_PROGRESS_BAR";
}

/// <summary>Works the curtain and its progress bar, for scenes that decide themselves when they are ready to be seen.</summary>
internal sealed class SceneTransitionService(IEventDispatcher dispatcher)
{
    public void OpenAnimation() => dispatcher.Dispatch(SceneTransitionEvent.OPEN_ANIMATION);

    public void CloseAnimation() => dispatcher.Dispatch(SceneTransitionEvent.CLOSE_ANIMATION);

    public void ClosePosition() => dispatcher.Dispatch(SceneTransitionEvent.CLOSE_POSITION);

    public void ShowProgressBar() => dispatcher.Dispatch(SceneTransitionEvent.SHOW_PROGRESS_BAR);

    public void HideProgressBar() => dispatcher.Dispatch(SceneTransitionEvent.HIDE_PROGRESS_BAR);

    /// <summary>
    /// The progress travels as the event's float argument, and the mediator listens with
    /// Listen&lt;float&gt;, so both ends must keep the same type.
    /// </summary>
    public void UpdateProgressBar(float progress) => dispatcher.Dispatch(SceneTransitionEvent.UPDATE_PROGRESS_BAR, progress);
}
