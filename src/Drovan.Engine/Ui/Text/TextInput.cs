/*
 * Edits a string through a caret and an anchor, the two ends of the selection. Keys, presses and
 * drags turn into calls of Select, which moves both ends, scrolls the caret into view and restarts
 * its blinking. Typing, pasting, erasing and setting Value all go through Insert, which filters
 * and shortens the text, replaces the selection and raises Changed. Layout is rebuilt on demand
 * when the value, width or masking differs, and it converts between indexes and points for both
 * drawing and pointer input.
 */
using System.Globalization;
using System.Numerics;
using Drovan.Engine.Input;
using Drovan.Engine.Rendering;

namespace Drovan.Engine.Ui;

/// <summary>An editable text with caret, selection and clipboard. Its frame is another widget's business.</summary>
public sealed class TextInput(TextStyle style) : Widget, IDragTarget
{
    private const float CaretWidth = 2;
    private const double BlinkSeconds = 0.53;

    private string value = "";
    private int caret;
    /// <summary>
    /// The end that stays put while a selection is extended; equal to the caret when nothing is
    /// selected. Both count chars of the value, from 0 to its length.
    /// </summary>
    private int anchor;
    private bool caretShown;
    private double blinkStart;
    /// <summary>
    /// Taken away from the text's origin: x is never negative on a single line, y never positive in
    /// a multiline text.
    /// </summary>
    private Vector2 scroll;
    private (string Text, float Width, bool Masked) laidOutFor;
    private TextLayout? layout;

    /// <summary>Raised for edits and for values set by code.</summary>
    public Action? Changed { get; set; }

    /// <summary>Raised by Enter, unless that starts a new line.</summary>
    public Action? Submitted { get; set; }

    public Action<bool>? FocusChanged { get; set; }

    public string Value
    {
        get => value;
        set
        {
            if (this.value == value)
                return;
            // Replacing a full selection puts values set by code under the same filter and
            // MaxLength as typing.
            Select(0, this.value.Length);
            Insert(value ?? "");
        }
    }

    public int MaxLength { get; set; } = 1000;

    public bool Masked { get; set => Change(ref field, value); }

    public bool Multiline { get; init; }

    /// <summary>The room between the bounds and the text.</summary>
    public Vector2 Padding { get; init; }

    public Color SelectionColor { get; init; } = Color.Hex(0x3D6BE0);

    public int CursorPosition { get => caret; set => Select(value, value); }

    internal override bool DrawsNothing => false;

    internal override Rect Ink => Bounds.Grown(CaretWidth + SnapMargin);

    public bool IsFocused
    {
        get => Host.Input.Focus == this;
        set
        {
            // Only the holder may clear the focus; otherwise disabling this input would take it
            // from another widget.
            if (value || IsFocused)
                Host.Input.Focus = value ? this : null;
        }
    }

    private int SelectionStart => Math.Min(anchor, caret);

    private int SelectionEnd => Math.Max(anchor, caret);

    private Rect TextArea => Rect.Around(Bounds.Center, Size - (Padding * 2));

    private TextLayout Layout
    {
        get
        {
            if (layout is null || laidOutFor != (value, Width, Masked))
            {
                laidOutFor = (value, Width, Masked);
                // One dot for each char keeps the layout's indexes equal to those of the value.
                var shown = Masked ? new string('•', value.Length) : value;
                layout = new TextLayout(shown, markup: false, style, style.Size, Multiline ? TextArea.Width : float.PositiveInfinity, TextAlign.Left);
            }
            return layout;
        }
    }

    private Vector2 Origin => new Vector2(TextArea.Left, Multiline ? TextArea.Top : TextArea.Center.Y + (Layout.LineHeight / 2)) - scroll;

    /// <summary>Selects from one index to another, leaving the caret at the second.</summary>
    public void Select(int from, int to)
    {
        (anchor, caret) = (Math.Clamp(from, 0, value.Length), Math.Clamp(to, 0, value.Length));
        var at = Layout.CaretAt(caret);
        var room = Vector2.Max(TextArea.Size - new Vector2(CaretWidth, Layout.LineHeight), Vector2.Zero);
        // Scrolls no further than the caret needs. On a single line with room for 100 and the
        // caret at the end of 130, scroll goes from 0 to 30. The inner Min draws the text back
        // when erasing has left empty room at its right.
        scroll = Multiline
            ? new Vector2(0, Math.Min(0, Math.Clamp(scroll.Y, at.Y, at.Y + room.Y)))
            : new Vector2(Math.Max(0, Math.Clamp(Math.Min(scroll.X, Layout.Size.X - room.X), at.X - room.X, at.X)), 0);
        blinkStart = Host.Time.Now;
        Redraw();
    }

    void IDragTarget.OnDragStart() { }

    void IDragTarget.OnDrag(Vector2 delta) => Select(anchor, IndexUnderPointer());

    void IDragTarget.OnDragEnd() { }

    internal void OnPressed(bool twice)
    {
        var index = IndexUnderPointer();
        Select(twice ? 0 : index, twice ? value.Length : index);
    }

    internal void OnFocus(bool focused)
    {
        // Drops the selection, whether focus comes or goes.
        Select(caret, caret);
        FocusChanged?.Invoke(focused);
    }

    /// <summary>Puts text in place of the selection, as far as it is allowed and fits.</summary>
    internal void Insert(string typed)
    {
        var (start, end) = (SelectionStart, SelectionEnd);
        // Line breaks pasted into a single line vanish, and a carriage return before a line feed
        // is dropped in a multiline text.
        typed = string.Concat(typed.Where(letter => !char.IsControl(letter) || (Multiline && letter == '\n')));
        // The selection's chars count as free: with MaxLength 10, 8 chars and 3 of them selected,
        // 5 fit.
        var room = Math.Max(0, MaxLength - (value.Length - (end - start)));
        // Cuts one char earlier where the limit would split a surrogate pair.
        if (typed.Length > room)
            typed = typed[..(room > 0 && char.IsHighSurrogate(typed[room - 1]) ? room - 1 : room)];

        var before = value;
        value = value[..start] + typed + value[end..];
        // Must follow the assignment, since Select clamps to the new length. Changed comes last,
        // so that handlers see the final text and caret.
        Select(start + typed.Length, start + typed.Length);
        if (value != before)
            Changed?.Invoke();
    }

    internal void OnKey(Key key, KeyModifiers modifiers)
    {
        var extend = modifiers.HasFlag(KeyModifiers.Shift);
        var command = modifiers.HasFlag(KeyModifiers.Command);
        // Without Shift, an arrow key only drops a selection, leaving the caret at the edge on
        // that side.
        var collapses = !extend && anchor != caret;
        switch (key)
        {
            case Key.Left: MoveTo(collapses ? SelectionStart : Previous(command), extend); break;
            case Key.Right: MoveTo(collapses ? SelectionEnd : Next(command), extend); break;
            case Key.Up: MoveTo(IndexOnLine(1), extend); break;
            case Key.Down: MoveTo(IndexOnLine(-1), extend); break;
            case Key.Home: MoveTo(0, extend); break;
            case Key.End: MoveTo(value.Length, extend); break;
            case Key.Backspace: EraseTowards(Previous(command)); break;
            case Key.Delete: EraseTowards(Next(command)); break;
            // Where Submitted is set, Enter submits and Shift with Enter starts a new line.
            case Key.Enter when Multiline && (extend || Submitted is null): Insert("\n"); break;
            case Key.Enter: Submitted?.Invoke(); break;
            case Key.A when command: Select(0, value.Length); break;
            case Key.V when command: Insert(Host.Environment.Clipboard.Text); break;
            case Key.C or Key.X when command && !Masked && anchor != caret:
                Host.Environment.Clipboard.Text = value[SelectionStart..SelectionEnd];
                if (key == Key.X)
                    Insert("");
                break;
        }
    }

    internal override void Draw(Painter painter)
    {
        var origin = Origin;
        painter.Save();
        // A single line is cut only at the sides of the text area and may use the full height of
        // the bounds. The extra width leaves room for a caret at the very end.
        painter.Clip(Multiline ? TextArea.Grown(CaretWidth) : Bounds with { Left = TextArea.Left - CaretWidth, Right = TextArea.Right + CaretWidth });
        if (IsFocused)
            Layout.Highlight(painter, origin, SelectionStart, SelectionEnd, SelectionColor);
        Layout.Draw(painter, origin, style.Color * Tint);
        if (caretShown)
        {
            var top = origin + Layout.CaretAt(caret);
            painter.Fill(new Rect(top.X, top.Y - Layout.LineHeight, top.X + CaretWidth, top.Y), style.Color * Tint);
        }
        painter.Restore();
    }

    protected override void OnAttach() => SceneObject.GetOrAdd<BoxHitArea>();

    /// <summary>
    /// Shown in even spells of BlinkSeconds, so the caret is visible right after each Select.
    /// </summary>
    protected override void OnFrame() => Change(ref caretShown, IsFocused && (long)((Host.Time.Now - blinkStart) / BlinkSeconds) % 2 == 0);

    protected override void OnDisable() => IsFocused = false;

    private void MoveTo(int index, bool extend) => Select(extend ? anchor : index, index);

    private void EraseTowards(int index)
    {
        // An existing selection is erased as it is, and the index is ignored.
        if (anchor == caret)
            anchor = index;
        Insert("");
    }

    /// <summary>
    /// By word, "one two " with the caret at its end is trimmed, its last space is at 3, and the
    /// result is 4. Otherwise it steps over a whole text element, such as a letter with its
    /// combining accent; at the start it stays at 0.
    /// </summary>
    private int Previous(bool byWord) => byWord
        ? value.AsSpan(0, caret).TrimEnd().LastIndexOf(' ') + 1
        : StringInfo.ParseCombiningCharacters(value).LastOrDefault(start => start < caret);

    /// <summary>
    /// The search starts one past the caret, so that a space it stands on is not found again: in
    /// "one two", 0 leads to 3 and 3 to 7.
    /// </summary>
    private int Next(bool byWord) => byWord
        ? value.IndexOf(' ', Math.Min(caret + 1, value.Length)) is >= 0 and var space ? space : value.Length
        : caret + StringInfo.GetNextTextElementLength(value, caret);

    /// <summary>
    /// CaretAt gives the top of the line, so half a line is taken off to aim at the middle of a
    /// line: 0.5 up for the one above, 1.5 down for the one below.
    /// </summary>
    private int IndexOnLine(int linesUp) => Layout.IndexAt(Layout.CaretAt(caret) + new Vector2(0, (linesUp - 0.5f) * Layout.LineHeight));

    private int IndexUnderPointer() => Layout.IndexAt(SceneObject.ToLocal(Host.Input.Pointer) - Origin);
}
