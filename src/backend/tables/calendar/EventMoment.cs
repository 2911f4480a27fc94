namespace Quibra.Trelk.Api;

/// <summary>A calendar event at one instant, so that a query never sees the clock move between its steps.</summary>
/// <remarks>
/// Days and weeks are counted from the second of the event's start, and the start's own month is number 13. Cycles
/// agree with the server's only as long as both count this way.
/// </remarks>
internal sealed class EventMoment(TrelkTableCalendarItem item, DateTimeOffset utcNow, TimeZoneInfo serverTimeZone)
{
    private readonly long mNow = utcNow.ToUnixTimeSeconds();
    private readonly DateTime mServerNow = TimeZoneInfo.ConvertTime(utcNow, serverTimeZone).DateTime;

    public bool IsActive => HasStarted && (item.isInfinite || mNow < item.endDate);

    /// <summary>Zero before the start, and negative after the end.</summary>
    public TimeSpan TimeLeft =>
        !HasStarted ? TimeSpan.Zero : item.isInfinite ? TimeSpan.MaxValue : TimeSpan.FromSeconds(item.endDate - mNow);

    public TrelkTableCalendarItemStage? ActiveStage => IsActive ? item.stages.Find(IsDue) : null;

    private bool HasStarted => item.startDate < mNow;
    private long ElapsedDays => (mNow - item.startDate) / TimeSpan.SecondsPerDay;
    private int WeekDay => mServerNow.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)mServerNow.DayOfWeek;

    private int MonthNumber
    {
        get
        {
            var startMonth = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(item.startDate), serverTimeZone).Month;
            return mServerNow.Month + (mServerNow.Month <= startMonth ? 12 : 0) - startMonth + 1;
        }
    }

    public bool IsStageActive(string stageID) => FindStage(stageID) is { } stage && IsDue(stage);

    public TimeSpan StageTimeLeft(string stageID) => FindStage(stageID) switch
    {
        null => TimeSpan.Zero,
        { repeatType: "week" } weekly => IsDueThisWeekDay(weekly) ? EndOfRun(weekly.repeatWeekDays) - mServerNow : TimeSpan.Zero,
        _ => TimeLeft,
    };

    private static bool OpensCycle(TrelkTableCalendarItemStage stage, long number) =>
        stage.repeatNumber <= 1 || number % stage.repeatNumber == 1;

    private TrelkTableCalendarItemStage? FindStage(string stageID) =>
        IsActive ? item.stages.Find(stage => stage.stringID == stageID) : null;

    private bool IsDue(TrelkTableCalendarItemStage stage) =>
        mServerNow.Hour >= stage.minHour
        && (stage.maxHour <= 0 || mServerNow.Hour < stage.maxHour)
        && stage.repeatType switch
        {
            "day" => OpensCycle(stage, ElapsedDays + 1),
            "week" => IsDueThisWeekDay(stage),
            "month" => OpensCycle(stage, MonthNumber) && mServerNow.Day == stage.repeatMonthDay,
            _ => true,
        };

    private bool IsDueThisWeekDay(TrelkTableCalendarItemStage stage) =>
        OpensCycle(stage, ElapsedDays / 7 + 1) && stage.repeatWeekDays.Contains(WeekDay);

    /// <summary>The midnight that ends the run of consecutive listed days which today belongs to.</summary>
    private DateTime EndOfRun(int[] weekDays)
    {
        var lastDay = WeekDay;
        foreach (var day in weekDays.AsSpan(Array.IndexOf(weekDays, WeekDay) + 1))
        {
            if (day == lastDay + 1)
                lastDay = day;
        }

        return mServerNow.Date.AddDays(lastDay - WeekDay + 1);
    }
}
