/*
 * Drives one blur effect from the BLUR_ON and BLUR_OFF events, whose payload is an optional
 * callback. On iOS the size jumps straight to its end value; elsewhere a routine changes it a step
 * each frame. The routines share effect.Size, so a rise and a fall that overlap work against each
 * other frame by frame. The press collider follows the request at once, without waiting for the
 * blur to finish.
 */
namespace Drovan.Client.Shell;

/// <summary>Raises and lowers the blur, a step a frame, and blocks what is blurred.</summary>
internal sealed class BlurManagerView : View
{
    private const float FullSize = 2.99f;
    /// <summary>
    /// Sizes up to this count as no blur, which absorbs the rounding left over from repeated float
    /// steps.
    /// </summary>
    private const float NoSize = 0.01f;
    /// <summary>
    /// From 0, ten steps reach about 3.0, the first size not below FullSize.
    /// </summary>
    private const float StepUp = 0.3f;
    /// <summary>
    /// From about 3.0, six steps bring the size down to nothing.
    /// </summary>
    private const float StepDown = 0.5f;

    private readonly BlurEffect effect = new() { FirstSharpLayer = LayerHelper.NON_BLUR, Enabled = false };
    private BlurColliderView? blurCollider;
    /// <summary>
    /// The latest rise without a callback. Only this one is kept, so that BlurOff can stop it and a
    /// repeated BlurOn does not start a second; a rise with a callback runs on, because its caller
    /// is waiting.
    /// </summary>
    private Routine? plainBlurOn;

    [Inject] public IPlatformInfo platformInfo { get; set; } = null!;

    [Inject] public IEventDispatcher dispatcher { get; set; } = null!;

    public void SetBlurCollider(BlurColliderView collider) => blurCollider = collider;

    /// <param name="callback">Runs once the blur is in place, even when a blur-off came in between: a popup is waiting for it.</param>
    public void BlurOn(VoidCallback? callback)
    {
        blurCollider?.Show();
        if (platformInfo.IsIos())
            BlurOnCameraNoTwwen(callback);
        else if (callback is not null)
            StartRoutine(BlurOnCameraWithTween(callback));
        else if (plainBlurOn is not { IsDone: false })
            plainBlurOn = StartRoutine(BlurOnCameraWithTween(null));
    }

    public void BlurOff(VoidCallback? callback)
    {
        // A rise is slower than a fall: left running, it would end last and leave the screen blurred.
        plainBlurOn?.Stop();
        // Presses pass again from here on, while the blur is still fading.
        blurCollider?.Hide();
        if (platformInfo.IsIos())
            BlurOffCameraNoTween(callback);
        else
            StartRoutine(BlurOffCameraWithTween(callback));
    }

    protected override void OnAttach() => SceneObject.Add(effect);

    private void BlurOnCameraNoTwwen(VoidCallback? callback)
    {
        SetSize(FullSize);
        callback?.Invoke();
    }

    private void BlurOffCameraNoTween(VoidCallback? callback)
    {
        SetSize(0);
        callback?.Invoke();
    }

    private IEnumerable<Wait> BlurOnCameraWithTween(VoidCallback? callback)
    {
        yield return Wait.Frame;
        // A blur that is already full skips the loop, so the callback comes after a single frame.
        while (effect.Size < FullSize)
        {
            SetSize(effect.Size + StepUp);
            yield return Wait.Frame;
        }
        callback?.Invoke();
    }

    private IEnumerable<Wait> BlurOffCameraWithTween(VoidCallback? callback)
    {
        // Takes at least one step, so the callback and BLUR_OFF_FINISHED come even when nothing
        // was blurred.
        do
        {
            yield return Wait.Frame;
            SetSize(effect.Size - StepDown);
        }
        while (effect.Enabled);
        callback?.Invoke();
        dispatcher.Dispatch(CoreEvents.BLUR_OFF_FINISHED);
    }

    private void SetSize(float size)
    {
        // Enabled is set first because the next line depends on it: a step from 0.3 to -0.2
        // disables the effect and stores 0.
        effect.Enabled = size > NoSize;
        effect.Size = effect.Enabled ? size : 0;
    }
}

internal sealed class BlurManagerMediator : Mediator<BlurManagerView>
{
    protected override void OnRegister()
    {
        Listen<VoidCallback?>(CoreEvents.BLUR_ON, View.BlurOn);
        Listen<VoidCallback?>(CoreEvents.BLUR_OFF, View.BlurOff);
        // Keeps a blur from being carried over into the next scene.
        Listen(CoreEvents.PRE_EXIT_SCENE, () => View.BlurOff(null));
    }
}
