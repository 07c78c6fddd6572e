/*
 * Writes the player's nick, chips and credits into the top bar of the loaded scene. Every call
 * searches again from the bar's name downwards and keeps no reference, so a scene change leaves
 * nothing stale; a missing bar, child or label ends the chain and the write is skipped.
 */
using System.Globalization;

namespace Drovan.Client.Shell;

/// <summary>Reaches the labels of a top bar by their fixed paths; without such a bar it does nothing.</summary>
internal sealed class ElementsProvider(GameHost host)
{
    public const string TopBarName = "TopBar";
    public const string NickTopBarName = "LeftTopBar/LevelBg/Nick";
    public const string ChipsTextName = "RightTopBar/ChipsBar/Text";
    public const string CreditsTextName = "RightTopBar/CreditsBar/Text";

    public SceneObject? TopBar() => host.Scenes.Find(TopBarName);

    public SceneObject? NickTopBar() => TopBar()?.Find(NickTopBarName);

    public SceneObject? ChipsText() => TopBar()?.Find(ChipsTextName);

    public SceneObject? CreditsText() => TopBar()?.Find(CreditsTextName);

    public void SetNickTopBar(string nick) => NickTopBar()?.Get<Label>()?.Text = nick;

    public void SetChipsText(int value) => ChipsText()?.Get<Label>()?.Text = value.ToString(CultureInfo.InvariantCulture);

    public void SetCreditsText(int value) => CreditsText()?.Get<Label>()?.Text = value.ToString(CultureInfo.InvariantCulture);

    public void MyNameReady(MyObject data) => SetNickTopBar((string)data["Nick"]!);

    /// <summary>
    /// Both values are read before any label is looked for, so the data must hold them even where
    /// there is no top bar.
    /// </summary>
    public void MyMoneyReady(MyObject data)
    {
        SetChipsText((int)data["Chips"]!);
        SetCreditsText((int)data["Credits"]!);
    }
}
