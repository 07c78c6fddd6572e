using Drovan.Engine.Rendering;

namespace Drovan.Engine.Ui;

public enum TextAlign { Left, Center, Right }

/// <summary>A font at a size, with the colour that a label starts with and its effects.</summary>
public sealed record TextStyle(FontFace Font, float Size, Color Color)
{
    /// <summary>From one line to the next, as a share of the size.</summary>
    public float LineHeight { get; init; } = 1.25f;

    public Color Outline { get; init; }

    public float OutlineWidth { get; init; }

    public Color Shadow { get; init; }

    public float ShadowDrop { get; init; }
}
