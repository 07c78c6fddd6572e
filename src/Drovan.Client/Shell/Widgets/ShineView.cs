/*
 * Starts two endless tweens when the object is created, one for scale and one for rotation; an
 * object without a sprite is switched off instead.
 */
namespace Drovan.Client.Shell;

/// <summary>Makes the sprite on its object twinkle: it swells and fades while it turns, without end.</summary>
internal sealed class ShineView : Component
{
    public int animationMillis { get; init; } = 600;

    public int delayMillis { get; init; }

    public int maxRandomDelayMillis { get; init; }

    public bool randomInitDelay { get; init; }

    protected override void OnCreate()
    {
        if (SceneObject.Get<Sprite>() is null)
        {
            SceneObject.Active = false;
            return;
        }
        var seconds = animationMillis / 1000f;
        // The random delay replaces delayMillis and is not added to it.
        var delay = (randomInitDelay ? Host.Random.Next(maxRandomDelayMillis) : delayMillis) / 1000f;
        SceneObject.Scale = Vector2.Zero;
        Tween.Scale(this, 1, seconds).Delayed(delay).PingPong();
        // At 600 ms a turn takes 1.2 s, the time of one swell and one fade, and the shared delay
        // starts both together.
        Tween.Rotate(this, 360, seconds * 2).Delayed(delay).Loop();
    }
}
