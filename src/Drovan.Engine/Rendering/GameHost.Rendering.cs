using System.Numerics;
using Drovan.Engine.Rendering;
using Drovan.Engine.Ui;
using SkiaSharp;

namespace Drovan.Engine.Scenes;

public sealed partial class GameHost
{
    private long drawnRevision = -1;

    /// <summary>True when something visible has changed since the last picture.</summary>
    public bool NeedsRedraw => drawnRevision != Revision;

    /// <summary>Grows with every visible change, so that work which depends on the picture can be skipped while it stands still.</summary>
    public long Revision { get; private set; }

    /// <summary>Grows with every change that no single object accounts for, after which no kept picture of a part can be trusted.</summary>
    internal long Epoch { get; private set; }

    internal Renderer Renderer => State<Renderer>();

    /// <summary>Asks for a new picture of everything.</summary>
    public void Invalidate()
    {
        Revision++;
        Epoch++;
    }

    /// <summary>Asks for a new picture for a change that the object or component concerned tells apart by itself.</summary>
    internal void Touch() => Revision++;

    /// <summary>The window's picture, drawn on the CPU.</summary>
    public Texture Screenshot()
    {
        var picture = new Texture(Screen.WindowWidth, Screen.WindowHeight);
        picture.Paint(canvas => Draw(canvas, Texture.ColorType));
        return picture;
    }

    /// <summary>Draws an area of one subtree, given in its root's coordinates, without showing it. The root may be inactive or detached.</summary>
    public Texture RenderOffScreen(ISceneNode root, Rect area, int pixelWidth, int pixelHeight)
    {
        using var scope = Enter();
        return Renderer.DrawAlone(root.SceneObject, area, pixelWidth, pixelHeight);
    }

    /// <summary>
    /// Rasterises, on other threads, the art of a subtree that is about to slide or fade into sight, at the size at which it is laid
    /// out by the next picture; its first frame in sight then copies that art instead of painting it. Moving it or making it
    /// transparent meanwhile does not matter, but scaling it does.
    /// </summary>
    public void PrepareArt(ISceneNode root)
    {
        using var scope = Enter();
        Renderer.Prepare(root.SceneObject);
    }

    /// <summary>Rasterises ahead, on other threads, the art of a subtree at every size it will pass through while its scale changes.</summary>
    public void PrepareArt(ISceneNode root, Vector2 fromScale, Vector2 toScale)
    {
        using var scope = Enter();
        static float Largest(Vector2 scale) => Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y));
        var target = Largest(toScale);
        if (target <= 0)
            return;
        foreach (var scale in Painter.StepsBetween(Largest(fromScale), target))
            Renderer.Prepare(root.SceneObject, toScale * (scale / target));
    }

    /// <summary>The widgets that a picture would show now, back to front.</summary>
    public List<Widget> VisibleWidgets()
    {
        using var scope = Enter();
        return [.. Renderer.Scene.Widgets.Select(item => item.Target)];
    }

    /// <summary>Reports the defects that drawing would meet, without drawing.</summary>
    public void Inspect()
    {
        using var scope = Enter();
        foreach (var item in Renderer.Scene.Widgets)
            item.Target.Inspect();
    }

    /// <param name="colorType">The target's pixels, which kept pictures of parts of the window share to blend alike.</param>
    internal void Draw(SKCanvas canvas, SKColorType colorType)
    {
        using var scope = Enter();
        Renderer.DrawWindow(canvas, Screen, colorType);
        drawnRevision = Revision;
    }
}
