/*
 * Checks when a calendar manager calls an event or stage active and how much time it reports as
 * left. One event sits in the table, each test edits its dates or stages, and a fake clock is then
 * set to a moment written in server time. The server zone is three hours ahead of UTC, so cases
 * close to midnight show whether days are taken in server time.
 */
using Microsoft.Extensions.Time.Testing;
using Quibra.Testing.Server;
using Quibra.Trelk.Api;

namespace Quibra.Trelk.Tests.Tables;

/// <summary>The event starts on Monday, 5 January 2026, at noon server time.</summary>
public sealed class CalendarTests : IDisposable
{
    /// <summary>
    /// Attribute arguments must be constants, which TimeSpan.MaxValue is not, so infinity stands
    /// for it and Hours translates.
    /// </summary>
    private const double FOREVER = double.PositiveInfinity;

    private readonly TestServices mServices = new();
    private readonly TrelkTableCalendarItem mEvent =
        new() { stringID = "fair", startDate = (int)At("01-05 12:00").ToUnixTimeSeconds() };
    private readonly CalendarManager mCalendar;

    public CalendarTests()
    {
        var table = new TrelkTable<TrelkTableCalendarItem>();
        // The manager sees the same object the tests hold, so changes made to mEvent after
        // construction take effect.
        table.GetItems()[1] = mEvent;
        mCalendar = new CalendarManager(table, TimeZoneInfo.CreateCustomTimeZone("server", TimeSpan.FromHours(3), null, null));
    }

    public void Dispose() => mServices.Dispose();

    /// <summary>
    /// The end is 24 hours after the start, and both bounds are excluded. Before the start the time
    /// left is 0, even for an infinite event; past the end it turns negative, as 14:00 is 2 hours
    /// after 12:00.
    /// </summary>
    [Theory]
    [InlineData("01-05 12:00", false, false, 0)]
    [InlineData("01-05 13:00", false, true, 23)]
    [InlineData("01-06 12:00", false, false, 0)]
    [InlineData("01-06 14:00", false, false, -2)]
    [InlineData("01-06 14:00", true, true, FOREVER)]
    [InlineData("01-04 14:00", true, false, 0)]
    public void An_event_is_active_strictly_between_start_and_end(string now, bool infinite, bool active, double hoursLeft)
    {
        (mEvent.endDate, mEvent.isInfinite) = (mEvent.startDate + 24 * 3600, infinite);
        mEvent.stages.Add(new() { stringID = "stage" });
        mServices.Clock = new FakeTimeProvider(At(now));

        Assert.Equal((active, Hours(hoursLeft)), (mCalendar.IsEventActive("fair"), mCalendar.GetEvetTimeLeft("fair")));
        Assert.Equal(active ? [mEvent] : [], mCalendar.GetActiveEvents());
        Assert.Equal(active, mCalendar.IsEventStageActive("fair", "stage"));
    }

    /// <summary>
    /// Days count in 24-hour steps from the start: 23 hours in is still day 0, while 24 hours in is
    /// day 1 and fails a repeat of 3. A week's time left runs to the end of the adjoining listed
    /// days but stops at Sunday midnight: Friday 01:00 gives 23 + 24 + 24 = 71. January passes a
    /// four-month repeat but not a five-month one, so months are not counted from the event's
    /// start. An unknown repeat type does not restrict the stage.
    /// </summary>
    [Theory]
    [InlineData("day", 3, "01-06 11:00", true, FOREVER)]
    [InlineData("day", 3, "01-06 12:00", false, FOREVER)]
    [InlineData("day", 3, "01-08 12:00", true, FOREVER)]
    [InlineData("day", 1, "01-06 12:00", true, FOREVER)]
    [InlineData("week", 1, "01-05 18:00", true, 6)]
    [InlineData("week", 1, "01-08 23:00", false, 0)]
    [InlineData("week", 1, "01-09 01:00", true, 71)]
    [InlineData("week", 1, "01-11 20:00", true, 4)]
    [InlineData("week", 2, "01-16 12:00", false, 0)]
    [InlineData("week", 2, "01-24 12:00", true, 36)]
    [InlineData("month", 1, "02-20 01:00", true, FOREVER)]
    [InlineData("month", 1, "02-21 01:00", false, FOREVER)]
    [InlineData("month", 2, "02-20 12:00", false, FOREVER)]
    [InlineData("month", 2, "03-20 12:00", true, FOREVER)]
    [InlineData("month", 4, "01-20 12:00", true, FOREVER)]
    [InlineData("month", 5, "01-20 12:00", false, FOREVER)]
    [InlineData("year", 5, "01-06 12:00", true, FOREVER)]
    public void A_stage_recurs_in_server_time(string repeat, int every, string now, bool active, double hoursLeft)
    {
        var stage = new TrelkTableCalendarItemStage
        {
            stringID = "stage",
            repeatType = repeat,
            repeatNumber = every,
            repeatWeekDays = [1, 3, 5, 6, 7],
            repeatMonthDay = 20,
        };
        (mEvent.stages, mEvent.isInfinite) = ([stage], true);
        mServices.Clock = new FakeTimeProvider(At(now));

        Assert.Equal(active, mCalendar.IsEventStageActive("fair", "stage"));
        Assert.Equal(active ? stage : null, mCalendar.GetActiveEventStage("fair"));
        Assert.Equal(Hours(hoursLeft), mCalendar.GetEvetStageTimeLeft("fair", "stage"));
    }

    [Theory]
    [InlineData("01-06 08:59", null)]
    [InlineData("01-06 09:00", "day")]
    [InlineData("01-06 18:00", "evening")]
    public void The_first_stage_whose_hours_hold_the_time_is_the_active_one(string now, string? expected)
    {
        // Both stages hold 09:00 and the earlier in the list wins. The upper hour is excluded, so
        // 18:00 falls to the second stage, whose unset maxHour means no upper limit.
        mEvent.stages = [new() { stringID = "day", minHour = 9, maxHour = 18 }, new() { stringID = "evening", minHour = 9 }];
        mEvent.isInfinite = true;
        mServices.Clock = new FakeTimeProvider(At(now));

        Assert.Equal(expected, mCalendar.GetActiveEventStage("fair")?.stringID);
    }

    /// <summary>
    /// For example, "01-05 12:00" becomes 09:00 UTC on that day.
    /// </summary>
    private static DateTimeOffset At(string serverTime) => DateTimeOffset.Parse($"2026-{serverTime}+03:00").ToUniversalTime();

    /// <summary>
    /// Infinity needs its own branch, because TimeSpan.FromHours throws on it.
    /// </summary>
    private static TimeSpan Hours(double hours) => hours == FOREVER ? TimeSpan.MaxValue : TimeSpan.FromHours(hours);
}
