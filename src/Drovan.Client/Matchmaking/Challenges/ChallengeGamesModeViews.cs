using Drovan.Rules.Match;

namespace Drovan.Client.Matchmaking;

/// <summary>A match configuration as up to four items: game modes A, B and C, then the players mode.</summary>
internal sealed class CustomChallengeGamesModeView : View
{
    private const float OneModeWidth = 314;
    private const float TwoModesWidth = 668;

    public Box background = null!;
    public SceneObject grid = null!;
    public SceneObject? modeA;
    public SceneObject? modeB;
    public SceneObject? modeC;
    public SceneObject? playersMode;

    private bool resize = true;

    [Inject] public ApplicationConfiguration appConfig { get; set; } = null!;

    public void Init() => this.Fader().Alpha = 0;

    public void BindMatch(MatchConfiguration match, bool resize = true)
    {
        this.resize = resize;
        RenderMode(modeA, match.TypeModeA);
        RenderMode(modeB, match.TypeModeB);
        RenderMode(modeC, match.TypeModeC);
        RenderPlayers(match.PlayersMode);
        if (resize)
            Resize(new[] { match.TypeModeA, match.TypeModeB, match.TypeModeC }.Count(mode => mode is not null));
        if (appConfig.HasMatchSettingsToConfig())
            this.Fader().Alpha = 1;
    }

    /// <summary>A game mode's picture and its title among the game's texts.</summary>
    public static void RenderGameMode(Sprite icon, Label label, IGameMode mode)
    {
        icon.SpriteName = "sword";
        label.Text = Trans.GameGet($"Limbo/title_{mode.Name.ToLowerInvariant()}") is { Length: > 0 } title ? title : mode.Name;
    }

    private static void RenderMode(SceneObject? widget, IGameMode? mode)
    {
        if (widget is null)
            return;
        widget.Active = mode is not null;
        if (mode is not null)
            RenderGameMode(widget.GetInChildren<Sprite>()!, widget.GetInChildren<Label>()!, mode);
    }

    private static void RenderPlayers(SceneObject? widget, IPlayersMode? mode)
    {
        if (widget is null)
            return;
        widget.Active = mode is not null;
        if (mode is null)
            return;
        var count = mode.GetNumberPlayers();
        widget.GetInChildren<Sprite>()!.SpriteName = mode.IsCouples() ? "users-four" : count == 2 ? "users" : "users-three";
        widget.GetInChildren<Label>()!.Term = mode.IsCouples() ? Terms.CustomMatch.Couples : $"CustomMatch/Players_{count}";
    }

    private void RenderPlayers(IPlayersMode? mode) => RenderPlayers(playersMode, mode);

    private void Resize(int gameModes)
    {
        if (gameModes == 1)
            background.Width = OneModeWidth;
        else if (gameModes == 2)
            background.Width = TwoModesWidth;
    }
}

/// <summary>The game modes of a definition, from the default options of its fields "modeA", "modeB" and "modeC".</summary>
internal sealed class ChallengeGamesModeView : View
{
    public SceneObject grid = null!;
    public SceneObject? modeA;
    public SceneObject? modeB;
    public SceneObject? modeC;

    public void BindMatch(IConfigDefinition definition)
    {
        Render(modeA, definition.Chosen<IGameMode>(MatchModes.FieldA));
        Render(modeB, definition.Chosen<IGameMode>(MatchModes.FieldB));
        Render(modeC, definition.Chosen<IGameMode>(MatchModes.FieldC));
        this.Fader().Alpha = 0;
        SceneObject.TweenAlpha(1, 0.8f);
    }

    private static void Render(SceneObject? widget, IGameMode? mode)
    {
        if (widget is null)
            return;
        widget.Active = mode is not null;
        if (mode is not null)
            CustomChallengeGamesModeView.RenderGameMode(widget.GetInChildren<Sprite>()!, widget.GetInChildren<Label>()!, mode);
    }
}

internal sealed class CustomChallengeGamesModeMediator : Mediator<CustomChallengeGamesModeView>
{
    protected override void OnRegister() => View.Init();
}

/// <summary>A room as the challenge panels show it: its picture, its name, its bet and whether it is for members.</summary>
internal sealed class VenueBadgeView : Component
{
    public Sprite picture = null!;
    public Label nameLabel = null!;
    public Label betLabel = null!;
    public SceneObject vipMark = null!;
    public Label levelLabel = null!;

    /// <summary>The room's emblem, the one the carousel, the waiting room and the lists show.</summary>
    public static string PictureOf(string? venueName) => venueName is null or "" ? "" : VenuePicture.Of(venueName);

    /// <summary>A room's name in the player's language; a room the texts do not know keeps the name it came with.</summary>
    public static string TitleOf(string? venueName) =>
        venueName is null or "" ? "" : Trans.Get("Venues/" + venueName) is { Length: > 0 } title ? title : venueName;

    public void Bind(IVenue? venue)
    {
        picture.SpriteName = PictureOf(venue?.Name);
        nameLabel.Text = TitleOf(venue?.Name);
        betLabel.Text = venue is null ? "" : MyUtils.NumberToPoints(venue.Bet);
        vipMark.Active = venue?.IsVip ?? false;
        levelLabel.Text = venue is { MinimumLevel: > 0 } ? Trans.Vars(Trans.Challenge.level, ("level", $"{venue.MinimumLevel}")) : "";
    }
}

/// <summary>A panel's post-initialisation step: set by the command that opens it, run once the panel is ready, or at once after.</summary>
internal sealed class PostInit
{
    private Action callback = () => { };
    private bool isDone;

    public Action Callback
    {
        get => callback;
        set
        {
            callback = value;
            if (isDone)
                value();
        }
    }

    public void Run()
    {
        isDone = true;
        callback();
    }
}

/// <summary>A tip over a control of the custom challenge panel: shown while the pointer is over it, or for a second after a tap.</summary>
internal sealed class HoverCustomChallengeView : View
{
    private const int ShownAfterTapMillis = 1000;

    /// <summary>One timer for every tip, so that a tap hides the tip of the tap before it.</summary>
    private static int timerId = -1;

    public string textKey = "";
    public SceneObject tooltip = null!;
    public Button control = null!;

    [Inject] public IPlatformInfo platformInfo { get; set; } = null!;

    public void Init()
    {
        Hide();
        MyTimer.setTimeout(() =>
        {
            if (IsDestroyed)
                return;
            control.StateChanged += state =>
            {
                if (state == ButtonState.Hover)
                    Show();
                else if (state == ButtonState.Normal)
                    Hide();
            };
            var click = control.Click;
            control.Click = () =>
            {
                click?.Invoke();
                OnClick();
            };
        }, 100, persistent: false);
    }

    public void Show()
    {
        if (IsDestroyed)
            return;
        tooltip.Children[0].GetInChildren<Label>()!.Text = Trans.GameGet(textKey);
        tooltip.Active = true;
        var at = control.SceneObject.Position + (control.SceneObject.Parent?.Position ?? Vector2.Zero);
        tooltip.Position = at + new Vector2(130, 20);
        tooltip.Scale = Vector2.One;
    }

    public void Hide()
    {
        if (!IsDestroyed)
            tooltip.Active = false;
    }

    private void OnClick()
    {
        if (!platformInfo.IsSD())
            return;
        MyTimer.clearTimeout(timerId);
        Show();
        timerId = MyTimer.setTimeout(Hide, ShownAfterTapMillis, persistent: false);
    }
}

internal sealed class HoverCustomChallengeMediator : Mediator<HoverCustomChallengeView>
{
    protected override void OnRegister() => View.Init();
}
