namespace Drovan.Client.Store;

/// <summary>One slot of a page: the card, pale until it is held, with the number of copies and its price.</summary>
internal sealed class CollectibleView : View
{
    public const float HIDE_ICON_ALPHA = 0.12f;

    private const int CelebrationMillis = 900;
    private const float CelebrationSeconds = CelebrationMillis / 1000f;
    private const float CountGrowth = 1.5f;
    private const float RevealSeconds = 1;

    public Sprite icon = null!;
    public Label count = null!;
    public Label prize = null!;
    public SceneObject buyButton = null!;
    public SceneObject cardSelectParticle = null!;

    private Collectible? collectible;
    private CollectibleBookView? parent;
    private int particleTimer = -1;

    public void Init()
    {
        count.Text = "";
        buyButton.Active = false;
    }

    public void InjectParent(CollectibleBookView book) => parent = book;

    public void BindCollectible(Collectible card, bool highlight)
    {
        collectible = card;
        Render(highlight);
    }

    public void Render(bool highlight)
    {
        if (collectible is not { } card)
            return;
        Reset();
        RenderIcon(card.Name);
        prize.Text = MyUtils.NumberToPoints(card.Cost());

        // A held card cannot be bought again: the server would charge nothing and give nothing.
        buyButton.Active = !card.IsBuyed();
        ShowStock(highlight ? Math.Max(0, card.Stock() - 1) : card.Stock(), revealSeconds: 0);
        if (highlight)
            ShowHighLight();
    }

    /// <summary>The picture of that name from the first of the book's atlases that has it; none when no atlas has it.</summary>
    public void RenderIcon(string name) => (icon.Atlas, icon.SpriteName) = (parent?.FindAtlas(name), name);

    /// <summary>Counts up from the copies held before the win, in a burst of sparks.</summary>
    public void ShowHighLight()
    {
        if (collectible is not { } card)
            return;
        count.TweenScale(new Vector2(CountGrowth), CelebrationSeconds).Eased(Ease.OutBounce);
        ShowParticle();
        particleTimer = MyTimer.setTimeout(Reveal, CelebrationMillis, persistent: false);

        void Reveal()
        {
            ShowStock(card.Stock(), RevealSeconds);
            count.TweenScale(Vector2.One, CelebrationSeconds).Eased(Ease.OutBounce);
        }
    }

    public void ShowParticle() => cardSelectParticle.Active = true;

    public void Reset()
    {
        MyTimer.clearTimeout(particleTimer);
        cardSelectParticle.Active = false;
        count.TweenScale(Vector2.One, 0);
    }

    public void OnBuyCard()
    {
        if (collectible is not null)
            parent?.BuyCollectible(collectible);
    }

    private void ShowStock(int stock, float revealSeconds)
    {
        count.Text = $"{stock}";
        icon.TweenAlpha(stock > 0 ? 1 : HIDE_ICON_ALPHA, revealSeconds);
    }
}

internal sealed class CollectibleMediator : Mediator<CollectibleView>
{
    protected override void OnRegister() => View.Init();
}
