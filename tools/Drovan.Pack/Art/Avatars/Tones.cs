/*
 * Holds the fixed colours as 0xRRGGBB numbers, which the avatar drawings pass to calls such as
 * Paint and Solid and name without a prefix through using static. They are constants, so they can
 * also be default arguments, as White is in MouthArt.Toothy.
 */
namespace Drovan.Pack.Art.Avatars;

/// <summary>The colours that items keep whatever the player chooses, and the warm tones that shade any skin.</summary>
internal static class Tones
{
    public const int White = 0xFFFFFF;
    public const int Shadow = 0x1C1038;
    public const int Dark = 0x2A1F33;
    public const int Cream = 0xFFF4DC;
    public const int Snow = 0xF1F3FA;
    public const int Silver = 0xC9D1E0;
    public const int Steel = 0x8C97B0;
    public const int Gold = 0xFFCE3D;
    public const int DeepGold = 0xE39A17;
    public const int Straw = 0xF0CE84;
    public const int Leather = 0x8A5530;
    public const int Red = 0xEE3E4F;
    public const int Wine = 0x7E1F35;
    public const int Pink = 0xFF8FB5;
    public const int Orange = 0xFF9438;
    public const int Green = 0x3CB868;
    public const int Teal = 0x2CC7C0;
    public const int Sky = 0x7CD8FF;
    public const int Blue = 0x3F7DF5;
    public const int Navy = 0x28306E;
    public const int Violet = 0x9B5CF2;
    public const int Tongue = 0xF2707F;

    public const int SkinSoft = 0xF6E4DA;
    public const int SkinShade = 0xE8C6B6;
    /// <summary>
    /// Mouth 4 hands this to Skin, not Paint, for the small crease beside its raised corner.
    /// </summary>
    public const int SkinLine = 0xC9957F;
    public const int SkinDeep = 0x93584A;
    public const int SkinBlush = 0xFFB4B4;
}
