namespace Drovan.Client.Theme;

/// <summary>A card in the middle of the screen, with a title and a close button, as tall as what it holds.</summary>
internal static class Dialog
{
    /// <summary>The width of a dialog's content; the card is 96 wider.</summary>
    public const float ContentWidth = Form.FieldWidth;

    /// <summary>Lifts a panel's widgets above the screen under it.</summary>
    public const int PanelDepth = 10;

    /// <summary>A panel for the panel stack: the content in a column on a card, over a dimmed screen that takes no presses.</summary>
    /// <param name="onClose">The view's action for the cross; by default the cross closes the top panel.</param>
    public static TView Create<TView>(
        string? title, Func<TView, IEnumerable<ISceneNode>> content, float width = ContentWidth, Func<TView, Action>? onClose = null)
        where TView : Component, new() =>
        Overlay(typeof(TView).Name, PanelDepth).WithView<TView>(view =>
            [Scrim.Dim(), Card(title, width, Buttons.Close(onClose?.Invoke(view)), content(view))]);

    /// <summary>On a narrow screen a card that reaches the chat's tag at the left edge sits that much lower, clear of the corner where the tag hangs.</summary>
    private static float DropFor(float width) => IsNarrow && width + 96 > SafeWidth - (2 * TagReach) ? -TagDrop : 0;

    /// <summary>The card alone, for popups that bring their own blur or shield. Without a title, the content starts at the top.</summary>
    /// <remarks>It stands in the middle of the screen, or lower when <see cref="DropFor"/> says so.</remarks>
    public static Frame Card(string? title, float width, Button? close, params IEnumerable<ISceneNode> content)
    {
        var column = Column(18, title is null ? content : content.Prepend(Title(width).Set(label => label.Term = title)));
        var card = Cards.Hugging(Surfaces.Dialog, 48, 30, column).Named("Dialog").Hittable();
        card.MinSize = new Vector2(width + 96, 0);
        card.At(0, DropFor(width));
        if (close is not null)
            (card.Corner, card.CornerOffset) = (close.SceneObject, new Vector2(-48, -50));
        return close is null ? card : card.With(close);
    }

    /// <summary>A title that the view writes, clear of the close button.</summary>
    public static Label Title(float width = ContentWidth) => Texts.Value(TextStyles.Title, width - 64, 56).Named("Title");
}

/// <summary>A panel that fills the screen: a top bar with a back button and a title, and free room under it.</summary>
internal static class Page
{
    /// <summary>The room for content, centred on <see cref="ContentY"/>.</summary>
    public const float ContentWidth = 976;

    public const float ContentHeight = 624;
    public const float ContentY = -Cards.TopBarHeight / 2;

    /// <summary>The content is placed from the middle of the room under the bar.</summary>
    /// <param name="atRight">What stands at the bar's right end, such as the player's coins.</param>
    public static TView Create<TView>(
        string title, Func<TView, IEnumerable<ISceneNode>> content, Func<TView, ISceneNode>? atRight = null, Func<TView, Action>? onBack = null)
        where TView : Component, new() =>
        Overlay(typeof(TView).Name, Dialog.PanelDepth).WithView<TView>(view =>
        [
            Scrim.Backdrop(),
            Bar(title, Buttons.Back(onBack?.Invoke(view)), atRight?.Invoke(view)),
            Group("Content", content(view)).At(0, ContentY),
        ]);

    /// <summary>The bar alone, for a scene's main screen. Its title is the child named "Title".</summary>
    public static Box Bar(string? title, Button? back, ISceneNode? atRight = null)
    {
        var bar = Cards.TopBar(Texts.Value(TextStyles.Title, 440, 84).Named("Title").Set(label => label.Term = title));
        if (back is not null)
            bar.With(back.At(LeftEdge + TagRoom + 56, 0));
        return atRight is null ? bar : bar.With(Row(12, atRight).Pivoted(Pivot.Right).At(RightEdge - 24, 0));
    }
}

/// <summary>Covers the screen behind a panel. It stays put while the panel slides, and fades in as the panel arrives.</summary>
internal sealed class Scrim : Component
{
    private const float FadingDistance = 700;

    public static SceneObject Dim() => Behind(Cards.Sheet(ScreenWidth + 4, GameScreen.Height + 4, Palette.Shadow.WithAlpha(0.66f)));

    public static SceneObject Backdrop() => Behind(Art.Backdrop());

    /// <summary>Hides what lies below behind a picture of one's own, such as a scene's own backdrop.</summary>
    public static SceneObject Cover(Widget picture) => Behind(picture);

    protected override void OnStart() => OnLateFrame();

    protected override void OnLateFrame()
    {
        var panel = SceneObject.Parent!;
        SceneObject.Position = -panel.Position;
        this.Fader().Alpha = Math.Clamp(1 - (panel.Position.Length() / FadingDistance), 0, 1);
    }

    private static SceneObject Behind(Widget cover) => Area(ScreenWidth, GameScreen.Height, cover).Named("Scrim").Hittable().Having(new Scrim()).SceneObject;
}
