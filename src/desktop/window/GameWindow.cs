using Quibra.game.scenes;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quibra.Desktop;

/// <summary>
/// The native window. The engine draws straight into its pixels, and only the changed part is sent to the screen.
/// </summary>
internal sealed unsafe partial class GameWindow : IDisposable
{
    private const int ICON_SIZE = 128;

    private readonly SDL_Window* mWindow;
    private readonly IdleCollector mCollector = new();
    private Runtime? mRuntime;
    private SKSurface? mSurface;

    /// <summary>Drawn on instead, and converted from, on a screen whose pixels are not laid out as ours.</summary>
    private SDL_Surface* mStaging;

    /// <exception cref="StartupException">There is no display.</exception>
    public GameWindow(string title)
    {
        if (!SDL_WasInit(SDL_InitFlags.SDL_INIT_VIDEO).HasFlag(SDL_InitFlags.SDL_INIT_VIDEO))
            StartVideo(title);
        (int width, int height) = OpeningSize();
        mWindow = SDL_CreateWindow(
            title, width, height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (mWindow is null)
            throw new StartupException($"cannot open a window: {SDL_GetError()}");
        SDL_SetWindowMinimumSize(mWindow, 180, 320);
    }

    private Runtime Runtime => mRuntime ?? throw new InvalidOperationException("No engine is attached.");

    public static void OpenUrl(string url)
    {
        if (!SDL_OpenURL(url))
            Log.Warning($"[Window] Cannot open {url}: {SDL_GetError()}");
    }

    public void Attach(Runtime runtime)
    {
        mRuntime = runtime;
        runtime.Renderer.ExpectFrames();
        RenewSurface();
    }

    /// <summary>Shows what has changed since the last call, if anything has.</summary>
    public void Present()
    {
        if (mSurface is null || SDL_GetWindowFlags(mWindow).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED))
            return;

        SKRectI changed = Runtime.Draw(mSurface.Canvas);
        if (changed.IsEmpty)
            mCollector.UseStillFrame();
        else
            Send(changed);
    }

    public void SetIcon()
    {
        SDL_Surface* icon = SDL_CreateSurface(ICON_SIZE, ICON_SIZE, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        using (SKSurface surface = Wrap(icon, SKAlphaType.Premul))
        {
            Slab.Tile(ICON_SIZE).Paint(surface.Canvas, new SKSize(ICON_SIZE, ICON_SIZE));
            surface.Canvas.Translate(ICON_SIZE * 0.14f, ICON_SIZE * 0.1f);
            Pictures.Star.Paint(surface.Canvas, new SKSize(ICON_SIZE * 0.72f, ICON_SIZE * 0.72f));
        }
        SDL_SetWindowIcon(mWindow, icon);
        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        DropSurface();
        SDL_DestroyWindow(mWindow);
        SDL_Quit();
    }

    /// <summary>Connects to the window system, which can be done before the window is wanted.</summary>
    /// <exception cref="StartupException">There is no display.</exception>
    public static void StartVideo(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // Under a window manager the extension reports a quick click twice.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Left to itself the library falls back to an invisible window, and the game would run unseen.
        bool hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is not null;
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"no display to open a window on ({SDL_GetError()}).");

        // Sending our pixels through software OpenGL costs 7 ms a frame and 90 MB, and reports a false loss of focus.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    private static (int Width, int Height) OpeningSize()
    {
        // A little is left for the title bar, whose height is not known before there is a window.
        SDL_Rect room;
        bool isKnown = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room);
        int height = isKnown ? Math.Min(room.h * 15 / 16, room.w * 16 / 9) : 960;
        return (height * 9 / 16, height);
    }

    private static SKSurface Wrap(SDL_Surface* pixels, SKAlphaType alphaType) =>
        SKSurface.Create(new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888, alphaType), pixels->pixels, pixels->pitch);

    private void Send(SKRectI changed)
    {
        var part = new SDL_Rect { x = changed.Left, y = changed.Top, w = changed.Width, h = changed.Height };
        if (mStaging is not null)
            SDL_BlitSurface(mStaging, &part, SDL_GetWindowSurface(mWindow), &part);
        SDL_UpdateWindowSurfaceRects(mWindow, &part, 1);
    }

    private void RenewSurface()
    {
        DropSurface();
        SDL_Surface* screen = SDL_GetWindowSurface(mWindow);
        if (screen is null)
        {
            Log.Error($"[Window] There is nothing to draw on: {SDL_GetError()}");
            return;
        }

        if (screen->format is not (SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888))
            mStaging = SDL_CreateSurface(screen->w, screen->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        mSurface = Wrap(mStaging is null ? screen : mStaging, SKAlphaType.Opaque);
        mRuntime?.Resize(screen->w, screen->h);
    }

    private void DropSurface()
    {
        mSurface?.Dispose();
        mSurface = null;
        SDL_DestroySurface(mStaging);
        mStaging = null;
    }
}
