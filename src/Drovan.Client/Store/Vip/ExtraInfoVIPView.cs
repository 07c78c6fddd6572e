/*
 * Shows one explanation at a time in a balloon beside the VIP table. The table calls the RowClicks
 * entry of the pressed row; its index picks the text and the row's position sets the balloon's
 * height. Pressing the explained row again hides the balloon, and pressing another moves it. Init
 * must run first, because it hides the balloon and chooses the texts for the platform.
 */
namespace Drovan.Client.Store;

/// <summary>The balloon that explains the benefit in a row of the VIP table.</summary>
internal sealed class ExtraInfoVIPView : EventView
{
    /// <summary>
    /// Only the index links a text to its row, so the order must match the table in
    /// VipPanelLayout.Offers: 0 is daily coins, 5 is friends, 10 is venues.
    /// </summary>
    private static readonly string[] Explanations =
    [
        Terms.VIP_Shop.explanation_dailycoins,
        Terms.VIP_Shop.explanation_monthlybonus,
        Terms.VIP_Shop.explanation_noads,
        Terms.VIP_Shop.explanation_vipelements,
        Terms.VIP_Shop.explanation_freeshops,
        Terms.VIP_Shop.explanation_friends,
        Terms.VIP_Shop.explanation_blocked,
        Terms.VIP_Shop.explanation_limitpoints,
        Terms.VIP_Shop.explanation_matches,
        Terms.VIP_Shop.explanation_public_chat,
        Terms.VIP_Shop.explanation_rooms,
    ];

    /// <summary>
    /// Follows the seven rows of VipPanelLayout.IosOffers, whose order differs: the points limit is
    /// entry 1 here and entry 7 above.
    /// </summary>
    private static readonly string[] IosExplanations =
    [
        Terms.VIP_Shop.explanation_vipelements_ios,
        Terms.VIP_Shop.explanation_limitpoints_ios,
        Terms.VIP_Shop.explanation_noads_ios,
        Terms.VIP_Shop.explanation_public_chat_ios,
        Terms.VIP_Shop.explanation_rooms_ios,
        Terms.VIP_Shop.explanation_friends_ios,
        Terms.VIP_Shop.explanation_matches_ios,
    ];

    public Label label = null!;

    private string[] textList = [];
    private int showingInt = -1;

    [Inject] public IPlatformInfo platformInfo { get; set; } = null!;

    public bool isShow => SceneObject.Active;

    public void Init()
    {
        Hide();
        textList = platformInfo.IsIos() ? IosExplanations : Explanations;
    }

    /// <summary>The press action of each row of the table, top first.</summary>
    public Action<ISceneNode>[] RowClicks =>
    [
        ClickOnRow0, ClickOnRow1, ClickOnRow2, ClickOnRow3, ClickOnRow4, ClickOnRow5,
        ClickOnRow6, ClickOnRow7, ClickOnRow8, ClickOnRow9, ClickOnRow10,
    ];

    public void ClickOnRow0(ISceneNode row) => ClickOnRow(row, 0);

    public void ClickOnRow1(ISceneNode row) => ClickOnRow(row, 1);

    public void ClickOnRow2(ISceneNode row) => ClickOnRow(row, 2);

    public void ClickOnRow3(ISceneNode row) => ClickOnRow(row, 3);

    public void ClickOnRow4(ISceneNode row) => ClickOnRow(row, 4);

    public void ClickOnRow5(ISceneNode row) => ClickOnRow(row, 5);

    public void ClickOnRow6(ISceneNode row) => ClickOnRow(row, 6);

    public void ClickOnRow7(ISceneNode row) => ClickOnRow(row, 7);

    public void ClickOnRow8(ISceneNode row) => ClickOnRow(row, 8);

    public void ClickOnRow9(ISceneNode row) => ClickOnRow(row, 9);

    public void ClickOnRow10(ISceneNode row) => ClickOnRow(row, 10);

    /// <summary>The balloon points at the row it explains.</summary>
    public void ClickOnRow(ISceneNode row, int textIndex) =>
        ClickOnRow(SceneObject.Parent!.ToLocal(row.SceneObject.WorldPosition).Y, textIndex);

    public void ClickOnRow(float y, int textIndex)
    {
        // Hide leaves showingInt as it was, so visibility must be tested too. After row 3 is
        // closed, pressing row 3 again opens it.
        if (isShow && textIndex == showingInt)
        {
            Hide();
            return;
        }

        showingInt = textIndex;
        // On iOS only 0 to 6 are valid, which its seven-row table respects.
        Show(y, Trans.Get(textList[textIndex]));
    }

    /// <summary>
    /// The height is in the parent's coordinates; ClickOnRow converts the row's world position
    /// before it gets here.
    /// </summary>
    public void Show(float y, string text)
    {
        label.Text = text;
        SceneObject.Y = y;
        SceneObject.Active = true;
    }

    public void Hide() => SceneObject.Active = false;
}

internal sealed class ExtraInfoVIPMediator : Mediator<ExtraInfoVIPView>
{
    protected override void OnRegister() => View.Init();
}
