/*
 * Holds the table of slot venues and draws the scenery behind their reels. Each VenueLook carries
 * its colours and symbol names as data, and its scenery as a function that draws only when it is
 * called. The scenery methods paint from back to front on one canvas of Width by Height: sky,
 * distant shapes, ground, then loose sparkle or bubbles where a scene has them. They take no
 * arguments and hold their own colours, so a change to a look's sky colours does not reach its
 * scenery.
 */
namespace Drovan.Pack.Art;

/// <summary>
/// What makes each slot machine its own: the pictures of its symbols, by number (1 to 8 plain, least paying first, then the jackpot,
/// bonus, scatter and wild, then the three venue-bonus items), its colours and the scenery behind it.
/// </summary>
internal sealed record VenueLook(
    string Name,
    string[] Symbols,
    string SkyTop,
    string SkyBottom,
    string Body,
    string Trim,
    string Face,
    string Emblem,
    Func<Shape> Scenery);

internal static class VenueLooks
{
    /// <summary>
    /// The scenes also hold plain numbers fitted to this size, such as the 1366 and 768 in the
    /// mine's outlines, so changing these constants alone would leave them short.
    /// </summary>
    public const float Width = 1366;
    public const float Height = 768;

    /// <summary>
    /// A symbol's number is its position plus one, and each list has fifteen entries; dropping one
    /// would renumber those behind it. The name is more than a label: SlotsBonusArt compares it
    /// with mine to decide whether to add charges and sparks.
    /// </summary>
    public static IReadOnlyList<VenueLook> All { get; } =
    [
        new("50sdinner",
            ["cherries", "lemon", "french-fries", "hot-dog", "pizza", "doughnut", "soft-ice-cream", "hamburger",
             "money-bag", "bellhop-bell", "glowing-star", "", "cup-with-straw", "cupcake", "lollipop"],
            "#FF6FA8", "#6C2A86", "#E8364F", "#F4F4F4", "#FFF6E8", "hamburger", Diner),
        new("mine",
            ["rock", "pick", "hammer-and-pick", "old-key", "toolbox", "coin", "gem-stone", "crown",
             "money-bag", "bomb", "large-blue-diamond", "", "small-orange-diamond", "large-orange-diamond", "diamond-with-a-dot"],
            "#4A3422", "#140C08", "#8A5A2E", "#F2B84B", "#F3E3C8", "hammer-and-pick", Mine),
        new("egypt",
            ["lotus", "scroll", "amphora", "scorpion", "beetle", "camel", "lion", "crown",
             "money-bag", "sun-with-face", "hourglass-done", "", "small-blue-diamond", "large-blue-diamond", "gem-stone"],
            "#FFB347", "#7A2E12", "#2B5CA8", "#F7C948", "#FBEFD5", "camel", Desert),
        new("atlantis",
            ["spiral-shell", "tropical-fish", "crab", "blowfish", "octopus", "dolphin", "shark", "trident-emblem",
             "money-bag", "squid", "coral", "", "jellyfish", "lobster", "spouting-whale"],
            "#1FB5C9", "#06244F", "#0E7490", "#7FF3E8", "#E4FBFF", "trident-emblem", Sea),
        new("galaxy",
            ["crescent-moon", "comet", "satellite", "flying-saucer", "alien", "rocket", "ringed-planet", "alien-monster",
             "money-bag", "milky-way", "shooting-star", "", "new-moon", "full-moon", "sun"],
            "#3B1C7A", "#05051A", "#5B2DBE", "#9EE7FF", "#EEF0FF", "ringed-planet", Space),
    ];

    /// <summary>
    /// The paint is radial, so the first colour lies at the centre, a little above the middle of
    /// the picture, and the second at the rim. They are not an upper and a lower edge.
    /// </summary>
    private static Shape Sky(string top, string bottom) => Rect(0, 0, Width, Height).Fill(Paint.Radial(0.5f, 0.35f, 0.9f, (0, top), (1, bottom)));

    /// <summary>
    /// Eighteen tiles of 80 starting at -20 reach 1420, past the right edge, so no gap shows. The
    /// counter strip is drawn after them and covers their top edge at y = 560. Lamp glow, shade and
    /// cord share the step of 195 and must move together.
    /// </summary>
    private static Shape Diner() => Group(
        Sky("#FF6FA8", "#4A1A6A"),
        Repeat(18, index => Rect(index * 80 - 20, 560, 80, 208).Fill(index % 2 == 0 ? "#F4F4F4" : "#1E1E2A")),
        Repeat(18, index => Rect(index * 80 + 20, 600, 40, 40).Fill(index % 2 == 0 ? "#1E1E2A" : "#F4F4F4")),
        Rect(0, 540, Width, 26).Fill(Paint.Vertical("#E6E6F0", "#9A9AB0")),
        Repeat(7, index => Group(
            Circle(100 + index * 195, 90, 54).Fill(Paint.Radial("#FFF6C8", "#FFF6C800")),
            Outline($"M{70 + index * 195} 60h60l-12 30h-36Z").Fill("#E8364F"),
            Line(100 + index * 195, 0, 100 + index * 195, 60).Stroke("#2A2A3A", 4))),
        Scenery.Scatter(3, 30, index => Scenery.Twinkle(8 + index % 4 * 3).Fill("#FFFFFFAA"), Width, 480));

    /// <summary>
    /// Posts run to the bottom of the picture and the floor is drawn over their feet, so its wavy
    /// edge needs no matching. Each lantern hangs at 123, the middle of a post that starts at 110
    /// and is 26 wide. The rails follow the floor because it would cover them.
    /// </summary>
    private static Shape Mine() => Group(
        Sky("#5C412A", "#140C08"),
        Outline("M0 0H1366V300Q1180 230 1000 280Q820 200 683 250Q500 190 360 260Q180 210 0 290Z").Fill("#2A1B10"),
        Repeat(6, index => Group(
            Rect(110 + index * 240, 120, 26, 648).Fill(Paint.Horizontal("#6B4423", "#A0703E", "#6B4423")),
            Rect(60 + index * 240, 110, 126, 24, 6).Fill(Paint.Vertical("#A0703E", "#6B4423")))),
        Repeat(6, index => Group(
            Circle(123 + index * 240, 170, 70).Fill(Paint.Radial("#FFD27A88", "#FFD27A00")),
            Illustration("red-paper-lantern", 123 + index * 240, 172, 46))),
        Outline("M0 768V620Q200 590 400 630T800 610T1366 640V768Z").Fill("#3A2616"),
        Repeat(3, rail => Line(0, 690 + rail * 26, Width, 690 + rail * 26).Stroke("#8C8C9A", 5)),
        Scenery.Scatter(11, 40, index => Star(0, 0, 6 + index % 3 * 3, 2, points: 4).Fill(index % 2 == 0 ? "#7FD4FF" : "#FFD24A"),
            Width, 560));

    private static Shape Desert() => Group(
        Sky("#FFD27A", "#C2541F"),
        Circle(1080, 170, 90).Fill(Paint.Radial("#FFF6D0", "#FFD27A00")),
        Circle(1080, 170, 54).Fill("#FFF1B8"),
        Polygon((120, 560), (380, 210), (640, 560)).Fill(Paint.Horizontal("#E9A75A", "#B86B2E")),
        Polygon((560, 560), (760, 290), (960, 560)).Fill(Paint.Horizontal("#E2A057", "#A85F28")),
        Polygon((940, 560), (1090, 360), (1240, 560)).Fill(Paint.Horizontal("#D8964F", "#9C5624")),
        Scenery.Rolling(560, 320, 60).Fill(Paint.Vertical("#F2BE6E", "#C47A35")),
        Scenery.Rolling(650, 420, 70, 120).Fill(Paint.Vertical("#E9AE5C", "#A9622A")),
        Repeat(2, index => Group(
            Rect(40 + index * 1200, 200, 86, 568).Fill(Paint.Horizontal("#D9A55A", "#F4D08C", "#B7823F")),
            Repeat(8, glyph => Circle(83 + index * 1200, 250 + glyph * 60, 9).Fill("#2B5CA8")))));

    /// <summary>
    /// Each light beam widens from 90 at the top to 140 at the bottom and leans right. The beams
    /// come before the sand and the columns so that they stay in the background. Capitals overhang
    /// their columns by 16 on both sides.
    /// </summary>
    private static Shape Sea() => Group(
        Sky("#38D0E0", "#041C40"),
        Repeat(9, index => Polygon((index * 170f, 0), (index * 170 + 90f, 0), (index * 170 + 260f, 768), (index * 170 + 120f, 768))
            .Fill("#FFFFFF14")),
        Scenery.Rolling(640, 300, 50).Fill(Paint.Vertical("#F1D9A0", "#B99660")),
        Repeat(5, index => Group(
            Rect(60 + index * 300, 330, 44, 320).Fill(Paint.Horizontal("#BFE8F0", "#F4FFFF", "#8FC4D0")),
            Rect(44 + index * 300, 316, 76, 22, 6).Fill("#D8F6FA"))),
        Illustration("coral", 120, 640, 150),
        Illustration("coral", 1250, 650, 130),
        Scenery.Scatter(21, 34, index => Circle(0, 0, 5 + index % 4 * 3).Stroke("#FFFFFF88", 2), Width, 620));

    /// <summary>
    /// The pink glow has the same centre as the ringed planet and is drawn before it, so moving one
    /// means moving the other. The glows are clear at the rim, which lets the stars behind them
    /// show through.
    /// </summary>
    private static Shape Space() => Group(
        Sky("#3B1C7A", "#05051A"),
        Scenery.Stars(7, 260, Height),
        Circle(1150, 160, 160).Fill(Paint.Radial("#FF7BD555", "#FF7BD500")),
        Circle(220, 600, 220).Fill(Paint.Radial("#4FA8FF44", "#4FA8FF00")),
        Illustration("ringed-planet", 1150, 160, 170),
        Illustration("full-moon", 180, 150, 90),
        Illustration("comet", 560, 100, 80));
}
