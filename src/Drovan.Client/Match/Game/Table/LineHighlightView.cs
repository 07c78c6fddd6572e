/*
 * Moves one highlight object over the column named by SHOW_HIGHLIGHT and switches it off on
 * HIDE_HIGHLIGHT, so one column at most is lit.
 */
namespace Drovan.Client.Match;

/// <summary>Lights the column into which the held piece would fall.</summary>
internal sealed class LineHighlightView : View
{
    private static readonly Vector2 LINE_HIGHLIGHT_POS_WP = new(-263, -47);

    public void Show(int column)
    {
        // Column 2, for example, gives x = -263 + 2 * 104 = -55.
        SceneObject.Position = LINE_HIGHLIGHT_POS_WP + new Vector2(BoardGeometry.SEPARATION_X * column, 0);
        SceneObject.Active = true;
    }

    public void Hide() => SceneObject.Active = false;
}

internal sealed class LineHighlightMediator : Mediator<LineHighlightView>
{
    protected override void OnRegister()
    {
        Listen<int>(DrovanEvents.SHOW_HIGHLIGHT, View.Show);
        Listen(DrovanEvents.HIDE_HIGHLIGHT, View.Hide);
    }
}
