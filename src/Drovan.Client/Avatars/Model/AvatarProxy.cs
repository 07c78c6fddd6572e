/*
 * Presents a stored avatar record as an avatar: reads are worked out from the record at each call,
 * and changes are written straight into it. Everything about a category goes through Find, which
 * looks up its entry by type. GetComponent wraps that entry in a fresh component, so changing the
 * returned object leaves the record as it was; edits have to go through the Change methods. The
 * colour and offset changes need an entry to exist, and ChangeComponent is what creates one.
 */
namespace Drovan.Client.Avatars;

/// <summary>Reads and edits a record in place, without owning it. What the record lacks reads as a default.</summary>
internal sealed class AvatarProxy(AvatarDto? avatarDto) : IAvatarProxy
{
    private static readonly ColorDto DefaultSkin = AvatarPalettes.All[ColorTypes.SKIN][0];
    private static readonly ColorDto DefaultHair = AvatarPalettes.All[ColorTypes.HAIR][0];
    private static readonly ColorDto DefaultBackground = new(48, 164, 231);

    /// <summary>
    /// Without a record the edits go into a new one, which callers can reach through this property.
    /// </summary>
    public AvatarDto AvatarDto { get; } = avatarDto ?? new AvatarDto();

    public IAvatarColor ColorSkin => new AvatarColor(AvatarDto.colorSkin ?? DefaultSkin);

    public IAvatarColor ColorHair => new AvatarColor(AvatarDto.colorHair ?? DefaultHair);

    public ISex Sex => NamedSex.Parse(AvatarDto.sex?.sex);

    public IAvatarComponent Hair => GetComponent(AvatarTypes.HAIR);

    public IAvatarComponent Eyes => GetComponent(AvatarTypes.EYES);

    public IAvatarComponent EyesBrows => GetComponent(AvatarTypes.EYEBROWS);

    public IAvatarComponent Nose => GetComponent(AvatarTypes.NOSE);

    public IAvatarComponent Mouth => GetComponent(AvatarTypes.MOUTH);

    public IAvatarComponent Ears => GetComponent(AvatarTypes.EARS);

    public IAvatarComponent Forehead => GetComponent(AvatarTypes.FOREHEAD);

    public IAvatarComponent Cheekbones => GetComponent(AvatarTypes.CHEEKBONES);

    public IAvatarComponent MouthFeatures => GetComponent(AvatarTypes.MOUTH_FEATURE);

    public IAvatarComponent EyeFeatures => GetComponent(AvatarTypes.EYE_FEATURE);

    public IAvatarComponent Beard => GetComponent(AvatarTypes.BEARD);

    public IAvatarComponent Moustache => GetComponent(AvatarTypes.MOUSTACHE);

    public IAvatarComponent Clothes => GetComponent(AvatarTypes.BASE_CLOTHES);

    public IAvatarComponent TopClothes => GetComponent(AvatarTypes.TOP_CLOTHES);

    public IAvatarComponent Neckpiece => GetComponent(AvatarTypes.NECKPIECE);

    public IAvatarComponent HeadPiece => GetComponent(AvatarTypes.HEADPIECE);

    public IAvatarComponent Glasses => GetComponent(AvatarTypes.GLASSES);

    public IAvatarComponent Earrings => GetComponent(AvatarTypes.EARRINGS);

    public IAvatarComponent Miscelaneous => GetComponent(AvatarTypes.MISCELANEOUS);

    public IAvatarComponent Head => GetComponent(AvatarTypes.HEAD);

    /// <summary>
    /// Worked out from the sex and not from the record: "1" for a man, "2" for a woman and for an
    /// undefined sex alike.
    /// </summary>
    public IAvatarComponent Body => new AvatarComponent(AvatarTypes.BODY, Sex.IsMan ? "1" : "2");

    /// <summary>
    /// The default applies when the record has no background entry at all. An entry without an id
    /// goes through GetComponent and keeps its missing id.
    /// </summary>
    public IAvatarComponent Background => Find(AvatarTypes.BACKGROUND) is null
        ? new AvatarComponent(AvatarTypes.BACKGROUND, "1", new AvatarColor(DefaultBackground), new Vec2())
        : GetComponent(AvatarTypes.BACKGROUND);

    public void ChangeColorSkin(IAvatarColor color) => AvatarDto.colorSkin = AvatarColor.ToDto(color);

    public void ChangeColorHair(IAvatarColor color) => AvatarDto.colorHair = AvatarColor.ToDto(color);

    /// <summary>
    /// An existing entry takes over the id alone; the component's own colour and offset count only
    /// when a new entry is made. A component with a null id empties the category but leaves its
    /// entry in the list.
    /// </summary>
    public void ChangeComponent(IAvatarComponent component)
    {
        if (Find(component.Type) is { } stored)
            stored.id = component.Id;
        else
            (AvatarDto.components ??= []).Add(Create(component));
    }

    /// <summary>
    /// The component serves only to name the category. Nothing happens when the record has no entry
    /// for it, so the item has to be put on before it is tinted.
    /// </summary>
    public void ChangeComponentColor(IAvatarComponent component, IAvatarColor color) =>
        Find(component.Type)?.color = AvatarColor.ToDto(color);

    /// <summary>
    /// The stored offset is replaced by a new one that keeps the other axis, or 0 if there was
    /// none: (3, 5) with x set to 8 becomes (8, 5). Without an entry the call does nothing.
    /// </summary>
    public void ChangeComponentOffsetX(IAvatarComponent component, int x)
    {
        if (Find(component.Type) is { } stored)
            stored.offset = new OffsetDto(x, stored.offset?.y ?? 0);
    }

    public void ChangeComponentOffsetY(IAvatarComponent component, int y)
    {
        if (Find(component.Type) is { } stored)
            stored.offset = new OffsetDto(stored.offset?.x ?? 0, y);
    }

    /// <summary>
    /// Null entries and entries without a type are skipped. Each type is looked up again, so two
    /// entries of one type would both read as the first. Entries with a null id are included.
    /// </summary>
    public List<IAvatarComponent> GetComponents() =>
        [.. (AvatarDto.components ?? []).Select(stored => stored?.type).OfType<string>().Select(GetComponent)];

    /// <summary>
    /// A category without an entry gives a component with null id, colour and offset, never null
    /// itself. The casts drop any fraction of a stored offset.
    /// </summary>
    public IAvatarComponent GetComponent(string type)
    {
        var stored = Find(type);
        return new AvatarComponent(
            type,
            stored?.id,
            stored?.color is { } color ? new AvatarColor(color) : null,
            stored?.offset is { } offset ? new Vec2((int)offset.x, (int)offset.y) : null);
    }

    /// <summary>
    /// A null id matches both a missing entry and an entry without an id, so asking with null tells
    /// whether the category is empty.
    /// </summary>
    public bool IsComponentActived(string type, string? id) => Find(type)?.id == id;

    /// <summary>
    /// A missing colour is kept as null here, because ToDto would turn it into black.
    /// </summary>
    private static AvatarComponentDto Create(IAvatarComponent component) => new()
    {
        type = component.Type,
        id = component.Id,
        color = component.Color is { } color ? AvatarColor.ToDto(color) : null,
        offset = component.Offset is { } offset ? new OffsetDto(offset.x, offset.y) : null,
    };

    private AvatarComponentDto? Find(string type) => AvatarDto.components?.Find(stored => stored?.type == type);
}
