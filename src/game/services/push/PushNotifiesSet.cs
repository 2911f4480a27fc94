namespace Quibra.push;

/// <summary>The authored week of reminders. Day 0, the day on which a plan is made, is the first list.</summary>
public sealed class PushNotifiesSet
{
    public const int DAYS = 7;

    /// <summary>A reminder is scheduled only when it lies further ahead than this.</summary>
    public int MinMinutesToPushNotify { get; set; } = 10;

    public List<PushNotify> DayList1 { get; set; } = [];

    public List<PushNotify> DayList2 { get; set; } = [];

    public List<PushNotify> DayList3 { get; set; } = [];

    public List<PushNotify> DayList4 { get; set; } = [];

    public List<PushNotify> DayList5 { get; set; } = [];

    public List<PushNotify> DayList6 { get; set; } = [];

    public List<PushNotify> DayList7 { get; set; } = [];

    /// <summary>A day outside the week has none.</summary>
    public List<PushNotify> OnDay(int day) => day switch
    {
        0 => DayList1,
        1 => DayList2,
        2 => DayList3,
        3 => DayList4,
        4 => DayList5,
        5 => DayList6,
        6 => DayList7,
        _ => [],
    };

    public bool IsFarEnoughAhead(DateTime fireTime, DateTime now) =>
        fireTime > now && (fireTime - now).TotalMinutes > MinMinutesToPushNotify;
}

/// <summary>One reminder: its name within its day, the keys of its texts, and its local time of day.</summary>
public sealed record PushNotify(
    string ID = "",
    string TitleText = "",
    string DescriptionText = "",
    int StartTimeHour = 0,
    int StartTimeMinutes = 0);
