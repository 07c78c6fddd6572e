namespace Drovan.Client.Players;

/// <summary>A player's card: name, level, VIP badge, avatar and a line of extra text. A layout leaves out what it does not show.</summary>
internal class PlayerInfoView : View
{
    public const string VIP_ICON = "vip-small";
    public const string PREMIUM_ICON = "premium-small";

    // Any of these may stay unset; they are typed as present so that a layout can wire them with As.
    public Label levelLabel = null!;
    public Label usernameLabel = null!;
    public Label extraInfoLabel = null!;
    public Sprite vipIcon = null!;
    public RenderTextureFromAvatarView avatarTexture = null!;
    public AvatarDisplayView avatarDisplay = null!;

    /// <summary>Shows the signed-in player from the start.</summary>
    public bool autoBingSessionPlayer;

    [Inject] public ISession session { get; set; } = null!;
    [Inject] public IPlatformInfo platformInfo { get; set; } = null!;

    protected IPlayer? player { get; private set; }

    public void Init()
    {
        if (autoBingSessionPlayer && session.HasSession())
            BindPlayer(session.Player, "");
    }

    /// <summary>Takes effect on the next tick.</summary>
    public void BindPlayer(IPlayer player, string extraInfo)
    {
        avatarDisplay?.Hide();
        NextTick(() => Render(player, extraInfo));
    }

    public IPlayer? GetPlayer() => player;

    public void RefreshExtraInfo(string text) => extraInfoLabel?.Text = text;

    /// <summary>At once, whatever the duration.</summary>
    public void Trasparent(float seconds) => this.Fader().Alpha = 0;

    /// <inheritdoc cref="Trasparent"/>
    public void Opaque(float seconds) => this.Fader().Alpha = 1;

    private void Render(IPlayer shown, string extraInfo)
    {
        player = shown;
        usernameLabel?.Text = shown.Username;
        levelLabel?.Text = shown.Score.Amount < 0 ? "-" : $"{shown.Score.Level}";
        vipIcon?.SceneObject.Active = shown.IsVip();
        vipIcon?.SpriteName = shown.IsPremium() && !platformInfo.IsIos() ? PREMIUM_ICON : VIP_ICON;
        RefreshExtraInfo(extraInfo);
        if (shown.Avatar is not { } avatar)
        {
            avatarTexture?.Reset();
            return;
        }
        avatarTexture?.BindAvatar(avatar);
        if (avatarDisplay is not { } display)
            return;
        display.Hide();
        NextTick(() =>
        {
            display.BindAvatar(avatar);
            NextTick(display.Show);
        });
    }

    private void NextTick(Action step) => MyTimer.Defer(() =>
    {
        if (!IsDestroyed)
            step();
    });
}

internal sealed class PlayerInfoMediator : Mediator<PlayerInfoView>
{
    protected override void OnRegister() => View.Init();
}
