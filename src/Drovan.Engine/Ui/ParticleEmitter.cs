/*
 * Throws particles and draws them from their age alone: a particle keeps its start, velocity and
 * other picks unchanged, and Draw works out place, turn and fading from the seconds it has lived.
 * OnEnable calls Play, which resets the clocks and throws the burst. After that OnFrame throws
 * what the rate has earned, ages the particles and removes those past their lifetime. OnDisable
 * empties the list, so nothing is left over for the next showing.
 */
using System.Numerics;
using Drovan.Engine.Rendering;

namespace Drovan.Engine.Ui;

/// <summary>A value picked afresh for each particle.</summary>
public readonly record struct Spread(float Least, float Most)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Least, float Most) range) => new(range.Least, range.Most);

    /// <summary>
    /// Equal ends still use up a random number, so fixing one property does not shift the picks
    /// that follow.
    /// </summary>
    internal float Pick(Random random) => float.Lerp(Least, Most, random.NextSingle());
}

/// <summary>Throws small pictures from anywhere within its bounds. It starts afresh each time its object is shown.</summary>
public sealed class ParticleEmitter : Widget
{
    /// <summary>
    /// Opacity is full for the first three quarters of a life and then falls evenly: at 1.75 of 2
    /// seconds it is (1 - 0.875) / 0.25 = 0.5.
    /// </summary>
    private const float FadingShare = 0.25f;
    /// <summary>
    /// Limits what one slow frame can do: at 50 particles a second it throws about 5 at most,
    /// however long it took.
    /// </summary>
    private const float LongestStep = 0.1f;

    private readonly List<Particle> particles = [];

    // A source of its own: decoration must not use up the game's seeded numbers.
    private readonly Random random = new(1);
    /// <summary>
    /// Seconds since Play. Stop makes it infinite, which is not below even an infinite Duration,
    /// and adding to it changes nothing until Play resets it.
    /// </summary>
    private float age;
    /// <summary>
    /// The part of a particle carried over between frames: at 30 a second and 60 frames a second,
    /// each frame adds 0.5 and every second one throws.
    /// </summary>
    private float owed;

    public required Atlas Atlas { get; set; }

    public required IReadOnlyList<string> SpriteNames { get; set; }

    public IReadOnlyList<Color> Colors { get; set; } = [Color.White];

    /// <summary>Particles thrown at once at the start.</summary>
    public int Burst { get; set; }

    public float PerSecond { get; set; }

    /// <summary>Seconds of throwing.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    public Spread Lifetime { get; set; } = 1;

    public Spread Speed { get; set; } = 200;

    /// <summary>Degrees, anticlockwise from the right.</summary>
    public Spread Direction { get; set; } = (0, 360);

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    /// <summary>Turns a second about the upright axis, as of a tossed coin.</summary>
    public Spread Tumble { get; set; }

    public Spread ParticleSize { get; set; } = 24;

    /// <summary>Downwards, in units a second squared.</summary>
    public float Gravity { get; set; }

    public int Count => particles.Count;

    internal override Rect Reach => Bounds.Grown(4000);

    internal override bool DrawsNothing => particles.Count == 0;

    /// <summary>
    /// Particles already in the air stay, so playing again adds a burst to them.
    /// </summary>
    public void Play()
    {
        (age, owed) = (0, 0);
        for (var i = 0; i < Burst; i++)
            Emit();
        Redraw();
    }

    /// <summary>Throws no more; the particles in the air live on.</summary>
    public void Stop() => age = float.PositiveInfinity;

    internal override void Inspect()
    {
        for (var i = 0; i < SpriteNames.Count; i++)
        {
            // An atlas that lists no names yet is passed over rather than reported for each
            // sprite.
            if (Atlas.Names.Count > 0 && !Atlas.Has(SpriteNames[i]))
                Host.Log.Defect($"The atlas \"{Atlas.Name}\" has no particle \"{SpriteNames[i]}\".");
        }
    }

    internal override void Draw(Painter painter)
    {
        foreach (var particle in particles)
        {
            if (Atlas.Find(particle.SpriteName) is not { } art)
                continue;
            var time = particle.Age;
            var place = particle.Start + (particle.Velocity * time) - new Vector2(0, Gravity * time * time / 2);
            // The picture is drawn with its longer side at ParticleSize.Most and scaled down from
            // there. Most cancels out, so a particle of 12 in a spread up to 24 is scaled by 0.5
            // to 12.
            var scale = particle.Size / ParticleSize.Most;
            // Scaling and turning come before the move, so that both happen about the particle's
            // own centre. The cosine narrows the width to nothing and then mirrors it, which looks
            // like a coin turning over.
            var outer = painter.Push(Matrix3x2.CreateScale(scale * MathF.Cos(particle.Tumble * time * MathF.Tau), scale)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Spin * time)) * Matrix3x2.CreateTranslation(place));
            var alpha = Math.Min(1, (1 - (time / particle.Lifetime)) / FadingShare);
            var extent = art.Size * ParticleSize.Most / Math.Max(art.Size.X, art.Size.Y);
            painter.Draw(art, Rect.Around(Vector2.Zero, extent), particle.Color * Tint.WithAlpha(alpha));
            painter.SetTransform(outer);
        }
    }

    protected override void OnEnable() => Play();

    protected override void OnDisable() => particles.Clear();

    protected override void OnFrame()
    {
        var delta = Math.Min(Host.Time.Delta, LongestStep);
        age += delta;
        for (owed += age < Duration ? PerSecond * delta : 0; owed >= 1; owed--)
            Emit();
        if (particles.Count == 0)
            return;

        for (var i = 0; i < particles.Count; i++)
            particles[i] = particles[i] with { Age = particles[i].Age + delta };
        // The redraw follows even when this removes the last particle, so that it vanishes from
        // the screen.
        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        Redraw();
    }

    /// <summary>
    /// SpriteNames and Colors need at least one entry each. The start is taken from the bounds of
    /// this moment, so a later resize does not move the particle.
    /// </summary>
    private void Emit()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction.Pick(random)));
        var area = Bounds;
        var start = new Vector2(new Spread(area.Left, area.Right).Pick(random), new Spread(area.Bottom, area.Top).Pick(random));
        particles.Add(new Particle(
            SpriteNames[random.Next(SpriteNames.Count)], Colors[random.Next(Colors.Count)], start, new Vector2(cos, sin) * Speed.Pick(random),
            ParticleSize.Pick(random), Spin.Pick(random), Tumble.Pick(random), Lifetime.Pick(random), Age: 0));
    }

    private readonly record struct Particle(
        string SpriteName, Color Color, Vector2 Start, Vector2 Velocity, float Size, float Spin, float Tumble, float Lifetime, float Age);
}
