/*
 * Milestones are stored as FacebookEvent records and leave from OnFrame, not from the call that
 * raised them. Init starts the SDK, and its callback opens the gate that OnFrame checks. Events
 * raised before then wait in the queue.
 */
using Quibra.game;
using Quibra.Social;

namespace Quibra.analytics.adstargeting;

/// <summary>Sends the milestones as the social network's app events, once its SDK has started.</summary>
public sealed class FacebookAnalyticsProvider : MilestoneProvider
{
    private readonly WaitingQueue<FacebookEvent> queueEvents = new();
    private bool inited;

    /// <summary>
    /// If the SDK reports failure, inited stays false and queued events are held without being
    /// sent.
    /// </summary>
    public override void Init() => FBSDKInitializer.InitFBSDK(success => inited = success);

    /// <summary>
    /// A milestone without a parameter counts as 1 in the sum; one with a parameter counts as 0.
    /// </summary>
    protected override void Enqueue(string eventName, string paramName, object? paramValue) =>
        queueEvents.Enqueue(new FacebookEvent(eventName, paramName, paramValue, valueToSum: paramName == "" ? 1 : 0));

    protected override void OnFrame()
    {
        // The flag is tested before the dequeue, so no event is taken out too early. Once open,
        // the whole backlog goes in one frame.
        while (inited && queueEvents.TryDequeue(out FacebookEvent? next))
            Send(next);
    }

    private static void Send(FacebookEvent milestone)
    {
        (string eventName, string paramName, object? paramValue, float valueToSum) = milestone;
        Dictionary<string, object>? parameters =
            paramName == "" || paramValue is null ? null : new() { [paramName] = paramValue };
        // A sum of 0 is sent as null. Seven ad views therefore send count = 7 with no sum, while
        // the tutorial's end sends a sum of 1 and no parameters.
        FacebookProvider.Sdk.LogAppEvent(eventName, valueToSum > 0 ? valueToSum : null, parameters);
        Log.Info($"[facebookAnalytics::EventLogged] eventName: {eventName}; paramName: {paramName}; valueToSum:{valueToSum}");
    }

    private sealed record FacebookEvent(string eventName, string paramName, object? paramValue, float valueToSum);
}
