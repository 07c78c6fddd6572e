namespace Drovan.Client.Avatars;

/// <summary>The ways of showing an avatar. Each is blank until an avatar is bound to it.</summary>
internal static class AvatarLayout
{
    /// <summary>The part of the head grid that a portrait shows: its diameter, and how far its middle lies above the grid's.</summary>
    private const int PortraitSpan = 384;
    private const int PortraitRise = 26;

    /// <summary>Head and shoulders on a disc of the avatar's background colour.</summary>
    public static AvatarDisplayView Portrait(float size) => Display(size, size, size / 2, size / PortraitSpan, -PortraitRise);

    /// <summary>A portrait inside a rim, which is white unless a colour is given.</summary>
    public static Box RimmedPortrait(float size, out AvatarDisplayView display, Color? rim = null) =>
        Cards.Disc(size, rim ?? Palette.Text).With(Portrait(size - (2 * MathF.Ceiling(size / 32))).As(out display)).Named("Portrait");

    /// <summary>The whole figure, as tall as the rounded plate it stands on.</summary>
    public static AvatarDisplayView Figure(float width, float height, float radius) =>
        Display(width, height, radius, height / AvatarGrid.Height, 0);

    /// <summary>A portrait that is captured once and shown as one image; it fades in a few frames after it is bound.</summary>
    public static Box CapturedPortrait(float size, out RenderTextureFromAvatarView view)
    {
        var plate = Plate(size, size, size / 2).Named("Portrait");
        view = SceneObject.Create<TextureWidget>("Avatar").Sized(size, size).Faded(0).SceneObject.Add(new RenderTextureFromAvatarView
        {
            x = (AvatarGrid.Width - PortraitSpan) / 2,
            y = ((AvatarGrid.Height - PortraitSpan) / 2) + PortraitRise,
            width = PortraitSpan,
            height = PortraitSpan,
            bgColorTexture = plate,
        });
        return plate.With(Clipped(size, size, size / 2, view));
    }

    /// <summary>The display that captures are taken from. It is never drawn in the window.</summary>
    public static AvatarToTextureView CaptureStage() =>
        SceneObject.Create("Avatar Capture", new Panel { OffScreen = true }).WithView<AvatarToTextureView>(view =>
        [
            Figure(AvatarGrid.Width, AvatarGrid.Height, 0).Set(display => display.background.Inactive()).Inactive()
                .As(out view.avatarDisplay),
            SceneObject.Create("Camera", new AvatarCamera(view.avatarDisplay)).Inactive().As(out view.cameraRenderToTexture),
        ]);

    /// <summary>It deepens towards the bottom, so that a pale face stands out on the white that new avatars start with.</summary>
    private static Box Plate(float width, float height, float radius) =>
        Cards.Box(new BoxStyle(Color.Hex(0xF4F8FF), Color.Hex(0xB4C6F0), radius), width, height).Tinted(Palette.Well);

    private static AvatarDisplayView Display(float width, float height, float radius, float zoom, float figureY)
    {
        var widget = Area(width, height).Named("Avatar");
        var plate = Plate(width, height, radius).Named("Background");
        var view = widget.SceneObject.Add(new AvatarDisplayView
        {
            widget = widget,
            background = plate.SceneObject.Add(new AvatarBackgroundView { B = plate }),
            slots = [Slot(AvatarTypes.HAIR, AvatarGrid.BackPrefix, zoom), .. AvatarGrid.BackToFront.SelectMany(type => Slots(type, zoom))],
        });
        return view.With(plate, Clipped(width, height, radius, Group("Figure", view.slots).At(0, figureY * zoom)));
    }

    private static AvatarComponentView[] Slots(string category, float zoom) => category is AvatarTypes.EYES or AvatarTypes.EYEBROWS
        ? [Slot(category, "", zoom).Set(left => left.invertHorizontalOffset = true), Slot(category, AvatarGrid.RightPrefix, zoom)]
        : [Slot(category, "", zoom)];

    private static AvatarComponentView Slot(string category, string prefix, float zoom)
    {
        Sprite Layer(string name) => SceneObject.Create<Sprite>(name).Sized(AvatarGrid.Width * zoom, AvatarGrid.Height * zoom);
        var slot = SceneObject.Create($"{prefix}{category} slot",
            new AvatarComponentView { Category = category, prefix = prefix, Zoom = zoom });
        return slot.With(Layer("A").As(out slot.A), Layer("D").As(out slot.D), Layer("B").As(out slot.B), Layer("C").As(out slot.C))
            .Inactive();
    }
}
