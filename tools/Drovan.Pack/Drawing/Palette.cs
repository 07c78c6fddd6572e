/*
 * Holds the drawing colours as "#RRGGBB" text, the form that Shade parses and mixes. Pen falls
 * back to Black for a shape with neither fill nor stroke, Shape.Shadow builds on Black and
 * Shade.Lighter mixes towards White, so changing either of these two also alters art that never
 * names it.
 */
namespace Drovan.Pack.Drawing;

/// <summary>The game's colours, for art that must sit well beside the controls.</summary>
internal static class Palette
{
    public const string White = "#FFFFFF";
    public const string Black = "#000000";
    public const string NightLight = "#2E3590";
    public const string NightDark = "#0F1136";
    public const string Well = "#14173F";
    public const string CardTop = "#343B85";
    public const string CardBottom = "#2A2F6E";
    public const string CardLip = "#1A1E4D";
    public const string GreenTop = "#4FDB7F";
    public const string GreenBottom = "#22B05A";
    public const string GreenLip = "#15803F";
    public const string BlueTop = "#4C8DFF";
    public const string BlueBottom = "#2F63F0";
    public const string VioletTop = "#B57BFF";
    public const string VioletBottom = "#8348EC";
    public const string Red = "#EE3E4F";
    public const string GoldTop = "#FFE27A";
    public const string GoldBottom = "#FFB61E";
    public const string Quiet = "#AEB4E8";
    public const string Sky = "#7CD8FF";
}
