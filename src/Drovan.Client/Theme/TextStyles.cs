namespace Drovan.Client.Theme;

/// <summary>The game's type: one font for titles, buttons and numbers, one for sentences, one for slot displays.</summary>
internal static class TextStyles
{
    public static TextStyle Display => Embossed(52);

    public static TextStyle Title => Embossed(40);

    public static TextStyle Heading => Embossed(28);

    /// <summary>Names in rows, tabs and small buttons.</summary>
    public static TextStyle Caption => Embossed(22);

    public static TextStyle Badge => Embossed(18) with { Shadow = Color.Clear };

    public static TextStyle Coins => Heading with { Color = Palette.Coins };

    /// <summary>Big figures and words over busy art.</summary>
    public static TextStyle Banner => Embossed(64) with { Outline = Palette.Ink, OutlineWidth = 5, ShadowDrop = 5 };

    public static TextStyle Body => new(Font("fonts/body"), 22, Palette.Text);

    public static TextStyle Input => Body with { Size = 24 };

    public static TextStyle Quiet => Body with { Size = 20, Color = Palette.Quiet };

    public static TextStyle Small => Quiet with { Size = 17 };

    public static TextStyle Link => Body with { Color = Palette.Link };

    public static TextStyle Error => Body with { Size = 19, Color = Palette.Error };

    public static TextStyle Digits => new(Font("fonts/digits"), 28, Palette.Coins);

    private static TextStyle Embossed(float size) =>
        new(Font("fonts/title"), size, Palette.Text) { LineHeight = 1.15f, Shadow = Palette.Shadow.WithAlpha(0.25f), ShadowDrop = 2 };

    private static FontFace Font(string name) => GameHost.Current.Resources.Require<FontFace>(name);
}
