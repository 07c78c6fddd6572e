namespace Drovan.Pack.Art;

/// <summary>
/// What the designs' backdrops and pieces are put together from. In play the seats and the board cover x 390 to 1330 below
/// y 110, so whatever should be seen stands beside or above that.
/// </summary>
internal static class Scenery
{
    public const float Width = 1800;
    public const float Height = 772;
    public const float PieceRadius = 45;

    public static Shape Sky(params string[] colors) => Rect(0, 0, Width, Height).Fill(Paint.Vertical(colors));

    public static Shape Haze(float x, float y, float radius, string color) =>
        Circle(x, y, radius).Fill(Paint.Radial(color, color.Alpha(0)));

    public static Shape Vignette(string color) =>
        Rect(0, 0, Width, Height).Fill(Paint.Radial(0.5f, 0.45f, 0.7f, (0.35f, color.Alpha(0)), (1, color)));

    /// <summary>Shapes drawn about the origin, strewn over an area; the same seed strews them the same way.</summary>
    public static Shape Scatter(int seed, int count, Func<int, Shape> shapeAt, float width = Width, float height = Height)
    {
        var random = new Random(seed);
        return Repeat(count, index => shapeAt(index).Rotate(random.Next(-40, 40)).Scale(0.5f + random.NextSingle() * 0.7f)
            .Move(random.NextSingle() * width, random.NextSingle() * height));
    }

    /// <summary>Shapes drawn about the origin, in rows of which every other one is shifted by half a step.</summary>
    public static Shape Pattern(float step, Func<int, Shape> shapeAt)
    {
        var across = (int)(Width / step) + 2;
        return Repeat(across * ((int)(Height / step) + 2), index =>
            shapeAt(index).Move((index % across - index / across % 2 / 2f) * step, index / across * step + step / 3));
    }

    public static Shape Stars(int seed, int count, float height = Height) => Group(
        Scatter(seed, count, index => Circle(0, 0, 1.4f + index % 3 * 0.5f).Fill(Palette.White.Alpha(0.4f + index % 4 * 0.2f)), Width, height),
        Scatter(seed + 1, count / 12, _ => Twinkle(10).Fill("#FFFFFFDD"), Width, height));

    public static Shape Twinkle(float radius) => Outline("M0-1Q.12-.12 1 0Q.12.12 0 1Q-.12.12-1 0Q-.12-.12 0-1Z").Scale(radius);

    /// <summary>Ground with a rolling top edge: hills, dunes or waves, by the length and height of the swell.</summary>
    public static Shape Rolling(float y, float length, float rise, float shift = 0)
    {
        var swells = string.Concat(Enumerable.Repeat($"t{length} 0", (int)((Width + shift) / length) + 1));
        return Outline($"M{-shift} {y}q{length / 2} {-rise} {length} 0{swells}V{Height}H{-shift}Z");
    }

    public static Shape Peaks(int seed, float foot, float rise)
    {
        var random = new Random(seed);
        var ridge = Enumerable.Range(0, 16).Select(index => (index * 120f, foot - rise * (index % 2 + random.NextSingle()) / 2));
        return Polygon([(0, Height), .. ridge, (Width, Height)]);
    }

    public static Shape Cloud(float x, float y, float scale = 1) =>
        Outline("M-70 24a24 24 0 0 1 2-48a38 38 0 0 1 72-12a28 28 0 0 1 44 18a22 22 0 0 1 18 42Z").Scale(scale).Move(x, y);

    /// <summary>Wavy lines along a plank.</summary>
    public static Shape Grain(int seed, string color, float width, float height)
    {
        var random = new Random(seed);
        return Repeat((int)(width * height / 4200), _ =>
            Outline($"M{random.Next(-120, (int)width)} {random.Next((int)height)}q60 {random.Next(-7, 8)} 120 0t{random.Next(60, 170)} 0")
                .Stroke(color, 1 + random.NextSingle() * 1.6f));
    }

    /// <summary>The seams and shading of boards laid side by side, to go over their colour.</summary>
    public static Shape Planks(float top, float plankHeight, int count, float width) => Repeat(count, index => Group(
        Rect(0, 0, width, plankHeight).Fill(index % 2 == 0 ? "#FFFFFF10" : "#00000010"),
        Rect(0, -1.5f, width, 3).Fill("#1A0A0070"),
        Rect(0, 1.5f, width, 2).Fill("#FFFFFF22")).Move(0, top + index * plankHeight));

    /// <summary>The joints of a wall, each course shifted by half a block.</summary>
    public static Shape Masonry(float blockWidth, float blockHeight, string joint, float width = Width, float height = Height)
    {
        var across = (int)(width / blockWidth) + 2;
        return Repeat(across * ((int)(height / blockHeight) + 1), index =>
            Rect((index % across - index / across % 2 / 2f) * blockWidth, index / across * blockHeight, blockWidth, blockHeight, 7)
                .Fill(index * 7 % 5 < 2 ? "#FFFFFF0E" : "#0000000A").Stroke(joint, 3));
    }

    public static Shape Rivet(float radius, string color) =>
        Group(Circle(0, 1.5f, radius).Fill("#00000055"), Circle(0, 0, radius).Fill(Paint.Diagonal(color.Lighter(0.55f), color.Darker(0.2f))));

    public static Shape Ring(float width, params string[] colors) => Circle(0, 0, BoardLook.HoleRadius + width).Fill(Paint.Vertical(colors));

    /// <summary>A piece with a raised rim around a field that carries an emblem.</summary>
    public static Shape Token(string rim, string field, params IEnumerable<Shape> emblem) => Group(
        Circle(0, 2, PieceRadius).Fill(rim.Darker(0.3f)),
        Circle(0, 0, PieceRadius - 1).Fill(Paint.Vertical(rim.Lighter(0.35f), rim)),
        Circle(0, 0, 35).Fill(Paint.Vertical(field.Darker(0.1f), field.Lighter(0.15f))).Stroke(rim.Darker(0.22f), 1.5f),
        Group(emblem));

    /// <summary>A piece shaded as a ball, with markings that are cut to it.</summary>
    public static Shape Ball(string color, params IEnumerable<Shape> markings) => Group(
        Circle(0, 0, PieceRadius).Fill(color),
        Group(markings).Clip(Circle(0, 0, PieceRadius)),
        Circle(0, 0, PieceRadius).Fill(Paint.Radial(0.36f, 0.3f, 0.76f, (0, "#FFFFFF66"), (0.4f, "#FFFFFF00"), (0.62f, "#0A082000"), (1, "#0A082070"))));

    /// <summary>A shape that looks cut into the material under it.</summary>
    public static Shape Engraved(Shape shape, string color) => Group(shape.Move(0, 1.5f).Fill("#FFFFFF55"), shape.Fill(color));
}
