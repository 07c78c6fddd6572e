namespace Drovan.Client.Avatars;

internal interface IAvatarToTexture
{
    /// <summary>Empties the queue; a capture that has begun goes on.</summary>
    void ClearPending();

    /// <summary>Shows the cached image or queues a capture. Earlier requests for the same widget are dropped.</summary>
    void RenderTexture(AvatarToTextureModel avatarToTextureModel, int refWidth, int refHeight);

    void RenderTexture(
        IAvatar avatar, TextureWidget texture, int x, int y, int width, int height, Widget? bgColorTexture, int refWidth, int refHeight);

    void AddValue(AvatarToTextureModel model, Texture texture, int refWidth, int refHeight);

    /// <summary>The last picture that the camera took.</summary>
    Texture? GetRenderTexture();

    void ActiveRenderCamera();

    void DeactiveRenderCamera();

    AvatarCamera GetRenderToTextureCamera();

    void ActivateBg();

    void DeactivateBg();

    void SetBgScale(float scale);

    void InjectView(AvatarToTextureView view);
}

/// <summary>Turns avatars into images for lists, one every few frames, and keeps the latest for reuse.</summary>
internal sealed class AvatarToTexture : IAvatarToTexture
{
    public const int LIST_MAX_SIZE = 30;

    private readonly List<AvatarTextureListValue> list = [];
    private AvatarToTextureView? avatarToTextureView;

    private AvatarToTextureView View => avatarToTextureView ?? throw new InvalidOperationException("The capture view is not there yet.");

    /// <summary>The same for avatars that look the same and list their items in the same order.</summary>
    public static string SerializeAvatar(IAvatar avatar)
    {
        var items = avatar.GetComponents()
            .Select(item => $"{item.Id}*{item.Type}*{Channels(item.Color)}*{item.Offset?.x}*{item.Offset?.y}");
        return Md5.CalculateMD5Hash(
            string.Join(" ** ", [Channels(avatar.ColorSkin), Channels(avatar.ColorHair), avatar.Sex.IsMan.ToString(), .. items, ""]));
    }

    public void InjectView(AvatarToTextureView view) => avatarToTextureView = view;

    public void ClearPending() => avatarToTextureView?.ClearPending();

    public void RenderTexture(
        IAvatar avatar, TextureWidget texture, int x, int y, int width, int height, Widget? bgColorTexture, int refWidth, int refHeight) =>
        RenderTexture(new AvatarToTextureModel(avatar, texture, x, y, width, height, bgColorTexture), refWidth, refHeight);

    public void RenderTexture(AvatarToTextureModel avatarToTextureModel, int refWidth, int refHeight)
    {
        if (avatarToTextureView is null)
        {
            MyTrace.errorTrace("avatarToTextureView no definido aun. Seguramente no hemos empezado desde Preload");
            avatarToTextureModel.IsDropped = true;
            return;
        }

        avatarToTextureView.DropRequestsFor(avatarToTextureModel.Texture);
        var key = KeyOf(avatarToTextureModel, refWidth, refHeight);
        if (list.Find(entry => entry.Key == key) is { } cached)
            avatarToTextureModel.ShowTexture(cached.Texture);
        else
            avatarToTextureView.Enqueue(avatarToTextureModel);
    }

    public void AddValue(AvatarToTextureModel model, Texture texture, int refWidth, int refHeight)
    {
        list.Add(new AvatarTextureListValue(KeyOf(model, refWidth, refHeight), texture));
        if (list.Count > LIST_MAX_SIZE)
            list.RemoveAt(0);
    }

    public Texture? GetRenderTexture() => View.cameraRenderToTexture.Target;

    public void ActiveRenderCamera() => MySprite.Activate(View.cameraRenderToTexture);

    public void DeactiveRenderCamera() => MySprite.Deactivate(View.cameraRenderToTexture);

    public AvatarCamera GetRenderToTextureCamera() => View.cameraRenderToTexture;

    public void ActivateBg() => MySprite.Activate(View.avatarDisplay.background);

    public void DeactivateBg() => MySprite.Deactivate(View.avatarDisplay.background);

    public void SetBgScale(float scale) => View.avatarDisplay.background.Scaled(scale);

    private static string Channels(IAvatarColor? color) => color is null ? "" : $"{color.R},{color.G},{color.B}";

    /// <summary>An image is made at the window's pixel size, and serves only while the window keeps it.</summary>
    private static ImageKey KeyOf(AvatarToTextureModel model, int refWidth, int refHeight) =>
        new(model.Window, refWidth, refHeight, SerializeAvatar(model.Avatar), MyInput.Multiplier());

    private sealed record ImageKey(CaptureWindow Window, int RefWidth, int RefHeight, string AvatarSerialized, float UnitsPerPixel);

    private sealed record AvatarTextureListValue(ImageKey Key, Texture Texture);
}
