using System.Collections.Concurrent;
using Quibra.Framework;

namespace Quibra.analytics.gameevents;

/// <summary>
/// The one entry point for the game's named events. A sender only queues, from any thread and also before the manager
/// exists; the manager hands the queue to its sinks once a frame.
/// </summary>
public sealed partial class GameEventsAnalyticsManager : Component, INotificationsAnalyticsTracker
{
    private static readonly ConcurrentQueue<EventData> mQueueList = new();
    private static GameEventsAnalyticsManager? instance;

    private IGameEventsAnalytics[] mAnalyticsElems = [];
    private bool mInited;

    public void SetupDI(IGameEventsAnalytics[] sinks)
    {
        mAnalyticsElems = sinks;
        instance ??= this;
    }

    public void SetPushToken(string token) { }

    public void TrackNotificationReceived(INotificationReceivedAnalyticsProperties properties) { }

    public void TrackNotificationReceived(string type, string payload) { }

    protected override void OnCreated()
    {
        instance = this;
        StartRoutine(LetSinksRegister());
    }

    protected override void OnFrame()
    {
        if (!mInited || instance != this)
            return;

        while (mQueueList.TryDequeue(out EventData? next))
        {
            foreach (IGameEventsAnalytics sink in mAnalyticsElems)
                sink.SendEvent(next.EventName, next.Parameters, next.AdditionalParams);
            Log.Info($"[GameEventsAnalyticsManager::SendEvent] {next.GetJson()}");
        }
    }

    /// <summary>Queues an event. An enumeration value is sent by name, and a parameter without a value is left out.</summary>
    private static void AddEvent(GameEventsNames name, params (string Key, object? Value)[] parameters) =>
        mQueueList.Enqueue(new EventData(name, LowerCased(parameters), LowerCased([("ab_group_main", PlayerProfile.Cohort)])));

    private static Dictionary<string, object?> LowerCased((string Key, object? Value)[] parameters) => parameters
        .Where(parameter => parameter.Value is not null)
        .ToDictionary(
            parameter => parameter.Key.ToLowerInvariant(),
            parameter => parameter.Value is string or Enum ? $"{parameter.Value}".ToLowerInvariant() : parameter.Value);

    private IEnumerator LetSinksRegister()
    {
        yield return null;
        mInited = true;
    }

    private sealed record EventData(
        GameEventsNames EventName,
        Dictionary<string, object?> Parameters,
        Dictionary<string, object?> AdditionalParams)
    {
        public string GetJson() =>
            $"{{\"EventName\":\"{EventName}\",\"Params\":{Text(Parameters)},\"AdditionalParams\":{Text(AdditionalParams)}}}";

        private static string Text(Dictionary<string, object?> map) => map.Count == 0 ? "" : StandardJson.Write(map);
    }
}
