/*
 * Turns a jumpy lag reading into a steady banner by counting fixed steps. Each step above the lag
 * limit adds one to a counter and each other step takes one away, and the banner is wanted while
 * the counter is above a threshold. Only a change of that wish starts a slide. The mediator calls
 * Init once, after the layout has placed the container, because that position becomes the shown
 * one.
 */
using System.Globalization;
namespace Drovan.Client.Shell;

/// <summary>Slides a warning in when the lag has stayed high for a while, and out again when it has recovered.</summary>
internal sealed class BadSignalView : View
{
    /// <summary>
    /// Caps the count, so that recovery takes a bounded time: from 300, the banner goes after 180
    /// good steps, when the count is back at 120.
    /// </summary>
    public const int MAX_FRAMES_IN_BAD_SIGNAL = 300;
    /// <summary>
    /// The count must exceed this: starting from 0, the banner shows on the 121st bad step in a
    /// row.
    /// </summary>
    public const int FRAMES_TO_SHOW = 120;

    /// <summary>
    /// A lag of exactly 250 still counts as good.
    /// </summary>
    private const int HighestGoodLagMillis = 250;
    private const float SlideSeconds = 0.5f;
    private const float SlideDistance = 100;
    private const float ShownAlpha = 0.5f;

    public Widget container = null!;
    public Label lag = null!;

    private Vector2 showPosition;
    private int framesWithBadSignal;
    private int? shownLag;

    [Inject] public ISystemStatus systemStatus { get; set; } = null!;

    /// <summary>"show" or "hide" overrides the measurement; any other text freezes the banner.</summary>
    public string forceShow { get; set; } = "";

    public bool isActive { get; private set; }

    private Vector2 hidePosition => showPosition - new Vector2(0, SlideDistance);

    public void Init()
    {
        // Must be read before the container moves, since hidePosition is derived from it.
        showPosition = container.SceneObject.Position;
        container.SceneObject.Position = hidePosition;
        PutAway();
    }

    protected override void OnFixedStep()
    {
        var millis = systemStatus.NetworkLagMillis();
        framesWithBadSignal = Math.Clamp(framesWithBadSignal + (millis > HighestGoodLagMillis ? 1 : -1), 0, MAX_FRAMES_IN_BAD_SIGNAL);
        if (ClientSettings.Current.IsDevelopmentServer && shownLag != millis)
            lag.Text = millis.ToString(CultureInfo.InvariantCulture);
        // Starts as null, so the first reading always differs and gets written on a development
        // server.
        shownLag = millis;

        var wanted = forceShow switch { "" => framesWithBadSignal > FRAMES_TO_SHOW, "show" => true, "hide" => false, _ => isActive };
        if (wanted == isActive)
            return;
        isActive = wanted;
        if (wanted)
            Show();
        else
            SlideTo(hidePosition).OnComplete(PutAway);
    }

    private void Show()
    {
        container.SceneObject.Active = true;
        container.TweenAlpha(ShownAlpha, SlideSeconds);
        SlideTo(showPosition);
    }

    /// <summary>
    /// Leaves the container transparent as well as inactive, so that the next Show fades in from 0.
    /// </summary>
    private void PutAway() => container.Faded(0).Inactive();

    private Tween SlideTo(Vector2 position) => container.TweenPosition(position, SlideSeconds).Eased(Ease.InOutSine);
}

internal sealed class BadSignalMediator : Mediator<BadSignalView>
{
    protected override void OnRegister() => View.Init();
}
