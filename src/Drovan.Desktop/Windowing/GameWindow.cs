using Drovan.Engine.Rendering;
using Drovan.Engine.Scenes;
using SDL;
using static SDL.SDL3;

namespace Drovan.Desktop.Windowing;

/// <summary>The native window, drawn with OpenGL where there is one and on the CPU otherwise.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Drovan";
    private const int DefaultWidth = 1365;
    private const int IconSize = 128;

    /// <summary>Leaves room for the title bar on a small display.</summary>
    private const float LargestShareOfDisplay = 0.92f;

    private readonly IPresenter presenter;

    /// <exception cref="LaunchException">There is no display.</exception>
    public GameWindow((int Width, int Height)? size, IHostLog log)
    {
        SDL_SetAppMetadata(Title, typeof(GameWindow).Assembly.GetName().Version?.ToString(3), "com.Velmora.Drovan");

        // With two windows side by side, the click that changes windows also counts in the game.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Looking for a Wayland display that is not there makes its library complain on the console.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new LaunchException("Drovan needs a display, and there is none.");

        var (width, height) = size ?? FittingSize();
        try
        {
            OpenGlPresenter.ChooseFramebuffer();
            Handle = Open(width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
            presenter = new OpenGlPresenter(Handle);
            log.Info("Drawing with OpenGL.");
        }
        catch (Exception error) when (error is NotSupportedException or LaunchException)
        {
            log.Info($"Drawing on the CPU. {error.Message}");
            SDL_DestroyWindow(Handle);

            // X11 takes plain pixels. Left to itself, SDL would try OpenGL again for them, and reopen the window to do so.
            if (SDL_GetCurrentVideoDriver() == "x11")
                SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            Handle = Open(width, height, default);
            presenter = new CpuPresenter(Handle);
        }
        SDL_SetWindowMinimumSize(Handle, 320, 240);
        SDL_ShowWindow(Handle);
    }

    public SDL_Window* Handle { get; }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Pixels for each of the points in which the system counts pointer positions.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    public void Present(GameHost host) => presenter.Present(host);

    public void SetIcon(Artwork artwork)
    {
        var picture = Texture.Of(artwork, IconSize, IconSize);
        var surface = SDL_CreateSurface(IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        for (var y = 0; y < IconSize; y++)
        {
            for (var x = 0; x < IconSize; x++)
            {
                var (red, green, blue, alpha) = picture.GetPixel(x, IconSize - 1 - y);
                SDL_WriteSurfacePixelFloat(surface, x, y, red, green, blue, alpha);
            }
        }
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    public void Dispose()
    {
        presenter.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static SDL_Window* Open(int width, int height, SDL_WindowFlags drawing)
    {
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = SDL_CreateWindow(Title, width, height, flags | drawing | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        return window is null ? throw new LaunchException($"The window cannot be opened: {SDL_GetError()}") : window;
    }

    private static (int, int) FittingSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = Math.Min(scale, LargestShareOfDisplay * Math.Min((float)room.w / DefaultWidth, (float)room.h / GameScreen.Height));
        return ((int)MathF.Round(DefaultWidth * scale), (int)MathF.Round(GameScreen.Height * scale));
    }
}
