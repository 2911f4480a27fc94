namespace Quibra.Framework;

/// <summary>Runs callbacks on the right thread, and keeps their failures from the caller.</summary>
public static class ActionUtility
{
    /// <summary>Runs the action on the scheduler's thread and returns when it has run.</summary>
    public static void RunSynchronously(SynchronizationContext scheduler, Action action) => scheduler.Send(_ => action(), null);

    /// <summary>Calls the callbacks in order; one that fails is logged and stops no other.</summary>
    public static void SafeInvoke(Action? action)
    {
        foreach (Action callback in Delegate.EnumerateInvocationList(action))
        {
            try
            {
                callback();
            }
            catch (Exception failure)
            {
                Log.Error($"[{nameof(ActionUtility)}] Exception in callback: {failure}");
            }
        }
    }
}
