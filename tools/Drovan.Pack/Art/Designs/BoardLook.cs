namespace Drovan.Pack.Art;

/// <summary>The material of a board. Every board has the same outline and the same 42 openings, centred in its picture.</summary>
/// <param name="Top">The colour of the face at its top; <paramref name="Bottom"/> is that at its foot.</param>
/// <param name="Hollow">What is seen through an empty opening.</param>
internal sealed record BoardLook(string Top, string Bottom, string Hollow)
{
    public const float Width = 800;
    public const float Height = 700;
    public const float FaceLeft = 24;
    public const float FaceTop = 29;
    public const float FaceWidth = 752;
    public const float FaceHeight = 642;
    public const float HoleRadius = 43;

    private const int Columns = 7;
    private const int Rows = 6;

    public float Corner { get; init; } = 34;

    /// <summary>Painted on the face, and cut to it.</summary>
    public Shape Surface { get; init; } = Shape.None;

    /// <summary>What surrounds an opening, about the origin. Without one the opening is simply bevelled.</summary>
    public Shape? Rim { get; init; }

    /// <summary>Repeated, about the origin, wherever four openings meet.</summary>
    public Shape Stud { get; init; } = Shape.None;

    /// <summary>Laid on last; it may reach over the edge.</summary>
    public Shape Trim { get; init; } = Shape.None;

    public string Highlight { get; init; } = "#FFFFFF33";

    public static float ColumnX(float column) => Width / 2 + (column - 3) * 104;

    /// <summary>Row 0 is the lowest.</summary>
    public static float RowY(float row) => Height / 2 - (row - 2.5f) * 103.5f;

    /// <summary>The outline of the face, drawn in by a margin.</summary>
    public static Shape Edge(float margin, float corner) =>
        Rect(FaceLeft + margin, FaceTop + margin, FaceWidth - 2 * margin, FaceHeight - 2 * margin, corner);

    /// <summary>A shape drawn for the top left corner of the face, repeated in all four.</summary>
    public static Shape InCorners(Shape shape)
    {
        var top = shape.Move(FaceLeft, FaceTop).Mirrored(Width / 2);
        return Group(top, top.Stretch(1, -1, 0, Height / 2));
    }

    /// <summary>What lies behind the pieces.</summary>
    public Shape Back() => Edge(6, Corner).Fill(Hollow);

    /// <summary>What lies before the pieces.</summary>
    public Shape Front()
    {
        var face = Edge(0, Corner);
        var rim = Rim ?? Circle(0, 0, HoleRadius + 4).Fill(Paint.Vertical(Bottom.Darker(0.25f), Top.Lighter(0.35f)));
        return Group(
            face.Move(0, 8).Fill(Bottom.Darker(0.28f)).Shadow(5, 7),
            face.Fill(Paint.Vertical(Top, Bottom)),
            Surface.Clip(face),
            AtHoles(rim),
            Repeat((Columns - 1) * (Rows - 1), index => Stud.Move(ColumnX(index % (Columns - 1) + 0.5f), RowY(index / (Columns - 1) + 0.5f))),
            Trim).Cut(AtHoles(Circle(0, 0, HoleRadius)));
    }

    private static Shape AtHoles(Shape shape) => Repeat(Columns * Rows, index => shape.Move(ColumnX(index % Columns), RowY(index / Columns)));
}
