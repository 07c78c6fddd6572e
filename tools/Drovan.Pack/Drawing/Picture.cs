using SkiaSharp;

namespace Drovan.Pack.Drawing;

/// <summary>A finished drawing of a size in units. The origin is its top left corner and y runs down; later shapes lie on top.</summary>
internal sealed class Picture(float width, float height, params IEnumerable<Shape> shapes)
{
    public float Width { get; } = width;

    public float Height { get; } = height;

    /// <summary>The margins that keep their size when the game stretches the picture as a frame.</summary>
    public Insets Border { get; init; }

    /// <summary>For a picture that is mostly empty: the part that holds all its shapes. The game rasterises no more than that.</summary>
    public SKRect? Inked { get; init; }

    /// <summary>All its shapes as one, for use inside another picture.</summary>
    public Shape Content { get; } = Group(shapes);

    /// <summary>The serialized drawing commands.</summary>
    public byte[] Record(SvgCache svg)
    {
        using var recorder = new SKPictureRecorder();
        Content.Render(new Pen(recorder.BeginRecording(Inked ?? SKRect.Create(Width, Height)), svg));
        using var picture = recorder.EndRecording();
        using var data = picture.Serialize();
        return data.ToArray();
    }
}
