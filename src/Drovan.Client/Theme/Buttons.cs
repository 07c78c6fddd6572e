namespace Drovan.Client.Theme;

/// <summary>Everything that is pressed: with hover, pressed and disabled looks, and the click sound. A button is named after its term or icon.</summary>
internal static class Buttons
{
    public const float Width = 250;
    public const float Height = 72;
    public const float SmallHeight = 54;
    public const float IconSize = 62;

    /// <summary>The green main action: one a screen.</summary>
    public static Button Primary(string? term, Action? onClick, float width = Width) => Text(Tone.Go, term, onClick, width);

    public static Button Secondary(string? term, Action? onClick, float width = Width) => Text(Tone.Blue, term, onClick, width);

    public static Button Vip(string? term, Action? onClick, float width = Width) => Text(Tone.Violet, term, onClick, width);

    public static Button Danger(string? term, Action? onClick, float width = Width) => Text(Tone.Danger, term, onClick, width);

    /// <summary>For declining, and for actions that should not draw the eye.</summary>
    public static Button Quiet(string? term, Action? onClick, float width = Width) => Text(Tone.Light, term, onClick, width);

    public static Button Small(Tone tone, string? term, Action? onClick, float width = 160) => Text(tone, term, onClick, width, SmallHeight);

    /// <summary>Without a term, the view writes the caption through <see cref="Button.Label"/>.</summary>
    public static Button Text(Tone tone, string? term, Action? onClick, float width = Width, float height = Height, string? icon = null)
    {
        var iconSize = icon is null ? 0 : height * 0.44f;
        var style = height >= Height ? TextStyles.Heading : TextStyles.Caption;
        var caption = Texts.Value(style, width - 28 - (iconSize * 1.25f), height - 12).At(iconSize * 0.625f, 0).Set(label => label.Term = term);
        var button = Tile(tone, width, height, onClick, caption).Named(term ?? "Button");
        if (icon is not null)
            button.Face!.With(Art.Icon(icon, iconSize).At((-width / 2) + 18 + (iconSize / 2), 0));
        return button;
    }

    public static Button Icon(string icon, Action? onClick, Tone? tone = null, float size = IconSize) =>
        Tile(tone ?? Tone.Card, size, size + 2, onClick, Art.Icon(icon, size * 0.52f)).Named(icon);

    public static Button Round(string icon, Action? onClick, Tone tone, float size = 48) =>
        Raised(Surfaces.Raised(tone, BoxStyle.Round), size, size + Surfaces.LipHeight, onClick, [Art.Icon(icon, size * 0.5f)]).Named(icon);

    /// <summary>A raised surface of any size and content, such as the lobby's entries.</summary>
    public static Button Tile(Tone tone, float width, float height, Action? onClick, params IEnumerable<ISceneNode> content) =>
        Raised(Surfaces.Raised(tone, Math.Clamp(Math.Min(width, height) * 0.28f, 14, 28)), width, height, onClick, content);

    /// <summary>The cross in a dialog's corner. Without an action it closes the top panel.</summary>
    public static Button Close(Action? onClick = null) =>
        GoingBack(Area(56, 56, Cards.Disc(34, Palette.Quiet), Art.Icon("x-bold", 19).Tinted(Tone.Card.Bottom)).Pressable(onClick), onClick, "Close");

    /// <summary>Without an action it closes the top panel or, with none open, runs the scene's back action.</summary>
    public static Button Back(Action? onClick = null) => GoingBack(Icon("arrow-left-bold", onClick), onClick, "Back");

    public static Button Link(string term, Action? onClick, float width = 400) =>
        Area(width, 48, Texts.Term(term, TextStyles.Link, width)).Named(term).Pressable(onClick).Set(link =>
            link.StateChanged += state => link.Label!.Color = state == ButtonState.Hover ? Palette.Text : Palette.Link);

    /// <summary>Makes a button of any widget: a row, a picture, an area.</summary>
    public static Button Pressable(this Widget widget, Action? onClick) =>
        widget.SceneObject.Add<Button>().OnClick(onClick).Having(new SoundButtonView());

    /// <summary>Gives a raised button the colours of another tone, keeping its shape.</summary>
    public static Button Retone(this Button button, Tone tone) => button.Set(each =>
    {
        var box = each.SceneObject.Get<Box>()!;
        box.Style = Surfaces.Raised(tone, box.Style?.Radius ?? 14);
    });

    /// <summary>For a button whose action has a sound of its own.</summary>
    public static Button Silent(this Button button) => button.Set(each => each.SceneObject.Get<SoundButtonView>()?.Remove());

    private static Button Raised(BoxStyle style, float width, float height, Action? onClick, IEnumerable<ISceneNode> content)
    {
        var face = Group("Face", content).At(0, Surfaces.LipHeight / 2);
        var button = Cards.Box(style, width, height, face).Named("Button").Pressable(onClick);
        button.Face = face;
        return button;
    }

    /// <summary>The back behaviour sets the click handler and the sound wraps it, so the sound must come second.</summary>
    private static Button GoingBack(Button button, Action? ownAction, string name) =>
        (ownAction is null ? button.Silent().Having(new BackButtonView()).Having(new SoundButtonView()) : button).Named(name);
}
