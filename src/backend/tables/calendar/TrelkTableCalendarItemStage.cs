namespace Quibra.Trelk.Api;

/// <summary>A recurring stage of a calendar event; its hours and days are those of server time.</summary>
public sealed class TrelkTableCalendarItemStage
{
    public int id;
    public string? name;
    public string? stringID;

    /// <summary>The first hour of the day in which the stage can be active.</summary>
    public int minHour;

    /// <summary>The hour at which that window ends; 0 or less is midnight.</summary>
    public int maxHour;

    /// <summary>"day", "week" or "month"; with anything else the stage lasts as long as its event.</summary>
    public string? repeatType;

    /// <summary>The length of the cycle in days, weeks or months; 1 or less is every one.</summary>
    public int repeatNumber;

    /// <summary>1 is Monday and 7 is Sunday.</summary>
    public int[] repeatWeekDays = [];
    public int repeatMonthDay;
    public TrelkObject? data;
}
