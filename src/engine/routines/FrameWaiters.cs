/*
 * Hands out tasks that end when their wait is over, cancelled or failing. Add only queues a
 * waiter; Advance moves the queue into the list, polls each once and drops the completed. Close
 * cancels what is left, and later additions at once.
 */
using System.Collections.Concurrent;

namespace Quibra.Engine;

/// <summary>The tasks that wait on the frame loop. Any thread may add one.</summary>
internal sealed class FrameWaiters
{
    private readonly ConcurrentQueue<Waiter> mArrivals = [];
    private readonly List<Waiter> mWaiting = [];
    private volatile bool mClosed;

    public Task Add(Wait wait, CancellationToken cancel)
    {
        wait.Begin();
        var waiter = new Waiter(wait, cancel);
        mArrivals.Enqueue(waiter);
        // Checked after queuing: either this sees the flag, or Close has yet to drain the queue
        // and finds the waiter there.
        if (mClosed)
            waiter.TrySetCanceled(CancellationToken.None);
        return waiter.Task;
    }

    public void Advance()
    {
        Admit();
        // Completing a task may run its continuation right here; a wait added by it stays queued
        // until the next Advance.
        for (int i = 0; i < mWaiting.Count; i++)
            mWaiting[i].Poll();
        mWaiting.RemoveAll(static waiter => waiter.Task.IsCompleted);
    }

    public void Close()
    {
        mClosed = true;
        Admit();
        foreach (Waiter waiter in mWaiting.ToArray())
            waiter.TrySetCanceled();
    }

    private void Admit()
    {
        while (mArrivals.TryDequeue(out Waiter? waiter))
            mWaiting.Add(waiter);
    }

    private sealed class Waiter(Wait wait, CancellationToken cancel) : TaskCompletionSource
    {
        public void Poll()
        {
            try
            {
                if (cancel.IsCancellationRequested)
                    TrySetCanceled(cancel);
                else if (wait.IsOver)
                    TrySetResult();
            }
            catch (Exception failure)
            {
                TrySetException(failure);
            }
        }
    }
}
