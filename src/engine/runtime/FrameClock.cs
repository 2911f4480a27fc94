namespace Quibra.Engine;

/// <summary>Turns the host's clock into frames of real time and of game time.</summary>
internal sealed class FrameClock(TimeProvider clock)
{
    /// <summary>Absorbs rounding, so that six frames at 60 a second are a whole tenth of a second.</summary>
    public const double SLACK = 1e-5;

    // A stall (a dragged window, a sleeping laptop) must not cost the player time on the level.
    private const double LONGEST_GAME_STEP = 0.25;

    private long mLastStamp = clock.GetTimestamp();

    public float Scale { get; set; } = 1;

    public int Holds { get; set; }

    public int TargetFrameRate { get; set; } = 60;

    public int FrameCount { get; private set; }

    public double Delta { get; private set; }

    public double RealDelta { get; private set; }

    public double Game { get; private set; }

    public double Real { get; private set; }

    public void Advance()
    {
        long stamp = clock.GetTimestamp();
        RealDelta = clock.GetElapsedTime(mLastStamp, stamp).TotalSeconds;
        mLastStamp = stamp;
        Delta = Holds > 0 ? 0 : Math.Min(RealDelta, LONGEST_GAME_STEP) * Math.Max(Scale, 0);
        Game += Delta;
        Real += RealDelta;
        FrameCount++;
    }
}
