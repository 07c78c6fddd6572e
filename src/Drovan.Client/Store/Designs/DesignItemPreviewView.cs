/*
 * Shows one design enlarged in place of the list, fading in and out. BindDesign stores the design,
 * draws it through the inherited RenderOffer and then shows it; the panel calls Render again when
 * offers change. Hide merely fades, so the panel passes it a callback that runs FastHide to switch
 * the object off.
 */
namespace Drovan.Client.Store;

/// <summary>A large picture of one design, with the games in which it can be used.</summary>
internal sealed class DesignItemPreviewView : DesignOfferView
{
    public const string SPRITE_PREFIX = "store-preview-";

    public Grid iconsGrid = null!;
    public Func<DesignGameIconView> gameIconReference = null!;

    private readonly List<DesignGameIconView> gameIcons = [];

    public void Init() => FastHide();

    public void BindDesign(IDesign design)
    {
        this.design = design;
        Render();
        Show();
    }

    public void Render()
    {
        // Null until the first BindDesign, and the panel's Refresh may come earlier.
        if (design is null)
            return;

        RenderOffer(SPRITE_PREFIX);
        // Icons are reused and the list just grows: after a design with 5 games, one with 2 keeps
        // 5 icons and switches off the last 3.
        while (gameIcons.Count < design.Games.Count)
            gameIcons.Add(iconsGrid.SceneObject.Spawn(gameIconReference).Named($"Game Icon {gameIcons.Count}"));
        foreach (var (index, icon) in gameIcons.Index())
        {
            icon.SceneObject.Active = index < design.Games.Count;
            if (icon.SceneObject.Active)
                icon.BindGame(design.Games[index]);
        }

        iconsGrid.Reposition();
    }

    public void Show()
    {
        SceneObject.Y = 0;
        SceneObject.Active = true;
        this.TweenAlpha(1, DesignPanelView.FadeSeconds);
    }

    public void Hide(Action onHidden) => this.TweenAlpha(0, DesignPanelView.FadeSeconds).OnComplete(onHidden);

    public void FastHide()
    {
        this.Fader().Alpha = 0;
        SceneObject.Active = false;
    }
}

internal sealed class DesignItemPreviewMediator : Mediator<DesignItemPreviewView>
{
    protected override void OnRegister() => View.Init();
}
