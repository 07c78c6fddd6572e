namespace Drovan.Client.Shell;

/// <summary>The drawing layers, from back to front.</summary>
internal static class LayerHelper
{
    public const int UI = 5;
    public const int GAME_1 = 8;
    public const int GAME_2 = 9;
    public const int GAME_3 = 10;
    public const int GAME_4 = 11;
    public const int GAME_5 = 12;
    public const int GAME_6 = 13;
    public const int GAME_LAST = 14;
    public const int NON_BLUR = 15;
    public const int PARTICLES = 17;
    public const int TRANSITION_PANEL = 20;

    /// <summary>Above the curtain, so that what goes wrong behind it can be told.</summary>
    public const int NOTIFICATIONS = 21;

    /// <summary>What the app store and the advert service put over the game.</summary>
    public const int OUTSIDE = 22;

    /// <summary>Moves a tree to a layer. What lies above that layer stays there, unless it shared the root's old layer.</summary>
    public static void SetLayerRecursively(ISceneNode root, int layerNumber)
    {
        var old = root.SceneObject.Layer;
        foreach (var item in root.SceneObject.Subtree())
        {
            if (item.Layer <= layerNumber || item.Layer == old)
                item.Layer = layerNumber;
        }
    }
}
