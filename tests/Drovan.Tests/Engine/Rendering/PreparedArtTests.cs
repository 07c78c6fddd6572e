/*
 * Counts how often the renderer rasterises around the moment a card comes into sight. The test
 * hides or shrinks the card, takes a first screenshot, and reads the counter as a baseline. It
 * then starts the arrival, takes another screenshot before any step, and expects every raster to
 * exist by then. The twenty frames that follow must add none, and a pixel of known colour shows
 * that the art did arrive.
 */
using System.Numerics;
using Drovan.Engine.Animation;
using Drovan.Engine.Rendering;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;
using SkiaSharp;

namespace Drovan.Tests.Engine;

/// <summary>Art about to come into sight is rasterised ahead, on other threads, at the size at which it will be shown.</summary>
public sealed class PreparedArtTests : BareHost
{
    private const int Width = 600;
    private const int Height = 740;

    public static TheoryData<string> Arrivals => ["fades in", "slides in", "grows"];

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void What_comes_into_sight_shows_the_art_rasterised_before_it_did(string arrival)
    {
        using var art = Shadowed();
        var style = new BoxStyle(Color.Hex(0x3D6BE0), Color.Hex(0x1A2A70), 16) { Shadow = Color.Black.WithAlpha(0.5f), ShadowBlur = 8, ShadowDrop = 6 };
        var card = Show(SceneObject.Create<Panel>("card").With(
            SceneObject.Create("art", new TextureWidget { Artwork = new Artwork("cabinet", art, Width, Height) }).Sized(300, 370),
            NewBox("plate", 200, 60).Set(box => box.Style = style).At(0, -250),
            SceneObject.Create("caption", new Label(Type) { Text = "Soon" }).Sized(200, 40)));
        // The first two put the card out of sight, by alpha or 2000 units below. The third leaves
        // it visible at a quarter of its size, so the rasters for that size are made by the first
        // screenshot and stay out of the count.
        switch (arrival)
        {
            case "fades in": card.Fader().Alpha = 0; break;
            case "slides in": card.SceneObject.Position = new Vector2(0, -2000); break;
            case "grows": card.SceneObject.Scale = new Vector2(0.25f); break;
        }
        Host.Screenshot();
        var before = Host.Renderer.Rasters;

        switch (arrival)
        {
            case "fades in":
                card.TweenAlpha(1, 0.2f);
                break;
            case "slides in":
                // Only the slide asks for its art by a call of its own; the fade and the growth
                // just start their tweens.
                Host.PrepareArt(card);
                card.TweenPosition(Vector2.Zero, 0.2f);
                break;
            case "grows":
                card.TweenScale(Vector2.One, 0.2f);
                break;
        }
        // No step has run yet, so a card that fades or slides in is still out of sight and cannot
        // have been rasterised by being shown.
        Assert.Equal(arrival == "grows", Host.VisibleWidgets().Count > 0);
        Host.Screenshot();
        var madeAhead = Host.Renderer.Rasters - before;

        for (var frame = 0; frame < 20; frame++)
        {
            Step();
            Host.Screenshot();
        }

        // Growing from a quarter passes through six sizes of raster: each was made ahead, none in a frame.
        Assert.Equal(arrival == "grows" ? 12 : 2, madeAhead);
        Assert.Equal(madeAhead, Host.Renderer.Rasters - before);
        var shown = Host.Screenshot();
        // The art is shown at half its size, so 60 units above the centre is 120 above (300, 370)
        // in the art. That is (300, 250), inside the square from 200 to 400, and clear of the
        // caption.
        var middle = Host.Screen.ToPicture(new Vector2(0, 60));
        Assert.Equal(Color.Hex(0xC04020), shown.GetPixel((int)middle.X, (int)middle.Y));
    }

    /// <summary>Art that is slow to rasterise: soft shadows, glows and gradients over the whole of it.</summary>
    private static SKPicture Shadowed()
    {
        // A picture records drawing commands, so it can be rasterised at any size. It holds its
        // own references to the paints' effects, which may therefore be disposed here; the caller
        // disposes the picture.
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(Width, Height));
        using var shadow = SKImageFilter.CreateDropShadow(10, 14, 12, 12, SKColors.Black.WithAlpha(120));
        using var gradient = SKShader.CreateLinearGradient(default, new SKPoint(0, Height), [new SKColor(0x5B, 0x34, 0xB8), new SKColor(0x2A, 0x14, 0x5E)], SKShaderTileMode.Clamp);
        using (var body = new SKPaint { IsAntialias = true, Shader = gradient, ImageFilter = shadow })
            canvas.DrawRoundRect(SKRect.Create(14, 60, 572, 640), 44, 44, body);
        using var glow = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        using (var bulb = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xD2, 0x3F), MaskFilter = glow })
        {
            for (var i = 0; i < 15; i++)
                canvas.DrawCircle(60 + (i * 34), 150 - (100 * MathF.Sin(MathF.PI * i / 14)), 9, bulb);
        }
        // Drawn last and without effects or smoothing, so the colour the test reads is exact.
        using (var middle = new SKPaint { Color = new SKColor(0xC0, 0x40, 0x20) })
            canvas.DrawRect(SKRect.Create(200, 200, 200, 200), middle);
        return recorder.EndRecording();
    }
}
