namespace Drovan.Client.Shell;

/// <summary>Counts the label on its object up to a new number. The first number, set on an empty label, shows at once.</summary>
internal sealed class LabelNumberAnimated : Component
{
    private double finalValue;
    private double prizeToRender;
    private double prizeDelta;
    private Label? label;

    public int animationMillis { get; set; } = 500;

    /// <summary>Whether a lower number is shown, at once; otherwise the label keeps the higher one.</summary>
    public bool allowReverse { get; set; }

    public string TextValue() => label?.Text ?? "";

    public void UpdateValue(int numberToUpdate)
    {
        finalValue = numberToUpdate;
        Render();
    }

    /// <summary>Shows a number at once. The count's own position stays, so a later rise goes on from there.</summary>
    public void forceValue(int numberToUpdate)
    {
        finalValue = numberToUpdate;
        Show(finalValue);
    }

    /// <summary>Forgets the number, as if the label were new: the next <see cref="UpdateValue"/> shows at once.</summary>
    public void Clear()
    {
        finalValue = prizeToRender = prizeDelta = 0;
        label?.Text = "";
    }

    public void Render()
    {
        if (TextValue().Length == 0)
            RenderNotAnimation();
        else
            StartRenderAnimation();
    }

    public void RenderNotAnimation()
    {
        prizeToRender = finalValue;
        Show(prizeToRender);
    }

    public void StartRenderAnimation() =>
        prizeDelta = (finalValue - prizeToRender) / Math.Max(1, animationMillis / 1000.0 * GameTime.FramesPerSecond);

    protected override void OnAttach()
    {
        label = SceneObject.Get<Label>();
        label?.Text = "";
    }

    protected override void OnFixedStep()
    {
        if ((!allowReverse && prizeDelta <= 0) || (long)prizeToRender == (long)finalValue || TextValue().Length == 0)
            return;

        // A step down is taken only to land on a lower target; towards a higher one it would run away.
        prizeToRender = prizeDelta > 0 ? Math.Min(finalValue, prizeToRender + prizeDelta) : finalValue;
        Show(prizeToRender);
    }

    private void Show(double value) => label?.Text = MyUtils.NumberToPoints(value);
}
