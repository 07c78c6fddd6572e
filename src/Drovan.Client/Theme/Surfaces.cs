/*
 * Builds the styles that boxes are drawn with from Palette's colours and Tone's gradients. Fixed
 * looks are static fields, and variants copy a base and replace a few values, so a new radius for
 * Field reaches its focused and invalid forms too. Static initialisers run from top to bottom, so
 * a base must stay above its variants.
 */
namespace Drovan.Client.Theme;

/// <summary>The looks of boxes.</summary>
internal static class Surfaces
{
    public const float LipHeight = 6;

    public static readonly BoxStyle Card = Raised(Tone.Card, 24);
    public static readonly BoxStyle Dialog = Raised(Tone.Card, 32) with { ShadowBlur = 14, ShadowDrop = 12 };
    public static readonly BoxStyle Well = new(Palette.Well, 20);
    public static readonly BoxStyle Pill = new(Palette.Night.WithAlpha(0.75f), BoxStyle.Round);
    public static readonly BoxStyle Bubble = new(Color.White, 18);

    public static readonly BoxStyle Row = new(Color.Hex(0x3D4495), Color.Hex(0x363C88), 16) { Edge = Color.White.WithAlpha(0.12f) };

    /// <summary>The chosen row, or the player's own.</summary>
    public static readonly BoxStyle RowSelected = Row with { Top = Color.Hex(0x3F62D0), Bottom = Color.Hex(0x3553BC), Border = Palette.Focus, BorderWidth = 2 };

    public static readonly BoxStyle Field = new(Palette.Well, 16) { Border = Color.Hex(0x4A52A8), BorderWidth = 2 };
    public static readonly BoxStyle FieldFocused = Field with { Border = Palette.Focus, BorderWidth = 3 };
    /// <summary>
    /// InputLook tests for an error before it tests for focus, so an input with an error has this
    /// frame even while the player types in it.
    /// </summary>
    public static readonly BoxStyle FieldInvalid = Field with { Border = Color.Hex(0xFF6B76), BorderWidth = 3 };

    public static readonly BoxStyle BarFill = new(Palette.Link, Palette.Focus, BoxStyle.Round);

    /// <summary>A pill or disc that takes its widget's tint.</summary>
    public static readonly BoxStyle Disc = new(Color.White, BoxStyle.Round);

    public static BoxStyle Raised(Tone tone, float radius) => new(tone.Top, tone.Bottom, radius)
    {
        Lip = tone.Lip,
        LipHeight = LipHeight,
        Edge = Color.White.WithAlpha(0.36f),
        Shadow = Palette.Shadow.WithAlpha(0.35f),
        ShadowBlur = 6,
        ShadowDrop = 5,
    };

    /// <summary>
    /// Passes on only the gradient; the tone's lip colour goes unused.
    /// </summary>
    public static BoxStyle Flat(Tone tone, float radius) => new(tone.Top, tone.Bottom, radius);
}
