namespace Drovan.Client.Kernel;

/// <summary>Keeps the last two letters of its sprite's name on the code of the current language.</summary>
internal sealed class SpriteLocalize : Component
{
    private const int CodeLength = 2;

    private Sprite? sprite;

    /// <summary>The sprite is renamed on the next frame.</summary>
    public void UpdateSprite() => MyTimer.Defer(Rename);

    protected override void OnCreate()
    {
        sprite = SceneObject.Get<Sprite>();
        if (sprite is null)
            return;
        UpdateSprite();
        SpriteLocationManager.Register(this);
    }

    protected override void OnDestroy() => SpriteLocationManager.Remove(this);

    private void Rename()
    {
        if (!sprite.IsAlive() || sprite.SpriteName.Length < CodeLength)
            return;
        sprite.SpriteName = sprite.SpriteName[..^CodeLength] + Trans.CurrentLocale;
        sprite.MakePixelPerfect();
    }
}

/// <summary>Knows every localized sprite, so that all can be refreshed when the language has changed.</summary>
internal static class SpriteLocationManager
{
    private static List<SpriteLocalize> localizes => GameHost.Current.State<List<SpriteLocalize>>();

    public static void Register(SpriteLocalize spriteLocalize)
    {
        if (!localizes.Contains(spriteLocalize))
            localizes.Add(spriteLocalize);
    }

    public static void Remove(SpriteLocalize spriteLocalize) => localizes.Remove(spriteLocalize);

    public static void UpdateAll() => localizes.ForEach(localize => localize.UpdateSprite());

    public static int CountLocalizes() => localizes.Count;
}
