namespace Drovan.Client.Avatars;

/// <summary>Draws an avatar as a stack of tinted sprites. It needs no services, so it can be bound before it is in the scene.</summary>
internal sealed class AvatarDisplayView : View
{
    public Widget widget = null!;
    public AvatarBackgroundView background = null!;

    /// <summary>Back to front. Hair, eyes and eyebrows have two slots each.</summary>
    public List<AvatarComponentView> slots = [];

    private IAvatar? avatar;

    /// <summary>Set on the displays that show the avatar being edited, whatever it becomes.</summary>
    public bool FollowsEditor { get; set; }

    public static Atlas? FindAtlas(string spriteName) => AvatarAtlases.Current.Find(spriteName);

    public static bool ExistSprite(string spriteName) => FindAtlas(spriteName) is not null;

    /// <summary>Without an avatar the display keeps what it shows.</summary>
    public void BindAvatar(IAvatar? avatar)
    {
        this.avatar = avatar;
        Render();
    }

    public void Refresh(IAvatar? avatar) => Render();

    public void Render()
    {
        if (avatar is null)
            return;

        var incompatibleCategories = new HashSet<string>();
        foreach (var slot in slots)
        {
            var item = slot.Category == AvatarTypes.BODY ? avatar.Body : avatar.GetComponent(slot.Category);
            slot.Bind(avatar, item);
            incompatibleCategories.UnionWith(AvatarCatalogue.Find(item.Type, item.Id)?.Hides ?? []);
        }
        background.Bind(avatar.Background);
        foreach (var category in incompatibleCategories)
            FindAvatarComponentView(category).Hide();
    }

    public void Show() => widget.Alpha = 1;

    public void Hide() => widget.Alpha = 0;

    /// <summary>Of a category with two slots, the top hair or the left one.</summary>
    public AvatarComponentView FindAvatarComponentView(string categoryName) =>
        slots.First(slot => slot.Category == categoryName && slot.prefix.Length == 0);

    public bool HasCustomColor(IAvatarItem avatarItem) =>
        avatarItem.Type == AvatarTypes.BACKGROUND || FindAvatarComponentView(avatarItem.Type).HasCustomColorLayer();
}

/// <summary>Keeps the editor's own displays in step with the working copy, and leaves other players' portraits alone.</summary>
internal sealed class AvatarDisplayMediator : Mediator<AvatarDisplayView>
{
    protected override void OnRegister()
    {
        if (!View.FollowsEditor)
            return;
        Listen<IAvatar>(AvatarometerEvents.ON_AVATAR_READY, View.BindAvatar);
        Listen(CoreEvents.AVATAR_UPDATED, () => MyTimer.Defer(View.Render));
    }
}
