namespace Quibra.Engine;

/// <summary>The routines' waits, for tasks. They complete on the main thread, and are cancelled on quit.</summary>
public static class Frames
{
    public static Task Next(CancellationToken cancel = default) => Delay(0, cancel);

    /// <summary>Seconds of game time, and at least one frame.</summary>
    public static Task Delay(float seconds, CancellationToken cancel = default) => Await(Wait.Seconds(seconds), cancel);

    public static Task RealDelay(float seconds, CancellationToken cancel = default) => Await(Wait.RealSeconds(seconds), cancel);

    /// <summary>Looks at the condition now and then once a frame.</summary>
    public static Task Until(Func<bool> condition, CancellationToken cancel = default) =>
        MainThread.IsCurrent && condition() ? Task.CompletedTask : Await(Wait.Until(condition), cancel);

    /// <summary>Lets a task run on with nobody waiting for it: a failure is logged, a cancellation is not.</summary>
    public static void Forget(this Task task) => task.ContinueWith(
        static ended => Log.Exception(ended.Exception!.GetBaseException()),
        CancellationToken.None,
        TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);

    private static Task Await(Wait wait, CancellationToken cancel) => Runtime.Current.Waiters.Add(wait, cancel);
}
