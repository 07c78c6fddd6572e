namespace Drovan.Client.Minislots;

/// <summary>
/// One reel of three symbols. It scrolls them down on every physics step, blurred while it spins; told to stop, it runs on for
/// its stagger, then brings in the line's three symbols as they wrap round and halts with one on the pay row.
/// </summary>
internal sealed class ColumnMiniSlots : View
{
    public const int PX_LEFT_LIMIT = 10;
    public const float SPEED = 30.0f;
    public const float LIMIT = 130.0f;
    public const float DISTANCE = 90.0f;

    private const float RestTolerance = 0.5f;

    public SymbolMiniSlots[] symbols = [];
    public int index;
    public bool spinEnabled;
    public int pxLeft;
    public MiniSlots? miniSlots;
    public bool parentNotified = true;
    public List<int> line = [];

    public void InitFromParent(int _index, List<int> initValuesList, MiniSlots _miniSlots)
    {
        (index, miniSlots) = (_index, _miniSlots);
        int[] shown = [initValuesList[index + 3], initValuesList[index], initValuesList[index + 6]];
        for (var place = 0; place < symbols.Length; place++)
        {
            MySprite.setY(symbols[place], DISTANCE * (1 - place));
            symbols[place].InitFromParent(index, place, shown[place]);
        }
    }

    public void Spin() => (spinEnabled, parentNotified) = (true, false);

    public void StopSpin(string type, List<int> _line) => (line, spinEnabled, pxLeft) = (_line, false, index * PX_LEFT_LIMIT);

    /// <summary>Stops where it is, unblurred and at rest, without telling the machine.</summary>
    public void Rest()
    {
        (spinEnabled, pxLeft, parentNotified) = (false, 0, true);
        for (var place = 0; place < symbols.Length; place++)
        {
            MySprite.setY(symbols[place], DISTANCE * (1 - place));
            symbols[place].SetSprite(symbols[place].typeIndex, false);
        }
    }

    public void Step()
    {
        if (parentNotified)
            return;

        var blurred = symbols.Count(symbol => symbol.IsBlurred());
        var moves = blurred > 0 || spinEnabled || pxLeft > 0 || !symbols.Any(symbol => MathF.Abs(MySprite.getY(symbol)) < RestTolerance);
        if (!moves)
        {
            parentNotified = true;
            miniSlots?.ColumnFinished();
            return;
        }

        foreach (var symbol in symbols)
        {
            var y = MySprite.getY(symbol) - SPEED;
            if (y < -LIMIT)
            {
                y += 3 * DISTANCE;
                if (spinEnabled || pxLeft > 0)
                {
                    symbol.SetRandomIcon(true, -1);
                }
                else if (line.Count >= 9)
                {
                    // Counted before this step: the first of the line's symbols to come in ends at the bottom.
                    var row = blurred switch { 2 => index, 1 => index + 3, _ => index + 6 };
                    symbol.SetSprite(line[row], false);
                    blurred = symbols.Count(each => each.IsBlurred());
                }
            }

            MySprite.setY(symbol, y);
        }

        if (!spinEnabled)
            pxLeft--;
    }

    protected override void OnFixedStep() => Step();
}

/// <summary>Nothing to do but hold the reel.</summary>
internal sealed class ColumnMiniSlotsMediator : Mediator<ColumnMiniSlots>;

/// <summary>One symbol of a reel, sharp or blurred.</summary>
internal sealed class SymbolMiniSlots : View
{
    public const string SPRITE_PREFIX = "symbol-";
    public const string BLUR_SUFFIX = "-blur";

    public Sprite sprite = null!;
    public int columnIndex;
    public int symbolIndex;
    public int typeIndex;
    public bool blur;

    public void InitFromParent(int _columnIndex, int _symbolIndex, int _typeIndex)
    {
        (columnIndex, symbolIndex, typeIndex) = (_columnIndex, _symbolIndex, _typeIndex);
        SetSprite(typeIndex, blur);
    }

    public void SetSprite(int _typeIndex, bool _blur)
    {
        typeIndex = _typeIndex;
        sprite.SpriteName = SPRITE_PREFIX + typeIndex + (_blur ? BLUR_SUFFIX : "");
    }

    public void SetRandomIcon(bool _blur, int _typeIndex)
    {
        blur = _blur;
        if (_typeIndex == -1)
            _typeIndex = new Random(symbolIndex + (columnIndex * 3) + (int)DateTime.Now.Ticks).Next(1, 10);
        SetSprite(_typeIndex, _blur);
    }

    public bool IsBlurred() => sprite.SpriteName.Contains(BLUR_SUFFIX, StringComparison.Ordinal);

    public void SetIcon() => SetSprite(typeIndex, blur);

    public void RemoveBlur()
    {
        blur = false;
        sprite.SpriteName = sprite.SpriteName.Replace(BLUR_SUFFIX, "", StringComparison.Ordinal);
    }
}

/// <summary>Nothing to do but hold the symbol.</summary>
internal sealed class SymbolMiniSlotsMediator : Mediator<SymbolMiniSlots>;
