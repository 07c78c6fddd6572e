using System.Numerics;
using Drovan.Engine.Rendering;

namespace Drovan.Engine.Scenes;

/// <summary>
/// The picture inside the window: 768 units high, origin at the centre, y up. Its width follows the window's shape between 4:3 and
/// 21:9; a window outside that range shows bars.
/// </summary>
public sealed class GameScreen
{
    public const int Height = 768;
    private const float NarrowestRatio = 4f / 3;
    private const float WidestRatio = 21f / 9;

    internal GameScreen(int windowWidth, int windowHeight) => Resize(windowWidth, windowHeight);

    /// <summary>The width in units, which the layouts are built for.</summary>
    public int Width { get; internal set; }

    public Rect Bounds => Rect.Around(Vector2.Zero, new Vector2(Width, Height));

    public int WindowWidth { get; private set; }

    public int WindowHeight { get; private set; }

    public float PixelsPerUnit { get; private set; }

    /// <summary>The picture's size in pixels, letterbox bars excluded.</summary>
    public Vector2 PictureSize => new Vector2(Width, Height) * PixelsPerUnit;

    /// <summary>From window pixels (origin top left, y down) to units.</summary>
    public Vector2 ToUnits(Vector2 windowPixel) =>
        new Vector2(windowPixel.X - (WindowWidth / 2f), (WindowHeight / 2f) - windowPixel.Y) / PixelsPerUnit;

    public Vector2 ToWindow(Vector2 units) =>
        new((WindowWidth / 2f) + (units.X * PixelsPerUnit), (WindowHeight / 2f) - (units.Y * PixelsPerUnit));

    /// <summary>From units to pixels counted from the picture's lower left corner.</summary>
    public Vector2 ToPicture(Vector2 units) => (units * PixelsPerUnit) + (PictureSize / 2);

    /// <summary>Takes the window's new size in pixels, and the width in units that its shape calls for.</summary>
    internal void Resize(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Width = (int)MathF.Round(Height * Math.Clamp((float)WindowWidth / WindowHeight, NarrowestRatio, WidestRatio));

        // Half a unit of slack: the width was rounded, and that must not cost the picture a row of pixels.
        PixelsPerUnit = Math.Min((float)WindowHeight / Height, WindowWidth / (Width - 0.5f));
    }
}
