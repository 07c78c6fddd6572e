using Drovan.Engine.Scenes;

namespace Drovan.Testing;

/// <summary>A client's log. Errors and defects fail the test, unless it has said that it expects them.</summary>
internal sealed class TestLog(string owner) : IHostLog
{
    private readonly List<string> expected = [];
    private readonly HashSet<string> reported = [];
    private Exception? failure;

    /// <summary>The messages, the warnings and the expected errors.</summary>
    public List<string> Lines { get; } = [];

    /// <summary>Lets errors and defects that contain the text pass into <see cref="Lines"/>.</summary>
    public void Expect(string text) => expected.Add(text);

    public void Info(string message) => Lines.Add(message);

    public void Warning(string message) => Lines.Add(message);

    public void Error(string message, Exception? error = null)
    {
        var text = error is null ? message : $"{message}: {error.Message}";
        if (expected.Exists(text.Contains))
            Lines.Add(text);
        else if (reported.Add(text))
            failure ??= new InvalidOperationException($"{owner} logged: {text}", error);
    }

    public void Defect(string message) => Error(message);

    /// <summary>Throws the first failure, once, so that clearing up afterwards cannot hide it.</summary>
    public void ThrowIfFailed()
    {
        if (failure is not { } first)
            return;
        failure = null;
        throw first;
    }
}
