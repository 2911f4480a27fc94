/*
 * Follows single requests, logins excepted, from sending until a message with the same id arrives.
 * DoSendRequest adds an entry, ProcessMessage settles it, and a timer reports and drops those left
 * too long. Requests that leave through DoSendBatch are not entered. DropTransport clears the
 * table and ends the timer, so no entry outlives its connection.
 */
using Microsoft.Extensions.Logging;

namespace Quibra.Trelk;

// Unanswered requests are only reported to analytics; nothing here completes or fails one.
public sealed partial class TrelkClient
{
    public const int RESPONSE_MONITORING_MAX_DELAY = 3000;

    private readonly ClockStopwatch _responseMonitoringStopwatch = ClockStopwatch.StartNew();
    private readonly Dictionary<int, ResponseMonitoringItem> _responseMonitoringItems = [];
    private MainThreadTimer? mResponseMonitor;

    private long MonitoringTime => (long)_responseMonitoringStopwatch.Elapsed.TotalMilliseconds;

    private void AddResponseMonitoringItem(int requestId, string messageType)
    {
        if (messageType == TrelkMessageTypes.USER_LOGIN)
            return;

        _responseMonitoringItems[requestId] = new(MonitoringTime, messageType);
        // One timer serves all entries and keeps ticking while the table is empty, until
        // StopResponseMonitoring.
        mResponseMonitor ??= MainThreadTimer.Every(TimeSpan.FromSeconds(1), ReportUnansweredRequests);
    }

    private void SettleResponseMonitoringItem(int requestId, string messageType)
    {
        // Removal comes first, so an answer of the wrong type also ends the wait. Id 0 finds no
        // entry, since request ids start at 1.
        if (!_responseMonitoringItems.Remove(requestId, out var item) || item.message_type == messageType)
            return;

        _analytics.TrackEvent("Wrong response type", new Dictionary<string, object?>
        {
            ["request_id"] = requestId,
            ["request_type"] = item.message_type,
            ["response_type"] = messageType,
        });
    }

    private void ReportUnansweredRequests()
    {
        long overdueBefore = MonitoringTime - RESPONSE_MONITORING_MAX_DELAY;
        // An entry made at 500 ms is overdue once the time passes 3500, and the next tick reports
        // it. ToList fixes the set before the loop removes from it.
        foreach (var (requestId, item) in _responseMonitoringItems.Where(entry => entry.Value.time < overdueBefore).ToList())
        {
            _responseMonitoringItems.Remove(requestId);
            _analytics.TrackEvent("Response not found", new Dictionary<string, object?>
            {
                ["request_id"] = requestId,
                ["message_type"] = item.message_type,
            });
        }
    }

    private void StopResponseMonitoring()
    {
        _responseMonitoringItems.Clear();
        if (mResponseMonitor is null)
            return;

        mResponseMonitor.Dispose();
        mResponseMonitor = null;
        _logger.LogTrace("ResponseMonitoring - finish");
    }

    private readonly record struct ResponseMonitoringItem(long time, string message_type);
}
