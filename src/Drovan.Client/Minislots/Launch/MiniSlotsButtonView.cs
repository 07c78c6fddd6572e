namespace Drovan.Client.Minislots;

/// <summary>The launch button of the lobby and the waiting room. Guests do not see it. It makes the machine the first time.</summary>
internal sealed class MiniSlotsButtonView : View
{
    public const string RESOURCE_NAME = "Mini Slots";

    private const float PressedScale = 0.95f;
    private const float PressSeconds = 0.05f;
    private const float ReleaseSeconds = 0.1f;

    public SceneObject miniSlotsParent = null!;
    public MiniStarMiniSlotsButton? miniStar1;
    public MiniStarMiniSlotsButton? miniStar2;
    public MiniStarMiniSlotsButton? miniStar3;
    public int starsTimerId = -1;
    public SceneObject? coinTopBar;

    [Inject] public ISession session { get; set; } = null!;

    private IEnumerable<MiniStarMiniSlotsButton> Stars => new[] { miniStar1, miniStar2, miniStar3 }.OfType<MiniStarMiniSlotsButton>();

    public void Init()
    {
        SceneObject.Active = true;
        // The layout binds the click, so that the button keeps its press sound.
        this.Events().Press = OnPressMiniSlotsButton;
        Render();
        foreach (var star in Stars)
            MySprite.Deactivate(star);
    }

    public void Render() => SceneObject.Active = session.HasSession() && !session.Player.IamAnyKindGuest();

    public void OpenMiniSlots()
    {
        var machine = miniSlotsParent.GetInChildren<MiniSlots>(includeInactive: true);
        if (machine is null || machine.IsDestroyed)
        {
            var created = miniSlotsParent.Spawn(() => GameHost.Current.Templates.Instantiate(RESOURCE_NAME).Named(RESOURCE_NAME));
            machine = created.GetInChildren<MiniSlots>(includeInactive: true)!;
        }

        machine.Open(coinTopBar);
        MySprite.setScaleXY(this, 1, 1, ReleaseSeconds);
    }

    public void OnPressMiniSlotsButton(bool pressed) =>
        MySprite.setScaleXY(this, pressed ? PressedScale : 1, pressed ? PressedScale : 1, PressSeconds);

    public void StopTimers() => MyTimer.clearInterval(starsTimerId);

    public void CheckMiniStars()
    {
        if (miniSlotsParent.GetInChildren<MiniSlots>(includeInactive: true) is not null)
            return;
        foreach (var star in Stars)
            MyTimer.Defer(star.Animate);
    }
}

/// <summary>Follows the signed-in player, and opens the machine when another feature of the scene asks for it.</summary>
internal sealed class MiniSlotsButtonMediator : Mediator<MiniSlotsButtonView>
{
    protected override void OnRegister()
    {
        View.Init();
        Listen(MiniSlotsEvents.OPEN, View.OpenMiniSlots);
        Listen(CoreEvents.SESSION_PLAYER_SAVED, View.Render);
        Listen(CoreEvents.SESSION_PLAYER_CHANGED, View.Render);
    }

    protected override void OnRemove() => View.StopTimers();
}
