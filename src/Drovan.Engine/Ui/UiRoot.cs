using System.Numerics;
using Drovan.Engine.Scenes;

namespace Drovan.Engine.Ui;

/// <summary>Marks the object under which a scene's widgets live, and relates their units to the picture's pixels.</summary>
public sealed class UiRoot : Component
{
    /// <summary>The picture's size in pixels, letterbox bars excluded.</summary>
    public Vector2 PanelSize => Host.Screen.PictureSize;

    /// <summary>Units per pixel.</summary>
    public float PixelSizeAdjustment => 1 / Host.Screen.PixelsPerUnit;
}
