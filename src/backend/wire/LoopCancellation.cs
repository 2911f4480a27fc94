namespace Quibra.Trelk;

/// <summary>Owns one background loop at a time: starting another, or stopping, cancels the one that runs.</summary>
internal sealed class LoopCancellation
{
    private CancellationTokenSource? mSource;

    /// <summary>Runs the loop on the thread pool; a cancelled wait simply ends it.</summary>
    public void Start(Func<CancellationToken, Task> loop)
    {
        var source = new CancellationTokenSource();
        Replace(source);
        _ = Task.Run(() => loop(source.Token), source.Token);
    }

    public void Stop() => Replace(null);

    // Callers hold locks, so the loop must not resume on their thread.
    private void Replace(CancellationTokenSource? next) => _ = Interlocked.Exchange(ref mSource, next)?.CancelAsync();
}
