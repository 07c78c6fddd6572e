using System.Numerics;

namespace Drovan.Client.Slots;

/// <summary>
/// A card of a pick-a-card game: face down, spinning while the server draws, slowing to a stop when its prize is known and turning
/// to show it. The game's own card says what its face shows and what follows when the picked card has stopped.
/// </summary>
internal abstract class TurningCardView : View
{
    public const string SELECT_CARD_FLAG = "select card flag";
    public const string SHOW_FAKE_PRIZE = "show fake prize";
    public const string STOP_SPIN = "stop spin";
    public const string FORCE_IDLE = "force idle";
    public const float LostFaceScale = 0.6489292f;
    public const float LeastSpeed = 0.1f;

    protected const int FrontDepth = 100;
    protected const float FrontBackScale = 1.541f;
    protected const float FaceInSeconds = 3;
    protected const float BackOutSeconds = 5;

    private const float Slowing = 0.007f;
    private const float ShineSpeed = 0.5f;
    private const float RevealSpeed = 0.35f;
    private const int ShineSoundMillis = 1_000;
    private const int FakeCardsMillis = 500;
    private const float StopSeconds = 0.2f;

    public Sprite backCard = null!;
    public SceneObject frontCard = null!;
    public Sprite frontCardBg = null!;
    public Sprite frontGlow = null!;
    public Label frontTitle = null!;
    public Label frontDescription = null!;
    public SceneObject shineParticle = null!;
    public SceneObject cardSelectParticle = null!;
    public Animator animator = null!;

    public int cardNumber;
    public bool stopSpinAnimation;
    public bool showFrontCard;
    public bool isCardSelected;
    public bool fakeCardsHaveShown;
    public bool isAnimationPrizeFinished;
    public int initialGlowDepth;

    [Inject] public IFXManager fxManager { get; set; } = null!;

    protected Element Face => frontCard.Fader();

    /// <summary>Whether the card's sounds wait for their own end before they play again.</summary>
    protected abstract bool UniqueSounds { get; }

    /// <summary>
    /// The card's turns: idle, spinning round its upright axis until told to stop, a short rest in front, and the half turn of a
    /// card that was not picked, which shows its face at the middle.
    /// </summary>
    public static Animator TurningAnimator(TurningCardView card, SceneObject body, float spinSeconds, float turnSeconds)
    {
        void Width(float across) => body.Scale = new Vector2(across, 1);
        return new Animator(
            [
                new AnimationState("Idle", 0, _ => Width(1)),
                new AnimationState("Spin", spinSeconds, t => Width(MathF.Cos(2 * MathF.PI * t)))
                {
                    Loops = true,
                    Events = [(0.25f, card.PlayRotationSound), (0.75f, card.PlayRotationSound)],
                },
                new AnimationState("Stopped", StopSeconds, _ => Width(1)) { Events = [(0.01f, card.MoveToFront)] },
                new AnimationState("Fake", turnSeconds, t => Width(MathF.Abs(1 - (2 * t)))) { Events = [(0.5f, card.ShowFakePrize)] },
            ],
            [
                new Transition(null, "Idle") { Trigger = FORCE_IDLE },
                new Transition("Idle", "Spin") { When = each => each.GetFlag(SELECT_CARD_FLAG) },
                new Transition("Spin", "Stopped") { When = each => each.GetFlag(STOP_SPIN), AtEnd = true },
                new Transition("Idle", "Fake") { When = each => each.GetFlag(SHOW_FAKE_PRIZE) },
            ]);
    }

    public virtual void Init()
    {
        initialGlowDepth = frontGlow.Depth;
        backCard.Events().Click = OnCardSelected;
        frontCardBg.Events().Click = OnCardSelected;
        Face.Alpha = 0;
    }

    /// <summary>Face down and idle again, as before the game.</summary>
    public virtual void Reset()
    {
        (stopSpinAnimation, showFrontCard, isCardSelected, fakeCardsHaveShown, isAnimationPrizeFinished) = (false, false, false, false, false);
        MySprite.Deactivate(shineParticle);
        MySprite.Deactivate(cardSelectParticle);
        Face.Alpha = 0;
        backCard.Alpha = 1;
        backCard.SceneObject.Scale = Vector2.One;
        frontCard.Scale = Vector2.One;
        animator.SetFlag(SELECT_CARD_FLAG, false);
        animator.SetFlag(SHOW_FAKE_PRIZE, false);
        animator.SetFlag(STOP_SPIN, false);
        animator.SetTrigger(FORCE_IDLE);
        animator.Speed = 1;
        frontGlow.Color = Color.White;
        frontGlow.Depth = initialGlowDepth;
        MySprite.Activate(backCard);
    }

    public abstract void OnCardSelected();

    public void StartSelectAnimation() => animator.SetFlag(SELECT_CARD_FLAG, true);

    /// <summary>Called by the card's animation: a lost card shows its face, smaller, in shadow.</summary>
    public abstract void ShowFakePrize();

    /// <summary>Called by the card's animation: the picked card comes above the others.</summary>
    public abstract void MoveToFront();

    public void PlayRotationSound()
    {
        fxManager.Stop("rot_pim");
        fxManager.Play("rot_pim", 0.1f, unique: UniqueSounds);
    }

    /// <summary>The picked card slows step by step: it shines, shows its face, and stops.</summary>
    protected override void OnFixedStep()
    {
        if (!stopSpinAnimation)
            return;

        animator.Speed = MathF.Max(LeastSpeed, animator.Speed - Slowing);
        if (animator.Speed <= ShineSpeed && !MySprite.GetActive(shineParticle))
        {
            MyTimer.setTimeout(() => fxManager.Play("Level Up After Match", 0.3f, unique: UniqueSounds), ShineSoundMillis, persistent: false);
            MySprite.Activate(shineParticle);
        }

        if (animator.Speed <= RevealSpeed && !showFrontCard)
        {
            showFrontCard = true;
            Reveal();
        }

        if (animator.Speed <= LeastSpeed)
        {
            animator.SetFlag(STOP_SPIN, true);
            stopSpinAnimation = false;
            MyTimer.setTimeout(() =>
            {
                if (IsDestroyed)
                    return;
                fakeCardsHaveShown = true;
                OnStopped();
            }, FakeCardsMillis, persistent: false);
        }
    }

    /// <summary>The face fades in over the back.</summary>
    protected virtual void Reveal()
    {
        Tween.Fade(frontCard, 1, FaceInSeconds);
        Tween.Fade(backCard, 0, BackOutSeconds);
    }

    /// <summary>Half a second after the picked card has stopped: time to turn the others.</summary>
    protected abstract void OnStopped();

    /// <summary>Lays the face's widgets one above the other from a depth on; returns how many there are.</summary>
    protected int StackFace(int first)
    {
        var parts = FaceParts();
        for (var k = 0; k < parts.Count; k++)
            parts[k].Depth = first + k;
        return parts.Count;
    }

    /// <summary>The face's own widgets, without the glow that lies among them.</summary>
    protected List<Widget> FaceParts() => [.. frontCard.GetAllInChildren<Widget>(includeInactive: true).Where(widget => widget != frontGlow)];
}
