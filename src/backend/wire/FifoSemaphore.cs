namespace Quibra.Trelk;

/// <summary>A single slot that work takes strictly in the order it was handed in, on the thread pool.</summary>
/// <remarks><see cref="SemaphoreSlim"/> promises its waiters no order, and messages must not overtake each other.</remarks>
/// <param name="onError">Hears of work that failed; the work after it still runs.</param>
internal sealed class FifoSemaphore(Action<Exception> onError)
{
    private readonly Lock mLock = new();
    private Task mLast = Task.CompletedTask;

    public void Enqueue(Action work) => EnqueueAsync(() =>
    {
        work();
        return Task.CompletedTask;
    });

    /// <returns>Completes when the work has had its turn; it never fails.</returns>
    public Task EnqueueAsync(Func<Task> work)
    {
        lock (mLock)
            return mLast = RunAfter(mLast, work);
    }

    private async Task RunAfter(Task previous, Func<Task> work)
    {
        await previous.ConfigureAwait(ConfigureAwaitOptions.ForceYielding | ConfigureAwaitOptions.SuppressThrowing);
        try
        {
            await work().ConfigureAwait(false);
        }
        catch (Exception error)
        {
            onError(error);
        }
    }
}
