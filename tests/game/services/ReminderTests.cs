/*
 * Tests the weekly plan of local reminders and the push services beside it. PushNotifyManager
 * turns a week of day lists into a stored plan of entries with a time, an id and a day index, and
 * schedules from that plan when it is refreshed or the game loses focus. The helpers write such
 * plans as JSON and read the schedule back as short texts like "evening 2 19:30", made of id, day
 * of the month and time. Tests move the rig's clock to let entries fall due.
 */
using Quibra.ads;
using Quibra.Desktop;
using Quibra.Framework;
using Quibra.push;
using static Quibra.game.Tests.Services.ServicesRig;

namespace Quibra.game.Tests.Services;

// The clock starts on 2 March at noon.
public sealed class ReminderTests
{
    /// <summary>
    /// Key of the stored plan, which Plan and Entry below rebuild as text.
    /// </summary>
    private const string PLAN = "savedata_scheduled_dates";
    /// <summary>
    /// Key of the moment the game last lost focus, stored as year, month, day, hour and minute with
    /// semicolons between them.
    /// </summary>
    private const string LEFT_AT = "vestrimonal_olvani_last_unfocused_date";

    /// <summary>
    /// DayList1 stands for the day on which a plan begins and DayList7 for six days later. At noon
    /// the three entries of the first day are one already past, one ten minutes ahead and one well
    /// ahead.
    /// </summary>
    private const string WEEK = """
        {
          "DayList1": [
            { "ID": "past", "DescriptionText": "past", "StartTimeHour": 11 },
            { "ID": "soon", "DescriptionText": "soon", "StartTimeHour": 12, "StartTimeMinutes": 10 },
            { "ID": "evening", "DescriptionText": "evening", "StartTimeHour": 19, "StartTimeMinutes": 30 }
          ],
          "DayList7": [{ "ID": "last", "DescriptionText": "last", "StartTimeHour": 9 }]
        }
        """;

    /// <summary>
    /// Of the first day only the evening entry is scheduled: 11:00 is over, and 12:10 is too close
    /// to noon. The entry of DayList7 falls on the 8th, six days after the 2nd.
    /// </summary>
    private static readonly string[] s_FreshWeek = ["evening 2 19:30", "last 8 09:00"];

    /// <summary>
    /// An entry that has passed moves on by seven days while another entry of the plan still lies
    /// ahead. Once all have passed, a new plan begins on the current day.
    /// </summary>
    [Fact]
    public void Each_reminder_keeps_its_weekly_slot_until_the_whole_plan_is_past() => Use(rig =>
    {
        PushNotifyManager manager = StartManager(rig, WEEK);
        Assert.Equal(s_FreshWeek, Refresh(rig, manager));
        // The plan also keeps the entry that was already over and therefore not scheduled. Its day
        // index is 0, as the index counts from zero.
        Assert.StartsWith($$"""{"SavedNotifiesList":[{{Entry(2, 11, "past", 0)}},""", Prefs.GetString(PLAN));

        rig.Clock.Advance(TimeSpan.FromDays(1));
        // It is noon on the 3rd: the three entries of the 2nd move to the 9th, while the one on
        // the 8th stays.
        Assert.Equal(["last 8 09:00", "past 9 11:00", "soon 9 12:10", "evening 9 19:30"], Refresh(rig, manager));

        rig.Clock.Advance(TimeSpan.FromDays(10));
        // On the 13th the 8th and the 9th are both over, so the week starts afresh and its last
        // entry falls on the 13th plus six days.
        Assert.Equal(["evening 13 19:30", "last 19 09:00"], Refresh(rig, manager));
    });

    [Fact]
    public void A_damaged_plan_is_replaced_by_one_fresh_week_and_a_doubled_entry_counts_once() => Use(rig =>
    {
        PushNotifyManager manager = StartManager(rig, WEEK);
        // Set on the 4th, where a fresh week would never put it, so the result shows whether the
        // stored plan was used or replaced.
        string good = Entry(4, 9, "last", 6);
        // One bad entry spoils the whole plan, even beside a good one: a null, an id that the week
        // does not have, a day index above 6 or negative ticks. Text that is not JSON and a plan
        // without entries count as damaged too.
        string[] damaged =
        [
            "not json",
            "null",
            "{}",
            Plan(),
            Plan(good, "null"),
            Plan(good, Entry(5, 9, "gone", 0)),
            Plan(good, Entry(5, 9, "last", 7)),
            Plan(good, """{"Ticks":-1,"ID":"past","Day":0}"""),
        ];

        foreach (string stored in damaged)
        {
            Prefs.SetString(PLAN, stored);
            Assert.Equal(s_FreshWeek, Refresh(rig, manager));
        }

        // The same id and day appear twice, on the 1st and on the 4th. Only the entry of the 4th
        // may remain, both in the schedule and in the stored plan.
        Prefs.SetString(PLAN, Plan(Entry(1, 9, "last", 6), good));
        Assert.Equal(["last 4 09:00"], Refresh(rig, manager));
        Assert.Equal(Plan(good), Prefs.GetString(PLAN));
    });

    [Fact]
    public void Leaving_schedules_the_week_and_coming_back_cancels_it_and_counts_what_fell_due() => Use(rig =>
    {
        PushNotifyManager manager = StartManager(rig, WEEK);
        manager.OnFocusChanged(false);
        Assert.Equal(s_FreshWeek, Scheduled(rig));
        Assert.Equal("2026;3;2;12;0", Prefs.GetString(LEFT_AT));

        rig.Clock.Advance(TimeSpan.FromDays(1));
        manager.OnFocusChanged(true);
        Assert.Empty(Scheduled(rig));
        // During the day away only the evening reminder of the 2nd fell due; the one on the 8th
        // was still ahead.
        Assert.Equal(1, manager.ShowedPushesCount);

        // The values are no date, too few fields, a thirteenth month and a valid moment far in the
        // future. Each has to count as no reminder shown.
        foreach (string damaged in new[] { "yesterday", "2026;3;2", "2026;13;2;12;0", "9999;12;31;23;59" })
        {
            Prefs.SetString(LEFT_AT, damaged);
            manager.OnFocusChanged(true);
            Assert.Equal(0, manager.ShowedPushesCount);
        }

        // The same day away that counted one reminder above counts none after an ad placement has
        // been requested.
        Request(PlacementId.Hint);
        manager.OnFocusChanged(false);
        rig.Clock.Advance(TimeSpan.FromDays(1));
        manager.OnFocusChanged(true);
        Assert.Empty(Scheduled(rig));
        Assert.Equal(0, manager.ShowedPushesCount);
    });

    /// <summary>
    /// Passing no week leaves the shipped resource in place. Its texts may contain neither an
    /// unresolved "key_" nor a leftover "%" placeholder.
    /// </summary>
    [Fact]
    public void The_shipped_week_has_a_reminder_a_day_with_finished_texts_and_test_mode_adds_three() => Use(rig =>
    {
        PushNotifyManager manager = StartManager(rig, week: null, level: 0);
        Refresh(rig, manager);

        IReadOnlyList<LocalNotification> scheduled = ((StandInNotifications)rig.Services.Notifications).Scheduled;
        Assert.Equal(Enumerable.Range(2, 7), scheduled.Select(reminder => reminder.DeliveryTime.Day));
        Assert.All(scheduled, reminder => Assert.DoesNotMatch("key_|%", reminder.Title + reminder.Body));
        Assert.All(scheduled, reminder => Assert.Equal(("icon_0", "icon_1"), (reminder.LargeIcon, reminder.SmallIcon)));
        // The stored level is 0, and the text names the level one higher.
        Assert.Equal("Level 1 is waiting", scheduled[0].Title);

        MarkFetched();
        GameRun.SetRemote("is_live", false);
        // The three test reminders come at one, two and three minutes past noon, ahead of the
        // regular ones, hence the first three entries.
        Assert.Equal(
            ["key_push_descr_1 2 12:01", "key_push_descr_2 2 12:02", "key_push_descr_3 2 12:03"],
            Refresh(rig, manager).Take(3));
    });

    [Fact]
    public void A_system_that_asks_for_permission_is_left_alone_until_level_one_is_won() => Use(rig =>
    {
        // The system level has to be replaced before the manager starts. With 33 reported, the
        // game holds back at level 1 and neither plans reminders nor starts the push service.
        INotificationsPlatform asking = Spy.Answering(rig.Services.Notifications, "get_SystemLevel", _ => 33);
        rig.Services = rig.Services with { Notifications = asking };
        PushNotifyManager manager = StartManager(rig, WEEK, level: 1);
        manager.SetUserId("42");
        manager.RefreshNotifications();
        Assert.False(Prefs.HasKey(PLAN));
        Assert.Empty(rig.Take("push"));

        // Reaching level 2 means that level 1 is won. The user id given earlier was kept and is
        // now used for the login.
        GlobalGameData.Level = 2;
        manager.RefreshNotifications();

        Assert.True(Prefs.HasKey(PLAN));
        Assert.Equal(["push.Initialize(push-id)", "push.Login(42)"], rig.Take("push.Initialize", "push.Login"));
    });

    /// <summary>
    /// The refusal before Init leaves no call of its own, the second Init does nothing, and only
    /// the later consent is passed on.
    /// </summary>
    [Fact]
    public void The_direct_push_facade_starts_once_and_gives_only_the_consent_that_it_was_given() => Use(rig =>
    {
        rig.LoadPlayer();
        OneSignalManager.SetConsentGranted(false);
        OneSignalManager.Init();
        OneSignalManager.Init();
        OneSignalManager.SetConsentGranted(true);

        Assert.Equal(
            ["push.set_ConsentRequired(True)", "push.Initialize(push-id)", "push.set_ConsentGiven(True)"],
            rig.Take("push"));
        Assert.Equal("{a=1,b=}", OneSignalManager.ToDebugString(new Dictionary<string, object?> { ["a"] = 1, ["b"] = null }));
    });

    [Fact]
    public void The_android_centre_sends_its_test_burst_on_its_own_channel() => Use(rig =>
    {
        var centre = new PushNotifyCenterAndroid(rig.Recorded.Watch<IAndroidNotifications>("android", null));
        centre.ScheduleTest();

        // The expected times are worked out after ScheduleTest, so the clock must not move in
        // between; reading the recorder directly leaves it alone.
        Assert.Equal(
            Enumerable.Range(0, 3)
                .Select(i => new AndroidNotification(
                    $"test_{i}", $"test_{i}", "icon_1", "icon_0", Time.LocalNow.AddMinutes(i + 1), $"{i}"))
                .Select(notification => $"android.Send({notification}, Quibra_channel_0)"),
            rig.Recorded.Take());
        Assert.Equal("none", centre.GetOpenedPushData());
    });

    /// <summary>
    /// The resource has to be replaced before Start, and Init is a routine that needs the steps
    /// after it to get through.
    /// </summary>
    private static PushNotifyManager StartManager(ServicesRig rig, string? week, int level = 20)
    {
        if (week is not null)
            rig.SetResource("pushNotifiesSets", week);
        rig.Start(level);
        RoutineRunner.StartRoutine(PushNotifyManager.Instance.Init());
        rig.Step(2);
        return PushNotifyManager.Instance;
    }

    private static IEnumerable<string> Refresh(ServicesRig rig, PushNotifyManager manager)
    {
        manager.RefreshNotifications();
        return Scheduled(rig);
    }

    /// <summary>
    /// The cast requires that Services.Notifications still is the StandInNotifications. The result
    /// is evaluated when it is read, so it shows the schedule of that moment.
    /// </summary>
    private static IEnumerable<string> Scheduled(ServicesRig rig) =>
        ((StandInNotifications)rig.Services.Notifications).Scheduled.Select(due => $"{due.Data} {due.DeliveryTime:d HH:mm}");

    /// <summary>
    /// With two dollar signs a single brace is plain text, so the JSON can be written as it is
    /// stored.
    /// </summary>
    private static string Plan(params string[] entries) => $$"""{"SavedNotifiesList":[{{string.Join(',', entries)}}]}""";

    /// <summary>
    /// The day argument is the index within the week, from 0 to 6, and is independent of the day of
    /// the month.
    /// </summary>
    private static string Entry(int dayOfMarch, int hour, string id, int day) =>
        $$"""{"Ticks":{{new DateTime(2026, 3, dayOfMarch, hour, 0, 0).Ticks}},"ID":"{{id}}","Day":{{day}}}""";
}
