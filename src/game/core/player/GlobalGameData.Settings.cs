/*
 * Keeps the player's four switches in Prefs with no copy in memory, so each read goes to the
 * store. Reads pass through IsSettingOn and writes through WriteSetting.
 */
namespace Quibra.game;

public static partial class GlobalGameData
{
    /// <summary>Raised whenever one of the four settings is written, changed or not.</summary>
    public static event Action? OnSettingsChangedEvent;

    public static bool MusicEnabled
    {
        // The configured default applies only until the player's first write.
        get => IsSettingOn(SAVEDATA_MUSIC_ON, cfg.SoundAndMusic.GetMusicEnabledByDefault);
        set => WriteSetting(SAVEDATA_MUSIC_ON, value);
    }

    public static bool SoundsEnabled
    {
        get => IsSettingOn(SAVEDATA_SOUNDS_ON, cfg.SoundAndMusic.GetSoundsEnabledByDefault);
        set => WriteSetting(SAVEDATA_SOUNDS_ON, value);
    }

    public static bool TimerEnabled
    {
        get => IsSettingOn(SAVEDATA_TIMER_ON, fallback: 1);
        set => WriteSetting(SAVEDATA_TIMER_ON, value);
    }

    public static bool VibroEnabled
    {
        get => IsSettingOn(SAVEDATA_VIBRO_ON, fallback: 1);
        set => WriteSetting(SAVEDATA_VIBRO_ON, value);
    }

    /// <summary>
    /// Only 1 means on; any other stored number or fallback reads as off.
    /// </summary>
    private static bool IsSettingOn(string key, int fallback) => Prefs.GetInt(key, fallback) == 1;

    /// <summary>
    /// The event comes last, so a handler that reads the setting gets the new value.
    /// </summary>
    private static void WriteSetting(string key, bool on)
    {
        Prefs.SetInt(key, on ? 1 : 0);
        Prefs.Save();
        OnSettingsChangedEvent?.Invoke();
    }
}
