namespace Quibra.Engine;

/// <summary>Calls into the game so that a failure is logged and the frame goes on.</summary>
internal static class Guard
{
    public static void Run(Action? action) => Run(action, static call => call?.Invoke());

    public static void Run<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    public static void RunEach(Action? listeners)
    {
        foreach (Action listener in Delegate.EnumerateInvocationList(listeners))
            Run(listener);
    }
}
