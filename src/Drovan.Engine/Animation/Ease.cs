/*
 * Offers ready-made easing curves for tweens. Most families are written once as an In curve, from
 * which Out and InOut derive the others; bounce starts from its Out form. The named curves lead
 * from 0 to 1 for times from 0 to 1, though back and elastic leave that range on the way.
 */
namespace Drovan.Engine.Animation;

/// <summary>Maps the share of a tween's time that has passed to the share of its way.</summary>
public delegate float Easing(float time);

/// <summary>
/// The fields are filled in the order of the text, and Out and InOut take the curve's value at
/// once, so a curve must stand above those derived from it.
/// </summary>
public static class Ease
{
    public static readonly Easing Linear = t => t;

    public static readonly Easing InQuad = t => t * t;
    public static readonly Easing OutQuad = Out(InQuad);
    public static readonly Easing InOutQuad = InOut(InQuad);

    public static readonly Easing InCubic = t => t * t * t;
    public static readonly Easing OutCubic = Out(InCubic);
    public static readonly Easing InOutCubic = InOut(InCubic);

    public static readonly Easing InQuint = t => MathF.Pow(t, 5);
    public static readonly Easing OutQuint = Out(InQuint);
    public static readonly Easing InOutQuint = InOut(InQuint);

    public static readonly Easing InSine = t => 1 - MathF.Cos(t * MathF.PI / 2);
    public static readonly Easing OutSine = Out(InSine);
    public static readonly Easing InOutSine = InOut(InSine);

    /// <summary>
    /// A time beyond 1 gives NaN, the root of a negative number.
    /// </summary>
    public static readonly Easing InCirc = t => 1 - MathF.Sqrt(1 - (t * t));
    public static readonly Easing OutCirc = Out(InCirc);
    public static readonly Easing InOutCirc = InOut(InCirc);

    /// <summary>
    /// The power alone would start at 2^-10, about 0.001, so 0 is set apart.
    /// </summary>
    public static readonly Easing InExpo = t => t <= 0 ? 0 : MathF.Pow(2, 10 * (t - 1));
    public static readonly Easing OutExpo = Out(InExpo);
    public static readonly Easing InOutExpo = InOut(InExpo);

    /// <summary>
    /// Dips below 0 first: at 0.5 it is about -0.088.
    /// </summary>
    public static readonly Easing InBack = t => t * t * ((2.70158f * t) - 1.70158f);
    public static readonly Easing OutBack = Out(InBack);

    public static readonly Easing InElastic = t => InExpo(t) * MathF.Cos((1 - t) * MathF.Tau / 0.3f);
    public static readonly Easing OutElastic = Out(InElastic);
    public static readonly Easing InOutElastic = InOut(InElastic);

    public static readonly Easing OutBounce = Bounce;
    public static readonly Easing InBounce = Out(OutBounce);
    public static readonly Easing InOutBounce = InOut(InBounce);

    /// <summary>A curve through keys in order of time, smoothed between each two.</summary>
    public static Easing Keyed(params (float Time, float Value)[] keys) => t =>
    {
        for (var i = 1; i < keys.Length; i++)
        {
            // Times before the first key keep its value. Two keys at one time make a jump, since
            // their empty span is never chosen and nothing is divided by 0.
            var (from, to) = (keys[i - 1], keys[i]);
            if (t < to.Time)
                return float.Lerp(from.Value, to.Value, InOutSine(Math.Max(0, (t - from.Time) / (to.Time - from.Time))));
        }
        return keys[^1].Value;
    };

    /// <summary>
    /// Turns the curve half round: InQuad at 0.25 becomes 1 - 0.75² = 0.4375.
    /// </summary>
    private static Easing Out(Easing curve) => t => 1 - curve(1 - t);

    private static Easing InOut(Easing curve) => t => t < 0.5f ? curve(t * 2) / 2 : 1 - (curve(2 - (t * 2)) / 2);

    /// <summary>A fall and three rebounds, each half as long and a quarter as high as the one before.</summary>
    private static float Bounce(float t)
    {
        // The fall takes 1 and the rebounds 1, 0.5 and 0.25, which makes 2.75.
        var x = t * 2.75f;
        var (apex, halfSpan) = x switch { < 1 => (0f, 1f), < 2 => (1.5f, 0.5f), < 2.5f => (2.25f, 0.25f), _ => (2.625f, 0.125f) };
        // A parabola that reaches 1 at both ends of its span. At t = 0.6, x is 1.65 and the result
        // 1 + 0.0225 - 0.25 = 0.7725.
        return 1 + ((x - apex) * (x - apex)) - (halfSpan * halfSpan);
    }
}
