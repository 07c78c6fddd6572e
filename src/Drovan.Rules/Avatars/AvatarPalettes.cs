/*
 * Offers the colours for each part of an avatar through two tables used one after the other:
 * ColorTypeOf leads from a category to a colour type, and All from that type to its colours.
 * EYEBROWS, for example, leads to ColorTypes.HAIR and so to the same list as the hair itself. Both
 * tables are built once, with Palette turning hex numbers into ColorDto records. BODY has no entry
 * in ColorTypeOf, so a lookup must allow for a missing key.
 */
using static Drovan.Rules.Avatars.AvatarTypes;

namespace Drovan.Rules.Avatars;

/// <summary>The colours a player can choose from, by colour type.</summary>
public static class AvatarPalettes
{
    /// <summary>
    /// Removing a colour here does not invalidate avatars that already use it, since AvatarRules
    /// checks only that each channel lies from 0 to 255. A colour type must be listed once: with
    /// this form of initializer a second entry would silently replace the first.
    /// </summary>
    public static IReadOnlyDictionary<string, IReadOnlyList<ColorDto>> All { get; } = new Dictionary<string, IReadOnlyList<ColorDto>>
    {
        [ColorTypes.SKIN] = Palette(
            0xFFE9CD, 0xFFCB9C, 0xEFAA7C, 0xEEAE96, 0xDD968B, 0xFFEFBD, 0xFCD78C, 0xFABA6E, 0xDFAE6C, 0xC3996B,
            0xBE7942, 0x9D5D2D, 0x5E2E0B, 0x5D5E60, 0x9A8479, 0xFDE2E1, 0xFEB1AE, 0xE8615A, 0xE38260, 0xAD99AD,
            0xEDE5A6, 0xB6C048, 0xB3EDA6, 0x7DD0C5, 0x3B82E3),
        [ColorTypes.HAIR] = Palette(
            0x190B03, 0x334045, 0x584543, 0x786451, 0xB09377, 0x372921, 0x573A17, 0x936037, 0xB48748, 0xE6C881,
            0x6E3729, 0x9A4216, 0xB76925, 0xD99656, 0xE48B40, 0x67BFD8, 0x6CC579, 0xBCB07A, 0xFFF4B4, 0xEEEEDB,
            0xFF9672, 0xCC4141, 0xF66C7D, 0xD99DD4, 0xAEB8BB),
        [ColorTypes.EYES] = Palette(
            0x2C2C2C, 0x643005, 0xB96521, 0xFE811B, 0xFFD900, 0x2C5801, 0x4A9006, 0x82E053, 0x57FDC4, 0x00B88F,
            0x3401A6, 0x005AFE, 0x5893FF, 0x58E5FF, 0x71A593, 0x5201A4, 0xBA58FF, 0x806FA5, 0xC5C5C5, 0x656565,
            0xFD3A3A, 0xFDA8A8, 0xFF6C92, 0xDA2655, 0xB60067),
        [ColorTypes.OBJECTS] = Palette(
            0x2C2C2C, 0x797B7C, 0xDADDDE, 0xFFFFFF, 0xB9B298, 0xA70128, 0xEE3123, 0xF78427, 0xC69754, 0x9B4F11,
            0x175A02, 0x4A9006, 0xBDD828, 0x918F00, 0xFDDF41, 0x41478B, 0x3385C6, 0x29A5B1, 0x85CCD6, 0x58F8C1,
            0x5A2048, 0xAF81CF, 0xEBA2BE, 0xE85F82, 0xF34F4F),
        [ColorTypes.LIPS] = Palette(
            0x6B3719, 0x9C7B5F, 0xBF7243, 0xE18A56, 0xEFAA7C, 0x7F1310, 0xBF3833, 0xFD3A3A, 0xF07966, 0xFD8B7F,
            0x7D2346, 0x8E4350, 0xAB616F, 0xD97883, 0xF28CA2, 0x9D0A37, 0xD03E6A, 0xFD3B6D, 0xCA5CAA, 0x797B7C,
            0x2C2C2C, 0x3B82E3, 0x4A9006, 0xFFA800, 0xEF6602),
        [ColorTypes.MAKEUP] = Palette(
            0x2C2C2C, 0x797B7C, 0x926892, 0x8B3984, 0xFD3B6D, 0x293D47, 0x506E94, 0x5E8194, 0x5C99F3, 0x6AADA4,
            0xFE811B, 0xF7BE4D, 0x9F9313, 0x82BC7A, 0x517E41, 0x7C1B04, 0xCE4B2D, 0xF5ABB4, 0x785F5C, 0x584543,
            0x6B3719, 0xBF7243, 0xEFAA7C, 0xC68E50, 0xBF9E7C),
        [ColorTypes.BACKGROUND] = Palette(
            0x2B2B2B, 0xA3A2A2, 0xFFFFFF, 0xFDF295, 0xFEC468, 0xF57C3A, 0xFCBBA6, 0xFC9999, 0xF65858, 0x983142,
            0xF5BDCD, 0xFA85A5, 0xD65FC1, 0xBEA0C7, 0x8D58DB, 0x5B76EB, 0x59B6EC, 0x79E2EC, 0x86EAD1, 0x6FD489,
            0xADD978, 0xD5EF84, 0xD3BE59, 0xBF996B, 0x775731),
    };

    /// <summary>The palette of each category's own colour, in which an item is worn until the player picks another.</summary>
    public static IReadOnlyDictionary<string, string> ColorTypeOf { get; } = new Dictionary<string, string>
    {
        [HEAD] = ColorTypes.SKIN,
        [HAIR] = ColorTypes.HAIR,
        [EYES] = ColorTypes.EYES,
        [BASE_CLOTHES] = ColorTypes.OBJECTS,
        [MOUTH] = ColorTypes.LIPS,
        [EARS] = ColorTypes.SKIN,
        [NOSE] = ColorTypes.SKIN,
        [EYEBROWS] = ColorTypes.HAIR,
        [EYE_FEATURE] = ColorTypes.OBJECTS,
        [MOUTH_FEATURE] = ColorTypes.OBJECTS,
        [FOREHEAD] = ColorTypes.MAKEUP,
        [CHEEKBONES] = ColorTypes.MAKEUP,
        [BEARD] = ColorTypes.HAIR,
        [MOUSTACHE] = ColorTypes.HAIR,
        [TOP_CLOTHES] = ColorTypes.OBJECTS,
        [HEADPIECE] = ColorTypes.OBJECTS,
        [NECKPIECE] = ColorTypes.OBJECTS,
        [GLASSES] = ColorTypes.OBJECTS,
        [EARRINGS] = ColorTypes.OBJECTS,
        [MISCELANEOUS] = ColorTypes.OBJECTS,
        [BACKGROUND] = ColorTypes.BACKGROUND,
    };

    /// <summary>
    /// Splits 0xRRGGBB into its channels: 0xFFCB9C gives 255, 203 and 156. Red is not masked, so a
    /// number above 0xFFFFFF would give a red over 255, which AvatarRules refuses.
    /// </summary>
    private static ColorDto[] Palette(params int[] colors) =>
        [.. colors.Select(rgb => new ColorDto(rgb >> 16, (rgb >> 8) & 0xFF, rgb & 0xFF))];
}
