using Silk.NET.OpenGL;

namespace Pellwin.Desktop;

/// <summary>A window with an OpenGL 3.3 context. The picture keeps the aspect ratio that the window opened with.</summary>
public sealed unsafe class Window : IScreen, IDisposable
{
    private static readonly (int Width, int Height) DefaultSize = (1280, 720);

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly float _aspect;
    private int _syncCount = -1;

    private Window((int Width, int Height) size, SDL_WindowFlags flags)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);

        flags |= SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        _window = SDL_CreateWindow(QuorvaneApp.Title, size.Width, size.Height, flags);
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        if (_context is null)
            throw new StartupException($"Quorvane needs OpenGL 3.3, which this machine does not offer: {SDL_GetError()}");

        SDL_SetWindowMinimumSize(_window, 64, 64);
        _aspect = (float)size.Width / size.Height;
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        Measure();
    }

    public GL Gl { get; }

    public (int Width, int Height) PixelSize { get; private set; }

    /// <summary>The largest part of the window, in pixels, that has the picture's aspect ratio.</summary>
    public Rect Picture { get; private set; }

    public (int Width, int Height) Size => ((int)Picture.Width, (int)Picture.Height);

    public float RefreshRate => ModeOf(SDL_GetDisplayForWindow(_window)) is { refresh_rate: > 0f } mode ? mode.refresh_rate : 60f;

    public bool IsMinimised => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public static Window Open((int Width, int Height)? size, bool fullscreen)
    {
        StartVideo();
        if (!fullscreen)
            return new Window(size ?? Scaled(DefaultSize), 0);

        var display = ModeOf(SDL_GetPrimaryDisplay()) is { } mode ? (mode.w, mode.h) : DefaultSize;
        return new Window(size ?? display, SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);
    }

    /// <summary>A window that is never shown, for drawing into pictures.</summary>
    public static Window OpenHidden()
    {
        StartVideo();
        return new Window((64, 64), SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }

    public void Present(int syncCount)
    {
        if (syncCount != _syncCount)
            SDL_GL_SetSwapInterval(_syncCount = syncCount);
        SDL_GL_SwapWindow(_window);
    }

    /// <summary>Brings a minimised window back, so that what it asks can be seen.</summary>
    public void Restore()
    {
        if (IsMinimised)
            SDL_RestoreWindow(_window);
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    internal void SetIcon(Bitmap icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, icon.Width * 4);
            SDL_FlipSurface(surface, SDL_FlipMode.SDL_FLIP_VERTICAL);
            SDL_SetWindowIcon(_window, surface);
            SDL_DestroySurface(surface);
        }
    }

    internal void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        PixelSize = (Math.Max(width, 1), Math.Max(height, 1));
        int fitWidth = Math.Clamp((int)MathF.Round(height * _aspect), 1, PixelSize.Width);
        int fitHeight = Math.Clamp((int)MathF.Round(width / _aspect), 1, PixelSize.Height);
        Picture = new Rect((width - fitWidth) / 2, (height - fitHeight) / 2, fitWidth, fitHeight);
    }

    /// <summary>From the window's own coordinates, which start at the top and ignore pixel density, to the game's screen pixels.</summary>
    internal Vector2 ToScreen(float x, float y)
    {
        float density = SDL_GetWindowPixelDensity(_window);
        return (new Vector2(x * density, PixelSize.Height - 1f - y * density) - Picture.Min) * Screen.RenderScale;
    }

    private static SDL_DisplayMode? ModeOf(SDL_DisplayID display) => SDL_GetCurrentDisplayMode(display) is not null and var mode ? *mode : null;

    // Where windows are measured in pixels, a dense display needs more of them for the same size.
    private static (int, int) Scaled((int Width, int Height) size)
    {
        float scale = MathF.Max(SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()), 1f);
        if (ModeOf(SDL_GetPrimaryDisplay()) is { } mode)
            scale = MathF.Min(scale, MathF.Min((float)mode.w / size.Width, (float)mode.h / size.Height));
        return ((int)(size.Width * scale), (int)(size.Height * scale));
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(QuorvaneApp.Title, App.Version, "quorvane");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // The close of the last window is a request that the game answers, not an end.
        SDL_SetHint(SDL_HINT_QUIT_ON_LAST_WINDOW_CLOSE, "0");

        // Left to itself, SDL falls back on a driver that shows nothing, and the game would run unseen.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11" : "wayland,x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"Quorvane needs a display, and found none: {SDL_GetError()}");
    }
}
