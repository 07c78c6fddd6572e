using Drovan.Engine.Scenes;
using SkiaSharp;

namespace Drovan.Engine.Rendering;

/// <summary>Draws frames into the current OpenGL context's default framebuffer, which needs an 8-bit stencil.</summary>
public sealed class OpenGlTarget : IDisposable
{
    private const int StencilBits = 8;
    private const long TextureBudgetBytes = 96L << 20;

    private readonly GRGlInterface functions;
    private readonly GRContext context;
    private GRBackendRenderTarget? framebuffer;
    private SKSurface? surface;

    /// <exception cref="NotSupportedException">The context cannot be drawn on.</exception>
    public OpenGlTarget(Func<string, IntPtr> getProcAddress)
    {
        // Some loaders answer EGL names on a context that is not EGL's, with functions that crash.
        functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : getProcAddress(name))
            ?? throw new NotSupportedException("The OpenGL functions could not be loaded.");
        context = GRContext.CreateGl(functions) ?? throw new NotSupportedException("This OpenGL version is too old.");
        context.SetResourceCacheLimit(TextureBudgetBytes);
    }

    public void Draw(GameHost host)
    {
        var (width, height) = (host.Screen.WindowWidth, host.Screen.WindowHeight);
        if (surface is null || framebuffer?.Width != width || framebuffer.Height != height)
        {
            ReleaseSurface();
            framebuffer = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat()));
            surface = SKSurface.Create(context, framebuffer, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                ?? throw new NotSupportedException("The window's framebuffer cannot be drawn on.");
        }
        host.Draw(surface.Canvas, SKColorType.Rgba8888);
        context.Flush(submit: true);
    }

    public void Dispose()
    {
        ReleaseSurface();
        context.Dispose();
        functions.Dispose();
    }

    private void ReleaseSurface()
    {
        surface?.Dispose();
        framebuffer?.Dispose();
    }
}

/// <summary>Draws frames on the CPU, into the window's own pixels.</summary>
public static class MemoryTarget
{
    /// <param name="pixels">Blue, green, red and alpha bytes for a window of the host's size.</param>
    /// <param name="pitch">Bytes from one row to the next.</param>
    public static void Draw(GameHost host, IntPtr pixels, int pitch)
    {
        var info = new SKImageInfo(host.Screen.WindowWidth, host.Screen.WindowHeight, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info, pixels, pitch);
        host.Draw(surface.Canvas, info.ColorType);
    }
}
