using static SDL.SDL3;

namespace Quibra.Desktop;

/// <summary>Keeps the target frame rate; a plain window surface has no vertical sync to do it.</summary>
internal sealed class FramePacer
{
    private const ulong NANOSECONDS = 1_000_000_000;

    private ulong mDue = SDL_GetTicksNS();

    public void WaitForNextFrame()
    {
        // A late frame moves the schedule instead of being made up for with a burst.
        ulong now = SDL_GetTicksNS();
        mDue = Math.Max(mDue + NANOSECONDS / (ulong)Math.Clamp(Time.TargetFrameRate, 1, 1000), now);
        SDL_DelayNS(mDue - now);
    }
}
