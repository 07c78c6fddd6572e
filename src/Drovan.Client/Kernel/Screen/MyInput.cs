namespace Drovan.Client.Kernel;

/// <summary>Measures the picture and the pointer. Normalized values are interface units; pointers count from the lower left.</summary>
internal static class MyInput
{
    public const int SCREEN_WIDTH_4_3 = 1024;
    public const int SCREEN_WIDTH_16_10 = 1229;
    public const int SCREEN_WIDTH_16_9 = 1365;

    private const float RatioTolerance = 0.1f;

    private static GameScreen Screen => GameHost.Current.Screen;

    /// <summary>Units per pixel.</summary>
    public static float Multiplier() => 1 / Screen.PixelsPerUnit;

    public static float Multiplier(UiRoot uiRoot) => uiRoot.PixelSizeAdjustment;

    public static Vector2 NormalizePosition(float x, float y) => new Vector2(x, y) * Multiplier();

    /// <summary>Rounded to a whole unit, halves to even.</summary>
    public static float NormalizePosition(float value) => MathF.Round(value * Multiplier());

    /// <summary>In pixels, letterbox bars excluded.</summary>
    public static float UIPanelWidth() => Screen.PictureSize.X;

    public static float ScreenRatio() => Screen.PictureSize.X / Screen.PictureSize.Y;

    public static bool Is4_3() => IsRatio(4f / 3);

    public static bool Is16_10() => IsRatio(16f / 10);

    public static bool Is16_9() => IsRatio(16f / 9);

    public static bool Is18_9() => IsRatio(18f / 9);

    public static float NormalizedScreenWidth() => NormalizePosition(UIPanelWidth());

    public static float NormalizedScreenHeight() => NormalizePosition(Screen.PictureSize.Y);

    public static Vector2 NormalizedMousePosition() => GameHost.Current.Input.PointerPixels * Multiplier();

    /// <summary>(0, 0) while nothing touches the screen, except in the editor, where the mouse stands in.</summary>
    public static Vector2 normalizedTouchPosition()
    {
        var host = GameHost.Current;
        if (host.Input.Touches is [var first, ..])
            return first.Position * Multiplier();
        return host.Environment.Platform == HostPlatform.Editor ? NormalizedMousePosition() : Vector2.Zero;
    }

    /// <summary>The width beyond 4:3, in units.</summary>
    public static float DistanceTo4_3() => NormalizedScreenWidth() - SCREEN_WIDTH_4_3;

    public static float HalfDistanceTo4_3() => DistanceTo4_3() / 2;

    private static bool IsRatio(float ratio) => Math.Abs(ScreenRatio() - ratio) < RatioTolerance;
}
