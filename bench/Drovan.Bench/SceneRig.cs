using System.Diagnostics;
using System.Runtime.InteropServices;
using Drovan.Engine.Input;
using Drovan.Engine.Rendering;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;
using Drovan.Testing;

namespace Drovan.Bench;

/// <summary>
/// One player of the real game against the real server on the manual clock, whose frames are run here rather than by the
/// harness, so that each can be timed: the engine's step and then its picture, drawn on the CPU into a window-sized buffer.
/// </summary>
internal sealed unsafe class SceneRig : IDisposable
{
    private readonly void* pixels;

    public SceneRig(Func<TestWorld, TestClient> start)
    {
        World = new TestWorld();
        Client = start(World);
        var (width, height) = (Client.Host.Screen.WindowWidth, Client.Host.Screen.WindowHeight);
        pixels = NativeMemory.Alloc((nuint)(width * height * 4));
    }

    public TestWorld World { get; }

    public TestClient Client { get; }

    private GameHost Host => Client.Host;

    /// <summary>
    /// Runs one frame of the whole world, timing only the client's own work. What the harness's link allocates to hand a frame to
    /// the server in memory is not counted: in the program that is the socket's part, and its link copies into pooled arrays.
    /// </summary>
    /// <param name="alwaysDraw">Draws even a picture that has not changed, as a moving scene would need.</param>
    public Frame Step(bool alwaysDraw = true)
    {
        World.Server.Time.Advance(TestWorld.Frame);
        World.Server.Pump();
        Client.Network.Step();

        var host = Host;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - MemoryLink.SendAllocated;
        var start = Stopwatch.GetTimestamp();
        host.Step(TestWorld.Frame);
        var redraws = alwaysDraw || host.NeedsRedraw;
        if (redraws)
            MemoryTarget.Draw(host, (IntPtr)pixels, host.Screen.WindowWidth * 4);
        var end = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - MemoryLink.SendAllocated - bytes;
        Client.Log.ThrowIfFailed();
        return new Frame(Timings.Milliseconds(start, end), allocated, redraws);
    }

    /// <param name="paced">
    /// Starts a frame only once a frame's time has passed since the one before, as the window does, so that work the game has
    /// handed to other threads gets the time that it would get there.
    /// </param>
    public Timings Frames(int count, Action? beforeEach = null, bool paced = false)
    {
        var timings = new Timings();
        var clock = Stopwatch.StartNew();
        var next = TimeSpan.Zero;
        for (var i = 0; i < count; i++)
        {
            if (paced)
            {
                // As in the window, a late frame is not made up for: the next one simply starts a frame's time after it.
                if (next - clock.Elapsed is { Ticks: > 0 } spare)
                    Thread.Sleep(spare);
                else
                    next = clock.Elapsed;
                next += TestWorld.Frame;
            }
            beforeEach?.Invoke();
            timings.Add(Step().Milliseconds);
        }
        return timings;
    }

    /// <summary>Clicks through the game's own input queue, which the next frames carry out.</summary>
    public void Click(SceneObject control)
    {
        var point = control.GetInChildren<HitArea>()?.WorldCenter ?? control.Get<Element>()?.WorldBounds.Center ?? control.WorldPosition;
        var input = Host.Input;
        input.MovePointer(point);
        input.PressPointer();
        input.ReleasePointer();
        input.LeaveWindow();
    }

    /// <summary>Hides everything that is drawn but the background, to time the cheapest frame that the game can show.</summary>
    public void KeepOnlyBackground()
    {
        foreach (var root in Host.Scenes.Roots)
        {
            foreach (var child in root.Children.ToList())
            {
                if (child.Name != "Background" && child.GetAllInChildren<Widget>().Count > 0)
                    child.Active = false;
            }
        }
    }

    public void Dispose()
    {
        World.Dispose();
        NativeMemory.Free(pixels);
    }

    internal readonly record struct Frame(double Milliseconds, long Allocated, bool Redrew);
}
