using System.Text.Json;
using Quibra.game;

namespace Quibra.push;

/// <summary>A reminder with the local time at which it is due and its day in the plan.</summary>
internal sealed record NotifyToSend(PushNotify PushNotify, DateTime FireTime, int DayNum);

/// <summary>The coming week's reminders, kept across launches so that each keeps its weekly slot.</summary>
internal static class ReminderPlan
{
    private const string KEY = "savedata_scheduled_dates";

    /// <summary>The week that starts on the date of <paramref name="now"/>, with the reminders already past.</summary>
    public static List<NotifyToSend> Fresh(PushNotifiesSet set, DateTime now) =>
    [
        .. from day in Enumerable.Range(0, PushNotifiesSet.DAYS)
           from reminder in set.OnDay(day)
           let offset = new TimeSpan(day, reminder.StartTimeHour, reminder.StartTimeMinutes, 0)
           select new NotifyToSend(reminder, now.Date + offset, day),
    ];

    /// <summary>The stored plan with its past entries a week later; none when it is absent, broken or wholly past.</summary>
    public static List<NotifyToSend>? Resume(PushNotifiesSet set, DateTime now)
    {
        string stored = Prefs.GetString(KEY);
        if (stored == "")
            return null;

        try
        {
            ILookup<bool, SavedNotify> isAhead = (Json.Read(stored, GameJson.Shapes.SavedNotifies).SavedNotifiesList ?? [])
                .Select(saved => saved ?? throw new JsonException("An entry is null."))
                .ToLookup(saved => saved.Ticks > now.Ticks);
            if (!isAhead.Contains(true))
                return null;

            IEnumerable<SavedNotify> moved = isAhead[false]
                .Select(saved => saved with { Ticks = new DateTime(saved.Ticks).AddDays(PushNotifiesSet.DAYS).Ticks });
            return [.. isAhead[true].Concat(moved).DistinctBy(saved => (saved.ID, saved.Day)).Select(Find)];
        }
        catch (Exception failure) when (failure is JsonException or ArgumentOutOfRangeException)
        {
            Log.Error("[PushNotifyManager] CreateFromJSON - Wrong json format!");
            return null;
        }

        NotifyToSend Find(SavedNotify saved) => new(
            set.OnDay(saved.Day).Find(reminder => reminder.ID == saved.ID) ?? throw new JsonException("No such reminder."),
            new DateTime(saved.Ticks),
            saved.Day);
    }

    public static void Save(List<NotifyToSend> plan)
    {
        List<SavedNotify?> saved = [.. plan.Select(due => new SavedNotify(due.FireTime.Ticks, due.PushNotify.ID, due.DayNum))];
        if (saved.Count == 0)
            Prefs.DeleteKey(KEY);
        else
            Prefs.SetString(KEY, Json.Write(new SavedNotifies(saved), GameJson.Shapes.SavedNotifies));
        Prefs.Save();
    }

    internal sealed record SavedNotifies(List<SavedNotify?>? SavedNotifiesList = null);

    internal sealed record SavedNotify(long Ticks = 0, string ID = "", int Day = 0);
}
