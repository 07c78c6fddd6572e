/*
 * Init, run by the mediator, puts OnClick in place of the object's click handler and keeps the
 * former one to call first. A handler assigned to Click after Init would therefore displace the
 * sound, while one assigned before it is kept.
 */
namespace Drovan.Client.Shell;

/// <summary>Adds a sound to its object's click: its own, or else the usual one.</summary>
internal sealed class SoundButtonView : View
{
    private Action? previousCallback;

    public AudioClip? onPressSound { get; init; }

    [Inject] public IFXManager fxManager { get; set; } = null!;

    public void Init()
    {
        previousCallback = this.Events().Click;
        this.Events().Click = OnClick;
    }

    /// <summary>
    /// Drops only the kept handler; OnClick itself stays on the click event.
    /// </summary>
    public void ClearEvents() => previousCallback = null;

    private void OnClick()
    {
        previousCallback?.Invoke();
        if (onPressSound is null)
            fxManager.Play("Button Press Sound");
        else
            fxManager.Play(onPressSound, unique: true);
    }
}

internal sealed class SoundButtonMediator : Mediator<SoundButtonView>
{
    protected override void OnRegister() => View.Init();

    protected override void OnRemove() => View.ClearEvents();
}
