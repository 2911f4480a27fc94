namespace Quibra.Engine;

/// <summary>Collects work from any thread and runs it at the start of a frame.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly int mThreadId = Environment.CurrentManagedThreadId;
    private readonly Lock mLock = new();
    private readonly Queue<Work> mQueue = [];
    private bool mClosed;

    public bool IsMainThread => Environment.CurrentManagedThreadId == mThreadId;

    public override SynchronizationContext CreateCopy() => this;

    public override void Post(SendOrPostCallback callback, object? state) => Enqueue(new Work(callback, state, null));

    /// <summary>Returns when the callback has run, or without running it once the engine has quit.</summary>
    public override void Send(SendOrPostCallback callback, object? state)
    {
        if (IsMainThread)
        {
            callback(state);
            return;
        }

        var done = new TaskCompletionSource();
        if (Enqueue(new Work(callback, state, done)))
            done.Task.Wait();
    }

    public void Pump()
    {
        // What is posted meanwhile waits for the next frame, so a task that keeps yielding cannot stall this one.
        int due;
        lock (mLock)
            due = mQueue.Count;

        while (due-- > 0 && TryDequeue(out Work work))
        {
            Guard.Run(work, static posted => posted.Callback(posted.State));
            work.Done?.SetResult();
        }
    }

    public void Close()
    {
        lock (mLock)
            mClosed = true;
        while (TryDequeue(out Work work))
            work.Done?.SetResult();
    }

    private bool Enqueue(Work work)
    {
        lock (mLock)
        {
            if (!mClosed)
                mQueue.Enqueue(work);
            return !mClosed;
        }
    }

    private bool TryDequeue(out Work work)
    {
        lock (mLock)
            return mQueue.TryDequeue(out work);
    }

    private readonly record struct Work(SendOrPostCallback Callback, object? State, TaskCompletionSource? Done);
}
