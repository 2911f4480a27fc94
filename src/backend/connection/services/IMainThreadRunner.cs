namespace Quibra.Trelk;

/// <summary>Brings work to the main thread. A failure of the work never reaches the caller.</summary>
public interface IMainThreadRunner
{
    /// <summary>Returns when the main thread has run the action; so the main thread must never wait for a caller.</summary>
    void RunInMainThread(Action action);

    /// <summary>Queues the action for the main thread's next turn, also when called there, and returns at once.</summary>
    void Post(Action action);
}
