namespace Drovan.Client.Kernel;

/// <summary>
/// A long vertical list that holds only the pages of items near the visible area. It goes on the object that moves, on or below
/// a clipping panel. Items get no data: a screen tells them apart by their page and their place in it.
/// </summary>
internal sealed class ScrollGridsView : Component
{
    private readonly Dictionary<int, GridData> _grids = [];
    private readonly List<int> wanted = [];
    private float _startingPosition;
    private float _clipRange;
    private float _gridLen;
    private int _itemsCount;
    private int? _firstGridIndx;

    public required Func<ISceneNode> m_pItemTemplate { get; init; }

    public required Func<Grid> m_pGridTemplate { get; init; }

    public int m_iGridItemsCount { get; init; } = 12;

    /// <summary>How far beyond the visible area, in units, a page is made in advance.</summary>
    public int m_iGridCreateTreshold { get; init; } = 100;

    /// <summary>Pages this far from a new one are destroyed.</summary>
    public int m_iGridDestroyRange { get; init; } = 2;

    public bool Horisontal => false;

    /// <summary>For a list that has no pages yet: makes the page that holds an item.</summary>
    public void Show(int itemsCount, int indexToFocusOn = 0)
    {
        _itemsCount = itemsCount;
        CreateGridObject(m_iGridItemsCount == 0 ? 0 : indexToFocusOn / m_iGridItemsCount);
    }

    protected override void OnCreate()
    {
        _startingPosition = SceneObject.Y;
        _clipRange = SceneObject.GetInParents<Panel>()?.Height ?? GameScreen.Height;
        var layout = m_pGridTemplate();
        var lines = layout.MaxPerLine == 0 ? m_iGridItemsCount : (m_iGridItemsCount + layout.MaxPerLine - 1) / layout.MaxPerLine;
        _gridLen = layout.CellSize.Y * lines;
    }

    protected override void OnLateFrame()
    {
        wanted.Clear();
        foreach (var page in _grids.Keys)
        {
            var topEdge = _startingPosition - SceneObject.Y + (_gridLen * (page - _firstGridIndx.GetValueOrDefault()));
            if (topEdge > -m_iGridCreateTreshold)
                wanted.Add(page - 1);
            if (topEdge + _gridLen < _clipRange + m_iGridCreateTreshold)
                wanted.Add(page + 1);
        }
        foreach (var page in wanted)
            CreateGrid(page);
    }

    private void CreateGrid(int page)
    {
        if (page < 0 || _grids.ContainsKey(page) || CreateGridObject(page) is not { } grid)
            return;
        if (_grids.TryGetValue(page - 1, out var above))
            grid.SceneObject.Y = above.Y - _gridLen;
        else if (_grids.TryGetValue(page + 1, out var below))
            grid.SceneObject.Y = below.Y + _gridLen;
        DestroyGrid(page - m_iGridDestroyRange);
        DestroyGrid(page + m_iGridDestroyRange);
    }

    private Grid? CreateGridObject(int page)
    {
        var count = Math.Min(m_iGridItemsCount, _itemsCount - (page * m_iGridItemsCount));
        if (count <= 0)
            return null;
        var grid = SceneObject.Spawn(m_pGridTemplate).Named($"Grid {page}");
        for (var i = 0; i < count; i++)
            grid.SceneObject.Spawn(m_pItemTemplate);
        grid.Reposition();
        _firstGridIndx ??= page;
        _grids[page] = new GridData(grid);
        return grid;
    }

    private void DestroyGrid(int page)
    {
        if (_grids.Remove(page, out var data))
            data.Grid.SceneObject.Destroy();
    }

    private readonly record struct GridData(Grid Grid)
    {
        public float Y => Grid.SceneObject.Y;
    }
}
