using System.Numerics;
using Drovan.Engine.Scenes;
using SkiaSharp;

namespace Drovan.Engine.Rendering;

/// <summary>Turns a draw list into a picture.</summary>
internal sealed class Renderer : IDisposable
{
    private readonly Painter painter = new();
    private readonly DrawList scene = new();
    private readonly DrawList single = new();
    private readonly BlurPass blurPass = new();
    private long collectedAt = -1;

    /// <summary>The scene as it stands; collected again only after a change.</summary>
    public DrawList Scene
    {
        get
        {
            var host = GameHost.Current;
            if (collectedAt != host.Revision)
            {
                scene.Collect(host.Scenes.Roots, host.Screen.Bounds);
                collectedAt = host.Revision;
            }
            return scene;
        }
    }

    public void DrawWindow(SKCanvas canvas, GameScreen screen)
    {
        var list = Scene;
        var corner = screen.ToWindow(new Vector2(screen.Bounds.Left, screen.Bounds.Top));
        var picture = SKRect.Create(corner.X, corner.Y, screen.PictureSize.X, screen.PictureSize.Y);
        canvas.Clear(SKColors.Black);
        canvas.Save();
        canvas.ClipRect(picture);

        var firstSharp = 0;
        if (list.Blur is { } blur)
        {
            while (firstSharp < list.Widgets.Count && list.Widgets[firstSharp].Order.Layer < blur.FirstSharpLayer)
                firstSharp++;
            var (small, area) = blurPass.Begin(screen);
            Draw(list, 0, firstSharp, small, View(screen.Bounds, area), screen.PixelsPerUnit);
            blurPass.End(canvas, picture, blur.Strength);
        }
        Draw(list, firstSharp, list.Widgets.Count, canvas, View(screen.Bounds, picture), screen.PixelsPerUnit);
        canvas.Restore();
        painter.Cache.EndFrame();
    }

    public Texture DrawAlone(SceneObject root, Rect area, int width, int height)
    {
        var texture = new Texture(width, height);
        single.CollectAlone(root, area);
        texture.Paint(canvas => Draw(single, 0, single.Widgets.Count, canvas, View(area, SKRect.Create(width, height)), height / area.Height));
        return texture;
    }

    public void Dispose()
    {
        painter.Dispose();
        blurPass.Dispose();
    }

    private static Matrix3x2 View(Rect units, SKRect pixels) =>
        Matrix3x2.CreateTranslation(-units.Left, -units.Top)
        * Matrix3x2.CreateScale(pixels.Width / units.Width, -pixels.Height / units.Height)
        * Matrix3x2.CreateTranslation(pixels.Left, pixels.Top);

    private void Draw(DrawList list, int from, int to, SKCanvas canvas, Matrix3x2 view, float detail)
    {
        painter.Begin(canvas, view, detail);
        var clip = DrawList.NoClip;
        canvas.Save();
        for (var i = from; i < to; i++)
        {
            var item = list.Widgets[i];
            if (item.Clip != clip)
            {
                canvas.Restore();
                canvas.Save();
                clip = item.Clip;
                for (var each = clip; each != DrawList.NoClip; each = list.Clips[each].Outer)
                {
                    var panel = list.Clips[each].Panel;
                    painter.SetTransform(list.Clips[each].Matrix);
                    painter.Clip(panel.Bounds, panel.CornerRadius);
                }
            }
            painter.SetTransform(item.Matrix);
            painter.Inherited = item.Tint;
            item.Target.Draw(painter);
        }
        canvas.Restore();
    }
}
