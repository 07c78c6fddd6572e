/*
 * Shows the colours on offer for a category and marks the one the avatar has. The strip fills a
 * pool of swatches when a category or a worn item is selected. Each swatch listens for itself and
 * compares its own colour with the chosen one, so the strip keeps no record of the selection. A
 * press dispatches ON_COLOR_SELECT, which reaches the pressed swatch and its neighbours alike.
 */
namespace Drovan.Client.Avatars;

/// <summary>The strip of colours that the current category offers.</summary>
internal sealed class ScrollAvatarometerColorView : View
{
    public Func<OffsetScrollColorView> ColorItemReference = null!;
    public ScrollView scrollView = null!;

    private readonly List<OffsetScrollColorView> scroolItemPool = [];

    [Inject] public AvatarConfigurationBase avatarConfig { get; set; } = null!;

    public void Render(string category)
    {
        var colors = avatarConfig.GetColors(AvatarColorConfiguration.ColorTypeMap[category]);
        // The pool grows but does not shrink. If 12 colours are followed by 5, the indexes 5 to 11
        // yield null and those swatches hide until they are needed again.
        while (scroolItemPool.Count < colors.Count)
            scroolItemPool.Add(scrollView.Content.Spawn(ColorItemReference).Named($"Scroll Color View {scroolItemPool.Count}"));
        foreach (var (index, swatch) in scroolItemPool.Index())
            swatch.Bind(colors.ElementAtOrDefault(index));
    }
}

internal sealed class ScrollAvatarometerColorMediator : Mediator<ScrollAvatarometerColorView>
{
    protected override void OnRegister()
    {
        Listen<AvatarSelectCategoryEvent>(AvatarometerEvents.ON_CATEGORY_SELECT, selected =>
        {
            // Only a new category scrolls the strip back to its start; selecting a worn item
            // leaves the position as it is.
            View.Render(selected.category);
            View.scrollView.ResetPosition();
        });

        // The list of worn items mixes categories.
        Listen<IAvatarProduct>(AvatarometerEvents.ON_PRODUCT_SELECT, product => View.Render(product.Type));
    }
}

/// <summary>One colour of the strip, marked while the avatar has it.</summary>
internal sealed class OffsetScrollColorView : ContextEventView
{
    public SceneObject selectedWidget = null!;
    public Widget background = null!;

    private IAvatarColor? avatarColor;

    [Inject] public IAvatarConfigurator avatarConfigurator { get; set; } = null!;

    /// <summary>Without a colour the swatch hides.</summary>
    public void Bind(IAvatarColor? color)
    {
        avatarColor = color;
        SceneObject.Active = color is not null;
        background.Color = color?.ToEngineColor() ?? Color.Clear;
    }

    public void SelectColor() => contextDispatcher.Dispatch(AvatarometerEvents.ON_COLOR_SELECT, avatarColor);

    /// <summary>
    /// False for a swatch without a colour, and for a null choice, which thus clears the mark on
    /// every swatch.
    /// </summary>
    public void MarkIf(IAvatarColor? chosen) => selectedWidget.Active = avatarColor?.Equals(chosen) ?? false;

    public void MarkIfColorOf(IAvatarItem? item)
    {
        // The colour comes from the working copy, not from the item passed in, which supplies only
        // its category. Skin and hair colours are held once for the whole avatar, so they are
        // tested before the component's own colour.
        var avatar = avatarConfigurator.GetAvatar();
        MarkIf(item switch
        {
            null => null,
            _ when AvatarColorConfiguration.IsCategorySkinColored(item.Type) => avatar.ColorSkin,
            _ when AvatarColorConfiguration.IsCategoryHairColored(item.Type) => avatar.ColorHair,
            _ => avatar.GetComponent(item.Type).Color,
        });
    }
}

internal sealed class OffsetScrollColorMediator : Mediator<OffsetScrollColorView>
{
    /// <summary>Lets the strip take the new category's colours first.</summary>
    private const int AutoSelectMillis = 50;

    protected override void OnRegister()
    {
        Listen<IAvatarColor>(AvatarometerEvents.ON_COLOR_SELECT, View.MarkIf);
        Listen<IAvatarProduct>(AvatarometerEvents.ON_PRODUCT_SELECT, View.MarkIfColorOf);
        // The colour is looked up when the timer fires, not when the event arrives, so an edit
        // made in between counts. A null product removes the marks.
        Listen<IAvatarProduct?>(AvatarometerEvents.ON_COLOR_AUTOSELECT, product =>
            MyTimer.setTimeout(() => View.MarkIfColorOf(product), AutoSelectMillis, persistent: false));
    }
}
