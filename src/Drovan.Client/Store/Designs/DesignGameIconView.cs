namespace Drovan.Client.Store;

/// <summary>The icon and title of one of the family's games. Either may be left out of the layout.</summary>
internal sealed class DesignGameIconView : EventView
{
    public const string ICON_PREFIX = "app-icon-";

    private static readonly Dictionary<string, string> IconNames = new()
    {
        [GameTypes.KESSOR] = "Kessor",
        [GameTypes.TILVANE] = "Tilvane",
        [GameTypes.OMBREL] = "ombrel",
        [GameTypes.MORRIN] = "morrin",
        [GameTypes.PARDEL] = "pardel",
        [GameTypes.DROVAN] = "drovan",
        [GameTypes.HALVICK] = "halvick",
        [GameTypes.SUNVOR] = "sunvor",
        [GameTypes.QUELTA] = "quelta",
        [GameTypes.FENROW] = "fenrow",
    };

    public Sprite? icon;
    public Label? title;

    private IGameZone? gameZone;

    public void BindGame(IGameZone gameZone)
    {
        this.gameZone = gameZone;
        Render();
    }

    public void Render()
    {
        if (gameZone is null)
            return;
        var isKnown = IconNames.TryGetValue(gameZone.Name, out var iconName);
        icon?.SpriteName = isKnown ? ICON_PREFIX + iconName : "";
        title?.Text = isKnown ? Trans.GameTitle(gameZone) : "";
    }
}

/// <summary>The icon is drawn once it is given its game; there is nothing to start.</summary>
internal sealed class DesignGameIconMediator : Mediator<DesignGameIconView>;
