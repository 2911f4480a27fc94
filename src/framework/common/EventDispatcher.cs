namespace Quibra.Framework;

/// <summary>Delivers an event to the listeners of its exact type, on the main thread.</summary>
/// <remarks>Library code: it carries the events of the framework's ads. The game's bus is its <c>EventController</c>.</remarks>
public static class EventDispatcher
{
    private static Dictionary<Type, List<Listener>>? s_Listeners;

    public static void AddListener<T>(Action<T> callback) where T : IEvent
    {
        s_Listeners ??= [];
        s_Listeners.TryAdd(typeof(T), []);
        s_Listeners[typeof(T)].Add(new Listener(callback, e => callback((T)e)));
    }

    public static void RemoveListener<T>(Action<T> callback) where T : IEvent =>
        GetListeners(typeof(T))?.RemoveAll(listener => listener.Callback.Equals(callback));

    /// <summary>Calls those who listen at this moment, in order; a failure ends the dispatch and reaches the caller.</summary>
    public static void Dispatch(IEvent e)
    {
        foreach (Listener listener in GetListeners(e.GetType())?.ToArray() ?? [])
            listener.Deliver(e);
    }

    private static List<Listener>? GetListeners(Type eventType) => s_Listeners?.GetValueOrDefault(eventType);

    private sealed record Listener(Delegate Callback, Action<IEvent> Deliver);
}
