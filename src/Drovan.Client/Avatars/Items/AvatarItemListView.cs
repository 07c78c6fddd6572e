namespace Drovan.Client.Avatars;

/// <summary>A scrolling list of item cells. The cells are made on demand and reused for every listing.</summary>
internal abstract class AvatarItemListView(string cellName) : View
{
    private const int FadeDelayMillis = 150;
    private const float FadeSeconds = 0.15f;

    public Func<OffsetScrollItemView> offsetReference = null!;
    public ScrollView scrollView = null!;

    private readonly List<OffsetScrollItemView> scroolItemPool = [];
    private int timeoutId;
    private bool growsOnDemand = true;

    [Inject] public IAvatarConfigurator avatarConfigurator { get; set; } = null!;

    protected List<IAvatarProduct> products { get; set; } = [];

    /// <summary>An item without a miniature leaves its cell to the next.</summary>
    public void Render()
    {
        scroolItemPool.ForEach(MySprite.Deactivate);
        var used = 0;
        foreach (var product in products)
        {
            if (used == scroolItemPool.Count && !growsOnDemand)
                break;
            if (used == scroolItemPool.Count)
                AddCell();
            scroolItemPool[used].BindProduct(product);
            if (scroolItemPool[used].HasProductBinded)
                used++;
        }
        ResetScroll();
    }

    /// <summary>Makes a fixed number of cells at once; no more are made later.</summary>
    protected void MakeCells(int count)
    {
        growsOnDemand = false;
        while (scroolItemPool.Count < count)
            MySprite.Deactivate(AddCell());
    }

    protected virtual OffsetScrollItemView Place(OffsetScrollItemView cell, int index) => cell;

    private OffsetScrollItemView AddCell()
    {
        var cell = Place(scrollView.Content.Spawn(offsetReference).Named($"{cellName} {scroolItemPool.Count}"), scroolItemPool.Count);
        scroolItemPool.Add(cell);
        return cell;
    }

    private void ResetScroll()
    {
        scrollView.ResetPosition();
        MyTimer.clearTimeout(timeoutId);
        scrollView.TweenAlpha(0, 0);
        timeoutId = MyTimer.setTimeout(() => scrollView.TweenAlpha(1, FadeSeconds), FadeDelayMillis, persistent: false);
    }
}
