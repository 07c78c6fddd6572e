/*
 * Draws the slots bonus meter in three kinds that share labels, sound and the count of lit items.
 * When the player's status changes, the mediator waits briefly and calls Render, which each kind
 * overrides or inherits: items drop, switch on in place, or swap sprites under a moving spark.
 * RenderLabels turns the bonus into a number of lit items, and the virtual ResetBonusItem defines
 * what an unlit item looks like. lastBonus links one render to the next, so it has to be stored
 * after the sound check. Init must run before the first Render, with bonusItems already filled in
 * index order.
 */
using System.Globalization;
using System.Numerics;

namespace Drovan.Client.Slots;

/// <summary>
/// The bonus meter beside the reels: a column of twenty items, one for every five percent, that drop onto a pile as the meter
/// fills, with the meter in percent and the bonus multiplier. Until the first spin it is drawn at once and silently.
/// </summary>
internal class SlotsBonusBarView : View
{
    public int initialAnimationPosition = 437;
    public int itemsDistance = 19;
    public Label? multiplierLabel;
    public Label? bonusLabel;
    public List<Sprite> bonusItems = [];
    public bool bounceAnimation = true;

    protected bool isFirstRender = true;
    /// <summary>
    /// The starting -1 differs from a bonus of zero and also tells the mine's bar that nothing has
    /// been rendered yet.
    /// </summary>
    protected int lastBonus = -1;

    [Inject] public SlotsViewContainer viewContainer { get; set; } = null!;

    [Inject] public SlotsUserStatus UserStatus { get; set; } = null!;

    [Inject] public SlotsSoundManager SoundManager { get; set; } = null!;

    [Inject] public IPlatformInfo PlatformInfo { get; set; } = null!;

    [Inject] public INotificationPanelLauncher notificationPanelLauncher { get; set; } = null!;

    public bool IsFirstRender => isFirstRender;

    public void Init()
    {
        viewContainer.bonusBarView = this;
        for (var i = 0; i < bonusItems.Count; i++)
            ResetBonusItem(i);
    }

    /// <summary>
    /// Ends the silent stage for sound as well as movement, since PlayFillSound tests the same
    /// flag. Render does not clear it, so until this call each render stays immediate.
    /// </summary>
    public void EnableAnimationWhenRender() => isFirstRender = false;

    public void ToastValues()
    {
        if (PlatformInfo.IsMobile() && multiplierLabel is not null && bonusLabel is not null)
            notificationPanelLauncher.Toast(multiplierLabel.Text + " - " + bonusLabel.Text);
    }

    public virtual void Render()
    {
        var lit = RenderLabels();
        for (var i = lit; i < bonusItems.Count; i++)
            bonusItems[i].SceneObject.Active = false;

        if (UserStatus.Bonus >= SlotsUserStatus.BonusStep)
        {
            // Counts just the items more than 5 away from their place, so those already resting
            // add no delay. With three at rest and five lit, the fourth item drops at once and the
            // fifth 0.7 s later.
            var counter = -1;
            for (var i = 0; i < Math.Min(lit, bonusItems.Count); i++)
            {
                if (Math.Abs(bonusItems[i].SceneObject.Y - (i * itemsDistance)) > 5)
                    counter++;
                AnimateItem(i, counter);
            }
        }

        for (var i = lit; i < bonusItems.Count; i++)
            ResetBonusItem(i);
        // Must come before lastBonus is overwritten, because the sound depends on the old and new
        // values differing.
        PlayFillSound();
        lastBonus = UserStatus.Bonus;
    }

    public virtual void AnimateItem(int index, int delayIndex)
    {
        if (index >= bonusItems.Count)
            return;
        var item = bonusItems[index].SceneObject;
        item.Active = true;
        var target = index * itemsDistance;
        if (isFirstRender)
        {
            item.Y = target;
            return;
        }

        // Items that stop higher on the pile have less way to go and get less time: index 0 takes
        // a full second, index 19 has its target at 361 and takes (437 - 361) / 437, about 0.17 s.
        var seconds = (initialAnimationPosition - target) / (float)initialAnimationPosition;
        Tween.MoveY(item, target, seconds).Delayed(Math.Max(0, delayIndex) * 0.7f).Eased(bounceAnimation ? Ease.OutBounce : Ease.OutCubic);
    }

    /// <summary>
    /// Sends the item back to its starting height, unlit, so that its next drop covers the whole
    /// way.
    /// </summary>
    public virtual void ResetBonusItem(int index)
    {
        bonusItems[index].Depth = index;
        var item = bonusItems[index].SceneObject;
        item.Active = false;
        item.Y = initialAnimationPosition;
    }

    /// <summary>Writes both labels and tells how many items are lit.</summary>
    protected int RenderLabels()
    {
        var multiplier = UserStatus.BonusMultiplier;
        // From 100 up the fraction is dropped, so 123.7 is written as 123 while 99.5 keeps its
        // decimal.
        if (multiplier >= 100)
            multiplier = MathF.Floor(multiplier);
        multiplierLabel?.Text = multiplier.ToString(CultureInfo.CurrentCulture);
        bonusLabel?.Text = UserStatus.Bonus.ToString(CultureInfo.CurrentCulture) + "%";
        // Whole steps only: at five percent a step, 37 lights 7 items. A bonus above 100 gives
        // more than the list holds, which is why callers cap it with Math.Min.
        return UserStatus.Bonus / SlotsUserStatus.BonusStep;
    }

    /// <summary>Resets the items above the meter, lights those below it where they stand, and sounds a change.</summary>
    protected int RenderInPlace(Action<Sprite, int> light)
    {
        var lit = RenderLabels();
        // ResetBonusItem is virtual, so this hides items in the show-and-hide bar and restores the
        // unlit sprite in the mine's.
        for (var i = lit; i < bonusItems.Count; i++)
            ResetBonusItem(i);
        if (UserStatus.Bonus >= SlotsUserStatus.BonusStep)
        {
            for (var i = 0; i < Math.Min(lit, bonusItems.Count); i++)
                light(bonusItems[i], i);
        }

        PlayFillSound();
        // lastBonus is left to the caller, which stores it after the sound check above has used
        // the old value.
        return lit;
    }

    protected void PlayFillSound()
    {
        if (!isFirstRender && lastBonus != UserStatus.Bonus)
            SoundManager.PlayWin(0);
    }
}

/// <summary>A bonus bar whose items are switched on in place; the whole bar may fade out and back in, over and over.</summary>
internal sealed class SlotsBonusBarShowHideView : SlotsBonusBarView
{
    /// <summary>
    /// Read only when a render tries to start the loop; clearing it later does not stop a loop
    /// already running.
    /// </summary>
    public bool alphaLoop;

    public bool isAlphaLoopRunning { get; private set; }

    public override void Render()
    {
        RenderInPlace((item, _) => item.SceneObject.Active = true);
        lastBonus = UserStatus.Bonus;
        startAlphaAnimation();
    }

    public override void AnimateItem(int index, int delayIndex) { }

    /// <summary>
    /// Leaves Y alone, unlike the base class, because these items light up where the layout put
    /// them.
    /// </summary>
    public override void ResetBonusItem(int index)
    {
        bonusItems[index].Depth = index;
        bonusItems[index].SceneObject.Active = false;
    }

    public void startAlphaAnimation()
    {
        // Render calls this each time, so the running flag keeps a second loop from starting over
        // the first.
        if (!alphaLoop || isAlphaLoopRunning)
            return;
        isAlphaLoopRunning = true;
        FadeOut();
    }

    /// <summary>
    /// One round lasts 9 s: a second out, a second back and seven at rest.
    /// </summary>
    private void FadeOut() => Tween.Fade(SceneObject, 0, 1).OnComplete(() =>
        Tween.Fade(SceneObject, 1, 1).OnComplete(() => MyTimer.setTimeout(FadeOut, 7000, persistent: false)));
}

/// <summary>The mine's bar: charges that light one by one while a fuse of up to three sparks burns up towards the top.</summary>
internal sealed class SlotsBonusBarMineView : SlotsBonusBarView
{
    public const string SPRITE_A = "bonus-tnt-a-";
    public const string SPRITE_B = "bonus-tnt-b-";
    public const string FIRE_SPRITE = "bonus-spark-";

    /// <summary>
    /// One spark position for each count of lit items from 0 to 19, in the coordinates of the group
    /// that holds the items.
    /// </summary>
    private static readonly Vector2[] Fuse =
    [
        new(53, 408), new(41, 389), new(19, 371), new(10, 352), new(8, 331), new(23, 312), new(46, 293), new(55, 274), new(59, 254),
        new(58, 236), new(44, 217), new(18, 197), new(5, 177), new(-2, 159), new(-3, 139), new(2, 120), new(22, 100), new(29, 80),
        new(13, 61), new(7, 43),
    ];

    public Sprite fire = null!;
    public Sprite fire2 = null!;
    public Sprite fire3 = null!;

    private int fireRenderFlag;
    private int fireSpriteFrame = 1;
    private int fire2SpriteFrame = 2;
    private int fire3SpriteFrame = 3;

    public static string ItemNumber(int index) => (index + 1).ToString("00", CultureInfo.InvariantCulture);

    /// <summary>
    /// Twenty lit items, or any other count outside the table, fall back to the first point.
    /// </summary>
    public static Vector2 SparkAt(int lit) => lit >= 0 && lit < Fuse.Length ? Fuse[lit] : Fuse[0];

    public override void Render()
    {
        var lit = RenderInPlace((item, i) => item.SpriteName = SPRITE_B + ItemNumber(i));

        var spark = SparkAt(lit);
        var bonus = UserStatus.Bonus;
        fire.SceneObject.Active = true;
        fire.SceneObject.Position = spark;
        fire2.SceneObject.Active = bonus >= 90;
        fire3.SceneObject.Active = bonus >= 95;
        // The extra sparks sit to the side of the first: one at 30 from 90 percent, two at 17 and
        // 35 from 95.
        if (bonus is >= 90 and < 95)
        {
            fire2.SceneObject.Position = spark + new Vector2(30, 0);
        }
        else if (bonus >= 95)
        {
            fire2.SceneObject.Position = spark + new Vector2(17, 0);
            fire3.SceneObject.Position = spark + new Vector2(35, 0);
        }

        // Overrides the switches set above, so it has to stay below them.
        if (bonus is >= 100 and <= 104)
            fire.SceneObject.Active = fire2.SceneObject.Active = fire3.SceneObject.Active = false;
        lastBonus = bonus;
    }

    /// <summary>
    /// Unlit charges stay visible here; only the sprite changes.
    /// </summary>
    public override void ResetBonusItem(int index)
    {
        bonusItems[index].Depth = index;
        bonusItems[index].SpriteName = SPRITE_A + ItemNumber(index);
    }

    protected override void OnFixedStep()
    {
        if (lastBonus < 0)
            return;
        // Each fifth step changes the frames. They run 1 to 4 and start at 1, 2 and 3, so no two
        // sparks show the same frame together.
        fireRenderFlag++;
        if (fireRenderFlag % 5 == 0)
        {
            fire.SpriteName = FIRE_SPRITE + fireSpriteFrame;
            fire2.SpriteName = FIRE_SPRITE + fire2SpriteFrame;
            fire3.SpriteName = FIRE_SPRITE + fire3SpriteFrame;
            fireSpriteFrame = (fireSpriteFrame % 4) + 1;
            fire2SpriteFrame = (fire2SpriteFrame % 4) + 1;
            fire3SpriteFrame = (fire3SpriteFrame % 4) + 1;
        }

        if (fireRenderFlag > 1000)
            fireRenderFlag = 0;
    }
}

/// <summary>Redraws the bar a moment after the player's meters change.</summary>
internal abstract class SlotsBonusBarMediatorBase<TView> : Mediator<TView> where TView : SlotsBonusBarView
{
    protected override void OnRegister()
    {
        View.Init();
        Listen(SlotsVenueEvents.USER_STATUS_UPDATED, () => MyTimer.setTimeout(() =>
        {
            // The view may be destroyed during the 100 ms wait, and rendering it then would touch
            // dead objects.
            if (!View.SceneObject.IsDestroyed)
                View.Render();
        }, 100, persistent: false));
    }
}

/// <summary>
/// The base class does all the work; the type argument decides which view's Render is called.
/// </summary>
internal sealed class SlotsBonusBarMediator : SlotsBonusBarMediatorBase<SlotsBonusBarView>;

internal sealed class SlotsBonusBarShowHideMediator : SlotsBonusBarMediatorBase<SlotsBonusBarShowHideView>;

internal sealed class SlotsBonusBarMineMediator : SlotsBonusBarMediatorBase<SlotsBonusBarMineView>;
