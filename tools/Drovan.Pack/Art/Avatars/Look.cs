using static Drovan.Pack.Art.Avatars.Forms;

namespace Drovan.Pack.Art.Avatars;

/// <summary>The layers of an item from back to front, each valued by the letter that ends its sprite's name.</summary>
internal enum Layer { Skin = 'a', Hair = 'd', Dye = 'b', Paint = 'c' }

/// <summary>A form filled with a colour, which the layer's tint multiplies; or an illustration that fills the form's bounds.</summary>
internal sealed record Ink(Layer Layer, Form Form, int Color, float Opacity = 1, string? Illustration = null);

/// <summary>The drawing of an item. What is drawn later lies on top, whichever layer it goes to.</summary>
internal sealed class Look
{
    private readonly List<Ink> inks = [];

    public static IReadOnlyList<Layer> BackToFront { get; } = [Layer.Skin, Layer.Hair, Layer.Dye, Layer.Paint];

    /// <summary>What the item's second slot shows: the hair behind the head, or the right eye or eyebrow.</summary>
    public Look? Second { get; init; }

    public IEnumerable<Ink> On(Layer layer) => inks.Where(ink => ink.Layer == layer && !ink.Form.IsEmpty);

    public Look Skin(Form form, int tone = Tones.White, float opacity = 1) => Add(new Ink(Layer.Skin, form, tone, opacity));

    public Look Hair(Form form, float lightness = 1, float opacity = 1) => Add(new Ink(Layer.Hair, form, Grey(lightness), opacity));

    /// <summary>In the colour the player chose for the item.</summary>
    public Look Dye(Form form, float lightness = 1, float opacity = 1) => Add(new Ink(Layer.Dye, form, Grey(lightness), opacity));

    public Look Paint(Form form, int color, float opacity = 1) => Add(new Ink(Layer.Paint, form, color, opacity));

    /// <summary>Lightens what lies below; unlike a lighter tone, it also shows on black.</summary>
    public Look Shine(Form form, float opacity = 0.22f) => Paint(form, Tones.White, opacity);

    public Look Shade(Form form, float opacity = 0.18f) => Paint(form, Tones.Shadow, opacity);

    /// <summary>A fixed colour with a shaded underside.</summary>
    public Look Solid(Form form, int color, float depth = 3) => Paint(form, color).Shade(form.Rim(-depth / 2, -depth), 0.16f);

    /// <summary>The item's colour, rounded by a lit top and a shaded underside.</summary>
    public Look Cloth(Form form, float depth = 6, float lightness = 1) =>
        Dye(form, lightness).Shade(form.Rim(-depth, -depth / 2), 0.16f).Shine(form.Rim(depth / 3, depth / 2), 0.14f);

    public Look Gold(Form form) => Paint(form, Tones.Gold).Paint(form.Rim(-1, -2.2f), Tones.DeepGold);

    /// <summary>A stone in a gold setting; without a colour it takes the item's.</summary>
    public Look Gem(Form stone, int? color = null)
    {
        var (x, y, size) = (stone.Bounds.MidX, stone.Bounds.MidY, stone.Bounds.Width);
        Gold(stone.Grow(2.5f));
        return (color is { } fixedColor ? Paint(stone, fixedColor) : Dye(stone))
            .Shine(Disc(x - (size / 6), y - (size / 6), size / 6) & stone, 0.75f);
    }

    public Look Flower(float x, float y, float radius, int color, int petals = 5) =>
        Solid(Petals(x, y, radius, petals), color, 2).Paint(Disc(x, y, radius * 0.28f), Tones.Gold);

    public Look Picture(string illustration, float x, float y, float size) =>
        Add(new Ink(Layer.Paint, Box(x - (size / 2), y - (size / 2), x + (size / 2), y + (size / 2)), 0, 1, illustration));

    /// <summary>The same drawing with every form changed, for instance moved or mirrored.</summary>
    public Look Map(Func<Form, Form> change, Look? second = null)
    {
        var changed = new Look { Second = second };
        changed.inks.AddRange(inks.Select(ink => ink with { Form = change(ink.Form) }));
        return changed;
    }

    private static int Grey(float lightness) => (int)MathF.Round(255 * lightness) * 0x010101;

    private static int Depth(Layer layer) => BackToFront.TakeWhile(each => each != layer).Count();

    /// <summary>Cuts the new ink out of the layers in front of its own, a hair short so that no seam shows.</summary>
    private Look Add(Ink ink)
    {
        Form? hole = null;
        for (var i = 0; i < inks.Count && ink.Opacity >= 1; i++)
        {
            var earlier = inks[i];
            if (Depth(earlier.Layer) > Depth(ink.Layer) && earlier.Illustration is null
                && earlier.Form.Bounds.IntersectsWith(ink.Form.Bounds))
                inks[i] = earlier with { Form = earlier.Form - (earlier.Opacity < 1 ? ink.Form : hole ??= ink.Form.Grow(-0.5f)) };
        }
        inks.Add(ink);
        return this;
    }
}
