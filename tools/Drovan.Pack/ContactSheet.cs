/*
 * Renders pictures from a packed asset into one PNG, for looking them over by eye. Write loads and
 * filters the pictures, derives a grid from their number and moves the canvas to each cell in
 * turn; DrawCell then works in coordinates local to its cell. The file is written only after all
 * cells are drawn, so a failure before that leaves an existing one untouched.
 */
using Drovan.Engine.Assets;
using Drovan.Engine.Rendering;
using SkiaSharp;

namespace Drovan.Pack;

/// <summary>Draws the pictures of a packed atlas side by side, each above its name.</summary>
internal static class ContactSheet
{
    private const int Width = 1600;
    private const int Margin = 8;
    private const int CaptionHeight = 18;

    /// <param name="prefixes">When there are any, only the pictures whose names begin with one of them.</param>
    public static void Write(string packageFile, string atlasName, string[] prefixes, string file)
    {
        if (!File.Exists(packageFile))
            throw new ContentException($"There is no package {Path.GetFileName(packageFile)}.");
        var package = AssetPackage.Open(packageFile);
        var pictures = PicturesOf(package, atlasName).Where(each => prefixes.Length == 0 || prefixes.Any(each.Name.StartsWith)).ToList();
        if (pictures.Count == 0)
            throw new ContentException($"Nothing to draw. {package.Name} holds: {string.Join(", ", package.AssetNames)}.");

        // Favours more columns than rows, but no more than there are pictures. Ten pictures give
        // the root of 16, so 4 columns, cells of 400 and 3 rows; a single one gets 1 column and a
        // cell capped at 800.
        var columns = Math.Min(pictures.Count, Math.Clamp((int)Math.Ceiling(Math.Sqrt(pictures.Count * 1.6)), 1, 16));
        var cell = Math.Min(Width / columns, 800);
        var rows = (pictures.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * cell, rows * (cell + CaptionHeight)));
        surface.Canvas.Clear(Palette.CardBottom.ToSkia());
        foreach (var (index, picture) in pictures.Index())
        {
            // Translate adds to the current matrix, so without the reset each cell would be offset
            // by all those before it.
            surface.Canvas.ResetMatrix();
            surface.Canvas.Translate(index % columns * cell, index / columns * (cell + CaptionHeight));
            DrawCell(surface.Canvas, picture, cell);
        }

        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(file, png.ToArray());
    }

    /// <summary>
    /// An asset of another kind yields no pictures, which Write reports together with the names the
    /// package holds.
    /// </summary>
    private static IEnumerable<Artwork> PicturesOf(AssetPackage package, string name) => package.Load<object>(name) switch
    {
        Atlas atlas => atlas.Names.Select(each => atlas.Find(each)!),
        Artwork picture => [picture],
        _ => [],
    };

    private static void DrawCell(SKCanvas canvas, Artwork picture, int cell)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var font = new SKFont(Typeface.Body.Face, 13);
        // Shrinks a long name to fit the cell and leaves a short one at 13.
        font.Size *= Math.Min(1, (cell - 4) / font.MeasureText(picture.Name));
        canvas.DrawText(picture.Name, cell / 2f, cell + Margin, SKTextAlign.Center, font, paint);

        var bounds = SKRect.Create(picture.Size.X, picture.Size.Y);
        canvas.Save();
        // The last transform applies first: the picture's middle goes to the origin, its longer
        // side is scaled to the cell less both margins, and the result moves to the cell's middle.
        // A 128 by 160 picture in a cell of 400 is enlarged 2.4 times.
        canvas.Translate(cell / 2f, cell / 2f);
        canvas.Scale((cell - 2 * Margin) / Math.Max(bounds.Width, bounds.Height));
        canvas.Translate(-bounds.MidX, -bounds.MidY);
        // Cuts off whatever the picture draws outside its size, and the faint wash that follows
        // makes that size visible.
        canvas.ClipRect(bounds);
        canvas.DrawColor(SKColors.White.WithAlpha(14), SKBlendMode.SrcOver);
        canvas.DrawPicture(picture.Picture);
        canvas.Restore();
    }
}
