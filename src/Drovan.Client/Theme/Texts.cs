namespace Drovan.Client.Theme;

/// <summary>
/// Labels. With a width, a label is one line that shrinks to fit; with a height too, it also wraps; with neither, it takes its text's size.
/// </summary>
internal static class Texts
{
    /// <summary>A term that follows the language.</summary>
    public static Label Term(string term, TextStyle style, float width = 0, float height = 0) =>
        Value(style, width, height).Named(term).Set(label => label.Term = term);

    /// <summary>A label that a view fills.</summary>
    public static Label Value(TextStyle style, float width = 0, float height = 0, string text = "") => SceneObject.Create("Label", new Label(style)
    {
        Text = text,
        Overflow = width > 0 ? Overflow.Shrink : Overflow.ResizeFreely,
        Size = new Vector2(width, height > 0 ? height : style.Size * style.LineHeight),
    });

    /// <summary>A label for what a player wrote, such as a nickname: too long a text ends with an ellipsis.</summary>
    public static Label Typed(TextStyle style, float width, float height = 0) =>
        Value(style, width, height).Set(label => label.Overflow = Overflow.Clamp);

    /// <summary>Sentences that wrap at a width and grow in height.</summary>
    public static Label Paragraph(string? term, float width, TextStyle? style = null) => Value(style ?? TextStyles.Body, width).Set(label =>
    {
        label.Term = term;
        label.Overflow = Overflow.ResizeHeight;
    });

    /// <summary>Aligns the text left, and makes the label's position its left edge.</summary>
    public static Label Left(this Label label) => label.Pivoted(Pivot.Left).Set(each => each.Align = TextAlign.Left);

    public static Label Right(this Label label) => label.Pivoted(Pivot.Right).Set(each => each.Align = TextAlign.Right);

    public static Label WithMarkup(this Label label) => label.Set(each => each.Markup = true);
}
