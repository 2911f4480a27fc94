/*
 * Milestones wait in a queue that OnFrame empties while FirebaseHelper reports the service
 * available. Init is inherited and does nothing, because readiness is polled here instead of being
 * announced by a callback.
 */
using Quibra.Framework;

namespace Quibra.analytics.adstargeting;

/// <summary>Sends the milestones to app analytics, once that service is available.</summary>
public sealed class FirebaseManager : MilestoneProvider
{
    /// <summary>
    /// Being static, the queue belongs to the class, so waiting events do not depend on the
    /// component that queued them.
    /// </summary>
    private static readonly WaitingQueue<FirebaseEvent> eventQueue = new();

    protected override void Enqueue(string eventName, string paramName, object? paramValue) =>
        eventQueue.Enqueue(new FirebaseEvent(eventName, paramName, paramValue));

    protected override void OnFrame()
    {
        // Availability is checked again before each dequeue; if it is lost midway, the remaining
        // events stay queued.
        while (FirebaseHelper.Available && eventQueue.TryDequeue(out FirebaseEvent? next))
            Send(next);
    }

    private static void Send(FirebaseEvent milestone)
    {
        (string eventName, string paramName, object? paramValue) = milestone;
        if (paramName == "")
        {
            FirebaseHelper.LogEvent(eventName);
            Log.Info($"[FirebaseManager::EventLogged] eventName: {eventName}");
        }
        else if (paramValue is double or int or long or string)
        {
            // Only these value types are passed on. The ad view count arrives as a boxed int and
            // matches; a named parameter with null or another type sends and logs nothing.
            FirebaseHelper.LogEvent(eventName, (paramName, paramValue));
            Log.Info($"[FirebaseManager::EventLogged] eventName: {eventName}; paramName: {paramName}; paramValue:{paramValue}");
        }
    }

    private sealed record FirebaseEvent(string eventName, string paramName, object? paramValue);
}
