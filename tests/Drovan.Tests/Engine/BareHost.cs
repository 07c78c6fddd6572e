/*
 * Runs an engine without the game for tests that derive from it, and offers them ways to show
 * nodes, pass frames and use the pointer. It is also the engine's log: warnings, errors and
 * defects are collected, and Dispose fails the test if any are left. A test that provokes a
 * problem on purpose must therefore take it with ExpectProblem before it ends.
 */
using System.Numerics;
using Drovan.Engine.Rendering;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;

namespace Drovan.Tests.Engine;

/// <summary>An engine without the game, current for the length of a test.</summary>
public abstract class BareHost : IHostLog, IDisposable
{
    private readonly GameHost.Scope scope;

    protected BareHost()
    {
        // The list of problems has its initializer, which runs before this body, so the host may
        // log while it is being built.
        Host = new GameHost(new HostEnvironment { Log = this });
        scope = Host.Enter();
    }

    protected GameHost Host { get; }

    protected List<string> Problems { get; } = [];

    protected TextStyle Type => new(Host.Resources.Require<FontFace>("fonts/body"), 24, Color.White);

    public void Dispose()
    {
        // The host goes first, while it is still the current one, and the scope after it. The
        // check comes last, so that problems logged during the teardown count and a failure does
        // not skip the cleaning up.
        Host.Dispose();
        scope.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Problems);
    }

    void IHostLog.Info(string message) { }

    void IHostLog.Warning(string message) => Problems.Add(message);

    void IHostLog.Error(string message, Exception? error) => Problems.Add($"{message}: {error}");

    void IHostLog.Defect(string message) => Problems.Add(message);

    protected static Box NewBox(string name, float width = 100, float height = 100) => SceneObject.Create<Box>(name).Sized(width, height);

    protected T Show<T>(T node) where T : ISceneNode => Host.Scenes.Add(node);

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Host.Step(TimeSpan.FromSeconds(1.0 / GameTime.FramesPerSecond));
    }

    protected void Click(float x, float y)
    {
        Host.Input.MovePointer(new Vector2(x, y));
        Host.Input.PressPointer();
        Host.Input.ReleasePointer();
        Step(2);
    }

    protected void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Host.Input.MovePointer(from);
        Host.Input.PressPointer();
        // Makes one move more than the number of frames, so that the pointer is at the start in
        // the first and exactly at the end in the last. Frames must be at least 1, because it is
        // the divisor.
        for (var i = 0; i <= frames; i++)
        {
            Host.Input.MovePointer(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }
        Host.Input.ReleasePointer();
        Step(2);
    }

    /// <summary>Takes the one problem that the test provoked.</summary>
    protected void ExpectProblem(string containing)
    {
        // A problem that repeats in every frame counts as one. Clearing the list keeps Dispose
        // from failing the test for it.
        Assert.Contains(containing, Assert.Single(Problems.Distinct()), StringComparison.Ordinal);
        Problems.Clear();
    }
}
