/*
 * Flattens worn items into one Shape, multiplying the colours of their ink by a tint. With
 * collects items, ToShape stacks them, and Colored picks the tint of each layer before LayerOf and
 * ShapeOf draw it. Skin and hair layers take the figure's own colours, the dye layer takes the
 * item's, and the paint layer stays untinted.
 */
using Drovan.Rules.Avatars;
using SkiaSharp;

namespace Drovan.Pack.Art.Avatars;

/// <summary>Looks stacked and coloured as the game would show them, for pictures that are not tinted at run time.</summary>
internal sealed record Figure(int SkinColor, int HairColor)
{
    public IReadOnlyList<(string Type, Look Look, int Color)> Worn { get; init; } = [];

    /// <summary>One layer of a look, on the head grid.</summary>
    public static Shape LayerOf(Look look, Layer layer, int tint = Tones.White) => Group(look.On(layer).Select(ink => ShapeOf(ink, tint)));

    /// <summary>
    /// An item of the same type is replaced, not worn twice.
    /// </summary>
    public Figure With(string type, Look look, int color = Tones.White) =>
        this with { Worn = [.. Worn.Where(item => item.Type != type), (type, look, color)] };

    public Shape ToShape()
    {
        // Hair's second look goes behind the whole figure; for other types it lies directly over
        // the item's first look.
        var behind = Worn.Where(item => item.Type == AvatarTypes.HAIR).Select(item => Colored(item.Look.Second, item.Color));
        var inFront =
            from type in AvatarGrid.BackToFront
            from item in Worn
            where item.Type == type
            select Group(Colored(item.Look, item.Color), Colored(type == AvatarTypes.HAIR ? null : item.Look.Second, item.Color));
        return Group([.. behind, .. inFront]);
    }

    private static Shape ShapeOf(Ink ink, int tint)
    {
        if (ink.Illustration is { } name)
            return Illustration(name, ink.Form.Bounds.MidX, ink.Form.Bounds.MidY, ink.Form.Bounds.Width);

        // Multiplies in integers: 128 under a tint of 128 gives 128 * 128 / 255 = 64, and a tint
        // of 255 changes nothing.
        byte Channel(int shift) => (byte)(((ink.Color >> shift) & 0xFF) * ((tint >> shift) & 0xFF) / 255);
        var color = new SKColor(Channel(16), Channel(8), Channel(0), (byte)(ink.Opacity * 255));
        return new Shape(pen => ink.Form.Fill(pen.Canvas, color));
    }

    private Shape Colored(Look? look, int color) => look is null ? Shape.None : Group(
        LayerOf(look, Layer.Skin, SkinColor),
        LayerOf(look, Layer.Hair, HairColor),
        LayerOf(look, Layer.Dye, color),
        LayerOf(look, Layer.Paint));
}
