/*
 * Holds what a list item and the large preview share, and the list item itself. RenderOffer asks
 * the panel for the active design and the atlas, so designPanelView must be set before a design is
 * bound. Buying, activating and previewing are handed back to the panel.
 */
namespace Drovan.Client.Store;

/// <summary>One design of a design panel, with its picture, title and button.</summary>
internal abstract class DesignOfferView : ProductOfferView
{
    public Sprite designImage = null!;
    public DesignPanelView designPanelView = null!;

    protected IDesign design = null!;

    public string GetTitle() => Trans.TransDesign(design);

    public void BuyDesign() => designPanelView.BuyDesign(design);

    public void ActivateDesign()
    {
        // The design manager does not check ownership, so the check is made here.
        if (productManager.IsProductActivable(design))
            designPanelView.Activate(design);
    }

    protected void RenderOffer(string spritePrefix)
    {
        // Compares references, so the bound design must be the very instance that the manager
        // returns as active.
        ResolveShowButtons(design, design == designPanelView.ActiveDesign);
        designImage.SpriteName = spritePrefix + design.Name;
        designImage.Atlas = designPanelView.FindAtlas(designImage.SpriteName);
        title.Text = GetTitle();
    }
}

/// <summary>A design in the list. The items fade in one after another.</summary>
internal sealed class DesignItemView : DesignOfferView
{
    public const string SPRITE_PREFIX = "store-design-";
    public const string SECONDARY_SPRITE_PREFIX = "store-secondarydesign-";

    private const float FirstDelaySeconds = 0.2f;
    private const float NextDelaySeconds = 0.075f;
    private const float FadeSeconds = 0.4f;

    public SceneObject previewButton = null!;

    public void BindDesign(IDesign design, int animationOffset)
    {
        this.design = design;
        Render(animationOffset);
    }

    public void Render(int animationOffset)
    {
        RenderOffer(designPanelView.isPrimaryDesign ? SPRITE_PREFIX : SECONDARY_SPRITE_PREFIX);
        previewButton.Active = designPanelView.itemPreview is not null;
        // Item 0 starts after 0.2 s, item 4 after 0.2 + 4 * 0.075 = 0.5 s.
        this.TweenAlpha(1, FadeSeconds).Delayed(FirstDelaySeconds + animationOffset * NextDelaySeconds);
    }

    public void ShowPreview() => designPanelView.ShowPreview(design);
}

internal sealed class DesignItemMediator : Mediator<DesignItemView>
{
    /// <summary>
    /// Starts transparent, so that the delayed tween in Render has something to fade in.
    /// </summary>
    protected override void OnRegister() => View.Fader().Alpha = 0;
}
