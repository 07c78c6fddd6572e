namespace Drovan.Engine.Scenes;

public interface IHostLog
{
    void Info(string message);

    void Warning(string message);

    void Error(string message, Exception? error = null);

    /// <summary>A flaw in the content that the game can live with: a missing sprite, sound or text, a label that does not fit.</summary>
    void Defect(string message);
}

public sealed class ConsoleLog : IHostLog
{
    private readonly HashSet<string> reported = [];

    public void Info(string message) => Console.WriteLine(message);

    public void Warning(string message) => Console.Error.WriteLine(message);

    public void Error(string message, Exception? error = null) => Console.Error.WriteLine(error is null ? message : $"{message}: {error}");

    public void Defect(string message)
    {
        if (reported.Add(message))
            Warning(message);
    }
}
