/*
 * Creates trackers on demand, one for each context id, and gives each the same hook. Trackers are
 * kept as long as the service is.
 */
namespace Quibra.Trelk;

/// <summary>Keeps a tracker for each context; without a hook, the trackers drop their reports.</summary>
public sealed class TrelkAnalyticsService(ITrelkCommunicatorAnalyticsTracker? externalTracker = null) : ITrelkAnalyticsService
{
    private readonly Dictionary<string, TrelkAnalyticsTracker> _trackers = [];
    private readonly Lock _trackersLock = new();

    /// <summary>
    /// Trackers read this at each report, so a change also reaches those already handed out.
    /// </summary>
    public bool IsEnabled { get; set; } = true;

    public TrelkAnalyticsTracker GetTracker(string? contextId = null)
    {
        contextId ??= "";
        // Lookup and creation share the lock, so two simultaneous first calls for one id get the
        // same tracker.
        lock (_trackersLock)
        {
            if (!_trackers.TryGetValue(contextId, out var tracker))
            {
                tracker = _trackers[contextId] = new TrelkAnalyticsTracker(this, contextId);
                tracker.SetExternalTracker(externalTracker);
            }

            return tracker;
        }
    }
}
