using System.Reflection;

namespace Quibra.Utils;

/// <summary>Calls the handlers of an event one by one, so that a failing handler cannot stop the others.</summary>
/// <param name="exceptionHandler">Told of each handler that failed, and of what it threw.</param>
public sealed class SafeEventRaiser(Action<Delegate, Exception>? exceptionHandler = null)
{
    public void RaiseEvent(Delegate? eventDelegate, params object?[] args)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(eventDelegate))
        {
            try
            {
                handler.DynamicInvoke(args);
            }
            catch (Exception error)
            {
                var thrown = error is TargetInvocationException { InnerException: { } inner } ? inner : error;
                exceptionHandler?.Invoke(handler, thrown);
            }
        }
    }
}
