using Drovan.Engine.Rendering;
using Drovan.Engine.Scenes;
using SDL;
using static SDL.SDL3;

namespace Drovan.Desktop.Windowing;

/// <summary>A way of getting the game's picture into the window.</summary>
internal interface IPresenter : IDisposable
{
    void Present(GameHost host);
}

internal sealed unsafe class OpenGlPresenter : IPresenter
{
    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly OpenGlTarget target;

    /// <exception cref="NotSupportedException">There is no OpenGL that the game can use.</exception>
    public OpenGlPresenter(SDL_Window* window)
    {
        this.window = window;
        context = SDL_GL_CreateContext(window);
        if (context is null)
            throw new NotSupportedException($"There is no OpenGL context: {SDL_GetError()}");
        try
        {
            target = new OpenGlTarget(name => SDL_GL_GetProcAddress(name));
        }
        catch (NotSupportedException)
        {
            SDL_GL_DestroyContext(context);
            throw;
        }
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>Must come before the window is made.</summary>
    public static void ChooseFramebuffer()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
    }

    public void Present(GameHost host)
    {
        target.Draw(host);
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        target.Dispose();
        SDL_GL_DestroyContext(context);
    }
}

/// <summary>Draws into a surface of its own and copies that, since the window's may have any pixel format and may be mid-resize.</summary>
internal sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    private SDL_Surface* picture;

    public void Present(GameHost host)
    {
        var (width, height) = (host.Screen.WindowWidth, host.Screen.WindowHeight);
        if (picture is null || picture->w != width || picture->h != height)
        {
            SDL_DestroySurface(picture);
            picture = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        }
        MemoryTarget.Draw(host, picture->pixels, picture->pitch);
        SDL_BlitSurface(picture, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => SDL_DestroySurface(picture);
}
