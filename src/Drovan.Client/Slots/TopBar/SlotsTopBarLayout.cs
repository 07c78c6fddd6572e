/*
 * Builds the bar with the back button and player profile on the left, an optional jackpot, and
 * coins, membership and settings on the right. Build creates the view, and the helpers store the
 * labels and bars in its fields while they lay out the widgets, so that the view can update them
 * later. Positions inside a helper are relative to its own box. LevelBarX and LevelBarY repeat the
 * placement sums to give the level bar's position on the screen, so they must change along with
 * the layout.
 */
using System.Numerics;

namespace Drovan.Client.Slots;

/// <summary>The top bar of the slots lobby and of every venue.</summary>
internal static class SlotsTopBarLayout
{
    private const float ButtonSize = 56;
    /// <summary>
    /// Shared by Build and LevelBarX, so that the computed position follows the profile when it
    /// moves.
    /// </summary>
    private const float ProfileX = 216;
    private const float UsernameWidth = 170;
    private const float LevelBarWidth = 144;

    /// <summary>Where the chat tag takes room on the left, the name and the level bar give it back, clear of the jackpot.</summary>
    private static float Trim => IsNarrow ? 20 : 0;

    /// <summary>
    /// Moving by half the trim holds the bar's left end still while its right end draws in: 54 with
    /// width 144 starts at -18, and 44 with width 124 does too.
    /// </summary>
    private static Vector2 LevelBarPlace => new(54 - (Trim / 2), -19);

    /// <summary>The middle of the level bar, from the middle of the screen.</summary>
    public static float LevelBarX => LeftEdge + TagRoom + ProfileX + LevelBarPlace.X;

    /// <summary>
    /// Half the bar's height below the top edge is the bar's middle, and the level bar sits 19
    /// below that.
    /// </summary>
    public static float LevelBarY => Top - (Cards.TopBarHeight / 2) + LevelBarPlace.Y;

    /// <param name="avatar">What a press on the player does, if anything.</param>
    public static StandardSlotsVenueTopBarView Build(
        Action back, Action coins, Action vip, Action settings, Action? avatar, bool withJackpot) =>
        Cards.TopBar().WithView<StandardSlotsVenueTopBarView>(view =>
        [
            Buttons.Icon("arrow-left-bold", back, size: ButtonSize).Named("Back").At(LeftEdge + TagRoom + 44, 0),
            Profile(view, avatar).At(LeftEdge + TagRoom + ProfileX, 0),
            .. withJackpot ? [Jackpot(view)] : Array.Empty<ISceneNode>(),
            Row(10,
                Coins(view, coins),
                Buttons.Icon("crown", vip, size: ButtonSize).Named("Membership"),
                Buttons.Icon("gear", settings, size: ButtonSize).Named("Settings")).Pivoted(Pivot.Right).At(RightEdge - 16, 0),
        ]);

    private static Widget Profile(StandardSlotsVenueTopBarView view, Action? onPress)
    {
        var profile = Area(264, 88,
            AvatarLayout.RimmedPortrait(76, out var portrait).At(-92, 0),
            Art.From(Art.Ui, "", 34).Named("Vip Mark").At(-62, 28).Rotated(-24).As(out view.vipSprite),
            Texts.Typed(TextStyles.Caption with { Size = 24 }, UsernameWidth - Trim).Named("Username").Left().At(-40, 18).As(out view.usernameLabel),
            Form.Progress(LevelBarWidth - Trim).At(LevelBarPlace.X, LevelBarPlace.Y).As(out view.LevelBar),
            Cards.LevelBadge(out view.levelLabel).Named("Level").At(-24, -20)).Named("Profile");
        // The portrait comes out of a local first, since the view's member is assigned only once
        // the area is built.
        view.avatarDisplay = portrait;
        // Without an action the profile is left as a plain display that takes no presses.
        if (onPress is not null)
            profile.Pressable(onPress);
        return profile;
    }

    /// <summary>
    /// Called only when withJackpot is set; otherwise this layout leaves view.jackpotLabel
    /// unassigned.
    /// </summary>
    private static Box Jackpot(StandardSlotsVenueTopBarView view)
    {
        var plate = Cards.Box(Surfaces.Raised(Tone.Gold, 20), 248, 88,
            Texts.Term(Terms.Slots.jackpot, TextStyles.Badge with { Size = 20, Color = Palette.Ink }, 220).At(0, 28),
            DigitalDisplay.Create("Jackpot", 232, digits: 8, withDots: true, out var amount, height: 44).At(0, -8));
        // The animated label is added to the same scene object as the digits, and the view keeps
        // that label rather than the display itself.
        view.jackpotLabel = amount.SceneObject.Add(new LabelNumberAnimated { allowReverse = true });
        return plate;
    }

    /// <summary>
    /// Only the round plus button runs the buy action, not the whole pill.
    /// </summary>
    private static Box Coins(StandardSlotsVenueTopBarView view, Action buy) => Cards.Pill(224, 48,
        Art.Coin(50).At(-90, 0),
        Texts.Value(TextStyles.Coins, 124).Named("Coins").As(out view.coinLabel),
        Buttons.Round("plus-bold", buy, Tone.Go).Named("Buy Coins").At(88, -2));
}
