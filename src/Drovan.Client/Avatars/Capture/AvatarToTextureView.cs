namespace Drovan.Client.Avatars;

/// <summary>Works through the queue of captures, off screen and spaced out so that a page of rows causes no long frame.</summary>
internal sealed class AvatarToTextureView : View
{
    /// <summary>Frames from the start of a capture to its copy.</summary>
    public const int MAX_CONST = 5;

    /// <summary>The size of the capture display, in its own units.</summary>
    public const int AVATAR_WIDTH = AvatarGrid.Width;
    public const int AVATAR_HEIGHT = AvatarGrid.Height;

    /// <summary>On a screen lower than this, in pixels, an image is made at its widget's size.</summary>
    private const int HEIGHT_TO_ALIASING = 710;

    private const int BottomMargin = 4;
    private const int RoundedSide = 82;

    /// <summary>How many pixels each row loses, counted from a corner.</summary>
    private static readonly int[] CornerRows = [12, 8, 6, 5, 4, 3, 2, 2, 1, 1, 1, 1];

    public AvatarDisplayView avatarDisplay = null!;
    public AvatarCamera cameraRenderToTexture = null!;

    private readonly List<AvatarToTextureModel> buffer = [];
    private AvatarToTextureModel? model;
    private int cont;

    [Inject] public IAvatarToTexture avatarToTexture { get; set; } = null!;

    public void Init() => avatarToTexture.InjectView(this);

    public void Enqueue(AvatarToTextureModel request) => buffer.Add(request);

    public void ClearPending() => Drop(_ => true);

    /// <summary>Keeps a late capture from landing on a row that has been given to someone else.</summary>
    public void DropRequestsFor(TextureWidget target)
    {
        Drop(request => request.Texture == target);
        if (model?.Texture == target)
            model.IsDropped = true;
    }

    protected override void OnLateFrame()
    {
        if (model is null)
        {
            if (buffer.Count == 0)
                return;
            (model, cont) = (buffer[0], MAX_CONST);
            buffer.RemoveAt(0);
        }
        if (--cont > 0)
            return;

        // Let go of first: a capture that fails must not hold up the queue.
        var request = model;
        model = null;
        if (!request.IsDropped && request.Texture.IsAlive())
            Copy(request);
    }

    private static void CleanEdges(Texture image, int width, int height, int screenHeight)
    {
        if (width != RoundedSide || height != RoundedSide)
        {
            for (var y = image.Height - (screenHeight > HEIGHT_TO_ALIASING ? 2 : 1); y < image.Height; y++)
                ClearPixels(image, y, Enumerable.Range(0, image.Width));
        }
        else if (screenHeight < HEIGHT_TO_ALIASING)
        {
            foreach (var (row, count) in CornerRows.Index())
            {
                int[] columns = [.. Enumerable.Range(0, count), .. Enumerable.Range(RoundedSide - count, count)];
                ClearPixels(image, row, columns);
                ClearPixels(image, RoundedSide - 1 - row, columns);
            }
        }
    }

    private static void ClearPixels(Texture image, int row, IEnumerable<int> columns)
    {
        foreach (var column in columns)
            image.SetPixel(column, row, Color.Clear);
    }

    /// <summary>The window in the display's coordinates, cut down to the widget's shape from its lower left corner.</summary>
    private static (Rect Area, int Width, int Height) Crop(CaptureWindow window, int widgetWidth, int widgetHeight)
    {
        var unitsPerPixel = MyInput.Multiplier();
        var (width, height) = ((int)(window.Width / unitsPerPixel), Math.Max(1, (int)(window.Height / unitsPerPixel) - BottomMargin));
        if (widgetWidth * height > widgetHeight * width)
            height = widgetHeight * width / widgetWidth;
        else
            width = widgetWidth * height / widgetHeight;

        var left = window.X - (AVATAR_WIDTH / 2f);
        var bottom = window.Y - (AVATAR_HEIGHT / 2f) + (BottomMargin * unitsPerPixel);
        return (new Rect(left, bottom, left + (width * unitsPerPixel), bottom + (height * unitsPerPixel)), width, height);
    }

    private void Drop(Predicate<AvatarToTextureModel> isUnwanted)
    {
        foreach (var request in buffer.FindAll(isUnwanted))
            request.IsDropped = true;
        buffer.RemoveAll(isUnwanted);
    }

    private void Copy(AvatarToTextureModel request)
    {
        var (width, height) = (Math.Max(1, (int)request.Texture.Width), Math.Max(1, (int)request.Texture.Height));
        var crop = Crop(request.Window, width, height);
        var screenHeight = (int)MathF.Round(Host.Screen.PictureSize.Y);
        var (imageWidth, imageHeight) = screenHeight < HEIGHT_TO_ALIASING ? (width, height) : (crop.Width, crop.Height);

        avatarDisplay.BindAvatar(request.Avatar);
        var image = Host.RenderOffScreen(avatarDisplay, crop.Area, imageWidth, imageHeight);
        CleanEdges(image, width, height, screenHeight);
        avatarToTexture.AddValue(request, image, width, height);
        request.ShowTexture(image);
    }
}

internal sealed class AvatarToTextureMediator : Mediator<AvatarToTextureView>
{
    protected override void OnRegister() => View.Init();
}

/// <summary>Takes pictures of the whole capture display, while it is switched on.</summary>
internal sealed class AvatarCamera(AvatarDisplayView display) : Component
{
    public Texture? Target { get; private set; }

    public void Render(IAvatar avatar)
    {
        if (!IsRunning)
            return;
        display.BindAvatar(avatar);
        Target = Host.RenderOffScreen(display, display.widget.Bounds, AvatarToTextureView.AVATAR_WIDTH, AvatarToTextureView.AVATAR_HEIGHT);
    }

    protected override void OnDisable() => Target = null;
}
