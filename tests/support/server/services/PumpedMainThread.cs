using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Quibra.Testing.Server;

/// <summary>Makes the test's own thread the main thread: posted work runs only while the test pumps it.</summary>
public sealed class PumpedMainThread : SynchronizationContext
{
    private static readonly TimeSpan s_Limit = TimeSpan.FromSeconds(90);

    // A condition may also be met by another thread, without anything being posted here.
    private static readonly TimeSpan s_Recheck = TimeSpan.FromMilliseconds(5);

    private readonly BlockingCollection<(SendOrPostCallback Callback, object? State)> mQueue = [];
    private readonly int mThreadId = Environment.CurrentManagedThreadId;

    public bool IsCurrent => Environment.CurrentManagedThreadId == mThreadId;

    public override void Post(SendOrPostCallback d, object? state) => mQueue.Add((d, state));

    /// <summary>Runs what is queued, and what that queues, without waiting for more.</summary>
    public void Pump()
    {
        while (RunNext(TimeSpan.Zero))
        {
        }
    }

    /// <summary>Waits until another thread has posted work, and leaves that work queued.</summary>
    public void WaitForWork()
    {
        if (!SpinWait.SpinUntil(() => mQueue.Count > 0, s_Limit))
            throw new TimeoutException("Nothing was posted to the main thread.");
    }

    public void RunUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > s_Limit)
                throw new TimeoutException($"Never came true: {what}");
            RunNext(s_Recheck);
        }
    }

    private bool RunNext(TimeSpan patience)
    {
        if (!IsCurrent)
            throw new InvalidOperationException("The test has left its main thread; pump instead of awaiting.");
        if (!mQueue.TryTake(out var work, patience))
            return false;

        work.Callback(work.State);
        return true;
    }
}
