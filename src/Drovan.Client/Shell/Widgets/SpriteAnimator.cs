/*
 * Animate starts a repeating timer, and each tick has ShowNextFrame put the next numbered picture
 * on the sprite. After the last one the first picture returns, and the run either starts over or
 * stops its timer. A call to Animate during a run is ignored, and destroying the object clears the
 * timer.
 */
using System.Globalization;

namespace Drovan.Client.Shell;

/// <summary>Plays the sprite on its object through the numbered pictures of its atlas, and ends on the picture it began with.</summary>
internal sealed class SpriteAnimator : Component
{
    private string initialSprite = "";
    private int currentFrame;
    private int timer = -1;

    public string spriteNamePrefix { get; set; } = "";

    public int totalFrames { get; set; }

    public int animationMillis { get; set; }

    public bool loop { get; set; }

    public bool isAnimating { get; private set; }

    private Sprite? sprite => field ??= SceneObject.Get<Sprite>();

    /// <param name="millis">The length of one run; 0 takes <see cref="animationMillis"/>.</param>
    public void Animate(int millis = 0)
    {
        if (isAnimating || sprite is null)
            return;
        currentFrame = 0;
        isAnimating = true;
        // Whole-number division rounds down, so 1000 ms over 30 frames gives 33 ms a picture; zero
        // frames are caught first, as they would divide by zero.
        var interval = totalFrames == 0 ? 0 : (millis > 0 ? millis : animationMillis) / totalFrames;
        if (interval != 0)
            timer = MyTimer.setInterval(ShowNextFrame, interval, persistent: false);
    }

    public void StopAndReset()
    {
        MyTimer.clearInterval(timer);
        Reset();
        isAnimating = false;
    }

    public void Reset()
    {
        sprite?.SpriteName = initialSprite;
        currentFrame = 0;
    }

    protected override void OnCreate() => initialSprite = sprite?.SpriteName ?? "";

    protected override void OnDestroy() => MyTimer.clearInterval(timer);

    private void ShowNextFrame()
    {
        // The highest number shown is totalFrames - 1, so 100 frames end at "99" with two digits,
        // while 101 frames need three and start at "001".
        var format = totalFrames switch { <= 100 or > 10_000 => "D2", <= 1000 => "D3", _ => "D4" };
        // Counting starts at 1 because the initial picture stands for frame 0: with three frames
        // the ticks show 01, 02 and then the initial picture.
        if (++currentFrame < totalFrames)
            sprite?.SpriteName = spriteNamePrefix + currentFrame.ToString(format, CultureInfo.InvariantCulture);
        else if (loop)
            Reset();
        else
            StopAndReset();
    }
}
