/*
 * Runs reminders through planning, translating, starting, delivery and tracking on a fake
 * notification system and a fake push SDK. Reminders supplies the plan and the texts,
 * ScriptedSystem records what is scheduled, ScriptedPush records the SDK calls in order, and
 * Tracker records what analytics hears. The two fakes install themselves in static properties when
 * they are constructed, so a test creates them before the Reminders that will use them.
 */
namespace Quibra.Framework.Tests;

public class NotificationsTests
{
    [Fact]
    public void A_refresh_replaces_the_schedule_with_a_sorted_translated_plan() => Fresh.Host(host =>
    {
        var system = new ScriptedSystem();
        system.Started.SetResult();
        var reminders = new Reminders();
        reminders.RefreshNotifications();
        // The clock stands at 12:00, so delays of 1 and 3 hours give 13:00 and 15:00, sorted
        // although the later one was added first. The two entries at 2 hours are gone because
        // their text comes out empty; a null translation falls back to the id, which gives the
        // body "raw".
        Assert.Equal(["13:00 TITLE raw raw", "15:00 TITLE LATE late"], system.Scheduled);
        Assert.True(host.Logged("NOTIFICATIONS:\n02.03.2026 13:00:00 - 1.0 - TITLE - raw\n"));

        host.Lines.Clear();
        reminders.DevMode = true;
        // In DevMode the same delays count as minutes. Two entries rather than four show that the
        // earlier plan was cancelled before the new one was scheduled.
        reminders.OnAppPause(true);
        Assert.Equal(["12:01 TITLE raw raw", "12:03 TITLE LATE late"], system.Scheduled);
        Assert.Equal((true, false), (host.Logged("NOTIFICATIONS SCHEDULED"), host.Logged("NOTIFICATIONS:")));
    });

    [Fact]
    public void Refreshes_during_a_slow_start_subscribe_and_start_everything_once() => Fresh.Host(host =>
    {
        var system = new ScriptedSystem();
        var push = new ScriptedPush();
        var heard = new Tracker();
        var reminders = new Reminders(heard);
        reminders.LocalNotificationReceived += heard.Add;
        reminders.SetOneSignalService(new OneSignalService("app"));
        reminders.SetUserId("7");
        // Setting the service and a user id makes no SDK call yet; the id 7 is kept until the
        // start and shows up as the login after consent.
        Assert.Empty(push);
        for (int i = 0; i < 3; i++)
        {
            reminders.RefreshNotifications();
            host.Step();
        }
        Assert.Empty(system.Scheduled);

        system.Started.SetResult();
        host.RunUntil(() => reminders.Initialized);
        reminders.SetUserId("8");
        system.Deliver("late");
        push.ClickAndRenewToken();
        Assert.Equal(1, system.Starts);
        Assert.Equal(["required True", "start app", "given True", "login 7", "login 8"], push.ToArray());
        // One local delivery is heard twice, first by the tracker with its type and then through
        // the event with the bare data.
        Assert.Equal(["local late", "late", "push {}", "token new"], heard);
    });

    [Fact]
    public void The_start_can_be_put_off_on_a_system_that_would_ask_for_permission() => Fresh.Host(host =>
    {
        // Android asks for the notification permission from level 33 on, so 32 starts and 33 is
        // put off; null makes reading the level throw, which is logged and treated as a system
        // that does not ask.
        foreach ((int? level, bool starts) in new (int?, bool)[] { (32, true), (33, false), (null, true) })
        {
            var system = new ScriptedSystem { Level = level };
            // Removes the manager of the previous round, so that the next one starts on this
            // round's system and is counted there.
            Scenes.Find<GameNotificationsManager>()?.Owner.DestroyNow();
            new Reminders().RefreshNotifications();
            Assert.Equal(starts ? 1 : 0, system.Starts);
        }
        Assert.True(host.Logged("Failed to get Android SDK version: "));
    });

    private sealed class Reminders(Tracker? tracker = null) : Notifications(tracker)
    {
        protected override bool CheckNotificationsEnabled() => !CheckSystemAsksPermissions();

        protected override string? PrepareText(string textId) =>
            textId switch { "raw" => null, "blank" => "", _ => textId.ToUpperInvariant() };

        protected override void CreateNotifications()
        {
            AddNotification(3, "title", "late");
            AddNotification(2, "title", "");
            AddNotification(2, "title", "blank");
            AddNotification(1, "title", "raw");
        }
    }

    private sealed class Tracker : List<string>, INotificationsAnalyticsTracker
    {
        public void SetPushToken(string token) => Add($"token {token}");

        public void TrackNotificationReceived(INotificationReceivedAnalyticsProperties received) =>
            Add($"{received.NotificationType} {received.Payload}");
    }

    private sealed class ScriptedSystem : INotificationsPlatform
    {
        public ScriptedSystem() => GameNotificationsManager.Platform = this;

        public event Action<LocalNotification>? Delivered;

        public TaskCompletionSource Started { get; } = new();

        public List<string> Scheduled { get; } = [];

        public int Starts { get; private set; }

        public int? Level { get; init; } = 0;

        public int SystemLevel => Level ?? throw new IOException();

        public void Deliver(string data) => Delivered?.Invoke(new LocalNotification { Data = data });

        public Task Initialize(NotificationChannel channel, NotificationsMode mode)
        {
            Starts++;
            return Started.Task;
        }

        public LocalNotification? CreateNotification() => new();

        public void Schedule(LocalNotification note) =>
            Scheduled.Add($"{note.DeliveryTime:HH:mm} {note.Title} {note.Body} {note.Data}");

        public void CancelAll() => Scheduled.Clear();
    }

    private sealed class ScriptedPush : List<string>, IPushSdk
    {
        public ScriptedPush() => OneSignalService.Sdk = this;

        public event Action<string>? NotificationClicked;

        public event Action<string>? PushSubscriptionChanged;

        public bool ConsentRequired { set => Add($"required {value}"); }

        public bool ConsentGiven { set => Add($"given {value}"); }

        public void Initialize(string appId) => Add($"start {appId}");

        public void Login(string externalUserId) => Add($"login {externalUserId}");

        public void ClickAndRenewToken()
        {
            NotificationClicked?.Invoke("{}");
            PushSubscriptionChanged?.Invoke("new");
        }
    }
}
