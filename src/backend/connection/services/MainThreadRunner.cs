namespace Quibra.Trelk;

/// <summary>Runs actions on the thread that made it, through that thread's synchronization context.</summary>
/// <param name="context">The main thread's context; without one, every action runs on its caller's thread.</param>
/// <param name="onError">Hears of an action that failed.</param>
public sealed class MainThreadRunner(SynchronizationContext? context, Action<Exception> onError) : IMainThreadRunner, IDisposable
{
    private readonly int mMainThreadId = Environment.CurrentManagedThreadId;
    private readonly TaskCompletionSource mStopped = new();

    public void RunInMainThread(Action action)
    {
        if (context is null || Environment.CurrentManagedThreadId == mMainThreadId)
        {
            Run(action);
            return;
        }

        var done = new TaskCompletionSource();
        Post(() =>
        {
            Run(action);
            done.SetResult();
        });
        Task.WaitAny(done.Task, mStopped.Task);
    }

    public void Post(Action action)
    {
        if (context is null)
            RunUnlessStopped(null);
        else if (!mStopped.Task.IsCompleted)
            context.Post(RunUnlessStopped, null);

        void RunUnlessStopped(object? state)
        {
            if (!mStopped.Task.IsCompleted)
                Run(action);
        }
    }

    /// <summary>Releases the threads that wait for the main thread, and drops what they and later ones hand over.</summary>
    public void Dispose() => mStopped.TrySetResult();

    private void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            onError(error);
        }
    }
}
