namespace Drovan.Client.Kernel;

/// <summary>Short recipes for scene objects. Each takes an object or any component on it.</summary>
internal static partial class MySprite
{
    public static void Activate(ISceneNode? node) => SetActive(node, true);

    public static void Deactivate(ISceneNode? node) => SetActive(node, false);

    /// <summary>None, and anything destroyed, is ignored.</summary>
    public static void SetActive(ISceneNode? node, bool visible)
    {
        if (node.IsAlive())
            node.SceneObject.Active = visible;
    }

    public static void ToogleActive(ISceneNode? node) => SetActive(node, !GetActive(node));

    /// <summary>The object's own flag, whatever its parents' are.</summary>
    public static bool IsActivate(ISceneNode node) => node.SceneObject.Active;

    public static bool GetActive(ISceneNode? node) => node.IsAlive() && IsActivate(node);

    /// <summary>Switches the object's own picture and hit areas; it keeps running and its children stay as they are.</summary>
    public static void SetVisible(ISceneNode node, bool value)
    {
        foreach (var component in node.SceneObject.Components)
        {
            if (component is PictureWidget or Box or HitArea)
                component.Enabled = value;
        }
    }

    public static void Hide(ISceneNode node) => SetVisible(node, false);

    public static void Show(ISceneNode node) => SetVisible(node, true);

    public static void EnableButton(Button button)
    {
        (button.SceneObject.Get<HitArea>() ?? AddBoxCollider(button)).Enabled = true;
        button.Interactable = true;
    }

    public static void DisableButton(Button button)
    {
        button.SceneObject.Get<HitArea>()?.Enabled = false;
        button.Interactable = false;
    }

    /// <summary>The area has the size of the object's widget.</summary>
    public static BoxHitArea AddBoxCollider(ISceneNode node) => node.SceneObject.Add<BoxHitArea>();

    public static Color Color(int r, int g, int b) => IntColor(r, g, b, byte.MaxValue);

    public static Color IntColor(int r, int g, int b, int a) => Engine.Rendering.Color.Bytes(r, g, b, a);

    public static void colorSprite(ISceneNode node, Color colour) => node.SceneObject.Require<Widget>().Color = colour;

    public static void colorSprite(ISceneNode node, float r, float g, float b, bool usingIntegers)
    {
        var full = usingIntegers ? byte.MaxValue : 1f;
        colorSprite(node, new Color(r / full, g / full, b / full));
    }

    public static void colorSpriteGrey(ISceneNode node) => colorSprite(node, new Color(0.5f, 0.5f, 0.5f));

    public static void colorSpriteWhite(ISceneNode node) => colorSprite(node, new Color(1, 1, 1));

    public static SceneObject newSceneObject(string name, ISceneNode parent) => parent.SceneObject.Spawn(() => new SceneObject(name));

    /// <summary>A sprite at its natural size, with its top left corner on the parent's position.</summary>
    public static SceneObject newUISprite(string name, ISceneNode parent, Atlas? atlas, string spriteName, int depth)
    {
        var item = newSceneObject(name, parent).OnLayer(parent.SceneObject.Layer);
        item.Add(new Sprite { Atlas = atlas, SpriteName = spriteName, Depth = depth, Pivot = Pivot.TopLeft }).MakePixelPerfect();
        return item;
    }

    public static void SetSpriteName(ISceneNode node, string spriteName) => node.SceneObject.Get<Sprite>()?.SpriteName = spriteName;

    public static void SetName(ISceneNode node, string name) => node.SceneObject.Name = name;

    public static void SetParent(ISceneNode node, ISceneNode parent) => node.SceneObject.SetParent(parent);

    public static void SetLayer(ISceneNode? node, int layer)
    {
        if (node.IsAlive())
            LayerHelper.SetLayerRecursively(node.SceneObject, layer);
    }

    /// <summary>Brings the object's widgets in front of all others of their panel.</summary>
    public static void SetMaxZIndex(ISceneNode node) => node.SceneObject.GetOrAdd<Widget>().BringForward();

    public static Atlas? getAtlas(string atlasName) => MyResources.Load<Atlas>(atlasName);

    // The game shows no hand cursor; these mark the places where one would come and go.
    public static void InitHand() { }

    public static void showHand() { }

    public static void hideHand() { }

    public static void NullFunction() { }
}
