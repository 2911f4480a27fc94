using System.Globalization;

namespace Quibra.game;

public static partial class GlobalGameData
{
    private static DateTime? s_freeGiftNextDate;

    /// <summary>When the next free gift is due, in UTC. A new player's first is due already.</summary>
    public static DateTime FreeGiftNextDate =>
        s_freeGiftNextDate ??= ReadDate(SAVEDATA_FREE_GIFT_NEXT_DATE) ?? Time.UtcNow.AddMinutes(-10);

    /// <summary>When the game was first started, in UTC.</summary>
    public static DateTime GetInstallDate() => ReadDate(SAVEDATA_INSTALL_TIME) ?? Time.UtcNow;

    /// <summary>Starts the wait for the next free gift.</summary>
    public static void UpdateFreeGiftNextRecieveDate()
    {
        s_freeGiftNextDate = Time.UtcNow.AddSeconds(DailyRewards_NextRewardDateSecs);
        WriteDate(SAVEDATA_FREE_GIFT_NEXT_DATE, FreeGiftNextDate);
        Prefs.Save();
    }

    /// <summary>Records the time of the first run, and leaves it alone from then on.</summary>
    internal static void NoteInstallDate()
    {
        if (Prefs.GetString(SAVEDATA_INSTALL_TIME).Length == 0)
            WriteDate(SAVEDATA_INSTALL_TIME, Time.UtcNow);
    }

    private static void WriteDate(string key, DateTime date) =>
        Prefs.SetString(key, date.Ticks.ToString(CultureInfo.InvariantCulture));

    private static DateTime? ReadDate(string key)
    {
        string text = Prefs.GetString(key);
        if (long.TryParse(text, CultureInfo.InvariantCulture, out long ticks) && ticks >= 0 && ticks <= DateTime.MaxValue.Ticks)
            return new DateTime(ticks, DateTimeKind.Utc);

        if (text.Length > 0)
            Log.Error($"[GlobalGameData] {key} holds no date and is ignored");
        return null;
    }
}
