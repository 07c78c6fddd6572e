namespace Drovan.Client.Slots;

/// <summary>
/// Stars that fly from the reels to the level bar when a spin earns slots score. At rest they wait, unseen, where they start.
/// </summary>
internal sealed class SlotsScoreEffectView : View
{
    public const float ANIMATION_SECONDS = 2.0f;

    /// <summary>How long the panel's widgets may move after being parked.</summary>
    public const int PARK_MILLIS = 1000;

    public StaticPanel? staticPanel;
    public SceneObject? initialPosition;
    public SceneObject? finalPosition;
    public SceneObject? particleContainer;
    public ParticleEmitter? particle;

    private Tween? flight;

    [Inject] public SlotsViewContainer ViewContainer { get; set; } = null!;

    public bool IsAnimating => flight is { IsDone: false };

    public void Init()
    {
        ViewContainer.SlotsScoreEffectView = this;
        if (initialPosition is null)
            Log.Error("SlotsScoreEffectView initialPosition not found");
        if (finalPosition is null)
            Log.Error("SlotsScoreEffectView finalPosition not found");
        if (particleContainer is null)
            Log.Error("SlotsScoreEffectView particleContainer not found");
        if (particle is null)
            Log.Error("SlotsScoreEffectView particle not found");
        ResetPositions();
    }

    public void ResetPositions()
    {
        flight?.Cancel();
        flight = null;
        if (particleContainer is not null && initialPosition is not null)
            particleContainer.Position = initialPosition.Position;
        staticPanel?.DisableStatic(PARK_MILLIS);
        particle?.Stop();
    }

    /// <summary>Throws the stars along the way to the level bar; they stop throwing on arrival and the last ones fade there.</summary>
    public void Animate()
    {
        if (particleContainer is null || finalPosition is null || particle is null)
            return;
        ResetPositions();
        staticPanel?.DisableStatic((int)(ANIMATION_SECONDS * 1000) + PARK_MILLIS);
        particle.Play();
        flight = Tween.Move(particleContainer, finalPosition.Position, ANIMATION_SECONDS).Eased(Ease.InOutQuad).OnComplete(particle.Stop);
    }
}

internal sealed class SlotsScoreEffectMediator : Mediator<SlotsScoreEffectView>
{
    protected override void OnRegister() => View.Init();
}
