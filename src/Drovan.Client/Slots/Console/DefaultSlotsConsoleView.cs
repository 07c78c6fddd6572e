/*
 * Draws the venue's betting console from a shared status object and asks for confirmation before
 * the player leaves. The console mediator initialises its view, then redraws the settings or the
 * prize when the matching venue event arrives. A new prize is not written at once: RenderPrize
 * clears the label and sets a step size, and OnFixedStep counts up to the amount. The exit banner
 * is separate, and holds the callback of whoever asked for it until the player confirms.
 */
using System.Globalization;

namespace Drovan.Client.Slots;

/// <summary>A venue's console.</summary>
internal abstract class SlotsConsoleView : View
{
    public abstract void Init();

    public abstract void RenderSettings();

    public abstract void RenderPrize();
}

/// <summary>Lines, bet per line, total bet, the auto and fast switches, and the last prize, counted up.</summary>
internal sealed class DefaultSlotsConsoleView : SlotsConsoleView
{
    public const float ANIMATION_SECONDS = 0.5f;

    public Label linesLabel = null!;
    public Label betLabel = null!;
    public Label lastPrizeLabel = null!;
    public Sprite autospinButton = null!;
    public Sprite fastGameButton = null!;
    public SceneObject fastGameLabel = null!;
    public StaticPanel? containerPanel;
    public Label? betPerLineLabel;

    private float prizeDelta;
    private float prizeToRender;
    /// <summary>
    /// The label's resting height, read in Init before the first RenderSettings, which offsets from
    /// it.
    /// </summary>
    private float initialFastGameLabelY;

    [Inject] public SlotsConsoleStatus consoleStatus { get; set; } = null!;

    [Inject] public SlotsViewContainer SlotsViewContainer { get; set; } = null!;

    public override void Init()
    {
        SlotsViewContainer.SlotsConsoleView = this;
        initialFastGameLabelY = fastGameLabel.Y;
        RenderSettings();
        RenderPrize();
    }

    public override void RenderSettings()
    {
        containerPanel?.DisableStatic(5);
        linesLabel.Text = Plain(consoleStatus.Lines);
        betPerLineLabel?.Text = Plain(consoleStatus.Bet);
        betLabel.Text = Plain(consoleStatus.Lines * consoleStatus.Bet);
        autospinButton.SpriteName = consoleStatus.AutoSpin ? "button-autospin-pressed" : "button-autospin-normal";
        fastGameButton.SpriteName = consoleStatus.FastSpin ? "button-fastgame-pressed" : "button-fastgame-normal";
        // Offsets from the stored height and not from the current one, so repeated renders with
        // fast spin on don't push the label further down.
        fastGameLabel.Y = consoleStatus.FastSpin ? initialFastGameLabelY - 2 : initialFastGameLabelY;
    }

    public override void RenderPrize()
    {
        lastPrizeLabel.Text = "";
        if (consoleStatus.LastPrize == SlotsConsoleStatus.NoPrize)
            return;
        prizeToRender = 0;
        // At 60 frames per second a prize of 300 gives 300 / (60 * 0.5) = 10. OnFixedStep adds
        // twice that, so the count takes 15 steps.
        prizeDelta = consoleStatus.LastPrize / (GameTime.FramesPerSecond * ANIMATION_SECONDS);
    }

    protected override void OnFixedStep()
    {
        var prize = consoleStatus.LastPrize;
        // A zero step means the count has finished or the prize is 0, which leaves the label
        // blank.
        if (prize == SlotsConsoleStatus.NoPrize || prizeDelta == 0 || lastPrizeLabel.Text == Plain(prize))
            return;
        // Capped at the prize, since the last step may overshoot through rounding.
        prizeToRender = Math.Min(prize, prizeToRender + (2 * prizeDelta));
        var shown = MyUtils.NumberToPoints((long)prizeToRender);
        lastPrizeLabel.Text = shown == "0" ? "" : shown;
        if ((long)prizeToRender >= prize)
            prizeDelta = 0;
    }

    private static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>Asks before the player leaves the venue.</summary>
internal sealed class SlotsConfirmExitBannerView : View
{
    private Action? callback;

    public void Init() => SceneObject.Active = false;

    public void Confirm(Action onConfirm)
    {
        // Replaces any earlier callback, so DoConfirm runs the latest one. Close hides the banner
        // but keeps the callback.
        callback = onConfirm;
        SceneObject.Active = true;
    }

    public void DoConfirm() => callback?.Invoke();

    public void Close() => SceneObject.Active = false;
}

internal sealed class DefaultSlotsConsoleMediator : Mediator<DefaultSlotsConsoleView>
{
    protected override void OnRegister()
    {
        View.Init();
        Listen(SlotsVenueEvents.CONSOLE_SETTINGS_CHANGED, View.RenderSettings);
        Listen(SlotsVenueEvents.CONSOLE_PRIZE_CHANGED, View.RenderPrize);
    }
}

internal sealed class SlotsConfirmExitBannerMediator : Mediator<SlotsConfirmExitBannerView>
{
    protected override void OnRegister() => View.Init();
}
