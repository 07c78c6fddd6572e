using System.Numerics;
using SkiaSharp;

namespace Drovan.Engine.Rendering;

/// <summary>A vector picture. It is rasterised, and cached, at the size at which it appears, so it is sharp in any window.</summary>
/// <param name="picture">Drawn y down, from (0, 0) to (width, height).</param>
/// <param name="border">The margins that keep their size when the picture is stretched as a frame.</param>
public sealed class Artwork(string name, SKPicture picture, float width, float height, Insets border = default)
{
    public string Name { get; } = name;

    /// <summary>The natural size in units.</summary>
    public Vector2 Size { get; } = new(width, height);

    public Insets Border { get; } = border;

    internal SKPicture Picture { get; } = picture;

    /// <summary>Whether the picture was recorded as covering only a part of its size, as the layers of a figure are.</summary>
    internal bool IsSparse { get; } = border == default && picture.CullRect is { IsEmpty: false } inked
        && (inked.Width < width - 1 || inked.Height < height - 1);
}

public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all) : this(all, all, all, all) { }
}
