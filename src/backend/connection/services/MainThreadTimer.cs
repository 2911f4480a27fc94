namespace Quibra.Trelk;

/// <summary>Calls an action on the main thread by the host's clock; once disposed there, it never calls again.</summary>
public sealed class MainThreadTimer : IDisposable
{
    private readonly IMainThreadRunner mRunner = TrelkServices.MainThreadRunner;
    private readonly Action mAction;
    private readonly TimeSpan mDelay;
    private readonly bool mRepeats;
    private readonly ITimer mTimer;
    private volatile bool mDisposed;

    private MainThreadTimer(TimeSpan delay, bool repeats, Action action)
    {
        (mDelay, mRepeats, mAction) = (delay, repeats, action);
        var never = Timeout.InfiniteTimeSpan;
        mTimer = TrelkServices.Clock.CreateTimer(_ => mRunner.Post(Tick), null, never, never);
        Arm();
    }

    public static MainThreadTimer After(TimeSpan delay, Action action) => new(delay, repeats: false, action);

    /// <summary>Counts each period from the call before, so calls never pile up behind a busy main thread.</summary>
    public static MainThreadTimer Every(TimeSpan period, Action action) => new(period, repeats: true, action);

    public void Dispose()
    {
        mDisposed = true;
        mTimer.Dispose();
    }

    private void Arm() => mTimer.Change(mDelay, Timeout.InfiniteTimeSpan);

    private void Tick()
    {
        if (mDisposed)
            return;

        if (mRepeats)
            Arm();
        else
            Dispose();
        mAction();
    }
}
