namespace Drovan.Testing;

/// <summary>A seeded random source whose next bounded draws a test may dictate.</summary>
internal sealed class ScriptedRandom(int seed) : Random(seed)
{
    private readonly Queue<int> script = new();

    /// <summary>Queues the results of the coming calls of <see cref="Next(int)"/>.</summary>
    public void Script(params IEnumerable<int> draws)
    {
        foreach (var draw in draws)
            script.Enqueue(draw);
    }

    public override int Next(int maxValue)
    {
        if (!script.TryDequeue(out var draw))
            return base.Next(maxValue);

        return draw < maxValue ? draw : throw new InvalidOperationException($"The scripted {draw} met a draw below {maxValue}.");
    }
}
