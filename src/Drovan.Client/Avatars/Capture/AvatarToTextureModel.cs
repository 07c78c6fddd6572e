namespace Drovan.Client.Avatars;

/// <summary>A request for an image of a window of an avatar, measured from the figure's lower left corner. It hides its target.</summary>
internal sealed class AvatarToTextureModel
{
    private const int SmallestSide = 64;
    private const float FadeSeconds = 0.3f;

    public AvatarToTextureModel(IAvatar avatar, TextureWidget texture, int x, int y, int width, int height, Widget? bgColorTexture)
    {
        Avatar = avatar;
        Texture = texture;
        Window = new CaptureWindow(x, y, Math.Max(SmallestSide, width), Math.Max(SmallestSide, height));
        BgColorTexture = bgColorTexture;
        HideTexture();
    }

    public IAvatar Avatar { get; }

    public TextureWidget Texture { get; }

    public CaptureWindow Window { get; }

    /// <summary>Takes the avatar's background colour, which the image leaves out.</summary>
    public Widget? BgColorTexture { get; }

    /// <summary>True once it is certain that this request will not set its target's picture.</summary>
    public bool IsDropped { get; set; }

    public void HideTexture()
    {
        if (Texture.IsAlive())
            Texture.TweenAlpha(0, 0);
    }

    public void ShowTexture(Texture image)
    {
        Texture.Texture = image;
        Texture.TweenAlpha(1, FadeSeconds);
        if (Avatar.Background.Color is { } color)
            BgColorTexture?.Color = color.ToEngineColor();
    }
}

/// <summary>A part of the figure, in its own units.</summary>
internal readonly record struct CaptureWindow(int X, int Y, int Width, int Height);
