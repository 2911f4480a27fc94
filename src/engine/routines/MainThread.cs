namespace Quibra.Engine;

/// <summary>The way back to the main thread. An <c>await</c> that began there returns there by itself.</summary>
public static class MainThread
{
    /// <summary>Keep this where work may outlive the engine: it stays safe to use after quit, and then runs nothing.</summary>
    public static SynchronizationContext Context => Runtime.Current.Context;

    public static bool IsCurrent => Runtime.Current.Context.IsMainThread;

    /// <summary>Runs the action at the start of the next frame.</summary>
    public static void Post(Action action) => Context.Post(_ => action(), null);
}
