// The least that shows a frame with the game's libraries: the reference for the game's launch time.
using SDL;
using SkiaSharp;
using static SDL.SDL3;

// SDL_Init chooses the video driver, so both hints have to be set before it.
SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
    throw new InvalidOperationException(SDL_GetError());
// Has to come before SDL_GetWindowSurface, which reads it; 0 keeps SDL from putting a renderer and
// its texture behind the surface.
SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

unsafe
{
    SDL_Window* window = SDL_CreateWindow("Empty"u8, 540, 960, SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
    SDL_Surface* screen = SDL_GetWindowSurface(window);
    var format = new SKImageInfo(screen->w, screen->h, SKColorType.Bgra8888, SKAlphaType.Opaque);
    // Skia draws straight into SDL's pixels, with SDL's row length, so there is no copy to make
    // before the update.
    using var surface = SKSurface.Create(format, screen->pixels, screen->pitch);
    surface.Canvas.Clear(SKColors.SteelBlue);

    SDL_Event happening;
    do
        SDL_UpdateWindowSurface(window);
    while (SDL_WaitEvent(&happening) && happening.Type != SDL_EventType.SDL_EVENT_QUIT);
}
