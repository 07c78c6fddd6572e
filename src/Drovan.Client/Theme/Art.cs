namespace Drovan.Client.Theme;

/// <summary>Pictures. Each keeps its proportions within the size given.</summary>
internal static class Art
{
    public static Atlas Icons => BuiltIn("icons");

    public static Atlas Illustrations => BuiltIn("illustrations");

    public static Atlas Ui => BuiltIn("ui");

    public static Atlas BuiltIn(string atlas) => GameHost.Current.Resources.Require<Atlas>(atlas);

    /// <summary>Without a size, at the picture's own.</summary>
    public static Sprite From(Atlas? atlas, string name, float width = 0, float height = 0) =>
        SceneObject.Create(name.Length > 0 ? name : "Sprite", new Sprite
        {
            Atlas = atlas,
            SpriteName = name,
            Fit = Fit.Contain,
            Size = new Vector2(width, height > 0 ? height : width),
        });

    /// <summary>White; the names are listed in assets/art/icons.txt.</summary>
    public static Sprite Icon(string name, float size = 32) => From(Icons, name, size);

    /// <summary>The names are listed in assets/art/illustrations.txt.</summary>
    public static Sprite Illustration(string name, float size) => From(Illustrations, name, size);

    public static Sprite Coin(float size = 32) => From(Ui, "coin", size);

    /// <summary>Its sprite name is a country code in capitals.</summary>
    public static Sprite Flag(float size = 28) => From(ReferenceAtlases.Flags, "", size).Named("Flag");

    public static Sprite Logo(float width = 300) => From(Ui, "logo", width, width * 0.3f);

    /// <summary>A soft white spot to tint and put behind a prize.</summary>
    public static Sprite Glow(float size) => From(Ui, "glow", size);

    /// <summary>White rays to tint and put behind a prize, which turn slowly by themselves unless a view turns them.</summary>
    public static LightRays Rays(float size, bool turning = true)
    {
        var rays = SceneObject.Create("rays", new LightRays()).Sized(size, size);
        return turning ? rays.Having(new Turning(degreesPerSecond: -16)) : rays;
    }

    public static Sprite Stretched(this Sprite sprite) => sprite.Set(each => each.Fit = Fit.Stretch);

    /// <summary>The night sky behind every screen, wide enough for any window.</summary>
    public static Sprite Backdrop() => From(Ui, "backdrop");

    public static Ring Spinner(float size = 48) => SceneObject.Create("Spinner", new Ring { Thickness = size / 8, FillAmount = 0.7f })
        .Sized(size, size).Tinted(Palette.Link).Having(new Turning(degreesPerSecond: -400));

    /// <summary>Confetti that rains over the screen for some seconds each time it is shown.</summary>
    public static ParticleEmitter Confetti(float seconds = 2.5f) =>
        Shower("Confetti", ["confetti", "sparkle"], seconds, perSecond: 70).Set(shower =>
            (shower.Colors, shower.ParticleSize, shower.Gravity) = (Palette.Festive, (14, 26), 120));

    public static ParticleEmitter CoinShower(float seconds = 2) => Shower("Coin Shower", ["coin"], seconds, perSecond: 36);

    /// <summary>Stars that twinkle within an area while it is shown.</summary>
    public static ParticleEmitter Sparkles(float width, float height) => SceneObject.Create("Sparkles", new ParticleEmitter
    {
        Atlas = Ui,
        SpriteNames = ["sparkle"],
        Colors = [Palette.Coins, Palette.Text],
        PerSecond = 10,
        Speed = (10, 40),
        Lifetime = (0.6f, 1.2f),
        ParticleSize = (12, 32),
        Spin = (-90, 90),
    }).Sized(width, height);

    private static ParticleEmitter Shower(string name, string[] sprites, float seconds, float perSecond) => SceneObject.Create(name, new ParticleEmitter
    {
        Atlas = Ui,
        SpriteNames = sprites,
        Duration = seconds,
        PerSecond = perSecond,
        Lifetime = 3,
        Speed = (120, 260),
        Direction = (250, 290),
        Gravity = 520,
        ParticleSize = (32, 56),
        Spin = (-200, 200),
        Tumble = (0.4f, 1.4f),
    }).Sized(Layout.ScreenWidth, 1).At(0, Layout.Top + 40);

    private sealed class Turning(float degreesPerSecond) : Component
    {
        protected override void OnFrame() => SceneObject.Rotation = (SceneObject.Rotation + (degreesPerSecond * Host.Time.Delta)) % 360;
    }
}
