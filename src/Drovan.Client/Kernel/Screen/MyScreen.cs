namespace Drovan.Client.Kernel;

/// <summary>The shape of the picture. The ranges overlap: 1.69 is both 16:10 and 16:9.</summary>
internal static class MyScreen
{
    private const double UltraPanoramicRatio = 1.8777777910232545;

    public static bool IsUltraPanoramic() => MyInput.ScreenRatio() > UltraPanoramicRatio;

    public static float ScreenWidth() => MyInput.UIPanelWidth();

    public static bool Is4_3() => MyInput.Is4_3();

    public static bool Is16_10() => MyInput.Is16_10();

    public static bool Is16_9() => MyInput.Is16_9();

    public static bool Is18_9() => MyInput.Is18_9();
}

/// <summary>The shape of the picture, as a service.</summary>
internal sealed class ScreenInfo
{
    public bool Is4_3() => MyScreen.Is4_3();

    public bool Is16_10() => MyScreen.Is16_10();

    public bool Is16_9() => MyScreen.Is16_9();

    public bool IsUltraPanoramic() => MyScreen.IsUltraPanoramic();

    public bool Is18_9() => MyScreen.Is18_9();
}
