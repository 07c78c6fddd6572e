/*
 * Holds one editing session as two avatars: the one last bound or saved, and a working copy that
 * takes the edits. Edits pass through Edit, which marks the session changed, applies the change
 * and announces the copy. Saving validates the copy and makes it the new baseline, while restoring
 * clones the old baseline again. Both replace the working copy object, so callers should fetch it
 * through GetAvatar and not hold on to it. Restoring does nothing until an avatar has been bound.
 */
namespace Drovan.Client.Avatars;

/// <inheritdoc cref="IAvatarConfigurator"/>
internal sealed class AvatarConfigurator(
    AvatarConfigurationBase catalogue,
    ISession session,
    IAvatarValidator avatarValidator,
    IAvatarFactory avatarFactory,
    IEventDispatcher dispatcher) : IAvatarConfigurator
{
    /// <summary>An offset is kept only while its size stays below these, in steps.</summary>
    public const int MAX_OFFSET_X = AvatarCatalogue.MaxOffset + 1;
    public const int MAX_OFFSET_Y = AvatarCatalogue.MaxOffset + 1;

    private IAvatarProxy? originalAvatar;
    /// <summary>
    /// An empty avatar, so that GetAvatar has something to return before the first bind.
    /// </summary>
    private IAvatarProxy configAvatar = new AvatarProxy(null);
    private bool avatarHasChanged;

    public AvatarConfigurationBase avatarConfiguration => catalogue;

    public void BindAvatar(IAvatarProxy avatar)
    {
        RegisterAvatar(avatar);
        Announce(CoreEvents.AVATAR_UPDATED);
    }

    public void RestoreAvatar()
    {
        if (originalAvatar is null)
            return;
        BindAvatar(originalAvatar);
        // AVATAR_UPDATED only makes a display redraw the avatar it already holds; this event hands
        // it the new working copy.
        Announce(AvatarometerEvents.ON_AVATAR_READY);
    }

    public IAvatar GetAvatar() => configAvatar;

    public bool SaveAvatar()
    {
        if (!avatarValidator.validate(session.Player, configAvatar))
        {
            dispatcher.Dispatch(CoreEvents.AVATAR_INVALID_SAVE);
            return false;
        }

        // Runs only after validation. A refused save leaves both avatars and the changed flag as
        // they were.
        RegisterAvatar(configAvatar);
        Announce(CoreEvents.AVATAR_SAVED);
        Announce(AvatarometerEvents.ON_AVATAR_READY);
        return true;
    }

    public bool HasAvatarChanged() => avatarHasChanged;

    public void ChangeColorSkin(IAvatarColor color) => Edit(avatar => avatar.ChangeColorSkin(color));

    public void ChangeColorHair(IAvatarColor color) => Edit(avatar => avatar.ChangeColorHair(color));

    public void ChangeComponentColor(IAvatarComponent avatarComponent, IAvatarColor color) =>
        Edit(avatar => avatar.ChangeComponentColor(avatarComponent, color));

    public void ChangeCompoment(IAvatarComponent avatarComponent) => Edit(avatar =>
    {
        // A component with no id, or one unknown to the catalogue, has no product and so displaces
        // nothing.
        if (ProductOf(avatarComponent) is { } product)
            MakeRoomFor(product);
        avatar.ChangeComponent(avatarComponent);
    });

    public void ChangeComponentOffsetX(IAvatarComponent? avatarComponent, int offsetX) =>
        Move(avatarComponent, offsetX, MAX_OFFSET_X, offset => offset.x, configAvatar.ChangeComponentOffsetX);

    public void ChangeComponentOffsetY(IAvatarComponent? avatarComponent, int offsetY) =>
        Move(avatarComponent, offsetY, MAX_OFFSET_Y, offset => offset.y, configAvatar.ChangeComponentOffsetY);

    public bool IsCategoryManadatory(string categoryName) => catalogue.FindCategory(categoryName)?.IsMandatory() ?? false;

    /// <summary>
    /// Lists the worn items that differ from the baseline, plus unchanged ones the player may not
    /// wear. Categories that were emptied drop out because they have no product. With no baseline,
    /// each worn item the catalogue knows counts as new.
    /// </summary>
    public List<IAvatarProduct> GetNewActiveProducts() =>
    [
        .. configAvatar.GetComponents()
            .Where(worn => worn.Id != originalAvatar?.GetComponent(worn.Type).Id || !MayWear(worn))
            .Select(ProductOf)
            .OfType<IAvatarProduct>(),
    ];

    /// <summary>
    /// Goes through ChangeCompoment, so putting the saved item back also makes room for it and
    /// announces the change. A saved item the player may not wear is replaced by the plain one for
    /// the working copy's sex.
    /// </summary>
    public void RestoreComponent(IAvatarItem avatarItem)
    {
        if (originalAvatar?.GetComponent(avatarItem.Type) is not { } saved)
            return;
        var plain = RandomAvatars.PlainItems(configAvatar.Sex.IsMan).FirstOrDefault(item => item.Type == saved.Type).Id;
        ChangeCompoment(MayWear(saved) ? saved : new AvatarComponent(saved.Type, plain));
    }

    /// <summary>
    /// An item without a product compares null with false and so counts as wearable, in line with
    /// the validator, which skips unknown items.
    /// </summary>
    private bool MayWear(IAvatarComponent worn) =>
        session.Player.IsPremium() || ProductOf(worn)?.IsPlayerAvailable(session.Player) != false;

    private IAvatarProduct? ProductOf(IAvatarComponent component) => catalogue.GetComponent(component.Type, component.Id);

    /// <summary>
    /// The clone keeps later edits out of the baseline. It matters most on saving, where the avatar
    /// passed in is the working copy itself. Cloning also sanitizes, so the new copy can differ
    /// from the baseline.
    /// </summary>
    private void RegisterAvatar(IAvatarProxy avatar)
    {
        avatarHasChanged = false;
        originalAvatar = avatar;
        configAvatar = avatarFactory.Clone(avatar);
    }

    private void Announce(string name) => dispatcher.Dispatch(name, configAvatar);

    /// <summary>
    /// The announcement comes after the change, so listeners read the finished state. Items
    /// displaced by MakeRoomFor are changed directly on the copy, which keeps one choice to one
    /// event.
    /// </summary>
    private void Edit(Action<IAvatar> change)
    {
        avatarHasChanged = true;
        change(configAvatar);
        Announce(CoreEvents.AVATAR_UPDATED);
    }

    private void Move(IAvatarComponent? component, int steps, int bound, Func<Vec2, double> axis, Action<IAvatarComponent, int> apply)
    {
        if (component is null)
            return;
        avatarHasChanged = true;
        // Steps are relative but apply receives the total: an offset of 2 moved by -1 is stored as
        // 1. A missing offset counts as 0. A total whose size reaches the bound is not applied, so
        // the old offset stays.
        var moved = steps + (configAvatar.GetComponent(component.Type).Offset is { } offset ? (int)axis(offset) : 0);
        if (Math.Abs(moved) < bound)
            Edit(_ => apply(component, moved));
    }

    /// <summary>A mandatory item clears the optional categories it excludes; an optional one displaces the items that exclude it.</summary>
    private void MakeRoomFor(IAvatarProduct product)
    {
        if (IsCategoryManadatory(product.Type))
        {
            foreach (var category in product.GetIncompatibleCategories())
                RemoveCategory(category);
            return;
        }

        var newComponent = new AvatarComponent(product.Type, product.Id);
        foreach (var worn in configAvatar.GetComponents())
            ChangeIncompatibleComponent(newComponent, worn);
    }

    /// <summary>Takes off the item of an optional category.</summary>
    private void RemoveCategory(string category)
    {
        if (!IsCategoryManadatory(category))
            configAvatar.ChangeComponent(new AvatarComponent(category, id: null));
    }

    /// <summary>Swaps a worn item that excludes the new one for the first plain item of its category that does not; else keeps it.</summary>
    private void ChangeIncompatibleComponent(IAvatarComponent newComponent, IAvatarComponent worn)
    {
        // Only an explicit false leads to a swap, so a worn item without a product is kept. If
        // worn hair excludes the new headpiece's category, the hair is swapped for the first plain
        // hair that does not.
        if (ProductOf(worn)?.IsCategoryCompatible(newComponent.Type) == false
            && FindFirstAvailableComponent(worn.Type, newComponent.Type) is { } other)
            configAvatar.ChangeComponent(new AvatarComponent(other.Type, other.Id));
    }

    /// <summary>
    /// Catalogue order decides which item is found. Free, non-VIP items only, so a swap the player
    /// did not ask for brings in nothing to pay for.
    /// </summary>
    private IAvatarProduct? FindFirstAvailableComponent(string category, string toleratedCategory) => catalogue
        .GetComponentsFor(category, configAvatar.Sex)
        .FirstOrDefault(item => item.IsFree() && !item.IsVipProduct() && item.IsCategoryCompatible(toleratedCategory));
}
