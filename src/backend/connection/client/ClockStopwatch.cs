namespace Quibra.Trelk;

/// <summary>A stopwatch on the host's clock; it reads zero until it is first started.</summary>
internal sealed class ClockStopwatch
{
    private readonly TimeProvider mClock = TrelkServices.Clock;
    private long? mStartedAt;
    private TimeSpan mStoppedAfter;

    public TimeSpan Elapsed => mStartedAt is { } start ? mClock.GetElapsedTime(start) : mStoppedAfter;

    public static ClockStopwatch StartNew()
    {
        var stopwatch = new ClockStopwatch();
        stopwatch.Restart();
        return stopwatch;
    }

    public void Restart() => mStartedAt = mClock.GetTimestamp();

    public TimeSpan Stop()
    {
        mStoppedAfter = Elapsed;
        mStartedAt = null;
        return mStoppedAfter;
    }
}
