/*
 * Keeps an array of listeners for each message and calls them in the order in which they were
 * added. Add checks a new delegate against those present, then files it twice: under its message
 * for Raise, and under itself with a record of its target for the two Check methods, which search
 * by object and hand what they find to Remove. Raise also stores its arguments, so that Subscribe
 * can replay them at once to a listener that arrives late.
 */
using System.Reflection;

namespace Quibra.game;

/// <summary>The main thread's event bus. All listeners of a message share the signature of the first.</summary>
public static partial class EventController
{
    // A list is replaced, never changed, so a raise keeps the listeners that it began with.
    private static readonly Dictionary<EventMessage, Delegate[]> _events = [];
    private static readonly Dictionary<Delegate, WeakDelegate> _weakRefCache = [];
    /// <summary>
    /// The arguments of the last raise that found a listener; a raise without one returns before it
    /// is stored.
    /// </summary>
    private static readonly Dictionary<EventMessage, object?[]> _states = [];

    /// <summary>Drops every listener, but remembers the latest raise of each message.</summary>
    public static void RemoveAll()
    {
        _events.Clear();
        _weakRefCache.Clear();
    }

    /// <summary>Drops the listeners whose component has been destroyed.</summary>
    public static void CheckDestroyedSubscribers()
    {
        // Remove takes entries out of this dictionary, so the loop walks a copy.
        foreach ((Delegate listener, WeakDelegate record) in _weakRefCache.ToArray())
        {
            if (record.Target.Target is not Component { IsDestroyed: true })
                continue;
            Log.Error($"Unsubscribed Method - {listener.Method}, Object - {record.ObjectName}");
            Remove(record.EventMessage, listener);
        }
    }

    /// <summary>Drops one listener that belongs to <paramref name="impl"/>, if it has any.</summary>
    public static void CheckSubscriber(object impl)
    {
        (Delegate? listener, WeakDelegate record) = _weakRefCache.FirstOrDefault(entry => entry.Value.Target.Target == impl);
        // Without a match FirstOrDefault gives a default pair, whose key is null.
        if (listener is null)
            return;
        Log.Error($"Unsubscribed method {listener.Method} - {impl}");
        Remove(record.EventMessage, listener);
    }

    private static void Subscribe(EventMessage message, Delegate listener, bool instantNotify)
    {
        // The delegate's type is unknown here, so the replay goes through reflection. An exception
        // from the listener reaches the subscriber unwrapped, whereas Raise logs it.
        if (Add(message, listener) && instantNotify && _states.TryGetValue(message, out object?[]? arguments))
            listener.Method.Invoke(listener.Target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    private static bool Add(EventMessage message, Delegate listener)
    {
        Delegate[] listeners = _events.GetValueOrDefault(message, []);
        if (listeners.Contains(listener))
        {
            Log.Error($"{listener.Target} - {listener.Method.Name} Already exist");
            // A duplicate is not added again but counts as subscribed, so it still gets the replay
            // if it asked for one.
            return true;
        }
        if (!Fits(listener, listeners, "Subscribe!"))
            return false;

        _weakRefCache[listener] = new WeakDelegate(new WeakReference(listener.Target), message, $"{listener.Target}");
        _events[message] = [.. listeners, listener];
        return true;
    }

    private static void Remove(EventMessage message, Delegate listener)
    {
        if (!_events.TryGetValue(message, out Delegate[]? listeners))
            return;

        _weakRefCache.Remove(listener);
        if (!Fits(listener, listeners, "Remove!"))
            return;

        Delegate[] others = Array.FindAll(listeners, other => !other.Equals(listener));
        // An empty array is never stored, because Raise reads the last element without checking
        // the length.
        if (others.Length == 0)
            _events.Remove(message);
        else
            _events[message] = others;
    }

    private static bool Fits(Delegate listener, Delegate[] listeners, string operation)
    {
        // Comparing with the last listener is enough, since each one passed this test on its way
        // in. After an Action<int>, an Action<bool> is refused; an empty array accepts any type.
        if (listeners is not [.., var last] || last.GetType() == listener.GetType())
            return true;
        Log.Error($"{operation} Signatures do not match: new - {listener.Method} <> old - {last.Method}");
        return false;
    }

    private static void Raise<TListener>(EventMessage message, object?[] arguments, Action<TListener> call)
        where TListener : Delegate
    {
        if (!_events.TryGetValue(message, out Delegate[]? listeners))
            return;

        _states[message] = arguments;
        if (listeners[^1] is not TListener)
        {
            Log.Error($"Invoke! Signatures do not match: {Mismatch<TListener>(listeners[^1].Method)}");
            return;
        }

        // The try surrounds the whole loop, so a listener that throws ends this raise for those
        // after it, and the raiser carries on.
        try
        {
            foreach (Delegate listener in listeners)
                call((TListener)listener);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    private static string Mismatch<TListener>(MethodInfo expected)
    {
        string[] incoming = [.. typeof(TListener).GenericTypeArguments.Select(type => type.Name)];
        return incoming.Length == 0
            ? $"{expected}"
            : $"incoming - {string.Join(' ', incoming)} <> {(incoming.Length == 5 ? "old" : "source")} - {expected}";
    }

    private readonly record struct WeakDelegate(WeakReference Target, EventMessage EventMessage, string ObjectName);
}
