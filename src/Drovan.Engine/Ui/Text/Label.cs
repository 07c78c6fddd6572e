using System.Numerics;
using Drovan.Engine.Rendering;

namespace Drovan.Engine.Ui;

/// <summary>What a label does with a text that its size does not suit.</summary>
public enum Overflow
{
    /// <summary>Wraps and shrinks to stay within the size. A text that still does not fit is a defect.</summary>
    Shrink,

    /// <summary>As <see cref="Shrink"/>, then ends with an ellipsis: for what players wrote.</summary>
    Clamp,

    /// <summary>Keeps the width, wraps, and takes the height that it needs.</summary>
    ResizeHeight,

    /// <summary>Takes the text's size, wrapping only at <see cref="Label.MaxWidth"/>.</summary>
    ResizeFreely,
}

/// <summary>Shows a text, or a term in the current language.</summary>
public sealed class Label : Widget
{
    /// <summary>Text never shrinks below this.</summary>
    public const float SmallestSize = 16;

    private const float ShrinkStep = 0.94f;

    private string text = "";
    private string? termLanguage;
    private Inputs laidOutFor;
    private TextLayout? layout;
    private bool fits;
    private Inputs ownSizeFor;
    private float ownSize;

    public Label(TextStyle style)
    {
        Style = style;
        Color = style.Color;
    }

    public TextStyle Style { get; set => Change(ref field, value); }

    public float FontSize { get => Style.Size; set => Style = Style with { Size = value }; }

    /// <summary>Setting a text drops the term.</summary>
    public string Text
    {
        get
        {
            if (Term is not null && termLanguage != Host.Localizer.Language)
            {
                termLanguage = Host.Localizer.Language;
                text = Host.Localizer.Translate(Term);
            }
            return text;
        }
        set
        {
            Term = null;
            Change(ref text, value ?? "");
        }
    }

    /// <summary>The key of a text that follows the language.</summary>
    public string? Term
    {
        get;
        set
        {
            if (Change(ref field, value))
                termLanguage = null;
        }
    }

    /// <summary>Whether <see cref="TextMarkup"/> is read. Off by default, so that what players type is shown as it is.</summary>
    public bool Markup { get; set => Change(ref field, value); }

    public TextAlign Align { get; set => Change(ref field, value); } = TextAlign.Center;

    public Overflow Overflow { get; set => Change(ref field, value); }

    /// <summary>At 0, as many lines as the height holds.</summary>
    public int MaxLines { get; set => Change(ref field, value); }

    public float MaxWidth { get; set => Change(ref field, value); } = float.PositiveInfinity;

    /// <summary>Labels that this one shares its size with, when it shrinks to fit.</summary>
    public LabelSizeGroup? SizeGroup
    {
        get;
        set
        {
            if (field == value)
                return;
            field?.Remove(this);
            value?.Add(this);
            field = value;
            Redraw();
        }
    }

    /// <summary>The text as it reads on screen.</summary>
    public string PlainText => Markup ? TextMarkup.Strip(Text) : Text;

    /// <summary>The room that the letters take.</summary>
    public Vector2 PrintedSize => Layout.Size;

    public int LineCount => Layout.LineCount;

    internal override bool DrawsNothing => false;

    /// <summary>The letters may stand out of a label that they do not fit, and outlines, shadows and accents out of their lines.</summary>
    internal override Rect Ink
    {
        get
        {
            var corner = Corner;
            var letters = new Rect(corner.X, corner.Y - Layout.Size.Y, corner.X + Layout.Size.X, corner.Y);
            return Bounds.Union(letters).Grown(Style.OutlineWidth + Math.Abs(Style.ShadowDrop) + (Style.Size / 2) + SnapMargin);
        }
    }

    public override Vector2 Size
    {
        get => Overflow switch
        {
            Overflow.ResizeFreely => PrintedSize,
            Overflow.ResizeHeight => base.Size with { Y = PrintedSize.Y },
            _ => base.Size,
        };
        set => base.Size = value;
    }

    private TextLayout Layout
    {
        get
        {
            var inputs = new Inputs(Text, Style, base.Size, Markup, Align, Overflow, MaxLines, MaxWidth, Shared: SizeGroup?.Size ?? Style.Size);
            if (layout is null || inputs != laidOutFor)
                (layout, laidOutFor) = (LayOut(base.Size, Math.Min(Style.Size, inputs.Shared)), inputs);
            return layout;
        }
    }

    /// <summary>The size at which this label's text fits its room, whatever its group needs.</summary>
    internal float OwnSize
    {
        get
        {
            var inputs = new Inputs(Text, Style, base.Size, Markup, Align, Overflow, MaxLines, MaxWidth, Shared: Style.Size);
            if (inputs != ownSizeFor)
                (ownSize, ownSizeFor) = (Overflow is Overflow.Shrink or Overflow.Clamp ? LayOut(base.Size, Style.Size, out _).FontSize : Style.Size, inputs);
            return ownSize;
        }
    }

    internal override void Inspect()
    {
        _ = Layout;
        if (!fits)
            Host.Log.Defect($"The text \"{Text}\" does not fit {SceneObject.Path} ({Width:0} x {Height:0}).");
        if (Term is not null && Text.Length == 0)
            Host.Log.Defect($"There is no text for \"{Term}\" on {SceneObject.Path}.");
    }

    internal override void Draw(Painter painter)
    {
        Inspect();
        Layout.Draw(painter, Corner, Tint);
    }

    /// <summary>The top left corner of the letters. Within a taller label they keep to the side of the pivot: top, middle or bottom.</summary>
    private Vector2 Corner
    {
        get
        {
            var area = Bounds;
            var slack = area.Size - Layout.Size;
            return new Vector2(area.Left + (slack.X * (int)Align / 2), area.Top - (slack.Y * ((int)Pivot / 3) / 2));
        }
    }

    private TextLayout LayOut(Vector2 room, float largest)
    {
        var layout = LayOut(room, largest, out var fitting);
        fits = fitting;
        return layout;
    }

    /// <summary>Lays the text out at the largest size, up to <paramref name="largest"/>, at which it fits the room.</summary>
    private TextLayout LayOut(Vector2 room, float largest, out bool fitting)
    {
        fitting = true;
        if (Overflow is Overflow.ResizeFreely or Overflow.ResizeHeight)
            return new TextLayout(Text, Markup, Style, Style.Size, Overflow == Overflow.ResizeHeight ? room.X : MaxWidth, Align);

        for (var size = largest; ; size = Math.Max(SmallestSize, size * ShrinkStep))
        {
            // A single line may be a little taller than the label, since a line's height includes the air around it.
            var lines = Math.Clamp((int)((room.Y + 1) / (size * Style.LineHeight)), 1, MaxLines > 0 ? MaxLines : int.MaxValue);
            var attempt = new TextLayout(Text, Markup, Style, size, lines > 1 ? room.X : float.PositiveInfinity, Align);
            if (attempt.LineCount <= lines && attempt.Size.X <= room.X + 0.5f && !attempt.SplitsAWord)
                return attempt;
            if (size > SmallestSize)
                continue;
            fitting = Overflow == Overflow.Clamp;
            attempt.Clamp(room.X, Math.Min(lines, attempt.LineCount));
            return attempt;
        }
    }

    private readonly record struct Inputs(
        string Text, TextStyle Style, Vector2 Room, bool Markup, TextAlign Align, Overflow Overflow, int MaxLines, float MaxWidth, float Shared);
}
