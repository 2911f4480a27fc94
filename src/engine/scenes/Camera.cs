namespace Quibra.Engine;

/// <summary>
/// Fits the canvas into the window, centred and as large as it goes. World points count from the middle, screen
/// points are pixels from the window's lower left, and viewport points run from 0 to 1 across the window.
/// </summary>
public static class Camera
{
    /// <summary>The canvas is ten world units high.</summary>
    public const float CANVAS_UNITS_PER_WORLD_UNIT = 192;

    /// <summary>The play area, which is always wholly visible.</summary>
    public static Vector2 CanvasSize => new(1080, 1920);

    /// <summary>The window in pixels.</summary>
    public static Vector2 ScreenSize => Runtime.Current.WindowSize;

    /// <summary>The window in canvas units.</summary>
    public static Vector2 VisibleSize => ScreenSize / PixelsPerCanvasUnit;

    public static float PixelsPerCanvasUnit => ZoomFor(ScreenSize);

    private static float PixelsPerWorldUnit => PixelsPerCanvasUnit * CANVAS_UNITS_PER_WORLD_UNIT;

    /// <summary>The pixels to the canvas unit in a window of that size.</summary>
    public static float ZoomFor(Vector2 window) => Math.Min(window.X / CanvasSize.X, window.Y / CanvasSize.Y);

    public static Vector2 WorldToScreen(Vector2 world) => ScreenSize / 2 + world * PixelsPerWorldUnit;

    public static Vector2 ScreenToWorld(Vector2 screen) => (screen - ScreenSize / 2) / PixelsPerWorldUnit;

    public static Vector2 WorldToViewport(Vector2 world) => WorldToScreen(world) / ScreenSize;

    /// <summary>Converts between screen points and the window system's, which count from the top.</summary>
    public static Vector2 FlipY(Vector2 point) => point with { Y = ScreenSize.Y - point.Y };
}
