namespace Drovan.Engine.Scenes;

/// <summary>Time as the frames count it.</summary>
public sealed class GameTime
{
    public const int FramesPerSecond = 60;
    public const float FixedStep = 1f / FramesPerSecond;

    /// <summary>Absorbs the rounding of frame lengths, so that 60 frames always make a second.</summary>
    private const double Tolerance = 1e-4;

    /// <summary>After a stall, at most this many fixed steps are made up for.</summary>
    private const int MostFixedSteps = 8;

    private double owedToFixedSteps;

    /// <summary>Seconds since the first frame.</summary>
    public double Now { get; private set; }

    /// <summary>Seconds since the previous frame.</summary>
    public float Delta { get; private set; }

    public long Frame { get; private set; }

    public bool HasReached(double moment) => Now + Tolerance >= moment;

    /// <summary>Starts a frame and answers how many fixed steps fall into it.</summary>
    internal int Advance(TimeSpan elapsed)
    {
        Frame++;
        Delta = (float)elapsed.TotalSeconds;
        Now += elapsed.TotalSeconds;

        // Rounding, not truncating, keeps a jittery 60 Hz display at exactly one step a frame.
        owedToFixedSteps += elapsed.TotalSeconds * FramesPerSecond;
        var steps = (int)Math.Round(owedToFixedSteps);
        owedToFixedSteps -= steps;
        return Math.Min(steps, MostFixedSteps);
    }
}
