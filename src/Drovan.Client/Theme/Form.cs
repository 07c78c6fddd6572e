namespace Drovan.Client.Theme;

/// <summary>Fields, toggles, tabs and bars.</summary>
internal static class Form
{
    public const float FieldWidth = 524;
    public const float FieldHeight = 62;

    /// <summary>
    /// A captioned input, named after its term, with an error under it. The error takes its room as it shows, unless the field
    /// keeps that many lines for it, as a form does whose fields must stay under the pointer.
    /// </summary>
    public static FormField Field(
        string term, out TextInput input, Action? onSubmit = null, float width = FieldWidth, int errorLines = 0)
    {
        var box = Input(out input, width, onSubmit: onSubmit);
        var error = Texts.Paragraph(null, width - 12, TextStyles.Error).Left().Named("Error").Inactive();
        input.Named(term);
        return Column(6, Texts.Term(term, TextStyles.Quiet, width - 12).Left().Named("Caption"), box,
                errorLines > 0 ? Room(width - 12, errorLines, error) : error)
            .Named("Field").SceneObject.Add(new FormField(input, error));
    }

    public static FormField Password(
        string term, out TextInput input, Action? onSubmit = null, float width = FieldWidth, int errorLines = 0)
    {
        var field = Field(term, out input, onSubmit, width, errorLines);
        input.Masked = true;
        return field;
    }

    /// <summary>The lines that errors aligned left take, one at a time, kept whether one shows or not.</summary>
    public static Widget Room(float width, int lines, params Label[] errors) => Area(
        width, lines * TextStyles.Error.Size * TextStyles.Error.LineHeight, errors.Select(error => error.At(-width / 2, 0))).Named("Error Room");

    /// <summary>An input without a caption. Taller than one line, it takes many.</summary>
    public static Box Input(out TextInput input, float width, string? placeholder = null, Action? onSubmit = null, float height = FieldHeight)
    {
        var multiline = height > FieldHeight;
        input = SceneObject.Create(placeholder ?? "Input", new TextInput(TextStyles.Input)
        {
            Size = new Vector2(width, height),
            Padding = new Vector2(20, 14),
            Multiline = multiline,
            Submitted = onSubmit,
        });
        var hint = Texts.Value(TextStyles.Quiet, width - 44).Left().At(22 - (width / 2), multiline ? (height / 2) - 30 : 0).Faded(0.7f);
        hint.Term = placeholder;
        var box = Cards.Box(Surfaces.Field, width, height, hint.Named("Placeholder"), input).Named("Input Box");
        return box.Having(new InputLook(box, input, hint));
    }

    public static Toggle CheckBox(string term, Action<bool>? onChange = null, float width = FieldWidth)
    {
        var tick = Cards.Box(Surfaces.Flat(Tone.Go, 10), 36, 36, Art.Icon("check-bold", 24));
        var area = Area(width, 52,
            Cards.Box(Surfaces.Field with { Radius = 10 }, 36, 36, tick).At(22 - (width / 2), 0),
            Texts.Term(term, TextStyles.Body, width - 56, 52).Left().At(54 - (width / 2), 0));
        return Toggling(area.Named(term), new Toggle { OnLook = tick.SceneObject, Changed = onChange });
    }

    public static Toggle Switch(string name, Action<bool>? onChange = null)
    {
        var on = Cards.Box(Surfaces.Flat(Tone.Go, BoxStyle.Round), 76, 42, Cards.Disc(32, Palette.Text).At(17, 0));
        var off = Cards.Box(Surfaces.Field with { Radius = BoxStyle.Round }, 76, 42, Cards.Disc(30, Palette.Quiet).At(-17, 0));
        return Toggling(Area(84, 52, off, on).Named(name), new Toggle { OnLook = on.SceneObject, OffLook = off.SceneObject, Changed = onChange });
    }

    /// <summary>One of a choice, for <see cref="Tabs"/>. The view shows the chosen one by setting its value.</summary>
    public static Toggle Tab(string term, Action? onChosen, float width = 200)
    {
        var on = Cards.Box(Surfaces.Flat(Tone.Blue, 14) with { Edge = Color.White.WithAlpha(0.35f) }, width, 48);
        var area = Area(width, 48, on, Texts.Term(term, TextStyles.Caption, width - 20, 44));
        return Toggling(area.Named(term), new Toggle { OnLook = on.SceneObject, Exclusive = true, Changed = _ => onChosen?.Invoke() });
    }

    public static Frame Tabs(params IEnumerable<ISceneNode> tabs) => Cards.Hugging(Surfaces.Well, 6, 6, Row(4, tabs)).Named("Tabs");

    public static Slider Progress(float width, float height = 22, BoxStyle? fill = null)
    {
        var bar = Cards.Box(fill ?? Surfaces.BarFill, 0, height - 4).Named("Fill");
        return Cards.Pill(width, height, bar).Named("Progress").SceneObject.Add(new Slider { Fill = bar });
    }

    public static Slider Slider(string name, float width, Action<float>? onChange = null)
    {
        var fill = Cards.Box(Surfaces.BarFill, 0, 12);
        var thumb = Cards.Disc(32, Palette.Text);
        var track = Area(width, 48, Cards.Pill(width - 32, 16), fill, thumb).Named(name).Having(new Button());
        return track.SceneObject.Add(new Slider { Fill = fill, Thumb = thumb, Changed = onChange });
    }

    private static Toggle Toggling(Widget area, Toggle toggle) => area.SceneObject.Add(toggle).Having(new SoundButtonView());

    /// <summary>Keeps an input's frame and placeholder in step with its focus, text and error.</summary>
    private sealed class InputLook(Box box, TextInput input, Label placeholder) : Component
    {
        protected override void OnLateFrame()
        {
            var invalid = SceneObject.Parent?.Get<FormField>() is { Error: not null };
            box.Style = invalid ? Surfaces.FieldInvalid : input.IsFocused ? Surfaces.FieldFocused : Surfaces.Field;
            placeholder.Enabled = input.Value.Length == 0;
        }
    }
}

/// <summary>An input with its caption and its error.</summary>
internal sealed class FormField(TextInput input, Label error) : Component
{
    public TextInput Input { get; } = input;

    /// <summary>Shown under the input, whose frame turns red; none or empty for no error.</summary>
    public string? Error
    {
        get => error.SceneObject.Active ? error.Text : null;
        set
        {
            error.Text = value ?? "";
            error.SceneObject.Active = !string.IsNullOrEmpty(value);
        }
    }

    /// <summary>Shows the term as the error unless the entry is valid, and hands the verdict back.</summary>
    public bool Check(bool isValid, string errorTerm)
    {
        Error = isValid ? null : Trans.Get(errorTerm);
        return isValid;
    }
}
