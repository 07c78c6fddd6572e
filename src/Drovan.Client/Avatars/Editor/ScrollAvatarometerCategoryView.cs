/*
 * Turns a row of buttons into the choice of a category. The first ON_AVATAR_READY makes Init give
 * each button its category and a reference to the strip. A press then goes from the button's
 * onSelect to the strip's SelectCategory, which moves the mark and dispatches ON_CATEGORY_SELECT
 * for the rest of the scene.
 */
using static Drovan.Rules.Avatars.AvatarTypes;

namespace Drovan.Client.Avatars;

/// <summary>The buttons of the categories.</summary>
internal sealed class ScrollAvatarometerCategoryView : ContextEventView
{
    public List<OffsetScrollCategoryView> offsets = [];

    private bool isInitialized;

    /// <summary>In button order.</summary>
    public static IReadOnlyList<string> Categories { get; } =
    [
        HEAD, HAIR, EYES, MOUTH, BASE_CLOTHES, TOP_CLOTHES, EARS, NOSE, EYEBROWS, BEARD, MOUSTACHE, HEADPIECE, GLASSES, EYE_FEATURE,
        MOUTH_FEATURE, MISCELANEOUS, CHEEKBONES, NECKPIECE, FOREHEAD, EARRINGS, BACKGROUND,
    ];

    public static string TitleTerm(string category) => $"Avatarometer/{category}_category_title";

    public void Init(IAvatar avatar)
    {
        // ON_AVATAR_READY comes again, for instance when the wardrobe filter is switched. The
        // buttons are bound once, so which of them are hidden is settled by the first avatar.
        if (isInitialized)
            return;
        isInitialized = true;
        // Pairs by position and stops at the shorter list, so buttons and Categories must agree in
        // order and number.
        foreach (var (button, category) in offsets.Zip(Categories))
        {
            button.Bind(category, this);
            button.SceneObject.Active = !(button.womanCategoryDisable && avatar.Sex.IsWoman);
        }
    }

    public void SelectCategory(string category)
    {
        // Sets the mark on each button anew, which clears the former choice without having to
        // remember it.
        foreach (var button in offsets)
            button.selectedMark.Active = button.category == category;
        contextDispatcher.Dispatch(AvatarometerEvents.ON_CATEGORY_SELECT, new AvatarSelectCategoryEvent(category));
    }
}

internal sealed class ScrollAvatarometerCategoryMediator : Mediator<ScrollAvatarometerCategoryView>
{
    protected override void OnRegister() => Listen<IAvatar>(AvatarometerEvents.ON_AVATAR_READY, View.Init);
}

/// <summary>The button of one category.</summary>
internal sealed class OffsetScrollCategoryView : View
{
    public Sprite icon = null!;
    public Label caption = null!;
    public SceneObject selectedMark = null!;

    /// <summary>
    /// Null before Bind and after ForgetStrip; a press at such a time does nothing.
    /// </summary>
    private ScrollAvatarometerCategoryView? scrollView;

    public string category { get; private set; } = "";

    public bool womanCategoryDisable => category is BEARD or MOUSTACHE;

    public void Bind(string categoryName, ScrollAvatarometerCategoryView strip)
    {
        category = categoryName;
        scrollView = strip;
        SceneObject.Name = $"Category {category}";
        icon.SpriteName = $"avatarometer-icon-{category}";
        caption.Term = ScrollAvatarometerCategoryView.TitleTerm(category);
    }

    public void onSelect() => scrollView?.SelectCategory(category);

    public void Deselect() => selectedMark.Active = false;

    /// <summary>A button that has left the scene selects nothing.</summary>
    public void ForgetStrip() => scrollView = null;
}

internal sealed class OffsetScrollCategoryMediator : Mediator<OffsetScrollCategoryView>
{
    /// <summary>
    /// Clears the mark, so that no category looks chosen before the first press.
    /// </summary>
    protected override void OnRegister() => View.Deselect();

    protected override void OnRemove() => View.ForgetStrip();
}
