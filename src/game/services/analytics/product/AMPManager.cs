/*
 * Buffers events and profile changes in five queues, one for each kind of call, and empties them
 * into the product-analytics client every frame. The client field stays null until
 * StartClientIfSwitchedOn finds the switch on, either at creation or when the switch event
 * arrives. Until then SendEvent still queues, while the static operations drop their call. The
 * static operations work on a single current instance.
 */
using Quibra.game;

namespace Quibra.analytics.gameevents;

/// <summary>
/// Carries the game's events and the player's profile to the product-analytics service, for players in the sample.
/// Events wait until the remote switch starts the client; the static operations do nothing before that.
/// </summary>
public sealed class AMPManager : Component, IGameEventsAnalytics
{
    private static AMPManager? instance;
    /// <summary>
    /// Static, so it outlives a single component and is not reset in this class.
    /// </summary>
    private static bool loginPropsSetted;

    /// <summary>
    /// Each queue keeps at most about a thousand entries and drops the oldest beyond that, so a
    /// client that starts late gets only the most recent ones.
    /// </summary>
    private readonly WaitingQueue<AMPManagerLateEvent> waitEvents = new();
    private readonly WaitingQueue<AMPManagerLateSetUserProps> waitSetUserProps = new();
    private readonly WaitingQueue<AMPManagerLateIncrementUserProps> waitIncrementUserProps = new();
    private readonly WaitingQueue<AMPManagerLateSetOnceUserProps> waitSetOnceUserProps = new();
    private readonly WaitingQueue<AMPManagerLateRevenueEvent> waitRevenueEvents = new();
    private IProductAnalyticsSdk? _amp;

    /// <summary>
    /// Gives the current instance only once it has a client. The static operations call through it
    /// with a null check, which is what makes them do nothing earlier.
    /// </summary>
    private static AMPManager? Started => instance is { _amp: not null } ? instance : null;

    /// <summary>
    /// The invariant culture has an empty name and gives "Unknown". Otherwise the region is cut
    /// off, so "English (United States)" becomes "English".
    /// </summary>
    private static string SystemLanguage =>
        Application.Locale.Name.Length == 0 ? "Unknown" : Application.Locale.EnglishName.Split(" (")[0];

    /// <summary>Renews the whole profile from the player's current state.</summary>
    public static void SetUserProperties()
    {
        if (instance is not { _amp: { } client } || !GlobalGameData.CanSendToAmplitude)
            return;

        // The user id goes to the client at once, while the properties below wait for the next
        // drain. Without a stored user the id is left untouched.
        if (StoredAccount.UserId is var userId and not StoredAccount.NO_USER)
            client.SetUserId(userId);

        (string, object?)[] profile = PlayerProfile.With(
        [
            .. PlayerProfile.Registration(),
            ("locale", SystemLanguage),
            ("dev", TestLogic.Instance.GetInTestMode().ToString()),
            ("MainConfigVersion", GlobalGameData.GameConfigVersion),
            ("MiniGameEnabled", MiniGameController.MiniGameEnable),
        ]);
        // ToDictionary throws on a repeated key, so a name added above must not also come from the
        // registration or the common profile.
        instance.waitSetUserProps.Enqueue(new(profile.ToDictionary()));
    }

    /// <summary>The same, but only once in a run.</summary>
    /// <remarks>Library code: nothing in the game calls this at present.</remarks>
    public static void SetUserPropertiesOnLogin()
    {
        // The check for a client comes first, so a call made too early does not use up the one
        // allowed in a run.
        if (Started is null || loginPropsSetted)
            return;
        loginPropsSetted = true;
        SetUserProperties();
    }

    public static void SetUserProperty(string name, object? value) =>
        Started?.waitSetUserProps.Enqueue(new(new Dictionary<string, object?> { [name] = value }));

    public static void SetOnceUserProperty(string name, string value) => Started?.waitSetOnceUserProps.Enqueue(new(name, value));

    public static void IncrementUserProperty(string name) => Started?.waitIncrementUserProps.Enqueue(new(name, 1));

    public static void LogRevenueEvent(string name, double price, int quantity) =>
        Started?.waitRevenueEvents.Enqueue(new(name, price, quantity));

    public static void LogEvent(AMPManagerEventBase described) =>
        Started?.waitEvents.Enqueue(new(described.EventName, described.EventProps));

    /// <summary>Sends the event, and all that waits with it, without waiting for the frame.</summary>
    public static void LogEventImmediate(AMPManagerEventBase described)
    {
        // The event joins the end of the queue before the drain, so events that were already
        // waiting still go out ahead of it.
        LogEvent(described);
        Started?.Drain();
    }

    public void SendEvent(
        GameEventsNames eventName,
        IReadOnlyDictionary<string, object?> parameters,
        IReadOnlyDictionary<string, object?> additionalParameters)
    {
        // The service learns the cohort from the profile, so neither its event nor its extra parameter is passed on.
        if (eventName != GameEventsNames.ab_group_main && GlobalGameData.CanSendToAmplitude)
            waitEvents.Enqueue(new(eventName.ToString(), parameters));
    }

    protected override void OnCreated()
    {
        // A component created while a started one exists removes itself. If the earlier one has no
        // client yet, the new one takes its place, and the instance check in OnSwitchChanged makes
        // the earlier one ignore the switch.
        if (Started is not null)
        {
            Owner.Destroy();
            return;
        }

        instance = this;
        Owner.KeepAcrossScenes();
        StartClientIfSwitchedOn();
        EventController.AddListener<bool>(EventMessage.UseAmplitudeValueChanged, OnSwitchChanged, false);
    }

    protected override void OnFrame() => Drain();

    private void OnSwitchChanged(bool on)
    {
        // Switching off is ignored: a client that has started keeps running, since nothing here
        // clears the field.
        if (!on || instance != this)
            return;
        Log.Info("[AMPManager] Init after fetch");
        StartClientIfSwitchedOn();
    }

    private void StartClientIfSwitchedOn()
    {
        // Reads the stored switch and not the argument of the event, so the new value must be
        // stored before the event is raised. The check for an existing client keeps a repeated
        // call from initialising it twice.
        bool useAmplitude = TestLogic.StoredUseAmplitude;
        if (!useAmplitude || _amp is not null || Sdks.ProductAnalytics is not { } client)
            return;

        _amp = client;
        client.EnableLogging();
        // The key is chosen once, at the start; a later change of test mode does not move the
        // client to the other key.
        client.Init(TestLogic.Instance.GetInTestMode() ? Sdks.Keys.ProductAnalyticsTest : Sdks.Keys.ProductAnalyticsLive);
        Log.Info("AMPLITUDE INITED");
        Log.Info($"[AMPManager] SessionId:{client.SessionId}");
    }

    private void Drain()
    {
        if (_amp is null)
            return;

        // Order holds within a queue but not between them. A property queued before an event in
        // the same frame reaches the client after that event, because events are emptied first.
        while (waitEvents.TryDequeue(out var late))
            _amp.LogEvent(late.eventName, late.props);
        while (waitSetUserProps.TryDequeue(out var late))
            _amp.SetUserProperties(late.props);
        while (waitIncrementUserProps.TryDequeue(out var late))
            _amp.AddUserProperty(late.propName, late.propValue);
        while (waitSetOnceUserProps.TryDequeue(out var late))
            _amp.SetOnceUserProperty(late.propName, late.propValue);
        // The client takes the quantity before the price, the reverse of the record: a price of
        // 1.99 and a quantity of 3 are passed as 3, 1.99.
        while (waitRevenueEvents.TryDequeue(out var late))
            _amp.LogRevenue(late.name, late.quantity, late.price);
    }

    /// <summary>
    /// Keeps a reference to the map, not a copy, so the map must not be changed while the event
    /// waits.
    /// </summary>
    private sealed record AMPManagerLateEvent(string eventName, IReadOnlyDictionary<string, object?> props);

    private sealed record AMPManagerLateSetUserProps(IReadOnlyDictionary<string, object?> props);

    private sealed record AMPManagerLateIncrementUserProps(string propName, int propValue);

    private sealed record AMPManagerLateSetOnceUserProps(string propName, string propValue);

    private sealed record AMPManagerLateRevenueEvent(string name, double price, int quantity);
}
