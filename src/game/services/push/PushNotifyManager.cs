using System.Globalization;
using Quibra.ads;
using Quibra.Framework;
using Quibra.game;

namespace Quibra.push;

/// <summary>Schedules a week of reminders for when the player is away, and gives the push service the player's id.</summary>
public sealed class PushNotifyManager : Notifications
{
    private const string LAST_UNFOCUSED_KEY = "vestrimonal_olvani_last_unfocused_date";
    private const string LAST_UNFOCUSED_FORMAT = "yyyy;M;d;H;m";
    private const int DEBUG_REMINDERS = 3;

    private static readonly Lock s_Lock = new();
    private static PushNotifyManager? s_Instance;

    private readonly PushNotifiesSet mPushNotifiesSet;
    private bool mUnfocusedByAd;

    /// <summary>The newest manager becomes the <see cref="Instance"/>.</summary>
    public PushNotifyManager(INotificationsAnalyticsTracker? analyticsTracker = null) : base(analyticsTracker)
    {
        SetOneSignalService(new OneSignalService(Sdks.Keys.Push));
        Server.LoggedIn += SetUserId;
        s_Instance = this;
        if (_localNotificationsService is EngineNotificationsService local)
        {
            local.LargeIcon = NotificationIcons.LARGE;
            local.SmallIcon = NotificationIcons.SMALL;
        }
        mPushNotifiesSet = Resources.LoadText("pushNotifiesSets") is { } text
            ? Json.Read(text, GameJson.Shapes.PushNotifiesSet)
            : new();
    }

    public static PushNotifyManager Instance
    {
        get
        {
            lock (s_Lock)
                return s_Instance ?? new PushNotifyManager();
        }
    }

    /// <summary>How many reminders fell due during the player's last absence.</summary>
    public int ShowedPushesCount { get; private set; }

    /// <summary>The routine that starts the notifications once the player's state is loaded.</summary>
    public IEnumerator Init()
    {
        yield return Wait.Until(() => GlobalGameData.Inited);
        Initialize();
    }

    /// <summary>Schedules the reminders when the player leaves, and cancels them when the player is back.</summary>
    public void OnFocusChanged(bool focus)
    {
        if (!Initialized)
            return;

        if (focus)
        {
            if (!mUnfocusedByAd)
                checkOpenByPush();
            ClearNotifications();
            mUnfocusedByAd = false;
        }
        else
        {
            mUnfocusedByAd = AdsManager.NowShow;
            ShowedPushesCount = 0;
            Prefs.SetString(LAST_UNFOCUSED_KEY, Time.LocalNow.ToString(LAST_UNFOCUSED_FORMAT, CultureInfo.InvariantCulture));
            Prefs.Save();
            RefreshNotifications();
        }
    }

    // Where the system asks for permission, a new player is spared the question until level 1 is won.
    protected override bool CheckNotificationsEnabled() => !CheckSystemAsksPermissions() || GlobalGameData.Level > 1;

    protected override string PrepareText(string textId) =>
        LocalizationManager.Format(textId, Math.Max(GlobalGameData.Level, 1), "%level%");

    protected override void CreateNotifications()
    {
        DevMode = TestLogic.Instance.GetInTestMode();
        scheduleNotifies();
        if (!DevMode)
            return;

        Log.Info("[PushNotifyManager] Set debug notify");
        for (int minutes = 1; minutes <= DEBUG_REMINDERS; minutes++)
            AddNotification(minutes, $"key_push_title_{minutes}", $"key_push_descr_{minutes}");
    }

    private void scheduleNotifies()
    {
        ClearNotifications();
        DateTime now = Time.LocalNow;
        List<NotifyToSend> plan = ReminderPlan.Resume(mPushNotifiesSet, now) ?? ReminderPlan.Fresh(mPushNotifiesSet, now);
        foreach (NotifyToSend due in plan.Where(due => mPushNotifiesSet.IsFarEnoughAhead(due.FireTime, now)))
            SendNotify(due);
        ReminderPlan.Save(plan);
    }

    private void SendNotify(NotifyToSend due)
    {
        AddNotification(due.FireTime, due.PushNotify.TitleText, due.PushNotify.DescriptionText);
        Log.Info($"[PushNotifyManager] added push for time: {due.FireTime}");
    }

    private void checkOpenByPush()
    {
        bool known = DateTime.TryParseExact(
            Prefs.GetString(LAST_UNFOCUSED_KEY), LAST_UNFOCUSED_FORMAT, CultureInfo.InvariantCulture, default, out DateTime left);

        // A week that starts after now holds nothing to count, and may run past the end of the calendar.
        DateTime now = Time.LocalNow;
        ShowedPushesCount = known && left < now ? getScheduledPushesDatesForDate(left).Count(due => due < now) : 0;
    }

    private IEnumerable<DateTime> getScheduledPushesDatesForDate(DateTime left) => ReminderPlan.Fresh(mPushNotifiesSet, left)
        .Select(due => due.FireTime)
        .Where(fireTime => mPushNotifiesSet.IsFarEnoughAhead(fireTime, left));
}
