/*
 * Turns the waiting SDL events into calls on the attached engine. DeliverEvents empties the queue
 * through Deliver, then renews the drawing surface if the size changed and brings SDL's text input
 * in line with what the keyboard wants. Attach has to come first, because Runtime throws while
 * there is no engine.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Quibra.Desktop;

internal sealed unsafe partial class GameWindow
{
    /// <summary>Hands the engine all that has happened to the window, and returns false once the player has closed it.</summary>
    public bool DeliverEvents()
    {
        bool resized = false;
        SDL_Event happening;
        while (SDL_PollEvent(&happening))
        {
            // Leaves at once: later events stay queued, and the resize and text steps are skipped.
            if (happening.Type is SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                return false;
            // Only noted here, so that a drag bringing several size changes in one batch renews
            // the surface once, at the final size.
            resized |= happening.Type == SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED;
            Deliver(happening);
        }

        if (resized)
            RenewSurface();
        FollowTextFocus();
        return true;
    }

    /// <summary>
    /// Letters are mapped by distance: SDLK_C is 2 past SDLK_A and gives Key.A + 2, so the letters
    /// in Key must stay consecutive. Null means the key is not passed on.
    /// </summary>
    private static Key? KeyFor(SDL_Keycode code) => code switch
    {
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        _ => null,
    };

    private void Deliver(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EVENT_MOUSE_BUTTON_DOWN when happening.button.button == SDL_BUTTON_LEFT:
                Runtime.Pointer.Down(ScreenPoint(happening.button.x, happening.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when happening.button.button == SDL_BUTTON_LEFT:
                Runtime.Pointer.Up(ScreenPoint(happening.button.x, happening.button.y));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Runtime.Pointer.Move(ScreenPoint(happening.motion.x, happening.motion.y));
                break;
            // Of the repeats sent while a key is held, only Backspace gets through, so holding
            // Enter presses it once.
            case SDL_EVENT_KEY_DOWN when KeyFor(happening.key.key) is { } key && (!happening.key.repeat || key == Key.Backspace):
                Runtime.Keyboard.Press(key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                Runtime.Keyboard.Type(happening.text.GetText() ?? "");
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                Runtime.SetFocus(happening.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            // The engine may have changed nothing, in which case Present would find no part to
            // send, so everything is marked for redrawing.
            case SDL_EVENT_WINDOW_EXPOSED:
                Runtime.Renderer.RedrawAll();
                break;
        }
    }

    // The pointer is reported in the window system's points, which on a dense screen are larger than pixels.
    private Vector2 ScreenPoint(float x, float y) => Camera.FlipY(new Vector2(x, y) * SDL_GetWindowPixelDensity(mWindow));

    private void FollowTextFocus()
    {
        // Compared with SDL's own state, so input is started or stopped only when the two differ.
        if (Runtime.Keyboard.WantsText == SDL_TextInputActive(mWindow))
            return;
        if (Runtime.Keyboard.WantsText)
            SDL_StartTextInput(mWindow);
        else
            SDL_StopTextInput(mWindow);
    }
}
