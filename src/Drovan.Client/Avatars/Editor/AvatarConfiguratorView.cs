/*
 * Receives the editor's selection events through the mediator and turns them into calls on the
 * configurator, which owns the avatar. Two fields carry state between the calls: the current
 * category decides what a chosen colour applies to, and the last selected component is what the
 * offset buttons move. Choosing a category or an item sets both and then decides whether the
 * colour button is shown.
 */
namespace Drovan.Client.Avatars;

/// <summary>Turns the player's choices of category, item, colour and offset into edits.</summary>
internal sealed class AvatarConfiguratorView : ContextEventView
{
    private const float ColorFadeSeconds = 0.15f;

    public ScrollAvatarometerColorView colorScroll = null!;
    public SceneObject changeColorButton = null!;
    public AvatarOffsetView offsetWidget = null!;

    private IAvatarComponent? lastSelectedComponent;
    private string currentCategoryName = "";

    [Inject] public IAvatarConfigurator avatarConfigurator { get; set; } = null!;

    [Inject] public IAvatarFactory avatarFactory { get; set; } = null!;

    [Inject] public INotificationPanelLauncher notificationPanelLauncher { get; set; } = null!;

    private IAvatar Avatar => avatarConfigurator.GetAvatar();

    public IAvatarComponent? GetLastSelectedComponent() => lastSelectedComponent;

    public void SelectCategory(string categoryName)
    {
        // Cleared first, so that the offset buttons cannot move an item of the previous category
        // when no product is found below; the configurator ignores a null component.
        lastSelectedComponent = null;
        currentCategoryName = categoryName;
        var category = avatarConfigurator.avatarConfiguration.FindCategory(categoryName)!;
        offsetWidget.Render(category);

        var worn = Avatar.GetComponent(categoryName);
        // An empty slot gives no product and stays empty. A worn id the catalogue does not know
        // gives the default item, whose id differs from the worn one, so it is put on below.
        var product = worn.IsActived() ? ProductOrDefault(category, worn.Id) : null;
        // Wearing the worn item again would change nothing, yet count as an edit that leaving then warns about.
        if (product?.Id == worn.Id)
            lastSelectedComponent = worn;
        else if (product is not null)
            SelectProduct(product, keep: true);
        contextDispatcher.Dispatch(AvatarometerEvents.ON_COLOR_AUTOSELECT, product);
        // Read again, because SelectProduct may have replaced the component fetched above.
        RenderColorButton(Avatar.GetComponent(categoryName));
    }

    /// <param name="keep">Without it, choosing the worn item of an optional category takes it off.</param>
    public void SelectProduct(IAvatarProduct product, bool keep)
    {
        // With keep false, choosing the worn item of an optional category makes this false, and
        // the null id below takes it off. In a mandatory category the same choice puts the item on
        // again.
        var wears = keep || avatarConfigurator.IsCategoryManadatory(product.Type) || !Avatar.IsComponentActived(product.Type, product.Id);
        lastSelectedComponent = new AvatarComponent(product.Type, wears ? product.Id : null);
        currentCategoryName = product.Type;
        avatarConfigurator.ChangeCompoment(lastSelectedComponent);
        RenderColorButton(lastSelectedComponent);
    }

    public void SelectColor(IAvatarColor color)
    {
        // Skin and hair colours belong to the whole avatar and tint layers in other slots too, so
        // those categories are tested first. Other categories colour only their own item, and
        // before a category is chosen nothing happens.
        if (AvatarColorConfiguration.IsCategorySkinColored(currentCategoryName))
            avatarConfigurator.ChangeColorSkin(color);
        else if (AvatarColorConfiguration.IsCategoryHairColored(currentCategoryName))
            avatarConfigurator.ChangeColorHair(color);
        else if (currentCategoryName.Length > 0)
            avatarConfigurator.ChangeComponentColor(Avatar.GetComponent(currentCategoryName), color);
    }

    /// <summary>Opens the colour strip, or closes it.</summary>
    public void ShowSelectColor()
    {
        MySprite.ToogleActive(colorScroll);
        // Drops the strip to transparent at once, so that the fade on the next line starts from
        // zero each time it opens.
        colorScroll.TweenAlpha(0, 0);
        colorScroll.TweenAlpha(1, ColorFadeSeconds);
    }

    /// <summary>
    /// For the paired eyes and eyebrows the left slot inverts the sideways offset: at 1, the left
    /// moves to -1 and the right to 1, so the two move apart.
    /// </summary>
    public void Thicker() => avatarConfigurator.ChangeComponentOffsetX(lastSelectedComponent, 1);

    public void Thinner() => avatarConfigurator.ChangeComponentOffsetX(lastSelectedComponent, -1);

    public void MoveUp() => avatarConfigurator.ChangeComponentOffsetY(lastSelectedComponent, 1);

    public void MoveDown() => avatarConfigurator.ChangeComponentOffsetY(lastSelectedComponent, -1);

    /// <summary>
    /// Prompts on success only; for a refused save the configurator has already dispatched
    /// AVATAR_INVALID_SAVE.
    /// </summary>
    public void Save()
    {
        if (avatarConfigurator.SaveAvatar())
            notificationPanelLauncher.Prompt(Trans.Avatarometer.avatar_save_success);
    }

    public void HideColorAndOffsetbutton()
    {
        ShowColorButton(false);
        offsetWidget.Hide();
    }

    /// <summary>
    /// Falls back to the default for the avatar's sex, and is null when the catalogue does not know
    /// that either.
    /// </summary>
    private IAvatarProduct? ProductOrDefault(IAvatarCategory category, string? id)
    {
        var catalogue = avatarConfigurator.avatarConfiguration;
        return catalogue.GetComponent(category.Type, id)
            ?? catalogue.GetComponent(category.Type, avatarFactory.DefaultComponentName(category.Type, Avatar.Sex));
    }

    /// <summary>
    /// Skin, hair, eye and background categories offer colours whatever the item. Elsewhere it
    /// depends on the item: the button appears only if an atlas holds its B layer, the one drawn in
    /// the item's own colour.
    /// </summary>
    private void RenderColorButton(IAvatarItem item) => ShowColorButton(
        AvatarColorConfiguration.IsCategorySkinColored(item.Type)
        || AvatarColorConfiguration.IsCategoryHairColored(item.Type)
        || item.Type is AvatarTypes.EYES or AvatarTypes.BACKGROUND
        || AvatarDisplayView.ExistSprite(AvatarSpriteNameGenerator.Id(item) + AvatarSpriteNameGenerator.LAYER_B));

    /// <summary>The strip goes with its button, which is the only way of closing it.</summary>
    private void ShowColorButton(bool isShown)
    {
        changeColorButton.Active = isShown;
        if (!isShown)
            MySprite.Deactivate(colorScroll);
    }
}

internal sealed class AvatarConfiguratorMediator : Mediator<AvatarConfiguratorView>
{
    protected override void OnRegister()
    {
        Listen<AvatarSelectCategoryEvent>(AvatarometerEvents.ON_CATEGORY_SELECT, selected => View.SelectCategory(selected.category));
        // A choice made by the player passes keep as false, so choosing a worn optional item again
        // removes it.
        Listen<IAvatarProduct>(AvatarometerEvents.ON_PRODUCT_SELECT, product => View.SelectProduct(product, keep: false));
        Listen<IAvatarColor>(AvatarometerEvents.ON_COLOR_SELECT, View.SelectColor);
        // No category is selected yet, so there is nothing to colour or move.
        View.HideColorAndOffsetbutton();
    }
}
