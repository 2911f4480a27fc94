/*
 * Gives the event controller its typed forms, for listeners with none to five arguments. They hold
 * no state: adding goes to Subscribe, removing to Remove and raising to Raise, so a change of
 * behaviour belongs in those three and not here. The type arguments fix the delegate type, which
 * should be the same when a message is listened to and when it is raised. A form with six
 * arguments would need all three kinds of method.
 */
namespace Quibra.game;

public static partial class EventController
{
    /// <summary>Subscribes; with <paramref name="instantNotify"/> the listener also hears the latest raise at once.</summary>
    public static void AddListener(EventMessage eventMessage, Action listener, bool instantNotify = false) =>
        Subscribe(eventMessage, listener, instantNotify);

    /// <summary>
    /// T1 is part of the listener's type: an Action&lt;int&gt; and an Action&lt;long&gt; are
    /// different delegates, even for the same message.
    /// </summary>
    public static void AddListener<T1>(EventMessage eventMessage, Action<T1> listener, bool instantNotify = false) =>
        Subscribe(eventMessage, listener, instantNotify);

    public static void AddListener<T1, T2>(EventMessage eventMessage, Action<T1, T2> listener, bool instantNotify = false) =>
        Subscribe(eventMessage, listener, instantNotify);

    public static void AddListener<T1, T2, T3>(
        EventMessage eventMessage, Action<T1, T2, T3> listener, bool instantNotify = false) =>
        Subscribe(eventMessage, listener, instantNotify);

    public static void AddListener<T1, T2, T3, T4>(
        EventMessage eventMessage, Action<T1, T2, T3, T4> listener, bool instantNotify = false) =>
        Subscribe(eventMessage, listener, instantNotify);

    public static void AddListener<T1, T2, T3, T4, T5>(
        EventMessage eventMessage, Action<T1, T2, T3, T4, T5> listener, bool instantNotify = false) =>
        Subscribe(eventMessage, listener, instantNotify);

    /// <summary>
    /// Pass the delegate that was added. Two delegates for the same method on the same object are
    /// equal, but a lambda written out a second time need not equal the first, so keep it in a
    /// field if it has to be removed.
    /// </summary>
    public static void RemoveListener(EventMessage eventMessage, Action listener) =>
        Remove(eventMessage, listener);

    public static void RemoveListener<T1>(EventMessage eventMessage, Action<T1> listener) =>
        Remove(eventMessage, listener);

    public static void RemoveListener<T1, T2>(EventMessage eventMessage, Action<T1, T2> listener) =>
        Remove(eventMessage, listener);

    public static void RemoveListener<T1, T2, T3>(EventMessage eventMessage, Action<T1, T2, T3> listener) =>
        Remove(eventMessage, listener);

    public static void RemoveListener<T1, T2, T3, T4>(EventMessage eventMessage, Action<T1, T2, T3, T4> listener) =>
        Remove(eventMessage, listener);

    public static void RemoveListener<T1, T2, T3, T4, T5>(EventMessage eventMessage, Action<T1, T2, T3, T4, T5> listener) =>
        Remove(eventMessage, listener);

    /// <summary>Calls the listeners now, in the order they subscribed. One that fails is logged and ends the raise.</summary>
    public static void Invoke(EventMessage eventMessage) =>
        Raise<Action>(eventMessage, [], listener => listener());

    /// <summary>
    /// The argument travels twice: in a list, as plain data, and captured in the lambda, which
    /// calls a listener with its real types. T1 comes from the argument's compile-time type, so
    /// Invoke(message, 5) raises for Action&lt;int&gt;; for Action&lt;long&gt;, write
    /// Invoke&lt;long&gt;(message, 5). A bare null gives no type to infer and needs T1 spelled out.
    /// </summary>
    public static void Invoke<T1>(EventMessage eventMessage, T1 arg1) =>
        Raise<Action<T1>>(eventMessage, [arg1], listener => listener(arg1));

    public static void Invoke<T1, T2>(EventMessage eventMessage, T1 arg1, T2 arg2) =>
        Raise<Action<T1, T2>>(eventMessage, [arg1, arg2], listener => listener(arg1, arg2));

    public static void Invoke<T1, T2, T3>(EventMessage eventMessage, T1 arg1, T2 arg2, T3 arg3) =>
        Raise<Action<T1, T2, T3>>(eventMessage, [arg1, arg2, arg3], listener => listener(arg1, arg2, arg3));

    public static void Invoke<T1, T2, T3, T4>(EventMessage eventMessage, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        Raise<Action<T1, T2, T3, T4>>(eventMessage, [arg1, arg2, arg3, arg4], listener => listener(arg1, arg2, arg3, arg4));

    /// <summary>
    /// The list and the lambda must name the arguments in the same order. If two of the same type
    /// were swapped in one of them, it would still compile.
    /// </summary>
    public static void Invoke<T1, T2, T3, T4, T5>(
        EventMessage eventMessage, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5) =>
        Raise<Action<T1, T2, T3, T4, T5>>(
            eventMessage, [arg1, arg2, arg3, arg4, arg5], listener => listener(arg1, arg2, arg3, arg4, arg5));
}
