/*
 * Holds the waiting room's main view and the three smaller ones around it: the tip, the venue's
 * emblem and the badge with the match's rules. Each has its own mediator, and they do not call one
 * another. The emblem is set once on opening. The other three react to MATCH_CREATED_FROM_ROOM:
 * the main view takes away the ways out and later changes its title, the tip fades away, and the
 * badge fills in and appears.
 */
namespace Drovan.Client.Matchmaking;

/// <summary>
/// The waiting room's main view. Home and back leave it until a match is found; from then on nothing does. With the mini slot
/// machine open, back closes the machine first.
/// </summary>
internal sealed class LimboView : View
{
    public HomeButtonView homeButton = null!;

    /// <summary>Where the launch button puts the mini slot machine.</summary>
    public SceneObject miniSlotsParent = null!;

    /// <summary>The visible button that presses <see cref="homeButton"/>.</summary>
    public SceneObject homeButtonObject = null!;
    public Label titleLabel = null!;
    public TextureWidget? background;

    [Inject] public IPanelLoader panelLoader { get; set; } = null!;
    [Inject] public AssetContainer assetContainer { get; set; } = null!;

    public void Init()
    {
        panelLoader.SetBaseSceneObject(SceneObject);
        if (background is not null)
        {
            background.Artwork = assetContainer.GameHomeBackground;
            background.Size = new Vector2(1366, 1366);
        }
        panelLoader.SetCallback(Back);
    }

    private void Back()
    {
        // Matches only a machine whose closeTimer is -1. With no machine, or with another value
        // there, the press goes home.
        if (miniSlotsParent.GetInChildren<MiniSlots>() is { closeTimer: -1 } machine)
            machine.Close();
        else
            homeButton.OnPressHome();
    }

    public void OnMatchFound()
    {
        homeButtonObject.Active = false;
        // Hiding the button is not enough: the callback set in Init would still lead home.
        panelLoader.ClearBufferAndCallback();

        // Said once the opponent's face shows, not over the silhouettes that are still slowing down.
        MyTimer.setTimeout(() => titleLabel.Term = Terms.Limbo.MATCH_FOUND, LimboRandomPlayerView.RevealMillis, persistent: false);
    }
}

internal sealed class LimboMediator : Mediator<LimboView>
{
    protected override void OnRegister()
    {
        View.Init();
        Listen<IMatch>(CoreEvents.MATCH_CREATED_FROM_ROOM, _ => View.OnMatchFound());
    }
}

/// <summary>A tip about the game, another every twelve seconds.</summary>
internal sealed class LimboTipView : View
{
    private const string TipTerm = "Tips/TIP_";
    private const int ChangeMillis = 12000;
    private const int MostTips = 1000;

    public Label text = null!;

    private readonly Random rnd = new((int)Environment.TickCount64);
    /// <summary>
    /// One past the last tip, as Random.Next leaves out its upper bound; 1 means that no tip was
    /// found.
    /// </summary>
    private int maxTipNumber = 1;
    private int intervalId = -1;

    public void Init()
    {
        // Counts the tips by asking for their texts in turn. If TIP_1 to TIP_3 exist, the loop
        // ends at 4 with maxTipNumber 4, and ShowTip draws from 1 to 3. The first gap ends the
        // count, so tips must be numbered without one.
        for (var n = maxTipNumber; n < MostTips; n++)
        {
            if (Trans.Get(TipTerm + n) is { Length: > 0 })
            {
                maxTipNumber = n + 1;
                continue;
            }
            if (maxTipNumber > 1)
                break;
            // Reached when even the first tip has no text: the label goes and no timer is started.
            text.SceneObject.Destroy();
            return;
        }
        intervalId = MyTimer.setInterval(ChangeTip, ChangeMillis, persistent: false);
        // The interval first fires after twelve seconds, so the first tip is shown here.
        ShowTip();
    }

    public void OnMatchFound()
    {
        MyTimer.clearInterval(intervalId);
        this.TweenAlpha(0, 0.5f);
        // Waits for the fade to end. A ChangeTip already under way still runs its own timeout and
        // fades the tip in again, but the tip is then moved far aside.
        MyTimer.setTimeout(() => SceneObject.Position = new Vector2(2000, 2000), 500, persistent: false);
    }

    /// <summary>
    /// Draws afresh each time, so the same tip may come twice in a row.
    /// </summary>
    private void ShowTip() => text.Text = Trans.Get(TipTerm + rnd.Next(1, maxTipNumber));

    private void ChangeTip()
    {
        this.TweenAlpha(0, 0.5f);
        // The text changes after 500 ms, when the fade-out is over, so the player does not see the
        // swap.
        MyTimer.setTimeout(
            () =>
            {
                ShowTip();
                this.TweenAlpha(1, 0.5f);
            },
            500,
            persistent: false);
    }
}

internal sealed class LimboTipMediator : Mediator<LimboTipView>
{
    protected override void OnRegister()
    {
        View.Init();
        Listen<IMatch>(CoreEvents.MATCH_CREATED_FROM_ROOM, _ => View.OnMatchFound());
    }
}

/// <summary>The emblem of the venue that the player waits at.</summary>
internal sealed class LimboVenueView : View
{
    [Inject] public ILimboSession limboSession { get; set; } = null!;
    [Inject] public ApplicationConfiguration appConfig { get; set; } = null!;

    public void Init()
    {
        // Without a venue the emblem keeps the picture that the layout gave it.
        if (limboSession.LoadConfiguration().GetVenue() is { } venue)
            SceneObject.Require<Sprite>().SpriteName = VenuePicture.Of(venue.Name);
        // With a single A mode the emblem moves from its place at the left to the middle.
        if (appConfig.GetGameModesA().Count == 1)
            SceneObject.X = 0;
    }
}

internal sealed class LimboVenueMediator : Mediator<LimboVenueView>
{
    protected override void OnRegister() => View.Init();
}

/// <summary>The rules of the match that was found, one icon and name for each of its modes.</summary>
internal sealed class LimboGamesModeView : View
{
    private const float OneModeWidth = 314;
    private const float TwoModesWidth = 668;

    public SceneObject gameModeA = null!;
    public SceneObject gameModeB = null!;
    public SceneObject gameModeC = null!;
    public Sprite gameModeASprite = null!;
    public Sprite gameModeBSprite = null!;
    public Sprite gameModeCSprite = null!;
    public Label gameModeALabel = null!;
    public Label gameModeBLabel = null!;
    public Label gameModeCLabel = null!;
    public Table grid = null!;

    [Inject] public ApplicationConfiguration appConfig { get; set; } = null!;

    public void BindMatch(IMatch match)
    {
        var shown = 0;
        foreach (var (mode, widget, sprite, label) in new[]
        {
            (match.TypeModeA, gameModeA, gameModeASprite, gameModeALabel),
            (match.TypeModeB, gameModeB, gameModeBSprite, gameModeBLabel),
            (match.TypeModeC, gameModeC, gameModeCSprite, gameModeCLabel),
        })
        {
            // A mode that the match lacks has its whole row switched off, icon and name together.
            widget.Active = mode is not null;
            if (mode is null)
                continue;
            shown++;
            // The lower-case name is the key to both icon and text: Standard gives ico-standard
            // and Limbo/title_standard. A new mode therefore needs both. The invariant form keeps
            // the key the same in every system language.
            var name = mode.Name.ToLowerInvariant();
            sprite.SpriteName = "ico-" + name;
            label.Text = Trans.GameGet("Limbo/title_" + name);
        }
        if (shown is 1 or 2)
            SceneObject.Require<Widget>().Size = new Vector2(shown == 1 ? OneModeWidth : TwoModesWidth, SceneObject.Require<Widget>().Size.Y);
        this.TweenAlpha(1, 0.3f);
        // Slides the badge from the layout's -222 to -282, towards the place that the tip is
        // leaving.
        if (appConfig.HasMatchSettingsToConfig())
            MySprite.TweenXY(this, SceneObject.X, -282, 0.8f, animationMethod: Ease.OutExpo);
    }
}

internal sealed class LimboGamesModeMediator : Mediator<LimboGamesModeView>
{
    /// <summary>
    /// There is nothing to set up on opening: the badge stays transparent until a match arrives.
    /// </summary>
    protected override void OnRegister() => Listen<IMatch>(CoreEvents.MATCH_CREATED_FROM_ROOM, View.BindMatch);
}
