namespace Drovan.Client.Avatars;

/// <summary>Asks for an avatar's image for the texture widget on its own object.</summary>
internal sealed class RenderTextureFromAvatarView : View
{
    public int x;
    public int y;
    public int width = AvatarGrid.Width;
    public int height = AvatarGrid.Height;
    public Widget? bgColorTexture;

    /// <summary>Shows the signed-in player while no avatar is bound.</summary>
    public bool defaultAvatar;

    private IAvatar? avatar;
    private string serializedAvatar = "";
    private AvatarToTextureModel? request;

    [Inject] public IAvatarToTexture avatarToTexture { get; set; } = null!;

    [Inject] public ISession session { get; set; } = null!;

    public void Init() => Render();

    public void BindAvatar(IAvatar? avatar)
    {
        this.avatar = avatar;
        Render();
    }

    public void Render()
    {
        if (!IsInjected || SceneObject.Get<TextureWidget>() is not { } texture)
            return;
        if (defaultAvatar && session.HasSession())
            avatar ??= session.Player.Avatar;
        if (avatar is null)
            return;

        var appearance = AvatarToTexture.SerializeAvatar(avatar);
        if (appearance == serializedAvatar && request is { IsDropped: false })
            return;
        serializedAvatar = appearance;
        request = new AvatarToTextureModel(avatar, texture, x, y, width, height, bgColorTexture);
        avatarToTexture.RenderTexture(request, (int)texture.Width, (int)texture.Height);
    }

    /// <summary>The image was made at the window's former pixel size, and is made again at the new one.</summary>
    protected override void OnScreenResized()
    {
        if (request is null)
            return;
        serializedAvatar = "";
        Render();
    }

    /// <summary>Blanks the picture until the next binding, also one of the same avatar.</summary>
    public void Reset()
    {
        request?.IsDropped = true;
        SceneObject.Get<TextureWidget>()?.TweenAlpha(0, 0);
    }
}

internal sealed class RenderTextureFromAvatarMediator : Mediator<RenderTextureFromAvatarView>
{
    protected override void OnRegister() => View.Init();
}
