using System.Collections.Concurrent;

namespace Quibra.Testing.Server;

/// <summary>
/// A clock for tests over real sockets, where a frozen clock would stop the transports and a real one would time them out
/// on a loaded machine. Short waits end by themselves, long ones only when the test fires them, and time passes slowly.
/// </summary>
public sealed class PatientClock : TimeProvider
{
    private const int SLOWDOWN = 5;

    private static readonly TimeSpan s_LongestShortWait = TimeSpan.FromMilliseconds(100);

    private readonly long mStart = System.GetTimestamp();
    private readonly ConcurrentDictionary<HeldTimer, TimeSpan> mHeld = [];
    private long mSkippedTicks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => System.GetElapsedTime(mStart).Ticks / SLOWDOWN + Interlocked.Read(ref mSkippedTicks);

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.UnixEpoch.AddTicks(GetTimestamp());

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        if (dueTime >= TimeSpan.Zero && dueTime <= s_LongestShortWait)
            return System.CreateTimer(callback, state, dueTime / SLOWDOWN, period);

        var timer = new HeldTimer(this, () => callback(state));
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves the time on without ending any wait.</summary>
    public void Skip(int milliseconds) => Interlocked.Add(ref mSkippedTicks, milliseconds * TimeSpan.TicksPerMillisecond);

    /// <summary>How many waits of that length are under way.</summary>
    public int Waiting(int milliseconds) => mHeld.Count(held => held.Value.TotalMilliseconds == milliseconds);

    /// <summary>Ends the waits of that length and moves the time on by it; false, and nothing done, when there is none.</summary>
    public bool TryFire(int milliseconds)
    {
        var due = mHeld.Where(held => held.Value.TotalMilliseconds == milliseconds && mHeld.TryRemove(held)).ToList();
        if (due.Count > 0)
            Skip(milliseconds);
        due.ForEach(held => held.Key.Fire());
        return due.Count > 0;
    }

    private sealed class HeldTimer(PatientClock clock, Action fire) : ITimer
    {
        public void Fire() => fire();

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            clock.mHeld[this] = dueTime;
            return true;
        }

        public void Dispose() => clock.mHeld.TryRemove(this, out _);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
