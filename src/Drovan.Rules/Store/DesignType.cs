/*
 * Gives the table designs and the secondary designs their fixed text names, one constant for each,
 * with no logic of its own. Code elsewhere should refer to the constants, so that a mistyped name
 * fails to compile and is not just a string that matches nothing. The texts are distinct within
 * each class and across both. Being const, a text is copied into an assembly that uses it when
 * that assembly is compiled, so a changed value takes effect there only after a rebuild.
 */
namespace Drovan.Rules.Store;

/// <summary>The names of the table designs of every game of the family.</summary>
public static class DesignType
{
    public const string CLASSIC = "classic";
    public const string NEON = "neon";
    public const string STONE = "stone";
    public const string CANDY = "candy";
    public const string JAPANESE = "japanese";
    public const string ELVISH = "elvish";
    public const string WOOD = "wood";
    public const string BASIC = "basic";
    public const string ICE = "ice";
    public const string SPOOKY = "spooky";
    /// <summary>
    /// The text can't be derived from the identifier by lowering its case: ELEGANT_BLACK drops its
    /// underscore to give "elegantblack", while PLASTIC_3D keeps it to give "plastic_3d".
    /// </summary>
    public const string ELEGANT_BLACK = "elegantblack";
    public const string CHRYSTAL = "chrystal";
    public const string FRUITS = "fruits";
    public const string ANIMALS = "animals";
    public const string SMILEY = "smiley";
    public const string RED = "red";
    public const string YELLOW = "yellow";
    public const string BLUE = "blue";
    public const string COLORGEMS = "colorgems";
    public const string WILDWEST = "wildwest";
    public const string ELEMENTS = "elements";
    public const string PIRATE = "pirate";
    public const string PLANETS = "planets";
    public const string SPACE = "space";
    public const string WIZARD_CASTLE = "wizardcastle";
    public const string EGYPT = "egypt";
    public const string PLASTIC_3D = "plastic_3d";
    public const string STONE_3D = "stone_3d";
    public const string WOOD_3D = "wood_3d";
    public const string COTTONCANDY = "cottoncandy";
    public const string GREEN = "green";
    public const string MARBLE = "marble";
    public const string SOFT = "soft";
    /// <summary>
    /// The leading b is part of the name and keeps it apart from a design without it: "bmarble" and
    /// "marble" are two designs, as are "bneon" and "neon". It can't be stripped blindly, since
    /// "basic" and "blue" simply begin with that letter.
    /// </summary>
    public const string B_CLASSIC_GREEN = "bclassicgreen";
    public const string B_CLASSIC_RED = "bclassicred";
    public const string B_CLASSIC_BLUE = "bclassicblue";
    public const string B_MARBLE = "bmarble";
    public const string B_NEON = "bneon";
    public const string B_ELVISH = "belvish";
    public const string B_URBAN = "burban";
    public const string B_PIRATE = "bpirate";
    public const string B_TRIBAL = "btribal";
    public const string B_MININAL_ORANGE = "bminimalorange";
    public const string B_LAVA = "blava";
    public const string B_ICE = "bice";
    public const string B_GALAXY = "bgalaxy";
    public const string B_ORIENT_NIGHTS = "borientnights";
    public const string B_ELEGANT = "belegant";
    /// <summary>
    /// The names from here to the end of the class pair four groups (spanish, cadiz, poker, paris)
    /// with three styles (classic, figures, minimal), which makes twelve. An underscore separates
    /// group and style.
    /// </summary>
    public const string C_SPANISH_CLASSIC = "cspanish_classic";
    public const string C_SPANISH_FIGURES = "cspanish_figures";
    public const string C_SPANISH_MINIMAL = "cspanish_minimal";
    public const string C_CADIZ_CLASSIC = "ccadiz_classic";
    public const string C_CADIZ_FIGURES = "ccadiz_figures";
    public const string C_CADIZ_MINIMAL = "ccadiz_minimal";
    public const string C_POKER_CLASSIC = "cpoker_classic";
    public const string C_POKER_FIGURES = "cpoker_figures";
    public const string C_POKER_MINIMAL = "cpoker_minimal";
    public const string C_PARIS_CLASSIC = "cparis_classic";
    public const string C_PARIS_FIGURES = "cparis_figures";
    public const string C_PARIS_MINIMAL = "cparis_minimal";
}

/// <summary>The names of the secondary designs, a second look item that some games of the family offer.</summary>
public static class SecondaryDesignType
{
    /// <summary>
    /// A leading c doesn't show which class a name belongs to: "cclassic" is a secondary design,
    /// "cspanish_classic" a table design. The prefix also keeps "cclassic" and "cbasic" distinct
    /// from the table designs "classic" and "basic".
    /// </summary>
    public const string C_CLASSIC = "cclassic";
    public const string C_BASIC = "cbasic";
    public const string C_SKULL = "cskull";
    public const string C_FIRE = "cfire";
    public const string C_GREEN_WAND = "cgreenwand";
    public const string C_RHOMBUS = "crhombus";
    public const string C_POWER_CHRYSTAL = "cpowerchrystal";
    public const string C_CANDY_RAINBOW = "ccandyrainbow";
    public const string C_DIAMOND = "cdiamond";
    public const string C_CHEETAH = "ccheetah";
    public const string C_BLUE_LUXE = "cblueluxe";
    public const string C_STANDARD = "cstandard";
    public const string C_MOON_STAFF = "cmoonstaff";
    public const string C_HARLEQUIN = "charlequin";
    public const string C_CAMO = "ccamo";
    public const string C_SAKURA_BLOOM = "csakurabloom";
    public const string C_WHITE_WIZARD = "cwhitewizard";
    public const string C_WOOD_MIX = "cwoodmix";
    public const string C_ELDER_WAND = "celderwand";
    public const string C_ZEBRA = "czebra";
    public const string C_LASER_SWORD = "clasersword";
    public const string C_GREEN_ENVY = "cgreenenvy";
    public const string C_PENCIL = "cpencil";
}
