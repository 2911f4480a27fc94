namespace Quibra.Engine;

/// <summary>Game time, which can be slowed or held; real time, which cannot; and the date.</summary>
public static class Time
{
    /// <summary>How fast game time runs: 1 is normal, 0 stands still.</summary>
    public static float Scale { get => Frame.Scale; set => Frame.Scale = value; }

    public static int TargetFrameRate { get => Frame.TargetFrameRate; set => Frame.TargetFrameRate = value; }

    public static int FrameCount => Frame.FrameCount;

    /// <summary>Seconds of game time since the previous frame.</summary>
    public static float Delta => (float)Frame.Delta;

    public static float RealDelta => (float)Frame.RealDelta;

    /// <summary>Seconds of game time from start-up to this frame.</summary>
    public static double SinceStart => Frame.Game;

    public static double RealSinceStart => Frame.Real;

    public static TimeProvider Clock => Runtime.Current.Host.Clock;

    public static DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => Clock.GetLocalNow().DateTime;

    private static FrameClock Frame => Runtime.Current.Clock;

    /// <summary>Stops game time, whatever <see cref="Scale"/> is set to meanwhile, until the result is disposed.</summary>
    public static IDisposable Hold()
    {
        Frame.Holds++;
        return new TimeHold(Frame);
    }

    private sealed class TimeHold(FrameClock clock) : IDisposable
    {
        private bool mReleased;

        public void Dispose()
        {
            if (!mReleased)
                clock.Holds--;
            mReleased = true;
        }
    }
}
